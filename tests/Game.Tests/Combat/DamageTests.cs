/*
 * Tests what a bullet hit does, from a contact to the number that reaches the target. Most tests
 * park a still bullet far from its target and call BulletDamage by hand: CausingHarm for a
 * contact, with its repeat gate and hit count, or TakeDamage for the damage alone. On the way the
 * on-hit effects may edit the values, the ratio scales enemy damage, and the critical roll comes
 * last. Ratios, rates and lifesteal are in ten-thousandths, so 5000 means 50 %. The dummies record
 * each hit in Hits, which the tests read back.
 */
using System.Numerics;
using Engine;
using Xunit;

namespace Game.Tests.Combat;

public sealed class DamageTests : BulletFixture
{
    // A still bullet parked away from everything, used to deal hits by hand.
    BulletMono Shooter(子弹属性 attr, Bullet record = null)
    {
        var b = Assert.Single(Fire(Node(attr, 移动类型.静止), record, at: new Vector2(40, 40)));
        // One frame lets the new bullet start before it is used.
        Step();
        return b;
    }

    /// <summary>
    /// The ratio is added to 100 %: 5000 makes 100 into 150. Unlimited hits keep the bullet alive,
    /// however often a test uses it.
    /// </summary>
    static 子弹属性 Strong(int atk, int ratio = 0) => Attr(攻击力: atk) with { 伤害比例 = ratio, 无限命中次数 = true };

    int HitOnce(子弹属性 attr, CharacterBase target = null, Bullet record = null)
    {
        target ??= Enemy(new Vector2(-40, 40));
        var b = Shooter(attr, record);
        // TakeDamage is called directly, so no contact is needed and the target may stand
        // anywhere. The last recorded hit is returned, so a target that takes no hit makes the
        // index throw.
        b.Damage.TakeDamage(target, b.Attribute);
        return target is DummyEnemy e ? e.Hits[^1].Atk : ((DummyPlayer)target).Hits[^1].Atk;
    }

    [Fact]
    public void An_undelayed_on_hit_edit_feeds_the_same_hit()
    {
        // The context list holds the target at 0 and the editable damage values at 1. The ratio
        // becomes 5000 + 2500 = 7500, and 100 × 1.75 = 175.
        var add = new ProbeEffect { Body = (_, list) => ((伤害值类)list[1]).伤害比例 += 2500 };
        Assert.Equal(175, HitOnce(Strong(100, 5000), record: With(技能触发时机.命中时触发, add)));
        Assert.IsType<DummyEnemy>(add.Runs[0].List[0]);
    }

    [Fact]
    public void A_delayed_on_hit_edit_comes_too_late_for_its_hit()
    {
        var add = new ProbeEffect
        {
            执行结构体 = new DoEffectStruct { 延迟执行 = true, 延迟时间 = 0.1f },
            Body = (_, list) => ((伤害值类)list[1]).伤害比例 += 2500,
        };
        // The edit would have given 175, but the damage is already dealt at 150 when the delay
        // runs out.
        Assert.Equal(150, HitOnce(Strong(100, 5000), record: With(技能触发时机.命中时触发, add)));
    }

    [Fact]
    public void On_hit_effects_see_each_others_edits_in_list_order()
    {
        var record = With(技能触发时机.命中时触发, new ProbeEffect { Body = (_, l) => ((伤害值类)l[1]).atk *= 2 });
        With(技能触发时机.命中时触发, new ProbeEffect { Body = (_, l) => ((伤害值类)l[1]).atk += 5 }, record);
        // In list order (10 × 2) + 5 = 25; the reverse order would give (10 + 5) × 2 = 30.
        Assert.Equal(25, HitOnce(Strong(10), record: record));
    }

    /// <summary>
    /// Rounding halves upwards would give 13, 5 and 11 for the rows with 25, 3 and 7. The row with
    /// 27 gives 14 either way and shows that the result is not simply cut off.
    /// </summary>
    [Theory]
    [InlineData(25, -5000, 12)]   // 12.5 rounds to even
    [InlineData(27, -5000, 14)]   // 13.5 rounds to even
    [InlineData(100, 0, 100)]
    [InlineData(3, 5000, 4)]      // 4.5 → 4
    [InlineData(7, 5000, 10)]     // 10.5 → 10
    public void Enemy_scaling_rounds_half_to_even(int atk, int ratio, int expected) =>
        Assert.Equal(expected, HitOnce(Strong(atk, ratio)));

    [Fact]
    public void A_ratio_below_minus_10000_is_raised_and_stored()
    {
        var add = new ProbeEffect { Body = (_, list) => ((伤害值类)list[1]).伤害比例 += 5000 };
        // The ratio is raised to -10000 before the effect adds 5000, which leaves -5000 and so 50
        // damage. Raising it only after the edit would give -10000 and no damage.
        var b = Shooter(Strong(100, -15000), With(技能触发时机.命中时触发, add));
        var enemy = Enemy(new Vector2(-40, 40));
        b.Damage.TakeDamage(enemy, b.Attribute);

        // The effect's +5000 stays with this one hit, while the raised value is written to the
        // bullet itself.
        Assert.Equal(-10000, b.Attribute._子弹属性.伤害比例);
        Assert.Equal(50, enemy.Hits[0].Atk);
    }

