/*
 * Flies bullets of three movement kinds among dummy enemies and requires that twenty steps
 * allocate no managed memory on this thread, log nothing and leave hits on record.
 */
using System.Numerics;
using Engine;
using Xunit;

namespace Game.Tests.Combat;

public sealed class SteadyStateAllocationTests : BulletFixture
{
    [Theory]
    [InlineData(移动类型.线)]
    [InlineData(移动类型.静止)]
    [InlineData(移动类型.环绕)]
    public void Flying_and_hitting_bullets_allocate_nothing_per_frame(移动类型 kind)
    {
        var (attr, line) = BouncingArena();
        if (kind == 移动类型.线) Fire(line, at: new Vector2(0, 2));
        else Fire(Node(attr, kind, speed: 20f, count: 5), at: Vector2.Zero);
        // These ten steps run before the first reading, so what the shot allocates while starting
        // up stays out of the measured twenty.
        Step(10);
        // The doubles record into lists; give them room so only the game's own allocations count.
        foreach (var e in World.FindAll<DummyEnemy>()) e.Hits.Capacity = 10000;
        Player.Heals.Capacity = 10000;

        long before = GC.GetAllocatedBytesForCurrentThread();
        Step(20);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Empty(Logs);
        Assert.Equal(0, bytes);
        Assert.True(World.FindAll<DummyEnemy>().Sum(e => e.Hits.Count) > 0);
    }
}
