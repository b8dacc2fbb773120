/*
 * Checks the round blast and the cross-shaped blast: their size, damage, visuals and behaviour
 * when a blast sets off another. Bomb parks a bullet that has no targets of its own, and Blast
 * builds an effect aimed at the enemy layer, so recorded hits come from the explosion. Effect and
 * bullet can both carry blast data, and the two are added together for a run. Enemies are placed
 * and stepped before the effect searches for them.
 */
using System.Numerics;
using Engine;
using Game.Tests.Combat;
using Xunit;

namespace Game.Tests.Weapon.Effects;

public sealed class ExplosionTests : EffectFixture
{
    static readonly Vector2 At = new(20, 20);

    BulletMono Bomb(int atk = 10, int ratio = 0, 爆炸Data? stored = null, Bullet record = null)
    {
        record ??= new Bullet();
        // Written before the spawn, so the bullet starts life with this blast data.
        if (stored != null) record.ChangeEffectData(stored.Value);
        var b = Still(At, Attr(攻击力: atk, 命中次数: 1000, 作用对象: 0) with { 无限命中次数 = true, 伤害比例 = ratio }, record);
        return b;
    }

    static 爆炸 Blast(float radius = 0f, int percent = 0, bool visual = false) => new()
    {
        _爆炸Data = new 爆炸Data
        {
            爆炸半径 = radius, 爆炸半径百分比 = percent, 爆炸对象 = StaticType.EnemyLayer,
            爆炸特效 = visual && Assets.TryGetTemplate(CombatTemplates.爆炸, out var t) ? t : null,
        },
    };

    /// <summary>
    /// The share is 30% of attack × (1 + ratio / 10000), cut to a whole number and added to the
    /// stored damage. For 7 and -5000 that is 7 × 0.3 × 0.5 = 1.05, so 1; for 100 and 20000 it is
    /// 100 × 0.3 × 3 = 90.
    /// </summary>
    [Theory]
    [InlineData(10, 0, 5, 8)]      // 5 + truncated 3.0
    [InlineData(10, 5000, 5, 9)]   // 5 + 4.5 truncated to 4
    [InlineData(7, -5000, 0, 1)]   // 1.05 truncated to 1
    [InlineData(100, 20000, 0, 90)]
    public void Blast_damage_adds_the_bullets_truncated_share(int atk, int ratio, int stored, int expected)
    {
        var b = Bomb(atk, ratio, new 爆炸Data { 爆炸伤害 = stored });
        var e = Foe(At + new Vector2(1, 0));
        Step();
        Run(Blast(), b);
        Assert.Equal((expected, false, (object)b.bullet), Assert.Single(e.Hits));
    }

    [Fact]
    public void Everything_within_the_radius_is_hit_once_and_nothing_else()
    {
        // radius (1 + 2 × size 1) × (5000 / 10000 + 1) = 4.5
        var probe = new ProbeEffect();
        var b = Bomb(record: With(技能触发时机.命中时触发, probe));
        var inside = new[] { Foe(At + new Vector2(4.2f, 0)), Foe(At + new Vector2(0, -2)), Foe(At) };
        // With radius 0.5 its near edge is at 4.7, just outside 4.5, while the enemy at 4.2 is
        // inside.
        var outside = Foe(At + new Vector2(0, 5.2f));
        Step();
        Run(Blast(radius: 1f, percent: 5000), b);

        foreach (var e in inside) Assert.Single(e.Hits);
        Assert.Empty(outside.Hits);
        Assert.Empty(probe.Runs); // no on-hit effects for blast damage
    }

    [Fact]
    public void The_bullets_stored_record_keeps_its_values()
    {
        var b = Bomb(stored: new 爆炸Data { 爆炸伤害 = 5, 爆炸半径 = 1f });
        Run(Blast(radius: 2f), b);
        // Run twice because a sum written back into the bullet would show up as a growing radius:
        // 3 after the first run, 5 after the second.
        Run(Blast(radius: 2f), b);
        var kept = b.bullet.GetEffectData<爆炸Data>();
        Assert.Equal((5, 1f), (kept.爆炸伤害, kept.爆炸半径));
    }

