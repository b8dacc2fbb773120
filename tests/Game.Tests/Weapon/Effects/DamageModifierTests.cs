/*
 * Checks effects that strengthen a hit by changing the damage record in its context, either its
 * atk or its 伤害比例, where 10000 adds the base damage once more. Shooter supplies a parked bullet
 * that targets enemies, and RatioAfter runs one effect on a fresh record and returns the ratio it
 * left. An effect expects the target first in the list and the record second, and must leave other
 * shapes alone. The last test sends a bonus through a real TakeDamage call to show that it reaches
 * the damage dealt.
 */
using System.Numerics;
using Engine;
using Game.Tests.Combat;
using Xunit;

namespace Game.Tests.Weapon.Effects;

public sealed class DamageModifierTests : EffectFixture
{
    /// <summary>
    /// The bullet stands at (40, 40), far from the foes near the origin, so distance rules can't
    /// pass by accident. Its target layer is set after Still has stepped, because some effects
    /// search with it.
    /// </summary>
    BulletMono Shooter()
    {
        var b = Still(new Vector2(40, 40));
        b.Attribute._子弹属性.作用对象 = StaticType.EnemyLayer;
        return b;
    }

    int RatioAfter(EffectBase effect, BulletMono b, CharacterBase target)
    {
        var value = new 伤害值类(10);
        Run(effect, b, HitContext(target, value));
        return value.伤害比例;
    }

    /// <summary>
    /// The search finds the target too, so one body found means alone. The foes have radius 0.5: a
    /// neighbour at 6 has its near edge at 5.5, still outside the range of 5.
    /// </summary>
    [Theory]
    [InlineData(0f, false, 10000)]   // alone
    [InlineData(4.5f, true, 0)]      // a neighbour within 5
    [InlineData(6f, true, 10000)]    // a neighbour further away
    public void Isolated_counts_the_target_itself(float neighbourDistance, bool neighbour, int expected)
    {
        var b = Shooter();
        var target = Foe(new Vector2(0, 0));
        if (neighbour) Foe(new Vector2(neighbourDistance, 0));
        Step();
        Assert.Equal(expected, RatioAfter(new 孤立无援(), b, target));
    }

    /// <summary>
    /// The bonus is speed × (1 + percent / 10000) / 10, rounded up, then made positive. For 12 and
    /// 5000 that is 18 / 10 = 1.8, so 2; for -12 it is -1.8, which rounds up to -1 and gives 1.
    /// </summary>
    [Theory]
    [InlineData(12f, 5000, 2)]   // 1.8 up to 2
    [InlineData(-12f, 5000, 1)]  // rounded up to -1 first, then its magnitude
    [InlineData(10f, 0, 1)]
    [InlineData(0f, 0, 0)]
    [InlineData(30f, -5000, 2)]  // 1.5 up to 2
    public void Speed_bonus_is_a_tenth_of_the_effective_speed_rounded_up(float speed, int percent, int expected)
    {
        var b = Shooter();
        b.Movement._MoveStruct.子弹速度 = speed;
        b.Movement._MoveStruct.子弹速度百分比 = percent;
        var value = new 伤害值类(10);
        Run(new 唯快不破(), b, HitContext(Foe(new Vector2(0, 0)), value));
        Assert.Equal(10 + expected, value.atk);
    }

    [Fact]
    public void An_absurd_speed_saturates_the_attack_instead_of_wrapping()
    {
        // 3e38 × 1.5 is beyond the largest float, about 3.4e38, so the bonus has to be capped
        // before it becomes an int.
        Assert.Equal(int.MaxValue, 唯快不破.Bonus(3e38f, 5000));
        var b = Shooter();
        b.Movement._MoveStruct.子弹速度 = 3e38f;
        var value = new 伤害值类(10);
        Run(new 唯快不破(), b, HitContext(Foe(new Vector2(0, 0)), value));
        // The sum needs its own cap: adding int.MaxValue to the attack of 10 with plain int
        // arithmetic would wrap to a negative number.
        Assert.Equal(int.MaxValue, value.atk);
    }

    /// <summary>
    /// The fixture gives the player 最大血量 100, so the threshold is 20 × 100 = 2000, and reaching it
    /// exactly is enough.
    /// </summary>
    [Theory]
    [InlineData(2000, 10000)]
    [InlineData(1999, 0)]
    public void Giant_killer_needs_twenty_times_the_players_health(int health, int expected)
    {
        var b = Shooter();
        Assert.Equal(expected, RatioAfter(new 巨人杀手(), b, Foe(new Vector2(0, 0), health)));
    }

    [Theory]
    [InlineData(true, 10000)]
    [InlineData(false, 0)]
    public void Reload_bonus_only_while_the_player_reloads(bool reloading, int expected)
    {
        var b = Shooter();
        Player.换弹中 = reloading;
        Assert.Equal(expected, RatioAfter(new 换弹时双倍伤害(), b, Foe(new Vector2(0, 0))));
    }

    [Theory]
    [InlineData(4.9f, 7500)]
    [InlineData(5f, 0)]
    public void Close_range_bonus_is_below_five_from_the_player(float distance, int expected)
    {
        var b = Shooter();
        var at = Player.transform.position2D + new Vector2(0, distance);
        // Distance is measured from the player, not from the bullet at (40, 40). The target here
        // is a plain character, so this bonus does not require an enemy body.
        Assert.Equal(expected, RatioAfter(new 近距离增伤(), b, Enemy(at)));
    }

    [Fact]
    public void Bonuses_need_an_enemy_and_a_damage_record_in_place()
    {
        var b = Shooter();
        // Reloading is switched on so that the reload bonus has only the malformed context as a
        // reason to hold back.
        Player.换弹中 = true;
        var notAnEnemy = Enemy(new Vector2(0, 0)); // a character, not an enemy body
        var effects = new EffectBase[] { new 孤立无援(), new 唯快不破(), new 巨人杀手(), new 换弹时双倍伤害(), new 近距离增伤() };
        foreach (var e in effects)
        {
            // With 5000 health this foe would qualify for the giant killer bonus if a damage
            // record were present.
            Run(e, b, KillContext(Foe(new Vector2(3, 3), 5000)));      // the kill timing: no damage record
            Run(e, b, new List<object> { b.bullet, new 伤害值类(1) }); // wrong first object
            Run(e, b, new List<object>());
        }
        Assert.Equal(0, RatioAfter(new 巨人杀手(), b, notAnEnemy));
        Assert.Equal(0, RatioAfter(new 换弹时双倍伤害(), b, notAnEnemy));
        Assert.DoesNotContain(Logs, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void An_on_hit_bonus_feeds_the_hit_it_runs_in()
    {
        var record = With(技能触发时机.命中时触发, new 孤立无援());
        var b = Still(new Vector2(40, 40), record: record);
        b.Attribute._子弹属性.作用对象 = StaticType.EnemyLayer;
        // The bullet's own ratio has to add up with the bonus. Without the bonus the hit would be
        // (5000 + 10000) × 10 / 10000 = 15.
        b.Attribute._子弹属性.伤害比例 = 5000;
        var target = Foe(new Vector2(0, 0));
        Step();
        b.Damage.TakeDamage(target, b.Attribute);
        // (5000 + 10000 + 10000) × 10 / 10000
        Assert.Equal(25, target.Hits[0].Atk);
    }
}
