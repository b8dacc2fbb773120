using System.Numerics;

namespace Game;

/// <summary>
/// Replaces how the bullet moves with the configured movement. The bullet keeps its own orbit
/// pivot (an orbiting bullet stays on it; a bullet switched to orbit takes one on its next step)
/// and, when the configured movement names no direction, its current flight direction.
/// </summary>
public sealed class 改变运动 : EffectBase
{
    public BulletMovement _BulletMovement = new();

    public override void EffectContent(Bullet owner, List<object> list)
    {
        var movement = NodeEffectContext.Movement(owner);
        if (movement == null || _BulletMovement == null) return;
        var direction = movement._MoveStruct.方向;
        // The bullet's own component takes the settings; the shared configured one is never bound or changed.
        owner.AddComponent(_BulletMovement);
        if (movement._MoveStruct.方向 == Vector2.Zero) movement._MoveStruct.方向 = direction;
    }
}
