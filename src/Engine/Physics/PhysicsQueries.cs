/*
 * Answers circle overlaps and casts against the world's colliders, and finds blocking hits and
 * push-outs for moving bodies. Each method takes candidate slots from the broad phase, filters
 * them and hands them to the exact tests in Narrow. The public queries sync first, add colliders
 * still pending, collect matches in a scratch list, sort where needed and copy what fits into the
 * caller's array. SweepBody and Depenetrate neither sync nor look at pending colliders, so they
 * see the world as of the last sync. The scratch arrays are shared, so one query must be done with
 * them before another starts.
 */
using System.Numerics;

namespace Engine;

public sealed partial class PhysicsWorld2D
{
    struct Found
    {
        public Collider2D Collider;
        public int Id;
        public float Distance;
        public Vector2 Normal;
    }

    static readonly Comparison<Found> ByDistanceThenId = (a, b) => { int c = a.Distance.CompareTo(b.Distance); return c != 0 ? c : a.Id.CompareTo(b.Id); };
    static readonly Comparison<Found> ById = (a, b) => a.Id.CompareTo(b.Id);

    /// <summary>
    /// Passed by reference to the broad phase, which may replace it with a larger array; the growth
    /// is kept for later queries.
    /// </summary>
    int[] _candidates = new int[256];
    Found[] _found = new Found[64];

    static bool Accept(in ShapeData s, int mask, bool includeTriggers) =>
        s.Alive && (mask & (1 << s.Layer)) != 0 && (includeTriggers || !s.IsTrigger);

    void AddFound(Collider2D c, int id, float distance, Vector2 normal, ref int n)
    {
        if (n == _found.Length) Array.Resize(ref _found, n * 2);
        _found[n++] = new Found { Collider = c, Id = id, Distance = distance, Normal = normal };
    }

    /// <summary>Colliders overlapping a circle (radius 0 = a point), ordered by instance id.</summary>
    public int OverlapCircle(Vector2 center, float radius, Collider2D[] results, int layerMask, bool includeTriggers)
    {
        if (results == null || results.Length == 0 || radius < 0f) return 0;
        EnsureSynced();
        var r = new Vector2(radius);
        int nc = _broad.Gather(center - r, center + r, layerMask, ref _candidates, 0);
        // Slots are in id order: sorted slots give the synced overlaps in order, and without
        // pending colliders the walk stops once the results are full.
        if (nc > 1) _candidates.AsSpan(0, nc).Sort();
        // A pending collider can have a lower id than a synced one, for example when an old
        // collider is enabled again. With room for one result, synced id 7 and pending id 3,
        // stopping at 7 would lose 3, so all matches are gathered and sorted before the cut.
        bool pending = _pending.Count > 0;
        int n = 0;
        for (int i = 0; i < nc; i++)
        {
            ref readonly var s = ref _shapes[_candidates[i]];
            if (Accept(in s, layerMask, includeTriggers) && Narrow.OverlapCircle(in s, center, radius))
            {
                AddFound(_synced[_candidates[i]], s.Id, 0f, default, ref n);
                if (!pending && n == results.Length) break;
            }
        }
        for (int i = 0; i < _pending.Count; i++)
        {
            var c = _pending[i];
            if ((layerMask & (1 << c.gameObject.layer)) == 0) continue; // before reading its transform
            var s = c.ComputeShape();
            if (Accept(in s, layerMask, includeTriggers) && Narrow.OverlapCircle(in s, center, radius))
                AddFound(c, s.Id, 0f, default, ref n);
        }
        if (pending && n > 1) SmallSort.Sort(_found, n, ById);
        int count = Math.Min(n, results.Length);
        for (int i = 0; i < count; i++) results[i] = _found[i].Collider;
        // Drops the collider references, so the scratch list does not keep destroyed objects
        // reachable until the next query.
        Array.Clear(_found, 0, n);
        return count;
    }

