/*
 * Checks the curve helpers and a set of small widgets: bars, the account level display, buttons,
 * the scroll controller, the FPS counter and the error console. The curve tests are plain
 * calculations; the widget tests build objects in code, assign their fields and then step frames
 * or call the update directly. Two further concerns run through them: hot paths must not allocate,
 * and odd input such as NaN, a zero maximum or a null click must give a defined result.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Tests.Framework.Screens;
using Xunit;

namespace Game.Tests.Framework.Utilities;

public sealed class GeometryAndWidgetTests : ScreenFixture
{
    /// <summary>
    /// A is the start, B the end and C the control point above the middle.
    /// </summary>
    static readonly Vector3 A = new(0, 0, 0), B = new(10, 0, 0), C = new(5, 8, 0);

    [Fact]
    public void Bezier2_runs_from_start_to_end_through_the_control_pull()
    {
        Assert.Equal(A, FunctionLibrary.Bezier2(A, C, B, 0));
        Assert.Equal(B, FunctionLibrary.Bezier2(A, C, B, 1));
        // Halfway, the curve lies midway between the middle of the straight line (5, 0) and the
        // control point (5, 8), at (5, 4).
        Assert.Equal(((A + B) / 2 + C) / 2, FunctionLibrary.Bezier2(A, C, B, 0.5f));
    }

    [Fact]
    public void Bezier2Path_fills_the_start_then_the_curve_to_the_end_and_reuses_its_array()
    {
        Vector3[] path = null;
        FunctionLibrary.Bezier2Path(A, B, ref path, 10, C);
        Assert.Equal(10, path.Length);
        Assert.Equal(A, path[0]);
        Assert.Equal(B, path[9]);
        // Index 0 holds the start; index i after it holds the curve at (i + 1) / count, so index 2
        // of 10 is t = 0.3.
        Assert.Equal(FunctionLibrary.Bezier2(A, C, B, 0.3f), path[2]);
        var same = path;
        FunctionLibrary.Bezier2Path(A, B, ref path, 10, C);
        // The length already fits, so the second call writes into the array it was given.
        Assert.Same(same, path);
    }

    /// <summary>
    /// NaN is the awkward case: it compares false with every number, so a plain "less than one"
    /// test would let it through.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(-3f)]
    [InlineData(float.NaN)]
    public void Bezier2Path_with_fewer_than_one_point_writes_one_point(float count)
    {
        Vector3[] path = null;
        FunctionLibrary.Bezier2Path(A, B, ref path, count, C);
        Assert.Single(path);
        Assert.Equal(A, path[0]);
    }

    [Fact]
    public void Bezier2Path_with_a_zero_control_bends_toward_a_random_point_20_units_out()
    {
        // The seed makes the run repeatable, while two calls in a row still draw different control
        // points.
        Rng.Seed(3);
        Vector3[] p1 = null, p2 = null;
        // With four points index 1 is t = 2/4, the middle of the curve, which the distance check
        // below relies on.
        FunctionLibrary.Bezier2Path(A, B, ref p1, 4, Vector3.Zero);
        FunctionLibrary.Bezier2Path(A, B, ref p2, 4, Vector3.Zero);
        Assert.NotEqual(p1[1], p2[1]);
        Assert.Equal(B, p1[3]);
        // At t = 1/2 the curve lies half a control offset (20 units × 2 × ½ × ½ = 10) from the straight path.
        Assert.Equal(10f, Vector3.Distance(p1[1], FunctionLibrary.Bezier2(A, A, B, 0.5f)), 3);
    }

    /// <summary>
    /// Wires up a complete bar by hand. Both images are set to Filled so that their fill amount
    /// applies.
    /// </summary>
    Bar MakeBar(out Slider slider, out Image fill, out Image trail)
    {
        var canvas = Ui.Canvas("bars");
        var go = Ui.Rect(canvas.transform, "bar").gameObject;
        var bar = go.AddComponent<Bar>();
        slider = Ui.Slider(go.transform);
        fill = Ui.Panel(go.transform, "fill"); fill.type = ImageType.Filled;
        trail = Ui.Panel(go.transform, "trail"); trail.type = ImageType.Filled;
        bar.Slider = slider; bar.barImage = fill; bar.barBgImage = trail;
        bar.Percent = Ui.Label(go.transform, ""); bar.Delta = Ui.Label(go.transform, "");
        bar.speed = 5f;
        return bar;
    }

    [Fact]
    public void UpDateBar_shows_grouped_values_rate_and_fill()
    {
        var bar = MakeBar(out var slider, out var fill, out var trail);
        // The trail starts full, so it has a gap of 0.75 to close towards the new value of 0.25.
        trail.fillAmount = 1f;
        Step();
        bar.UpDateBar(500, 2000, 1.5f);
        Assert.Equal("500/2,000", bar.Percent.text);
        Assert.Equal("+1.5/s", bar.Delta.text);
        Assert.Equal(0.25f, slider.value);
        Assert.Equal(0.25f, fill.fillAmount);
        // The trail only closes part of the gap per update.
        Assert.InRange(trail.fillAmount, 0.26f, 0.99f);
    }

    [Fact]
    public void UpDateBar_formats_only_when_the_shown_values_change()
    {
        var bar = MakeBar(out _, out _, out _);
        // Writes the texts once before measuring, so that the loop finds nothing to change.
        bar.UpDateBar(19.6f, 50, 2f);
        Step();
        long before = GC.GetAllocatedBytesForCurrentThread();
        // The values run from 19.6 to 19.79 and all round to 20.
        for (int i = 0; i < 20; i++) bar.UpDateBar(19.6f + i * 0.01f, 50, 2f); // still shows 20/50
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal("20/50", bar.Percent.text);
        // A small negative value must read "0" and not "-0". The changed rate also forces the
        // second label to be rewritten.
        bar.UpDateBar(-0.4f, 50, 2.5f);
        Assert.Equal("0/50", bar.Percent.text);
        Assert.Equal("+2.5/s", bar.Delta.text);
        // 20.6 rounds up and 20.4 rounds down, so the text follows the nearest whole number in
        // both directions.
        bar.UpDateBar(20.6f, 50, 2.5f);
        Assert.Equal("21/50", bar.Percent.text);
        bar.UpDateBar(20.4f, 50, 2.5f);
        Assert.Equal("20/50", bar.Percent.text);
    }

    /// <summary>
    /// Five divided by zero would be infinite, so the slider and the fill are held at zero while
    /// the text still shows the raw pair.
    /// </summary>
    [Fact]
    public void UpDateBar_with_a_maximum_of_zero_shows_an_empty_bar()
    {
        var bar = MakeBar(out var slider, out var fill, out _);
        bar.UpDateBar(5, 0, 0);
        Assert.Equal(0f, slider.value);
        Assert.Equal(0f, fill.fillAmount);
        Assert.Equal("5/0", bar.Percent.text);
    }

    [Theory]
    [InlineData(1, 10)]
    [InlineData(5, 20)]
    [InlineData(10, 44)]
    public void The_account_level_display_needs_the_level_curve_truncated(int level, int shown)
    {
        // Level and experience are set before the component exists, so its first frames already
        // read them.
        Data._gameData.UserData.UserLevel = level;
        Data._gameData.UserData.ExpNow = 3;
        var go = new GameObject("level");
        var ul = go.AddComponent<UserLevel>();
        var canvas = Ui.Canvas("c");
        ul.userExp = Ui.Label(canvas.transform, "");
        ul.ExpSlider = Ui.Panel(canvas.transform, "exp");
        World.StepFrames(2, 0.05f);
        Assert.Equal("3/" + shown, ul.userExp.text);
        // The label shows the need as a whole number; the fill is compared with 3 divided by what
        // Need returns.
        Assert.Equal(3 / UserLevel.Need(level), ul.ExpSlider.fillAmount, 5);
    }

    CustomButton MakeButton() => TipsUITemplate.MakeButton(Ui.Canvas("buttons").transform, "b", "ok", new Vector2(200, 60));

    [Fact]
    public void A_right_click_does_nothing_and_a_click_raises_onClick_a_tenth_of_a_second_later()
    {
        var b = MakeButton();
        int clicks = 0;
        b.onClick.AddListener(_ => clicks++);
        b.Click(new PointerEventData { button = PointerButton.Right });
        // Steps 0.2 s, past the click delay, so a count of zero means ignored and not merely late.
        Step(4);
        Assert.Equal(0, clicks);

        b.Click(new PointerEventData { button = PointerButton.Left });
        b.Click(null); // a click from code counts too
        Assert.Equal(0, clicks);
        // 0.12 s in small steps, just beyond the tenth of a second. Both clicks arrive, so neither
        // replaces the other.
        World.StepFrames(12, 0.01f);
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void Buttons_work_while_the_game_is_paused()
    {
        var b = MakeButton();
        int clicks = 0;
        b.SetOnClick(() => clicks++);
        // The click delay must run on unscaled time, otherwise it would never end here.
        Time.timeScale = 0f;
        b.Click(new PointerEventData());
        Step(4);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void The_scroll_controller_never_scrolls_past_short_content()
    {
        var canvas = Ui.Canvas("scroll");
        var view = Ui.Rect(canvas.transform, "view", new Vector2(400, 500));
        // The content is 300 high in a view of 500, so there is nothing to scroll to.
        var content = Ui.Rect(view, "content", new Vector2(400, 300));
        var sc = view.gameObject.AddComponent<ScrollController>();
        sc.content = content;
        content.anchoredPosition = new Vector2(0, 0);
        sc.ScrollDown();
        // 0.6 s gives a scrolling movement time to show itself if one was started.
        Step(12);
        Assert.Equal(0f, content.anchoredPosition.Y);
    }

    [Fact]
    public void The_fps_counter_shows_whole_frames_per_second()
    {
        var old = Time.RealClock;
        double now = 0;
        Time.RealClock = () => now;
        try
        {
            var fps = new GameObject("fps").AddComponent<FPS>();
            Step(); // first run: the refresh clock starts at 0
            // Resets both counters, so the warm-up frame is not part of the measurement.
            fps.m_frames = 0;
            fps.m_lastUpdateShowTime = 0;
            // Three frames at 0.03 s are counted but not yet shown. The fourth arrives at 0.06 s
            // and triggers the refresh: 4 / 0.06 = 66.67, cut to 66.
            now = 0.03; Step(3);
            Assert.Equal(0f, fps.m_FPS);
            now = 0.06; Step(1);
            Assert.Equal(66f, fps.m_FPS);
            Assert.Equal("FPS: 66", fps.LabelText);
        }
        finally { Time.RealClock = old; }
    }

    [Fact]
    public void The_console_collects_chosen_types_and_keeps_entries_across_close()
    {
        var console = new GameObject("console").AddComponent<ErrorLogOnGUIMyTools>();
        Step();
        // Info is not among the collected types, so the window stays hidden and no entry is added.
        Log.Info("just info");
        Assert.False(console.m_IsVisible);
        Log.Error("broken");
        Assert.True(console.m_IsVisible);
        console.CloseWindow();
        Log.Error("again");
        Assert.True(console.m_IsVisible);
        // Closing hides the window only. The entry from before it is still there beside the new
        // one.
        Assert.Equal(2, console.m_logEntries.Count);
        // Compares only the beginning, so text that follows the message in an entry does not
        // matter.
        Assert.StartsWith("broken", console.m_logEntries[0]);
        console.Clear();
        Assert.Empty(console.m_logEntries);
    }
}
