using Game;

namespace Playtest;

/// <summary>
/// Where a simple player drops a bag node in the editor: the first place the tree's own rules take
/// (<see cref="SkillNode.CanAddChildNode"/>) and whose energy budget still holds it, so the node is
/// live and not a banned card. Attack nodes fill free slots of multi and modifier nodes before
/// opening a new root group; triggers go under the first attack that has room; modifier and multi
/// nodes go above an attack when they can hold one, else onto the root.
/// </summary>
public static class Placement
{
    public readonly record struct Drop(SkillNodeUI Target, 插入位置 Where);

    static int Cost(SkillNode n) => n._节点数据?._节点数据.节点属性.能量消耗 ?? 0;
    static bool IsAttack(SkillNodeUI b) => !b.IsCanvasRoot && b._skillNode.NodeType == SkillNodeType.攻击节点;

    /// <summary>Energy used from the start of the box's budget down to the box, the box included.</summary>
    static int Used(SkillNodeUI box)
    {
        if (box.IsCanvasRoot) return 0;
        var p = box.Parent;
        return Cost(box._skillNode) + (p == null || p.IsCanvasRoot || IsAttack(p) ? 0 : Used(p));
    }

    /// <summary>The budget the box's path is checked against: the pool, or an attack's trigger budget.</summary>
    static int Budget(SkillNodeUI box, Player player)
    {
        var p = box.IsCanvasRoot ? null : box.Parent;
        if (p == null || p.IsCanvasRoot) return player.角色属性.最大能量值;
        return IsAttack(p) ? SkillNode.TriggerBudget(Budget(p, player)) : Budget(p, player);
    }

    /// <summary>Whether <paramref name="node"/> fits as a further child of <paramref name="parent"/> by budget.</summary>
    static bool FitsUnder(SkillNodeUI parent, SkillNode node, Player player)
    {
        if (parent.IsCanvasRoot) return Cost(node) <= player.角色属性.最大能量值;
        int budget = Budget(parent, player);
        if (IsAttack(parent)) return Cost(node) <= SkillNode.TriggerBudget(budget);
        return Used(parent) + Cost(node) <= budget;
    }

    static IEnumerable<SkillNodeUI> Boxes(SkillNodeUI root)
    {
        var queue = new Queue<SkillNodeUI>();
        queue.Enqueue(root);
        while (queue.Count > 0)
        {
            var b = queue.Dequeue();
            yield return b;
            foreach (var k in b.ChildBoxes().OrderBy(k => k.indexFromParent)) queue.Enqueue(k);
        }
    }

    public static Drop? Choose(SkillNode node, SkillNodeUI root, Player player)
    {
        var boxes = Boxes(root).Where(b => !b.IsDestroyed).ToList();
        bool Takes(SkillNodeUI parent) => parent._skillNode.CanAddChildNode(node, false) && FitsUnder(parent, node, player);

        switch (node.NodeType)
        {
            case SkillNodeType.攻击节点:
            {
                var slot = boxes.FirstOrDefault(b => !b.IsCanvasRoot && !IsAttack(b) && Takes(b));
                if (slot != null) return new Drop(slot, 插入位置.后);
                return Takes(root) ? new Drop(root, 插入位置.后) : null;
            }
            case SkillNodeType.触发节点:
            {
                var attack = boxes.FirstOrDefault(b => IsAttack(b) && Takes(b));
                return attack != null ? new Drop(attack, 插入位置.后) : null;
            }
            default:
            {
                // Above an attack: the node takes the attack's place in its parent and the attack under it
                // (the editor's "before" drop, which also works for a node that takes no further children).
                var above = boxes.FirstOrDefault(b => IsAttack(b) && b.Parent != null
                    && (b.Parent.IsCanvasRoot || !IsAttack(b.Parent))
                    && FitsUnder(b.Parent, node, player)
                    && Used(b.Parent) + Cost(node) + Cost(b._skillNode) <= Budget(b, player));
                if (above != null) return new Drop(above, 插入位置.前);
                // On the root only when it can hold the attacks that come later.
                if (node.节点数据结构.节点属性.最大子节点个数 < 1) return null;
                return Takes(root) ? new Drop(root, 插入位置.后) : null;
            }
        }
    }

    public static 节点插入切换 Marker(Drop d) => d.Where switch
    {
        插入位置.前 => d.Target.ButtonIcon.前,
        插入位置.上 => d.Target.ButtonIcon.上,
        插入位置.下 => d.Target.ButtonIcon.下,
        _ => d.Target.ButtonIcon.后,
    };
}
