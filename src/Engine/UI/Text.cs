using System.Numerics;

namespace Engine.UI;

/// <summary>
/// A text label: font size, colour, alignment in its rectangle, wrapping and rich-text tags
/// (see <see cref="RichText"/>). Chinese and Latin mix freely; the font falls back per glyph.
/// The label knows its box: what it draws (<see cref="FittedLayout"/>) stays inside its rectangle,
/// by shrinking the type down to <see cref="minFontSize"/>, wrapping when it wraps, and cutting
/// with "…" past that (see <see cref="overflow"/>). Layout is cached until something that changes it does.
/// </summary>
public class Text : Graphic
{
    string _text = "";
    public float fontSize = 32;
    public TextAnchor alignment = TextAnchor.UpperLeft;
    public bool richText = true;
    /// <summary>Wrap at the rectangle's width (otherwise lines overflow).</summary>
    public bool wrap = true;
    public bool bold;
    /// <summary>Line height factor on top of the font's own.</summary>
    public float lineSpacing = 1f;
    /// <summary>What happens to text too big for the rectangle.</summary>
    public TextOverflow overflow = TextOverflow.Shrink;
    /// <summary>Smallest size shrinking may reach (canvas units; a label authored smaller keeps its size).</summary>
    public float minFontSize = DefaultMinFontSize;
    /// <summary>The readable minimum: 18 canvas units are 12 pixels in a 1280×720 window.</summary>
    public const float DefaultMinFontSize = 18f;

    public Text() { raycastTarget = false; }

    public string text { get => _text; set => _text = value ?? ""; }

    (string text, float size, float width, bool wrap, bool rich, bool bold, float spacing, Color color, TextAnchor align, Func<string, float, Vector2> metrics) _key;
    TextLayoutResult _cached;

    TextAlign HorizontalAlign => ((int)alignment % 3) switch { 0 => TextAlign.Left, 1 => TextAlign.Center, _ => TextAlign.Right };

    TextStyle BaseStyle => new() { Size = fontSize, Color = color, Bold = bold, LineHeight = lineSpacing };

    /// <summary>The runs of the text (one run when rich text is off).</summary>
    public List<TextRun> Runs() => richText ? RichText.Parse(_text, BaseStyle) : string.IsNullOrEmpty(_text) ? new() : new() { new TextRun(_text, BaseStyle) };

    /// <summary>Lines laid out at a width (the rectangle's by default).</summary>
    public TextLayoutResult GetLayout(float? width = null, bool? wrapOverride = null)
    {
        float w = width ?? rectTransform.rect.width;
        bool wr = wrapOverride ?? wrap;
        var key = (_text, fontSize, wr ? w : 0, wr, richText, bold, lineSpacing, color, alignment, TextMetrics.Measure);
        if (_cached != null && key.Equals(_key)) return _cached;
        var result = TextLayout.Layout(Runs(), w, wr, HorizontalAlign, fontSize);
        _key = key;
        _cached = result;
        return result;
    }

    (TextLayoutResult natural, float width, float height, TextOverflow mode, float min) _fitKey;
    TextLayoutResult _fitted;
    float _fittedSize;
    bool _cut;

    /// <summary>
    /// What is drawn: the layout fitted into the rectangle. The natural layout when it fits, when
    /// the label overflows on purpose, or while the rectangle has no size yet.
    /// </summary>
    public TextLayoutResult FittedLayout()
    {
        var natural = GetLayout();
        var r = rectTransform.rect;
        if (overflow == TextOverflow.Overflow || r.width <= 0 || r.height <= 0) { _fittedSize = fontSize; _cut = false; return natural; }
        var key = (natural, r.width, r.height, overflow, minFontSize);
        if (_fitted != null && key.Equals(_fitKey)) return _fitted;
        _fitted = TextFitting.Fit(Runs(), fontSize, minFontSize, overflow, r.width, r.height, wrap, HorizontalAlign, natural, out _fittedSize, out _cut);
        _fitKey = key;
        return _fitted;
    }

    /// <summary>The base size the label is drawn at after fitting.</summary>
    public float FittedFontSize { get { FittedLayout(); return _fittedSize; } }

    /// <summary>Whether the drawn text is cut short with "…".</summary>
    public bool IsCut { get { FittedLayout(); return _cut; } }

    /// <summary>The box the drawn text covers, in the label's local space.</summary>
    public Rect DrawnRect()
    {
        var l = FittedLayout();
        if (l.Lines.Count == 0 || string.IsNullOrEmpty(_text)) return default;
        float xMin = float.MaxValue, xMax = float.MinValue, yMin = float.MaxValue, yMax = float.MinValue;
        foreach (var line in l.Lines)
        {
            if (line.Width <= 0) continue;
            var o = LineOrigin(l, line);
            xMin = MathF.Min(xMin, o.X); xMax = MathF.Max(xMax, o.X + line.Width);
            yMax = MathF.Max(yMax, o.Y); yMin = MathF.Min(yMin, o.Y - line.Height);
        }
        return xMin > xMax ? default : new Rect(xMin, yMin, xMax - xMin, yMax - yMin);
    }

    public override float preferredWidth => GetLayout(float.MaxValue, false).Width;
    public override float preferredHeight => GetLayout().Height;

    /// <summary>The text without its tags.</summary>
    public string PlainText => richText ? RichText.Strip(_text) : _text;

    /// <summary>
    /// Where each line starts in local space: the x of its left edge and the y of its top,
    /// after horizontal alignment in the rectangle and vertical alignment of the block.
    /// </summary>
    public Vector2 LineOrigin(TextLayoutResult layout, TextLine line)
    {
        var r = rectTransform.rect;
        int v = (int)alignment / 3;
        float blockTop = v switch
        {
            0 => r.yMax,
            1 => r.yMax - (r.height - layout.Height) / 2f,
            _ => r.yMin + layout.Height,
        };
        float x = line.Align switch
        {
            TextAlign.Center => r.xMin + (r.width - line.Width) / 2f,
            TextAlign.Right => r.xMax - line.Width,
            _ => r.xMin,
        };
        return new Vector2(x, blockTop - line.Top);
    }
}
