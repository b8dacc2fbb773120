/*
 * Tests the rules of the skill tree: which node may hang under which, how long a chain may be in
 * elite mode, how energy budgets ban paths, when a node counts as connected, and how bonds are
 * counted. Trees are built bottom-up with With and handed to NewPlayer, then a check is run and
 * the flags it left on the nodes are read. Some tests call one check directly, others the combined
 * Check, whose results arrive only after the world has stepped. Stats must be set before the
 * player is made.
 */
using Xunit;

namespace Game.Tests.Weapon;

public sealed class TreeRuleTests : BuildFixture
{
    /// <summary>
    /// Adds the character as a parent beside the four node kinds that Make can build.
    /// </summary>
    public enum Parent { Character, Attack, Modifier, Multi, Trigger }

    SkillNode Make(SkillNodeType kind, int maxChildren = 2) => kind switch
    {
        SkillNodeType.攻击节点 => Attack(maxChildren: maxChildren),
        SkillNodeType.修饰节点 => Modifier(maxChildren: maxChildren),
        SkillNodeType.多重节点 => Multi(maxChildren: maxChildren),
        _ => Trigger(maxChildren: maxChildren),
    };

    /// <summary>
    /// The order of the tests decides which toast appears. Under a character or modifier a trigger
    /// is refused for its kind before the count is looked at, while an attack parent tests the
    /// count first and the kind second. A full attack thus answers 子节点过多 even to another attack.
    /// </summary>
    [Theory]
    [InlineData(Parent.Character, 0, SkillNodeType.攻击节点, true, null)]
    [InlineData(Parent.Character, 0, SkillNodeType.触发节点, false, SkillNode.触发节点位置错误)]
    [InlineData(Parent.Character, 3, SkillNodeType.攻击节点, false, SkillNode.子节点过多)]
    [InlineData(Parent.Character, 4, SkillNodeType.修饰节点, false, SkillNode.子节点过多)] // limit dropped below the count
    [InlineData(Parent.Modifier, 0, SkillNodeType.触发节点, false, SkillNode.触发节点位置错误)]
    [InlineData(Parent.Modifier, 2, SkillNodeType.触发节点, false, SkillNode.触发节点位置错误)] // the kind is tested before the count
    [InlineData(Parent.Modifier, 0, SkillNodeType.攻击节点, true, null)]
    [InlineData(Parent.Modifier, 2, SkillNodeType.攻击节点, false, SkillNode.子节点过多)]
    [InlineData(Parent.Multi, 1, SkillNodeType.多重节点, true, null)]
    [InlineData(Parent.Trigger, 0, SkillNodeType.攻击节点, true, null)]
    [InlineData(Parent.Attack, 0, SkillNodeType.触发节点, true, null)]
    [InlineData(Parent.Attack, 0, SkillNodeType.攻击节点, false, SkillNode.攻击节点只接触发节点)]
    [InlineData(Parent.Attack, 2, SkillNodeType.攻击节点, false, SkillNode.子节点过多)] // full: the count is tested first
    [InlineData(Parent.Attack, 2, SkillNodeType.触发节点, false, SkillNode.子节点过多)]
    public void Attach_rule(Parent parent, int children, SkillNodeType candidate, bool accepted, string toast)
    {
        var player = NewPlayer();
        SkillNode p = parent switch
        {
            Parent.Character => CharacterNode(player),
            Parent.Attack => Attack(maxChildren: 2),
            Parent.Modifier => Modifier(maxChildren: 2),
            Parent.Multi => Multi(maxChildren: 2),
            _ => Trigger(maxChildren: 2),
        };
        // Added straight to the list, past the rule under test, so that a parent can be filled up
        // to its limit or beyond it, as in the row with 4 children on a character that allows 3.
        for (int i = 0; i < children; i++) p.Childrens.Add(Modifier());
        var c = Make(candidate);

        // Asked silently first: the answer must be the same as with tips on, but no toast may
        // appear. The second call then shows exactly one toast on refusal and none on success.
        Assert.Equal(accepted, p.CanAddChildNode(c, showTips: false));
        Assert.Empty(Tips);
        Assert.Equal(accepted, p.CanAddChildNode(c, showTips: true));
        if (toast == null) Assert.Empty(Tips);
        else Assert.Equal(toast, Assert.Single(Tips));
    }

