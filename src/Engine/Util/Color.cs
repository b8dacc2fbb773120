/*
 * Holds a colour as four plain floats and offers named constants, blending, arithmetic and
 * conversion to and from text. Arithmetic leaves channels unclamped, and limits to [0,1] come in
 * when a colour is written as hex. TryParse reads what ToHexRGB writes, though alpha is lost on
 * the way and comes back as 1.
 */
using System.Globalization;

namespace Engine;

/// <summary>Linear RGBA colour with float channels; channels above 1 are allowed (HDR tints).</summary>
public struct Color : IEquatable<Color>
{
    /// <summary>
    /// A default instance has all channels at zero, which equals clear and not black or white.
    /// </summary>
    public float r, g, b, a;

    public Color(float r, float g, float b, float a = 1f) { this.r = r; this.g = g; this.b = b; this.a = a; }

    public static Color white => new(1, 1, 1, 1);
    public static Color black => new(0, 0, 0, 1);
    public static Color clear => new(0, 0, 0, 0);
    public static Color red => new(1, 0, 0, 1);
    public static Color green => new(0, 1, 0, 1);
    public static Color blue => new(0, 0, 1, 1);
    public static Color yellow => new(1, 0.92156863f, 0.015686275f, 1);
    public static Color gray => new(0.5f, 0.5f, 0.5f, 1);
    public static Color cyan => new(0, 1, 1, 1);
    public static Color magenta => new(1, 0, 1, 1);

    public Color WithAlpha(float alpha) => new(r, g, b, alpha);

    /// <summary>
    /// Clamps t to [0,1], so the result never overshoots either end. Alpha is blended like the
    /// other channels.
    /// </summary>
    public static Color Lerp(Color a, Color b, float t)
    {
        t = Mathf.Clamp01(t);
        return new Color(a.r + (b.r - a.r) * t, a.g + (b.g - a.g) * t, a.b + (b.b - a.b) * t, a.a + (b.a - a.a) * t);
    }

    /// <summary>
    /// Scales alpha too: white * 0.5f is half transparent. Follow with WithAlpha to change
    /// brightness alone.
    /// </summary>
    public static Color operator *(Color c, float f) => new(c.r * f, c.g * f, c.b * f, c.a * f);
    public static Color operator *(Color x, Color y) => new(x.r * y.r, x.g * y.g, x.b * y.b, x.a * y.a);
    public static Color operator +(Color x, Color y) => new(x.r + y.r, x.g + y.g, x.b + y.b, x.a + y.a);
    public static bool operator ==(Color x, Color y) => x.Equals(y);
    public static bool operator !=(Color x, Color y) => !x.Equals(y);

    /// <summary>
    /// Compares exactly, with no tolerance, so colours reached by different arithmetic may differ.
    /// A NaN channel makes a colour unequal even to itself.
    /// </summary>
    public bool Equals(Color o) => r == o.r && g == o.g && b == o.b && a == o.a;
    public override bool Equals(object obj) => obj is Color c && Equals(c);
    public override int GetHashCode() => HashCode.Combine(r, g, b, a);
    public override string ToString() => string.Format(CultureInfo.InvariantCulture, "RGBA({0:F3}, {1:F3}, {2:F3}, {3:F3})", r, g, b, a);

    /// <summary>Six hex digits (RRGGBB), each channel clamped to [0,1] and rounded.</summary>
    public string ToHexRGB()
    {
        // Halves round to the even number: 0.5 gives 127.5, then 128, printed as "80". An HDR
        // value such as 2 prints as "FF".
        static int C(float v) => (int)MathF.Round(Mathf.Clamp01(v) * 255f);
        return C(r).ToString("X2") + C(g).ToString("X2") + C(b).ToString("X2");
    }

    /// <summary>Parses "#RRGGBB", "#RRGGBBAA", "RRGGBB" or a few colour names.</summary>
    public static bool TryParse(string text, out Color color)
    {
        // Set first so that a failed parse leaves white in the out parameter.
        color = white;
        if (string.IsNullOrEmpty(text)) return false;
        var s = text.Trim().Trim('"');
        switch (s.ToLowerInvariant())
        {
            case "white": color = white; return true;
            case "black": color = black; return true;
            case "red": color = red; return true;
            case "green": color = green; return true;
            case "blue": color = blue; return true;
            case "yellow": color = yellow; return true;
            case "grey": case "gray": color = gray; return true;
            case "orange": color = new Color(1f, 0.5f, 0f); return true;
            case "purple": color = new Color(0.63f, 0.125f, 0.94f); return true;
            case "cyan": color = cyan; return true;
            case "magenta": color = magenta; return true;
        }
        if (s.StartsWith('#')) s = s[1..];
        if (s.Length != 6 && s.Length != 8) return false;
        if (!uint.TryParse(s, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var v)) return false;
        // Six digits get an opaque alpha byte, so both lengths share the unpacking below: "FF8000"
        // becomes 0xFF8000FF, giving red 1, green 128/255, blue 0 and alpha 1.
        if (s.Length == 6) v = (v << 8) | 0xFF;
        color = new Color(((v >> 24) & 0xFF) / 255f, ((v >> 16) & 0xFF) / 255f, ((v >> 8) & 0xFF) / 255f, (v & 0xFF) / 255f);
        return true;
    }
}
