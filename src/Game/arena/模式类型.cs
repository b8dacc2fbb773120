namespace Game;

/// <summary>Game mode of a run.</summary>
public enum 模式类型 { 标准模式 = 0, 无尽模式 = 1, 精英模式 = 2, 无限火力 = 3 }
