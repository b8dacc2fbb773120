/*
 * Pins the arithmetic of the skills: ratios, caps, and whether a fraction is truncated, rounded to
 * even, floored or raised. Conversion skills are registered at the rebuild timing and measured by
 * comparing a player rebuilt with the skill to one rebuilt without it, or to a known base value.
 * Trade-offs, restores and crystal gains are instead run directly through SkillRun.Run on the
 * current player. The two ways differ in what they change: conversions act on the merged record,
 * which a rebuild makes afresh, while trade-offs add to the extra records, which last.
 */
using Xunit;

namespace Game.Tests.Weapon.Skills;

/// <summary>The numbers of each skill, in single precision with its own rounding.</summary>
public sealed class SkillFormulaTests : SkillFixture
{
    /// <summary>
    /// The gain is a tenth by integer division, at most 500: 99 gives 9, 5009 gives 500, and 5010
    /// would give 501 but is held at 500.
    /// </summary>
    [Theory]
    [InlineData(5009, 5509)] // 500 by the division
    [InlineData(5010, 5510)] // flat 500 from 5010 on
    [InlineData(99, 108)]
    [InlineData(0, 0)]
    public void Rich_brother_grows_the_purse(int purse, int after)
    {
        var p = NewPlayer();
        p.goldCoin = purse;
        Run(p, PlayerSkillType.每波开始前, new 富哥技能());
        Assert.Equal(after, p.goldCoin);
    }

    [Theory]
    [InlineData(25f, 0.1f, 2)] // 2.5 rounds to even
    [InlineData(35f, 0.1f, 4)] // 3.5 rounds to even
    [InlineData(5.5f, 0.2f, 1)]
    public void Fleet_foot_turns_move_speed_into_attack(float speed, float ratio, int gain)
    {
        var stats = Stats() with { 移动速度 = speed };
        // The same stats are rebuilt with and without the skill, so the difference is the skill's
        // gain alone. For 5.5 and 0.2 it is 1.1, rounded to 1.
        int plain = Rebuilt(stats).子弹属性.攻击力;
        Assert.Equal(plain + gain, Rebuilt(stats, new 神行技能 { 转化比例 = ratio }).子弹属性.攻击力);
    }

    [Fact]
    public void Conversions_on_the_merged_records()
    {
        var stats = Stats(energy: 20) with { 最大血量 = 99.9f, 血量恢复速度 = 2f, 能量回复速度 = 2.9f };
        var plain = Rebuilt(stats);

        // Health is cut to whole points before the multiplication: 99.9 becomes 99, times 100 is
        // 9900, not 9990.
        Assert.Equal(plain.子弹属性.伤害比例 + 9900, Rebuilt(stats, new 血牛技能()).子弹属性.伤害比例);

        // The regeneration is used up: 2.9 is truncated to 2 and added to the 20 energy, and the
        // rate itself drops to 0.
        var tap = Rebuilt(stats, new 截天拓技能());
        Assert.Equal((22, 0f), (tap.角色属性.最大能量值, tap.角色属性.能量回复速度)); // truncated 2.9

        var light = Rebuilt(stats, new 弱衣技能());
        Assert.Equal((2.9f + 5f * 2f, 0f), (light.角色属性.能量回复速度, light.角色属性.血量恢复速度));

        var ammo = Rebuilt(stats);
        // The children must be in place before ResetCharacterData, since the skill counts them
        // during the rebuild: three attacks give +3. The purse of 37 further down works the same
        // way.
        ammo.Childrens.AddRange(new[] { Attack("a"), Attack("b"), Attack("c") });
        ammo.AddPlayerSkill(PlayerSkillType.节点修改时触发, new 弹药员技能());
        ammo.ResetCharacterData();
        Assert.Equal(plain.子弹属性.攻击力 + 3, ammo.子弹属性.攻击力);

        var money = Rebuilt(stats);
        money.goldCoin = 37;
        money.AddPlayerSkill(PlayerSkillType.节点修改时触发, new 钱多多技能());
        money.ResetCharacterData();
        Assert.Equal(plain.子弹属性.伤害比例 + 37, money.子弹属性.伤害比例);
    }

