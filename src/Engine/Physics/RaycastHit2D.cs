using System.Numerics;

namespace Engine;

/// <summary>
/// One cast result. <see cref="point"/> is the contact point on the collider's surface,
/// <see cref="centroid"/> where the cast shape's centre was at contact, <see cref="normal"/> the
/// surface normal facing the cast. A cast that starts overlapping a collider reports it with
/// distance 0, point and centroid at the origin and the normal opposite the cast direction.
/// </summary>
public struct RaycastHit2D
{
    public Collider2D collider;
    public Vector2 point;
    public Vector2 normal;
    public Vector2 centroid;
    public float distance;
    /// <summary>distance / cast distance (0 for a zero-distance cast).</summary>
    public float fraction;

    public Transform transform => collider?.transform;
    public static implicit operator bool(RaycastHit2D h) => h.collider is not null;
}
