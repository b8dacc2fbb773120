/*
 * Checks how waves and runs end: by timer, by the boss's death, by the wave-30 finale, by quitting
 * or by the game-end event. A normal end pauses the game and shows the pads, and taking a pad
 * opens the shop; wave 30 instead unlocks a difficulty and ends the run in the standard and elite
 * modes. The fixture's hooks record what happens in Calls, Switches, Uploads and the event
 * counters, so tests clear Calls when only later entries matter.
 */
using Engine;
using Xunit;

namespace Game.Tests.Arena;

public sealed class WaveFlowTests : ArenaFixture
{
    [Fact]
    public void The_wave_timer_runs_in_physics_steps_and_ends_the_wave_clearing_the_arena()
    {
        Level.RoundStart(false);
        // 0.05 s frames carry 2.5 physics steps of 0.02 s on average: ten frames are 25 steps.
        Frames(10, 0.05f);
        // 25 steps of 0.02 s take 0.5 s off the 25 s wave, leaving 24.5.
        Assert.Equal(25f - 25 * Time.FixedStep, Level.remainTime, 3);

        Assert.True(StepUntil(() => LiveEnemies() > 0, 200));
        Assert.True(StepUntil(() => GM.GameState == GameState.Pause, 1000));

        Assert.Equal(0f, Level.remainTime);
        Assert.Equal(1, LevelEnds);
        Assert.Equal(new[] { true }, Switches);
        Assert.Contains("guide 1", Calls);
        Assert.DoesNotContain("boss gift", Calls);
        Assert.Equal(1, WaveEnds.Count);
        Assert.True(Level.LevelStart); // still set while the pads are shown
        // The clearing is checked one step after the pause, so enemies need not be gone in the
        // very step that ends the wave.
        Step();
        Assert.Equal(0, LiveEnemies());
        Assert.Equal(4, Pads().Count(p => p.gameObject.activeSelf));
    }

    int LiveEnemies() => World.FindAll<EnemyBase>().Count(e => e.gameObject.activeInHierarchy);

    /// <summary>
    /// Passing true includes inactive pads. Without them, the check that all pads are hidden would
    /// pass on an empty list.
    /// </summary>
    List<深渊进化> Pads() => World.FindAll<深渊进化>(true).ToList();

    [Fact]
    public void A_boss_wave_ends_only_when_its_boss_dies()
    {
        Level.roundNum = 4;
        Level.RoundStart(false);
        Seconds(5.2f);
        var boss = World.FindAll<EnemyBase>().Single(e => e.bBoss && e.gameObject.activeSelf);
        // A timer already below zero would end a normal wave, so still running after five steps
        // shows the boss wave ignores it.
        Level.remainTime = -5f;
        Step(5);
        Assert.Equal(GameState.Running, GM.GameState);

        Calls.Clear();
        boss.BeAttacked(1_000_000, false, null);

        // No step runs between the killing blow and this check: the wave ends inside the
        // BeAttacked call.
        Assert.Equal(GameState.Pause, GM.GameState);
        Assert.Equal(1, LevelEnds);
        Assert.Equal(new[] { "boss gift", "close boss bar" }, Calls.Where(c => c is "boss gift" or "close boss bar"));
        Assert.Equal(1, GM.结算数据.击杀Boss数量);
    }

    /// <summary>
    /// The unlocked level rises only when the difficulty played is exactly one above it: 2 with 1
    /// unlocked gives 2, while playing 1 or 3 leaves it at 1.
    /// </summary>
    [Theory]
    [InlineData(模式类型.标准模式, 2, 1, 2)]
    [InlineData(模式类型.精英模式, 2, 1, 2)]
    [InlineData(模式类型.标准模式, 1, 1, 1)]
    [InlineData(模式类型.标准模式, 3, 1, 1)]
    public void Wave_thirty_in_standard_and_elite_modes_unlocks_and_ends_the_run(模式类型 mode, int difficulty, int unlocked, int unlockedAfter)
    {
        var user = DataManager.Instance._gameData.UserData;
        user.解锁难度等级 = unlocked;
        Difficulty = difficulty;
        Level._模式类型 = mode;
        Level.bBossLevel = true;
        Player.已经用时 = 1234.5f;
        float clockAtUpload = float.NaN;
        var record = ArenaHooks.UploadScore;
        // Wraps the fixture's hook to note the run clock at the moment of upload, then passes the
        // call on so that Uploads is still filled.
        ArenaHooks.UploadScore = (n, s) => { clockAtUpload = Player.已经用时; record(n, s); };
        AtWave(30);

        Level.RoundEnd();

        // The unlock happens inside RoundEnd, while the upload and the game end wait for the
        // five-second finale.
        Assert.Equal(unlockedAfter, user.解锁难度等级);
        Assert.Empty(Switches);
        Assert.DoesNotContain("boss gift", Calls);
        Assert.Equal(0, WaveEnds.Count);
        Seconds(4.9f);
        Assert.Equal(0, GameEnds);
        Seconds(0.2f);
        var (name, score) = Assert.Single(Uploads);
        Assert.Equal("QWV" + difficulty, name);
        Assert.Equal((double)clockAtUpload, score); // the run clock at the upload, widened
        Assert.InRange(score, 1234.5 + 4.9, 1234.5 + 5.1); // the clock ran on through the finale's 5 s
        Assert.Equal(1, GameEnds);
        Assert.False(Level.LevelStart);
    }

