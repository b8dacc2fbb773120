/*
 * Checks effects that store values on a single bullet, delayed and looping runs across pooled
 * lives, and the JSON names and fields of effects. Live supplies a bullet, a test calls DoEffect
 * on its record, and Data reads the stored struct back. Stored data is kept as one entry per type,
 * and writing a type again adds to that entry. Bullets are pooled, so work scheduled in one life
 * must not touch the next life of the same object; the two pooling tests depend on that reuse and
 * check it first.
 */
using System.Numerics;
using Engine;
using Xunit;

namespace Game.Tests.Weapon.Effects;

/// <summary>The effects that write a bullet's per-bullet effect data, and how data files name them.</summary>
public sealed class EffectDataWriterTests : LiveEffectFixture
{
    /// <summary>
    /// Assert.Single enforces one entry per data type. The result is a copy of a struct, so
    /// changing it would not change the bullet.
    /// </summary>
    static T Data<T>(Bullet b) where T : struct, 效果数据接口 => Assert.Single(b.效果数据列表.OfType<T>());

    [Fact]
    public void Modify_effect_data_merges_into_the_record_of_its_type_and_adds_one_when_missing()
    {
        var b = Live();
        b.bullet.ChangeEffectData(new 击退Data { 击退距离 = 2f });
        b.bullet.ChangeEffectData(new 治疗Data { 治疗量 = 4f });

        new 修改效果数据 { 效果数据 = new 击退Data { 击退距离 = 3f } }.DoEffect(b.bullet, NoContext);
        new 修改效果数据 { 效果数据 = new 引力Data { 引力半径 = 1.5f } }.DoEffect(b.bullet, NoContext);
        new 修改效果数据().DoEffect(b.bullet, NoContext); // nothing configured: nothing written

        // Knockback adds up to 2 + 3 = 5, and the healing record, being of another type, stays at
        // 4.
        Assert.Equal(5f, Data<击退Data>(b.bullet).击退距离);
        Assert.Equal(4f, Data<治疗Data>(b.bullet).治疗量);
        Assert.Equal(1.5f, Data<引力Data>(b.bullet).引力半径);
        // Knockback, healing and the newly added pull make three; the run with nothing configured
        // must not add a fourth.
        Assert.Equal(3, b.bullet.效果数据列表.Count);
    }

    [Fact]
    public void Effect_data_written_before_spawn_reaches_every_bullet_of_the_attack()
    {
        var record = CompileRecord();
        // Before spawn the context holds a skill node and there is no live bullet yet, so the
        // effect may rely on the record alone.
        new 修改效果数据 { 效果数据 = new 爆炸Data { 爆炸半径 = 2f } }.DoEffect(record, new List<object> { new SkillNode() });
        var bullets = Fire(Node(Attr(), 移动类型.静止, count: 3), record, new Vector2(30, 30));
        Assert.Equal(3, bullets.Count);
        Assert.All(bullets, b => Assert.Equal(2f, Data<爆炸Data>(b.bullet).爆炸半径));
    }

    /// <summary>
    /// The whole attack is added to the stored radius, 12 + 1 = 13, and the attack is then set to
    /// 1, even when it was 0.
    /// </summary>
    [Theory]
    [InlineData(12, 1f, 13f)]
    [InlineData(12, 0f, 12f)]
    [InlineData(0, 0f, 0f)]
    public void Explosion_art_trades_attack_for_explosion_radius(int attack, float storedRadius, float radius)
    {
        var b = Live(Attr(攻击力: attack));
        // Skipped for 0, so those cases also show that the effect creates the record when the
        // bullet has none.
        if (storedRadius != 0f) b.bullet.ChangeEffectData(new 爆炸Data { 爆炸半径 = storedRadius, 爆炸伤害 = 9 });

        new 爆炸艺术().DoEffect(b.bullet, NoContext);

        Assert.Equal(1, A(b).攻击力);
        var data = Data<爆炸Data>(b.bullet);
        Assert.Equal(radius, data.爆炸半径);
        Assert.Equal(storedRadius != 0f ? 9 : 0, data.爆炸伤害);
    }

