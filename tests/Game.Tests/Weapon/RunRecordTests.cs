/*
 * Covers the life of the saved run record: skill trees turned into names and back, node counts for
 * the bag, the first frame of a new run, and a full save, reload and continue. Trees and bag
 * entries are stored by name and looked up in the node table on loading, so a test defines its
 * nodes with Def or the node helpers first. SaveLevelData fills the record in memory, SaveData and
 * RefreshData take it through the save file, and InitCharacter builds a player from it. The last
 * test covers the stat rebuild that such a player also relies on.
 */
using System.Numerics;
using Engine;
using Xunit;

namespace Game.Tests.Weapon;

public sealed class RunRecordTests : BuildFixture
{
    /// <summary>
    /// Looked up again on each use, so it still gives the current record after RefreshData has
    /// reloaded the game data.
    /// </summary>
    static 关卡存档数据 Record => DataManager.Instance._gameData.关卡存档数据;

    [Fact]
    public void A_tree_serialises_by_names_in_child_order_and_comes_back_as_new_nodes()
    {
        var b = Modifier("B");
        var c = Attack("C");
        var a = With(Multi("A"), b, c);
        var top = new 序列化SkillNode();

        DataManager.获取玩家序列化节点(new List<SkillNode> { a }, ref top);

        // The top node is a nameless container; the real roots are its children, which lets one
        // record hold several trees.
        Assert.Null(top.skillNodeName);
        var sa = Assert.Single(top.childrens);
        Assert.Equal("A", sa.skillNodeName);
        Assert.Equal(new[] { "B", "C" }, sa.childrens.Select(x => x.skillNodeName));

        var rebuilt = new List<SkillNode>();
        DataManager.反序列化节点(top, rebuilt);
        var ra = Assert.Single(rebuilt);
        Assert.NotSame(a, ra);
        // The nodes are new objects, but each points to the same shared definition in the node
        // table.
        Assert.Same(a._节点数据, ra._节点数据);
        Assert.Equal(new[] { "B", "C" }, ra.Childrens.Select(x => x._节点数据.名字));
    }

    /// <summary>
    /// The first entry takes its known child down with it, and the entry with a null name and null
    /// children is passed over, so one node is left out of three entries.
    /// </summary>
    [Fact]
    public void A_saved_name_the_node_table_no_longer_knows_is_skipped_with_its_sub_tree_and_logged()
    {
        Def("known", SkillNodeType.修饰节点, 1);
        var top = new 序列化SkillNode
        {
            childrens = new()
            {
                new() { skillNodeName = "gone", childrens = new() { new() { skillNodeName = "known", childrens = new() } } },
                new() { skillNodeName = "known", childrens = new() },
                new() { skillNodeName = null, childrens = null },
            },
        };
        var rebuilt = new List<SkillNode>();

        DataManager.反序列化节点(top, rebuilt);

        Assert.Equal("known", Assert.Single(rebuilt)._节点数据.名字);
        Assert.True(Logged("'gone'"));
        DataManager.反序列化节点(top, null); // a null list gets nothing
    }

    /// <summary>
    /// The entry's own name counts along with those below it, and the second Y shows that a null
    /// child list is treated as empty.
    /// </summary>
    [Fact]
    public void Counting_a_preset_entry()
    {
        var counts = new Dictionary<string, int>();
        DataManager.获取序列化节点名字与数量(counts, new 序列化SkillNode
        {
            skillNodeName = "X",
            childrens = new() { new() { skillNodeName = "Y", childrens = new() }, new() { skillNodeName = "Y" } },
        });
        Assert.Equal(new Dictionary<string, int> { ["X"] = 1, ["Y"] = 2 }, counts);
    }

    [Fact]
    public void Saving_counts_the_bag_and_the_loose_trees_and_keeps_the_loose_trees_intact()
    {
        var x = Def("X", SkillNodeType.修饰节点, 1);
        var y = Def("Y", SkillNodeType.攻击节点, 1);
        var p = NewPlayer(new SkillNode(y));
        p.AddSkillNodeToBag(new SkillNode(x));
        p.AddSkillNodeToBag(new SkillNode(x));
        var loose = With(new SkillNode(x), new SkillNode(y));
        // Loose trees are not in the bag; they report themselves through this event when the run
        // is saved.
        EventManager.AddEvent(DataManager.未装备的节点放入背包Event, loose.SaveDataToBag);
        LevelManager.Instance.roundNum = 1;

        DataManager.Instance.SaveLevelData();

        // Two X in the bag plus the loose tree's X and Y make X = 3 and Y = 1. The equipped Y is
        // left out here because it is saved under the root node.
        Assert.Equal(new Dictionary<string, int> { ["X"] = 3, ["Y"] = 1 }, Record.NodeBag);
        Assert.Single(loose.Childrens);
        Assert.Equal(1, Record.上一关Num);
        Assert.Equal("Y", Assert.Single(Record.根节点.childrens).skillNodeName);
    }