    [Fact]
    public void The_player_is_not_scaled_but_can_take_a_critical_hit()
    {
        var attr = Strong(100, 5000) with { 无法暴击 = false, 暴击率 = 10000, 暴击伤害 = 5000 };
        HitOnce(attr, Player);
        // Only the critical bonus applies: 100 × 1.5 = 150. With the ratio of 5000 as well it
        // would be 225.
        Assert.Equal((150, true), Player.Hits[0]);
    }

    /// <summary>
    /// A rate of 12000 leaves 2000 over, so the bonus is 5000 + 2000 = 7000 and the damage 170. For
    /// 200000, the product with the factor 20000 is 4,000,000,000, too large for an int, though the
    /// result fits. In the last row the threefold damage itself exceeds an int and stops at its
    /// maximum.
    /// </summary>
    [Theory]
    [InlineData(10000, 5000, 100, 150, true)]
    [InlineData(12000, 5000, 100, 170, true)]   // the excess over 100 % adds to the critical damage
    [InlineData(0, 5000, 100, 100, false)]
    [InlineData(10000, 5000, 25, 38, true)]     // 37.5 → 38
    [InlineData(10000, 10000, 200000, 400000, true)] // product above 32 bits
    [InlineData(30000, 0, int.MaxValue / 2, int.MaxValue, true)] // clamped, never wrapped
    public void Critical_damage(int rate, int critDamage, int atk, int expected, bool critical)
    {
        var attr = new 子弹属性 { 暴击率 = rate, 暴击伤害 = critDamage };
        Assert.Equal((expected, critical), BulletDamage.RollCritical(attr, atk));
    }

    [Theory]
    [InlineData(4999, true, 150)]
    [InlineData(5000, false, 100)]
    public void The_roll_crits_below_the_rate(int roll, bool critical, int damage)
    {
        // Fixes the next roll. The comparison is strict: 4999 is below the rate of 5000 and crits,
        // 5000 does not.
        Rng.Source = new ScriptedRandom().QueueInt(roll);
        Assert.Equal((damage, critical), BulletDamage.RollCritical(new 子弹属性 { 暴击率 = 5000, 暴击伤害 = 5000 }, 100));
    }

