/*
 * Checks effects that run before spawn and rewrite an attack node's working attributes during
 * compilation. AttackWith puts the effect into a node's definition, Compile builds a player and
 * compiles the tree, and Attr reads the result from the node. Because working attributes are
 * rebuilt from the definition, an effect must be attached before compiling, and values read
 * earlier are outdated after another compilation. One effect acts some frames later, so its tests
 * also step the world.
 */
using Xunit;

namespace Game.Tests.Weapon.Effects;

/// <summary>The modifiers that change an attack node's working attributes while the tree compiles.</summary>
public sealed class BeforeSpawnModifierTests : BuildFixture
{
    /// <summary>An attack node whose definition carries <paramref name="effect"/> before spawn.</summary>
    SkillNode AttackWith(EffectBase effect, string name = "攻击", int count = 1, params 羁绊类型[] bonds)
    {
        var node = Attack(name, bonds: bonds);
        node._节点数据._节点数据.节点属性.子弹个数 = count;
        node._节点数据._节点数据.触发效果列表.Add(new 触发效果节点(技能触发时机.生成前触发, effect));
        return node;
    }

    /// <summary>
    /// Reads the working attributes, which hold the effect's result only once the tree has been
    /// compiled.
    /// </summary>
    static 子弹属性 Attr(SkillNode n) => n.节点数据结构.节点属性.子弹属性;

    Player Compile(params SkillNode[] roots)
    {
        var p = NewPlayer(roots);
        p.InitAttackStruct();
        return p;
    }

    [Fact]
    public void Hope_of_the_village_lifts_the_first_root_attack_lowers_the_second_and_skips_trigger_attacks()
    {
        // One instance serves three nodes, so the different results come from each node's place in
        // the tree.
        var effect = new 全村希望();
        var first = AttackWith(effect, "一");
        var second = AttackWith(effect, "二");
        var inTrigger = AttackWith(effect, "三");
        var host = Attack("宿主");
        host.Childrens.Add(With(Trigger(), inTrigger));
        Compile(first, second, host);

        Assert.Equal(10000, Attr(first).伤害比例);
        Assert.Equal(-2000, Attr(second).伤害比例);
        // A trigger attack already starts at the trigger chance minus 10000; subtracting that
        // leaves the effect's own share, which is 0.
        Assert.Equal(0, Attr(inTrigger).伤害比例 - (Stats().触发节点触发概率 - 10000));
    }

    /// <summary>
    /// Each bullet beyond the first is worth 10000 damage ratio and 0.25 size: 4 bullets give 3 x
    /// 10000 = 30000 and 1 + 3 x 0.25 = 1.75.
    /// </summary>
    [Theory]
    [InlineData(4, 30000, 1.75f, 1)]
    [InlineData(1, 0, 1f, 1)]
    [InlineData(0, 0, 1f, 0)] // an attack without bullets stays without bullets
    public void United_as_one_fuses_the_bullets_into_one(int count, int ratio, float size, int countAfter)
    {
        var attack = AttackWith(new 团结一心(), count: count);
        Compile(attack);

        var n = attack.节点数据结构.节点属性;
        Assert.Equal(countAfter, n.子弹个数);
        Assert.Equal(ratio, n.子弹属性.伤害比例);
        Assert.Equal(size, n.子弹属性.子弹大小); // gun size 1
    }

    [Fact]
    public void Damage_per_wave_and_endless_stream_read_the_wave_and_the_root_place()
    {
        GameHooks.CurrentRound = () => 7;
        var wave = AttackWith(new 波次增伤(), "波");
        var stream0 = AttackWith(new 源源不绝(), "流0");
        var stream1 = AttackWith(new 源源不绝(), "流1");
        var stream2 = AttackWith(new 源源不绝(), "流2");
        var host = Attack("宿主");
        var inTrigger = AttackWith(new 源源不绝(), "流t");
        host.Childrens.Add(With(Trigger(), inTrigger));
        // Five roots are compiled below, so the root must allow that many children.
        SetStats(Stats(maxRoot: 5));
        Compile(wave, stream0, stream1, stream2, host);

        // 100 per wave: 7 x 100 = 700.
        Assert.Equal(700, Attr(wave).伤害比例);
        Assert.Equal(1000, Attr(stream0).伤害比例); // second under the root
        Assert.Equal(2000, Attr(stream1).伤害比例);
        Assert.Equal(3000, Attr(stream2).伤害比例);
        int triggerBase = Stats().触发节点触发概率 - 10000;
        // Roots gain 1000 per index, while an attack below a trigger ends one step under zero.
        Assert.Equal(-1000, Attr(inTrigger).伤害比例 - triggerBase);
    }

