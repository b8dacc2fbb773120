/*
 * Checks how a wave's entries turn into enemies: batch sizes, the warning marker before each
 * enemy, the boss-wave cap and the choice of spawn points. Tests take a spawner from the pool,
 * give it entries through BeginSpawnEnemy and advance time, then count live markers, live enemies
 * and spawners waiting in the pool. The cap works on a static count shared by all spawners, so
 * tests that depend on it set it first.
 */
using System.Numerics;
using Engine;
using Xunit;

namespace Game.Tests.Arena;

public sealed class SpawnerTests : ArenaFixture
{
    /// <summary>
    /// The modifier scales the batch and the result is a whole number: on wave 1, 5000 still gives
    /// 2 while 10000 gives 3. The pairs 4 and 5, and 39 and 40, sit on either side of a step.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 2)]
    [InlineData(4, 0, 2)]
    [InlineData(5, 0, 3)]
    [InlineData(25, 0, 7)]
    [InlineData(39, 0, 7)]
    [InlineData(40, 0, 8)]
    [InlineData(1, 10000, 3)]
    [InlineData(30, 10000, 13)]
    [InlineData(1, 5000, 2)]
    public void Batch_size_grows_with_the_wave_and_the_enemy_count_modifier(int wave, int m, int n) =>
        Assert.Equal(n, SpawnEnemy.BatchSize(wave, m));

    [Theory]
    [InlineData(5, 10)]
    [InlineData(10, 15)]
    [InlineData(15, 15)]
    [InlineData(20, 20)]
    [InlineData(35, 25)]
    public void Boss_wave_cap(int wave, int cap) => Assert.Equal(cap, SpawnEnemy.BossWaveCap(wave));

    /// <summary>
    /// A pooled object may already carry the component from earlier use, so one is added only when
    /// it is missing.
    /// </summary>
    SpawnEnemy TakeSpawner()
    {
        var go = PoolManager.Instance.GetGameObject(SpawnEnemy.PoolKey, null, null, Vector3.Zero, 0f, 1f);
        return go.GetComponent<SpawnEnemy>() ?? go.AddComponent<SpawnEnemy>();
    }

    /// <summary>
    /// Num counts ticks, not enemies: each tick releases a whole batch, so 2 ticks on wave 1 give 4
    /// enemies.
    /// </summary>
    static SpawnEnemyStruct Entry(float start, float delta, int num) =>
        new() { StartTime = start, DeltaTime = delta, Num = num, Enemy = Assets.GetTemplate(TestEnemy) };

    int Enemies() => Live(TestEnemy).Count;
    int Markers() => Live(LevelManager.SpawnEffectAddress).Count;

    [Fact]
    public void Each_tick_releases_a_batch_after_a_one_second_warning_and_the_spawner_returns_once()
    {
        AtWave(1);
        TakeSpawner().BeginSpawnEnemy(new List<SpawnEnemyStruct> { Entry(0.5f, 1f, 2), Entry(0f, 1f, 0) });

        Seconds(0.45f);
        Assert.Equal(0, Markers());
        Seconds(0.1f);
        // At 0.55 s the first batch of 2 shows markers, and its enemies follow one second later.
        // The second batch is marked at 1.5 s and is out by 2.55 s; the entry with Num 0 adds
        // nothing.
        Assert.Equal(2, Markers());
        Assert.Equal(0, Enemies());
        Seconds(1f);
        Assert.Equal(2, Enemies()); // first batch
        Seconds(1f);
        Assert.Equal(4, Enemies());
        Assert.Equal(0, Markers());
        Assert.Equal(1, Waiting(SpawnEnemy.PoolKey));
        Seconds(3f);
        Assert.Equal(4, Enemies());
        // Still one spawner waiting three seconds later, so it was not handed back a second time.
        Assert.Equal(1, Waiting(SpawnEnemy.PoolKey));
    }

    [Fact]
    public void LevelEnd_during_the_start_wait_spawns_nothing()
    {
        AtWave(1);
        TakeSpawner().BeginSpawnEnemy(new List<SpawnEnemyStruct> { Entry(1f, 1f, 5), Entry(2f, 1f, 5) });
        Seconds(0.5f);
        EventManager.DispatchEvent("LevelEnd");
        Seconds(4f);
        Assert.Equal(0, Enemies());
        // Both entries were still waiting to start, yet the spawner goes back once, not once per
        // entry.
        Assert.Equal(1, Waiting(SpawnEnemy.PoolKey));
    }

    [Fact]
    public void A_marker_shown_when_the_spawner_stops_goes_back_without_an_enemy()
    {
        AtWave(1);
        TakeSpawner().BeginSpawnEnemy(new List<SpawnEnemyStruct> { Entry(0f, 10f, 1) });
        Seconds(0.5f);
        Assert.Equal(2, Markers());
        EventManager.DispatchEvent("LevelEnd");
        Seconds(1f);
        Assert.Equal(0, Markers());
        Assert.Equal(0, Enemies());
    }

    [Fact]
    public void A_wave_without_entries_hands_its_spawner_straight_back()
    {
        AtWave(1);
        TakeSpawner().BeginSpawnEnemy(new List<SpawnEnemyStruct>());
        // No time passes before this check, so an empty list returns the spawner within the call
        // itself.
        Assert.Equal(1, Waiting(SpawnEnemy.PoolKey));
        var again = TakeSpawner();
        Assert.Equal(0, Waiting(SpawnEnemy.PoolKey));
        Assert.True(again.Spawn);
    }

