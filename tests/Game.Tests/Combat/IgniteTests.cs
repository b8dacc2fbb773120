/*
 * Checks the timing, stacking, renewal and removal of the ignite buff. Each test adds the buff to
 * a spawned character, advances frames of 0.25 s and reads the recorded hits, so four frames make
 * one tick interval. Health is set high where the character must outlive the ticks and to exactly
 * one tick where it must die.
 */
using Xunit;

namespace Game.Tests.Combat;

public sealed class IgniteTests : CombatFixture
{
    const float Dt = 0.25f;

    static 点燃Buff Ignite(float seconds = 10f) => new()
    {
        Buff类型 = BuffType.计时, 持续时间 = seconds, 层数 = 1, 最大层数 = 3, 基础伤害 = 10,
        delayTime = 0.75f, // authored timers are dropped by the copy
    };

    [Fact]
    public void The_first_tick_comes_on_the_first_frame_then_one_a_second_with_no_context()
    {
        var c = Spawn<TestCharacter>();
        c.Health = 1000;
        c.BuffComponent.AddBuff(Ignite());

        Frames(1, Dt);
        Assert.Equal(new[] { (10, false, 0) }, c.Hits);
        // Frames two to four reach 1 s, still only 0.75 s after the first tick. The fifth frame
        // completes the interval.
        Frames(3, Dt);
        Assert.Single(c.Hits);
        Frames(1, Dt);
        Assert.Equal(2, c.Hits.Count);
    }

    /// <summary>
    /// The tick is 10 x min(adds, 3), doubled only under 落日之焰: four adds give 30, or 60 with that
    /// mark, and another mark leaves it at 30.
    /// </summary>
    [Theory]
    [InlineData(1, 羁绊类型.None, 10)]
    [InlineData(2, 羁绊类型.None, 20)]
    [InlineData(4, 羁绊类型.None, 30)]
    [InlineData(4, 羁绊类型.落日之焰, 60)]
    [InlineData(4, 羁绊类型.生命之泉, 30)]
    public void Stacks_grow_to_the_cap_and_a_fire_mark_doubles_the_tick(int adds, 羁绊类型 mark, int expectedTick)
    {
        var c = Spawn<TestCharacter>();
        c.Health = 100000;
        if (mark != 羁绊类型.None) c.BuffComponent.AddBuff(new 元素标记 { Buff类型 = BuffType.永久, 羁绊类型 = mark });
        c.BuffComponent.AddBuff(Ignite());
        Frames(1, Dt); // first tick at one stack
        for (int i = 1; i < adds; i++) c.BuffComponent.AddBuff(Ignite());

        Frames(4, Dt); // the timer runs on through the re-adds: next tick a second after the first
        Assert.Equal(expectedTick, c.Hits[^1].atk);
    }

    [Fact]
    public void A_re_add_restarts_the_time()
    {
        var c = Spawn<TestCharacter>();
        c.Health = 100000;
        c.BuffComponent.AddBuff(Ignite(1f));
        Frames(3, Dt);
        c.BuffComponent.AddBuff(Ignite(1f));
        // At 1.5 s the first second is long over, so the buff survives only through the renewal at
        // 0.75 s. It ends one frame later, at 1.75 s.
        Frames(3, Dt);
        Assert.True(c.BuffComponent.HasBuff(typeof(点燃Buff)));
        Frames(1, Dt);
        Assert.False(c.BuffComponent.HasBuff(typeof(点燃Buff)));
        Assert.Equal(1, Waiting(点燃Buff.DefaultTemplate));
    }

    [Fact]
    public void A_killing_tick_stops_the_walk_over_the_emptied_buff_list()
    {
        var c = Spawn<TestCharacter>();
        // Equal to one tick of base damage, so the first tick kills.
        c.Health = 10;
        var before = new CountingBuff.Counts();
        // Ticked after the ignite (the walk runs from the last buff to the first).
        c.BuffComponent.AddBuff(new CountingBuff { Buff类型 = BuffType.永久, C = before });
        c.BuffComponent.AddBuff(new 冰冻Buff { Buff类型 = BuffType.计时, 持续时间 = 5f });
        c.BuffComponent.AddBuff(Ignite());

        Frames(1, Dt);

        Assert.True(c.bDead);
        Assert.Equal(1, c.DeadCalls);
        Assert.Empty(c.BuffComponent.Buffs);
        // The counting buff was removed by the death but not ticked: the walk must stop once the
        // list is emptied beneath it, or it would index buffs that are gone.
        Assert.Equal((0, 1), (before.Tick, before.Remove));
        Assert.Equal(1, Waiting(点燃Buff.DefaultTemplate));
        Assert.Equal(1, Waiting(冰冻Buff.DefaultTemplate));
        Assert.DoesNotContain(Logs, l => l.Level == Engine.LogLevel.Error);

        // More than a full interval passes, so a tick surviving the death would show as a second
        // hit.
        Frames(5, Dt);
        Assert.Single(c.Hits);
    }

    [Fact]
    public void An_enemy_s_fire_is_scaled_by_its_collider()
    {
        var e = Spawn<TestEnemy>();
        e.Health = 1000;
        // Set before the buff is added, since the scale is checked without a frame in between.
        e.Radius = 1.5f;
        e.BuffComponent.AddBuff(Ignite());
        var fire = Assert.Single(Live(点燃Buff.DefaultTemplate));
        Assert.Equal(1.5f, fire.transform.localScale.X);
    }
}
