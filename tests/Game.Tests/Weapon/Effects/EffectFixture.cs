using System.Numerics;
using Engine;
using Game.Tests.Combat;

namespace Game.Tests.Weapon.Effects;

/// <summary>A real enemy that records the damage it is handed.</summary>
public class RecordingEnemy : EnemyBase
{
    public readonly List<(int Atk, bool Crit, object Source)> Hits = new();

    public override void BeAttacked(int atk, bool bBaoJi, List<object> list)
    {
        Hits.Add((atk, bBaoJi, list is { Count: > 0 } ? list[0] : null));
        base.BeAttacked(atk, bBaoJi, list);
    }
}

/// <summary>Live bullets parked where a test wants them, real enemies, and the two context lists of hits and kills.</summary>
public abstract class EffectFixture : KindFixture
{
    protected EffectFixture()
    {
        Player.角色属性 = new 角色属性 { 最大血量 = 100f, 最大能量值 = 100 };
        PropHooks.Reset();
        CombatTemplates.Register();
    }

    /// <summary>Active pooled objects of that key in the pool root.</summary>
    protected List<GameObject> Live(string key) => PoolProbe.Live(key);

    /// <summary>
    /// A still bullet at <paramref name="at"/> that never ends by itself. It targets nothing, so it
    /// hits nothing on its own; tests that need its targets set them just before running an effect.
    /// </summary>
    protected BulletMono Still(Vector2 at, 子弹属性? attr = null, Bullet record = null)
    {
        var a = attr ?? (Attr(攻击力: 10, 命中次数: 1000, 持续时间: 5f, 作用对象: 0) with { 无限命中次数 = true });
        var b = Fire(Node(a, 移动类型.静止), record, at: at).Single();
        Step();
        return b;
    }

    /// <summary>A bullet flying along <paramref name="direction"/>, placed at <paramref name="at"/> after one frame.</summary>
    protected BulletMono Flying(Vector2 at, Vector2 direction, float speed = 10f)
    {
        var b = Fire(Node(Attr(命中次数: 1000, 持续时间: 5f) with { 无限命中次数 = true, 作用对象 = 0 }, 移动类型.线, speed), at: at).Single();
        b.Movement._MoveStruct.方向 = direction;
        return b;
    }

    protected RecordingEnemy Foe(Vector2 at, int health = 100000, bool boss = false, float radius = 0.5f)
    {
        var go = new GameObject("Foe") { layer = Layers.Enemy };
        go.SetActive(false);
        go.transform.position2D = at;
        go.AddComponent<CircleCollider2D>().radius = radius;
        var e = go.AddComponent<RecordingEnemy>();
        go.SetActive(true);
        e.EnemyInformation = new EnemyInformation { 血量 = health, 攻击力 = 5, bBoss = boss };
        return e;
    }

    protected static List<object> HitContext(CharacterBase target, 伤害值类 value) => new() { target, value };
    protected static List<object> KillContext(EnemyBase enemy) => new() { enemy };

    protected static void Run(EffectBase effect, BulletMono b, List<object> context = null) =>
        effect.DoEffect(b.bullet, context ?? new List<object>());
}
