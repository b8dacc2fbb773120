using System.Numerics;
using Engine;
using Game.Tests.Framework;

namespace Game.Tests.Combat;

/// <summary>An enemy that records every hit it takes.</summary>
public sealed class DummyEnemy : CharacterBase
{
    public readonly List<(int Atk, bool Crit, object Source)> Hits = new();

    public DummyEnemy() => characterType = CharacterType.Enemy;

    public override void BeAttacked(int atk, bool bBaoJi, List<object> list) =>
        Hits.Add((atk, bBaoJi, list.Count > 0 ? list[0] : null));
}

/// <summary>The player stand-in: records heals and hits.</summary>
public sealed class DummyPlayer : Player
{
    protected override void Start() { } // no run set-up: the tests fire by hand

    public readonly List<float> Heals = new();
    public readonly List<(int Atk, bool Crit)> Hits = new();

    public DummyPlayer() => characterType = CharacterType.Player;

    public override void BeAttacked(int atk, bool bBaoJi, List<object> list) => Hits.Add((atk, bBaoJi));
    public override void 治疗(float heal) => Heals.Add(heal);
}

/// <summary>An effect that runs a given body; handy for timings, context lists and failures.</summary>
public sealed class ProbeEffect : EffectBase
{
    public Action<Bullet, List<object>> Body = (_, _) => { };
    public readonly List<(float Time, Bullet Owner, int Life, List<object> List)> Runs = new();

    public override void EffectContent(Bullet owner, List<object> list)
    {
        Runs.Add((Time.time, owner, owner?.Life ?? 0, list));
        Body(owner, list);
    }
}

/// <summary>A running game with the managers in place, a registered player and helpers to fire and place targets.</summary>
public abstract class BulletFixture : FrameworkFixture
{
    protected readonly DummyPlayer Player;
    protected readonly Transform Muzzle;

    protected BulletFixture()
    {
        Rng.Seed(7);
        // The managers live on the stand-in host; the main manager object stays inactive and
        // only tells combat who the player is.
        _ = PoolManager.Instance;
        _ = GameManager.Instance;
        _ = BulletManager.Instance;
        _ = DelayManager.Instance;
        GameManager.Instance.GameState = GameState.Running;

        var mainObject = new GameObject("Main");
        mainObject.SetActive(false);
        MainManager.Instance = mainObject.AddComponent<MainManager>();

        var playerObject = new GameObject("Player") { layer = Layers.Player };
        playerObject.AddComponent<CircleCollider2D>().radius = 0.5f;
        Player = playerObject.AddComponent<DummyPlayer>();
        playerObject.transform.position = new Vector3(0, -50, 0);
        MainManager.Instance.Player = Player;

        Muzzle = new GameObject("Muzzle").transform;
    }

    protected static 子弹属性 Attr(int 攻击力 = 10, int 命中次数 = 1, float 持续时间 = 5f, int 作用对象 = -1) => new()
    {
        攻击力 = 攻击力,
        命中次数 = 命中次数,
        持续时间 = 持续时间,
        作用对象 = 作用对象 == -1 ? StaticType.EnemyLayer : 作用对象,
        子弹大小 = 1f,
        无法暴击 = true,
    };

    protected static 节点属性 Node(子弹属性 attr, 移动类型 kind = 移动类型.线, float speed = 10f, int count = 1) => new()
    {
        子弹个数 = count,
        子弹属性 = attr,
        移动属性 = new MoveStruct { _移动类型 = kind, 子弹速度 = speed },
    };

    /// <summary>Fires one call and returns the bullets it made, in spawn order.</summary>
    protected List<BulletMono> Fire(节点属性 node, Bullet record = null, Vector2? at = null)
    {
        var before = new HashSet<BulletMono>(World.FindAll<BulletMono>().Where(Alive));
        if (at != null) Muzzle.position2D = at.Value;
        BulletManager.Instance.SpawnBullet(node, record ?? new Bullet(), Muzzle);
        return World.FindAll<BulletMono>().Where(b => Alive(b) && !before.Contains(b)).ToList();
    }

    static bool Alive(BulletMono b) => b.gameObject.activeInHierarchy && !b.bDead;

    protected static DummyEnemy Enemy(Vector2 at, float radius = 0.5f)
    {
        var go = new GameObject("Enemy") { layer = Layers.Enemy };
        go.transform.position2D = at;
        go.AddComponent<CircleCollider2D>().radius = radius;
        return go.AddComponent<DummyEnemy>();
    }

    protected static GameObject Wall(Vector2 at, Vector2 size)
    {
        var go = new GameObject("Wall") { layer = Layers.Wall };
        go.transform.position2D = at;
        go.AddComponent<BoxCollider2D>().size = size;
        return go;
    }

    /// <summary>
    /// Ten enemies in a walled box, and bullets that bounce off the walls and pass through them for
    /// good (critical rolls, lifesteal, damage ratio): a steady fight with no spawns. Returns the
    /// bullets' attributes and a 30-bullet ring of them.
    /// </summary>
    protected static (子弹属性 attr, 节点属性 ring) BouncingArena()
    {
        for (int i = 0; i < 10; i++) Enemy(new Vector2(i * 1.5f - 7f, 0f), 0.6f);
        Wall(new Vector2(0, 6), new Vector2(30, 1));
        Wall(new Vector2(0, -6), new Vector2(30, 1));
        Wall(new Vector2(15, 0), new Vector2(1, 13));
        Wall(new Vector2(-15, 0), new Vector2(1, 13));
        var attr = Attr(攻击力: 10, 作用对象: StaticType.EnemyLayer | StaticType.WallLayer) with
        {
            无限命中次数 = true, 能弹射 = 弹射修改.能弹射, 弹射对象 = StaticType.WallLayer,
            无法暴击 = false, 暴击率 = 3000, 暴击伤害 = 5000, 吸血 = 500, 伤害比例 = 2000, 持续时间 = 5f,
        };
        var ring = Node(attr, speed: 12f, count: 30);
        ring.子弹属性.散射角度 = 360f;
        ring.移动属性.均匀散射 = true;
        return (attr, ring);
    }

    /// <summary>A record carrying one effect at a timing.</summary>
    protected static Bullet With(技能触发时机 timing, EffectBase effect, Bullet record = null)
    {
        record ??= new Bullet();
        record.AddEffect(new 触发效果节点(timing, effect));
        return record;
    }
}
