using System.Numerics;

namespace Engine;

/// <summary>
/// Measures a single-line string at a font size (width, line height). Headless runs use the
/// approximation below; the desktop host installs a measurer backed by the real fonts.
/// </summary>
public static class TextMetrics
{
    public static Func<string, float, Vector2> Measure = Approximate;

    /// <summary>CJK and full-width characters 1 em wide, everything else 0.55 em; lines 1.2 em high.</summary>
    public static Vector2 Approximate(string text, float size)
    {
        float em = 0;
        if (text != null)
            foreach (var c in text) em += IsWide(c) ? 1f : 0.55f;
        return new Vector2(em * size, size * 1.2f);
    }

    public static bool IsWide(char c) =>
        (c >= 0x2E80 && c <= 0x9FFF) || (c >= 0xAC00 && c <= 0xD7AF) || (c >= 0xF900 && c <= 0xFAFF) || (c >= 0xFF00 && c <= 0xFF60) || (c >= 0x3000 && c <= 0x303F);
}
