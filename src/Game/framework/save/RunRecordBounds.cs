namespace Game;

/// <summary>
/// The limits a continue-run record must keep to be played: every count, the wave, the pit's
/// modifiers, the tree and the texts. The record comes from a file anyone can edit, and a number
/// past these would make the continue hang, exhaust memory or overflow; such a record is dropped.
/// </summary>
public static class RunRecordBounds
{
    public const int MaxWave = 100_000;
    public const int MaxLevel = 100_000;
    public const int MaxShopLevel = 1_000;
    public const int MaxDifficulty = 100;
    public const int MaxNodesOfAName = 999;
    public const int MaxBagNodes = 2_000;
    public const int MaxTreeNodes = 1_000;
    public const int MaxTreeDepth = 64;
    public const int MaxEntries = 1_000;
    public const int MaxUpgradeCount = 1_000;
    public const int MaxTextLength = 200;

    /// <summary>Room for the chosen difficulty's own modifiers, on top of what the pads add.</summary>
    public const int DifficultyAllowance = 50_000;
    /// <summary>The most one pad adds to a growing modifier, and takes from a falling one (see <see cref="深渊进化"/>).</summary>
    public const int PadGainPerWave = 1_000, PadPenaltyPerWave = 900, PadRadiusPerWave = 333;
    /// <summary>Pads stop adding enemies once the count reaches 40000; one pad adds under 1000 more.</summary>
    public const int MaxEnemyCount = 41_000 + DifficultyAllowance;

    /// <summary>Null when the record may be played; otherwise the first limit it breaks (field and value).</summary>
    public static string Check(关卡存档数据 r)
    {
        if (r.上一关Num < 0 || r.上一关Num > MaxWave) return $"上一关Num {r.上一关Num} is outside 0 to {MaxWave}";
        if (r.角色局内等级 < 0 || r.角色局内等级 > MaxLevel) return $"角色局内等级 {r.角色局内等级} is outside 0 to {MaxLevel}";
        if (r.ShopLevel < 0 || r.ShopLevel > MaxShopLevel) return $"ShopLevel {r.ShopLevel} is outside 0 to {MaxShopLevel}";
        if (r.难度等级 < 0 || r.难度等级 > MaxDifficulty) return $"难度等级 {r.难度等级} is outside 0 to {MaxDifficulty}";
        if (r.当前经验值 < 0) return $"当前经验值 {r.当前经验值} is negative";
        if (r.goldCoin < 0) return $"goldCoin {r.goldCoin} is negative";
        if (r.升级花费 < 0) return $"升级花费 {r.升级花费} is negative";
        if (!float.IsFinite(r.已经用时) || r.已经用时 < 0f) return $"已经用时 {r.已经用时} is not a time";
        if (r.SkillNodePercent != null && r.SkillNodePercent.Length > MaxEntries) return "SkillNodePercent is too long";
        if (r.SkillNodePercent != null && r.SkillNodePercent.Any(p => !float.IsFinite(p) || p < 0f)) return "SkillNodePercent holds a value that is not a chance";
        if (Text("选择的角色", r.选择的角色) is { } t1) return t1;
        if (Text("选择的武器", r.选择的武器) is { } t2) return t2;
        if (Pit(r._深渊属性增强, r.上一关Num) is { } pit) return pit;

        if (r.NodeBag != null)
        {
            if (r.NodeBag.Count > MaxEntries) return $"NodeBag has {r.NodeBag.Count} names";
            long total = 0;
            foreach (var (name, count) in r.NodeBag)
            {
                if (Text("NodeBag name", name) is { } t) return t;
                if (count < 0 || count > MaxNodesOfAName) return $"NodeBag['{Short(name)}'] count {count} is outside 0 to {MaxNodesOfAName}";
                total += count;
            }
            if (total > MaxBagNodes) return $"NodeBag holds {total} nodes, more than {MaxBagNodes}";
        }
        if (r.升级信息列表 != null)
        {
            if (r.升级信息列表.Count > MaxEntries) return $"升级信息列表 has {r.升级信息列表.Count} entries";
            foreach (var (name, count) in r.升级信息列表)
            {
                if (Text("升级信息列表 name", name) is { } t) return t;
                if (count < 0 || count > MaxUpgradeCount) return $"升级信息列表['{Short(name)}'] count {count} is outside 0 to {MaxUpgradeCount}";
            }
        }
        if (r.额外技能效果列表 != null && r.额外技能效果列表.Count > MaxEntries) return $"额外技能效果列表 has {r.额外技能效果列表.Count} entries";
        return Tree(r.根节点);
    }

    static string Pit(深渊属性增强 m, int waves)
    {
        long grow = DifficultyAllowance + (long)waves * PadGainPerWave;
        long fall = -(DifficultyAllowance + (long)waves * PadPenaltyPerWave);
        string Range(string name, int v, long lo, long hi) => v < lo || v > hi ? $"_深渊属性增强.{name} {v} is outside {lo} to {hi}" : null;
        return Range(nameof(m.血量增强), m.血量增强, -DifficultyAllowance, grow)
            ?? Range(nameof(m.伤害增强), m.伤害增强, -DifficultyAllowance, grow)
            ?? Range(nameof(m.速度增强), m.速度增强, -DifficultyAllowance, grow)
            ?? Range(nameof(m.怪物数量), m.怪物数量, -DifficultyAllowance, Math.Min(grow, MaxEnemyCount))
            ?? Range(nameof(m.深渊半径), m.深渊半径, -DifficultyAllowance, DifficultyAllowance + (long)waves * PadRadiusPerWave)
            ?? Range(nameof(m.受到伤害), m.受到伤害, -DifficultyAllowance, DifficultyAllowance + (long)waves * PadPenaltyPerWave)
            ?? Range(nameof(m.经验获取), m.经验获取, fall, DifficultyAllowance)
            ?? Range(nameof(m.魔晶掉落概率), m.魔晶掉落概率, fall, DifficultyAllowance);
    }

    static string Tree(序列化SkillNode root)
    {
        if (root == null) return null;
        // Walked with an explicit stack: a deep tree must not overflow the reader's own stack.
        var stack = new Stack<(序列化SkillNode Node, int Depth)>();
        stack.Push((root, 0));
        int nodes = 0;
        while (stack.Count > 0)
        {
            var (node, depth) = stack.Pop();
            if (node == null) continue;
            if (++nodes > MaxTreeNodes + 1) return $"根节点 holds more than {MaxTreeNodes} nodes";
            if (depth > MaxTreeDepth) return $"根节点 is deeper than {MaxTreeDepth}";
            if (Text("根节点 name", node.skillNodeName) is { } t) return t;
            if (node.childrens == null) continue;
            foreach (var c in node.childrens) stack.Push((c, depth + 1));
        }
        return null;
    }

    static string Text(string what, string s) =>
        s != null && s.Length > MaxTextLength ? $"{what} is {s.Length} characters long, more than {MaxTextLength}" : null;

    static string Short(string s) => s == null ? "" : s.Length <= 20 ? s : s[..20] + "…";
}
