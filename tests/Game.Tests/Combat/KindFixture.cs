using System.Numerics;
using Engine;

namespace Game.Tests.Combat;

/// <summary>An enemy that records the game time of every hit.</summary>
public sealed class TimedEnemy : CharacterBase
{
    public readonly List<float> HitTimes = new();
    public TimedEnemy() => characterType = CharacterType.Enemy;
    public override void BeAttacked(int atk, bool bBaoJi, List<object> list) => HitTimes.Add(Time.time);
}

/// <summary>Bullet kinds installed in the bullet list, and helpers to place timed targets.</summary>
public abstract class KindFixture : BulletFixture
{
    protected static readonly Vector2 Origin = new(30, 30);

    protected void Install(子弹枚举 kind, 子弹模板 template)
    {
        var cm = ConfigManager.Instance;
        cm.子弹列表 ??= new 子弹列表 { 默认子弹 = BulletTemplates.Fallback };
        cm.子弹列表.Bullets[kind] = template;
    }

    protected static 子弹属性 Unlimited(子弹枚举 kind, float size = 1f)
    {
        var a = Attr(命中次数: 1000, 持续时间: 6f);
        a._子弹枚举 = kind;
        a.无限命中次数 = true;
        a.子弹大小 = size;
        return a;
    }

    protected static TimedEnemy Timed(Vector2 at, float radius = 0.3f)
    {
        var go = new GameObject("Timed") { layer = Layers.Enemy };
        go.transform.position2D = at;
        go.AddComponent<CircleCollider2D>().radius = radius;
        return go.AddComponent<TimedEnemy>();
    }

    /// <summary>Ends a bullet and steps until its object is back in the pool.</summary>
    protected void EndAndPool(BulletMono b)
    {
        b.BulletEndPlay();
        Step((int)MathF.Ceiling(BulletMono.PoolReturnDelay / Dt) + 1);
    }
}
