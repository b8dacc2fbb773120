/*
 * Checks the talent screen: spending and refunding points, the bonuses that follow, and the choice
 * of talent skills. Most tests install a small talent table with UseTable, set the account level
 * and the saved levels, and then open TalentUI, because opening reads them to work out points,
 * bonuses and chosen skills. The outcome is spread over the saved levels in Save.天数加点, the points
 * left on User, and the static bonus objects and skill dictionary, so the tests read those as well
 * as the buttons. The last two tests cover the loaded content and the rule checker that reports
 * broken tables.
 */
using Engine;
using Engine.UI;
using Xunit;

namespace Game.Tests.Menus;

/// <summary>
/// Amount gives a copied skill something to compare, so a test can tell a filled copy from a blank
/// new instance.
/// </summary>
public sealed class TestTalentSkill : PlayerSkillBase
{
    public int Amount;
    public override void DoSkill() { }
}

public sealed class TalentTests : MenuFixture
{
    /// <summary>
    /// The first pair is level 1. A cost pays for that one step, while a value is the whole bonus
    /// at that level: (1, 100), (2, 200), (3, 300) taken to level 3 costs 1 + 2 + 3 = 6 points and
    /// gives 300, not 600.
    /// </summary>
    static 天赋属性数据 Talent(string key, params (int cost, float value)[] levels) => new()
    {
        升级属性名 = key,
        升级属性 = levels.Select(l => new 天赋升级属性 { 点数消耗 = l.cost, 修改值 = l.value }).ToList(),
    };

    /// <summary>
    /// Unlock level 0 keeps this one open to a new account, while Gold below needs account level 5
    /// and so serves as the locked case.
    /// </summary>
    static readonly 天赋技能信息 Energy = new() { 解锁等级 = 0, 天赋名称 = "战前充能", 天赋描述 = "d", 天赋技能 = new TestTalentSkill { Amount = 3 } };
    static readonly 天赋技能信息 Gold = new() { 解锁等级 = 5, 天赋名称 = "战前补给", 天赋描述 = "d", 天赋技能 = new TestTalentSkill { Amount = 7 } };
    static readonly 天赋技能信息 Empty = new() { 解锁等级 = 0, 天赋名称 = "空", 天赋描述 = "d", 天赋技能 = null };

    /// <summary>
    /// The order Energy, Gold, Empty fixes the button indexes 0, 1 and 2 that the skill tests use.
    /// Call this before opening the screen, which builds its buttons from the table.
    /// </summary>
    void UseTable(params 天赋属性数据[] talents) => ConfigManager.Instance._天赋列表 = new 天赋列表
    {
        天赋属性 = talents.ToList(),
        天赋技能组 = { new 天赋技能数据 { PlayerSkillType = PlayerSkillType.每波开始前, 天赋技能列表 = { Energy, Gold, Empty } } },
    };

    TalentUI Open() => Screens.GetUI<TalentUI>();
    /// <summary>
    /// Single throws when the key has no button or more than one, so a wrongly built screen fails
    /// here.
    /// </summary>
    天赋按钮 Button(TalentUI ui, string key) => ui.天赋按钮.Single(b => b.升级属性名 == key);

    /// <summary>
    /// Level n is worth n(n + 1) / 2 points, so level 4 gives 1 + 2 + 3 + 4 = 10.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(4, 10)]
    public void The_account_level_gives_the_triangular_number_of_points(int level, int points)
    {
        UseTable();
        User.UserLevel = level;
        User.剩余天赋点数 = 999; // stored points are recomputed, never trusted
        Open();
        Assert.Equal(points, User.剩余天赋点数);
    }

