using Engine;

namespace Game;

public partial class DataManager
{
    /// <summary>Raised while the run is saved so the editor counts the trees lying loose on its canvas into the bag.</summary>
    public const string 未装备的节点放入背包Event = "未装备的节点放入背包";

    /// <summary>Copies the live run into the continue-run record (in memory; the next save trigger writes it).</summary>
    public void SaveLevelData()
    {
        var player = MainManager.Instance?.Player;
        if (player == null || player.IsDestroyed || _gameData == null)
        {
            Log.Warn("SaveLevelData without a live player; the continue-run record is left as it was.");
            return;
        }
        var level = LevelManager.Instance;
        var main = MainManager.Instance;
        var upgrades = new Dictionary<string, int>();
        foreach (var (name, (count, _)) in player.升级信息列表) upgrades[name] = count;

        var record = new 关卡存档数据
        {
            上一关Num = level.roundNum,
            _模式类型 = level._模式类型,
            难度等级 = PlayerHooks.Difficulty(),
            _深渊属性增强 = PlayerHooks.PitModifiers(),
            已经用时 = player.已经用时,
            选择的角色 = main.PickCharacter?.名字,
            选择的武器 = main.PickGun?.名字,
            // Copies throughout: the run goes on after this save and must not write into it.
            额外角色属性 = player.持久额外角色属性(),
            额外技能效果列表 = CopyEffects(player.额外技能效果列表),
            额外子弹属性 = new 序列化子弹属性(player.额外子弹属性),
            升级信息列表 = upgrades,
            根节点 = new 序列化SkillNode(),
            NodeBag = new Dictionary<string, int>(),
            角色局内等级 = player.角色局内等级,
            当前经验值 = player.当前经验值,
            ShopLevel = player.ShopLevel,
            SkillNodePercent = (float[])player.SkillNodePercent?.Clone(),
            goldCoin = player.goldCoin,
            升级花费 = player.花费,
            复活过 = player.复活过,
        };
        _gameData.关卡存档数据 = record;

        foreach (var (name, list) in player.NodeBag) record.NodeBag[name] = list.Count;
        EventManager.DispatchEvent(未装备的节点放入背包Event);
        var root = record.根节点;
        获取玩家序列化节点(player.Childrens, ref root);
        record.根节点 = root;
    }

    static List<触发效果节点> CopyEffects(List<触发效果节点> effects)
    {
        try { return FunctionLibrary.DeepCopy(effects); }
        catch (Exception ex) when (ex is NotSupportedException or System.Text.Json.JsonException or InvalidOperationException)
        {
            // An effect no file may name cannot be copied (nor written): the list is kept apart at
            // least, and the save's own failure path tells the player.
            Log.Exception(ex, "Copying the run's extra effects");
            return effects == null ? null : new List<触发效果节点>(effects);
        }
    }

    /// <summary>Appends the serialised form of <paramref name="Childrens"/> to the children of <paramref name="entry"/>.</summary>
    public static void 获取玩家序列化节点(List<SkillNode> Childrens, ref 序列化SkillNode entry)
    {
        entry ??= new 序列化SkillNode();
        entry.childrens ??= new List<序列化SkillNode>();
        if (Childrens == null || Childrens.Count == 0) return;
        foreach (var node in Childrens)
        {
            var child = new 序列化SkillNode { skillNodeName = node._节点数据?.名字, childrens = new List<序列化SkillNode>() };
            entry.childrens.Add(child);
            获取玩家序列化节点(node.Childrens, ref child);
        }
    }

    /// <summary>Counts the entry and every entry below it by name.</summary>
    public static void 获取序列化节点名字与数量(Dictionary<string, int> counts, 序列化SkillNode entry)
    {
        if (entry == null || counts == null) return;
        if (entry.skillNodeName != null)
            counts[entry.skillNodeName] = counts.TryGetValue(entry.skillNodeName, out var n) ? n + 1 : 1;
        if (entry.childrens == null) return;
        foreach (var child in entry.childrens) 获取序列化节点名字与数量(counts, child);
    }

    /// <summary>
    /// Builds new nodes for the children of <paramref name="entry"/> into <paramref name="skillNodes"/>.
    /// A name the node table no longer knows is skipped (logged); the known nodes below it have lost
    /// their place in the tree and go to <paramref name="toBag"/> one by one (dropped when it is null).
    /// </summary>
    public static void 反序列化节点(序列化SkillNode entry, List<SkillNode> skillNodes, Action<SkillNode> toBag = null)
    {
        if (entry?.childrens == null || skillNodes == null) return;
        var table = ConfigManager.Instance._节点列表;
        foreach (var child in entry.childrens)
        {
            if (child == null) continue;
            if (!table.TryGetByName(child.skillNodeName, out var def))
            {
                if (toBag != null) 放入背包(child, table, toBag);
                continue;
            }
            var node = new SkillNode(def);
            skillNodes.Add(node);
            反序列化节点(child, node.Childrens, toBag);
        }
    }

    /// <summary>Every known node below <paramref name="entry"/>, each as a loose node.</summary>
    static void 放入背包(序列化SkillNode entry, 节点列表 table, Action<SkillNode> toBag)
    {
        if (entry.childrens == null) return;
        foreach (var child in entry.childrens)
        {
            if (child == null) continue;
            if (table.TryGetByName(child.skillNodeName, out var def)) toBag(new SkillNode(def));
            放入背包(child, table, toBag);
        }
    }
}