    [Fact]
    public void A_spawn_held_at_the_boss_wave_cap_is_dropped_when_the_wave_ends()
    {
        AtWave(5);
        Level.bBossLevel = true;
        // A spawn is held while the count is above the cap, so cap + 1 is the lowest count that
        // blocks: 11 on wave 5.
        SpawnEnemy.当前同屏怪物数 = SpawnEnemy.BossWaveCap(5) + 1;
        TakeSpawner().BeginSpawnEnemy(new List<SpawnEnemyStruct> { Entry(0f, 10f, 1) });
        Seconds(2f);
        Assert.Equal(0, Markers() + Enemies());

        EventManager.DispatchEvent("LevelEnd");
        SpawnEnemy.当前同屏怪物数 = 0; // the next wave start resets the count
        AtWave(5);
        // The spawner is taken again but given no entries, so anything that appears now would be
        // the old held spawn, set free by the count of 0.
        TakeSpawner();
        Seconds(2f);
        Assert.Equal(0, Markers() + Enemies());
    }

    [Fact]
    public void Each_enemy_leaving_a_full_boss_wave_lets_one_held_spawn_through()
    {
        AtWave(5);
        Level.bBossLevel = true;
        int cap = SpawnEnemy.BossWaveCap(5);
        SpawnEnemy.当前同屏怪物数 = cap + 1;
        TakeSpawner().BeginSpawnEnemy(new List<SpawnEnemyStruct> { Entry(0f, 10f, 1) }); // a batch of 3
        Seconds(0.5f);
        Assert.Equal(0, Markers());

        SpawnEnemy.当前同屏怪物数 -= 1; // one enemy leaves
        Seconds(0.5f);
        Assert.Equal(1, Markers());
        // The count rises when the marker appears, before its enemy exists. That closes the gap
        // again, so only one of the three held spawns gets through for each enemy that leaves.
        Assert.Equal(cap + 1, SpawnEnemy.当前同屏怪物数);

        SpawnEnemy.当前同屏怪物数 -= 1;
        Seconds(0.5f);
        Assert.Equal(2, Markers());
        Assert.Equal(cap + 1, SpawnEnemy.当前同屏怪物数);
    }

    /// <summary>One batch of a wave-5 boss wave (three enemies), counted by the cap.</summary>
    void SpawnOneBossWaveBatch()
    {
        AtWave(5);
        Level.bBossLevel = true;
        SpawnEnemy.当前同屏怪物数 = 0;
        TakeSpawner().BeginSpawnEnemy(new List<SpawnEnemyStruct> { Entry(0f, 10f, 1) });
        // 1.5 s outlasts the one-second warning, so the batch stands as live enemies that can be
        // killed.
        Seconds(1.5f);
        Assert.Equal(3, SpawnEnemy.当前同屏怪物数);
    }

    [Fact]
    public void Boss_wave_spawns_count_up_and_inactive_enemies_count_down()
    {
        SpawnOneBossWaveBatch();
        var e = Live(TestEnemy)[0].GetComponent<EnemyBase>();
        e.BeAttacked(1_000_000, false, null);
        Assert.Equal(2, SpawnEnemy.当前同屏怪物数);
    }

    [Fact]
    public void An_enemy_the_cap_never_counted_leaves_the_count_alone()
    {
        SpawnOneBossWaveBatch();
        // A summon comes straight from the pool, outside the spawner.
        var t = Assets.GetTemplate(TestEnemy);
        var summon = PoolManager.Instance.GetGameObject(t.Name, t, null, new Vector3(3f, 0f, 0f), 0f, 1f).GetComponent<EnemyBase>();
        summon.BeAttacked(1_000_000, false, null);
        Assert.Equal(3, SpawnEnemy.当前同屏怪物数);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Edge_spawns_lie_on_the_four_lines_and_pit_spawns_inside_the_pit(int side)
    {
        float R = Pit.最大半径;
        // A first integer draw of 6 leads to an edge and the second picks the side; a first draw
        // of 5, used below, leads to the pit.
        Rng.Source = new ScriptedRandom().QueueInt(6, side).QueueFloat(1f);
        var p = SpawnEnemy.SpawnPoint(Pit);
        Assert.Equal(0.8f * R, side switch { 0 => p.X, 1 => -p.X, 2 => p.Y, _ => -p.Y }, 4);

        Rng.Seed(side);
        for (int i = 0; i < 50; i++)
        {
            Rng.Source = new ScriptedRandom().QueueInt(5);
            Rng.Source.SetSeed(i);
            // The small margin absorbs float rounding for points on the rim.
            Assert.True(SpawnEnemy.SpawnPoint(Pit).Length() <= Pit.深渊半径 + 1e-4f);
        }
    }

    [Fact]
    public void A_spawn_point_on_a_wall_never_produces_an_enemy()
    {
        AtWave(1);
        var wall = new GameObject("wall") { layer = Layers.Wall };
        var box = wall.AddComponent<BoxCollider2D>();
        // The box is this large so that a drawn point lands on the wall wherever it falls; the
        // three ticks and their warnings are over within the 4 s.
        box.size = new Vector2(200, 200);
        box.isTrigger = true;
        Step();
        TakeSpawner().BeginSpawnEnemy(new List<SpawnEnemyStruct> { Entry(0f, 1f, 3) });
        Seconds(4f);
        Assert.Equal(0, Markers() + Enemies());
    }
}