    [Fact]
    public void Initialise_cluster_direction_stores_the_guns_aim_of_the_moment()
    {
        var b = Live();
        CombatHooks.GunDirection = () => new Vector2(0.6f, 0.8f);
        new 初始化集束方向().DoEffect(b.bullet, NoContext);
        // The gun turns away after the run; the stored direction must stay as it was when the
        // effect ran.
        CombatHooks.GunDirection = () => -Vector2.UnitY;
        Assert.Equal(new Vector2(0.6f, 0.8f), Data<集束Data>(b.bullet).方向);
    }

    /// <summary>
    /// The count drops first, and the bonus is given if more than 0 remain. From 5 the runs leave
    /// 4, 3, 2, 1 and 0, so four of them earn it; from 2 they leave 1, 0 and -1, so one does.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0)]   // no store: created at −1, no bonus
    [InlineData(5, 5, 4)]   // bonus on the first four runs
    [InlineData(2, 3, 1)]
    public void Five_lightning_strikes_counts_down_and_rewards_while_strikes_remain(int store, int runs, int bonusRuns)
    {
        var b = Live();
        if (store != 0) b.bullet.ChangeEffectData(new 闪电五连Data { 剩余次数 = store });
        var effect = new 闪电五连();
        for (int i = 0; i < runs; i++) effect.DoEffect(b.bullet, NoContext);

        // The count keeps falling below zero. A missing record becomes -1 on its first run, which
        // keeps it from ever earning the bonus.
        Assert.Equal(store == 0 ? -runs : store - runs, Data<闪电五连Data>(b.bullet).剩余次数);
        Assert.Equal(bonusRuns * 2000, A(b).伤害比例);
        Assert.Equal(bonusRuns * 2000, M(b).子弹速度百分比);
    }

    [Fact]
    public void A_delayed_run_skips_a_later_life_of_the_same_pooled_bullet()
    {
        var effect = new 愈战愈勇 { 执行结构体 = new DoEffectStruct { 延迟执行 = true, 延迟时间 = 1f } };
        var first = Live();
        effect.DoEffect(first.bullet, NoContext);
        // The first life ends before the delay of 1 second is over, so its run is still pending
        // when the object is used again.
        first.BulletEndPlay();
        Step(12); // back in the pool

        var second = Live();
        // The test means something only if the pool hands back the same object.
        Assert.Same(first, second);
        // 30 frames of 0.05 s are 1.5 s, well past the moment the old run was due. Had it still
        // applied, the second life would show its bonus.
        Step(30);

        Assert.Equal(0, A(second).伤害比例);
    }

    [Fact]
    public void A_looping_run_adds_at_every_interval_of_its_own_life_and_stops_for_the_next()
    {
        var effect = new 续命斩杀 { 执行结构体 = new DoEffectStruct { 循环执行 = true, 循环次数 = 10, 循环间隔 = 0.2f } };
        var first = Live(Attr(持续时间: 5f));
        float startLife = A(first).持续时间;
        effect.DoEffect(first.bullet, NoContext);
        Step(3); // 0.15 s: one run
        // One run adds 0.5 while three frames take away 0.15. A second run is not due until 0.4 s.
        Assert.Equal(startLife + 0.5f - 0.15f, A(first).持续时间, 2);
        first.BulletEndPlay();
        Step(12);

        // The first life's loop has most of its ten runs left, and each would add 0.5 to this
        // short life if it carried on.
        var second = Live(Attr(持续时间: 1f));
        Assert.Same(first, second);
        Step(20);
        // After 20 frames, or 1 second, the life must be used up. Either a tiny remainder or a
        // dead bullet is accepted, since rounding can decide which.
        Assert.True(A(second).持续时间 < 0.1f || second.bDead, $"later life was extended to {A(second).持续时间}");
    }

