using System.Numerics;

namespace Engine.UI;

/// <summary>
/// A text label: font size, colour, alignment in its rectangle, wrapping and rich-text tags
/// (see <see cref="RichText"/>). Chinese and Latin mix freely; the font falls back per glyph.
/// Layout is cached until something that changes it does.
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

    public Text() { raycastTarget = false; }

    public string text { get => _text; set => _text = value ?? ""; }

    (string text, float size, float width, bool wrap, bool rich, bool bold, float spacing, Color color, TextAnchor align, Func<string, float, Vector2> metrics) _key;
    TextLayoutResult _cached;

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
        var align = ((int)alignment % 3) switch { 0 => TextAlign.Left, 1 => TextAlign.Center, _ => TextAlign.Right };
        var result = TextLayout.Layout(Runs(), w, wr, align, fontSize);
        _key = key;
        _cached = result;
        return result;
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
