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
        for (int i = 0; i < 10; i++) Enemy(new Vector2(i * 1.5f - 7f, 0f), 0.6f);
        Wall(new Vector2(0, 6), new Vector2(30, 1));
        Wall(new Vector2(0, -6), new Vector2(30, 1));
        Wall(new Vector2(15, 0), new Vector2(1, 13));
        Wall(new Vector2(-15, 0), new Vector2(1, 13));
        var attr = Attr(攻击力: 10, 作用对象: StaticType.EnemyLayer | StaticType.WallLayer) with
        {
            无限命中次数 = true, 能弹射 = 弹射修改.能弹射, 弹射对象 = StaticType.WallLayer,
            无法暴击 = false, 暴击率 = 3000, 暴击伤害 = 5000, 吸血 = 500, 伤害比例 = 2000, 持续时间 = 5f,
        };
        var line = Node(attr, speed: 12f, count: 30);
        line.子弹属性.散射角度 = 360f;
        line.移动属性.均匀散射 = true;
        if (kind == 移动类型.线) Fire(line, at: new Vector2(0, 2));
        else Fire(Node(attr, kind, speed: 20f, count: 5), at: Vector2.Zero);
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
