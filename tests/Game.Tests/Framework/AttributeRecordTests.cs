/*
 * Pins down the arithmetic of the attribute types that are added and subtracted to build up a
 * character, bullet, node, movement or run difficulty. Most fields are plain sums, so the tests
 * concentrate on the exceptions: locks, caps, floors, bit masks, values where one side wins, and
 * bond maps. Several tests also check that the operands stay unchanged, that a bullet survives
 * conversion to its save form, and that the validity check limits extreme values.
 */
using Game;
using Xunit;

namespace Game.Tests.Framework;

public class AttributeRecordTests
{
    /// <summary>
    /// Builds a bond map from pairs; a bond listed twice throws, since ToDictionary rejects
    /// duplicate keys.
    /// </summary>
    static Dictionary<羁绊类型, int> Bonds(params (羁绊类型, int)[] e) => e.ToDictionary(x => x.Item1, x => x.Item2);

    // L lock, L time, R lock, R time -> lock, time
    [Theory]
    [InlineData(false, 1.0f, false, 0.5f, false, 1.5f)]
    [InlineData(false, 1.0f, true, 0.2f, true, 1.0f)]   // a locked contribution sets the lock, its time is not taken
    [InlineData(true, 1.0f, false, 0.5f, true, 1.0f)]   // a locked total is never changed
    [InlineData(true, 1.0f, true, 9.0f, true, 1.0f)]
    public void Fire_and_reload_lock_pairs(bool lLock, float lTime, bool rLock, float rTime, bool lock_, float time)
    {
        // Fire and reload get the same inputs, so each row checks both pairs against one expected
        // result.
        var l = new 角色属性 { 锁定射速值 = lLock, 射击时间 = lTime, 锁定装填值 = lLock, 装填时间 = lTime };
        var r = new 角色属性 { 锁定射速值 = rLock, 射击时间 = rTime, 锁定装填值 = rLock, 装填时间 = rTime };
        var s = l + r;
        Assert.Equal((lock_, time), (s.锁定射速值, s.射击时间));
        Assert.Equal((lock_, time), (s.锁定装填值, s.装填时间));
    }

    /// <summary>
    /// The sum is cut at five: 3 + 4 gives 5, not 7.
    /// </summary>
    [Theory]
    [InlineData(3, 4, 5)]
    [InlineData(1, 1, 2)]
    [InlineData(5, 0, 5)]
    public void Upgrade_offers_are_capped_at_five(int l, int r, int expected) =>
        Assert.Equal(expected, (new 角色属性 { 最大升级个数 = l } + new 角色属性 { 最大升级个数 = r }).最大升级个数);

    /// <summary>
    /// 1 - 3 gives 0 rather than -2.
    /// </summary>
    [Theory]
    [InlineData(3, 3, 0)]
    [InlineData(3, 1, 2)]
    [InlineData(1, 3, 0)]
    public void Upgrade_offers_subtract_without_going_negative(int l, int r, int expected) =>
        Assert.Equal(expected, (new 角色属性 { 最大升级个数 = l } - new 角色属性 { 最大升级个数 = r }).最大升级个数);

    [Fact]
    public void Subtraction_floors_every_field_at_zero_and_keeps_left_locks()
    {
        // The damage-taken field starts negative and still ends at 0: -1000 - 2000 = -3000 is
        // floored. The fire-time lock is set only on the right, and subtraction does not carry it
        // over.
        var l = new 角色属性 { 受到伤害 = -1000, 最大血量 = 10, 射击时间 = 0.5f, 锁定装填值 = true, 装填时间 = 2f, 射击速度 = 100 };
        var r = new 角色属性 { 受到伤害 = 2000, 最大血量 = 30, 射击时间 = 1f, 锁定射速值 = true, 装填时间 = 1f, 射击速度 = 50 };
        var s = l - r;
        Assert.Equal(0, s.受到伤害);
        Assert.Equal(0f, s.最大血量);
        Assert.Equal(0f, s.射击时间);
        Assert.False(s.锁定射速值);
        Assert.Equal(2f, s.装填时间); // locked on the left: untouched
        Assert.Equal(50, s.射击速度);
    }

    [Fact]
    public void Sums_cover_the_plain_fields()
    {
        var a = new 角色属性 { 最大血量 = 10, 移动速度 = 3, 最大能量值 = 5, 经验获取 = 100, 受到伤害 = -200, 触发节点最大子节点连接长度 = 2 };
        var s = a + a;
        // Addition has no floor at zero here: -200 + -200 stays -400, unlike in subtraction.
        Assert.Equal((20f, 6f, 10, 200, -400, 4), (s.最大血量, s.移动速度, s.最大能量值, s.经验获取, s.受到伤害, s.触发节点最大子节点连接长度));
    }

