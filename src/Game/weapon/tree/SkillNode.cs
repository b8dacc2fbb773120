using Engine;

namespace Game;

/// <summary>
/// One node of the player's weapon tree. The root is the character node (no definition); every
/// other node is an instance of a node definition. The node keeps its working record (reset from
/// the definition by every bond count and compilation) and the flags of its last check that the
/// editor shows.
/// </summary>
public sealed partial class SkillNode
{
    public const string 触发节点位置错误 = "触发节点只能作为攻击节点的子节点";
    public const string 子节点过多 = "父节点不能拥有这么多子节点";
    public const string 攻击节点只接触发节点 = "只有触发节点可以作为攻击节点的子节点";
    public const string CheckSkillNodeEvent = "CheckSkillNode";

    public 节点数据结构 节点数据结构;
    public 节点数据 _节点数据;
    public List<SkillNode> Childrens;
    public int 显示能量值;
    public bool bCharacterNode;
    public bool BBan;
    public bool BConnected;
    public bool 超出最大连接长度;
    public bool 能量不够;

    /// <summary>The node being dragged in the editor; set and cleared by the editor.</summary>
    public static SkillNode DragSkillNode;

    /// <summary>The character node: no definition, no children yet.</summary>
    public SkillNode()
    {
        Childrens = new List<SkillNode>();
        节点数据结构 = new 节点数据结构 { 触发效果列表 = new List<触发效果节点>() };
    }

    public SkillNode(节点数据 temp)
    {
        _节点数据 = temp;
        Childrens = new List<SkillNode>();
        ResetWorkingRecord();
    }

    public SkillNodeType NodeType => _节点数据?.skillNodeType ?? SkillNodeType.修饰节点;
    bool IsAttack => _节点数据 != null && _节点数据.skillNodeType == SkillNodeType.攻击节点;
    bool IsTrigger => _节点数据 != null && _节点数据.skillNodeType == SkillNodeType.触发节点;

    /// <summary>The working record back to the definition's (its effect list is the definition's own).</summary>
    void ResetWorkingRecord()
    {
        var data = _节点数据 != null ? _节点数据.GetSkillNodeData() : default;
        data.触发效果列表 ??= new List<触发效果节点>();
        节点数据结构 = data;
    }

    static Player CurrentPlayer
    {
        get
        {
            var p = MainManager.Instance?.Player;
            return p != null && !p.IsDestroyed ? p : null;
        }
    }

    static bool IsEliteMode => LevelManager.Instance._模式类型 == 模式类型.精英模式;

    /// <summary>Whether this node takes <paramref name="childSkillNode"/> as a further child; a refusal may show its toast.</summary>
    public bool CanAddChildNode(SkillNode childSkillNode, bool showTips)
    {
        bool candidateIsTrigger = childSkillNode != null && childSkillNode.IsTrigger;
        if (candidateIsTrigger && (bCharacterNode || !IsAttack)) return Refuse(触发节点位置错误, showTips);

        int count = Childrens.Count;
        if (bCharacterNode)
        {
            int max = CurrentPlayer?.角色属性.角色最大子节点个数 ?? 0;
            return count < max || Refuse(子节点过多, showTips);
        }
        if (count >= 节点数据结构.节点属性.最大子节点个数) return Refuse(子节点过多, showTips);
        if (!IsAttack) return true;
        return candidateIsTrigger || Refuse(攻击节点只接触发节点, showTips);
    }

    static bool Refuse(string tip, bool showTips)
    {
        if (showTips) PlayerHooks.ShowTips(LanguageManager.GetLanguage(tip));
        return false;
    }

    /// <summary>Elite-mode chain length; <paramref name="index"/> is this node's depth. Does nothing in other modes.</summary>
    public void CheckLength(int index)
    {
        if (!IsEliteMode) return;
        BBan = false;
        超出最大连接长度 = false;
        int max = CurrentPlayer?.角色属性.触发节点最大子节点连接长度 ?? 0;
        if (index > max && !IsTrigger)
        {
            BBan = true;
            超出最大连接长度 = true;
        }
        int next = bCharacterNode || !IsTrigger ? index + 1 : 1; // a trigger starts a new chain
        for (int i = 0; i < Childrens.Count; i++) Childrens[i].CheckLength(next);
    }

