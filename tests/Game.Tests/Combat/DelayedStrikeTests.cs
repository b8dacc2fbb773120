/*
 * Tests bullets that show a warning first and strike after a delay. Strike installs a template for
 * the wanted shape, fires one still bullet and steps a frame; the test then calls 开始延迟效果 with the
 * delay. When the delay is over, the shape deals a forced hit to the targets in its area, and the
 * bullet ends after a further stay. The later tests cover what happens when the bullet ends early
 * or its pooled object is already in a new life.
 */
using System.Numerics;
using Engine;
using Xunit;

namespace Game.Tests.Combat;

public sealed class DelayedStrikeTests : KindFixture
{
    const 子弹枚举 Kind = 子弹枚举.怪物延迟子弹;

    BulletMono Strike(子弹形态 shape, float radius = 0.5f, float after = 0.5f, float distance = 4f, Bullet record = null, Vector2? at = null)
    {
        // The template has to be installed before firing, because the bullet gets its shape and
        // sizes from it. The shape is part of the name, which keeps the names of different shapes
        // apart.
        Install(Kind, new 子弹模板 { 名字 = "测试" + shape, 大小 = radius, 形态 = shape, 延迟距离 = distance, 消亡延迟时间 = after });
        var b = Assert.Single(Fire(Node(Quiet(), 移动类型.静止), record, at ?? Origin));
        Step(); // a new object starts before its first frame
        return b;
    }

    // A static bullet that deals nothing by contact: only the forced strike hits.
    static 子弹属性 Quiet()
    {
        var a = Unlimited(Kind);
        // Without this the bullet would hurt a target by touching it, and the recorded hit times
        // would say nothing about the strike.
        a.无命中伤害 = true;
        return a;
    }

    [Fact]
    public void A_warning_circle_strikes_at_its_delay_and_its_bullet_ends_after_the_stay()
    {
        var target = Timed(Origin + new Vector2(0.3f, 0));
        var b = Strike(子弹形态.红色警示圈延迟, after: 0.5f);
        var shape = Assert.IsType<红色警示圈延迟>(b.GetComponent<延迟触发>().延迟效果);
        // Taken just before the delay starts, so the times below are measured from the same frame.
        float start = Time.time;
        b.GetComponent<延迟触发>().开始延迟效果(1.5f);
        Assert.False(shape.子弹.enabled);
        Assert.True(shape.警示圈.enabled);

        Step(20);
        Assert.Empty(target.HitTimes);
        // The percent shows the progress of the warning; it must be past half but not above 1
        // while the strike is still pending.
        Assert.InRange(shape.警示圈.GetFloat(Shader.Percent), 0.5f, 1f);
        Assert.True(StepUntil(() => target.HitTimes.Count > 0, 40));
        // Within the frame that reaches the delay.
        Assert.InRange(target.HitTimes[0] - start, 1.5f - 1e-3f, 1.5f + Dt + 1e-3f);
        Assert.True(shape.子弹.enabled);
        Assert.False(shape.警示圈.enabled);
        Assert.False(b.bDead);

        Assert.True(StepUntil(() => b.bDead, 40));
        // The stay is added to the delay: 1.5 s + 0.5 s = 2.0 s, with one frame of leeway because
        // ends fall on frames.
        Assert.InRange(Time.time - start, 2.0f - 1e-3f, 2.0f + Dt + 1e-3f);
        Assert.Single(target.HitTimes);
    }

    [Theory]
    [InlineData(2.4f, true)]  // within 2 units plus the sweep's radius
    [InlineData(2.6f, false)]
    public void A_rectangle_reaches_distance_times_the_bullet_size_plus_its_radius(float x, bool hit)
    {
        // The reach is 4 × 0.5 = 2 plus the radius 0.5, so 2.5. With its own radius of 0.05 the
        // target begins at 2.35 and is hit, or at 2.55 and is missed.
        var target = Timed(Origin + new Vector2(x, 0), radius: 0.05f);
        var b = Strike(子弹形态.矩形延迟, radius: 0.5f, distance: 4f);
        var shape = Assert.IsType<矩形延迟>(b.GetComponent<延迟触发>().延迟效果);
        b.GetComponent<延迟触发>().开始延迟效果(0.5f);
        Assert.Equal(new Vector3(4f, 1f, 1f), shape.SpriteRenderer.transform.localScale);
        // The sprite is placed by its centre, so half of the length 4 puts its near end on the
        // bullet.
        Assert.Equal(new Vector3(2f, 0f, 0f), shape.SpriteRenderer.transform.localPosition);
        // The drawn rectangle covers the sweep: 4 × 0.5 long, from the bullet outward.
        Assert.Equal(2f, shape.SpriteRenderer.DrawnWorldSize.X, 3);
        Step(12);
        Assert.Equal(1f, shape.SpriteRenderer.GetFloat(Shader.Percent), 3);
        Assert.Equal(hit, target.HitTimes.Count == 1);
    }