    /// <summary>
    /// With the flag off the wanted bonds are ignored. With it on, one shared bond among several is
    /// enough, and a node without bonds gets nothing.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { 羁绊类型.辉耀之金 }, true)]
    [InlineData(true, new[] { 羁绊类型.辉耀之金, 羁绊类型.绿荫之森 }, true)]
    [InlineData(true, new[] { 羁绊类型.辉耀之金 }, false)]
    [InlineData(true, new 羁绊类型[0], false)]
    public void Modify_node_attributes_adds_its_record_only_to_nodes_of_a_wanted_bond(bool onlyCertain, 羁绊类型[] nodeBonds, bool applies)
    {
        var effect = new 修改节点属性
        {
            特定节点 = onlyCertain,
            特定羁绊 = new() { 羁绊类型.绿荫之森 },
            _节点属性 = new 节点属性 { 子弹个数 = 2, 最大子节点个数 = 9, 子弹属性 = new 子弹属性 { 攻击力 = 5 } },
        };
        var attack = AttackWith(effect, bonds: nodeBonds);
        Compile(attack);

        var n = attack.节点数据结构.节点属性;
        Assert.Equal(applies ? 3 : 1, n.子弹个数);
        // The gun's attack is part of the compiled value, so it is taken off: 10 from the node,
        // plus 5 when the record applies.
        Assert.Equal(applies ? 15 : 10, n.子弹属性.攻击力 - Main.PickGun.子弹属性.攻击力);
        Assert.Equal(2, n.最大子节点个数); // the node keeps its own child limit
    }

    [Fact]
    public void Single_handed_applies_ten_frames_after_a_compilation_of_one_lone_attack_and_lasts_until_the_next()
    {
        var attack = AttackWith(new 单枪匹马());
        var p = Compile(attack);

        // Stops one frame short of the wait to show that nothing is applied early; the next two
        // steps pass the end of it.
        Step(单枪匹马.WaitFrames - 1);
        Assert.Equal(0, Attr(attack).伤害比例);
        Step(2);
        Assert.Equal(10000, Attr(attack).伤害比例);
        Assert.Equal(10000, Attr(attack).持续时间比例);

        p.InitAttackStruct();
        // Read without stepping: compiling has reset the bonus, and the new wait has not run out
        // yet.
        Assert.Equal(0, Attr(attack).伤害比例);
    }

    [Fact]
    public void Single_handed_gives_nothing_when_one_root_child_holds_two_attacks()
    {
        var effect = new 单枪匹马();
        var a = AttackWith(effect, "一");
        var b = AttackWith(effect, "二");
        // Both attacks sit under a single root child, so counting root children alone would
        // wrongly grant the bonus.
        Compile(With(Multi(), a, b));
        Step(单枪匹马.WaitFrames + 2);
        Assert.Equal(0, Attr(a).伤害比例);
        Assert.Equal(0, Attr(b).伤害比例);
    }

    [Fact]
    public void Single_handed_applies_once_when_the_tree_compiles_twice_within_the_wait()
    {
        var attack = AttackWith(new 单枪匹马());
        var p = Compile(attack);
        Step(3);
        // Compiles again while the first wait is still running; if both waits paid out, the ratio
        // would be 20000.
        p.InitAttackStruct();
        Step(单枪匹马.WaitFrames + 2);
        Assert.Equal(10000, Attr(attack).伤害比例);
        Assert.Equal(10000, Attr(attack).持续时间比例);
    }

    public static TheoryData<EffectBase> NodeModifiers => new()
    {
        new 修改节点属性 { _节点属性 = new 节点属性 { 子弹个数 = 1 } }, new 全村希望(), new 团结一心(), new 波次增伤(), new 源源不绝(), new 单枪匹马(),
    };

    [Theory]
    [MemberData(nameof(NodeModifiers))]
    public void A_node_modifier_does_nothing_when_its_context_is_not_a_node(EffectBase effect)
    {
        // The wave effect reads the round from this hook, so a nonzero round is set to make an
        // unwanted change visible.
        GameHooks.CurrentRound = () => 3;
        var attack = Attack("靶");
        NewPlayer(attack).InitAttackStruct();
        var before = attack.节点数据结构.节点属性;
        var record = new Bullet();

        // Tries a context whose first item is not a node, then an empty one; both must be ignored
        // without an exception.
        effect.DoEffect(record, new List<object> { new DummyEnemyStandIn() });
        effect.DoEffect(record, new List<object>());
        // Passes the wait of the delayed effect, which would otherwise change the node only after
        // the check.
        Step(单枪匹马.WaitFrames + 2);

        Assert.Equal(before, attack.节点数据结构.节点属性);
    }

    sealed class DummyEnemyStandIn { }
}
