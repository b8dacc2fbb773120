namespace Game;

/// <summary>Languages; a stored None counts as 中文.</summary>
public enum 语言枚举 { None = 0, 中文 = 1 }
