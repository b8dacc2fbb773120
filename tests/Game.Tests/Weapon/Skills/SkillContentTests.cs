/*
 * Loads the content tables from the default directory and tests them in two ways. The first test
 * asserts that characters, talents and character-skill upgrades hold skill objects, and pins a few
 * named entries to their type and numbers. The theory then damages a loaded set in one place per
 * row and expects the validator to report the matching message. Both go through Shipped, so a load
 * error fails them before any skill is looked at.
 */
using Xunit;

namespace Game.Tests.Weapon.Skills;

/// <summary>The shipped characters, talents and upgrades carry real skills, and the validator guards them.</summary>
public sealed class SkillContentTests
{
    static ConfigTables Shipped()
    {
        var r = ContentLoader.Load(ContentLoader.DefaultDirectory);
        Assert.Empty(r.Errors);
        return r.Tables;
    }

    [Fact]
    public void Shipped_characters_talents_and_skill_upgrades_all_carry_skills()
    {
        var t = Shipped();
        // The skills of all timings are flattened first: a character may have an empty list at one
        // timing as long as another holds a skill.
        Assert.All(t.角色列表.CharacterDatas, c => Assert.NotEmpty(c.PlayerSkillBases.Values.SelectMany(l => l)));
        var talents = t.天赋列表.天赋技能组.SelectMany(g => g.天赋技能列表).ToList();
        Assert.NotEmpty(talents);
        Assert.All(talents, i => Assert.NotNull(i.天赋技能));
        // Only character-skill upgrades are kept. The lower bound of 3 also stops the Assert.All
        // below from passing on an empty list.
        var skillUpgrades = t.升级列表.升级内容字典列表.Values.SelectMany(x => x).Where(u => u.升级信息._升级类型 == 升级类型.角色技能).ToList();
        Assert.True(skillUpgrades.Count >= 3);
        Assert.All(skillUpgrades, u => Assert.NotNull(u.角色技能.技能));

        var ranger = t.角色列表.GetCharacterData("疾风游侠");
        var fleet = Assert.IsType<神行技能>(Assert.Single(ranger.PlayerSkillBases[PlayerSkillType.节点修改时触发]));
        Assert.Equal(0.25f, fleet.转化比例);
        var harvest = talents.Single(i => i.天赋名称 == "顺手牵羊");
        Assert.IsType<收个菜>(harvest.天赋技能);
        var supply = Assert.IsType<获得魔晶>(talents.Single(i => i.天赋名称 == "开局津贴").天赋技能);
        Assert.Equal((魔晶获取类型.根据进度获得, 1), (supply.魔晶获取类型, supply.获得魔晶数量或者比例));
    }

    /// <summary>
    /// A row holds a label shown on failure, an edit to the tables and the expected message. The
    /// names in the messages belong to the entries at index 0, so reordering the JSON breaks these
    /// rows.
    /// </summary>
    public static TheoryData<string, Action<ConfigTables>, string> Breakages() => new()
    {
        { "a soul devour at level-up", t => t.角色列表.CharacterDatas[0].PlayerSkillBases[PlayerSkillType.升级时触发] = new() { new 噬魂技能() },
            "characters.json: character '见习术士': 噬魂技能 levels up, so it cannot fire at 升级时触发" },
        { "an empty skill", t => t.GunDataList.GunStructs[0].PlayerSkillBases[PlayerSkillType.每波开始前] = new() { null },
            "guns.json: gun '学徒法杖': skill 0 at 每波开始前 is empty" },
        { "a skill upgrade without a skill", t => t.升级列表.升级内容字典列表[0].Add(new 升级内容 { 升级信息 = new 升级信息 { _升级类型 = 升级类型.角色技能, 升级名称 = "空技能" } }),
            "upgrades.json: upgrade '空技能': character-skill upgrade has no skill" },
        { "an unknown crystal kind", t => t.天赋列表.天赋技能组[0].天赋技能列表[0].天赋技能 = new 获得魔晶 { 魔晶获取类型 = (魔晶获取类型)7 },
            "talents.json: talent skill '弹药专精': crystal gain kind 7 is not known" },
    };

    [Theory, MemberData(nameof(Breakages))]
    public void The_validator_names_a_broken_skill(string what, Action<ConfigTables> breakIt, string expected)
    {
        // Loaded again for each row, because breakIt edits the tables in place.
        var t = Shipped();
        breakIt(t);
        Assert.True(ContentValidator.Validate(t).Contains(expected), what);
    }
}
