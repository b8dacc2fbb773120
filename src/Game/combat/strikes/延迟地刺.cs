using System.Numerics;
using Engine;

namespace Game;

/// <summary>A spike that grows out of the ground over the delay and strikes what stands on it.</summary>
public sealed class 延迟地刺 : 延迟效果
{
    public SpriteRenderer SpriteRenderer;

    public override void 开始延迟效果(float 延迟时间, BulletMono bullet)
    {
        SetScale(0f);
        Telegraph(bullet, 延迟时间, SpriteRenderer ?? (object)bullet, SetScale, () =>
        {
            bullet.Damage._lastCollider2D = null;
            StrikeCircle(bullet, bullet.transform.position2D);
        });
    }

    public override void 重置() => SetScale(1f);

    void SetScale(float v)
    {
        if (SpriteRenderer == null || SpriteRenderer.IsDestroyed) return;
        SpriteRenderer.transform.localScale = new Vector3(v, v, v);
    }
}
