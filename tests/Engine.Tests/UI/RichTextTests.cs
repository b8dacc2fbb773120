using Engine.UI;
using Xunit;

namespace Engine.Tests.UI;

public class RichTextTests
{
    static readonly TextStyle Base = new() { Size = 40, Color = Color.white, LineHeight = 1 };

    /// <summary>Runs written compactly: text{size,color,flags} with flags b u n (nobr) and an align letter.</summary>
    static string Describe(List<TextRun> runs) => string.Join(" | ", runs.Select(r =>
    {
        var s = r.Style;
        var flags = (s.Bold ? "b" : "") + (s.Underline ? "u" : "") + (s.NoBreak ? "n" : "") + (s.Italic ? "i" : "")
                    + (s.Align is { } a ? a.ToString()[0].ToString() : "") + (s.LineHeight != 1 ? "h" + Fmt.F(s.LineHeight) : "");
        return $"{r.Text}{{{Fmt.F(s.Size)},{s.Color.ToHexRGB()}{(flags.Length > 0 ? "," + flags : "")}}}";
    }));

    [Theory]
    [InlineData("plain", "plain{40,FFFFFF}")]
    [InlineData("a<size=50%>b</size>c", "a{40,FFFFFF} | b{20,FFFFFF} | c{40,FFFFFF}")]
    [InlineData("<size=24>x", "x{24,FFFFFF}")]                                        // unclosed runs to the end
    [InlineData("<color=#FF8000>o</color>", "o{40,FF8000}")]
    [InlineData("<color=red>r</color><color=\"blue\">b</color>", "r{40,FF0000} | b{40,0000FF}")]
    [InlineData("<b>B</b><u>U</u><nobr>N</nobr><i>I</i>", "B{40,FFFFFF,b} | U{40,FFFFFF,u} | N{40,FFFFFF,n} | I{40,FFFFFF,i}")]
    [InlineData("<align=center>c</align>r", "c{40,FFFFFF,C} | r{40,FFFFFF}")]
    [InlineData("<line-height=150%>t", "t{40,FFFFFF,h1.5}")]
    [InlineData("<size=200%><size=50%>a</size>b</size>", "a{20,FFFFFF} | b{80,FFFFFF}")]   // nested sizes pop in order
    // Mis-nested: each close ends the latest tag of its own kind.
    [InlineData("<b><color=red>x</b>y</color>z", "x{40,FF0000,b} | y{40,FF0000} | z{40,FFFFFF}")]
    [InlineData("</b></color></size>ok", "ok{40,FFFFFF}")]                              // stray closes vanish
    [InlineData("a<b", "a<b{40,FFFFFF}")]                                              // no '>' : literal
    [InlineData("1 < 2 <b>x</b>", "1 < 2 {40,FFFFFF} | x{40,FFFFFF,b}")]
    [InlineData("<color=nonsense>x</color>", "<color=nonsense>x{40,FFFFFF}")]        // bad value: literal, its close still vanishes
    [InlineData("<size=abc>x", "<size=abc>x{40,FFFFFF}")]
    [InlineData("<foo>x</foo>", "<foo>x</foo>{40,FFFFFF}")]                            // unknown tags show as text
    [InlineData("<color=#00FF00>伤害</color> +5 <b>暴击</b>", "伤害{40,00FF00} |  +5 {40,FFFFFF} | 暴击{40,FFFFFF,b}")]
    [InlineData("a<br>b", "a\nb{40,FFFFFF}")]
    public void Parses_tags_into_styled_runs(string input, string expected) =>
        Assert.Equal(expected, Describe(RichText.Parse(input, Base)));

    [Fact]
    public void Colour_tags_keep_the_label_alpha()
    {
        var runs = RichText.Parse("<color=#FF0000>x</color>", new TextStyle { Size = 10, Color = new Color(1, 1, 1, 0.5f), LineHeight = 1 });
        Assert.Equal(0.5f, runs[0].Style.Color.a);
    }

    [Fact]
    public void Strip_leaves_what_the_player_reads() =>
        Assert.Equal("HP 100 / 200 <x>", RichText.Strip("<b>HP</b> <color=red>100</color> / <size=80%>200</size> <x>"));
}

public class TextLayoutTests
{
    static TextLayoutResult Lay(string s, float width, bool wrap = true) =>
        TextLayout.Layout(RichText.Parse(s, new TextStyle { Size = 20, Color = Color.white, LineHeight = 1 }), width, wrap, TextAlign.Left, 20);

    static string Lines(TextLayoutResult r) => string.Join("/", r.Lines.Select(l => string.Concat(l.Runs.Select(x => x.Text))));

    [Theory]
    // Latin 0.55 em = 11 units per char at size 20, CJK 20 units.
    [InlineData("aaa bbb ccc", 80, "aaa bbb/ccc")]
    [InlineData("中文混合Latin", 90, "中文混合/Latin")]            // a Latin word moves whole to the next line
    [InlineData("一二三四五六", 60, "一二三/四五六")]               // CJK breaks between any characters
    [InlineData("一二，三四", 40, "一/二，/三四")]                  // closing punctuation stays with the character before it
    [InlineData("<nobr>aa bb</nobr> cc", 40, "aa bb/cc")]          // nobr never breaks (it overflows)
    [InlineData("line1\nline2", 500, "line1/line2")]
    [InlineData("abcdefghijklmnop", 50, "abcdefghijklmnop")]        // an over-long word overflows
    public void Wraps_words_and_cjk(string text, float width, string expected) => Assert.Equal(expected, Lines(Lay(text, width)));

    [Fact]
    public void Line_height_and_mixed_sizes_set_the_block_height()
    {
        Assert.Equal(24f, Lay("a", 100).Height, 3);
        Assert.Equal(48f, Lay("<size=200%>A</size>a", 100).Height, 3);
        Assert.Equal(24f * 1.5f + 24f, Lay("<line-height=150%>a</line-height>\nb", 100).Height, 3);
    }

    [Fact]
    public void Label_preferred_size_follows_its_text_and_width()
    {
        var u = new UiWorld();
        var canvas = Ui.Canvas("C");
        var t = Ui.Label(canvas.transform, "aaa bbb ccc", 20, size: new System.Numerics.Vector2(80, 100));
        Assert.Equal(11 * 11f, t.preferredWidth, 2);
        Assert.Equal(48f, t.preferredHeight, 2);
        t.alignment = TextAnchor.UpperRight;
        var layout = t.GetLayout();
        Assert.Equal(40f - 77f, t.LineOrigin(layout, layout.Lines[0]).X, 2); // right-aligned inside the 80-wide rect
    }
}
