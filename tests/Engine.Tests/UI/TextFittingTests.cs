/*
 * Checks that a label keeps its text within its rectangle by shrinking the font or by cutting the
 * text with an ellipsis, and that overflow mode leaves it as laid out. Label builds a canvas
 * holding one label, and AssertInside compares the drawn rectangle with the label's own. The two
 * row classes apply the same fitting to a label whose box is set by a horizontal layout group, so
 * there the row is rebuilt before the label is measured.
 */
using System.Numerics;
using Engine.UI;
using Xunit;

namespace Engine.Tests.UI;

public class TextFittingTests
{
    static Text Label(string text, float size, Vector2 box, bool wrap = true, TextOverflow mode = TextOverflow.Shrink)
    {
        // Ui.Canvas is given no world, so a fresh one is constructed ahead of it.
        _ = new UiWorld();
        var c = Ui.Canvas("C");
        var t = Ui.Label(c.transform, text, size, null, TextAnchor.MiddleCenter, box);
        t.wrap = wrap;
        t.overflow = mode;
        return t;
    }

    /// <summary>
    /// Slack widens the box on each side, so a tiny rounding difference does not count as spilling
    /// out.
    /// </summary>
    static void AssertInside(Text t)
    {
        var r = t.rectTransform.rect;
        var d = t.DrawnRect();
        Assert.True(d.xMin >= r.xMin - TextFitting.Slack && d.xMax <= r.xMax + TextFitting.Slack
            && d.yMin >= r.yMin - TextFitting.Slack && d.yMax <= r.yMax + TextFitting.Slack,
            $"'{t.text}' drawn at {d.xMin:F1},{d.yMin:F1} {d.width:F1}×{d.height:F1} in a box {r.xMin:F1},{r.yMin:F1} {r.width:F1}×{r.height:F1}");
    }

    // Headless metrics: CJK 1 em, other characters 0.55 em, lines 1.2 em.
    [Theory]
    [InlineData("掌控之力", 40, 200, 60, false, 40, false)]        // fits: untouched
    [InlineData("掌控之力", 40, 120, 60, false, 30, false)]        // four CJK in 120: shrinks to 30
    [InlineData("掌控之力掌控之力掌控之力", 40, 120, 60, false, 18, true)] // past the minimum: cut
    [InlineData("掌控之力掌控之力", 40, 160, 110, true, 40, false)]  // wraps onto two lines at full size
    [InlineData("掌控之力掌控之力", 40, 160, 60, true, 25, false)]  // too low for two lines at 40: the largest size whose two lines fit
    public void A_label_keeps_its_text_inside_its_box(string text, float size, float w, float h, bool wrap, float expectedSize, bool cut)
    {
        // In the last case two lines of 1.2 em fit 60 at size 60 / 2.4 = 25, where six characters
        // go on a line; one line of eight would need 20. Twelve unwrapped characters in 120 would
        // need size 10, so shrinking stops at 18 and the rest is cut.
        var t = Label(text, size, new Vector2(w, h), wrap);
        // Zero decimals: both sizes are rounded to whole numbers before they are compared.
        Assert.Equal(expectedSize, t.FittedFontSize, 0);
        Assert.Equal(cut, t.IsCut);
        AssertInside(t);
        var drawn = string.Concat(t.FittedLayout().Lines.SelectMany(l => l.Runs).Select(r => r.Text));
        if (cut) { Assert.EndsWith(TextFitting.Ellipsis, drawn); Assert.StartsWith("掌控", drawn); }
        else Assert.Equal(text, drawn);
    }

    [Fact]
    public void Ellipsis_mode_cuts_at_full_size_and_overflow_mode_draws_as_laid_out()
    {
        // Eight characters at 40 are 320 wide, too much for the 200 box in either mode.
        var cut = Label("一二三四五六七八", 40, new Vector2(200, 60), false, TextOverflow.Ellipsis);
        Assert.Equal(40, cut.FittedFontSize);
        Assert.True(cut.IsCut);
        AssertInside(cut);
        var free = Label("一二三四五六七八", 40, new Vector2(200, 60), false, TextOverflow.Overflow);
        Assert.Equal(320, free.DrawnRect().width, 1);
    }

