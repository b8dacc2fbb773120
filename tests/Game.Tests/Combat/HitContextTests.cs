/*
 * Checks which target list on-hit effects see when a bullet hits several enemies, and that hitting
 * costs no allocation. The first two tests park a still bullet far from the enemies and call
 * TakeDamage by hand, which fixes the order of hits. The last one lets bullets bounce through an
 * arena and measures the thread's allocated bytes.
 */
using System.Numerics;
using Engine;
using Xunit;

namespace Game.Tests.Combat;

public sealed class HitContextTests : BulletFixture
{
    /// <summary>
    /// Unlimited hits keep the bullet alive through several hits dealt by hand.
    /// </summary>
    static 子弹属性 Strong(int atk) => Attr(攻击力: atk) with { 无限命中次数 = true };

    // A still bullet parked away from everything, used to deal hits by hand.
    BulletMono Shooter(Bullet record)
    {
        var b = Assert.Single(Fire(Node(Strong(100), 移动类型.静止), record, at: new Vector2(40, 40)));
        Step();
        return b;
    }

    [Fact]
    public void A_waiting_shipped_effect_keeps_its_own_hits_context_while_later_hits_reuse_theirs()
    {
        var extra = new 造成伤害 { 执行结构体 = new DoEffectStruct { 延迟执行 = true, 延迟时间 = 0.1f } };
        var b = Shooter(With(技能触发时机.命中时触发, extra));
        var first = Enemy(new Vector2(-40, 40));
        var second = Enemy(new Vector2(-40, 44));
        b.Damage.TakeDamage(first, b.Attribute);
        b.Damage.TakeDamage(second, b.Attribute);
        // Twelve steps of 0.05 s are well past the 0.1 s delay. Each enemy then has its direct hit
        // and its delayed one; if the second hit overwrote the first one's context, the delayed
        // hit would land on the wrong enemy.
        Step(12);
        Assert.Equal(2, first.Hits.Count);
        Assert.Equal(2, second.Hits.Count);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)] // behind a shipped wrapper
    public void An_effect_of_another_assembly_gets_a_list_of_its_own_to_keep(bool wrapped)
    {
        var probe = new ProbeEffect();
        EffectBase effect = wrapped ? new 概率执行 { 执行概率 = 9999, _effect = probe } : probe;
        var b = Shooter(With(技能触发时机.命中时触发, effect));
        var first = Enemy(new Vector2(-40, 40));
        var second = Enemy(new Vector2(-40, 44));
        b.Damage.TakeDamage(first, b.Attribute);
        b.Damage.TakeDamage(second, b.Attribute);
        // The lists are read only after both hits, so a reused list would show the second enemy in
        // both runs.
        Assert.Same(first, probe.Runs[0].List[0]);
        Assert.Same(second, probe.Runs[1].List[0]);
        Assert.NotSame(probe.Runs[0].List, probe.Runs[1].List);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void Hits_that_run_shipped_on_hit_effects_allocate_nothing_per_frame(bool edit, bool extraHit)
    {
        var (_, line) = BouncingArena();
        var record = new Bullet();
        if (edit) With(技能触发时机.命中时触发, new 唯快不破(), record);
        if (extraHit) With(技能触发时机.命中时触发, new 造成伤害(), record);
        Fire(line, record, at: new Vector2(0, 2));
        // Warms up first, so one-time allocations fall outside the measured steps.
        Step(10);
        // Room is reserved beforehand because a growing record list would itself count as
        // allocation.
        foreach (var e in World.FindAll<DummyEnemy>()) e.Hits.Capacity = 10000;
        Player.Heals.Capacity = 10000;

        long before = GC.GetAllocatedBytesForCurrentThread();
        Step(20);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Empty(Logs);
        Assert.Equal(0, bytes);
        // Guards against passing in an arena where nothing is hit; hits from the warm-up count
        // too.
        Assert.True(World.FindAll<DummyEnemy>().Sum(e => e.Hits.Count) > 0);
    }
}
