namespace Engine;

/// <summary>
/// An engine module that runs at fixed points of the frame (physics, UI events, camera).
/// Systems run in the order they were added within each phase.
/// </summary>
public interface IWorldSystem
{
    /// <summary>After input is read, before any Start or Update (pointer events).</summary>
    void EarlyUpdate() { }
    /// <summary>Once per physics step, after every FixedUpdate of that step.</summary>
    void PhysicsStep(float fixedDeltaTime) { }
    /// <summary>After LateUpdate (camera rigs, layout).</summary>
    void PostLateUpdate() { }
}
