namespace Game;

// Before-spawn modifiers without fields: each changes the attack node's working attributes from
// what the node already holds (its order under the root, its bullet count) or from the wave.

/// <summary>The first root child's attack hits much harder, every later one a little softer; trigger attacks are left alone.</summary>
public sealed class 全村希望 : EffectBase
{
    public override void EffectContent(Bullet owner, List<object> list)
    {
        var node = NodeEffectContext.Node(list);
        if (node == null) return;
        ref var a = ref node.节点数据结构.节点属性.子弹属性;
        if (a.子弹次序 == -1) return;
        a.伤害比例 += a.子弹次序 == 0 ? 10000 : -2000;
    }
}

/// <summary>All bullets of the attack fuse into one: each extra bullet adds 10000 damage ratio and 0.25 size.</summary>
public sealed class 团结一心 : EffectBase
{
    public override void EffectContent(Bullet owner, List<object> list)
    {
        var node = NodeEffectContext.Node(list);
        if (node == null) return;
        ref var n = ref node.节点数据结构.节点属性;
        int extra = n.子弹个数 - 1;
        // An attack that fires nothing must not be turned into one that fires a weakened bullet.
        if (extra < 0) return;
        n.子弹属性.伤害比例 += extra * 10000;
        n.子弹属性.子弹大小 += extra * 0.25f;
        n.子弹个数 = 1;
    }
}

/// <summary>100 damage ratio per wave of the run.</summary>
public sealed class 波次增伤 : EffectBase
{
    public override void EffectContent(Bullet owner, List<object> list)
    {
        var node = NodeEffectContext.Node(list);
        if (node == null) return;
        node.节点数据结构.节点属性.子弹属性.伤害比例 += GameHooks.CurrentRound() * 100;
    }
}

/// <summary>1000 damage ratio per place under the root (−1000 inside a trigger sub-tree).</summary>
public sealed class 源源不绝 : EffectBase
{
    public override void EffectContent(Bullet owner, List<object> list)
    {
        var node = NodeEffectContext.Node(list);
        if (node == null) return;
        ref var a = ref node.节点数据结构.节点属性.子弹属性;
        a.伤害比例 += a.子弹次序 * 1000;
    }
}
