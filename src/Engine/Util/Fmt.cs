using System.Globalization;

namespace Engine;

/// <summary>
/// Invariant-culture text formatting. Floats print in the classic seven-significant-digit style
/// (1/3 prints "0.3333333"), which is what the game's value lines were written against.
/// </summary>
public static class Fmt
{
    public static readonly CultureInfo Culture = CultureInfo.InvariantCulture;

    public static string F(float v) => v.ToString("G7", Culture);
    public static string F(double v) => v.ToString("G15", Culture);
    public static string I(int v) => v.ToString(Culture);
    public static string I(long v) => v.ToString(Culture);

    /// <summary>Thousands separators: N0(1000) == "1,000".</summary>
    public static string N0(double v) => v.ToString("N0", Culture);

    public static string Format(string format, params object[] args)
    {
        if (args != null)
            for (int i = 0; i < args.Length; i++)
                if (args[i] is float f && !format.Contains("{" + i + ":")) args[i] = F(f);
        return string.Format(Culture, format, args);
    }
}