    [Fact]
    public void Spending_raises_levels_until_the_points_or_the_levels_run_out()
    {
        UseTable(Talent("射击速度", (1, 100), (2, 200), (3, 300)));
        User.UserLevel = 3; // 6 points
        // The saved first level costs 1 of the 6 points, which is why 5 are left after opening.
        Save.天数加点["射击速度"] = 1;
        var ui = Open();
        var b = Button(ui, "射击速度");
        Assert.Equal(5, User.剩余天赋点数);
        Assert.Equal(100, TalentUI.角色天赋属性.射击速度);

        b.修改点数(PointerButton.Left);
        Assert.Equal((2, 3), (Save.天数加点["射击速度"], User.剩余天赋点数));
        b.修改点数(PointerButton.Left);
        Assert.Equal((3, 0), (Save.天数加点["射击速度"], User.剩余天赋点数));
        Assert.Equal(300, TalentUI.角色天赋属性.射击速度);
        Assert.Equal("+300", b.加成值.text);

        // Both limits are reached here, with 0 points left and level 3 of 3, and the tip for the
        // top level is the one that must appear.
        b.修改点数(PointerButton.Left);
        Assert.Equal("已经达到最大等级", Tips.lastTips);
        Assert.Equal((3, 0), (Save.天数加点["射击速度"], User.剩余天赋点数));

        b.点击();
        Assert.True(Tips.描述信息显示中);
        Assert.Contains("已经达到最大等级", Tips.InformationText.text);
        // At the top level there is nothing to buy, so the panel is shown without its confirm
        // button.
        Assert.False(Tips.确认Button.gameObject.activeSelf);
    }

    [Fact]
    public void A_level_the_points_do_not_cover_is_refused_and_changes_nothing()
    {
        UseTable(Talent("暴击率", (2, 100)));
        // Account level 1 gives a single point, one short of the cost of 2.
        User.UserLevel = 1;
        var b = Button(Open(), "暴击率");
        b.修改点数(PointerButton.Left);
        Assert.Equal("天赋点数不足，升级获得天赋点数", Tips.lastTips);
        // A refusal must not even leave an entry of 0 in the save.
        Assert.False(Save.天数加点.ContainsKey("暴击率"));
        Assert.Equal(1, User.剩余天赋点数);
        Assert.Equal(0, TalentUI.子弹天赋属性.暴击率);
    }

    [Fact]
    public void Right_click_takes_one_level_back_and_stops_at_zero()
    {
        UseTable(Talent("伤害比例", (1, 500), (2, 1000)));
        User.UserLevel = 2;
        // Levels 1 and 2 cost 1 + 2 = 3, which uses up what account level 2 gives.
        Save.天数加点["伤害比例"] = 2;
        var ui = Open();
        var b = Button(ui, "伤害比例");
        Assert.Equal(0, User.剩余天赋点数);
        // Going from level 2 to 1 refunds the 2 points that level 2 cost, and the bonus drops to
        // the value of level 1.
        b.OnPointerClick(Click(PointerButton.Right));
        Assert.Equal((1, 2, 500), (Save.天数加点["伤害比例"], User.剩余天赋点数, TalentUI.子弹天赋属性.伤害比例));
        b.OnPointerClick(Click(PointerButton.Right));
        // The second of these two clicks finds level 0 and must neither go negative nor refund
        // again.
        b.OnPointerClick(Click(PointerButton.Right));
        Assert.Equal((0, 3, 0), (Save.天数加点["伤害比例"], User.剩余天赋点数, TalentUI.子弹天赋属性.伤害比例));
        // A left click reaching the component is the widget's business, not a change of points.
        b.OnPointerClick(Click(PointerButton.Left));
        Assert.Equal(0, Save.天数加点["伤害比例"]);
    }

    [Fact]
    public void Reset_all_returns_every_point_and_writes_zero_into_the_statics()
    {
        UseTable(Talent("最大血量", (1, 2.5f), (1, 5f)), Talent("命中次数", (2, 1f)), Talent("未知属性", (1, 9f)));
        User.UserLevel = 3;
        Save.天数加点["最大血量"] = 2;
        Save.天数加点["命中次数"] = 1;
        Save.天数加点["未知属性"] = 1;
        var ui = Open();
        Assert.Equal(1, User.剩余天赋点数); // 6 − 2 − 2 − 1: an unknown key still costs
        Assert.Equal(5f, TalentUI.角色天赋属性.最大血量);
        Assert.Equal(1, TalentUI.子弹天赋属性.命中次数);

        ui.重置所有天赋点();
        Assert.Equal(6, User.剩余天赋点数);
        // The statics outlive the screen, so a reset has to write the zeros into them as well as
        // into the save.
        Assert.Equal(0f, TalentUI.角色天赋属性.最大血量);
        Assert.Equal(0, TalentUI.子弹天赋属性.命中次数);
        Assert.All(Save.天数加点.Values, v => Assert.Equal(0, v));
    }

