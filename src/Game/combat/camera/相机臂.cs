using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The camera arm: stands on the followed transform and holds the camera point ahead of it by
/// the look-ahead distance along its own facing (the gun turns the arm toward the aim).
/// </summary>
public sealed class 相机臂 : Behaviour
{
    /// <summary>The point the camera rig follows, a child of the arm.</summary>
    public Transform 相机点;
    public Transform 跟随目标;
    /// <summary>Look-ahead distance along the arm's facing.</summary>
    public float 偏移距离;

    // After everyone has moved this frame, before the rig follows the camera point.
    protected override void LateUpdate()
    {
        if (跟随目标 != null && !跟随目标.IsDestroyed) transform.position = 跟随目标.position;
        if (相机点 != null) 相机点.localPosition = new Vector3(偏移距离, 0, 0);
    }
}
