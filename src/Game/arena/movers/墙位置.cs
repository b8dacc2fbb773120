namespace Game;

/// <summary>Which edge of the arena a boundary wall stands on.</summary>
public enum 墙位置 { 左边 = 0, 右边 = 1, 上边 = 2, 下边 = 3 }
