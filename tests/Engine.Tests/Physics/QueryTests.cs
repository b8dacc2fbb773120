/*
 * Asks Physics2D for overlaps and casts in small scenes whose answers can be worked out by hand,
 * then compares the two broad phases on a random scene. Queries that take a buffer fill it and
 * return a count; only that many entries are valid, since a test reuses its buffers from query to
 * query. Overlaps come in instance id order, casts by distance and then id.
 */
using System.Numerics;
using Engine;
using Xunit;

namespace Engine.Tests.Physics;

public class QueryTests : PhysicsFixture
{
    readonly RaycastHit2D[] _hits = new RaycastHit2D[100];
    readonly Collider2D[] _cols = new Collider2D[100];

    [Fact]
    public void Overlaps_come_in_instance_id_order_filtered_by_mask_and_trigger_flag()
    {
        // Created first, so it has the lowest id and must come first although near is closer.
        var far = Circle(1.5f, 0, 0.5f);                 // touches the query circle's edge exactly
        var near = Circle(0, 0, 0.5f);
        var wall = Box(0, 1, 4, 0.5f);
        var bullet = Circle(0.2f, 0, 0.1f, Layers.Bullet, trigger: true);
        Circle(5, 5, 0.5f);                               // out of reach

        Assert.Equal(new Collider2D[] { far, near, wall, bullet }, Take(Physics2D.OverlapCircle(Vector2.Zero, 1f, _cols)));
        Assert.Equal(new Collider2D[] { far, near }, Take(Physics2D.OverlapCircle(Vector2.Zero, 1f, _cols, Layers.GetMask("Enemy"))));
        Assert.Equal(new Collider2D[] { far, near, wall }, Take(Physics2D.OverlapCircle(Vector2.Zero, 1f, _cols, includeTriggers: false)));
        Assert.Equal(2, Physics2D.OverlapCircle(Vector2.Zero, 1f, new Collider2D[2]));   // a short buffer keeps the lowest ids
        Assert.Same(near, Physics2D.OverlapPoint(new Vector2(-0.4f, 0), Layers.GetMask("Enemy")));
        Assert.Null(Physics2D.OverlapPoint(new Vector2(3, 3)));
    }

    /// <summary>
    /// The argument is evaluated first, so the query has filled _cols before this copies the n
    /// valid entries and leaves older ones behind.
    /// </summary>
    Collider2D[] Take(int n) => _cols.Take(n).ToArray();

    [Fact]
    public void Casts_report_nearest_first_with_point_normal_and_distance_ties_by_id()
    {
        var second = Box(6, 0, 2, 2);                  // face at x = 5
        var first = Circle(3, 0, 1);                   // surface at x = 2
        var tieA = Circle(3, 5, 1, name: "tieA");
        var tieB = Circle(3, -5, 1, name: "tieB");

        int n = Physics2D.CircleCast(Vector2.Zero, 0.5f, Vector2.UnitX, 10f, _hits);
        Assert.Equal(2, n);
        Assert.Same(first, _hits[0].collider);
        // The surface at 2 less the cast radius 0.5. The centroid is the moving circle's centre at
        // that moment, while the point lies on the surface.
        Assert.Equal(1.5f, _hits[0].distance, 4);
        Assert.Equal(new Vector2(2, 0), _hits[0].point);
        Assert.Equal(new Vector2(-1, 0), _hits[0].normal);
        Assert.Equal(new Vector2(1.5f, 0), _hits[0].centroid);
        Assert.Same(second, _hits[1].collider);
        Assert.Equal(4.5f, _hits[1].distance, 4);
        // Distance over cast length: 4.5 / 10.
        Assert.Equal(0.45f, _hits[1].fraction, 4);
        Assert.Equal(new Vector2(5, 0), _hits[1].point);

        // Two colliders at the same distance: lower instance id first.
        n = Physics2D.Raycast(new Vector2(3, -10), Vector2.UnitY, 30, _hits, Layers.GetMask("Enemy"));
        // The surfaces are 4, 9 and 14 away: distance beats id here, since first was created
        // before both others.
        Assert.Equal(new Collider2D[] { tieB, first, tieA }, _hits.Take(n).Select(h => h.collider).ToArray());
        var twinA = Circle(20, 0, 1);
        var twinB = Circle(20, 0, 1);
        n = Physics2D.Raycast(new Vector2(30, 0), -Vector2.UnitX, 30, _hits, Layers.GetMask("Enemy"));
        // Both twins are met at 9, and first at 26, within the 30 units of the ray.
        Assert.Equal(new Collider2D[] { twinA, twinB, first }, _hits.Take(n).Select(h => h.collider).ToArray());
        Assert.Equal(new Vector2(1, 0), _hits[0].normal);
    }

    public static TheoryData<float, float, float, int, float> CastEdges => new()
    {
        // origin x, radius, distance, expected hits, expected first distance
        { 3f, 0f, 5f, 1, 0f },       // ray starts inside the circle: distance 0
        { 1.8f, 0.5f, 5f, 1, 0f },   // the cast circle starts overlapping
        { 0f, 0.5f, 0f, 0, 0f },     // zero distance tests the start only: nothing there
        { 3f, 0.5f, 0f, 1, 0f },     // zero distance, overlapping at the start
        { 3f, 0.5f, -1f, 0, 0f },    // negative distance finds nothing, even inside
        { 0f, 0.5f, 1.4f, 0, 0f },   // stops just short
        { 0f, 0.5f, float.PositiveInfinity, 1, 1.5f },
    };

