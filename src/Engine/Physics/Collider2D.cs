using System.Numerics;

namespace Engine;

/// <summary>
/// Shape and registration of a collider. A collider takes part in physics while it is active and
/// enabled; it is registered with the current world's physics on enable and leaves on disable,
/// deactivation or destruction (open trigger contacts then get their exit at the next physics step).
/// </summary>
public abstract partial class Collider2D
{
    internal PhysicsWorld2D Owner;
    internal int Slot = -1;      // index in the owner's synced arrays
    internal int SyncGeneration; // which sync the slot belongs to
    internal bool Pending;       // enabled since the last sync: queries read its transform live

    /// <summary>The layer of the collider's object.</summary>
    public int layer => gameObject.layer;

    /// <summary>The body on the same object, if any.</summary>
    public Rigidbody2D attachedRigidbody => gameObject.GetComponent<Rigidbody2D>();

    /// <summary>World-space bounding box (read from the transform now).</summary>
    public (Vector2 min, Vector2 max) bounds
    {
        get { var s = ComputeShape(); return (s.Min, s.Max); }
    }

    /// <summary>Whether a world point lies inside the shape (read from the transform now).</summary>
    public bool OverlapPoint(Vector2 point)
    {
        var s = ComputeShape();
        return Narrow.OverlapCircle(in s, point, 0f);
    }

    internal abstract ShapeData ComputeShapeCore();

    internal ShapeData ComputeShape()
    {
        var s = ComputeShapeCore();
        s.Id = InstanceId;
        s.Layer = gameObject.layer;
        s.IsTrigger = isTrigger;
        return s;
    }

    /// <summary>World position of a local point of the object (offset included).</summary>
    internal Vector2 WorldCenter()
    {
        var t = transform;
        var p = t.parent;
        // No matrices where they would only add zeros: the origin of an object whose ancestors
        // neither turn nor scale (pooled objects) is its position plus theirs, summed as the matrix
        // product nests and rounds it; whatever the object's own turn and scale.
        if (offset == Vector2.Zero)
        {
            if (p == null) return new Vector2(t.localPosition.X, t.localPosition.Y);
            if (PlainOrigin(p, out var above)) return new Vector2(t.localPosition.X + above.X, t.localPosition.Y + above.Y);
        }
        if (p == null && t.localEulerZ == 0f && t.localScale.X == 1f && t.localScale.Y == 1f)
            return new Vector2(t.localPosition.X + offset.X, t.localPosition.Y + offset.Y);
        return t.TransformPoint(offset);
    }

    /// <summary>The world origin of <paramref name="t"/> when neither it nor an ancestor turns or scales.</summary>
    static bool PlainOrigin(Transform t, out Vector2 origin)
    {
        origin = default;
        if (t.localEulerZ != 0f || t.localScale.X != 1f || t.localScale.Y != 1f) return false;
        var lp = t.localPosition;
        if (t.parent == null) { origin = new Vector2(lp.X, lp.Y); return true; }
        if (!PlainOrigin(t.parent, out var above)) return false;
        origin = new Vector2(lp.X + above.X, lp.Y + above.Y);
        return true;
    }

    internal void MarkShapeChanged() => Owner?.MarkDirty(this);

    protected override void OnEnable() => PhysicsWorld2D.Of(World.Current).Register(this);
    protected override void OnDisable() => Owner?.Unregister(this);
}
