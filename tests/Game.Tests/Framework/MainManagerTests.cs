/*
 * Covers MainManager from waking to quitting: applying saved settings to the shared materials, the
 * red screen effect, the way back to the title, and recovery when the scene or the content fails
 * to load. BuildMain assembles a small main object by hand instead of using the template, so a
 * test can choose settings and inspect the materials. _titleOpens counts title openings and shows
 * whether a start or return has finished.
 */
using Engine;
using Xunit;

namespace Game.Tests.Framework;

public sealed class MainManagerTests : FrameworkFixture
{
    int _titleOpens;

    public MainManagerTests()
    {
        GameBoot.Register(World);
        GameHooks.TitleScreenOpened += () => _titleOpens++;
    }

    /// <summary>The main template, with the save data prepared before the managers wake.</summary>
    MainManager BuildMain(float opacity = 1f, bool cameraEffects = true)
    {
        // The save manager reads the file when it wakes, so the settings go in through the file.
        var saved = new GameData { 游戏设置 = new GameSetting { 弹幕透明度 = opacity, 是否相机效果 = cameraEffects } };
        new SaveFileStore(SaveFileStore.DefaultPath).Write(saved);
        var go = new GameObject("Main");
        // Kept inactive while it is put together, so that both components wake at SetActive(true),
        // with the materials and vignette already assigned.
        go.SetActive(false);
        go.AddComponent<DataManager>();
        var main = go.AddComponent<MainManager>();
        main.ShadowMaterial = new SharedMaterialValues("shadow");
        main.BulletMaterial = new SharedMaterialValues("bullet");
        // Starts away from zero so that a test can see the manager clear it on waking.
        main.Vignette = new VignetteValue { intensity = 0.9f };
        go.SetActive(true);
        return main;
    }

    [Fact]
    public void The_opacity_setting_reaches_both_shared_materials()
    {
        var main = BuildMain(opacity: 0.5f);
        Assert.Equal(0.5f, ((SharedMaterialValues)main.ShadowMaterial).GetFloat("_Alpha"));
        Assert.Equal(0.5f, ((SharedMaterialValues)main.BulletMaterial).GetFloat("_Alpha"));
        Assert.Equal(2999, main.ShadowMaterial.renderQueue);
        Assert.Equal(0f, main.Vignette.intensity);
    }

    [Fact]
    public void A_second_main_manager_destroys_itself_and_the_first_stays()
    {
        var first = BuildMain();
        var second = BuildMain();
        // These frames let the duplicate's destruction and the first manager's start run. One
        // EnterGame call and one title opening show that the duplicate started nothing.
        Step(3);
        Assert.Same(first, MainManager.Instance);
        Assert.False(EngineObject.IsAlive(second.gameObject));
        Assert.True(EngineObject.IsAlive(first.gameObject));
        Assert.Equal(1, AgeCheck.EnterCount);
        Assert.Equal(1, _titleOpens);
    }

    [Fact]
    public void With_camera_effects_off_the_red_screen_leaves_the_vignette_alone()
    {
        var main = BuildMain(cameraEffects: false);
        // Set after BuildMain so that waking cannot overwrite it; 0.25 is a value the effect would
        // visibly change.
        main.Vignette.intensity = 0.25f;
        main.红屏();
        Step(5);
        Assert.Equal(0.25f, main.Vignette.intensity);
    }

    [Fact]
    public void The_red_screen_fades_linearly_and_holds_while_paused()
    {
        var main = BuildMain();
        Step(2);
        main.红屏();
        // One frame of 0.25 s leaves 0.95 of the 1.2 s, so the intensity is 0.95 * 0.35 = 0.3325.
        World.Step(0.25f);
        Assert.Equal(Mathf.Clamp01((1.2f - 0.25f) * 0.35f), main.Vignette.intensity, 5);

        Time.timeScale = 0f;
        float held = main.Vignette.intensity;
        Step(10);
        Assert.Equal(held, main.Vignette.intensity);

        Time.timeScale = 1f;
        // Five frames add 1.25 s, more than the 0.95 s left, so the fade must stop at zero and not
        // go below it.
        World.StepFrames(5, 0.25f);
        Assert.Equal(0f, main.Vignette.intensity);
        Assert.True(main.红屏恢复时间 <= 0f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void BackHome_returns_to_the_title_and_opens_the_result_only_after_a_death(bool died)
    {
        var main = BuildMain();
        Step(3);
        // The first title opening is already counted, so the return is recognised by a rise above
        // this number.
        int before = _titleOpens;
        var player = new GameObject("player").AddComponent<PlayerStandIn>();
        main.Player = player;
        Transform followed = null;
        GameHooks.CameraFollow = t => followed = t;

        main.BackHome(died);

        // Get returns null for a screen that has not been opened, which counts as closed here.
        Assert.Equal(died, StandInScreen.Get("VictoryUI")?.IsOpen ?? false);
        // The title is closed at once and opens again when the scene load finishes some frames
        // later. The player is already forgotten and the camera back on the main object, so
        // nothing follows an object about to be destroyed.
        Assert.False(StandInScreen.Get("StartUI").IsOpen);
        Assert.Null(main.Player);
        Assert.Same(main.transform, followed);

        Assert.True(StepUntil(() => _titleOpens > before, 20));
        Assert.True(StandInScreen.Get("StartUI").IsOpen);
        Assert.False(EngineObject.IsAlive(player.gameObject));
    }

    [Fact]
    public void A_failed_start_scene_load_offers_a_retry()
    {
        // Registered before BuildMain, because the manager's first load must be the one that
        // fails.
        World.Scenes.Register(GameAddresses.StartScene, () => throw new InvalidOperationException("scene broken"));
        var main = BuildMain();
        Assert.True(StepUntil(() => LoadErrorPanel.IsShown, 20));

        World.Scenes.Register(GameAddresses.StartScene, () => { });
        main.BackHome(false); // any later load still works; the retry loads the scene again too
        LoadErrorPanel.Current.Retry();
        // BackHome and the retry each load the scene, so two title openings are awaited.
        Assert.True(StepUntil(() => _titleOpens >= 2, 20));
        Assert.False(LoadErrorPanel.IsShown);
    }

    [Fact]
    public void Quitting_tells_the_age_check_that_the_game_is_left()
    {
        BuildMain();
        World.SendQuit();
        Assert.Equal(1, AgeCheck.LeaveCount);
    }

    /// <summary>
    /// The empty Start lets a player exist without the set-up of a real run.
    /// </summary>
    sealed class PlayerStandIn : Player { protected override void Start() { } }

    [Fact]
    public void Invalid_content_stops_before_the_title_and_a_retry_goes_on_once_it_loads()
    {
        var empty = Directory.CreateTempSubdirectory("varnoquel-bad-content").FullName;
        // The failed load has to come before BuildMain, since the manager looks at the content
        // state on its way to the title.
        Assert.False(ConfigManager.Instance.TryLoad(empty));
        BuildMain();
        Step(3);
        Assert.Equal(0, _titleOpens);
        Assert.True(LoadErrorPanel.IsShown);
        Assert.Equal(MainManager.ContentInvalidMessage, LoadErrorPanel.Current.Message);
        LoadErrorPanel.Current.Retry(); // the shipped content is valid
        Step(2);
        Assert.Equal(1, _titleOpens);
        Assert.True(ConfigManager.Instance.IsLoaded);
    }
}
