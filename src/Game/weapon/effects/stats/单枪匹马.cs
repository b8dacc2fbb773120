using System.Runtime.CompilerServices;

namespace Game;

/// <summary>
/// Before spawn: when the compiled tree turns out to be this single attack (one root group of one
/// entry, first under the root), the attack gets +10000 damage ratio and +10000 lifetime ratio.
/// The check waits 10 frames so the compilation that ran it has finished the whole attack list;
/// the bonus lasts until the next compilation resets the node.
/// </summary>
public sealed class 单枪匹马 : EffectBase
{
    public const int WaitFrames = 10;

    // The latest run per node. A compilation that starts again within the wait resets the node;
    // the older run must then stand down, or the node would get the bonus twice.
    static readonly ConditionalWeakTable<SkillNode, object> LatestRun = new();

    public override void EffectContent(Bullet owner, List<object> list)
    {
        if (NodeEffectContext.Node(list) is not { } node) return;
        var run = new object();
        LatestRun.AddOrUpdate(node, run);
        FunctionLibrary.WaitFrameToDo(() => Apply(node, run), WaitFrames);
    }

    static void Apply(SkillNode node, object run)
    {
        if (!LatestRun.TryGetValue(node, out var latest) || !ReferenceEquals(latest, run)) return;
        var player = NodeEffectContext.Player;
        if (player == null || !IsSingleAttack(player)) return;
        ref var a = ref node.节点数据结构.节点属性.子弹属性;
        if (a.子弹次序 != 0) return;
        a.伤害比例 += 10000;
        a.持续时间比例 += 10000;
    }

    static bool IsSingleAttack(Player player)
    {
        var attacks = player.AttackStructs;
        if (attacks == null || attacks.Count != 1) return false;
        foreach (var (_, group) in attacks) return group != null && group.Count == 1;
        return false;
    }
}
