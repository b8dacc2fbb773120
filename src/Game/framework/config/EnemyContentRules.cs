namespace Game;

/// <summary>
/// The rules the enemy table must keep: every wave and the dummy name a defined enemy, there is a
/// normal tier to fall back on, and no enemy brings itself back as it spawns — over child bodies
/// and on-spawn summons a cycle would recurse without end — nor summons its own kind.
/// </summary>
public static class EnemyContentRules
{
    public static void Check(怪物列表 t, Action<string, string, string> add)
    {
        string F = ContentLoader.EnemiesFile;
        if (t?.定义 == null || t.Enemies == null || t.Bosses == null) return; // reported as missing lists
        if (!t.Enemies.TryGetValue(0, out var normal) || normal == null || normal.Count == 0)
            add(F, "Enemies", "there are no normal tiers (tier 0 is missing or empty)");
        Names(F, "Enemies", t.Enemies, t.定义, add);
        Names(F, "Bosses", t.Bosses, t.定义, add);
        if (t.木桩 != null && !t.定义.ContainsKey(t.木桩)) add(F, "木桩", $"enemy '{t.木桩}' is not in 定义");

        foreach (var (name, def) in t.定义)
        {
            if (def?.技能 == null) continue;
            foreach (var skill in def.技能)
                if (skill is 生成小怪 s && s.小怪 == name)
                    add(F, $"enemy '{name}'", "its skill 生成小怪 summons its own kind");
        }
        Cycles(F, t.定义, add);
    }

    static void Names(string file, string member, Dictionary<int, List<string>> tiers, Dictionary<string, 怪物定义> defs, Action<string, string, string> add)
    {
        foreach (var (tier, list) in tiers)
        {
            if (list == null) { add(file, $"{member} tier {tier}", "the list is missing (null)"); continue; }
            foreach (var name in list)
                if (name == null || !defs.ContainsKey(name)) add(file, $"{member} tier {tier}", $"enemy '{name}' is not in 定义");
        }
    }

    /// <summary>What an enemy brings along the moment it spawns: its child bodies and its on-spawn summons.</summary>
    static IEnumerable<string> SpawnedWith(怪物定义 d)
    {
        if (!string.IsNullOrEmpty(d.子体) && d.子体位置 is { Count: > 0 }) yield return d.子体;
        if (d.技能 == null) yield break;
        foreach (var skill in d.技能)
            if (skill is 生成小怪 { 小怪: { } minion } && skill._技能触发时机 == 技能触发时机.生成时触发) yield return minion;
    }

    static void Cycles(string file, Dictionary<string, 怪物定义> defs, Action<string, string, string> add)
    {
        // Depth-first with colours: grey = on the current path; a grey successor closes a cycle.
        var colour = new Dictionary<string, int>();
        var path = new List<string>();
        var reported = new HashSet<string>();
        foreach (var start in defs.Keys) Visit(start);

        void Visit(string name)
        {
            if (colour.TryGetValue(name, out var c)) return;
            colour[name] = 1;
            path.Add(name);
            if (defs.TryGetValue(name, out var d) && d != null)
                foreach (var next in SpawnedWith(d))
                {
                    if (!defs.ContainsKey(next)) continue;
                    if (colour.TryGetValue(next, out var nc) && nc == 1)
                    {
                        var cycle = path.Skip(path.IndexOf(next)).Append(next).ToList();
                        if (reported.Add(next))
                            add(file, $"enemy '{next}'", "spawns itself again through " + string.Join(" → ", cycle));
                    }
                    else Visit(next);
                }
            path.RemoveAt(path.Count - 1);
            colour[name] = 2;
        }
    }
}
