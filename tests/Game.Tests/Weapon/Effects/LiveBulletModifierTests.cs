/*
 * Runs single modifiers on one started bullet and reads back the attributes, movement or player
 * energy they change. Direct DoEffect calls bypass the trigger system; the kill-timing test goes
 * through BulletDoEffect to show that the context arrives there too. Expected attack values build
 * on the fixture's default attack of 10. The last tests run the same modifiers on a compile
 * record, which has no live object, and expect them to do nothing.
 */
using System.Numerics;
using Engine;
using Xunit;

namespace Game.Tests.Weapon.Effects;

/// <summary>The modifiers that change the attributes of one flying bullet.</summary>
public sealed class LiveBulletModifierTests : LiveEffectFixture
{
    /// <summary>
    /// Only whole points count: 37.8 gives 37 × 100 = 3700, while 0.9 gives nothing and is still
    /// used up.
    /// </summary>
    [Theory]
    [InlineData(37.8f, 3700)]
    [InlineData(0.9f, 0)]
    [InlineData(100f, 10000)]
    public void All_out_strike_turns_whole_energy_points_into_damage_ratio_and_empties_the_energy(float energy, int ratio)
    {
        var b = Live();
        Player.剩余能量值 = energy;
        new 全力一击().DoEffect(b.bullet, NoContext);
        Assert.Equal(ratio, A(b).伤害比例);
        Assert.Equal(0f, Player.剩余能量值);
    }

    /// <summary>
    /// The lifetime is scaled by its ratio in ten-thousandths before the comparison: 0.8 × (1 +
    /// 2000 / 10000) = 0.96 earns the bonus. The limit is strict, so exactly 1 earns nothing.
    /// </summary>
    [Theory]
    [InlineData(0.8f, 2000, 10000)] // 0.96 s
    [InlineData(0.9f, 2000, 0)]     // 1.08 s
    [InlineData(0.99f, 0, 10000)]
    [InlineData(1f, 0, 0)]
    public void Flash_of_lightning_rewards_a_scaled_lifetime_under_one_second(float lifetime, int lifetimeRatio, int ratio)
    {
        var b = Live();
        A(b).持续时间 = lifetime;
        A(b).持续时间比例 = lifetimeRatio;
        new 电光火石().DoEffect(b.bullet, NoContext);
        Assert.Equal(ratio, A(b).伤害比例);
    }

    [Fact]
    public void Each_run_of_the_accumulating_modifiers_adds_again()
    {
        var b = Live();
        float life = A(b).持续时间;
        for (int i = 0; i < 3; i++)
        {
            new 愈战愈勇().DoEffect(b.bullet, NoContext);
            new 积分快感().DoEffect(b.bullet, NoContext);
            new 续命斩杀().DoEffect(b.bullet, NoContext);
        }
        // Three rounds of 500 give 1500, and three of 0.5 s give 1.5 s; a modifier that set its
        // value instead of adding would stop after the first round.
        Assert.Equal(1500, A(b).伤害比例);
        Assert.Equal(1500, M(b).子弹速度百分比);
        Assert.Equal(life + 1.5f, A(b).持续时间, 3);
    }

    [Fact]
    public void Manual_control_adds_attack_only_while_the_fire_stick_is_held()
    {
        // The delegate is static and outlives this test, so the finally block puts it back even
        // when an assertion fails.
        var saved = 手动控制伤害加成.FireStickHeld;
        try
        {
            var b = Live();
            var effect = new 手动控制伤害加成 { 增伤 = 7 };
            手动控制伤害加成.FireStickHeld = () => false;
            effect.DoEffect(b.bullet, NoContext);
            Assert.Equal(10, A(b).攻击力);
            手动控制伤害加成.FireStickHeld = () => true;
            effect.DoEffect(b.bullet, NoContext);
            Assert.Equal(17, A(b).攻击力);
        }
        finally { 手动控制伤害加成.FireStickHeld = saved; }
    }

    [Fact]
    public void Without_a_fire_stick_the_manual_bonus_stays_off()
    {
        Player._Firejoystick = null;
        Assert.False(手动控制伤害加成.FireStickHeld());
    }

