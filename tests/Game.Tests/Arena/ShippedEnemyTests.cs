/*
 * Runs each enemy and boss named in the shipped content tables as its own test case, so new
 * content is covered without editing the test. Each case spawns one enemy 7 units from the player,
 * steps a wave-6 fight 200 times, then checks the log, the enemy's survival, its bullets and its
 * child bodies.
 */
using System.Numerics;
using Engine;
using Xunit;

namespace Game.Tests.Arena;

/// <summary>Every shipped enemy and boss, spawned beside the player in a running wave, acts out its skills without a fault.</summary>
public sealed class ShippedEnemyTests : ArenaFixture
{
    public static IEnumerable<object[]> Enemies()
    {
        var r = ContentLoader.Load(ContentLoader.DefaultDirectory);
        Assert.Empty(r.Errors);
        var t = r.Tables.怪物列表;
        // Distinct keeps a name listed in several tiers from running twice.
        return t.Enemies.Values.Concat(t.Bosses.Values).SelectMany(l => l).Distinct().Select(n => new object[] { n });
    }

    [Theory]
    [MemberData(nameof(Enemies))]
    public void The_enemy_acts_out_its_skills_beside_the_player(string name)
    {
        AtWave(6);
        Level.LevelStart = true; // looping skills run only inside a wave
        var def = ConfigManager.Instance._怪物列表.定义[name];
        var at = Player.transform.position + new Vector3(7f, 0f, 0f);
        var enemy = SpawnEnemyAt(name, at);
        int bullets = 0;
        for (int i = 0; i < 200; i++)
        {
            // Health is refilled before each step so that damage does not build up and end the
            // fight early.
            Player.当前血量 = Player.角色属性.最大血量 = 1000f;
            Step();
            // Keeps the highest count seen in any step, since bullets may be gone by the last one.
            // Dead bullets and those not aimed at the player's layer are left out.
            bullets = Math.Max(bullets, World.FindAll<BulletMono>().Count(b => !b.bDead && Layers.InMask(Layers.Player, b.Attribute._子弹属性.作用对象)));
        }
        Assert.DoesNotContain(Logs, l => l.Level >= LogLevel.Error);
        Assert.True(enemy.gameObject.activeInHierarchy, "still in the fight");
        // Bullets are demanded if the enemy has a frame-triggered bullet skill, or if another
        // enemy present, such as a summon, has any bullet skill.
        bool volleys = def.技能.Any(s => s is EnemySpawnBullet && s._技能触发时机 == 技能触发时机.帧刷新触发)
            || World.FindAll<EnemyBase>().Any(e => e != enemy && e.Skills.Any(s => s is EnemySpawnBullet));
        if (volleys) Assert.True(bullets > 0, "its volleys fired");
        if (def.子体位置.Count > 0) Assert.Equal(def.子体位置.Count, enemy.子体们.Count);
    }
}
