using Engine;

namespace Game;

/// <summary>
/// Every frame: bends the flight direction toward the bullet's cluster direction by twice the frame
/// time (clamped to all the way), so the bullets of one attack gather toward the aim they were fired at.
/// </summary>
public sealed class 集束移动 : EffectBase
{
    public override void EffectContent(Bullet owner, List<object> list)
    {
        var movement = NodeEffectContext.Movement(owner);
        if (movement == null) return;
        // Without a cluster direction the pull would go toward zero and stop the bullet dead.
        if (!NodeEffectContext.TryGetEffectData<集束Data>(owner, out var data) || data.方向 == System.Numerics.Vector2.Zero) return;
        float t = Mathf.Clamp01(2f * Time.deltaTime);
        ref var m = ref movement._MoveStruct;
        m.方向 += (data.方向 - m.方向) * t;
    }
}