    /// <summary>
    /// Names as data files write them. Each must also equal the class name, so renaming a class
    /// breaks the files that use it.
    /// </summary>
    public static TheoryData<string> EffectNames => new()
    {
        "修改节点属性", "全村希望", "团结一心", "波次增伤", "源源不绝", "单枪匹马", "全力一击", "手动控制伤害加成", "愈战愈勇", "电光火石",
        "积分快感", "续命斩杀", "汲魂成长", "TestEffect", "集束移动", "改变运动", "回旋", "折返", "随机方向", "随机位置", "随机范围内单位",
        "索敌", "旋转", "旋转子弹根节点", "修改效果数据", "爆炸艺术", "初始化集束方向", "闪电五连",
    };

    [Theory]
    [MemberData(nameof(EffectNames))]
    public void A_data_file_names_each_effect_by_its_own_name(string name)
    {
        var effect = GameJson.Deserialize<EffectBase>($"{{\"$type\": \"{name}\", \"执行结构体\": {{\"延迟执行\": true, \"延迟时间\": 0.5}}}}");
        Assert.Equal(name, effect.GetType().Name);
        Assert.Equal(0.5f, effect.执行结构体.延迟时间);
        // The copy must keep the concrete class although the variable has the base type, and it
        // must be a separate object.
        var copy = FunctionLibrary.DeepCopy(effect);
        Assert.Equal(effect.GetType(), copy.GetType());
        Assert.NotSame(effect, copy);
    }

    [Fact]
    public void A_data_file_configures_the_effects_with_fields()
    {
        // Covers the shapes that fields take in data files: data behind an interface with its own
        // $type, enums and lists of enums by name, nested structs and plain numbers.
        var list = GameJson.Deserialize<List<触发效果节点>>("""
        [
          { "触发时机": "命中时触发", "触发效果": { "$type": "修改效果数据", "效果数据": { "$type": "击退Data", "击退距离": 1.5 } } },
          { "触发时机": "生成时触发", "触发效果": { "$type": "改变运动", "_BulletMovement": { "_MoveStruct": { "_移动类型": "环绕", "子弹速度": 8 } } } },
          { "触发时机": "生成前触发", "触发效果": { "$type": "修改节点属性", "特定节点": true, "特定羁绊": [ "绿荫之森" ], "_节点属性": { "子弹属性": { "攻击力": 4 } } } },
          { "触发时机": "帧刷新触发", "触发效果": { "$type": "索敌", "_索敌Data": { "索敌范围": 12, "索敌类型": 512 } } },
          { "触发时机": "生成时触发", "触发效果": { "$type": "随机范围内单位", "_随机范围内单位数据": { "半径": 6, "_单位枚举": "玩家" } } }
        ]
        """);

        Assert.Equal(1.5f, Assert.IsType<击退Data>(Assert.IsType<修改效果数据>(list[0].触发效果).效果数据).击退距离);
        Assert.Equal(移动类型.环绕, Assert.IsType<改变运动>(list[1].触发效果)._BulletMovement._MoveStruct._移动类型);
        var modify = Assert.IsType<修改节点属性>(list[2].触发效果);
        Assert.Equal(new[] { 羁绊类型.绿荫之森 }, modify.特定羁绊);
        Assert.Equal(4, modify._节点属性.子弹属性.攻击力);
        Assert.Equal(12f, Assert.IsType<索敌>(list[3].触发效果)._索敌Data.索敌范围);
        Assert.Equal(单位枚举.玩家, Assert.IsType<随机范围内单位>(list[4].触发效果)._随机范围内单位数据._单位枚举);

        // Copying must keep the concrete types at both inner levels, the effect and the data it
        // holds.
        var copy = FunctionLibrary.DeepCopy(list);
        Assert.Equal(1.5f, ((击退Data)((修改效果数据)copy[0].触发效果).效果数据).击退距离);
    }

    [Fact]
    public void Turn_back_on_an_unknown_movement_kind_ends_its_run_with_a_logged_error()
    {
        var b = Live(kind: 移动类型.线);
        var at = b.transform.position2D;
        // Forces a movement kind the effect does not handle. The error must end in the log rather
        // than reach the caller, with the bullet left in place.
        M(b)._移动类型 = (移动类型)9;
        new 折返().DoEffect(b.bullet, NoContext);
        Assert.Equal(at, b.transform.position2D);
        Assert.True(Logged("折返"));
    }
}
