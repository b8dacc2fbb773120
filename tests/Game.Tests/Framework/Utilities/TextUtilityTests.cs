/*
 * Checks the static helpers of FunctionLibrary against literal strings and numbers: value lines,
 * node descriptions, field listings, colours, quality weights, sale prices, default detection and
 * enum parsing. The short value lines are tested first, and the node descriptions repeat the same
 * line shapes, so changing a colour tag or a line break fails several tests together. Node builds
 * the sample that the description tests share. Sale prices also depend on the static GameHooks,
 * which one test replaces and then resets.
 */
using Engine;
using Xunit;

namespace Game.Tests.Framework.Utilities;

/// <summary>The exact strings of the value lines, descriptions and listings (no language table: keys show as they are).</summary>
public sealed class TextUtilityTests : IDisposable
{
    // A fresh world of its own: no configuration tables and no language table are loaded.
    readonly World _world = new();

    /// <summary>
    /// xUnit creates a new instance of the class for every test case, so each row of a theory gets
    /// its own world and disposes of it here.
    /// </summary>
    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The int is the direction that counts as good: value times direction gives green at zero or
    /// above and red below. So 10 with -1 is red, -4 with -1 is green, and 0 is green. Percent
    /// values are stored in hundredths of a percent, which turns 2500 into 25% and 25 into 0.25%.
    /// The end string follows the closing tags, outside the colour.
    /// </summary>
    [Theory]
    [InlineData("伤害比例", 2500f, true, 1, "", "伤害比例:<color=\"green\"><b>25%</b></color>")]
    [InlineData("散射角度", 10f, false, -1, "\n", "散射角度:<color=\"red\"><b>10</b></color>\n")]
    [InlineData("攻击力", -3f, false, 1, "", "攻击力:<color=\"red\"><b>-3</b></color>")]
    [InlineData("散射角度", -4f, false, -1, "", "散射角度:<color=\"green\"><b>-4</b></color>")]
    [InlineData("持续时间", 12.5f, false, 1, "s", "持续时间:<color=\"green\"><b>12.5</b></color>s")]
    [InlineData("暴击率", 25f, true, 1, "", "暴击率:<color=\"green\"><b>0.25%</b></color>")]
    [InlineData("子弹个数", 0f, false, 1, "", "子弹个数:<color=\"green\"><b>0</b></color>")]
    public void SetText_writes_one_value_line(string title, float f, bool percent, int color, string end, string expected) =>
        Assert.Equal(expected, FunctionLibrary.SetText(title, f, percent, color, end));

    /// <summary>
    /// The new value is the first number and the old one the second. For 3 and 5 the line shows the
    /// old 5, then 3 - 5 = -2 in red. No change is written as a green +0. With percent set, both
    /// parts are scaled: 3000 against 2500 reads 25% and +5%. The direction -1 swaps only the
    /// colour, not the sign shown.
    /// </summary>
    [Theory]
    [InlineData("攻击力", 3f, 5f, false, 1, "", "攻击力:5<color=\"red\"><b>(-2)</b></color>")]
    [InlineData("攻击力", 5f, 5f, false, 1, "", "攻击力:5<color=\"green\"><b>(+0)</b></color>")]
    [InlineData("伤害比例", 3000f, 2500f, true, 1, "\n", "伤害比例:25%<color=\"green\"><b>(+5%)</b></color>\n")]
    [InlineData("散射角度", 15f, 10f, false, -1, "", "散射角度:10<color=\"red\"><b>(+5)</b></color>")]
    [InlineData("散射角度", 5f, 10f, false, -1, "", "散射角度:10<color=\"green\"><b>(-5)</b></color>")]
    public void SetTextChanged_writes_the_old_value_then_the_signed_change(string title, float f, float old, bool percent, int color, string end, string expected) =>
        Assert.Equal(expected, FunctionLibrary.SetTextChanged(title, f, old, percent, color, end));

    /// <summary>
    /// Levels outside 1 to 5 fall back to white, tested on both sides of the range with 0 and 6.
    /// </summary>
    [Theory]
    [InlineData(1, "A0A0A0")]
    [InlineData(2, "5ECC28")]
    [InlineData(3, "287ACC")]
    [InlineData(4, "CC28CC")]
    [InlineData(5, "FFD05E")]
    [InlineData(0, "FFFFFF")]
    [InlineData(6, "FFFFFF")]
    public void Quality_colours_in_rich_text_have_every_channel_doubled(int level, string hex) =>
        Assert.Equal(hex, FunctionLibrary.GetLevelColorHex(level));