    [Fact]
    public void Every_shipped_modifier_takes_the_attack_it_modifies()
    {
        var nodes = ContentLoader.Load(ContentLoader.DefaultDirectory).Tables.节点列表.SkillNodes;
        var attack = nodes.First(n => n.名字 == "金辉闪烁");
        var modifiers = nodes.Where(n => n.skillNodeType == SkillNodeType.修饰节点).ToList();
        // A fixed count that must follow the shipped node list; it also keeps the Assert.All below
        // from passing on an empty or shortened list.
        Assert.Equal(41, modifiers.Count);
        // Fresh nodes are built from the records for each pair, and the modifier's name is the
        // failure message.
        Assert.All(modifiers, m => Assert.True(new SkillNode(m).CanAddChildNode(new SkillNode(attack), showTips: false), m.名字));
        Assert.Empty(Tips);
    }

    [Fact]
    public void Elite_chain_length_marks_levels_past_the_limit_and_restarts_below_a_trigger()
    {
        // The numbers in brackets are depths: 3 is still allowed and 4 is over. A trigger takes up
        // a depth but is not marked, and counting starts at 1 again below it, so t-a is fine
        // although it is the fifth node from the root.
        LevelManager.Instance._模式类型 = 模式类型.精英模式;
        // root m1(1) → m2(2) → a3(3) → trigger(4, never marked) → a(1) ; m2 → m3(3) → a4(4, over)
        var a4 = Attack("a4");
        var m3 = With(Modifier("m3"), a4);
        var underTrigger = Attack("t-a");
        var trig = With(Trigger(), underTrigger);
        var a3 = With(Attack("a3"), trig);
        var m2 = With(Modifier("m2"), a3, m3);
        var m1 = With(Modifier("m1"), m2);
        var player = NewPlayer(m1);

        player.InitSkillNode();

        Assert.False(m1.超出最大连接长度 || m2.超出最大连接长度 || a3.超出最大连接长度 || m3.超出最大连接长度);
        Assert.False(trig.超出最大连接长度);
        Assert.False(trig.BBan);
        Assert.False(underTrigger.超出最大连接长度);
        Assert.True(a4.超出最大连接长度);
        Assert.True(a4.BBan);

        // Outside the elite mode nothing changes, also the flags an elite check left.
        LevelManager.Instance._模式类型 = 模式类型.标准模式;
        // In elite mode, depth 1 would be within the limit and 99 far past it. Here neither call
        // does anything: a4 keeps its old mark and ban, and m1 gets none.
        a4.CheckLength(1);
        m1.CheckLength(99);
        Assert.True(a4.超出最大连接长度);
        Assert.True(a4.BBan);
        Assert.False(m1.BBan);
    }

    /// <summary>
    /// The rate is in ten-thousandths: 5000 × 100 / 10000 = 50, and 2500 of 10 gives 2.5, which
    /// rounds to the even 2.
    /// </summary>
    [Theory]
    [InlineData(5000, 100, 50)]
    [InlineData(5000, 25, 12)] // 12.5 rounds to even
    [InlineData(5000, 35, 18)] // 17.5 rounds to even
    [InlineData(2500, 10, 2)]
    public void A_trigger_under_an_attack_gets_the_converted_budget(int rate, int budget, int expected)
    {
        SetStats(Stats() with { 触发节点能量转化率 = rate });
        var trig = Trigger(cost: 1);
        var attack = With(Attack(cost: 3), trig);
        NewPlayer(attack);

        attack.CheckPower(0, budget, false);

        // The trigger shows its converted budget, not its cost of 1, while the attack shows the
        // energy spent on its path. The conversion starts from the full budget: taking the
        // attack's 3 off first would make the first row 48, not 50.
        Assert.Equal(expected, trig.显示能量值);
        Assert.Equal(3, attack.显示能量值);
    }

    [Fact]
    public void Energy_budget_bans_an_over_budget_path_and_everything_below_it_but_not_above()
    {
        // modifier 20 → attack 40 (path 60 of 50) → trigger; a sibling attack 10 (path 30) fits.
        var trig = Trigger(cost: 1);
        var expensive = With(Attack(cost: 40), trig);
        var cheap = Attack(cost: 10);
        var mod = With(Modifier(cost: 20), expensive, cheap);
        var player = NewPlayer(mod);

        // The cost adds up along each path separately, starting from 0, so siblings do not share
        // the budget: 20 + 40 = 60 is over 50, while 20 + 10 = 30 fits.
        mod.CheckPower(0, 50, false);
        // Runs after CheckPower because a banned attack does not count as connected. The modifier
        // is still connected, through the cheap attack.
        mod.CheckConnected();

        Assert.False(mod.BBan);
        Assert.Equal(20, mod.显示能量值);
        Assert.True(expensive.能量不够);
        Assert.True(expensive.BBan);
        Assert.Equal(60, expensive.显示能量值);
        Assert.True(trig.BBan);
        Assert.False(trig.能量不够); // its own budget is fine; the parent's ban reaches it
        Assert.False(cheap.BBan);
        Assert.True(mod.BConnected);
        Assert.False(expensive.BConnected);
        Assert.True(cheap.BConnected);
    }

