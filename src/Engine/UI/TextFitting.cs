namespace Engine.UI;

/// <summary>What a label does with text that does not fit its rectangle.</summary>
public enum TextOverflow
{
    /// <summary>Shrink the type (down to the label's minimum), wrapping when the label wraps; cut with "…" past the minimum.</summary>
    Shrink,
    /// <summary>Keep the size and cut with "…".</summary>
    Ellipsis,
    /// <summary>Draw as laid out, outside the rectangle if need be (world-space popups, debug text).</summary>
    Overflow,
}

/// <summary>
/// Fits styled runs into a box: the largest size between the minimum and the authored size at
/// which the layout fits, then, if even the minimum does not fit, the longest prefix that fits
/// with an ellipsis after it.
/// </summary>
public static class TextFitting
{
    public const string Ellipsis = "…";
    /// <summary>Rounding slack: a layout this much over its box still counts as inside.</summary>
    public const float Slack = 0.5f;

    public static bool Fits(TextLayoutResult layout, float width, float height) =>
        layout.Width <= width + Slack && layout.Height <= height + Slack;

    /// <summary>
    /// Lays out <paramref name="runs"/> (authored at <paramref name="size"/>) to fit the box;
    /// <paramref name="fittedSize"/> is the base size used, <paramref name="cut"/> whether text was left out.
    /// </summary>
    public static TextLayoutResult Fit(List<TextRun> runs, float size, float minSize, TextOverflow mode, float width, float height,
        bool wrap, TextAlign align, TextLayoutResult natural, out float fittedSize, out bool cut)
    {
        fittedSize = size;
        cut = false;
        if (Fits(natural, width, height)) return natural;
        float floor = MathF.Min(size, minSize);
        TextLayoutResult best = null;
        if (mode == TextOverflow.Shrink && floor < size)
        {
            var atFloor = Layout(runs, size, floor, width, wrap, align);
            if (Fits(atFloor, width, height))
            {
                // Largest fitting size, to a tenth of a unit.
                float lo = floor, hi = size;
                best = atFloor;
                for (int i = 0; i < 12 && hi - lo > 0.1f; i++)
                {
                    float mid = (lo + hi) / 2f;
                    var l = Layout(runs, size, mid, width, wrap, align);
                    if (Fits(l, width, height)) { lo = mid; best = l; } else hi = mid;
                }
                fittedSize = lo;
                return best;
            }
            fittedSize = floor;
        }
        cut = true;
        return Cut(runs, size, fittedSize, width, height, wrap, align);
    }

    /// <summary>The longest prefix of the text, followed by "…", that fits at <paramref name="at"/>.</summary>
    static TextLayoutResult Cut(List<TextRun> runs, float size, float at, float width, float height, bool wrap, TextAlign align)
    {
        var scaled = Scale(runs, at / size);
        int total = 0;
        foreach (var r in scaled) total += r.Text.Length;
        int lo = 0, hi = total - 1;
        TextLayoutResult best = TextLayout.Layout(Prefix(scaled, 0, at), width, wrap, align, at);
        while (lo < hi)
        {
            int mid = (lo + hi + 1) / 2;
            var l = TextLayout.Layout(Prefix(scaled, mid, at), width, wrap, align, at);
            if (Fits(l, width, height)) { lo = mid; best = l; } else hi = mid - 1;
        }
        if (lo == 0 || !Fits(best, width, height)) best = TextLayout.Layout(Prefix(scaled, lo, at), width, wrap, align, at);
        return best;
    }

    static TextLayoutResult Layout(List<TextRun> runs, float size, float at, float width, bool wrap, TextAlign align) =>
        TextLayout.Layout(Scale(runs, at / size), width, wrap, align, at);

    static List<TextRun> Scale(List<TextRun> runs, float f)
    {
        var list = new List<TextRun>(runs.Count);
        foreach (var r in runs)
        {
            var s = r.Style;
            s.Size *= f;
            list.Add(new TextRun(r.Text, s));
        }
        return list;
    }

    /// <summary>The first <paramref name="keep"/> characters (trailing spaces dropped, surrogate pairs kept whole) and an ellipsis.</summary>
    static List<TextRun> Prefix(List<TextRun> runs, int keep, float size)
    {
        var list = new List<TextRun>();
        int left = keep;
        TextStyle last = runs.Count > 0 ? runs[0].Style : new TextStyle { Size = size, Color = Color.white, LineHeight = 1 };
        foreach (var r in runs)
        {
            if (left <= 0) break;
            int n = Math.Min(left, r.Text.Length);
            if (n < r.Text.Length && n > 0 && char.IsHighSurrogate(r.Text[n - 1])) n--;
            if (n > 0) list.Add(new TextRun(r.Text[..n], r.Style));
            last = r.Style;
            left -= r.Text.Length;
        }
        while (list.Count > 0)
        {
            var t = list[^1].Text.TrimEnd(' ', '\n', '\t', '\u3000');
            if (t.Length > 0) { list[^1] = new TextRun(t, list[^1].Style); break; }
            list.RemoveAt(list.Count - 1);
        }
        var style = list.Count > 0 ? list[^1].Style : last;
        style.NoBreak = true; // the ellipsis stays on the line of the text it cuts
        list.Add(new TextRun(Ellipsis, style));
        return list;
    }
}
