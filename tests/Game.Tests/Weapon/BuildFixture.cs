using System.Numerics;
using Engine;
using Game.Tests.Combat;
using Game.Tests.Framework;

namespace Game.Tests.Weapon;

/// <summary>A player whose run set-up is left to the test (no first-run step).</summary>
public sealed class BarePlayer : Player
{
    protected override void Start() { }
}

/// <summary>
/// A running game with the managers, a save record, test node definitions and a picked character
/// and gun; helpers make nodes, trees and players.
/// </summary>
public abstract class BuildFixture : FrameworkFixture
{
    protected readonly List<string> Tips = new();
    protected readonly List<(string Text, Color Color)> Popups = new();
    protected readonly 节点列表 Table = new();
    protected readonly MainManager Main;

    protected BuildFixture()
    {
        Rng.Seed(11);
        CombatTemplates.Register();
        _ = PoolManager.Instance;
        _ = GameManager.Instance;
        _ = BulletManager.Instance;
        _ = DelayManager.Instance;
        _ = LevelManager.Instance;
        new GameObject("Data").AddComponent<DataManager>();
        var config = ConfigManager.Instance;
        config._节点列表 = Table;
        config._羁绊数据 = new 羁绊数据();
        config._升级列表 = new 升级列表();

        var mainObject = new GameObject("Main");
        mainObject.SetActive(false);
        Main = MainManager.Instance = mainObject.AddComponent<MainManager>();
        Main.PickCharacter = new CharacterData { 名字 = "测试角色", 角色数据 = Stats() };
        Main.PickGun = new GunStruct
        {
            名字 = "测试枪",
            子弹属性 = new 子弹属性 { 作用对象 = StaticType.EnemyLayer, 命中次数 = 1, 持续时间 = 3f, 子弹大小 = 1f, 无法暴击 = true },
        };

        PlayerHooks.ShowTips = Tips.Add;
        PlayerHooks.SpawnText = (t, _, c) => Popups.Add((t, c));
    }

    /// <summary>The character's attributes; tests change a copy with <c>with</c>.</summary>
    protected static 角色属性 Stats(int energy = 100, int maxRoot = 3, float regen = 0f) => new()
    {
        射击时间 = 0.25f,
        装填时间 = 2f,
        触发节点触发概率 = 5000,
        触发节点能量转化率 = 5000,
        最大血量 = 100f,
        最大能量值 = energy,
        能量回复速度 = regen,
        移动速度 = 5f,
        拾取半径 = 2f,
        角色最大子节点个数 = maxRoot,
        触发节点最大子节点连接长度 = 3,
    };

    protected void SetStats(角色属性 stats) => Main.PickCharacter.角色数据 = stats;

    protected 节点数据 Def(string name, SkillNodeType kind, int cost, int maxChildren = 3, int count = 1, 技能触发时机 timing = 技能触发时机.命中时触发, params 羁绊类型[] bonds)
    {
        var def = new 节点数据
        {
            名字 = name, skillNodeType = kind, 花费 = 3, 品质 = 1, 触发时机 = timing, 羁绊列表 = bonds.ToList(),
            _节点数据 = new 节点数据结构
            {
                节点属性 = new 节点属性
                {
                    能量消耗 = cost,
                    子弹个数 = kind == SkillNodeType.攻击节点 ? count : 0,
                    最大子节点个数 = maxChildren,
                    子弹属性 = kind == SkillNodeType.攻击节点 ? new 子弹属性 { 攻击力 = 10 } : default,
                    移动属性 = kind == SkillNodeType.攻击节点 ? new MoveStruct { _移动类型 = 移动类型.线, 子弹速度 = 10f } : default,
                },
                触发效果列表 = new(),
            },
        };
        Table.SkillNodes.Add(def);
        return def;
    }

    protected SkillNode Attack(string name = "攻击", int cost = 3, int maxChildren = 2, params 羁绊类型[] bonds) =>
        new(Def(name, SkillNodeType.攻击节点, cost, maxChildren, bonds: bonds));
    protected SkillNode Modifier(string name = "修饰", int cost = 1, int maxChildren = 3) => new(Def(name, SkillNodeType.修饰节点, cost, maxChildren));
    protected SkillNode Multi(string name = "多重", int cost = 0, int maxChildren = 3) => new(Def(name, SkillNodeType.多重节点, cost, maxChildren));
    protected SkillNode Trigger(string name = "触发", int cost = 1, 技能触发时机 timing = 技能触发时机.命中时触发, int maxChildren = 2) =>
        new(Def(name, SkillNodeType.触发节点, cost, maxChildren, timing: timing));

    /// <summary>Hangs <paramref name="children"/> under <paramref name="parent"/> and returns the parent.</summary>
    protected static SkillNode With(SkillNode parent, params SkillNode[] children)
    {
        parent.Childrens.AddRange(children);
        return parent;
    }

    /// <summary>A player with stats built from the picks and the given root children; not yet firing.</summary>
    protected BarePlayer NewPlayer(params SkillNode[] roots)
    {
        var go = new GameObject("Player") { layer = Layers.Player };
        var p = go.AddComponent<BarePlayer>();
        p._CharacterData = Main.PickCharacter;
        p.Childrens.AddRange(roots);
        p.ResetCharacterData();
        return p;
    }

    protected static SkillNode CharacterNode(Player p) => new() { bCharacterNode = true, Childrens = p.Childrens };

    /// <summary>
    /// A wave under way that outlasts the test: the game running, the wave flag set and a wave timer
    /// long enough that the wave flow's countdown neither ends the wave (pause, refill) nor ends bullets.
    /// </summary>
    protected static void Running()
    {
        GameManager.Instance.GameState = GameState.Running;
        var level = LevelManager.Instance;
        level.LevelStart = true;
        level.bBossLevel = false;
        level.remainTime = WaveSeconds;
    }

    protected const float WaveSeconds = 3600f;

    protected static DummyEnemy Enemy(Vector2 at, float radius = 0.5f)
    {
        var go = new GameObject("Enemy") { layer = Layers.Enemy };
        go.transform.position2D = at;
        go.AddComponent<CircleCollider2D>().radius = radius;
        return go.AddComponent<DummyEnemy>();
    }

    protected List<BulletMono> LiveBullets() => World.FindAll<BulletMono>().Where(b => b.gameObject.activeInHierarchy && !b.bDead).ToList();
}
