using System.Numerics;
using Engine;
using Xunit;

namespace Game.Tests.Arena;

public sealed class ArenaAllocationTests : ArenaFixture
{
    [Fact]
    public void Walking_enemies_and_the_wave_timer_allocate_nothing_per_frame()
    {
        AtWave(6);
        var names = ConfigManager.Instance._怪物列表.Enemies.Values.SelectMany(l => l).ToList();
        var enemies = new List<EnemyBase>();
        for (int i = 0; i < 30; i++)
            enemies.Add(SpawnEnemyAt(names[i % names.Count], new Vector3(i - 15f, 20f, 0f)));
        // Skills count down every step but start none here: a skill's start is an event, not a frame's work.
        foreach (var e in enemies) e.bCanSkill = false;
        Step(10);
        // Child bodies (turret pods) come a moment after their parent and carry skills of their own.
        foreach (var e in World.FindAll<EnemyBase>()) e.bCanSkill = false;
        Step(20);

        long before = GC.GetAllocatedBytesForCurrentThread();
        Step(20);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Empty(Logs);
        Assert.Equal(0, bytes);
        Assert.True(World.FindAll<直行能转弯>().Count(m => m.Speed > 0f) > 20);
        Assert.NotEmpty(World.FindAll<蛇形移动>());
    }
}
