/*
 * Checks how a run stops, resumes and ends through the pause, defeat and result screens. Each test
 * puts the arena at a wave, drives a screen by key, button or direct call, then reads the game
 * state, the time scale and the fixture's `GameEnds` count. Repeated calls and late ad rewards are
 * frequent here, because a revive, a payout or the end of a run must take effect once. Ads pay out
 * only when a test calls `WatchAds`, which lets a test place the reward before or after another
 * action.
 */
using System.Numerics;
using Engine;
using Xunit;

namespace Game.Tests.UiRun;

public sealed class RunEndScreenTests : RunUiFixture
{
    [Fact]
    public void Pause_stops_time_and_continue_restores_it_and_rearms_escape()
    {
        AtWave(4);
        Time.timeScale = 1f;
        Ui<MainUI>();
        Press(KeyCode.Escape);
        var pause = Ui<PauseUI>();
        Assert.True(pause.IsOpen);
        Assert.Equal(0f, Time.timeScale);
        Assert.Equal(GameState.Pause, GM.GameState);

        Press(KeyCode.Escape); // Escape continues
        Assert.False(pause.IsOpen);
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(GameState.Running, GM.GameState);

        Press(KeyCode.Escape); // and pauses again
        Assert.True(pause.IsOpen);
        // The second call finds the screen already closed. It must not register the Escape
        // callback again, or the `Assert.Single` below would see two entries naming `OpenPause`.
        pause.Continue();
        pause.Continue();
        Assert.Equal(GameState.Running, GM.GameState);
        Assert.Single(GM.返回回调, a => a.Method.Name.Contains("OpenPause"));
    }

    /// <summary>
    /// Holds the key for one step and releases it for another, so that the next `Press` of the same
    /// key counts as a new key press.
    /// </summary>
    void Press(KeyCode k)
    {
        World.Input.SetKey(k, true); Step();
        World.Input.SetKey(k, false); Step();
    }

