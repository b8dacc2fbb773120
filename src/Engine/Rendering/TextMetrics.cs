using System.Numerics;

namespace Engine;

/// <summary>
/// Measures text for layout. Headless it approximates (CJK about 1 em wide, other characters
/// about 0.55 em, lines 1.2 em apart); the window host installs a measurer backed by the real fonts.
/// </summary>
public static class TextMetrics
{
    public static readonly Func<string, float, Vector2> Approximate = ApproximateSize;

    /// <summary>(text, font size in pixels) → (width, height) in pixels.</summary>
    public static Func<string, float, Vector2> Measure = Approximate;

    public static float LineHeight(float fontSize) => fontSize * 1.2f;

    static Vector2 ApproximateSize(string text, float size)
    {
        if (string.IsNullOrEmpty(text)) return new Vector2(0, LineHeight(size));
        float widest = 0, line = 0;
        int lines = 1;
        foreach (var ch in text)
        {
            if (ch == '\n') { widest = MathF.Max(widest, line); line = 0; lines++; continue; }
            line += (IsWide(ch) ? 1.0f : 0.55f) * size;
        }
        return new Vector2(MathF.Max(widest, line), lines * LineHeight(size));
    }

    /// <summary>CJK ideographs, kana, hangul and full-width forms.</summary>
    public static bool IsWide(char c) =>
        (c >= 0x2E80 && c <= 0x9FFF) || (c >= 0xAC00 && c <= 0xD7AF) || (c >= 0xF900 && c <= 0xFAFF) || (c >= 0xFF00 && c <= 0xFF60) || (c >= 0x3000 && c <= 0x303F);
}