    [Fact]
    public void A_modifier_without_an_attack_below_is_not_connected_and_the_check_raises_its_event_two_frames_later()
    {
        // Two modifiers in a chain with no attack at the end: having a child is not enough to be
        // connected. The plain attack beside them needs nothing below it.
        var lone = With(Modifier(), Modifier());
        var player = NewPlayer(lone, Attack());
        int raised = 0;
        EventManager.AddEvent(SkillNode.CheckSkillNodeEvent, () => raised++);

        // The results are not there when this returns. The flags are read after one step and the
        // event comes with the second, so code that needs the finished check should wait for the
        // event.
        CharacterNode(player).Check(characterNode: true);
        Step();
        Assert.False(lone.BConnected);
        Assert.True(player.Childrens[1].BConnected);
        Assert.Equal(0, raised);
        Step();
        Assert.Equal(1, raised);
    }

    [Fact]
    public void A_loose_tree_is_judged_afresh_and_sheds_a_ban_from_an_earlier_check()
    {
        // Banned while it hung where the budget ran out; now loose and within the budget on its own.
        var attack = Attack(cost: 5);
        var loose = With(Modifier(cost: 2), attack);
        // Called without nodes, so the loose tree belongs to no player tree and the check has to
        // start from its own root.
        NewPlayer();
        // The old bans are set by hand. The tree costs 2 + 5 = 7, which fits, so the new check
        // must clear both flags and not merely add to them.
        loose.BBan = true;
        attack.BBan = true;

        loose.Check(characterNode: false);
        Step();
        Assert.False(loose.BBan);
        Assert.False(attack.BBan);
        Assert.True(loose.BConnected);
    }

    [Fact]
    public void Bonds_of_active_attacks_add_to_the_counts_the_records_already_carry()
    {
        // The character brings one bond of its own, which shows that the nodes add to the count
        // and do not replace it.
        SetStats(Stats() with { 羁绊列表 = new() { [羁绊类型.辉耀之金] = 1 } });
        var underTrigger = Attack("t", 1, 2, 羁绊类型.辉耀之金);
        var trig = With(Trigger(), underTrigger);
        var bonded = With(Attack("b", 3, 2, 羁绊类型.辉耀之金, 羁绊类型.辉耀之金, 羁绊类型.弹射之巅), trig);
        var tooDear = Attack("d", 500, 2, 羁绊类型.精准之瞄);
        var player = NewPlayer(With(Modifier(), bonded), tooDear);

        // Read right after NewPlayer, which has already run the checks. The attack that costs 500
        // is banned, so its bond has no entry at all, not even one of zero.
        var bonds = player.角色属性.羁绊列表;
        Assert.Equal(3, bonds[羁绊类型.辉耀之金]); // 1 from the character, 2 from the node; none from below the trigger
        Assert.Equal(1, bonds[羁绊类型.弹射之巅]);
        Assert.False(bonds.ContainsKey(羁绊类型.精准之瞄));
    }

    [Fact]
    public void GotoBag_moves_a_three_level_sub_tree_into_the_bag_as_single_nodes()
    {
        var c = Attack("c");
        var b = With(Modifier("b"), c);
        var a = With(Modifier("a"), b);
        var player = NewPlayer();
        int changes = 0;
        EventManager.AddEvent(Player.NodeBagChangeEvent, () => changes++);

        // Takes the whole sub-tree apart: each node gets its own bag entry and loses its children,
        // which would otherwise be held both in the bag and under their old parent. The change
        // event is raised once per node, so a listener hears it 3 times here.
        a.GotoBag();

        Assert.Equal(new[] { "a", "b", "c" }, player.NodeBag.Keys.OrderBy(k => k).ToArray());
        Assert.All(new[] { a, b, c }, n => Assert.Empty(n.Childrens));
        Assert.Equal(3, changes);
    }
}