    [Fact]
    public void Ending_from_pause_asks_first_and_keeps_the_ended_state()
    {
        AtWave(4);
        var pause = Ui<PauseUI>();
        pause.EndGame();
        // The run is lost for good: only the confirm ends it.
        Assert.Equal(0, GameEnds);
        Assert.True(pause.IsOpen);
        var tips = Ui<TipsUI>();
        Assert.True(tips.描述信息显示中);
        // `Click` also steps past the button's press delay; without those steps the confirm would
        // not have run when the state is read.
        Click(tips.确认Button);
        Assert.Equal(GameState.Over, GM.GameState);
        Assert.Empty(GM.返回回调);
        Assert.Equal(1, GameEnds);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void A_revive_heals_and_kills_common_enemies_near_the_player_only()
    {
        AtWave(6);
        Player.transform.position = Vector3.Zero;
        // The kill radius is bracketed by distance: 10 units away dies, 26 survives. The boss
        // stands at 8, inside that range, so only its `bBoss` flag can explain why it is spared.
        var near = SpawnEnemyAt(TestEnemy, new Vector3(10, 0, 0));
        var far = SpawnEnemyAt(TestEnemy, new Vector3(26, 0, 0));
        var boss = SpawnEnemyAt(TestBoss, new Vector3(0, 8, 0));
        boss.EnemyInformation.bBoss = true;
        int bossHp = boss.EnemyInformation.血量;
        Step();
        RunUiWiring.OpenJoysticks(Player);
        Player.当前血量 = 0;
        Player.Dead();
        var defeat = Ui<DefeatUI>();
        Assert.True(defeat.IsOpen);
        Assert.Equal(0f, Time.timeScale);
        Assert.False(Ui<JoystickUI>().IsOpen);

        defeat.AdsContinueGame();
        defeat.AdsContinueGame();
        WatchAds(); // two rewards, one revive
        Assert.False(defeat.IsOpen);
        Assert.Equal(1f, Time.timeScale);
        // 100 is the maximum health the fixture gives the character, so the revive refills it
        // completely from 0.
        Assert.Equal(100, Player.当前血量);
        Assert.True(Player.复活过);
        Assert.True(Ui<JoystickUI>().IsOpen);
        Assert.False(near.gameObject.activeSelf);
        Assert.True(far.gameObject.activeSelf);
        Assert.True(boss.gameObject.activeSelf);
        Assert.Equal(bossHp, boss.EnemyInformation.血量);
        Assert.Equal(0, GameEnds);

        // `复活过` is already set by the first revive, so this death skips the defeat screen and its
        // offer.
        Player.Dead(); // the second death ends the run at once
        Assert.False(defeat.IsOpen);
        Assert.Equal(1, GameEnds);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void Giving_up_ends_the_run_once_and_a_late_ad_revives_nobody()
    {
        AtWave(6);
        Player.Dead();
        var defeat = Ui<DefeatUI>();
        // The ad is requested before giving up and pays out afterwards, so its reward arrives when
        // the run is already over.
        defeat.AdsContinueGame();
        defeat.GiveUpGame();
        defeat.GiveUpGame();
        WatchAds();
        Assert.Equal(1, GameEnds);
        // Ending the run may leave the player null or destroyed. Both pass, and only a living
        // player marked as revived fails.
        Assert.False(Player != null && !Player.IsDestroyed && Player.复活过);
    }

    /// <summary>
    /// The gain per wave flattens: 71 tokens from wave 10 to 30 (about 3.6 a wave), but 108 from 30
    /// to 100 (about 1.5 a wave). Wave 1 pays nothing.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 10)]
    [InlineData(10, 65)]
    [InlineData(30, 136)]
    [InlineData(100, 244)]
    public void Tokens_follow_the_curve_over_waves(int wave, int tokens) => Assert.Equal(tokens, VictoryUI.Tokens(wave));

    [Fact]
    public void The_result_pays_tokens_once_and_shows_the_run()
    {
        AtWave(10);
        var user = DataManager.Instance._gameData.UserData;
        int before = user.GoldCoin;
        // The damage total is larger than a 32-bit integer can hold, so this also proves that the
        // value reaches the text without overflowing.
        GM.结算数据 = new 结算数据 { 击杀数 = 42, 魔晶获取量 = 300, 造成总伤害 = 123456789012, 击杀Boss数量 = 2 };
        Player.升级信息列表["快装"] = (2, new 升级信息 { 升级名称 = "快装", 升级图标 = "" });
        GM.GameOver();
        var result = Ui<VictoryUI>();
        Assert.True(result.IsOpen);
        Assert.Equal(before + 65, user.GoldCoin);
        Assert.Equal("+65", result.CoinNum.text);
        // The run ends during wave 10, and the screen shows one less, 9.
        Assert.EndsWith("：9", result.通关层数.text);
        Assert.EndsWith("：123456789012", result.造成总伤害.text);
        Assert.Equal("2", result.升级列表根.GetChild(0).Find("num").GetComponent<Engine.UI.Text>().text);
        Assert.Empty(GM.返回回调);

        // Neither reopening the screen nor a second `GameOver` may pay the 65 tokens again.
        result.Close();
        result.Open();
        GM.GameOver();
        Assert.Equal(before + 65, user.GoldCoin);
    }

    /// <summary>
    /// The hint needs wave 30 and a level not below the highest unlocked one. With 2 unlocked,
    /// level 3 first raises the unlock to 3 and level 2 already equals it, so both show the hint;
    /// level 1 does not. At wave 29 even the top level shows nothing.
    /// </summary>
    [Theory]
    [InlineData(30, 2, 3, true)]
    [InlineData(30, 2, 2, true)]
    [InlineData(30, 2, 1, false)]
    [InlineData(29, 3, 3, false)]
    public void The_new_difficulty_hint_follows_the_finale(int wave, int unlocked, int level, bool shown)
    {
        var user = DataManager.Instance._gameData.UserData;
        user.解锁难度等级 = unlocked;
        Difficulty = level;
        AtWave(wave);
        if (wave == 30 && level == unlocked + 1) user.解锁难度等级 += 1; // what the finale does
        VictoryUI.OpenAfterRun();
        Assert.Equal(shown, Ui<VictoryUI>().解锁新的难度等级提示.activeSelf);
    }
}
