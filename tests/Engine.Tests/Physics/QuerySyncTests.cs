/*
 * Checks that a query sees a collider moved since the last physics step, and that this does not
 * rebuild the broad-phase grid. The build count is read before the move and compared after the
 * queries.
 */
using System.Numerics;
using Engine;
using Xunit;

namespace Engine.Tests.Physics;

public class QuerySyncTests : PhysicsFixture
{
    readonly Collider2D[] _cols = new Collider2D[16];

    [Theory]
    [InlineData(0.3f, 0f)]    // stays in its cells
    [InlineData(7f, 3f)]      // moves to other cells
    [InlineData(90f, -60f)]   // leaves the grid's bounds
    public void A_query_in_a_later_frame_sees_moved_colliders_without_building_the_grid_anew(float x, float y)
    {
        var physics = PhysicsWorld2D.Of(World);
        var mover = Circle(0, 0, 0.5f, name: "mover");
        // A row far from the query points, so the grid holds more than the mover while the counts
        // stay at one.
        for (int i = 0; i < 20; i++) Circle(-10 + i, 10, 0.5f);
        World.Step(0.02f);
        Assert.Equal(1, Physics2D.OverlapCircle(Vector2.Zero, 0.6f, _cols, Layers.GetMask("Enemy")));

        int builds = physics.BroadPhaseBuilds;
        World.Step(0.01f); // a frame without a physics step
        mover.transform.localPosition = new Vector3(x, y, 0);
        // With the 0.01 s before it this is still short of a 0.02 s step, so physics has not
        // stepped since the move.
        World.Step(0.005f);

        Assert.Equal(1, Physics2D.OverlapCircle(new Vector2(x, y), 0.6f, _cols, Layers.GetMask("Enemy")));
        Assert.Same(mover, _cols[0]);
        // Moved by only 0.3, the circle still overlaps the old spot.
        Assert.Equal(x == 0.3f ? 1 : 0, Physics2D.OverlapCircle(Vector2.Zero, 0.6f, _cols, Layers.GetMask("Enemy")));
        Assert.Equal(builds, physics.BroadPhaseBuilds);
    }
}