    [Theory]
    [InlineData(5f, 2)] // 2.5 rounds to even
    [InlineData(7f, 4)] // 3.5 rounds to even
    [InlineData(0f, 0)]
    public void Fusion_reads_the_extra_health_not_the_merged_one(float extraHealth, int gain)
    {
        SetStats(Stats(energy: 20));
        var p = NewPlayer();
        p.额外角色属性.最大血量 = extraHealth;
        p.AddPlayerSkill(PlayerSkillType.节点修改时触发, new 交融技能());
        p.ResetCharacterData();
        Assert.Equal(20 + gain, p.角色属性.最大能量值);
    }

    [Fact]
    public void Conversions_run_again_on_every_rebuild_without_piling_up()
    {
        var p = Rebuilt(Stats() with { 移动速度 = 10f }, new 神行技能());
        int once = p.子弹属性.攻击力;
        // Two more rebuilds leave the bonus as it was, because each starts from a fresh merged
        // record. A conversion that wrote to the extra record would grow here.
        p.ResetCharacterData();
        p.InitAttackStruct();
        Assert.Equal(once, p.子弹属性.攻击力);
    }

    [Fact]
    public void Trade_offs_add_to_the_extra_records_each_run()
    {
        // Ratios in these skills are in ten-thousandths, so 5000 is half. The base values are
        // chosen to give fractions, such as 3 × 0.5 = 1.5 and 10 × 0.25 = 2.5, which show the
        // rounding.
        SetStats(Stats(energy: 10) with { 移动速度 = 5f, 能量回复速度 = 3f, 最大血量 = 100f, 血量恢复速度 = 2f });
        var p = NewPlayer();

        new 站桩输出 { 移动速度减少比例 = 5000, 射击速度增加比例 = 1500, 能量回复速度增加比例 = 5000 }.Run(p);
        Assert.Equal((-2.5f, 1500, 2f), (p.额外角色属性.移动速度, p.额外角色属性.射击速度, p.额外角色属性.能量回复速度)); // ⌈1.5⌉

        // The extra record carries over from the skill before: 1500 + 1000 = 2500 射击速度.
        new 速度为先 { 能量减少百分比 = 2500, 射击速度增加百分比 = 1000 }.Run(p);
        Assert.Equal((-2, 2500), (p.额外角色属性.最大能量值, p.额外角色属性.射击速度)); // ⌊2.5⌋

        new 血献祭 { 血量减少百分比 = 2500, 血量回复速度增加百分比 = 5000 }.Run(p);
        Assert.Equal((-25f, 1f), (p.额外角色属性.最大血量, p.额外角色属性.血量恢复速度));

        new 缓冲脂肪 { 伤害减少比例 = 1000, 受到伤害减少比例 = 2000 }.Run(p);
        Assert.Equal((-1000, -2000), (p.额外子弹属性.伤害比例, p.额外角色属性.受到伤害));

        // A second run adds again.
        new 缓冲脂肪 { 伤害减少比例 = 1000, 受到伤害减少比例 = 2000 }.Run(p);
        Assert.Equal((-2000, -4000), (p.额外子弹属性.伤害比例, p.额外角色属性.受到伤害));
    }

    [Fact]
    public void Energy_halved_truncates_the_energy_cut()
    {
        SetStats(Stats(energy: 15) with { 能量回复速度 = 4f });
        var p = NewPlayer();
        // Half of 15 is 7.5, cut to 7, so the rebuild leaves 15 - 7 = 8 energy; the regeneration
        // goes from 4 to 4 + 2 = 6.
        new 能量减半 { 能量减少百分比 = 5000, 能量回复速度增加百分比 = 5000 }.Run(p);
        Assert.Equal((-7, 2f), (p.额外角色属性.最大能量值, p.额外角色属性.能量回复速度));
        p.ResetCharacterData();
        Assert.Equal((8, 6f), (p.角色属性.最大能量值, p.角色属性.能量回复速度));
    }

