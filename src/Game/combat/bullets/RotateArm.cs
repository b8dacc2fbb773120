/*
 * Moves the pivot to the shooter's position every frame, carrying the bullet parented to it, once
 * InitRotateArm has bound a movement.
 */
using Engine;

namespace Game;

/// <summary>The pooled pivot of an orbiting bullet; it follows the shooter while the shooter lives.</summary>
public sealed class RotateArm : Behaviour
{
    public const string PoolKey = "旋转臂";

    public BulletMovement bulletMovement;
    public bool bfollow;

    public void InitRotateArm(BulletMovement movement)
    {
        bulletMovement = movement;
        bfollow = true;
    }

    protected override void Update()
    {
        if (!bfollow || bulletMovement == null) return;
        var owner = bulletMovement.OwnerBullet;
        if (owner == null || owner.End || bulletMovement._MoveStruct._移动类型 != 移动类型.环绕) return;
        var follow = bulletMovement.FollowTarget;
        // A missing, destroyed or inactive shooter stops the following until the next
        // InitRotateArm; the pivot stays at its last position, even if that shooter becomes active
        // again.
        if (follow != null && !follow.IsDestroyed && follow.gameObject.activeInHierarchy) transform.position = follow.position;
        else bfollow = false;
    }
}
