/*
 * Checks a talent table and hands each problem to a callback as file, entry and message, changing
 * nothing itself. One pass covers the attribute talents, a second the skill groups. A reported
 * problem does not stop the scan, so one run can list many.
 */
namespace Game;

/// <summary>The rules the talent content must keep: the talent screen indexes levels and groups by them.</summary>
public static class TalentRules
{
    public static void Check(天赋列表 t, Action<string, string, string> add)
    {
        string F = ContentLoader.TalentsFile;
        var keys = new HashSet<string>();
        for (int i = 0; i < t.天赋属性.Count; i++)
        {
            var a = t.天赋属性[i];
            if (a == null) { add(F, $"天赋属性[{i}]", "empty entry"); continue; }
            // An unnamed talent is labelled by its zero-based index, so the second entry reads
            // 天赋属性[1].
            var entry = string.IsNullOrEmpty(a.升级属性名) ? $"天赋属性[{i}]" : $"talent '{a.升级属性名}'";
            if (string.IsNullOrEmpty(a.升级属性名)) add(F, entry, "attribute name is missing");
            else if (!keys.Add(a.升级属性名)) add(F, entry, "duplicate attribute name");
            if (a.升级属性 == null || a.升级属性.Count == 0) { add(F, entry, "talent has no levels"); continue; }
            // The index starts at 0 but the message counts from 1: a free first level is reported
            // as level 1 costing 0 points.
            for (int l = 0; l < a.升级属性.Count; l++)
                if (a.升级属性[l].点数消耗 < 1) add(F, entry, $"level {l + 1} costs {a.升级属性[l].点数消耗} points (at least 1)");
        }

        var types = new HashSet<PlayerSkillType>();
        for (int g = 0; g < t.天赋技能组.Count; g++)
        {
            var group = t.天赋技能组[g];
            if (group == null) { add(F, $"天赋技能组[{g}]", "empty entry"); continue; }
            var entry = $"skill group {group.PlayerSkillType}";
            // An undefined timing never enters the set, so two groups sharing one are each
            // reported as undefined, not as duplicates.
            if (!Enum.IsDefined(group.PlayerSkillType)) add(F, $"天赋技能组[{g}]", $"timing {(int)group.PlayerSkillType} is not a player event");
            // The saved choice is keyed by the timing, so two groups of one timing would overwrite each other.
            else if (!types.Add(group.PlayerSkillType)) add(F, entry, "duplicate skill group timing");
            // The set is new for each group, so two groups may use the same skill name.
            var names = new HashSet<string>();
            foreach (var info in group.天赋技能列表 ?? new())
            {
                if (info == null || string.IsNullOrEmpty(info.天赋名称)) { add(F, entry, "talent skill name is missing"); continue; }
                if (!names.Add(info.天赋名称)) add(F, entry, $"duplicate talent skill '{info.天赋名称}'");
                if (info.解锁等级 < 0) add(F, $"talent skill '{info.天赋名称}'", $"unlock level {info.解锁等级} is below 0");
            }
        }
    }
}