    [Theory, MemberData(nameof(CastEdges))]
    public void Cast_edge_cases(float originX, float radius, float distance, int expected, float firstDistance)
    {
        var target = Circle(3, 0, 1);
        int n = Physics2D.CircleCast(new Vector2(originX, 0), radius, Vector2.UnitX, distance, _hits);
        Assert.Equal(expected, n);
        if (n == 0) return;
        Assert.Same(target, _hits[0].collider);
        Assert.Equal(firstDistance, _hits[0].distance, 4);
        if (firstDistance == 0f)
        {
            // For a cast that starts in an overlap, the normal is the cast direction reversed and
            // the point is the start of the cast, not a place on the surface.
            Assert.Equal(new Vector2(-1, 0), _hits[0].normal);
            Assert.Equal(new Vector2(originX, 0), _hits[0].point);
        }
    }

    [Fact]
    public void Casts_hit_rotated_boxes_and_rounded_corners()
    {
        var diamond = Box(0, 0, 2, 2, degrees: 45);   // corner at (-1.414, 0)
        var h = Physics2D.Raycast(new Vector2(-5, 0), Vector2.UnitX, 10);
        Assert.Same(diamond, h.collider);
        Assert.Equal(5 - MathF.Sqrt(2), h.distance, 3);
        // Only X is checked: the ray meets a corner, and the faces on either side of it share this
        // X but differ in the sign of Y.
        Assert.Equal(-MathF.Sqrt(0.5f), h.normal.X, 3);

        // A circle passing the corner of an axis-aligned box touches the rounded corner, not the face.
        var box = Box(10, 0, 2, 2);                   // corner at (9, 1)
        var c = Physics2D.CircleCast(new Vector2(5, 1.3f), 0.5f, Vector2.UnitX, 10, Layers.GetMask("Wall"));
        Assert.Same(box, c.collider);
        // The centre passes 0.3 above the corner, so contact comes sqrt(0.25 - 0.09) = 0.4 before
        // x = 9, at distance 3.6; a flat face hit would give 3.5.
        var expected = 9 - MathF.Sqrt(0.25f - 0.09f) - 5;
        Assert.Equal(expected, c.distance, 3);
        Assert.Equal(new Vector2(9, 1).X, c.point.X, 3);
        // At 0.6 above the corner, a circle of radius 0.5 passes clear.
        Assert.False(Physics2D.CircleCast(new Vector2(5, 1.6f), 0.5f, Vector2.UnitX, 10, Layers.GetMask("Wall")));
    }

    [Fact]
    public void Scale_and_offset_shape_the_collider_and_moves_are_seen_after_a_sync()
    {
        var c = Circle(0, 0, 0.5f);
        c.offset = new Vector2(1, 0);
        c.transform.localScale = new Vector3(2, 2, 1);   // radius 1, centre at (2, 0)
        // No step runs in this test, so changed transforms are brought into physics by this call.
        Physics2D.SyncTransforms();
        Assert.Same(c, Physics2D.OverlapPoint(new Vector2(2.9f, 0)));
        Assert.Null(Physics2D.OverlapPoint(new Vector2(0.5f, 0)));

        c.transform.localPosition = new Vector3(10, 0, 0);
        Physics2D.SyncTransforms();
        // The scaled offset still counts: 10 + 1 * 2 = 12.
        Assert.Same(c, Physics2D.OverlapPoint(new Vector2(12, 0)));

        c.gameObject.SetActive(false);
        Assert.Null(Physics2D.OverlapPoint(new Vector2(12, 0)));
        c.gameObject.SetActive(true);                     // enabled again: found at once
        Assert.Same(c, Physics2D.OverlapPoint(new Vector2(12, 0)));
    }

    [Fact]
    public void Both_broad_phases_give_the_same_answers()
    {
        var rng = new System.Random(7);
        for (int i = 0; i < 200; i++)
        {
            if (i % 4 == 0) Box(rng.Next(-20, 20), rng.Next(-20, 20), 1 + rng.Next(3), 1 + rng.Next(3), degrees: rng.Next(90));
            else Circle(rng.Next(-20, 20) + 0.3f, rng.Next(-20, 20), 0.3f + (float)rng.NextDouble());
        }
        var results = new List<string>[2];
        // The enum values serve as indexes into results, so they have to be 0 and 1.
        foreach (var kind in new[] { BroadPhaseKind.UniformGrid, BroadPhaseKind.NaiveScan })
        {
            Physics2D.broadPhase = kind;
            var list = results[(int)kind] = new();
            // The same seed for each kind asks both the same 200 questions.
            var q = new System.Random(3);
            for (int k = 0; k < 200; k++)
            {
                var p = new Vector2(q.Next(-22, 22), q.Next(-22, 22));
                var dir = Mathf.DirectionOf(q.Next(360));
                int n = Physics2D.CircleCast(p, 0.2f, dir, q.Next(1, 30), _hits);
                for (int i = 0; i < n; i++) list.Add($"c{_hits[i].collider.InstanceId}:{_hits[i].distance:F4}");
                n = Physics2D.OverlapCircle(p, 2f, _cols);
                for (int i = 0; i < n; i++) list.Add($"o{_cols[i].InstanceId}");
            }
        }
        // Guards against two empty lists passing as equal; the comparison below covers order as
        // well as content.
        Assert.NotEmpty(results[0]);
        Assert.Equal(results[1], results[0]);
    }
}
