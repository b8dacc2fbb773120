/*
 * Proves that shipped nodes using the listed effects can be built into a skill tree and fired in a
 * real run. EffectNodes loads the content and yields the names of matching nodes; each theory case
 * looks its node up again, wraps it in a tree that can shoot, compiles the tree and surrounds the
 * player with targets. A case passes when a bullet appears and no error is logged, so exact effect
 * results are not checked here.
 */
using System.Numerics;
using Engine;
using Game.Tests.Framework;
using Xunit;

namespace Game.Tests.Weapon.Effects;

/// <summary>The shipped nodes that carry stat, movement and effect-data effects work in a real run.</summary>
public sealed class ShippedEffectNodeTests : FrameworkFixture
{
    /// <summary>
    /// Matched against the runtime type name of each effect, so a renamed class silently drops its
    /// nodes from the theory until its entry is changed too.
    /// </summary>
    static readonly HashSet<string> OwnEffects = new()
    {
        "修改节点属性", "全村希望", "团结一心", "波次增伤", "源源不绝", "单枪匹马", "全力一击", "手动控制伤害加成", "愈战愈勇", "电光火石",
        "积分快感", "续命斩杀", "汲魂成长", "TestEffect", "集束移动", "改变运动", "回旋", "折返", "随机方向", "随机位置", "随机范围内单位",
        "索敌", "旋转", "旋转子弹根节点", "修改效果数据", "爆炸艺术", "初始化集束方向", "闪电五连",
    };

    public static IEnumerable<object[]> EffectNodes()
    {
        var result = ContentLoader.Load(ContentLoader.DefaultDirectory);
        Assert.Empty(result.Errors);
        foreach (var n in result.Tables.节点列表.SkillNodes)
            if (n._节点数据.触发效果列表.Any(e => e.触发效果 != null && OwnEffects.Contains(e.触发效果.GetType().Name)))
                yield return new object[] { n.名字 };
    }

    [Fact]
    public void The_shipped_effect_nodes_cover_every_node_kind_and_quality()
    {
        var table = ContentLoader.Load(ContentLoader.DefaultDirectory).Tables.节点列表.SkillNodes;
        var names = EffectNodes().Select(o => (string)o[0]).ToHashSet();
        // The expected arrays are in ascending order because the distinct values are sorted; for
        // node kinds that is the order of the enum values.
        var nodes = table.Where(n => names.Contains(n.名字)).ToList();
        // Trigger nodes act through their timing, not through effects of their own.
        Assert.Equal(new[] { SkillNodeType.修饰节点, SkillNodeType.攻击节点, SkillNodeType.多重节点 }, nodes.Select(n => n.skillNodeType).Distinct().OrderBy(k => k));
        Assert.Equal(new[] { 1, 2, 3, 4, 5 }, nodes.Select(n => n.品质).Distinct().OrderBy(q => q));
        // Only attack nodes count towards bonds, so only they carry any.
        Assert.All(nodes, n => Assert.Equal(n.skillNodeType == SkillNodeType.攻击节点, n.羁绊列表.Count > 0));
    }

    [Theory]
    [MemberData(nameof(EffectNodes))]
    public void A_tree_built_with_the_node_fires_and_runs_its_effects_without_errors(string name)
    {
        var player = StartRunWithPicks();
        var config = ConfigManager.Instance;
        var def = config._节点列表.GetByName(name);
        var basic = config._节点列表.GetByName("金辉闪烁");
        var node = new SkillNode(def);
        // An attack node can stand alone as root. A trigger node goes between two basic attacks,
        // one to set it off and one for it to fire; other kinds get a basic attack as child.
        SkillNode root = def.skillNodeType switch
        {
            SkillNodeType.攻击节点 => node,
            SkillNodeType.触发节点 => Hang(new SkillNode(basic), Hang(node, new SkillNode(basic))),
            _ => Hang(node, new SkillNode(basic)),
        };
        player.Childrens.Clear();
        player.Childrens.Add(root);
        // Has to follow the change of the children, since the attack groups are built from the
        // tree.
        player.InitAttackStruct();
        Assert.NotEmpty(player.AttackStructs);

        // Enemies all around, within reach of seeking and orbiting bullets.
        for (int i = 0; i < 8; i++)
        {
            var go = new GameObject("Target") { layer = Layers.Enemy };
            // Forms a spiral: target i stands 3 + i away at i × 45 degrees, from 3 at 0 degrees to
            // 10 at 315.
            var at = Mathf.Rotate(new Vector2(3f + i, 0f), i * 45f);
            go.transform.position2D = player.transform.position2D + at;
            go.AddComponent<CircleCollider2D>().radius = 0.6f;
            go.AddComponent<Game.Tests.Combat.DummyEnemy>();
        }

        Assert.True(StepUntil(() => World.FindAll<BulletMono>().Any(b => !b.bDead), 20));
        Step(60);

        Assert.DoesNotContain(Logs, l => l.Level >= LogLevel.Error);
    }

    /// <summary>
    /// Returns the parent, so that calls can be nested to build a chain in one expression.
    /// </summary>
    static SkillNode Hang(SkillNode parent, SkillNode child)
    {
        parent.Childrens.Add(child);
        return parent;
    }
}