    [Fact]
    public void Without_a_visual_it_still_damages_and_says_so()
    {
        var b = Still(At); // no blast record on the bullet at all
        var e = Foe(At + new Vector2(1, 0));
        Step();
        Run(Blast(), b);
        Assert.Single(e.Hits);
        Assert.True(Logged(爆炸.NoVisualMessage));
        Assert.Empty(Live(CombatTemplates.爆炸));
    }

    [Fact]
    public void With_a_visual_a_pooled_blast_starts_at_the_bullet()
    {
        var b = Bomb();
        Run(Blast(visual: true), b);
        var visual = Assert.Single(Live(CombatTemplates.爆炸));
        Assert.Equal(At, visual.transform.position2D);
        Assert.False(Logged(爆炸.NoVisualMessage));
    }

    [Fact]
    public void Nothing_happens_on_the_compile_time_record()
    {
        var e = Foe(At);
        Step();
        // A bare record has no live bullet, so there is no position to explode at, and the effect
        // must return without damage or an exception.
        Blast().DoEffect(new Bullet(), new List<object>());
        Assert.Empty(e.Hits);
    }

    [Fact]
    public void A_kill_inside_the_blast_does_not_disturb_the_rest()
    {
        // The first body dies and its kill effect runs a blast of its own that queries again.
        var record = With(技能触发时机.击杀时触发, new 爆炸 { _爆炸Data = new 爆炸Data { 爆炸对象 = StaticType.EnemyLayer, 爆炸半径 = 30f } });
        var b = Bomb(record: record);
        // One point of health, so the outer blast's 3 damage kills it and starts the inner blast
        // while the outer one is still going through its targets.
        var weak = Foe(At, health: 1);
        var others = new[] { Foe(At + new Vector2(1, 0)), Foe(At + new Vector2(0, 1)), Foe(At + new Vector2(-1, 0)) };
        Step();
        Run(Blast(), b);
        // The inner search must not overwrite the outer blast's list of targets, or some of these
        // would be hit too seldom or too often.
        foreach (var e in others) Assert.Equal(2, e.Hits.Count); // once from each blast
    }

    [Fact]
    public void Cross_hits_each_arm_and_the_centre_twice()
    {
        var b = Bomb();
        // size 1: b = (1 + 2 × 1 + 1) × 1 = 4; bars of half width 0.5 from -4 to +4
        var onX = Foe(At + new Vector2(3.5f, 0), radius: 0.2f);
        var onY = Foe(At + new Vector2(0, -3.5f), radius: 0.2f);
        var centre = Foe(At, radius: 0.2f);
        // About 2.8 from the centre, so a circle of radius 4 would reach it; the two bars must
        // not.
        var diagonal = Foe(At + new Vector2(2, 2), radius: 0.2f);
        var beyond = Foe(At + new Vector2(5.5f, 0), radius: 0.2f);
        Step();
        Assets.TryGetTemplate(CombatTemplates.十字爆炸, out var cross);
        Run(new 十字爆炸 { _爆炸Data = new 爆炸Data { 爆炸半径 = 1f, 爆炸对象 = StaticType.EnemyLayer, 爆炸特效 = cross } }, b);

        Assert.Single(onX.Hits);
        Assert.Single(onY.Hits);
        // The centre lies in both bars, and each bar deals its own damage without leaving out
        // those already hit.
        Assert.Equal(2, centre.Hits.Count);
        Assert.Empty(diagonal.Hits);
        Assert.Empty(beyond.Hits);
        // The cross deals the same share as the round blast: 30% of the attack of 10.
        Assert.Equal(3, onX.Hits[0].Atk);
        Assert.Single(Live(CombatTemplates.十字爆炸));
    }
}
