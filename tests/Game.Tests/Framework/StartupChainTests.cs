using Engine;
using Game.Services;
using Xunit;

namespace Game.Tests.Framework;

public sealed class StartupChainTests : FrameworkFixture
{
    int _titleOpens;

    public StartupChainTests()
    {
        // Subscribed before a test boots, so the first opening of the title is counted.
        GameHooks.TitleScreenOpened += () => _titleOpens++;
    }

    void Boot() => GameBoot.Start(World);

    /// <summary>
    /// The frame limit turns a chain that hangs into a failed test instead of an endless loop.
    /// </summary>
    bool ReachesTitle(int maxFrames = 2000) => StepUntil(() => _titleOpens > 0, maxFrames);

    [Fact]
    public void The_chain_runs_through_the_loading_screen_to_the_title()
    {
        Platform.Succeed("user-1");
        float shownFill = -1f;
        Boot();
        Assert.True(StepUntil(() => World.FindFirst<LoadUI>() != null, 50));
        // Kept in a variable because the loading screen is later removed with its scene and could
        // not be found again.
        var loading = World.FindFirst<LoadUI>();

        Assert.True(ReachesTitle());
        // Read as soon as the title opens, before more frames run, to show that the bar was full
        // by then.
        shownFill = loading.load.fillAmount;

        Assert.Equal(1f, shownFill);
        Assert.False(loading.IsPolling);
        Assert.Equal("user-1", MainManager.GetUserId);
        Assert.Equal(new[] { "user-1" }, AgeCheck.Started);
        Assert.Equal("testclient00000000", AgeCheck.GameId);
        Assert.Equal(1, AgeCheck.EnterCount);
        Assert.Equal(1, Ads.InitCount);
        Assert.True(ScreenOrientationSettings.LandscapeLeft && !ScreenOrientationSettings.Portrait);
        Assert.True(StandInScreen.Get("StartUI").IsOpen);

        Step(10);
        // Still exactly one manager ten frames on, and the title has not opened a second time.
        Assert.Single(World.FindAll<MainManager>());
        Assert.NotNull(DataManager.Instance);
        Assert.Null(World.FindFirst<LoadUI>(includeInactive: true)); // gone with the first scene
        Assert.Equal(1, _titleOpens);
    }

    [Fact]
    public void A_remembered_user_skips_the_login()
    {
        // A user known to the platform is taken as it is, so the login count stays at zero and the
        // age check starts with that id.
        Platform.CurrentUser = new PlatformUser("known");
        Boot();
        Assert.True(ReachesTitle());
        Assert.Equal(0, Platform.LoginCount);
        Assert.Equal("known", MainManager.GetUserId);
        Assert.Equal(new[] { "known" }, AgeCheck.Started);
    }

    [Fact]
    public void A_cancelled_login_is_logged_and_the_game_goes_on_without_a_user()
    {
        Platform.FailWith(PlatformException.LoginCancelled, "user closed the dialog");
        Boot();
        Assert.True(ReachesTitle());
        Assert.True(Logged("encounter exception:80002 message:user closed the dialog"));
        Assert.True(Logged("登录取消"));
        // A cancel is the player's choice and is not retried, unlike other platform errors.
        Assert.Equal(1, Platform.LoginCount);
        Assert.Equal("", MainManager.GetUserId);
        Assert.Equal(new[] { "" }, AgeCheck.Started);
    }

