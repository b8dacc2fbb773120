/*
 * Checks effects that deal damage themselves: area damage in place of a hit, direct damage,
 * delayed strikes, chain lightning, a line back to the shooter and a damaging trail. Tests place
 * recording enemies, step the world so that searches can find them, run the effect and then count
 * the hits on each enemy. Bullets mostly start with no targets, so that contact adds no hits of
 * its own. The effects differ in whether a hit also runs the bullet's on-hit effects, and a
 * ProbeEffect on the record shows which do. Line visuals are looked up in the pool and must be
 * gone after their display time.
 */
using System.Numerics;
using Engine;
using Game.Tests.Combat;
using Xunit;

namespace Game.Tests.Weapon.Effects;

public sealed class DamageProducerTests : EffectFixture
{
    static readonly Vector2 At = new(20, 20);

    [Fact]
    public void Damage_in_place_of_a_hit_is_a_forced_counted_hit_with_effects()
    {
        var probe = new ProbeEffect();
        // 无命中伤害 is on, yet the effect must still deal damage. The budget of 5 hits shows that each
        // struck enemy costs one.
        var b = Still(At, Attr(攻击力: 10, 命中次数: 5, 作用对象: 0) with { 无命中伤害 = true }, With(技能触发时机.命中时触发, probe));
        var a = Foe(At + new Vector2(0.5f, 0));
        var c = Foe(At + new Vector2(-0.5f, 0));
        var far = Foe(At + new Vector2(3, 0));
        Step();
        // Set only after the step, so the bullet has no chance to strike by contact before the
        // effect runs.
        b.Attribute._子弹属性.作用对象 = StaticType.EnemyLayer;
        Run(new 代替命中造成伤害(), b);

        Assert.Single(a.Hits);
        Assert.Single(c.Hits);
        Assert.Empty(far.Hits);
        Assert.Equal(2, probe.Runs.Count);
        // Two enemies were struck, so 5 - 2 = 3 hits remain.
        Assert.Equal(3, b.Attribute._子弹属性.命中次数);
    }

    [Fact]
    public void Deal_damage_hits_the_context_character_once_without_effects()
    {
        var probe = new ProbeEffect();
        var b = Still(At, record: With(技能触发时机.命中时触发, probe));
        // Ten units away, so the damage can only come from the target named in the context.
        var e = Foe(At + new Vector2(10, 0));
        Run(new 造成伤害(), b, HitContext(e, new 伤害值类(10)));
        // The first object is a bullet, not a character, so this run must add no hit.
        Run(new 造成伤害(), b, new List<object> { b.bullet });
        Assert.Equal(10, Assert.Single(e.Hits).Atk);
        Assert.Empty(probe.Runs);
    }

    [Fact]
    public void Delayed_damage_stretches_the_lifetime_by_the_scaled_delay()
    {
        var b = Still(At, Attr(持续时间: 2f, 作用对象: 0) with { 持续时间比例 = 10000 });
        // Read after Still has stepped, because that frame already used up some of the lifetime.
        float before = b.Attribute._子弹属性.持续时间;
        Run(new 延迟触发伤害 { 延迟时间 = 1f }, b);
        // The delay is divided by 1 + 10000 / 10000 = 2, so a delay of 1 adds 0.5 to the lifetime.
        Assert.Equal(before + 0.5f, b.Attribute._子弹属性.持续时间, 5);
    }

    [Fact]
    public void Delayed_damage_starts_the_strike_of_a_strike_bullet()
    {
        Install(子弹枚举.幽冥之潭, new 子弹模板 { 名字 = "测试延迟", 大小 = 0.8f, 形态 = 子弹形态.红色警示圈延迟 });
        var a = Attr(攻击力: 7, 持续时间: 6f) with { _子弹枚举 = 子弹枚举.幽冥之潭, 无限命中次数 = true, 命中次数 = 100 };
        var b = Fire(Node(a, 移动类型.静止), at: At).Single();
        var e = Foe(At);
        Step();
        // Hits from the spawn and the first step are counted beforehand, so the final check sees
        // only what the delayed strike adds.
        int before = e.Hits.Count;
        Run(new 延迟触发伤害 { 延迟时间 = 0.5f }, b);
        // Enough frames to cover the delay, with two more so that rounding can't end the wait
        // early.
        Step((int)(0.5f / Dt) + 2);
        Assert.True(e.Hits.Count > before);
    }

