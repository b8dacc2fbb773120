namespace Game;

/// <summary>Graphics quality; the value is the platform's quality level.</summary>
public enum 画质枚举 { 低画质 = 0, 中画质 = 1, 高画质 = 2, 极致画质 = 3 }
