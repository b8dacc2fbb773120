/*
 * Swaps the bullet's sprite for a circle that Telegraph fills through SetPercent, then swaps back
 * in the callback that strikes. 重置 restores the same two sprites, so a wait cut short leaves no
 * hidden bullet for the next pooled life.
 */
using Engine;

namespace Game;

/// <summary>A red warning circle that fills in place of the bullet, then the bullet shows again and strikes.</summary>
public sealed class 红色警示圈延迟 : 延迟效果
{
    /// <summary>The bullet's own sprite.</summary>
    public SpriteRenderer 子弹;
    public SpriteRenderer 警示圈;
    public MaterialPropertyBlock _materialPropertyBlock;

    public override void 开始延迟效果(float 延迟时间, BulletMono bullet)
    {
        Show(子弹, false);
        Show(警示圈, true);
        SetPercent(0f);
        Telegraph(bullet, 延迟时间, 警示圈 ?? (object)bullet, SetPercent, () =>
        {
            Show(子弹, true);
            Show(警示圈, false);
            // Forgetting the last collider lets the circle strike a target the bullet has just
            // touched, so it has to happen before StrikeCircle.
            bullet.Damage._lastCollider2D = null;
            StrikeCircle(bullet, bullet.transform.position2D);
        });
    }

    public override void 重置()
    {
        Show(子弹, true);
        Show(警示圈, false);
        SetPercent(0f);
    }

    static void Show(SpriteRenderer r, bool on)
    {
        if (r != null && !r.IsDestroyed) r.enabled = on;
    }

    void SetPercent(float v)
    {
        if (警示圈 == null || 警示圈.IsDestroyed) return;
        _materialPropertyBlock ??= new MaterialPropertyBlock();
        _materialPropertyBlock.SetFloat(Shader.Percent, v);
        警示圈.SetPropertyBlock(_materialPropertyBlock);
    }
}
