/*
 * Checks how UIManager creates, finds and closes screens, using the counters of CountingScreen and
 * the save count of DataManager as evidence. GetUI creates and opens a screen on the first request
 * and returns the same one later. Each test starts with its own fixture, so the expected counts
 * begin at that test's first request.
 */
using System.Numerics;
using Engine;
using Xunit;

namespace Game.Tests.Framework.Screens;

public sealed class ScreenRegistryTests : ScreenFixture
{
    [Fact]
    public void The_first_request_creates_opens_and_registers_the_screen_saving_once()
    {
        int saves = Data.SaveCount;
        var s = Screens.GetUI<CountingScreen>();

        Assert.True(s.Root.enabled);
        Assert.True(s.IsOpen);
        Assert.Equal(1, s.Inits);
        Assert.Equal(saves + 1, Data.SaveCount);
        // The key is a fixed prefix plus the full type name, so a change of key format fails here.
        Assert.Same(s, Screens._uiDic["Varnoquel" + typeof(CountingScreen).FullName]);
        Assert.Same(Screens.UIRoot, s.transform.parent);

        s.Open(); // already open: no set-up, no save
        Assert.Equal(1, s.Inits);
        Assert.Equal(saves + 1, Data.SaveCount);
    }

    [Fact]
    public void Two_requests_give_the_same_screen_and_one_entry()
    {
        var a = Screens.GetUI<CountingScreen>();
        var b = Screens.GetUI<CountingScreen>();
        Assert.Same(a, b);
        Assert.Single(Screens._uiDic);
        Assert.True(Screens.ContainsUI<CountingScreen>());
        Assert.False(Screens.ContainsUI<OtherScreen>());
    }

    /// <summary>
    /// Opening is guarded by the open state but closing is not: two closes give two tear-downs and
    /// two saves, and the following open adds the third save.
    /// </summary>
    [Fact]
    public void Close_always_tears_down_and_saves_and_open_only_when_closed()
    {
        var s = Screens.GetUI<CountingScreen>();
        int saves = Data.SaveCount;
        s.Close();
        s.Close();
        Assert.Equal(2, s.UnInits);
        Assert.Equal(saves + 2, Data.SaveCount);
        Assert.False(s.Root.enabled);

        s.Open();
        Assert.Equal(2, s.Inits);
        Assert.Equal(saves + 3, Data.SaveCount);
    }

    [Fact]
    public void A_closed_screen_keeps_running_its_frame_code()
    {
        var s = Screens.GetUI<CountingScreen>();
        s.Close();
        // Taken after Close, so the three extra updates can only come from frames run while the
        // screen was closed.
        int before = s.Updates;
        Step(3);
        Assert.True(s.gameObject.activeInHierarchy);
        Assert.Equal(before + 3, s.Updates);
    }

    /// <summary>
    /// UnInits ends at 2 because the explicit Close gives one tear-down and CloseAllUI gives the
    /// other, although the screen was already closed.
    /// </summary>
    [Fact]
    public void CloseAllUI_closes_every_screen_even_closed_ones_and_survives_a_close_that_creates_a_screen()
    {
        var a = Screens.GetUI<CountingScreen>();
        a.Close();
        // Closing this screen brings up another one: the walk must not trip over the new entry.
        a.OnUnInit = () => Screens.GetUI<OtherScreen>();

        Screens.CloseAllUI();

        Assert.False(a.Root.enabled);
        Assert.Equal(2, a.UnInits);
        Assert.True(Screens.ContainsUI<OtherScreen>());
    }

    [Fact]
    public void The_close_all_hook_reaches_the_registry()
    {
        var a = Screens.GetUI<CountingScreen>();
        var b = Screens.GetUI<OtherScreen>();
        GameHooks.CloseAllScreens();
        Assert.False(a.IsOpen);
        Assert.False(b.IsOpen);
    }

    [Fact]
    public void A_type_without_template_fails_and_registers_nothing()
    {
        Assert.Throws<InvalidOperationException>(() => Screens.GetUI<UnlistedScreen>());
        Assert.False(Screens.ContainsUI<UnlistedScreen>());
    }

    /// <summary>
    /// Has no registered template, which makes GetUI throw before an entry is stored.
    /// </summary>
    sealed class UnlistedScreen : UIBase
    {
        protected override void Init() { }
        protected override void UnInit() { }
    }

    [Fact]
    public void The_pop_in_runs_while_the_game_is_paused()
    {
        var panel = new GameObject("panel").transform;
        // With the time scale at zero the growth can only advance on unscaled time.
        Time.timeScale = 0f;
        UIBase.PopIn(panel);
        Assert.Equal(0.3f, panel.localScale.Y, 3);
        Step(1); // 0.05 s into the 0.12 s grow
        Assert.InRange(panel.localScale.Y, 0.31f, 1.1f);
        // Seven steps make 0.35 s in all, well past the 0.12 s, so the scale must have settled at
        // exactly one.
        Step(6);
        Assert.Equal(Vector3.One, panel.localScale);
    }
}
