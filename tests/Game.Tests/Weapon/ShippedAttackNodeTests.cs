using System.Numerics;
using Engine;
using Game.Tests.Combat;
using Game.Tests.Framework;
using Xunit;

namespace Game.Tests.Weapon;

/// <summary>
/// Every shipped attack node, fired alone from the tree in a running game, does what its card says:
/// its volley has the bullets it names, it hurts enemies and nothing its mask leaves out, a shaped
/// strike lands in front of the aim, and a wall bouncer comes back off the wall.
/// </summary>
public sealed class ShippedAttackNodeTests : FrameworkFixture
{
    static ConfigTables Shipped()
    {
        var r = ContentLoader.Load(ContentLoader.DefaultDirectory);
        Assert.Empty(r.Errors);
        return r.Tables;
    }

    public static IEnumerable<object[]> AttackNodes() =>
        Shipped().节点列表.SkillNodes.Where(n => n.skillNodeType == SkillNodeType.攻击节点).Select(n => new object[] { n.名字 });

    public static IEnumerable<object[]> WallBouncers() =>
        Shipped().节点列表.SkillNodes
            .Where(n => n.skillNodeType == SkillNodeType.攻击节点 && n._节点数据.节点属性.子弹属性 is var b
                && b.能弹射 == 弹射修改.能弹射 && Layers.InMask(Layers.Wall, b.弹射对象))
            .Select(n => new object[] { n.名字 });

    [Fact]
    public void The_shipped_nodes_include_wall_bouncers_and_a_shaped_strike()
    {
        Assert.True(WallBouncers().Count() >= 4);
        var t = Shipped();
        Assert.Contains(t.节点列表.SkillNodes, n => t.子弹列表.GetBulletByEnum(n._节点数据.节点属性.子弹属性._子弹枚举).形态 == 子弹形态.矩形延迟);
    }

    [Theory]
    [MemberData(nameof(AttackNodes))]
    public void The_node_fires_its_volley_and_hurts_what_its_mask_names(string name)
    {
        var player = StartWith(name, new Vector3(0f, -20f, 0f));
        var def = ConfigManager.Instance._节点列表.GetByName(name);
        var a = def._节点数据.节点属性;
        var at = player.transform.position2D;

        // The aim goes to the nearest enemy: the targets lie to the left, so a bullet that ignores the aim misses.
        var targets = new List<DummyEnemy>();
        foreach (float d in new[] { 1.2f, 3f, 4f, 5f, 6f, 9f, 13f }) targets.Add(Dummy(at + new Vector2(-d, 0f), Layers.Enemy));
        var decoy = Dummy(at + new Vector2(4f, 0f), Layers.Enemy);
        // Not in any player mask: nothing may touch it.
        var outside = Dummy(at + new Vector2(-2f, 0.2f), Layers.Prop);

        Assert.True(StepUntil(() => Live().Any(), 60), "the node fired");
        Assert.Equal(a.子弹个数, Live().Count());
        float window = MathF.Min(a.子弹属性.持续时间, 6f) + 2f;
        Step((int)(window / 0.0167f));

        Assert.True(targets.Any(t => t.Hits.Count > 0), "an enemy in front was hurt");
        Assert.Empty(outside.Hits);
        var kind = ConfigManager.Instance.子弹列表.GetBulletByEnum(a.子弹属性._子弹枚举);
        if (kind.形态 == 子弹形态.矩形延迟)
        {
            // The strike sweeps ahead along the aim: the enemy behind the player is never struck.
            Assert.Empty(decoy.Hits);
            Assert.NotEmpty(targets[1].Hits);
        }
        Assert.DoesNotContain(Logs, l => l.Level >= LogLevel.Error);
    }

    [Theory]
    [MemberData(nameof(WallBouncers))]
    public void A_wall_bouncer_comes_back_off_the_wall(string name)
    {
        // Close to the left wall, aiming at an enemy held inside it: the wall is met first.
        float face = -Shipped().竞技场数据.最大半径;
        var player = StartWith(name, new Vector3(face + 4f, -20f, 0f));
        Dummy(new Vector2(face - 1.5f, -20f), Layers.Enemy);

        Assert.True(StepUntil(() => Live().Any(), 60), "the node fired");
        var first = Live().ToList();
        Assert.All(first, b => Assert.True(b.Movement._MoveStruct.方向.X < 0f, $"fired at the wall ({b.Movement._MoveStruct.方向})"));
        Assert.True(StepUntil(() => first.Any(b => !b.bDead && b.Movement._MoveStruct.方向.X > 0f), 60), "a bullet came back off the wall");
        Assert.All(first.Where(b => !b.bDead), b => Assert.True(b.transform.position.X > face - 0.01f, $"stays inside the arena ({b.transform.position.X})"));
    }

