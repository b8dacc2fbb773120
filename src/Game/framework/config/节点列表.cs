using System.Text.Json.Serialization;
using Engine;

namespace Game;

/// <summary>
/// The node table: every node definition, with draws by quality for the shop, any draw for the
/// boss gift, and lookups by name for saved bags and trees.
/// </summary>
public sealed class 节点列表 : IDataAsset
{
    public List<节点数据> SkillNodes = new();

    /// <summary>Per-quality draw lists without the nodes banned when each was built; cleared each run.</summary>
    [JsonIgnore] public Dictionary<int, List<节点数据>> 概率表 = new();

    static List<string> 禁用列表()
    {
        var user = DataManager.Instance?._gameData?.UserData;
        if (user == null) return new List<string>();
        return user.已禁用节点 ??= new List<string>();
    }

    /// <summary>A random unbanned definition of that quality, else of the nearest lower quality that has one; null when none.</summary>
    public 节点数据 GetByLevel(int level)
    {
        var banned = 禁用列表();
        for (; level >= 1; level--)
        {
            if (!概率表.TryGetValue(level, out var list))
            {
                list = SkillNodes.Where(n => n.品质 == level && !banned.Contains(n.名字)).ToList();
                概率表[level] = list;
            }
            if (list.Count == 0 || list.All(n => banned.Contains(n.名字))) continue;
            while (true)
            {
                var pick = list[Rng.Range(0, list.Count)];
                if (!banned.Contains(pick.名字)) return pick;
            }
        }
        return null;
    }

    /// <summary>Any definition, banned or not; null on an empty table.</summary>
    public 节点数据 GetRandom() =>
        SkillNodes.Count == 0 ? null : FunctionLibrary.DeepCopy(SkillNodes[Rng.Range(0, SkillNodes.Count)]);

    /// <summary>The first definition with exactly this name, or null.</summary>
    public 节点数据 GetByName(string Name) => FunctionLibrary.DeepCopy(SkillNodes.FirstOrDefault(n => n.名字 == Name));

    /// <summary>
    /// The safe form for rebuilding saved bags and trees: false, with a log line, when the name is
    /// no longer in the table, so the caller skips the node instead of building one from nothing.
    /// </summary>
    public bool TryGetByName(string name, out 节点数据 node)
    {
        node = GetByName(name);
        if (node != null) return true;
        Log.Warn($"Node '{name}' is not in the node table; skipped.");
        return false;
    }

    public void 清理概率表() => 概率表.Clear();
}

/// <summary>The boss reward table as the content names it: node names of the main table.</summary>
public sealed class Boss奖励名单 : IDataAsset
{
    public List<string> 名字 = new();

    /// <summary>A node table holding the main table's own definitions of these names (unknown names are left out).</summary>
    public 节点列表 From(节点列表 main) => new()
    {
        SkillNodes = 名字.Select(n => main.SkillNodes.FirstOrDefault(d => d.名字 == n)).Where(d => d != null).ToList(),
    };
}
