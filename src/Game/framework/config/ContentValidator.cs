/*
 * Decides whether loaded tables may be used, collecting one message per broken rule instead of
 * stopping at the first. FindUnknownTypes works on raw JSON before a table is built, ValidateShape
 * runs once all tables exist, and Validate runs last, after guns have been linked to their bullet
 * nodes. Validate checks nodes, upgrade tiers, keys and bullets itself, then passes the same
 * message collector to the specialised rule classes.
 */
using System.Text.Json.Nodes;

namespace Game;

/// <summary>
/// The rules the content must keep for the game to start. Every message names the file, the entry
/// and the rule broken.
/// </summary>
public static class ContentValidator
{
    /// <summary>The checks that must pass before the tables are linked to each other.</summary>
    public static List<string> ValidateShape(ConfigTables t)
    {
        var e = new List<string>();
        ContentShapeRules.Check(t, (file, entry, rule) => e.Add($"{file}: {entry}: {rule}"));
        return e;
    }

    /// <summary>
    /// Needs tables that passed ValidateShape: it walks the node, gun, character and bullet
    /// collections without null checks.
    /// </summary>
    public static List<string> Validate(ConfigTables t)
    {
        var e = new List<string>();
        void Add(string file, string entry, string rule) => e.Add($"{file}: {entry}: {rule}");
        string F = ContentLoader.NodesFile;

        var names = new HashSet<string>();
        for (int i = 0; i < t.节点列表.SkillNodes.Count; i++)
        {
            var n = t.节点列表.SkillNodes[i];
            if (n == null) { Add(F, $"SkillNodes[{i}]", "empty entry"); continue; }
            // A node without a name is identified by its index instead, so that its other messages
            // can still be traced.
            var entry = string.IsNullOrEmpty(n.名字) ? $"SkillNodes[{i}]" : $"node '{n.名字}'";
            if (string.IsNullOrEmpty(n.名字)) Add(F, entry, "node name is missing");
            else if (!names.Add(n.名字)) Add(F, entry, "duplicate node name");
            if (n.品质 < 1 || n.品质 > StaticType.品质分级) Add(F, entry, $"quality {n.品质} is outside 1 to {StaticType.品质分级}");
            if (n.花费 < 1) Add(F, entry, $"price {n.花费} is below 1");
            // A null bond list counts as having no bonds.
            foreach (var b in n.羁绊列表 ?? new())
                if (!t.羁绊数据.羁绊列表.ContainsKey(b)) Add(F, entry, $"bond {b} is not in {ContentLoader.BondsFile}");
        }

        var tiers = t.升级列表.升级内容字典列表;
        var keys = tiers.Keys.OrderBy(k => k).ToList();
        if (keys.Count == 0) Add(ContentLoader.UpgradesFile, "升级内容字典列表", "there are no upgrade tiers");
        // Sorted keys must equal their own positions. With tiers 0, 1 and 3, position 2 holds 3,
        // so tier 3 is reported with tier 2 expected. The loop stops there, as every later key
        // would be off too.
        for (int i = 0; i < keys.Count; i++)
        {
            if (keys[i] != i) { Add(ContentLoader.UpgradesFile, $"tier {keys[i]}", $"tiers are not contiguous from 0 (expected tier {i})"); break; }
        }
        foreach (var k in keys)
            if (tiers[k] == null || tiers[k].Count == 0) Add(ContentLoader.UpgradesFile, $"tier {k}", "tier is empty");

        // A null entry yields a null key and is reported as a missing key.
        CheckKeys(ContentLoader.CharactersFile, "character", t.角色列表.CharacterDatas.Select(c => c?.名字).ToList(), Add);
        CheckKeys(ContentLoader.GunsFile, "gun", t.GunDataList.GunStructs.Select(g => g?.名字).ToList(), Add);
        foreach (var g in t.GunDataList.GunStructs)
            if (g != null && g.默认子弹 == null)
                Add(ContentLoader.GunsFile, $"gun '{g.名字}'",
                    string.IsNullOrEmpty(g.默认子弹名) ? "gun has no default bullet node" : $"default bullet node '{g.默认子弹名}' is not in {ContentLoader.NodesFile}");

        var bullets = t.子弹列表;
        // Written as a negated comparison so that NaN fails as well as zero and negative sizes.
        if (bullets.默认子弹 == null) Add(ContentLoader.BulletsFile, "默认子弹", "the default bullet template is missing");
        else if (!(bullets.默认子弹.大小 > 0f)) Add(ContentLoader.BulletsFile, "默认子弹", "template has no positive size");
        foreach (var (kind, template) in bullets.Bullets)
            if (template == null || !(template.大小 > 0f)) Add(ContentLoader.BulletsFile, $"bullet kind {kind}", "template has no positive size");
        if (t.天赋列表 != null) TalentRules.Check(t.天赋列表, Add);
        SkillContentRules.Check(t, Add);
        EnemyContentRules.Check(t.怪物列表, Add);
        LevelCostRules.Check(t, Add);
        ScreenContentRules.Check(t.UIData, Add);
        NodeContentRules.Check(t, Add);
        EnemyTableRules.Check(t, Add);
        return e;
    }

    static void CheckKeys(string file, string what, List<string> keys, Action<string, string, string> add)
    {
        // The first holder of a key passes and each later one is reported, so three equal keys
        // give two messages.
        var seen = new HashSet<string>();
        for (int i = 0; i < keys.Count; i++)
        {
            if (string.IsNullOrEmpty(keys[i])) add(file, $"{what} #{i}", $"{what} key is missing");
            else if (!seen.Add(keys[i])) add(file, $"{what} '{keys[i]}'", $"duplicate {what} key");
        }
    }

    /// <summary>Every "$type" tag in a content file that names no known type.</summary>
    public static List<string> FindUnknownTypes(string file, JsonNode root)
    {
        var errors = new List<string>();
        Walk(root, null);
        return errors;

        // Carries the name of the nearest named object downwards, so a nested effect is reported
        // under the node that holds it. Each call has its own copy of entry, so a name found in
        // one branch doesn't leak into its siblings. Null and plain values match no case and end
        // the descent.
        void Walk(JsonNode node, string entry)
        {
            switch (node)
            {
                case JsonObject o:
                    if (o["名字"] is JsonValue n && n.TryGetValue<string>(out var name)) entry = $"'{name}'";
                    else if (o["升级名称"] is JsonValue u && u.TryGetValue<string>(out var up)) entry = $"'{up}'";
                    if (o.TryGetPropertyValue(GameJson.TypeTag, out var tag))
                    {
                        // A tag that isn't a string is shown as its raw JSON, so the message still
                        // tells what the file contains.
                        var typeName = tag is JsonValue v && v.TryGetValue<string>(out var s) ? s : tag?.ToJsonString();
                        if (!KnownTypes.IsKnown(typeName))
                            errors.Add($"{file}: {entry ?? o.GetPath()} at {o.GetPath()}: unknown type name '{typeName}'");
                    }
                    foreach (var (_, child) in o) Walk(child, entry);
                    break;
                case JsonArray a:
                    foreach (var child in a) Walk(child, entry);
                    break;
            }
        }
    }
}
