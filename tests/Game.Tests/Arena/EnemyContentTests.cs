/*
 * Checks the loaded enemy table against the needs of the wave flow: names resolve, enough distinct
 * enemies are open at a wave, and spawned enemies match their definitions. The open tiers follow
 * from wave / 5, and Open rebuilds that pool so its size can be compared with the need.
 */
using Engine;
using Xunit;

namespace Game.Tests.Arena;

/// <summary>The shipped enemy table must let every draw of the wave flow finish without repeats.</summary>
public sealed class EnemyContentTests : ArenaFixture
{
    static 怪物列表 Table => ConfigManager.Instance._怪物列表;

    /// <summary>
    /// Tiers 0 to k − 1 are open, and at least tier 0. A missing or empty tier falls back to tier
    /// 0, which must therefore exist; Distinct drops the repeats this causes.
    /// </summary>
    static IEnumerable<string> Open(Dictionary<int, List<string>> tiers, int k) =>
        Enumerable.Range(0, Math.Max(k, 1)).SelectMany(t => tiers.TryGetValue(t, out var l) && l.Count > 0 ? l : tiers[0]).Distinct();

    [Fact]
    public void Every_listed_enemy_boss_and_the_dummy_has_a_definition_and_a_template()
    {
        var names = Table.Enemies.Values.Concat(Table.Bosses.Values).SelectMany(l => l).Append(Table.木桩).ToList();
        foreach (var n in names)
        {
            Assert.True(Table.定义.ContainsKey(n), n);
            Assert.True(Assets.TryGetTemplate(n, out _), n);
        }
        Assert.All(Table.定义.Values.Where(d => d.子体 != null), d => Assert.True(Table.定义.ContainsKey(d.子体)));
        Assert.All(Table.Bosses.Values.SelectMany(l => l), b => Assert.Equal("Boss", Table.定义[b].种类));
    }

    [Fact]
    public void Normal_waves_find_enough_different_enemies_and_boss_waves_an_unmet_boss()
    {
        for (int wave = 1; wave <= 60; wave++)
        {
            int k = wave / 5;
            // Wave 12 gives k = 2, so tiers 0 and 1 together must hold 5 different enemies; from
            // wave 40 the need stays at 10.
            if (wave % 5 != 0) Assert.True(Open(Table.Enemies, k).Count() >= (wave < 40 ? k + 3 : 10), "wave " + wave);
            else if (wave < 30) Assert.True(Open(Table.Bosses, k).Count() >= wave / 5, "wave " + wave);
        }
        // The boss check above ends at wave 25, where k = 5 reads tiers 0 to 4, so tier 5 needs a
        // check of its own.
        Assert.NotEmpty(Table.Bosses[5]);
    }

    [Fact]
    public void Shipped_enemies_spawn_on_the_enemy_layer_with_their_collider()
    {
        AtWave(1);
        foreach (var name in Table.Enemies.Values.SelectMany(l => l))
        {
            var e = SpawnEnemyAt(name);
            Assert.Equal(Layers.Enemy, e.gameObject.layer);
            Assert.Equal("Enemy", e.gameObject.Tag);
            Assert.Equal(Table.定义[name].半径, e.ColliderRadius);
            Assert.Equal(Table.定义[name].速度 > 0f, e.MoveBase != null);
        }
    }
}