    [Fact]
    public void Platform_errors_retry_after_growing_pauses_up_to_the_cap()
    {
        // Twenty failures outnumber the allowed retries, so the chain ends by giving up and not by
        // a success.
        Platform.FailWith(40001, "network down", times: 20);
        Boot();
        // The pauses alone add up to 61 s, or about 1,220 frames of 0.05 s, hence the higher
        // limit.
        Assert.True(ReachesTitle(4000));

        // One first try plus the retries. Each try initialises the platform again, so the gaps
        // between InitializeTimes are the pauses.
        Assert.Equal(1 + MainManager.MaxLoginRetries, Platform.LoginCount);
        var pauses = new List<float>();
        for (int i = 1; i < Platform.InitializeTimes.Count; i++)
            pauses.Add(Platform.InitializeTimes[i] - Platform.InitializeTimes[i - 1]);
        // Each gap is the pause plus the frame the login dialog takes to answer.
        var expected = new[] { 1f, 2f, 4f, 8f, 16f, 30f };
        Assert.Equal(expected.Length, pauses.Count);
        // The tolerance of 0.11 s covers two frames of 0.05 s and rounding.
        for (int i = 0; i < expected.Length; i++) Assert.InRange(pauses[i], expected[i], expected[i] + 0.11f);
        Assert.True(Logged("encounter exception:40001 message:network down"));
        Assert.Equal("", MainManager.GetUserId);
    }

    [Fact]
    public void A_platform_error_then_a_success_keeps_the_user()
    {
        // One failure and then one success make two logins, and the user of the second is kept.
        Platform.FailWith(40001, "flaky").Succeed("second-try");
        Boot();
        Assert.True(ReachesTitle());
        Assert.Equal(2, Platform.LoginCount);
        Assert.Equal("second-try", MainManager.GetUserId);
    }

