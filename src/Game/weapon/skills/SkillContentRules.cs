/*
 * Walks the character, gun, talent and upgrade tables and reports bad skill entries through the
 * add callback as file, entry and message. Check visits the tables, CheckMap unpacks lists keyed
 * by timing, and CheckOne judges one skill at its timing. Problems are reported rather than
 * thrown, so one pass can gather several.
 */
namespace Game;

/// <summary>
/// The rules the skills in the content must keep: every registered skill is an object, at a
/// player event, and never one that fires its own timing again.
/// </summary>
public static class SkillContentRules
{
    public static void Check(ConfigTables t, Action<string, string, string> add)
    {
        foreach (var c in t.角色列表?.CharacterDatas ?? new())
            if (c != null) CheckMap(ContentLoader.CharactersFile, $"character '{c.名字}'", c.PlayerSkillBases, add);
        foreach (var g in t.GunDataList?.GunStructs ?? new())
            if (g != null) CheckMap(ContentLoader.GunsFile, $"gun '{g.名字}'", g.PlayerSkillBases, add);

        // The timing sits on the group and applies to all its skills. A null group gives an empty
        // inner loop, so group.PlayerSkillType is read only on a real group; a talent without a
        // skill is passed over silently.
        foreach (var group in t.天赋列表?.天赋技能组 ?? new())
            foreach (var info in group?.天赋技能列表 ?? new())
                if (info != null && info.天赋技能 != null)
                    CheckOne(ContentLoader.TalentsFile, $"talent skill '{info.天赋名称}'", group.PlayerSkillType, info.天赋技能, add);

        foreach (var (tier, list) in t.升级列表?.升级内容字典列表 ?? new())
            foreach (var u in list ?? new())
            {
                if (u == null || u.升级信息._升级类型 != 升级类型.角色技能) continue;
                var entry = $"upgrade '{u.升级信息.升级名称}'";
                if (u.角色技能.技能 == null) add(ContentLoader.UpgradesFile, entry, "character-skill upgrade has no skill");
                else CheckOne(ContentLoader.UpgradesFile, entry, u.角色技能.技能触发时机, u.角色技能.技能, add);
            }
    }

    static void CheckMap(string file, string entry, Dictionary<PlayerSkillType, List<PlayerSkillBase>> map, Action<string, string, string> add)
    {
        foreach (var (type, list) in map ?? new())
        {
            if (list == null) continue;
            for (int i = 0; i < list.Count; i++)
            {
                // The reported index counts from 0.
                if (list[i] == null) add(file, entry, $"skill {i} at {type} is empty");
                else CheckOne(file, entry, type, list[i], add);
            }
        }
    }

    static void CheckOne(string file, string entry, PlayerSkillType type, PlayerSkillBase skill, Action<string, string, string> add)
    {
        // An undefined timing ends the check, so that skill gets this one message only.
        if (!Enum.IsDefined(type)) { add(file, entry, $"timing {(int)type} is not a player event"); return; }
        if (skill is 噬魂技能 && type == PlayerSkillType.升级时触发)
            add(file, entry, "噬魂技能 levels up, so it cannot fire at 升级时触发");
        // 获得魔晶.DoSkill throws on an undefined kind; this reports it from the data instead.
        if (skill is 获得魔晶 g && !Enum.IsDefined(g.魔晶获取类型))
            add(file, entry, $"crystal gain kind {(int)g.魔晶获取类型} is not known");
    }
}