    [Fact]
    public void A_new_run_starts_at_shop_level_1_level_0_with_the_gun_default_node_and_fires_it()
    {
        var def = Def("默认", SkillNodeType.攻击节点, 1);
        Main.PickGun.默认子弹 = def;
        var bars = new List<(int, int)>();
        PlayerHooks.ShowExpBar = (e, n) => bars.Add((e, n));
        var go = new GameObject("Player") { layer = Layers.Player };
        var p = go.AddComponent<Player>();
        // No gun component is in the scene to switch firing on, so the flag is set by hand.
        p.CanAttack = true;

        Step(); // first run: set-up, compile, first wave

        Assert.Equal((1, 2), (p.ShopLevel, p.花费));
        Assert.Equal(0, p.角色局内等级);
        // The first call to the experience bar shows 0 points out of the 5 needed for the next
        // level.
        Assert.Equal((0, 5), bars[0]);
        Assert.Same(def, Assert.Single(p.Childrens)._节点数据);
        Assert.Equal(Dt, p.已经用时, 4); // set to 0, then this frame's step
        Assert.Equal(1, LevelManager.Instance.roundNum);
        Assert.True(LevelManager.Instance.LevelStart);
        Assert.Equal(GameState.Running, GameManager.Instance.GameState);
        Assert.Single(p.AttackStructs[0]);
        // The attack is already compiled after the first frame, and two more frames are enough for
        // a bullet to be live.
        Step(2);
        Assert.NotEmpty(LiveBullets());
        Assert.Equal(0, Record.上一关Num); // nothing saved during wave 1
    }

    [Fact]
    public void A_run_saved_and_continued_comes_back_with_its_state_and_tree()
    {
        var a = Def("A", SkillNodeType.多重节点, 0);
        var b = Def("B", SkillNodeType.攻击节点, 1);
        var x = Def("X", SkillNodeType.修饰节点, 1);
        // The record keeps an upgrade's name and count, and the details are looked up in this
        // table on loading, so the name has to exist here.
        config().升级内容字典列表[0] = new() { new 升级内容 { 升级信息 = new 升级信息 { 升级名称 = "快手" } } };
        var p = NewPlayer(With(new SkillNode(a), new SkillNode(b), new SkillNode(b)));
        p.AddSkillNodeToBag(new SkillNode(x));
        p.角色局内等级 = 4; p.当前经验值 = 3; p.goldCoin = 77; p.ShopLevel = 3; p.花费 = 26; p.已经用时 = 61.5f;
        // The table is five long, so the restore keeps it as it is and does not rebuild it from
        // shop level 3.
        p.SkillNodePercent = new[] { 0.5f, 0.5f, 0f, 0f, 0f };
        p.额外角色属性 = new 角色属性 { 最大血量 = 30f };
        p.额外子弹属性 = new 子弹属性 { 攻击力 = 3 };
        p.升级信息列表["快手"] = (2, new 升级信息 { 升级名称 = "快手" });
        LevelManager.Instance.roundNum = 6;
        DataManager.Instance.SaveLevelData();
        // These two names are in no table. The restore has to drop them, log the missing node and
        // still bring back the rest.
        Record.NodeBag["removed from the game"] = 2;
        Record.升级信息列表["gone"] = 1;

        // Through the save file and back, then a fresh player of a continued run.
        DataManager.Instance.SaveData();
        DataManager.Instance.RefreshData();
        EngineObject.Destroy(p.gameObject);
        World.FlushDestroyed();
        // If the restore added the current talents again, the maximum health bonus below would not
        // be the saved 30.
        TalentUI.角色天赋属性 = new 角色属性 { 最大血量 = 999f }; // today's talents are not the saved ones
        var q = new GameObject("Player").AddComponent<BarePlayer>();
        q.InitCharacter();

        Assert.Equal(6, LevelManager.Instance.roundNum);
        Assert.Equal((4, 3, 77, 3, 26), (q.角色局内等级, q.当前经验值, q.goldCoin, q.ShopLevel, q.花费));
        Assert.Equal(61.5f, q.已经用时);
        Assert.Equal(0.5f, q.SkillNodePercent[1]);
        Assert.Equal(30f, q.额外角色属性.最大血量);
        Assert.Equal(3, q.额外子弹属性.攻击力);
        Assert.Equal(new[] { "X" }, q.NodeBag.Keys);
        Assert.Equal((2, "快手"), (q.升级信息列表["快手"].Item1, q.升级信息列表["快手"].Item2.升级名称));
        Assert.False(q.升级信息列表.ContainsKey("gone"));
        var root = Assert.Single(q.Childrens);
        Assert.Equal("A", root._节点数据.名字);
        Assert.Equal(new[] { "B", "B" }, root.Childrens.Select(n => n._节点数据.名字));
        Assert.True(Logged("'removed from the game'"));

        升级列表 config() => ConfigManager.Instance._升级列表;
    }

    /// <summary>
    /// The first rebuild happens outside a running game and fills energy and health to 100. The
    /// second runs during one: the energy maximum rises to 500, but the current 3 and 4 stay.
    /// </summary>
    [Fact]
    public void A_stat_rebuild_refills_between_waves_only_and_lays_out_the_pick_up_circle()
    {
        var go = new GameObject("Player");
        var line = new GameObject("line").AddComponent<LineRenderer>();
        var p = go.AddComponent<BarePlayer>();
        p._CharacterData = Main.PickCharacter;
        p.环绕虚线 = line;
        p.ResetCharacterData();
        Assert.Equal((100f, 100f), (p.剩余能量值, p.当前血量));

        Assert.Equal(Player.PickupCirclePoints, line.positionCount);
        for (int i = 0; i < 60; i++)
        {
            // Points lie 6 degrees apart on a circle of radius 2, so point 15 is at 90 degrees,
            // (0, 2, 0). The small tolerance allows for rounding in the sine and cosine.
            float a = 6f * i * MathF.PI / 180f;
            Assert.True(Vector3.Distance(new Vector3(2f * MathF.Cos(a), 2f * MathF.Sin(a), 0f), line.GetPosition(i)) < 1e-4f);
        }

        Running();
        p.剩余能量值 = 3f;
        p.当前血量 = 4f;
        SetStats(Stats(energy: 500));
        p.ResetCharacterData();
        Assert.Equal(500, p.角色属性.最大能量值);
        Assert.Equal((3f, 4f), (p.剩余能量值, p.当前血量));
    }
}