    [Fact]
    public void Cannot_crit_deals_the_scaled_damage()
    {
        // The flag wins even over a rate of 200 %.
        Assert.Equal((100, false), BulletDamage.RollCritical(new 子弹属性 { 无法暴击 = true, 暴击率 = 20000 }, 100));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Lifesteal_heals_its_share_of_the_damage_before_the_critical_multiplier(bool critical)
    {
        var attr = Strong(80) with { 吸血 = 1000, 无法暴击 = false, 暴击率 = critical ? 10000 : 0, 暴击伤害 = 10000 };
        int dealt = HitOnce(attr);
        Assert.Equal(critical ? 160 : 80, dealt);
        // 吸血 1000 is 10 %, and 10 % of 80 is 8. The critical row deals 160 and must still heal 8,
        // not 16.
        Assert.Equal(8f, Assert.Single(Player.Heals), 4);
    }

    [Fact]
    public void Lifesteal_heals_only_on_enemy_hits()
    {
        var neutral = new GameObject("box").AddComponent<DummyEnemy>();
        // The same dummy class with another characterType shows that the type, not the class,
        // decides about healing.
        neutral.characterType = CharacterType.None;
        HitOnce(Strong(80) with { 吸血 = 1000 }, neutral);
        HitOnce(Strong(80) with { 吸血 = 1000 }, Player);
        Assert.Empty(Player.Heals);
    }

    [Fact]
    public void Lifesteal_without_a_registered_player_does_nothing()
    {
        // Covers both gaps in turn: a manager without a player, then no manager at all. The damage
        // must come through unchanged in both.
        MainManager.Instance.Player = null;
        Assert.Equal(80, HitOnce(Strong(80) with { 吸血 = 1000 }));
        MainManager.Instance = null;
        Assert.Equal(80, HitOnce(Strong(80) with { 吸血 = 1000 }));
    }

    [Fact]
    public void The_hit_carries_the_bullet_record_as_its_first_context_object()
    {
        var enemy = Enemy(new Vector2(-40, 40));
        var b = Shooter(Strong(10));
        b.Damage.TakeDamage(enemy, b.Attribute);
        // Handlers and targets can trace a hit to its bullet through this reference, so it must be
        // the same object and not an equal one.
        Assert.Same(b.bullet, enemy.Hits[0].Source);
    }

    [Fact]
    public void An_unknown_character_type_is_an_out_of_range_error()
    {
        var odd = Enemy(new Vector2(-40, 40));
        odd.characterType = (CharacterType)7;
        var b = Shooter(Strong(10));
        Assert.Throws<ArgumentOutOfRangeException>(() => b.Damage.TakeDamage(odd, b.Attribute));
    }

    [Theory]
    [InlineData(1, false, 1, true)]
    [InlineData(3, false, 1, false)]
    [InlineData(1, true, 5, false)]
    public void Hits_end_the_bullet_when_used_up(int hits, bool unlimited, int contacts, bool ended)
    {
        var b = Shooter(Attr(攻击力: 1, 命中次数: hits) with { 无限命中次数 = unlimited });
        var a = Enemy(new Vector2(-40, 40)).GetComponent<CircleCollider2D>();
        var c = Enemy(new Vector2(-40, 45)).GetComponent<CircleCollider2D>();
        // Alternates between two colliders, because the same one twice in a row counts as a single
        // contact.
        for (int i = 0; i < contacts; i++) b.Damage.CausingHarm(i % 2 == 0 ? a : c, b.Attribute);
        Assert.Equal(ended, b.bDead);
    }

    [Fact]
    public void A_bullet_with_no_hits_left_ends_at_any_contact()
    {
        var b = Shooter(Attr(命中次数: 0));
        // A wall has no character to damage, so the bullet's end here comes from the hit count of
        // 0 alone.
        var wall = Wall(new Vector2(-40, 0), Vector2.One).GetComponent<BoxCollider2D>();
        b.Damage.CausingHarm(wall, b.Attribute);
        Assert.True(b.bDead);
    }

    [Fact]
    public void The_same_collider_twice_in_a_row_is_hit_once_and_two_alternating_ones_every_time()
    {
        var b = Shooter(Attr(攻击力: 1) with { 无限命中次数 = true });
        var a = Enemy(new Vector2(-40, 40));
        var c = Enemy(new Vector2(-40, 45));
        var ca = a.GetComponent<CircleCollider2D>();
        var cc = c.GetComponent<CircleCollider2D>();

        b.Damage.CausingHarm(ca, b.Attribute);
        b.Damage.CausingHarm(ca, b.Attribute);
        Assert.Single(a.Hits);

        // Only the last collider is remembered, so touching c makes a hittable again. That gives a
        // its second hit, and c is hit before and after it.
        b.Damage.CausingHarm(cc, b.Attribute);
        b.Damage.CausingHarm(ca, b.Attribute);
        b.Damage.CausingHarm(cc, b.Attribute);
        Assert.Equal(2, a.Hits.Count);
        Assert.Equal(2, c.Hits.Count);
    }

    [Fact]
    public void No_hit_damage_counts_hits_but_deals_only_forced_damage()
    {
        var b = Shooter(Attr(攻击力: 10, 命中次数: 5) with { 无命中伤害 = true });
        var a = Enemy(new Vector2(-40, 40));
        var ca = a.GetComponent<CircleCollider2D>();
        b.Damage.CausingHarm(ca, b.Attribute);
        Assert.Empty(a.Hits);
        Assert.Equal(4, b.Attribute._子弹属性.命中次数);

        // Forgets the last collider, so the forced call counts as a fresh contact.
        b.Damage._lastCollider2D = null;
        b.Damage.CausingHarm(ca, b.Attribute, 0, 强制伤害: true);
        Assert.Equal(10, Assert.Single(a.Hits).Atk);
    }

    [Fact]
    public void A_forced_hit_reaches_the_body_a_no_damage_bullet_only_passed_through()
    {
        var b = Shooter(Attr(攻击力: 10, 命中次数: 5) with { 无命中伤害 = true, 无限命中次数 = true });
        var a = Enemy(new Vector2(-40, 40));
        var ca = a.GetComponent<CircleCollider2D>();
        b.Damage.CausingHarm(ca, b.Attribute); // floats through it: no damage
        b.Damage.CausingHarm(ca, b.Attribute, 0, 强制伤害: true); // then pops on it
        Assert.Equal(10, Assert.Single(a.Hits).Atk);
        // A second forced hit on the same body in a row stays gated, as for any bullet.
        b.Damage.CausingHarm(ca, b.Attribute, 0, 强制伤害: true);
        Assert.Single(a.Hits);
    }

    [Fact]
    public void A_dead_target_takes_nothing_but_the_hit_is_counted()
    {
        var b = Shooter(Attr(命中次数: 2));
        var a = Enemy(new Vector2(-40, 40));
        a.bDead = true;
        b.Damage.CausingHarm(a.GetComponent<CircleCollider2D>(), b.Attribute);
        Assert.Empty(a.Hits);
        // The count drops from 2 to 1 although no damage was dealt, so bodies still use up a
        // bullet's hits.
        Assert.Equal(1, b.Attribute._子弹属性.命中次数);
    }

    [Fact]
    public void Extra_damage_adds_to_the_attack_before_scaling()
    {
        var b = Shooter(Strong(10, 10000));
        var a = Enemy(new Vector2(-40, 40));
        b.Damage.TakeDamage(a, b.Attribute, 额外伤害: 5);
        // (10 + 5) × 2 = 30; adding the extra damage after scaling would give 25.
        Assert.Equal(30, a.Hits[0].Atk);
    }
}
