namespace Game;

/// <summary>
/// Before spawn: adds its attributes to the attack node's working attributes, optionally only for
/// nodes that carry one of the given bonds. The node keeps its own child limit.
/// </summary>
public sealed class 修改节点属性 : EffectBase
{
    public bool 特定节点;
    public List<羁绊类型> 特定羁绊 = new();
    public 节点属性 _节点属性;

    public override void EffectContent(Bullet owner, List<object> list)
    {
        var node = NodeEffectContext.Node(list);
        if (node == null) return;
        if (特定节点 && !HasWantedBond(node)) return;
        node.节点数据结构.节点属性 = node.节点数据结构.节点属性 + _节点属性;
    }

    bool HasWantedBond(SkillNode node)
    {
        var bonds = node._节点数据?.羁绊列表;
        if (bonds == null || 特定羁绊 == null) return false;
        for (int i = 0; i < bonds.Count; i++)
            if (特定羁绊.Contains(bonds[i])) return true;
        return false;
    }
}