    [Fact]
    public void A_spike_grows_from_nothing_and_hits_everyone_on_it_once_with_effects_on_the_first_only()
    {
        var targets = Enumerable.Range(0, 3).Select(i => Timed(Origin + new Vector2(-0.3f + 0.3f * i, 0), 0.1f)).ToList();
        var probe = new ProbeEffect();
        var b = Strike(子弹形态.延迟地刺, radius: 0.5f, record: With(技能触发时机.命中时触发, probe));
        var shape = Assert.IsType<延迟地刺>(b.GetComponent<延迟触发>().延迟效果);
        b.GetComponent<延迟触发>().开始延迟效果(1f);
        // The spike starts at scale zero and reaches full size with the strike, so its size serves
        // as the warning.
        Assert.Equal(Vector3.Zero, shape.SpriteRenderer.transform.localScale);
        Step(10);
        Assert.All(targets, t => Assert.Empty(t.HitTimes));
        Step(12);
        Assert.Equal(Vector3.One, shape.SpriteRenderer.transform.localScale);
        Assert.All(targets, t => Assert.Single(t.HitTimes)); // forced: dealt despite no-hit-damage
        // Three targets are hit but the on-hit effect runs once, so effects do not multiply with
        // the number of targets.
        Assert.Single(probe.Runs);
    }

    [Fact]
    public void A_strike_snapshots_its_targets_before_the_first_runs_effects()
    {
        // The decoys stand far from the strike, where only the effect's own query finds them. If
        // the strike read its targets from the shared buffer while hitting, that query would swap
        // decoys in after the first hit.
        var decoys = Enumerable.Range(0, 3).Select(i => Timed(new Vector2(-30 + 0.2f * i, -30), 0.1f)).ToList();
        var targets = Enumerable.Range(0, 3).Select(i => Timed(Origin + new Vector2(-0.3f + 0.3f * i, 0), 0.1f)).ToList();
        var probe = new ProbeEffect
        {
            // An on-hit effect that queries into the same shared buffer.
            Body = (_, _) => Physics2D.OverlapCircle(new Vector2(-30, -30), 1f, GameManager.Instance.collider2Ds, StaticType.EnemyLayer),
        };
        var b = Strike(子弹形态.红色警示圈延迟, record: With(技能触发时机.命中时触发, probe));
        b.GetComponent<延迟触发>().开始延迟效果(0.2f);
        Step(6);
        Assert.Single(probe.Runs);
        Assert.All(targets, t => Assert.Single(t.HitTimes));
        Assert.All(decoys, d => Assert.Empty(d.HitTimes));
    }

    [Fact]
    public void A_strike_whose_bullet_ended_early_still_lands_in_that_life()
    {
        var target = Timed(Origin + new Vector2(0.2f, 0));
        var b = Strike(子弹形态.红色警示圈延迟);
        b.GetComponent<延迟触发>().开始延迟效果(0.4f);
        Step(2);
        // Ends the bullet two frames into the 0.4 s delay. Its object has not been handed out
        // again, so the strike still belongs to this life.
        b.BulletEndPlay();
        Step(10);
        Assert.Single(target.HitTimes);
    }

    [Fact]
    public void A_telegraph_and_its_end_wait_leave_a_later_life_of_the_pooled_bullet_alone()
    {
        var target = Timed(Origin + new Vector2(0.2f, 0));
        var first = Strike(子弹形态.红色警示圈延迟, after: 0.5f);
        var shape = (红色警示圈延迟)first.GetComponent<延迟触发>().延迟效果;
        float start = Time.time;
        first.GetComponent<延迟触发>().开始延迟效果(1.2f);
        Step(2);
        EndAndPool(first);

        // Handed out again at the same spot before the old strike (1.2 s) and end (1.7 s) are due.
        var second = Assert.Single(Fire(Node(Quiet(), 移动类型.静止), null, Origin));
        Assert.Same(first, second);
        // The new life shows its own sprite, not the old telegraph.
        Assert.True(shape.子弹.enabled);
        Assert.False(shape.警示圈.enabled);

        // Waits until 2.2 s, well past both old times of 1.2 s and 1.7 s, so that a leftover
        // strike or end would have shown.
        StepUntil(() => Time.time - start > 2.2f, 60);
        Assert.Empty(target.HitTimes);          // the old strike did not land in the new life
        Assert.False(second.bDead);             // the old end wait did not end it
        Assert.Equal(0f, shape.警示圈.GetFloat(Shader.Percent));
    }
}
