using System.Numerics;

namespace Engine;

/// <summary>
/// Measures a single-line string at a font size (width, line height). Headless runs use an
/// approximation (CJK and full-width characters 1 em wide, others 0.55 em, lines 1.2 em high);
/// the desktop installs a measurer backed by the real fonts.
/// </summary>
public static class TextMetrics
{
    public static Func<string, float, Vector2> Measure = (text, size) =>
    {
        float em = 0;
        if (text != null)
            foreach (var c in text)
                em += (c >= 0x2E80 && c <= 0x9FFF) || (c >= 0xAC00 && c <= 0xD7AF) || (c >= 0xF900 && c <= 0xFAFF) || (c >= 0xFF00 && c <= 0xFF60) ? 1f : 0.55f;
        return new Vector2(em * size, size * 1.2f);
    };
}
