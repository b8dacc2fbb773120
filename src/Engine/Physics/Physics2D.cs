using System.Numerics;

namespace Engine;

/// <summary>
/// Queries and settings of the current world's physics. Queries fill caller-supplied arrays and
/// return how many entries they wrote; they allocate nothing.
/// <list type="bullet">
/// <item>Overlaps (<see cref="OverlapCircle(Vector2,float,Collider2D[],int,bool)"/>, <see cref="OverlapPoint(Vector2,Collider2D[],int,bool)"/>)
/// return colliders in ascending instance id (creation order).</item>
/// <item>Casts (<see cref="CircleCast(Vector2,float,Vector2,float,RaycastHit2D[],int,bool)"/>, <see cref="Raycast(Vector2,Vector2,float,RaycastHit2D[],int,bool)"/>)
/// return hits nearest first, equal distances by ascending instance id. A collider the cast starts in
/// is a hit at distance 0 with point = origin and normal = −direction. Distance 0 (or a zero direction)
/// only tests the start; a negative distance finds nothing. Infinity is allowed.</item>
/// <item>When more colliders qualify than the array holds, the first ones in that order are kept.</item>
/// <item>Triggers are included unless <c>includeTriggers</c> is false. Layer masks select by the
/// collider object's layer; the collision matrix does not apply to queries.</item>
/// </list>
/// The result array is overwritten by the next query into it: take a <see cref="PhysicsSnapshot"/>
/// before running code that may query again.
/// </summary>
public static class Physics2D
{
    public const int AllLayers = ~0;

    static World _cachedWorld;
    static PhysicsWorld2D _cached;

    /// <summary>The current world's physics (installed on first use).</summary>
    public static PhysicsWorld2D World
    {
        get
        {
            var w = Engine.World.Current;
            if (!ReferenceEquals(w, _cachedWorld)) { _cached = PhysicsWorld2D.Of(w); _cachedWorld = w; }
            return _cached;
        }
    }

    /// <summary>Adds the physics system to a world now (it is otherwise added on first use).</summary>
    public static PhysicsWorld2D Install(Engine.World world) => PhysicsWorld2D.Of(world);

    public static BroadPhaseKind broadPhase { get => World.BroadPhase; set => World.BroadPhase = value; }
    public static bool autoSyncTransforms { get => World.AutoSyncTransforms; set => World.AutoSyncTransforms = value; }
    public static void SyncTransforms() => World.SyncTransforms();

    // ---- Collision matrix ----
    public static void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true) => World.Matrix.IgnoreLayerCollision(layerA, layerB, ignore);
    public static bool GetIgnoreLayerCollision(int layerA, int layerB) => World.Matrix.GetIgnoreLayerCollision(layerA, layerB);
    public static int GetLayerCollisionMask(int layer) => World.Matrix.GetLayerCollisionMask(layer);
    public static void SetLayerCollisionMask(int layer, int mask) => World.Matrix.SetLayerCollisionMask(layer, mask);

    // ---- Queries ----
    public static int OverlapCircle(Vector2 center, float radius, Collider2D[] results, int layerMask = AllLayers, bool includeTriggers = true)
        => World.OverlapCircle(center, radius, results, layerMask, includeTriggers);

    public static int OverlapPoint(Vector2 point, Collider2D[] results, int layerMask = AllLayers, bool includeTriggers = true)
        => World.OverlapCircle(point, 0f, results, layerMask, includeTriggers);

    public static int CircleCast(Vector2 origin, float radius, Vector2 direction, float distance, RaycastHit2D[] results, int layerMask = AllLayers, bool includeTriggers = true)
        => World.CircleCast(origin, radius, direction, distance, results, layerMask, includeTriggers);

    public static int Raycast(Vector2 origin, Vector2 direction, float distance, RaycastHit2D[] results, int layerMask = AllLayers, bool includeTriggers = true)
        => World.CircleCast(origin, 0f, direction, distance, results, layerMask, includeTriggers);

    // Single-result forms (nested-safe: they return values, not shared buffers).
    [ThreadStatic] static Collider2D[] _one;
    [ThreadStatic] static RaycastHit2D[] _oneHit;

    /// <summary>The lowest-id collider overlapping the circle, or null.</summary>
    public static Collider2D OverlapCircle(Vector2 center, float radius, int layerMask = AllLayers, bool includeTriggers = true)
    {
        var one = _one ??= new Collider2D[1];
        var c = OverlapCircle(center, radius, one, layerMask, includeTriggers) > 0 ? one[0] : null;
        one[0] = null;
        return c;
    }

    public static Collider2D OverlapPoint(Vector2 point, int layerMask = AllLayers, bool includeTriggers = true) => OverlapCircle(point, 0f, layerMask, includeTriggers);

    /// <summary>The nearest hit, or a hit with no collider (tests false).</summary>
    public static RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance, int layerMask = AllLayers, bool includeTriggers = true)
        => CircleCast(origin, 0f, direction, distance, layerMask, includeTriggers);

    public static RaycastHit2D CircleCast(Vector2 origin, float radius, Vector2 direction, float distance, int layerMask = AllLayers, bool includeTriggers = true)
    {
        var one = _oneHit ??= new RaycastHit2D[1];
        var h = CircleCast(origin, radius, direction, distance, one, layerMask, includeTriggers) > 0 ? one[0] : default;
        one[0] = default;
        return h;
    }
}