    /// <summary>
    /// The expected number is the smaller of the enemies in range and the count: 5 enemies with
    /// count 3 give 3, while 2 enemies give 2.
    /// </summary>
    [Theory]
    [InlineData(5, 3, 3)]
    [InlineData(2, 3, 2)]
    [InlineData(0, 3, 0)]
    public void Chain_lightning_hits_up_to_its_count_in_search_order_and_each_once(int enemies, int count, int expected)
    {
        var b = Still(At);
        var foes = Enumerable.Range(0, enemies).Select(i => Foe(At + new Vector2(i + 1, 0))).ToList();
        Foe(At + new Vector2(30, 0)); // out of range
        Step();
        var line = new Template("测试闪电", () => new GameObject("测试闪电"));
        Run(new 连锁闪电 { 闪电链 = line, _连锁闪电Data = new 连锁闪电Data { 闪电索敌范围 = 8f, 索敌个数 = count } }, b);

        var struck = foes.Where(f => f.Hits.Count > 0).ToList();
        Assert.Equal(expected, struck.Count);
        Assert.All(struck, f => Assert.Single(f.Hits));
        // The line object is created even when nobody is struck; it then has zero points.
        var drawn = Assert.Single(Live("测试闪电")).GetComponent<LineRenderer>();
        Assert.Equal(expected, drawn.positionCount);
        // Each point of the line must lie on an enemy that was struck, so the drawing can't
        // disagree with the damage.
        for (int i = 0; i < expected; i++)
            Assert.Contains(foes, f => f.Hits.Count > 0 && f.transform.position == drawn.GetPosition(i));

        Step((int)(连锁闪电.LineSeconds / Dt) + 2);
        Assert.Empty(Live("测试闪电"));
    }

    [Fact]
    public void Chain_lightning_adds_the_bullets_own_record()
    {
        var record = new Bullet();
        record.ChangeEffectData(new 连锁闪电Data { 索敌个数 = 1, 闪电索敌范围 = 2f });
        var b = Still(At, record: record);
        // The enemies stand at distances 1 to 4, all within the combined range of 3 + 2, so the
        // combined count of 1 + 1 is what limits the hits.
        var foes = Enumerable.Range(0, 4).Select(i => Foe(At + new Vector2(0, i + 1))).ToList();
        Step();
        Run(new 连锁闪电 { _连锁闪电Data = new 连锁闪电Data { 闪电索敌范围 = 3f, 索敌个数 = 1 } }, b);
        // range 5, two links; no line template: damage only
        Assert.Equal(2, foes.Count(f => f.Hits.Count == 1));
        // The sum must be made on a copy. Written back into the bullet's record, it would grow
        // with each run.
        Assert.Equal(1, b.bullet.GetEffectData<连锁闪电Data>().索敌个数);
    }

    [Fact]
    public void Death_line_strikes_the_enemies_between_the_bullet_and_its_shooter()
    {
        var b = Fire(Node(Attr(命中次数: 1000, 作用对象: 0) with { 无限命中次数 = true }, 移动类型.静止), at: At + new Vector2(10, 0)).Single();
        // Moved after firing: the line must end where the shooter is now, not where the shot
        // began.
        Muzzle.position2D = At; // the shooter moved on
        // 0.8 off the line with radius 0.5, so its edge is 0.3 away and the line's width must
        // reach it. The next enemy's edge is 2.5 away and must be missed.
        var onLine = Foe(At + new Vector2(5, 0.8f));
        var offLine = Foe(At + new Vector2(5, 3f));
        // Beyond the shooter's end of the line, which catches a sweep that runs too far.
        var behind = Foe(At + new Vector2(-3, 0));
        Step();
        var template = new Template("测试连线", () => new GameObject("测试连线"));
        Run(new 死亡连线 { 连线预设 = template }, b);

        Assert.Single(onLine.Hits);
        Assert.Empty(offLine.Hits);
        Assert.Empty(behind.Hits);
        var line = Assert.Single(Live("测试连线")).GetComponent<LineRenderer>();
        Assert.Equal(new Vector3(At, 0), line.GetPosition(1));
        Step((int)(死亡连线.LineSeconds / Dt) + 2);
        Assert.Empty(Live("测试连线"));
    }

