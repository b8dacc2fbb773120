/*
 * Splits a marked-up string into runs of plain text, each carrying its complete style. Parse walks
 * the string once and passes each bracketed candidate to TryApply, which either updates the
 * open-tag state and accepts, or refuses and leaves the characters as text. On acceptance, the
 * pending text is flushed under the old style before the new one is computed. That state lives in
 * locals of Parse, so nothing carries over between calls; Strip runs the same parse and keeps only
 * the text.
 */
using System.Globalization;
using System.Text;

namespace Engine.UI;

public enum TextAlign { Left, Center, Right }

/// <summary>The look of a stretch of text.</summary>
public struct TextStyle : IEquatable<TextStyle>
{
    public float Size;
    public Color Color;
    public bool Bold, Italic, Underline, NoBreak;
    /// <summary>Alignment forced by a tag, or null for the label's own.</summary>
    public TextAlign? Align;
    /// <summary>Line height factor (1 = the font's normal line height).</summary>
    public float LineHeight;

    /// <summary>
    /// Decides whether Parse merges neighbouring runs, so a new style field must be added here and
    /// to the hash. An Align of null differs from an explicit Left, which keeps those runs apart.
    /// </summary>
    public bool Equals(TextStyle o) => Size == o.Size && Color == o.Color && Bold == o.Bold && Italic == o.Italic && Underline == o.Underline && NoBreak == o.NoBreak && Align == o.Align && LineHeight == o.LineHeight;
    public override bool Equals(object obj) => obj is TextStyle s && Equals(s);
    public override int GetHashCode() => HashCode.Combine(Size, Color, Bold, Underline, NoBreak, Align, LineHeight, Italic);
}

/// <summary>A piece of text in one style.</summary>
public readonly record struct TextRun(string Text, TextStyle Style);

/// <summary>
/// Turns marked-up text into styled runs. Tags: &lt;size=N%&gt;, &lt;size=N&gt;, &lt;color=#RRGGBB[AA]&gt;,
/// &lt;color=name&gt;, &lt;color="name"&gt;, &lt;b&gt;, &lt;i&gt;, &lt;u&gt;, &lt;nobr&gt;, &lt;align=left|center|right&gt;,
/// &lt;line-height=N%&gt;, &lt;br&gt;, each closed by its &lt;/name&gt;. Every tag keeps its own stack, so a
/// close tag ends the latest open tag of its kind whatever lies between (mis-nesting does no harm),
/// unclosed tags run to the end, stray close tags vanish, and anything that is not a valid tag
/// shows as plain text.
/// </summary>
public static class RichText
{
    /// <summary>
    /// Null or empty text gives an empty list. No run is empty, and neighbours with equal styles
    /// are joined.
    /// </summary>
    public static List<TextRun> Parse(string text, TextStyle baseStyle)
    {
        var runs = new List<TextRun>();
        if (string.IsNullOrEmpty(text)) return runs;
        // An empty list means no such tag is open, and the base style's value applies.
        var sizes = new List<float>(); var colors = new List<Color>(); var aligns = new List<TextAlign>(); var heights = new List<float>();
        int bold = 0, italic = 0, under = 0, nobr = 0;
        var sb = new StringBuilder();
        var style = baseStyle;

        void Flush()
        {
            if (sb.Length == 0) return;
            // Joins text that a tag pair without effect had split: "a<b></b>c" comes out as the
            // single run "ac".
            if (runs.Count > 0 && runs[^1].Style.Equals(style)) runs[^1] = new TextRun(runs[^1].Text + sb, style);
            else runs.Add(new TextRun(sb.ToString(), style));
            sb.Clear();
        }

        // Flags are combined with the base by OR, so tags can add bold to a label but cannot take
        // away bold that the base sets.
        TextStyle Current() => new()
        {
            Size = sizes.Count > 0 ? sizes[^1] : baseStyle.Size,
            Color = colors.Count > 0 ? colors[^1] : baseStyle.Color,
            Bold = baseStyle.Bold || bold > 0,
            Italic = baseStyle.Italic || italic > 0,
            Underline = baseStyle.Underline || under > 0,
            NoBreak = baseStyle.NoBreak || nobr > 0,
            Align = aligns.Count > 0 ? aligns[^1] : baseStyle.Align,
            LineHeight = heights.Count > 0 ? heights[^1] : baseStyle.LineHeight,
        };

        int i = 0;
        while (i < text.Length)
        {
            char c = text[i];
            if (c == '<')
            {
                int close = text.IndexOf('>', i + 1);
                int nextOpen = text.IndexOf('<', i + 1);
                // Another '<' before the '>' makes this one literal: in "1 < 2 <b>x" the first '<'
                // stays as text and the second starts the tag.
                if (close > 0 && (nextOpen < 0 || nextOpen > close))
                {
                    var tag = text.Substring(i + 1, close - i - 1);
                    if (TryApply(tag, baseStyle, sizes, colors, aligns, heights, ref bold, ref italic, ref under, ref nobr, out bool lineBreak))
                    {
                        // Must come before style is reassigned, since the buffered characters
                        // belong to the style in force ahead of the tag.
                        Flush();
                        if (lineBreak) { sb.Append('\n'); }
                        style = Current();
                        i = close + 1;
                        continue;
                    }
                }
            }
            // A refused tag loses only its '<' to the buffer here; its remaining characters are
            // then read as ordinary text.
            sb.Append(c);
            i++;
        }
        Flush();
        return runs;
    }

