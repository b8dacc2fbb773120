/*
 * Checks behaviour at canvas level: a disabled canvas takes no input while its components still
 * update, a new screen size reaches anchored children, and position tweens obey their clock and
 * Kill. UiWorld supplies the world, the simulated input and the frame stepping, so input set on it
 * takes effect only when a frame runs.
 */
using System.Numerics;
using Engine.UI;
using Xunit;

namespace Engine.Tests.UI;

public class CanvasTests
{
    class Counter : Behaviour { public int Updates; protected override void Update() => Updates++; }

    [Fact]
    public void A_disabled_canvas_takes_no_input_but_its_behaviours_keep_running()
    {
        var u = new UiWorld();
        var c = Ui.Canvas("Screen");
        var clicks = 0;
        var b = Ui.Button(c.transform, "B", () => clicks++);
        var counter = c.AddComponent<Counter>();
        c.enabled = false;
        u.Click(new Vector2(960, 540));
        Assert.Equal(0, clicks);
        // Only the click has stepped frames since the counter was added, and it takes several.
        Assert.True(counter.Updates >= 3);
        Assert.DoesNotContain(c, EventSystem.current.ShownRootCanvases());
        c.enabled = true;
        u.Click(new Vector2(960, 540));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Screen_size_changes_resize_the_canvas_on_the_next_frame()
    {
        var u = new UiWorld();
        var c = Ui.Canvas("C");
        var corner = Ui.Rect(c.transform, "TopRight", new Vector2(100, 100));
        // Anchored to the canvas's top-right corner with no offset, so corner 2 must follow the
        // screen size.
        corner.SetAnchor(new Vector2(1, 1), Vector2.Zero, new Vector2(100, 100));
        u.In.ScreenSize = new Vector2(2560, 1080);
        u.Frame();
        Assert.Equal(new Vector2(2560, 1080), corner.GetWorldCorners()[2]);
    }

    [Fact]
    public void Anchored_position_tweens_run_on_their_clock_and_die_with_kill()
    {
        var u = new UiWorld();
        var c = Ui.Canvas("C");
        var rt = Ui.Rect(c.transform, "R");
        rt.TweenAnchorPos(new Vector2(100, 0), 0.5f).SetEase(Ease.Linear).SetUnscaled();
        // timeScale is static, so the finally block restores it even when an assertion fails.
        Time.timeScale = 0;
        try
        {
            // Half of the 0.5 s duration with linear easing gives 50 of 100.
            u.World.StepFrames(15); // a quarter second of real time
            Assert.Equal(50f, rt.anchoredPosition.X, 0);
            Tweens.Kill(rt);
            // Without the kill these frames would carry the tween to 100.
            u.World.StepFrames(30);
            Assert.Equal(50f, rt.anchoredPosition.X, 0);
        }
        finally { Time.timeScale = 1; }
    }
}