    [Fact]
    public void Rich_text_sizes_shrink_with_the_label()
    {
        // The small character takes 20 and the four large ones 160, so 180 must shrink to 135:
        // about 30 for the label and 15 for the 50% run.
        var t = Label("<size=50%>小</size>大大大大", 40, new Vector2(135, 60), false);
        var runs = t.FittedLayout().Lines[0].Runs;
        Assert.Equal(t.FittedFontSize / 2, runs[0].Style.Size, 2);
        Assert.Equal(t.FittedFontSize, runs[1].Style.Size, 2);
        Assert.True(t.FittedFontSize < 40);
        AssertInside(t);
    }

    [Fact]
    public void A_label_authored_below_the_minimum_is_cut_not_shrunk_and_the_preferred_size_stays_natural()
    {
        // Six characters at 12 need 72. The preferred width still reports that, although only 40
        // is available and the drawn text is cut.
        var t = Label("一二三四五六", 12, new Vector2(40, 20), false);
        Assert.Equal(12, t.FittedFontSize);
        Assert.True(t.IsCut);
        Assert.Equal(72, t.preferredWidth, 1);
    }

    [Fact]
    public void A_fitted_label_lays_out_once_until_it_changes()
    {
        var t = Label("掌控之力", 40, new Vector2(120, 60), false);
        var first = t.FittedLayout();
        Assert.Same(first, t.FittedLayout());
        // At 120 wide the four characters shrink to 30; at 200 their natural 160 fits, so the new
        // layout returns to 40.
        t.rectTransform.sizeDelta = new Vector2(200, 60);
        Assert.NotSame(first, t.FittedLayout());
        Assert.Equal(40, t.FittedFontSize);
    }
}

public class RowGivesWayTests
{
    [Fact]
    public void A_row_short_of_room_shrinks_its_flexible_label_down_to_its_minimum_and_the_label_fits()
    {
        _ = new UiWorld();
        var c = Ui.Canvas("C");
        var row = Ui.Rect(c.transform, "Row", new Vector2(200, 40));
        var h = row.gameObject.AddComponent<HorizontalLayoutGroup>();
        h.childControlWidth = h.childControlHeight = true; h.childForceExpandWidth = false; h.spacing = 10;
        var name = Ui.Label(row, "掌控之力掌控之力", 30, null, TextAnchor.MiddleLeft); // 240 wide at its size
        name.AddComponent<LayoutElement>().flexibleWidth = 1;
        var price = Ui.Panel(row, "Price", size: new Vector2(60, 40));
        var pe = price.AddComponent<LayoutElement>(); pe.preferredWidth = pe.minWidth = 60;
        LayoutRebuilder.ForceRebuildLayoutImmediate(row);
        // 200 less the 60 panel and the 10 spacing leaves 130.
        Assert.Equal(130, name.rectTransform.rect.width, 1);
        Assert.Equal(60, price.rectTransform.rect.width, 1);
        // Adding half of the 60 width treats the position as the panel's centre, counted from the
        // row's left edge.
        Assert.True(price.rectTransform.anchoredPosition.X + 30 <= 200.01f, "the fixed child stays inside the row");
        Assert.True(name.FittedLayout().Width <= 130.5f);
    }
}

public class RowCrossAxisTests
{
    [Fact]
    public void A_controlled_child_taller_than_its_row_is_given_the_row_height()
    {
        _ = new UiWorld();
        var c = Ui.Canvas("C");
        var row = Ui.Rect(c.transform, "Row", new Vector2(300, 30));
        var h = row.gameObject.AddComponent<HorizontalLayoutGroup>();
        h.childControlWidth = h.childControlHeight = true; h.childForceExpandHeight = false;
        var label = Ui.Label(row, "一\n二", 30, null, TextAnchor.MiddleLeft); // 72 high at its size
        LayoutRebuilder.ForceRebuildLayoutImmediate(row);
        Assert.Equal(30, label.rectTransform.rect.height, 1);
        Assert.True(label.FittedLayout().Height <= 30.5f, "the label fits its text into the row");
    }
}