    [Fact]
    public void Bond_maps_merge_into_a_fresh_map_and_leave_operands_alone()
    {
        var l = new 角色属性 { 羁绊列表 = Bonds((羁绊类型.辉耀之金, 2)) };
        var r = new 角色属性 { 羁绊列表 = Bonds((羁绊类型.辉耀之金, 1), (羁绊类型.弹射之巅, 1)) };
        var sum = l + r;
        Assert.Equal(Bonds((羁绊类型.辉耀之金, 3), (羁绊类型.弹射之巅, 1)), sum.羁绊列表);
        Assert.Equal(Bonds((羁绊类型.辉耀之金, 2)), l.羁绊列表);
        Assert.NotSame(l.羁绊列表, sum.羁绊列表);

        // A bond that reaches zero (3 - 3) is removed from the map, and one found only on the
        // right leaves no negative entry.
        var diff = sum - new 角色属性 { 羁绊列表 = Bonds((羁绊类型.辉耀之金, 3), (羁绊类型.绿荫之森, 1)) };
        Assert.Equal(Bonds((羁绊类型.弹射之巅, 1)), diff.羁绊列表);
        Assert.Equal(3, sum.羁绊列表[羁绊类型.辉耀之金]);

        // The left side sets no bond map here, so the sum must take both bonds from the right, and
        // the subtraction below must give an empty map.
        Assert.Equal(Bonds((羁绊类型.弹射之巅, 1)), (new 角色属性() + r).羁绊列表.Where(p => p.Key == 羁绊类型.弹射之巅).ToDictionary(p => p.Key, p => p.Value));
        Assert.Equal(2, (new 角色属性() + r).羁绊列表.Count);
        Assert.Empty((new 角色属性() - r).羁绊列表);
        var none = new 角色属性() + new 角色属性();
        Assert.NotNull(none.羁绊列表);
    }

    /// <summary>
    /// Values are on a scale of 10000, so -9999 leaves a factor of 1 - 0.9999 = 0.0001, while
    /// -10000 would make it zero. Negative times are raised to 0.
    /// </summary>
    [Theory]
    [InlineData(-10001, -9999)]
    [InlineData(-20000, -9999)]
    [InlineData(-10000, -9999)]
    [InlineData(-9999, -9999)]
    [InlineData(-5000, -5000)]
    public void Validity_check_keeps_factors_above_zero(int value, int expected)
    {
        var a = new 角色属性 { 经验获取 = value, 魔晶掉落概率 = value, 受到伤害 = value, 射击时间 = -1, 装填时间 = -2 };
        a.合法检查();
        Assert.Equal((expected, expected, expected, 0f, 0f), (a.经验获取, a.魔晶掉落概率, a.受到伤害, a.射击时间, a.装填时间));
    }

    /// <summary>
    /// -8000 + -5000 = -13000 is floored differently for each field: damage may drop to -10000, a
    /// factor of zero, but duration stops at -9999 and keeps a sliver. Positive sums pass
    /// unchanged.
    /// </summary>
    [Theory]
    [InlineData(-8000, -5000, -10000, -9999)]
    [InlineData(1000, 2000, 3000, 3000)]
    public void Bullet_ratio_floors(int l, int r, int damage, int duration)
    {
        var s = new 子弹属性 { 伤害比例 = l, 持续时间比例 = l } + new 子弹属性 { 伤害比例 = r, 持续时间比例 = r };
        Assert.Equal((damage, duration), (s.伤害比例, s.持续时间比例));
    }

    /// <summary>
    /// Zero means no limit, so it never wins over a given one: 2 and 0 give 2, while 4 and 2.5 give
    /// the smaller, 2.5.
    /// </summary>
    [Theory]
    [InlineData(0f, 3f, 3f)]
    [InlineData(4f, 2.5f, 2.5f)]
    [InlineData(2f, 0f, 2f)]
    [InlineData(0f, 0f, 0f)]
    public void Bullet_max_lifetime_takes_the_tighter_given_limit(float l, float r, float expected) =>
        Assert.Equal(expected, (new 子弹属性 { 最大持续时间 = l } + new 子弹属性 { 最大持续时间 = r }).最大持续时间);

    [Fact]
    public void Bullet_masks_flags_kind_and_bounce()
    {
        var l = new 子弹属性 { _子弹枚举 = 子弹枚举.金粹碎片, 作用对象 = 1, 弹射对象 = 4, 能弹射 = 弹射修改.能弹射, 无法暴击 = true, 攻击力 = 3, 子弹大小 = 1 };
        var r = new 子弹属性 { _子弹枚举 = 子弹枚举.激光子弹, 作用对象 = 2, 弹射对象 = 4, 能弹射 = 弹射修改.None, 无限命中次数 = true, 攻击力 = 2, 子弹大小 = 0.5f };
        var s = l + r;
        Assert.Equal(子弹枚举.金粹碎片, s._子弹枚举);
        // Masks are combined bit by bit, not added: 1 | 2 = 3, and 4 | 4 stays 4 where a sum would
        // give 8.
        Assert.Equal((3, 4), (s.作用对象, s.弹射对象));
        // None on the right keeps the left's bounce setting, while any explicit value, as in the
        // next line, replaces it.
        Assert.Equal(弹射修改.能弹射, s.能弹射);
        Assert.Equal(弹射修改.不能弹射, (s + new 子弹属性 { 能弹射 = 弹射修改.不能弹射 }).能弹射);
        Assert.True(s.无法暴击 && s.无限命中次数 && !s.无命中伤害);
        Assert.Equal((5, 1.5f), (s.攻击力, s.子弹大小));
        Assert.Equal(3, l.攻击力); // operands unchanged
    }

