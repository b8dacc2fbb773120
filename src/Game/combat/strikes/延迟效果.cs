using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// One telegraph shape of a delayed strike: it shows on the ground for the delay, then hits
/// everything in its shape at once. The telegraph belongs to the life it was started in: it still
/// strikes when that life ended early, but never reaches into a later life of the pooled bullet.
/// </summary>
public abstract class 延迟效果
{
    /// <summary>Starts the telegraph on <paramref name="bullet"/> for <paramref name="延迟时间"/> seconds of game time.</summary>
    public virtual void 开始延迟效果(float 延迟时间, BulletMono bullet) { }

    /// <summary>Puts the shape's sprites back as authored; run when the pooled object is handed out again.</summary>
    public virtual void 重置() { }

    /// <summary>
    /// Tweens a progress from 0 to 1 over <paramref name="seconds"/>; <paramref name="step"/> sees every value
    /// and <paramref name="strike"/> runs at the end, both only while the bullet is in the life that started it.
    /// </summary>
    protected static void Telegraph(BulletMono bullet, float seconds, object target, Action<float> step, Action strike)
    {
        int life = bullet.bullet.Life;
        Tween tween = null;
        tween = Tweens.Float(() => 0f, v =>
        {
            if (!SameLife(bullet, life)) { tween?.Kill(); return; }
            step(v);
        }, 1f, Math.Max(0f, seconds), target);
        tween.OnComplete(() =>
        {
            if (SameLife(bullet, life)) strike();
        });
    }

    /// <summary>The bullet still carries the life <paramref name="life"/> (ended or not).</summary>
    public static bool SameLife(BulletMono bullet, int life) =>
        bullet != null && !bullet.IsDestroyed && bullet.bullet != null && bullet.bullet.Life == life;

    /// <summary>Hits every collider overlapping a circle: the first with effects, the rest without, all forced.</summary>
    protected static void StrikeCircle(BulletMono bullet, Vector2 centre)
    {
        var attribute = bullet.bullet.GetComponent<BulletAttribute>();
        var damage = bullet.bullet.GetComponent<BulletDamage>();
        var gm = GameManager.Instance;
        int n = Physics2D.OverlapCircle(centre, bullet.BulletSize, gm.collider2Ds, attribute._子弹属性.作用对象);
        if (n == 0) return;
        // Taken before dispatch: on-hit effects query into the same shared buffer.
        using var found = PhysicsSnapshot.Take(gm.collider2Ds, n);
        for (int i = 0; i < found.Count; i++)
            damage.CausingHarm(found[i], attribute, 0, true, i > 0);
    }

    /// <summary>Hits every collider a swept circle meets: the first with effects, the rest without, all forced.</summary>
    protected static void StrikeSweep(BulletMono bullet, Vector2 origin, Vector2 direction, float distance)
    {
        var attribute = bullet.bullet.GetComponent<BulletAttribute>();
        var damage = bullet.bullet.GetComponent<BulletDamage>();
        var gm = GameManager.Instance;
        int n = Physics2D.CircleCast(origin, bullet.BulletSize, direction, distance, gm.hits, attribute._子弹属性.作用对象);
        if (n == 0) return;
        using var found = PhysicsSnapshot.Take(gm.hits, n);
        for (int i = 0; i < found.Count; i++)
            damage.CausingHarm(found[i].collider, attribute, 0, true, i > 0);
    }
}