    /// <summary>The text without any valid tag (what the player reads).</summary>
    public static string Strip(string text)
    {
        var sb = new StringBuilder();
        // The size has to be above zero: with 0, "size=50%" would work out as 0, be refused and
        // stay in the result. A br tag leaves a newline.
        foreach (var r in Parse(text, new TextStyle { Size = 1, Color = Color.white, LineHeight = 1 })) sb.Append(r.Text);
        return sb.ToString();
    }

    /// <summary>
    /// True means the tag is consumed. Each false return leaves the lists and counters untouched,
    /// so the caller can show the tag as text.
    /// </summary>
    static bool TryApply(string tag, TextStyle baseStyle, List<float> sizes, List<Color> colors, List<TextAlign> aligns, List<float> heights,
        ref int bold, ref int italic, ref int under, ref int nobr, out bool lineBreak)
    {
        lineBreak = false;
        var t = tag.Trim();
        if (t.Length == 0) return false;
        bool closing = t[0] == '/';
        if (closing) t = t[1..].Trim();
        string name = t, value = null;
        int eq = t.IndexOf('=');
        // "size=" yields an empty value rather than null, so it still reaches the size case and
        // fails there as a number.
        if (eq >= 0) { name = t[..eq].Trim(); value = t[(eq + 1)..].Trim(); }
        name = name.ToLowerInvariant();
        if (closing)
        {
            if (value != null) return false;
            switch (name)
            {
                case "size": Pop(sizes); return true;
                case "color": Pop(colors); return true;
                case "align": Pop(aligns); return true;
                case "line-height": Pop(heights); return true;
                // Stopping at zero keeps a stray close tag from cancelling a later open one.
                case "b": if (bold > 0) bold--; return true;
                case "i": if (italic > 0) italic--; return true;
                case "u": if (under > 0) under--; return true;
                case "nobr": if (nobr > 0) nobr--; return true;
                default: return false;
            }
        }
        switch (name)
        {
            case "b" when value == null: bold++; return true;
            case "i" when value == null: italic++; return true;
            case "u" when value == null: under++; return true;
            case "nobr" when value == null: nobr++; return true;
            case "br" when value == null: lineBreak = true; return true;
            case "size" when value != null:
                {
                    var current = sizes.Count > 0 ? sizes[^1] : baseStyle.Size;
                    if (!TryNumber(value, out var n, out bool percent, out bool relative)) return false;
                    // Percentages refer to the base size, not the enclosing tag: with base 20, 50%
                    // inside 200% gives 10. Signed numbers adjust the current size, so "+4" inside
                    // 40 gives 44. A percent sign wins over a plus or minus.
                    float size = percent ? baseStyle.Size * n / 100f : relative ? current + n : n;
                    // NaN parses as a number and passes the comparison with zero, hence the
                    // separate test.
                    if (size <= 0 || float.IsNaN(size)) return false;
                    sizes.Add(size);
                    return true;
                }
            case "color" when value != null:
                {
                    if (!Color.TryParse(Unquote(value), out var col)) return false;
                    // Multiplied rather than replaced, so fading the label's base colour fades
                    // coloured stretches too.
                    col.a *= baseStyle.Color.a;
                    colors.Add(col);
                    return true;
                }
            case "align" when value != null:
                switch (Unquote(value).ToLowerInvariant())
                {
                    case "left": case "justified": case "flush": aligns.Add(TextAlign.Left); return true;
                    case "center": aligns.Add(TextAlign.Center); return true;
                    case "right": aligns.Add(TextAlign.Right); return true;
                    default: return false;
                }
            case "line-height" when value != null:
                {
                    if (!TryNumber(value, out var n, out bool percent, out _) || n < 0) return false;
                    // Stored as a factor: 150% becomes 1.5. A plain number is divided by 1.2 times
                    // the base size, so 36 at base 20 is 36 / 24 = 1.5. The minimum of 1 keeps a
                    // zero or tiny base size from blowing up the division.
                    heights.Add(percent ? n / 100f : n / Math.Max(1f, baseStyle.Size * 1.2f));
                    return true;
                }
        }
        return false;
    }

    /// <summary>
    /// Only a matching pair is removed; the length test stops a lone quote from being sliced as
    /// both ends.
    /// </summary>
    static string Unquote(string v) => v.Length >= 2 && (v[0] == '"' || v[0] == '\'') && v[^1] == v[0] ? v[1..^1] : v;

    /// <summary>
    /// Suffixes come off in order, quotes first, then '%', then "px". The sign is only noted and
    /// stays in the number, so "-4" gives -4 with relative set.
    /// </summary>
    static bool TryNumber(string v, out float n, out bool percent, out bool relative)
    {
        v = Unquote(v);
        percent = v.EndsWith('%');
        if (percent) v = v[..^1];
        if (v.EndsWith("px")) v = v[..^2];
        relative = v.StartsWith('+') || v.StartsWith('-');
        // Invariant culture keeps '.' as the decimal point whatever the player's locale.
        return float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out n) && !float.IsInfinity(n);
    }

    static void Pop<T>(List<T> s) { if (s.Count > 0) s.RemoveAt(s.Count - 1); }
}
