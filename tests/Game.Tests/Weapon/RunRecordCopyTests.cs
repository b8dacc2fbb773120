/*
 * Saves a run, changes the live player or the record, and checks that neither leaks into the
 * other. SaveLevelData fills the record from the live player, and ContinuedPlayer restores a new
 * player from it through InitCharacter. A record counts as a saved run once its 上一关Num is set,
 * which a test does by saving or by hand before it continues. The later tests feed the restore
 * damaged or outdated data: unknown node names, a chance table of the wrong length and extreme
 * experience costs.
 */
using Engine;
using Game.Tests.Weapon.Skills;
using Xunit;

namespace Game.Tests.Weapon;

/// <summary>The continue-run record is the save's own: what the run does after it was taken never reaches it.</summary>
public sealed class RunRecordCopyTests : BuildFixture
{
    public sealed class 记录效果 : EffectBase { public int 层数; }

    /// <summary>
    /// The effect is held as its base type EffectBase, so the test's own subtype is registered
    /// before the first test instance exists.
    /// </summary>
    static RunRecordCopyTests() => KnownTypes.Register<EffectBase, 记录效果>();

    static 关卡存档数据 Record => DataManager.Instance._gameData.关卡存档数据;

    /// <summary>
    /// InitCharacter is called directly and not through NewPlayer, so the state comes from the
    /// record the test has prepared.
    /// </summary>
    BarePlayer ContinuedPlayer()
    {
        var q = new GameObject("Player").AddComponent<BarePlayer>();
        q.InitCharacter();
        return q;
    }

    [Fact]
    public void The_run_played_on_after_the_save_never_changes_the_saved_odds_effects_or_bonds()
    {
        var p = NewPlayer();
        p.ShopLevel = 2;
        p.刷新商店概率();
        p.额外技能效果列表.Add(new 触发效果节点(技能触发时机.命中时触发, new 记录效果 { 层数 = 1 }));
        p.额外角色属性 = new 角色属性 { 羁绊列表 = new() { [羁绊类型.落日之焰] = 1 } };
        LevelManager.Instance.roundNum = 3;
        DataManager.Instance.SaveLevelData();
        // A clone is needed: if the record shared its array with the player, comparing that array
        // with itself would pass even after a change.
        var savedOdds = (float[])Record.SkillNodePercent.Clone();

        // The shop level bought and an upgrade taken after the wave-start save.
        p.ShopLevel = 6;
        p.刷新商店概率();
        p.额外技能效果列表.Add(new 触发效果节点(技能触发时机.命中时触发, new 记录效果 { 层数 = 2 }));
        ((记录效果)p.额外技能效果列表[0].触发效果).层数 = 9;
        // The changes reach different depths: a replaced table, an added list entry, a field
        // inside an existing effect and a value in a dictionary. A shallow copy of the lists would
        // let the last two through to the record.
        p.额外角色属性.羁绊列表[羁绊类型.落日之焰] = 5;

        Assert.Equal(savedOdds, Record.SkillNodePercent);
        Assert.Equal(1, ((记录效果)Assert.Single(Record.额外技能效果列表).触发效果).层数);
        Assert.Equal(1, Record.额外角色属性.羁绊列表[羁绊类型.落日之焰]);

        // Continued: the restored player plays on its own copies too.
        EngineObject.Destroy(p.gameObject);
        // The old player is really gone before the second one is created.
        World.FlushDestroyed();
        var q = ContinuedPlayer();
        q.ShopLevel = 6;
        q.刷新商店概率();
        q.额外技能效果列表.Add(new 触发效果节点(技能触发时机.命中时触发, new 记录效果 { 层数 = 3 }));
        q.额外角色属性.羁绊列表[羁绊类型.落日之焰] = 7;
        Assert.Equal(savedOdds, Record.SkillNodePercent);
        Assert.Single(Record.额外技能效果列表);
        Assert.Equal(1, Record.额外角色属性.羁绊列表[羁绊类型.落日之焰]);
    }

    [Fact]
    public void A_timed_change_that_is_on_at_the_save_is_left_out_of_the_record()
    {
        SetStats(Stats() with { 装填时间 = 1f });
        var p = NewPlayer();
        p.额外角色属性.移动速度 = 1f;
        // The change lasts 30 s and no step is run, so it is still active at the save: live speed
        // is 1 + 4 = 5, and the record must hold 1.
        new 修改临时属性 { 持续时间 = 30, _角色属性 = new 角色属性 { 移动速度 = 4f, 最大血量 = 10f } }.Run(p);
        Assert.Equal(5f, p.额外角色属性.移动速度);
        LevelManager.Instance.roundNum = 2;

        DataManager.Instance.SaveLevelData();

        Assert.Equal((1f, 0f), (Record.额外角色属性.移动速度, Record.额外角色属性.最大血量));
        Assert.Equal(5f, p.额外角色属性.移动速度); // the live run keeps it until it runs out
    }

    [Fact]
    public void The_known_nodes_below_a_node_the_table_no_longer_knows_go_to_the_bag()
    {
        var a = Def("A", SkillNodeType.多重节点, 0);
        Def("B", SkillNodeType.攻击节点, 1);
        Def("C", SkillNodeType.修饰节点, 1);
        Record.上一关Num = 4;
        Record.根节点 = new 序列化SkillNode
        {
            childrens = new()
            {
                new() { skillNodeName = "A", childrens = new() },
                new()
                {
                    skillNodeName = "gone",
                    childrens = new()
                    {
                        new() { skillNodeName = "B", childrens = new() { new() { skillNodeName = "C" } } },
                        new() { skillNodeName = "also gone", childrens = new() { new() { skillNodeName = "C" } } },
                    },
                },
            },
        };

        var q = ContinuedPlayer();

        // A stays in the tree. Below the two unknown names, B and both Cs are still known, so the
        // bag gets one B and two Cs, each without children.
        Assert.Same(a, Assert.Single(q.Childrens)._节点数据);
        Assert.Equal(1, q.NodeBag["B"].Count);
        Assert.Equal(2, q.NodeBag["C"].Count);
        Assert.All(q.NodeBag.Values.SelectMany(l => l), n => Assert.Empty(n.Childrens));
    }

    /// <summary>
    /// Null, empty and too short tables all have to give the same odds as a new player at shop
    /// level 4, and these add up to 1.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData(new float[0])]
    [InlineData(new[] { 1f, 0f })]
    public void A_saved_chance_table_that_is_not_five_long_is_rebuilt_from_the_shop_level(float[] saved)
    {
        Record.上一关Num = 3;
        Record.ShopLevel = 4;
        Record.SkillNodePercent = saved;

        var q = ContinuedPlayer();

        var fresh = NewPlayer();
        fresh.ShopLevel = 4;
        fresh.刷新商店概率();
        Assert.Equal(fresh.SkillNodePercent, q.SkillNodePercent);
        Assert.Equal(1f, q.SkillNodePercent.Sum(), 4);
    }

    [Theory]
    [InlineData(-10000)]
    [InlineData(-20000)]
    [InlineData(int.MinValue)]
    public void Every_level_costs_at_least_one_point(int 升级所需经验)
    {
        // A cost of zero or less would let points buy levels without being used up. int.MinValue
        // is included because int arithmetic on it can overflow.
        for (int L = 0; L < 12; L++) Assert.True(Player.ExperienceNeed(升级所需经验, L) >= 1);
        SetStats(Stats() with { 升级所需经验 = 升级所需经验 });
        var p = NewPlayer();
        p.增加局内经验(3);
        Assert.InRange(p.角色局内等级, 1, 10); // a few levels, not an endless loop
    }
}