    [Fact]
    public void A_finale_left_for_home_does_not_end_the_next_run()
    {
        Level._模式类型 = 模式类型.标准模式;
        Level.bBossLevel = true;
        AtWave(30);
        Level.RoundEnd();
        Seconds(2f);
        GM.QuitGame(); // home from the pause screen within the finale's 5 s
        GM.GameStart();
        AtWave(1);
        // Read after the quit and restart, so an end they raise themselves is not counted. The 5 s
        // that follow outlast the 3 s the old finale had left.
        int endsBefore = GameEnds;

        Seconds(5f);
        Assert.Equal(endsBefore, GameEnds);
        Assert.Empty(Uploads);
        Assert.False(GM.RunEnded);
        Assert.Equal(GameState.Running, GM.GameState);
    }

    [Theory]
    [InlineData(模式类型.无尽模式)]
    [InlineData(模式类型.无限火力)]
    public void Wave_thirty_in_endless_modes_goes_on(模式类型 mode)
    {
        Level._模式类型 = mode;
        Level.bBossLevel = true;
        AtWave(30);
        Level.RoundEnd();
        // Six seconds go past the time at which a finale would have ended the run.
        Seconds(6f);
        Assert.Equal(new[] { true }, Switches);
        Assert.Contains("boss gift", Calls);
        Assert.Equal(0, GameEnds);
        Assert.Empty(Uploads);
    }

    [Fact]
    public void An_invalid_mode_at_wave_thirty_is_an_error()
    {
        Level._模式类型 = (模式类型)7;
        AtWave(30);
        Assert.Throws<ArgumentOutOfRangeException>(() => Level.RoundEnd());
    }

    [Fact]
    public void The_dummy_mode_leaves_the_wave_number_and_has_no_timer()
    {
        Level.roundNum = 7;
        Level.RoundStart(true);

        Assert.Equal(7, Level.roundNum);
        Assert.True(Level.bBossLevel);
        Assert.True(Level.LevelStart);
        Assert.Equal(30f, Level.remainTime);
        // The exact list also shows that no save is made, although the wave number is above 1.
        Assert.Equal(new[] { "timer False", "end dummy button" }, Calls);
        Assert.Equal(0, WaveStarts.Count);
        Assert.NotNull(Enemy木桩.木桩);
        Seconds(2f);
        Assert.Equal(30f, Level.remainTime);
    }

    [Fact]
    public void Taking_a_pad_applies_it_opens_the_shop_and_hides_the_pads()
    {
        Level.RoundStart(false);
        Level.RoundEnd();
        // The radius is remembered because the record may not start at zero; the pad's 333 must be
        // added to it, not replace it.
        int radius = Pit.属性增强.深渊半径;
        Calls.Clear();

        Level.下一波Buff选择结束(new 深渊属性增强 { 血量增强 = 300, 深渊半径 = 333 });

        Assert.Equal(new[] { "shop" }, Calls);
        Assert.Equal(300, Pit.属性增强.血量增强);
        Assert.Equal(radius + 333, Pit.属性增强.深渊半径);
        Assert.False(Level.LevelStart);
        // True was recorded when the wave ended and false when the pad was taken.
        Assert.Equal(new[] { true, false }, Switches);
        Assert.All(Pads(), p => Assert.False(p.gameObject.activeSelf));
    }

    [Fact]
    public void GameEnd_stops_the_wave()
    {
        Level.RoundStart(false);
        EventManager.DispatchEvent(GameManager.GameEndEvent);
        Assert.False(Level.LevelStart);
        Assert.Equal(GameState.Over, GM.GameState);
    }
}
