using System.Numerics;

namespace Engine;

public enum RigidbodyType2D
{
    /// <summary>Moves by its velocity and, when asked, is blocked by or bounces off solid colliders.</summary>
    Dynamic,
    /// <summary>Moves by its velocity and <see cref="Rigidbody2D.MovePosition"/> only; nothing blocks it.</summary>
    Kinematic,
}

/// <summary>
/// A moving body, integrated once per physics step in instance-id order. A dynamic body that is
/// <see cref="blockedBySolids"/> or <see cref="bounceOffSolids"/> sweeps its circle collider (the
/// first enabled one on its object; a point when it has none) against the solid (non-trigger)
/// colliders of other objects on layers the collision matrix pairs with its own: blocked bodies
/// slide along the surface, bouncing bodies mirror their velocity off it. Bodies sweep against
/// shapes as synced at the start of the step.
/// </summary>
public sealed class Rigidbody2D : Behaviour
{
    public RigidbodyType2D bodyType = RigidbodyType2D.Dynamic;
    public Vector2 velocity;
    public bool blockedBySolids;
    public bool bounceOffSolids;

    internal Vector2? PendingMove;
    internal readonly List<Collider2D> Touching = new(2);
    internal readonly List<Collider2D> TouchingNow = new(2);

    public bool isKinematic
    {
        get => bodyType == RigidbodyType2D.Kinematic;
        set => bodyType = value ? RigidbodyType2D.Kinematic : RigidbodyType2D.Dynamic;
    }

    public Vector2 position => transform.position2D;

    /// <summary>Moves to <paramref name="target"/> during the next physics step (blocked like velocity motion), instead of its velocity.</summary>
    public void MovePosition(Vector2 target) => PendingMove = target;

    protected override void OnEnable() => PhysicsWorld2D.Of(World.Current).Register(this);
    protected override void OnDisable()
    {
        if (World.HasCurrent) World.Current.GetSystem<PhysicsWorld2D>()?.Unregister(this);
        Touching.Clear();
    }
}