    /// <summary>
    /// Sweeps a circle (radius 0 = a ray). Hits are ordered by distance, then by collider instance id.
    /// Distance below 0 finds nothing; distance 0 or a zero direction tests the start only.
    /// </summary>
    public int CircleCast(Vector2 origin, float radius, Vector2 direction, float distance, RaycastHit2D[] results, int layerMask, bool includeTriggers)
    {
        // NaN needs its own test because it passes every "less than zero" comparison.
        if (results == null || results.Length == 0 || distance < 0f || radius < 0f || float.IsNaN(distance)) return 0;
        EnsureSynced();
        var len = direction.Length();
        bool sweep = distance > 0f && len > 1e-12f;
        var u = len > 1e-12f ? direction / len : Vector2.Zero;
        // An infinite distance times a zero component of the direction would give NaN bounds, so
        // the sweep is capped at a finite length.
        var reach = sweep ? MathF.Min(distance, 1e7f) : 0f;
        var end = origin + u * reach;
        var r = new Vector2(radius);
        int nc = _broad.Gather(Vector2.Min(origin, end) - r, Vector2.Max(origin, end) + r, layerMask, ref _candidates, 0);
        int n = 0;
        for (int i = 0; i < nc; i++)
        {
            ref readonly var s = ref _shapes[_candidates[i]];
            if (Accept(in s, layerMask, includeTriggers)) CastOne(in s, _synced[_candidates[i]], origin, u, radius, sweep, reach, ref n);
        }
        for (int i = 0; i < _pending.Count; i++)
        {
            var c = _pending[i];
            if ((layerMask & (1 << c.gameObject.layer)) == 0) continue; // before reading its transform
            var s = c.ComputeShape();
            if (Accept(in s, layerMask, includeTriggers)) CastOne(in s, c, origin, u, radius, sweep, reach, ref n);
        }
        if (n > 1) SmallSort.Sort(_found, n, ByDistanceThenId);
        int count = Math.Min(n, results.Length);
        for (int i = 0; i < count; i++)
        {
            ref readonly var f = ref _found[i];
            var centroid = origin + u * f.Distance;
            // The fraction is of the distance asked for, not the capped one, so it is 0 for an
            // infinite cast. Example: radius 0.5 cast from the origin along +X for 10 at a circle
            // of radius 0.5 centred on (4, 0) stops at distance 3, giving fraction 0.3, normal
            // (-1, 0) and point (3.5, 0).
            results[i] = new RaycastHit2D
            {
                collider = f.Collider,
                distance = f.Distance,
                fraction = sweep ? f.Distance / distance : 0f,
                normal = f.Normal,
                centroid = centroid,
                point = f.Distance == 0f ? origin : centroid - f.Normal * radius,
            };
        }
        Array.Clear(_found, 0, n);
        return count;
    }

    void CastOne(in ShapeData s, Collider2D c, Vector2 o, Vector2 u, float radius, bool sweep, float reach, ref int n)
    {
        // The start test comes first because Narrow.Cast requires a circle that begins outside the
        // shape. With a zero direction the normal is zero as well.
        if (Narrow.OverlapCircle(in s, o, radius)) { AddFound(c, s.Id, 0f, -u, ref n); return; }
        if (sweep && Narrow.Cast(in s, o, u, radius, reach, out var t, out var normal)) AddFound(c, s.Id, t, normal, ref n);
    }

    /// <summary>The nearest solid (non-trigger) collider a body's circle would hit, ignoring its own object and start overlaps.</summary>
    internal bool SweepBody(GameObject self, Vector2 o, float radius, Vector2 u, float reach, int mask, out Collider2D hit, out float t, out Vector2 normal)
    {
        // Expects a unit direction and a finite reach. Without a hit, t stays at float.MaxValue.
        var end = o + u * reach;
        var r = new Vector2(radius);
        int nc = _broad.Gather(Vector2.Min(o, end) - r, Vector2.Max(o, end) + r, mask, ref _candidates, 0);
        hit = null; t = float.MaxValue; normal = default;
        int bestId = int.MaxValue;
        for (int i = 0; i < nc; i++)
        {
            ref readonly var s = ref _shapes[_candidates[i]];
            if (!s.Alive || s.IsTrigger || (mask & (1 << s.Layer)) == 0) continue;
            var c = _synced[_candidates[i]];
            // Solids overlapped at the start do not block the move; Depenetrate is what separates
            // a body from them.
            if (c.gameObject == self || Narrow.OverlapCircle(in s, o, radius)) continue;
            // Candidates are not sorted here, so the lowest id decides between equal distances and
            // the result does not depend on grid order.
            if (Narrow.Cast(in s, o, u, radius, reach, out var ti, out var ni) && (ti < t || ti == t && s.Id < bestId))
            { hit = c; t = ti; normal = ni; bestId = s.Id; }
        }
        return hit != null;
    }

    /// <summary>Pushes a body's circle out of the solids it overlaps; returns the displacement.</summary>
    internal Vector2 Depenetrate(GameObject self, Vector2 c, float radius, int mask, float skin)
    {
        var start = c;
        // Pushing out of one solid can lead into another that was not a candidate, so each pass
        // gathers again around the new centre. The limit of three ends the work when solids push
        // the circle back and forth.
        for (int pass = 0; pass < 3; pass++)
        {
            var r = new Vector2(radius);
            int nc = _broad.Gather(c - r, c + r, mask, ref _candidates, 0);
            bool moved = false;
            for (int i = 0; i < nc; i++)
            {
                ref readonly var s = ref _shapes[_candidates[i]];
                if (!s.Alive || s.IsTrigger || (mask & (1 << s.Layer)) == 0 || _synced[_candidates[i]].gameObject == self) continue;
                // The centre moves at once, so later candidates in the pass are tested from the
                // pushed position. A depth of 0.2 with a skin of 0.01 moves it 0.21 along the
                // normal, leaving a small gap because touching counts as overlapping.
                if (Narrow.Penetration(in s, c, radius, out var nrm, out var depth)) { c += nrm * (depth + skin); moved = true; }
            }
            if (!moved) break;
        }
        return c - start;
    }
}