    /// <summary>
    /// Rounding goes towards positive infinity: 2.1 becomes 3, -2.5 becomes -2 and a whole 4 stays
    /// 4. Health keeps its fraction.
    /// </summary>
    [Theory]
    [InlineData("射击速度", 2.1f, 3f)]
    [InlineData("最大能量值", -2.5f, -2f)]
    [InlineData("最大血量", 2.1f, 2.1f)]
    [InlineData("子弹大小", 2.1f, 3f)]
    [InlineData("持续时间比例", 4f, 4f)]
    public void Bonuses_round_up_except_on_health(string key, float bonus, float expected)
    {
        UseTable(Talent(key, (1, bonus)));
        User.UserLevel = 1;
        Save.天数加点[key] = 1;
        Open();
        // The default arm reads 持续时间比例, the one key of the cases above without an arm of its own.
        float got = key switch
        {
            "射击速度" => TalentUI.角色天赋属性.射击速度,
            "最大能量值" => TalentUI.角色天赋属性.最大能量值,
            "最大血量" => TalentUI.角色天赋属性.最大血量,
            "子弹大小" => TalentUI.子弹天赋属性.子弹大小,
            _ => TalentUI.子弹天赋属性.持续时间比例,
        };
        Assert.Equal(expected, got, 5);
    }

    [Fact]
    public void The_pip_row_shows_one_pip_per_level_lit_up_to_the_level()
    {
        UseTable(Talent("装填速度", (1, 1), (1, 2), (1, 3), (1, 4)));
        User.UserLevel = 2;
        Save.天数加点["装填速度"] = 2;
        var b = Button(Open(), "装填速度");
        var pips = Enumerable.Range(0, b.等级显示根.childCount).Select(i => b.等级显示根.GetChild(i)).ToList();
        Assert.Equal(4, pips.Count);
        // Colours are compared in child order, so this also proves that the pips light from the
        // first one on.
        Assert.Equal(new[] { true, true, false, false }, pips.Select(p => p.GetComponent<Image>().color == b.激活颜色).ToArray());
        Assert.Equal("装填速度", b.名字.text);
    }

    [Fact]
    public void A_saved_level_beyond_the_talent_levels_is_held_at_the_last_level()
    {
        UseTable(Talent("暴击伤害", (1, 100), (1, 200)));
        User.UserLevel = 3;
        Save.天数加点["暴击伤害"] = 7; // from content that had more levels
        var b = Button(Open(), "暴击伤害");
        Assert.Equal(2, Save.天数加点["暴击伤害"]);
        Assert.Equal(200, TalentUI.子弹天赋属性.暴击伤害);
        // The cost is counted for the 2 levels that exist: 6 - 1 - 1 = 4. The right click then
        // gives back level 2 and its single point.
        Assert.Equal(4, User.剩余天赋点数);
        b.修改点数(PointerButton.Right);
        Assert.Equal(5, User.剩余天赋点数);
    }

    [Fact]
    public void The_next_level_offer_adds_one_level_on_confirm()
    {
        // The value is in hundredths of a percent when shown as a percentage, so 250 reads +2.5%.
        UseTable(Talent("暴击率", (1, 250)));
        Save.天数加点.Clear();
        User.UserLevel = 1;
        var b = Button(Open(), "暴击率");
        b.显示百分比 = true;
        b.点击();
        Assert.Contains("暴击率:+2.5%", Tips.InformationText.text);
        Assert.Contains("升级点消耗1", Tips.InformationText.text);
        Tips.确认Button.Click();
        Step(5);
        Assert.Equal(1, Save.天数加点["暴击率"]);
        Assert.Equal(0, User.剩余天赋点数);
    }