    [Fact]
    public void Bullet_record_survives_its_save_form()
    {
        var a = new 子弹属性
        {
            _子弹枚举 = 子弹枚举.烈焰爆珠, 作用对象 = 512, 弹射对象 = 1024, 能弹射 = 弹射修改.不能弹射, 攻击力 = 7, 伤害比例 = -300,
            无命中伤害 = true, 无法暴击 = true, 暴击率 = 11, 暴击伤害 = 12, 吸血 = 13, 命中次数 = 2, 无限命中次数 = true,
            最大持续时间 = 4.5f, 持续时间 = 2.25f, 持续时间比例 = 100, 散射角度 = 15, 子弹大小 = 1.25f, 子弹次序 = -1,
        };
        var saved = new 序列化子弹属性(a);
        Assert.Equal((512, 1024, 2.25f, 4.5f), (saved.serializedMask, saved.弹射Mask, saved.持续时间, saved.最大持续时间));
        // Compared by value, so a field set above and lost on the way through the save form makes
        // this fail. A new field needs a non-default value above to be covered.
        Assert.Equal(a, new 子弹属性(saved));
    }

    [Fact]
    public void Node_attributes_keep_left_child_limit_and_add_the_rest()
    {
        var l = new 节点属性 { 能量消耗 = 2, 子弹个数 = 1, 最大子节点个数 = 3, 子弹属性 = new 子弹属性 { 攻击力 = 5 }, 移动属性 = new MoveStruct { 子弹速度 = 10 } };
        var r = new 节点属性 { 能量消耗 = 1, 子弹个数 = 2, 最大子节点个数 = 9, 子弹属性 = new 子弹属性 { 攻击力 = 1 }, 移动属性 = new MoveStruct { 子弹速度 = 5 } };
        var s = l + r;
        // The child limit stays at the left's 3, neither the right's 9 nor the sum 12; the nested
        // bullet and movement values are added as well.
        Assert.Equal((3, 3, 3, 6, 15f), (s.能量消耗, s.子弹个数, s.最大子节点个数, s.子弹属性.攻击力, s.移动属性.子弹速度));
    }

    [Fact]
    public void Movement_keeps_left_kind_and_direction_when_right_has_none()
    {
        var l = new MoveStruct { _移动类型 = 移动类型.环绕, 旋转方向 = 环绕方向.顺时针, 均匀散射 = true, 方向 = new(1, 0), 子弹速度 = 10, 子弹速度百分比 = 2000 };
        var r = new MoveStruct { 方向 = new(0, 1), 子弹速度 = 5, 子弹速度百分比 = 3000, 转向角度 = 2, 加速度 = 1, 速度百分比变化速度 = 7 };
        var s = l + r;
        Assert.Equal((移动类型.环绕, 环绕方向.顺时针, true), (s._移动类型, s.旋转方向, s.均匀散射));
        // The direction vector stays the left's even though the right gives one, whereas the kind
        // and the turning sense are replaced when the right sets them, as checked at the end.
        Assert.Equal(new System.Numerics.Vector2(1, 0), s.方向);
        // Speeds and percentages are summed separately before they are multiplied: (10 + 5) * (1 +
        // (2000 + 3000) / 10000) = 22.5.
        Assert.Equal(22.5f, s.实际速度);
        Assert.Equal((2f, 1f, 7), (s.转向角度, s.加速度, s.速度百分比变化速度));
        var t = l + new MoveStruct { _移动类型 = 移动类型.线, 旋转方向 = 环绕方向.逆时针 };
        Assert.Equal((移动类型.线, 环绕方向.逆时针), (t._移动类型, t.旋转方向));
    }

    [Fact]
    public void Run_difficulty_adds_field_by_field()
    {
        var a = new 深渊属性增强 { 血量增强 = 100, 受到伤害 = 5 };
        var s = a + new 深渊属性增强 { 血量增强 = 50, 深渊半径 = 3 };
        // A field set on one side only keeps its value, because the other side counts as 0.
        Assert.Equal(new 深渊属性增强 { 血量增强 = 150, 受到伤害 = 5, 深渊半径 = 3 }, s);
    }

    [Fact]
    public void Constants_and_masks()
    {
        // The layer constants are masks with a single bit set, not layer indexes.
        Assert.Equal(1 << Engine.Layers.Enemy, StaticType.EnemyLayer);
        Assert.Equal(1 << Engine.Layers.Prop, StaticType.PropLayer);
        Assert.Equal(10000f, StaticType.比例);
        Assert.Equal("FFFF79", StaticType.金色.ToHexRGB());
        Assert.Equal("FEBF22", StaticType.棕色.ToHexRGB());
    }
}