    /// <summary>
    /// Only platform errors are retried. A different exception ends the login after a single try.
    /// </summary>
    [Fact]
    public void Another_login_error_goes_on_without_a_user()
    {
        Platform.FailWithOther("dialog crashed");
        Boot();
        Assert.True(ReachesTitle());
        Assert.Equal(1, Platform.LoginCount);
        Assert.Equal("", MainManager.GetUserId);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_platform_that_throws_at_set_up_or_on_the_user_query_leaves_the_game_offline_with_a_message(bool atSetUp, bool onQuery)
    {
        Platform.ThrowOnInitialize = atSetUp;
        Platform.ThrowOnCurrentUser = onQuery;
        Boot();
        Assert.True(ReachesTitle());
        Assert.Equal("", MainManager.GetUserId);
        // The failure comes before the login, so the login is never tried.
        Assert.Equal(0, Platform.LoginCount);
        Assert.True(StandInScreen.Get("StartUI").IsOpen);
        // Shown by the title's overlay as it opens.
        var shown = World.FindFirst<TipsUI>(includeInactive: true)?.lastTips;
        Assert.Equal(MainManager.平台不可用提示, shown);
        // The message was held until the overlay opened and was cleared once shown.
        Assert.Null(DataManager.PendingPlayerMessage);
        Assert.Contains(Logs, l => l.Text.Contains("playing on offline"));
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_failing_age_check_or_ad_set_up_is_logged_and_the_chain_goes_on(bool ageFails, bool adsFail)
    {
        AgeCheck.ThrowOnConfigure = ageFails;
        Ads.Throw = adsFail;
        Boot();
        Assert.True(ReachesTitle());
        Assert.True(Logged(ageFails ? "age kit missing" : "ad sdk missing"));
        // Holds in both cases: a failing age check does not stop the ad set-up, and a throwing ad
        // set-up is not tried again.
        Assert.Equal(1, Ads.InitCount);
    }

    [Fact]
    public void A_missing_loading_screen_shows_a_retry_that_recovers()
    {
        GameBoot.Register(World);
        // The working template is fetched while it is registered, so that it can be put back later
        // for the retry.
        var loadingScreen = Assets.GetTemplate(GameAddresses.LoadingScreen);
        Assets.Clear();
        GameBoot.Register(World);
        // Only the loading screen is missing.
        Assets.RegisterTemplate(GameAddresses.LoadingScreen, () => throw new InvalidOperationException("broken template"));

        MainManager.初始化游戏();
        Assert.True(StepUntil(() => LoadErrorPanel.IsShown, 50));
        Assert.Equal(LoadErrorPanel.DefaultMessage, LoadErrorPanel.Current.Message);
        Assert.Equal(0, _titleOpens);

        // Repaired before the retry. The Enter key then presses the panel's retry, and the chain
        // goes on from there.
        Assets.RegisterTemplate(loadingScreen);
        World.Input.SetKey(KeyCode.Return, true);
        Step();
        World.Input.SetKey(KeyCode.Return, false);
        Assert.True(ReachesTitle());
        Assert.False(LoadErrorPanel.IsShown);
    }

    /// <summary>
    /// Here the loading screen itself works and the step after it fails, so the error panel must
    /// appear over a loading screen that is still active but no longer polls. MainManager comes
    /// from the failed template, so no instance may exist until the retry.
    /// </summary>
    [Fact]
    public void A_failed_main_template_load_keeps_the_loading_screen_and_offers_a_retry()
    {
        GameBoot.Register(World);
        var main = Assets.GetTemplate(GameAddresses.MainTemplate);
        Assets.Clear();
        GameBoot.Register(World);
        Assets.RegisterTemplate(GameAddresses.MainTemplate, () => throw new AssetLoadException("main missing"));
        // Loaded by hand, since this test starts the chain without Boot.
        World.Scenes.Load(GameAddresses.StartScene);

        MainManager.初始化游戏();
        Assert.True(StepUntil(() => LoadErrorPanel.IsShown, 50));
        var loading = World.FindFirst<LoadUI>();
        Assert.NotNull(loading);
        Assert.True(loading.gameObject.activeSelf);
        Assert.False(loading.IsPolling);
        Assert.Null(MainManager.Instance);

        Assets.RegisterTemplate(main);
        // Calls the retry directly, without the keyboard.
        LoadErrorPanel.Current.Retry();
        Assert.True(ReachesTitle());
        Assert.NotNull(MainManager.Instance);
    }
}

public sealed class LoadUITests : FrameworkFixture
{
    [Fact]
    public void The_bar_follows_the_load_and_stops_polling_when_full_even_before_completion()
    {
        GameBoot.Register(World);
        var go = new GameObject("LoadUI");
        var ui = go.AddComponent<LoadUI>();
        var pending = new TemplateLoad("never completes");
        // Set before the first frame, so the bar has a load to follow from the start.
        ui.handle = pending; // a load whose completion handler never runs
        Step();

        pending.Report(0.4f);
        World.Step(0.1f);
        Assert.Equal(0.4f, ui.load.fillAmount);
        Assert.True(ui.IsPolling);

        pending.Report(1f);
        World.Step(0.1f);
        Assert.Equal(1f, ui.load.fillAmount);
        Assert.False(ui.IsPolling);
        // The load never completed, which proves that polling stopped because progress reached 1
        // and not because of a completion handler.
        Assert.False(pending.IsDone);
    }
}

public sealed class LocalBuildStartupTests : FrameworkFixture
{
    [Fact]
    public void The_desktop_stand_ins_boot_to_the_title_with_a_stable_local_user()
    {
        // Replaces the scripted services before the boot, so the chain uses the local ones
        // throughout.
        GameServices.UseLocal();
        GameServices.Settings = new PlatformSettings { ClientId = "localbuild00000000" };
        int titles = 0;
        GameHooks.TitleScreenOpened += () => titles++;

        GameBoot.Start(World);
        // Waits for exactly one opening, within 200 frames.
        Assert.True(StepUntil(() => titles == 1, 200));
        var id = MainManager.GetUserId;
        Assert.False(string.IsNullOrEmpty(id));
        Assert.True(Logged("Age verification: passed, play is allowed (code 500); " + LocalAgeVerification.Message));
        Assert.False(Logged("error Message"));
        // A new platform object returns the same id, so the id does not depend on a single
        // instance.
        Assert.Equal(id, new LocalGamePlatform().GetCurrentUserAsync().Result.ObjectId);
    }
}