    [Fact]
    public void A_saved_talent_skill_is_chosen_again_at_every_set_up_as_an_owned_copy()
    {
        UseTable();
        // The saved choice is the talent name followed directly by the name of its timing.
        Save.天赋技能选择[PlayerSkillType.每波开始前] = "战前充能每波开始前";
        var ui = Open();
        var skill = Assert.IsType<TestTalentSkill>(天赋技能组.角色技能[PlayerSkillType.每波开始前]);
        Assert.Equal(3, skill.Amount);
        // The player's skill has to be a separate object, or changes to it during a run would
        // alter the shared table entry.
        Assert.NotSame(Energy.天赋技能, skill);
        var group = ui.天赋技能组[0];
        Assert.Equal(天赋技能按钮.选中颜色, group.天赋技能按钮列表[0].背景.color);
        Assert.Equal(Color.black, group.天赋技能按钮列表[1].背景.color);
    }

    [Fact]
    public void A_locked_talent_skill_is_refused_and_an_unlocked_one_replaces_the_choice()
    {
        UseTable();
        // One level short of the 5 that Gold needs.
        User.UserLevel = 4;
        var group = Open().天赋技能组[0];
        Assert.Same(MenuLook.Lock, group.天赋技能按钮列表[1].Icon.sprite);

        group.天赋技能按钮列表[1].选中(true);
        Assert.Equal("天赋未解锁，到达指定等级才能解锁", Tips.lastTips);
        Assert.Empty(天赋技能组.角色技能);
        Assert.False(Save.天赋技能选择.ContainsKey(PlayerSkillType.每波开始前));

        group.天赋技能按钮列表[0].选中(false);
        Assert.Equal("战前充能每波开始前", Save.天赋技能选择[PlayerSkillType.每波开始前]);
        // A talent without its skill is chosen but leaves no empty skill for the player to run.
        group.天赋技能按钮列表[2].选中(false);
        Assert.Equal("空每波开始前", Save.天赋技能选择[PlayerSkillType.每波开始前]);
        Assert.False(天赋技能组.角色技能.ContainsKey(PlayerSkillType.每波开始前));
        Assert.Equal(Color.black, group.天赋技能按钮列表[0].背景.color);
    }

    [Fact]
    public void Opening_pushes_the_close_on_the_back_stack()
    {
        UseTable();
        var ui = Open();
        Assert.Single(GameManager.Instance.返回回调);
        // Pop hands back the stored close action, and the second pair of parentheses runs it.
        GameManager.Instance.返回回调.Pop()();
        Assert.False(ui.IsOpen);
    }

    [Fact]
    public void The_shipped_talent_content_is_valid_and_builds_the_screen()
    {
        // UseTable is left out here, so the screen is built from the full content and its button
        // count can be compared with the loaded table.
        var r = ContentLoader.Load(ContentLoader.DefaultDirectory);
        Assert.Empty(r.Errors);
        Assert.NotEmpty(r.Tables.天赋列表.天赋属性);
        var ui = Open();
        Assert.Equal(r.Tables.天赋列表.天赋属性.Count, ui.天赋按钮.Count);
    }

    [Fact]
    public void Talent_rules_name_the_broken_entry()
    {
        var errors = new List<string>();
        // Check reports through the callback and goes on after a broken entry: the second 射击速度
        // yields two messages, one for its repeated name and one for its cost of 0.
        TalentRules.Check(new 天赋列表
        {
            天赋属性 = { Talent("射击速度", (1, 1)), Talent("射击速度", (0, 1)), Talent("装填速度") },
            天赋技能组 = { new 天赋技能数据 { PlayerSkillType = PlayerSkillType.受击时触发 }, new 天赋技能数据 { PlayerSkillType = PlayerSkillType.受击时触发 } },
        }, (f, e, r) => errors.Add($"{f}: {e}: {r}"));
        Assert.Contains("talents.json: talent '射击速度': duplicate attribute name", errors);
        Assert.Contains("talents.json: talent '射击速度': level 1 costs 0 points (at least 1)", errors);
        Assert.Contains("talents.json: talent '装填速度': talent has no levels", errors);
        Assert.Contains("talents.json: skill group 受击时触发: duplicate skill group timing", errors);
    }
}
