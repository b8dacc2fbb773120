using System.Numerics;
using Engine;
using Xunit;

namespace Game.Tests.Combat;

/// <summary>One shot from the muzzle to the pool, headless.</summary>
public sealed class OneShotTests : BulletFixture
{
    [Fact]
    public void A_shot_flies_hits_once_scales_crits_heals_ends_and_goes_back_to_the_pool()
    {
        var enemy = Enemy(new Vector2(4f, 0f));
        var spawn = new ProbeEffect();
        var frame = new ProbeEffect();
        var death = new ProbeEffect();
        var onHit = new ProbeEffect { Body = (_, list) => ((伤害值类)list[1]).伤害比例 += 5000 };
        var record = With(技能触发时机.生成时触发, spawn);
        With(技能触发时机.帧刷新触发, frame, record);
        With(技能触发时机.命中时触发, onHit, record);
        With(技能触发时机.消亡时触发, death, record);

        var attr = Attr(攻击力: 40, 命中次数: 1) with
        {
            伤害比例 = 5000,           // × 2 with the effect's 5000
            无法暴击 = false, 暴击率 = 10000, 暴击伤害 = 5000,
            吸血 = 2500,
        };
        var bullet = Assert.Single(Fire(Node(attr, speed: 20f), record, at: Vector2.Zero));

        Assert.True(StepUntil(() => bullet.bDead, 30));

        // Hit once, 40 × 2 = 80 before the critical roll, 80 × 1.5 = 120 dealt.
        var hit = Assert.Single(enemy.Hits);
        Assert.Equal((120, true), (hit.Atk, hit.Crit));
        Assert.Same(bullet.bullet, hit.Source);
        Assert.Equal(20f, Assert.Single(Player.Heals), 4); // a quarter of 80

        // The on-hit run saw the target and the damage record; the other timings saw nothing.
        var run = Assert.Single(onHit.Runs);
        Assert.Same(enemy, run.List[0]);
        Assert.IsType<伤害值类>(run.List[1]);
        Assert.Single(spawn.Runs);
        Assert.Single(death.Runs);
        Assert.NotEmpty(frame.Runs);
        Assert.True(bullet.transform.position2D.X > 3f);

        // Ended: inactive, effects cleared, back in the pool after half a second.
        Assert.False(bullet.gameObject.activeSelf);
        Assert.True(bullet.bullet.End);
        Assert.Empty(bullet.bullet.触发效果列表);
        Step(9);
        Assert.NotEqual(Layers.InPool, bullet.gameObject.layer);
        Step(2);
        Assert.Equal(Layers.InPool, bullet.gameObject.layer);

        // The next shot reuses it with a fresh life: hit-once memory cleared, new attributes.
        var again = Assert.Single(Fire(Node(Attr(攻击力: 7), speed: 20f), at: Vector2.Zero));
        Assert.Same(bullet, again);
        Assert.Null(again.Damage._lastCollider2D);
        Assert.True(StepUntil(() => again.bDead, 30));
        Assert.Equal(7, enemy.Hits[^1].Atk);
        Assert.Equal(2, enemy.Hits.Count);
    }
}
