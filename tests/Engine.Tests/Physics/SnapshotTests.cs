/*
 * Checks that a snapshot of a shared overlap-query buffer keeps its contents while a handler
 * queries into that same buffer, and that taking and disposing snapshots allocates nothing once
 * warmed up. The first half walks a snapshot with nested queries; the second repeats take and
 * dispose under the thread's allocation counter.
 */
using System.Numerics;
using Engine;
using Xunit;

namespace Engine.Tests.Physics;

public class SnapshotTests : PhysicsFixture
{
    static readonly Collider2D[] Shared = new Collider2D[100];

    [Fact]
    public void A_snapshot_keeps_the_result_set_while_dispatch_queries_the_shared_buffer_again()
    {
        var a = Circle(0, 0, 0.5f);
        var b = Circle(1, 0, 0.5f);
        var c = Circle(2, 0, 0.5f);
        // Outside the first query's reach, so it is the lone hit of the nested query and lands in
        // Shared[0] over an earlier result.
        Circle(50, 50, 0.5f);
        var handled = new List<Collider2D>();

        int n = Physics2D.OverlapCircle(new Vector2(1, 0), 1.5f, Shared);
        using (var snap = PhysicsSnapshot.Take(Shared, n))
        {
            foreach (var col in snap)
            {
                handled.Add(col);
                // The hit handler queries again into the same buffer (e.g. a chain hit looking around).
                Assert.Equal(1, Physics2D.OverlapCircle(new Vector2(50, 50), 1f, Shared));
            }
        }
        Assert.Equal(new[] { a, b, c }, handled);
        Assert.NotSame(a, Shared[0]);                    // the buffer itself was overwritten

        // Steady state: taking and returning snapshots allocates nothing.
        n = Physics2D.OverlapCircle(new Vector2(1, 0), 1.5f, Shared);
        // Warm-up rounds keep first-use allocations out of the measured loop.
        for (int i = 0; i < 10; i++) { using var s = PhysicsSnapshot.Take(Shared, n); }
        int total = 0;
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            n = Physics2D.OverlapCircle(new Vector2(1, 0), 1.5f, Shared);
            using var s = PhysicsSnapshot.Take(Shared, n);
            total += s.Count;
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        // Three hits in each of 100 rounds, which proves the measured loop did real work.
        Assert.Equal(300, total);
        Assert.Equal(0, allocated);
    }
}