    /// <summary>
    /// Stands at (-40, -40), far from the bullet at (30, 30), so the two meet only through the
    /// context list.
    /// </summary>
    EnemyBase KilledEnemy(int attack)
    {
        var go = new GameObject("Killed") { layer = Layers.Enemy };
        go.transform.position2D = new Vector2(-40, -40);
        var e = go.AddComponent<EnemyBase>();
        e.EnemyInformation.攻击力 = attack;
        return e;
    }

    [Theory]
    [InlineData(20, 1)]
    [InlineData(21, 2)] // 1.05 rounds up
    [InlineData(60, 3)]
    [InlineData(0, 0)]
    public void Soul_drinking_growth_takes_five_percent_of_the_killed_enemys_attack_rounded_up(int enemyAttack, int gain)
    {
        // The gain is the ceiling of attack × 0.05, added to the default attack of 10. An attack
        // of 0 adds 0, so there is no minimum gain.
        var b = Live();
        new 汲魂成长().DoEffect(b.bullet, new List<object> { KilledEnemy(enemyAttack) });
        Assert.Equal(10 + gain, A(b).攻击力);
    }

    [Fact]
    public void Soul_drinking_growth_runs_at_the_kill_timing_with_the_killed_enemy()
    {
        var b = Live(record: With(技能触发时机.击杀时触发, new 汲魂成长()));
        b.bullet.BulletDoEffect(技能触发时机.击杀时触发, new List<object> { KilledEnemy(40) });
        Assert.Equal(12, A(b).攻击力);
    }

    [Fact]
    public void Soul_drinking_growth_without_an_enemy_in_the_context_changes_nothing()
    {
        var b = Live();
        new 汲魂成长().DoEffect(b.bullet, NoContext);
        // An object of another type in the context has to be passed over, not cast.
        new 汲魂成长().DoEffect(b.bullet, new List<object> { new DummyStandIn() });
        Assert.Equal(10, A(b).攻击力);
    }

    [Fact]
    public void The_test_effect_adds_the_bullets_own_counter_and_creates_it_empty_when_missing()
    {
        var b = Live();
        new TestEffect().DoEffect(b.bullet, NoContext);
        // The first run finds no counter, so it stores one at 0 and adds nothing. With the counter
        // at 4 the second run gives 10 + 4 = 14.
        Assert.Equal(10, A(b).攻击力);
        Assert.Contains(b.bullet.效果数据列表, d => d is TestEffectData);
        b.bullet.ChangeEffectData(new TestEffectData { num = 4 });
        new TestEffect().DoEffect(b.bullet, NoContext);
        Assert.Equal(14, A(b).攻击力);
    }

    public static TheoryData<EffectBase> LiveModifiers => new()
    {
        new 全力一击(), new 手动控制伤害加成 { 增伤 = 5 }, new 愈战愈勇(), new 电光火石(), new 积分快感(), new 续命斩杀(), new 汲魂成长(), new TestEffect(),
    };

    [Theory]
    [MemberData(nameof(LiveModifiers))]
    public void Before_spawn_a_live_bullet_modifier_leaves_the_compile_record_without_components(EffectBase effect)
    {
        Player.剩余能量值 = 50f;
        var record = CompileRecord();
        effect.DoEffect(record, new List<object> { new SkillNode() });
        Assert.Empty(record.Components);
        // The energy matters for 全力一击, which empties it when run on a live bullet.
        Assert.Equal(50f, Player.剩余能量值);
    }

    [Fact]
    public void A_bullet_fired_from_a_record_that_ran_a_live_modifier_before_spawn_keeps_its_attributes()
    {
        var record = CompileRecord();
        new 愈战愈勇().DoEffect(record, new List<object> { new SkillNode() });
        var b = Live(Attr(攻击力: 25), record: record);
        Assert.Equal(25, A(b).攻击力);
        Assert.Equal(0, A(b).伤害比例);
    }

    sealed class DummyStandIn { }
}
