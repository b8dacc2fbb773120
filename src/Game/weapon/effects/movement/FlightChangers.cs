using Engine;

namespace Game;

// Effects that change where a live bullet is heading, once per run.

/// <summary>Decelerates the bullet so it stops at half its remaining life and flies back.</summary>
public sealed class 回旋 : EffectBase
{
    public override void EffectContent(Bullet owner, List<object> list)
    {
        var movement = NodeEffectContext.Movement(owner);
        var attribute = NodeEffectContext.Attribute(owner);
        if (movement == null || attribute == null) return;
        float remaining = attribute._子弹属性.持续时间;
        // No life left: there is no half-way point, and dividing by it would fling the bullet away.
        if (!(remaining > 0f)) return;
        movement._MoveStruct.加速度 = movement._MoveStruct.子弹速度 / (-0.5f * remaining);
    }
}

/// <summary>A flying bullet jumps back to what fired it; orbiting and standing bullets are left alone.</summary>
public sealed class 折返 : EffectBase
{
    public override void EffectContent(Bullet owner, List<object> list)
    {
        var movement = NodeEffectContext.Movement(owner);
        if (movement == null) return;
        switch (movement._MoveStruct._移动类型)
        {
            case 移动类型.线:
                var follow = movement.FollowTarget;
                if (follow == null || follow.IsDestroyed || !follow.gameObject.activeInHierarchy) return;
                owner.BulletMono.transform.position = follow.position;
                return;
            case 移动类型.None:
            case 移动类型.环绕:
            case 移动类型.静止:
                return;
            default:
                throw new ArgumentOutOfRangeException(nameof(MoveStruct._移动类型), movement._MoveStruct._移动类型, null);
        }
    }
}

/// <summary>Turns the flight direction by a random whole number of degrees in [0, 360).</summary>
public sealed class 随机方向 : EffectBase
{
    public override void EffectContent(Bullet owner, List<object> list)
    {
        var movement = NodeEffectContext.Movement(owner);
        if (movement == null) return;
        movement._MoveStruct.方向 = Mathf.Rotate(movement._MoveStruct.方向, Rng.Range(0, 360));
    }
}

/// <summary>One homing step toward a target found with the configured search data; meant for every frame.</summary>
public sealed class 索敌 : EffectBase
{
    public 索敌Data _索敌Data;

    public override void EffectContent(Bullet owner, List<object> list)
    {
        var movement = NodeEffectContext.Movement(owner);
        if (movement == null) return;
        movement.SuoDi(_索敌Data);
    }
}