    [Fact]
    public void Death_line_as_a_death_effect_reaches_back_before_the_shooter_is_forgotten()
    {
        var record = With(技能触发时机.消亡时触发, new 死亡连线());
        var b = Fire(Node(Attr(命中次数: 1000, 作用对象: 0) with { 无限命中次数 = true }, 移动类型.静止), record, At + new Vector2(6, 0)).Single();
        Muzzle.position2D = At;
        var onLine = Foe(At + new Vector2(3, 0));
        Step();
        // Ending the bullet raises the death timing. This must happen while the shooter is still
        // known, or the line would have no second end.
        b.BulletEndPlay();
        Assert.Single(onLine.Hits);
    }

    [Fact]
    public void Trail_damage_sweeps_each_segment_of_the_trail()
    {
        Install(子弹枚举.流水轨迹, new 子弹模板 { 名字 = "测试拖尾", 大小 = 0.25f, 形态 = 子弹形态.拖尾 });
        var a = Unlimited(子弹枚举.流水轨迹) with { 作用对象 = 0, 攻击力 = 4 };
        // The trail form in the template decides the bullet's class, and the effect depends on the
        // points that class provides.
        var b = Assert.IsType<拖尾Bullet>(Fire(Node(a, speed: 10f), at: At).Single());
        b.Movement._MoveStruct.方向 = Vector2.UnitX;
        Step(10); // about 5 units of trail behind the bullet
        var (points, count) = b.GetTrailPos();
        Assert.True(count >= 3);

        var onTrail = Foe(new Vector2((points[0].X + points[count - 1].X) / 2f, At.Y + 0.2f), radius: 0.2f);
        // Sits on the last segment, so a loop that stops one segment early would miss it.
        var newest = Foe(new Vector2((points[count - 2].X + points[count - 1].X) / 2f, At.Y - 0.2f), radius: 0.1f);
        // A sweep pointed away from its segment would reach this one, behind the oldest point.
        var beforeStart = Foe(new Vector2(points[0].X - 0.9f, At.Y), radius: 0.2f);
        Step(0);
        var probe = new ProbeEffect();
        // Attached only now, so the probe counts hits from the trail sweep and nothing from the
        // flight before it.
        b.bullet.AddEffect(new 触发效果节点(技能触发时机.命中时触发, probe));
        var stored = new 拖尾Data { 拖尾伤害 = 3 };
        b.bullet.ChangeEffectData(stored);
        Run(new 拖尾伤害 { 拖尾Data = new 拖尾Data { 拖尾半径 = 0.5f, 拖尾时长 = 2f, 作用对象 = StaticType.EnemyLayer } }, b);

        // extra = stored 3 + attack 4, on top of the attack 4
        Assert.Equal(11, Assert.Single(onTrail.Hits).Atk);
        Assert.Single(newest.Hits);
        Assert.Empty(beforeStart.Hits);
        // The drawn width is twice the damage radius of 0.5, which keeps the visible trail in line
        // with what it hits.
        Assert.Equal(1f, b.Trail.startWidth, 4);
        // Trail hits do run the on-hit effects, unlike the direct damage effect above.
        Assert.NotEmpty(probe.Runs);
    }

    [Fact]
    public void Trail_damage_needs_a_trail_bullet()
    {
        var b = Still(At);
        var e = Foe(At);
        Step();
        // The enemy stands on the bullet and the radius is 5, so only the missing trail can
        // explain the absence of a hit.
        Run(new 拖尾伤害 { 拖尾Data = new 拖尾Data { 拖尾半径 = 5f, 作用对象 = StaticType.EnemyLayer } }, b);
        Assert.Empty(e.Hits);
    }
}