    /// <summary>
    /// The cast 9 has no row of its own among the kinds and must give white rather than throw.
    /// Expected channels are byte values divided by 255, so the comparison is made on the same
    /// float scale as Color.
    /// </summary>
    [Theory]
    [InlineData(SkillNodeType.修饰节点, 133, 245, 98)]
    [InlineData(SkillNodeType.攻击节点, 222, 71, 45)]
    [InlineData(SkillNodeType.多重节点, 236, 206, 86)]
    [InlineData(SkillNodeType.触发节点, 109, 186, 233)]
    [InlineData((SkillNodeType)9, 255, 255, 255)]
    public void Node_kinds_have_their_colours(SkillNodeType kind, int r, int g, int b) =>
        Assert.Equal(new Color(r / 255f, g / 255f, b / 255f), FunctionLibrary.GetNodeColorByNodeType(kind));

    [Fact]
    public void Quality_weights_follow_the_shop_curve()
    {
        // With 1 as the first argument, only quality 1 has any weight; the loop below holds
        // qualities 2 to 5 at exactly zero.
        Assert.Equal(5f, FunctionLibrary.GetLevelPercent(1, 1));
        for (int n = 2; n <= 5; n++) Assert.Equal(0f, FunctionLibrary.GetLevelPercent(1, n));
        // The two expected products fit one pattern for quality n: (3 - n) × 3^(n / 5) × (6 - n).
        // Quality 1 gives 2 × 1.2457 × 5, about 12.457, and quality 2 gives 1 × 1.5518 × 4, about
        // 6.207. That pattern would yield 0 for (1, 1), so the 5 above is a case of its own. The
        // last argument compares to four decimals, since powers of floats are inexact.
        Assert.Equal(2f * MathF.Pow(3, 0.2f) * 5f, FunctionLibrary.GetLevelPercent(3, 1), 4);
        Assert.Equal(1f * MathF.Pow(3, 0.4f) * 4f, FunctionLibrary.GetLevelPercent(3, 2), 4);
    }

    /// <summary>
    /// Sample node with a few attributes set and the rest left at their defaults, so the
    /// descriptions show which lines are skipped. The bonds keep the order in which they are
    /// passed.
    /// </summary>
    static 节点数据 Node(SkillNodeType type, params 羁绊类型[] bonds)
    {
        var n = new 节点数据 { skillNodeType = type, 名字 = "分裂弹", 节点描述 = "命中分裂", 花费 = 10 };
        n.羁绊列表.AddRange(bonds);
        var attr = n._节点数据.节点属性;
        attr.能量消耗 = 4;
        attr.子弹个数 = 2;
        attr.子弹属性.伤害比例 = 2500;
        attr.子弹属性.散射角度 = 10;
        attr.子弹属性.命中次数 = 3;
        attr.移动属性.子弹速度 = 12.5f;
        // The edited attributes are written back because the local may be a separate copy; without
        // this line the values set above could be missing from the node.
        n._节点数据.节点属性 = attr;
        return n;
    }

    [Fact]
    public void A_node_description_lists_its_non_zero_values_in_order()
    {
        // With both flags false the text opens with the title and carries no sale price. The
        // energy cost sits inside the title rather than among the value lines. 散射角度 is red
        // although it is positive, because a smaller spread counts as better.
        var text = FunctionLibrary.GetSkillNodeInformation(Node(SkillNodeType.攻击节点), false, false);
        Assert.Equal(
            "<size=120%><b><line-height=50%>分裂弹(<color=white>能量消耗:<color=\"green\"><b>4</b></color></color>)</line-height></b></size>\n"
            + "\n命中分裂\n<size=80%>"
            + "子弹个数:<color=\"green\"><b>2</b></color>\n"
            + "伤害比例:<color=\"green\"><b>25%</b></color>\n"
            + "命中次数:<color=\"green\"><b>3</b></color>\n"
            + "散射角度:<color=\"red\"><b>10</b></color>\n"
            + "子弹速度:<color=\"green\"><b>12.5</b></color>\n"
            + "</size>", text);
    }

    [Fact]
    public void The_bond_block_belongs_to_attack_nodes_with_bonds_and_the_sale_price_ends_the_text()
    {
        // Neither call with a true third argument opens with the title line seen in the previous
        // test. Here the bond block takes its place, in the order of the bond list, and the colour
        // tags enclose nothing because no tables are loaded.
        var withBond = FunctionLibrary.GetSkillNodeInformation(Node(SkillNodeType.攻击节点, 羁绊类型.辉耀之金, 羁绊类型.绿荫之森), true, true);
        Assert.StartsWith("<u><size=110%>【辉耀之金】\n<color=#6EC32B></color>\n【绿荫之森】\n<color=#6EC32B></color></size></u>\n命中分裂", withBond);
        // Cost 10, wave 0, no price bonus: ceiling(10) / 2 + 1 = 6.
        Assert.EndsWith("</size><size=110%><align=center><color=yellow>【E】售价:6</color></align></size>", withBond);

        // This node has a bond too, so the missing underline block comes from its kind and not
        // from an empty bond list.
        var modifier = FunctionLibrary.GetSkillNodeInformation(Node(SkillNodeType.修饰节点, 羁绊类型.辉耀之金), false, true);
        Assert.DoesNotContain("<u>", modifier);
        Assert.StartsWith("\n命中分裂", modifier);
    }

