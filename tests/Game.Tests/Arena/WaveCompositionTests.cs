/*
 * Checks what each wave is made of: its entries, timing and length, which enemies and bosses may
 * be drawn, and how a boss enters. Tests set roundNum to one less than the wanted wave, because
 * RoundStart(false) advances it before setting the wave up. Entries and bosses are also drawn by
 * calling LevelManager's functions directly with a list that collects the drawn names, and random
 * rules are repeated over twenty seeds.
 */
using Engine;
using Xunit;

namespace Game.Tests.Arena;

public sealed class WaveCompositionTests : ArenaFixture
{
    static HashSet<string> Tier(int t) => ConfigManager.Instance._怪物列表.Enemies[t].ToHashSet();

    /// <summary>
    /// The delta equals entries × step, so the entries take turns evenly: 7 entries at 0.5 s repeat
    /// every 3.5 s. The rows for 39 and 41 agree because the number of entries stops at 10.
    /// </summary>
    [Theory]
    [InlineData(1, 3, 10, 1f, 3f, 25f)]
    [InlineData(4, 3, 10, 1f, 3f, 25f)]
    [InlineData(6, 4, 15, 1f, 4f, 30f)]
    [InlineData(11, 5, 18, 1f, 5f, 35f)]
    [InlineData(16, 6, 20, 1f, 6f, 40f)]
    [InlineData(21, 7, 42, 0.5f, 3.5f, 40f)]
    [InlineData(26, 8, 36, 0.5f, 4f, 40f)]
    [InlineData(31, 9, 32, 0.5f, 4.5f, 40f)]
    [InlineData(39, 10, 30, 0.5f, 5f, 40f)]
    [InlineData(41, 10, 30, 0.5f, 5f, 40f)]
    public void Normal_waves(int wave, int entries, int num, float step, float delta, float length)
    {
        Level.roundNum = wave - 1;
        Level.RoundStart(false);

        var names = new List<string>();
        // This is a fresh draw for inspection, apart from the one RoundStart made; the wave length
        // and boss flag below come from RoundStart.
        var list = LevelManager.NormalWaveEntries(wave, names);
        Assert.Equal(entries, list.Count);
        for (int i = 0; i < list.Count; i++)
        {
            Assert.Equal(i * step, list[i].StartTime);
            Assert.Equal(delta, list[i].DeltaTime);
            Assert.Equal(num, list[i].Num);
        }
        // No enemy is drawn twice for the same wave.
        Assert.Equal(entries, names.Distinct().Count());
        Assert.Equal(length, Level.remainTime);
        Assert.False(Level.bBossLevel);
    }

    /// <summary>
    /// Here the delta is (entries + 1) × step, one step longer than a full turn: 2 entries at 1 s
    /// repeat every 3 s, and 10 at 0.5 s every 5.5 s.
    /// </summary>
    [Theory]
    [InlineData(5, 2, 8, 1f, 3f, 30f)]
    [InlineData(10, 3, 7, 1f, 4f, 40f)]
    [InlineData(15, 4, 7, 1f, 5f, 50f)]
    [InlineData(20, 5, 12, 0.5f, 3f, 60f)]
    [InlineData(25, 6, 12, 0.5f, 3.5f, 60f)]
    [InlineData(30, 7, 12, 0.5f, 4f, 60f)]
    [InlineData(45, 10, 12, 0.5f, 5.5f, 60f)]
    [InlineData(50, 10, 14, 0.5f, 5.5f, 60f)]
    public void Boss_waves(int wave, int entries, int num, float step, float delta, float remain)
    {
        Level.roundNum = wave - 1;
        Level.RoundStart(false);

        var list = LevelManager.BossWaveEntries(wave, new List<string>());
        Assert.Equal(entries, list.Count);
        Assert.All(list, e => { Assert.Equal(num, e.Num); Assert.Equal(delta, e.DeltaTime); });
        Assert.Equal(step, list[1].StartTime);
        Assert.True(Level.bBossLevel);
        Assert.Equal(remain, Level.remainTime);
    }