    /// <summary>Energy budget of this node and its sub-tree.</summary>
    public void CheckPower(int 已使用能量, int 总可用能量值, bool parentBan)
    {
        能量不够 = false;
        已使用能量 += _节点数据?._节点数据.节点属性.能量消耗 ?? 0;
        if (总可用能量值 < 已使用能量) 能量不够 = true;
        BBan = parentBan || 能量不够 || 超出最大连接长度;
        for (int i = 0; i < Childrens.Count; i++)
        {
            if (IsAttack) Childrens[i].CheckPower(0, TriggerBudget(总可用能量值), BBan);
            else Childrens[i].CheckPower(已使用能量, 总可用能量值, BBan);
        }
        显示能量值 = IsTrigger ? 总可用能量值 : 已使用能量;
    }

    /// <summary>The budget of a trigger sub-tree under an attack with budget <paramref name="budget"/>, rounded half to even.</summary>
    public static int TriggerBudget(int budget)
    {
        float rate = (CurrentPlayer?.角色属性.触发节点能量转化率 ?? 0) / StaticType.比例;
        return Mathf.RoundToInt(rate * budget);
    }

    /// <summary>Whether this node is, or leads down to, an active attack node; sets the flag over the sub-tree.</summary>
    public bool CheckConnected()
    {
        BConnected = false;
        if (IsAttack && !BBan)
        {
            BConnected = true;
            for (int i = 0; i < Childrens.Count; i++) Childrens[i].CheckConnected();
            return true;
        }
        bool any = false;
        for (int i = 0; i < Childrens.Count; i++) any |= Childrens[i].CheckConnected();
        BConnected = any;
        return any;
    }

    /// <summary>Refreshes the editor flags of this node's tree over the next frames, then raises "CheckSkillNode".</summary>
    public void Check(bool characterNode) => GameTask.Run(() => CheckAsync(characterNode), "SkillNode.Check");

    async Task CheckAsync(bool characterNode)
    {
        await GameTask.NextFrame();
        var player = CurrentPlayer;
        if (player == null) return;
        BConnected = true;
        int budget = player.角色属性.最大能量值;
        if (characterNode)
        {
            for (int i = 0; i < Childrens.Count; i++)
            {
                Childrens[i].CheckPower(0, budget, BBan);
                Childrens[i].CheckConnected();
            }
        }
        else
        {
            // A loose tree is budgeted as if it hung from the root, and judged afresh: its own
            // ban from an earlier check is not a parent's ban.
            CheckPower(0, budget, false);
            CheckConnected();
        }
        await GameTask.NextFrame();
        EventManager.DispatchEvent(CheckSkillNodeEvent);
    }

    /// <summary>Counts the bonds of the active attack nodes of this sub-tree into the player's bond counts.</summary>
    public void Init(int 剩余可用能量)
    {
        ResetWorkingRecord();
        if (IsTrigger || 超出最大连接长度) return;
        int remaining = 剩余可用能量 - 节点数据结构.节点属性.能量消耗;
        var player = CurrentPlayer;
        if (IsAttack && remaining >= 0 && player != null && _节点数据.羁绊列表 != null)
        {
            var bonds = player.角色属性.羁绊列表 ??= new Dictionary<羁绊类型, int>();
            foreach (var bond in _节点数据.羁绊列表)
                bonds[bond] = bonds.TryGetValue(bond, out var n) ? n + 1 : 1;
        }
        for (int i = 0; i < Childrens.Count; i++) Childrens[i].Init(remaining);
    }

    /// <summary>Counts this node and its sub-tree into the continue-run record's bag; the tree stays as it is.</summary>
    public void SaveDataToBag()
    {
        var record = DataManager.Instance?._gameData?.关卡存档数据;
        if (record == null) return;
        record.NodeBag ??= new Dictionary<string, int>();
        AddToBagCounts(record.NodeBag);
    }

    void AddToBagCounts(Dictionary<string, int> bag)
    {
        var name = _节点数据?.名字;
        if (name != null) bag[name] = bag.TryGetValue(name, out var n) ? n + 1 : 1;
        for (int i = 0; i < Childrens.Count; i++) Childrens[i].AddToBagCounts(bag);
    }

    /// <summary>Moves this node and its sub-tree into the player's bag as single nodes.</summary>
    public void GotoBag()
    {
        CurrentPlayer?.AddSkillNodeToBag(this);
        for (int i = 0; i < Childrens.Count; i++) Childrens[i].GotoBag();
        Childrens.Clear();
    }

    public override string ToString() => bCharacterNode ? "(character)" : _节点数据?.名字 ?? "(none)";
}