    /// <summary>
    /// Wave and bonus raise the cost before rounding up: wave 5 takes 10 to 20, and a bonus of 5000
    /// adds half, taking 7 to 10.5. The halving is an integer division, so 11 gives 5, and the
    /// final 1 is added after it.
    /// </summary>
    [Theory]
    [InlineData(10, 0, 0, 6)]
    [InlineData(10, 5, 0, 11)]     // ceiling(20) / 2 + 1
    [InlineData(7, 0, 5000, 6)]    // ceiling(10.5) = 11 → 5 + 1
    public void The_sale_price_follows_cost_wave_and_price_bonus(int cost, int wave, int bonus, int expected)
    {
        GameHooks.CurrentRound = () => wave;
        GameHooks.PlayerNodePrice = () => bonus;
        // The hooks are static and would outlive this test, so they are reset even when the
        // assertion fails.
        try { Assert.Equal(expected, FunctionLibrary.出售价格(cost)); }
        finally { GameHooks.Reset(); }
    }

    [Fact]
    public void A_changed_description_shows_each_change_and_leaves_out_hit_count_when_unlimited()
    {
        var node = Node(SkillNodeType.攻击节点);
        // This must be a copy detached from the node: the description compares the node's old 2
        // with the 3 set below, and would show +0 if both were the same object.
        var changed = node._节点数据.节点属性;
        changed.子弹个数 = 3;
        // The hit count is still 3 in both versions; the unlimited flag alone is what removes its
        // line.
        changed.子弹属性.无限命中次数 = true;
        var text = FunctionLibrary.GetSkillNodeInformationChanged(node, changed);
        Assert.StartsWith("<size=120%><b><line-height=50%>分裂弹</line-height></b></size>\n\n命中分裂\n<size=80%>子弹个数:2<color=\"green\"><b>(+1)</b></color>\n", text);
        Assert.DoesNotContain("命中次数", text);
        Assert.DoesNotContain("售价", text);
    }

    [Fact]
    public void A_field_listing_skips_defaults_and_hidden_fields_and_shows_ratios_as_whole_percent()
    {
        // With the flag false, an object whose fields all hold defaults gives an empty string,
        // without even a line break.
        Assert.Equal("", FunctionLibrary.获取变量名和数据(new 深渊属性增强(), false, StaticType.深渊进化显示百分比.ToList(), StaticType.深渊进化不显示字段.ToList()));

        // 2550 stands for 25.5% and is cut to 25%, not rounded up. 深渊半径 is set but absent from the
        // result because it is in the hidden list, and the negative ratio keeps its sign.
        var r = new 深渊属性增强 { 血量增强 = 2550, 深渊半径 = 100, 受到伤害 = -1000 };
        Assert.Equal("血量增强:  25%\n受到伤害:  -10%\n",
            FunctionLibrary.获取变量名和数据(r, false, StaticType.深渊进化显示百分比.ToList(), StaticType.深渊进化不显示字段.ToList()));

        var b = new 子弹属性 { 攻击力 = 7, 子弹大小 = 1.5f };
        Assert.Equal("攻击力:  7\n子弹大小:  1.5\n", FunctionLibrary.获取变量名和数据(b, false, StaticType.子弹属性显示百分比.ToList(), StaticType.子弹属性不显示的字段.ToList()));
        // Passing true lists default fields as well, so 伤害比例 appears as 0%, formatted by the
        // percent list like any other ratio.
        Assert.StartsWith("攻击力:  7\n伤害比例:  0%\n", FunctionLibrary.获取变量名和数据(b, true, StaticType.子弹属性显示百分比.ToList(), StaticType.子弹属性不显示的字段.ToList()));
    }

    /// <summary>
    /// Zero values count as defaults even when boxed as object. An empty string does not, because
    /// the default of a reference type is null.
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData(0, true)]
    [InlineData(0f, true)]
    [InlineData(false, true)]
    [InlineData(SkillNodeType.修饰节点, true)]
    [InlineData(3, false)]
    [InlineData(true, false)]
    [InlineData("", false)]
    public void Default_values_are_recognised(object value, bool expected) =>
        Assert.Equal(expected, FunctionLibrary.IsDefaultValue(value));

    [Fact]
    public void A_container_is_never_a_default_value() =>
        Assert.False(FunctionLibrary.IsDefaultValue(new List<int>()));

    [Fact]
    public void StringToEnum_takes_exact_member_names_only()
    {
        Assert.Equal(SkillNodeType.触发节点, FunctionLibrary.StringToEnum<SkillNodeType>("触发节点"));
        // Enum.Parse alone would accept a numeric string such as "3", so the helper has to reject
        // it explicitly.
        Assert.Throws<ArgumentException>(() => FunctionLibrary.StringToEnum<SkillNodeType>("3"));
        Assert.Throws<ArgumentException>(() => FunctionLibrary.StringToEnum<SkillNodeType>("触发"));
    }
}
