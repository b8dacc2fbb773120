using System.Numerics;
using Engine;

namespace Game;

/// <summary>A rectangle swept along the bullet's direction, filling from the bullet outward before it strikes.</summary>
public sealed class 矩形延迟 : 延迟效果
{
    public MaterialPropertyBlock _materialPropertyBlock;
    /// <summary>The rectangle sprite, a child of the bullet object.</summary>
    public SpriteRenderer SpriteRenderer;
    /// <summary>The rectangle's length factor.</summary>
    public float distance;

    public override void 开始延迟效果(float 延迟时间, BulletMono bullet)
    {
        _materialPropertyBlock ??= new MaterialPropertyBlock();
        if (SpriteRenderer != null)
        {
            // Starts at the bullet and extends along its right axis.
            SpriteRenderer.transform.localScale = new Vector3(distance, 1f, 1f);
            SpriteRenderer.transform.localPosition = new Vector3(distance * 0.5f, 0f, 0f);
        }
        SetPercent(0f);
        Telegraph(bullet, 延迟时间, SpriteRenderer ?? (object)bullet, SetPercent, () =>
        {
            // The last collider is kept: a target the bullet just touched is not struck twice.
            StrikeSweep(bullet, bullet.transform.position2D, bullet.Movement._MoveStruct.方向, distance * bullet.BulletSize);
        });
    }

    public override void 重置() => SetPercent(0f);

    void SetPercent(float v)
    {
        if (SpriteRenderer == null || SpriteRenderer.IsDestroyed) return;
        _materialPropertyBlock ??= new MaterialPropertyBlock();
        _materialPropertyBlock.SetFloat(Shader.Percent, v);
        SpriteRenderer.SetPropertyBlock(_materialPropertyBlock);
    }
}