    [Theory]
    [InlineData(魔晶获取类型.固定获得, 7, 4, 7)]
    [InlineData(魔晶获取类型.根据进度获得, 3, 4, 12)]
    [InlineData(魔晶获取类型.根据进度获得, 3, 0, 0)]
    public void Crystal_gain_is_fixed_or_by_wave(魔晶获取类型 kind, int amount, int wave, int gain)
    {
        var p = NewPlayer();
        // The by-wave kind multiplies by this number: 3 × 4 = 12, and 0 before the first wave. The
        // fixed kind ignores it. Either gain is also booked in the run's settlement data.
        LevelManager.Instance.roundNum = wave;
        new 获得魔晶 { 魔晶获取类型 = kind, 获得魔晶数量或者比例 = amount }.Run(p);
        Assert.Equal(gain, p.goldCoin);
        Assert.Equal(gain, GameManager.Instance.结算数据.魔晶获取量);
    }

    [Fact]
    public void An_unknown_crystal_gain_kind_is_an_out_of_range_error()
    {
        var p = NewPlayer();
        // Run calls the skill directly, so the exception reaches the test; fired through a timing,
        // it would be logged instead. The purse is still 0 because the kind is checked before
        // anything is paid.
        Assert.Throws<ArgumentOutOfRangeException>(() => new 获得魔晶 { 魔晶获取类型 = (魔晶获取类型)2, 获得魔晶数量或者比例 = 5 }.Run(p));
        Assert.Equal(0, p.goldCoin);
    }

    [Fact]
    public void Restores_heal_and_regain_up_to_their_maxima()
    {
        SetStats(Stats(energy: 20) with { 最大血量 = 80f });
        var p = NewPlayer();
        p.当前血量 = 10f;
        // 固定数值 picks which of the two amounts counts and the other is ignored: first 10 + 5 = 15,
        // then 15 + 80 × 0.25 = 35. 百分比 is a plain fraction here, not ten-thousandths.
        new 恢复血量 { 固定数值 = true, 恢复血量值 = 5, 百分比 = 0.5f }.Run(p);
        Assert.Equal(15f, p.当前血量);
        new 恢复血量 { 固定数值 = false, 恢复血量值 = 5, 百分比 = 0.25f }.Run(p); // a plain fraction of 80
        Assert.Equal(35f, p.当前血量);

        p.剩余能量值 = 15f;
        // 15 + 8 would be 23, so the gain stops at the maximum of 20.
        new 恢复能量 { 恢复能量值 = 8 }.Run(p);
        Assert.Equal(20f, p.剩余能量值);
    }

    [Fact]
    public void Attribute_editors_change_the_merged_or_the_extra_record()
    {
        SetStats(Stats(energy: 20));
        var p = NewPlayer();
        // Writes straight to the merged record, so the 5 shows at once but is lost at the next
        // rebuild; the second editor writes to the extra record, which the rebuild adds in.
        new 修改角色属性 { _角色属性 = new 角色属性 { 最大能量值 = 5 } }.Run(p);
        Assert.Equal((25, 0), (p.角色属性.最大能量值, p.额外角色属性.最大能量值));
        p.ResetCharacterData();
        Assert.Equal(20, p.角色属性.最大能量值); // gone with the next rebuild

        new 修改额外角色属性 { _角色属性 = new 角色属性 { 最大能量值 = 5 } }.Run(p);
        Assert.Equal((25, 5), (p.角色属性.最大能量值, p.额外角色属性.最大能量值)); // rebuilt at once
    }
}

/// <summary>
/// Bypasses the timing lists: nothing is registered, and an exception from the skill reaches the
/// caller instead of the log.
/// </summary>
static class SkillRun
{
    /// <summary>Runs a skill once, as an immediate upgrade does.</summary>
    public static void Run(this PlayerSkillBase skill, Player p)
    {
        // DoSkill takes no player and works on the current one, so this catches a test that passes
        // a player which is no longer current.
        Assert.Same(p, MainManager.Instance.Player);
        skill.DoSkill();
    }
}