    [Fact]
    public void The_reference_player_hits_for_eleven_at_wave_one()
    {
        // 金辉闪烁's 10, plus 1 from 弹药员技能 for the one root child; criticals are 5 % at +50 %.
        var player = StartWith("金辉闪烁", new Vector3(0f, -20f, 0f));
        var target = Dummy(player.transform.position2D + new Vector2(-3f, 0f), Layers.Enemy);
        Assert.True(StepUntil(() => target.Hits.Count >= 6, 200));
        Assert.All(target.Hits, h => Assert.Equal(h.Crit ? 16 : 11, h.Atk));
    }

    [Fact]
    public void A_fireball_bursts_where_it_ends_for_its_card_radius_and_damage()
    {
        // Radius 0.5 + 2 × size 1 = 2.5; damage 2 + trunc(0.3 × attack 8) = 4.
        var player = StartWith("火球", new Vector3(0f, -20f, 0f));
        var at = player.transform.position2D;
        var first = Dummy(at + new Vector2(-2.5f, 0f), Layers.Enemy);
        // The fireball (radius 0.35) ends on the first enemy's near side, at about x = -1.55.
        var near = Dummy(at + new Vector2(-1.55f, 2.6f), Layers.Enemy); // its edge 2.0 from the burst
        var far = Dummy(at + new Vector2(-1.55f, 3.4f), Layers.Enemy);  // its edge 2.8 from the burst
        Assert.True(StepUntil(() => near.Hits.Count > 0, 100), "the burst reached the enemy beside the hit");
        Assert.NotEmpty(first.Hits);
        Assert.All(near.Hits, h => Assert.Equal(4, h.Atk));
        Step(20);
        Assert.Empty(far.Hits);
    }

    [Theory]
    [InlineData("命中触发", -2500)]
    [InlineData("终焉触发", 0)]
    public void Trigger_bullets_lose_a_quarter_before_their_trigger_makes_it_up(string trigger, int ratio)
    {
        // Every gun triggers at 7500: a sub-tree's bullets take 7500 - 10000 plus the trigger's own ratio.
        var player = StartWith("金辉闪烁", new Vector3(0f, -20f, 0f));
        var nodes = ConfigManager.Instance._节点列表;
        var t = new SkillNode(nodes.GetByName(trigger));
        t.Childrens.Add(new SkillNode(nodes.GetByName("清泉滴珠")));
        player.Childrens[0].Childrens.Add(t);
        player.InitAttackStruct();
        Dummy(player.transform.position2D + new Vector2(-3f, 0f), Layers.Enemy);
        Assert.True(StepUntil(() => Live().Any(b => b.Attribute._子弹属性._子弹枚举 == 子弹枚举.清泉滴珠), 200), "the sub-tree fired");
        var drop = Live().First(b => b.Attribute._子弹属性._子弹枚举 == 子弹枚举.清泉滴珠);
        Assert.Equal(ratio, drop.Attribute._子弹属性.伤害比例);
    }

    Player StartWith(string name, Vector3 at)
    {
        var player = StartRunWithPicks();
        ArenaTemplates.BuildBattleScene(); // the walls, the pit and the pads of the arena
        var config = ConfigManager.Instance;
        player.transform.position = at;
        player.Childrens.Clear();
        player.Childrens.Add(new SkillNode(config._节点列表.GetByName(name)));
        player.InitAttackStruct();
        // Firing, not pathing, is under test: the energy never runs dry and the pit does not drag the player.
        player.剩余能量值 = player.角色属性.最大能量值;
        return player;
    }

    IEnumerable<BulletMono> Live() => World.FindAll<BulletMono>().Where(b => !b.bDead && b.gameObject.activeInHierarchy);

    static DummyEnemy Dummy(Vector2 at, int layer)
    {
        var go = new GameObject("Target") { layer = layer };
        go.transform.position2D = at;
        go.AddComponent<CircleCollider2D>().radius = 0.6f;
        return go.AddComponent<DummyEnemy>();
    }
}