    [Fact]
    public void Wave_one_of_a_new_run_draws_three_tier_zero_enemies_and_saves_nothing()
    {
        Level.RoundStart(false);

        Assert.Equal(1, Level.roundNum);
        Assert.Equal(GameState.Running, GM.GameState);
        Assert.True(Level.LevelStart);
        Assert.Equal(25f, Level.remainTime);
        Assert.DoesNotContain("save", Calls);
        Assert.Contains("timer True", Calls);
        Assert.Equal(1, WaveStarts.Count);

        // Wave 1 to 4 open only tier 0: the draw's range [0, 0) yields 0.
        for (int seed = 0; seed < 20; seed++)
        {
            Rng.Seed(seed);
            var names = new List<string>();
            var entries = LevelManager.NormalWaveEntries(3, names);
            Assert.Equal(3, names.Distinct().Count());
            Assert.All(names, n => Assert.Contains(n, Tier(0)));
            Assert.All(entries, e => Assert.NotNull(e.Enemy));
        }
    }

    [Fact]
    public void A_later_wave_saves_the_continue_run_record_first()
    {
        Level.roundNum = 1;
        Level.RoundStart(false);
        // Being first matters, not just being present: the record is saved before the other
        // recorded calls of the wave start.
        Assert.Equal("save", Calls[0]);
    }

    [Fact]
    public void Bosses_before_wave_thirty_never_repeat_and_the_wave_thirty_boss_is_not_recorded()
    {
        var table = ConfigManager.Instance._怪物列表;
        for (int seed = 0; seed < 20; seed++)
        {
            Rng.Seed(seed);
            var met = new List<string>();
            // DrawBoss adds its pick to the list and avoids names already there, so one list must
            // be passed through all five waves.
            foreach (var wave in new[] { 5, 10, 15, 20, 25 }) LevelManager.DrawBoss(wave, met);
            Assert.Equal(5, met.Distinct().Count());
            Assert.Contains(met[0], table.Bosses[0]); // wave 5 opens tier 0 only

            var finale = LevelManager.DrawBoss(30, met);
            Assert.Contains(finale, table.Bosses[5]);
            // The wave-30 boss comes from tier 5 and is returned without being added, so the list
            // stays at five.
            Assert.Equal(5, met.Count);
        }
    }

    [Fact]
    public void Every_fifth_wave_is_a_boss_wave_whose_boss_enters_after_five_seconds()
    {
        Level.roundNum = 4;
        Level.RoundStart(false);
        Assert.True(Level.bBossLevel);
        Assert.Contains("timer False", Calls);
        // Scale 3 tells the boss's marker from those of ordinary enemies, which use the same
        // address.
        Assert.Single(Live(LevelManager.SpawnEffectAddress), m => m.transform.localScale.X == 3f);

        // The two waits stop at 4.9 s and 5.1 s, on either side of the five-second entrance.
        Seconds(4.9f);
        Assert.DoesNotContain(Calls, c => c.StartsWith("boss bar"));
        Seconds(0.2f);

        var boss = Assert.Single(GM.已经出现过的Boss);
        Assert.Contains("boss bar " + boss, Calls);
        var enemy = Live(boss).Single().GetComponent<EnemyBase>();
        Assert.True(enemy.bBoss);
        Assert.Equal(30f, Level.remainTime); // a boss wave never runs down
    }

    [Fact]
    public void The_boss_does_not_enter_when_the_player_was_replaced()
    {
        Level.roundNum = 4;
        Level.RoundStart(false);
        // The player is replaced during the five-second wait. The boss was already drawn and
        // recorded by then, so its name is listed although no such enemy is live, and its marker
        // is gone too.
        SpawnPlayer(default);
        Seconds(5.2f);
        var boss = Assert.Single(GM.已经出现过的Boss);
        Assert.Empty(Live(boss));
        Assert.DoesNotContain(Live(LevelManager.SpawnEffectAddress), m => m.transform.localScale.X == 3f);
    }
}
