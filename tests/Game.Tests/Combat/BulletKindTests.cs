/*
 * Checks the bullet kinds that behave differently from a plain flying bullet: lasers, trails, a
 * death pool and delayed effects. Typically a test installs a template for the kind, fires one
 * bullet through BulletManager, steps the frames by hand, then reads the hit times kept by the
 * targets or the state of the bullet. Timing ranges rest on a frame of 0.05 s, so 20 steps make
 * one second. Tests of a second life end the bullet, put it back in the pool and fire again,
 * expecting the same object.
 */
using System.Numerics;
using Engine;
using Xunit;

namespace Game.Tests.Combat;

public sealed class BulletKindTests : KindFixture
{
    const 子弹枚举 LaserKind = 子弹枚举.激光子弹;
    const 子弹枚举 TrailKind = 子弹枚举.流水轨迹;

    /// <summary>
    /// The template is installed before firing because the interval (milliseconds) comes from it,
    /// while the size goes into the bullet's attributes. Single and IsType make a caller fail here
    /// if the shot yields anything but one laser.
    /// </summary>
    激光子弹 Laser(int interval, float size = 1f)
    {
        Install(LaserKind, new 子弹模板 { 名字 = "测试激光", 大小 = 0.15f, 形态 = 子弹形态.激光, 间隔毫秒 = interval });
        return Assert.IsType<激光子弹>(Assert.Single(Fire(Node(Unlimited(LaserKind, size), 移动类型.静止), at: Origin)));
    }

    /// <summary>
    /// Uses the loaded content directory instead of test templates. The three delayed kinds are
    /// told apart by the effect object on their 延迟触发 component, not by the type of the bullet.
    /// </summary>
    [Fact]
    public void The_content_builds_each_kind_as_its_own_bullet_object()
    {
        Assert.True(ConfigManager.Instance.TryLoad(ContentLoader.DefaultDirectory));
        Assert.IsType<拖尾Bullet>(Fire(Node(Unlimited(子弹枚举.流水轨迹)))[0]);
        Assert.IsType<死亡水潭Bullet>(Fire(Node(Unlimited(子弹枚举.幽冥之潭), 移动类型.静止))[0]);
        Assert.IsType<激光子弹>(Fire(Node(Unlimited(子弹枚举.激光子弹), 移动类型.静止))[0]);
        Assert.IsType<红色警示圈延迟>(Fire(Node(Unlimited(子弹枚举.怪物延迟子弹), 移动类型.静止))[0].GetComponent<延迟触发>().延迟效果);
        Assert.IsType<延迟地刺>(Fire(Node(Unlimited(子弹枚举.巍然石刺), 移动类型.静止))[0].GetComponent<延迟触发>().延迟效果);
        Assert.IsType<矩形延迟>(Fire(Node(Unlimited(子弹枚举.巡游地龙), 移动类型.静止))[0].GetComponent<延迟触发>().延迟效果);
        // Compares the exact type, so a subclass such as 拖尾Bullet would fail here.
        Assert.Equal(typeof(BulletMono), Fire(Node(Unlimited(子弹枚举.烈焰飞矢)))[0].GetType());
    }

    /// <summary>
    /// At size 2 the beam is 60 long, or 30 per unit of scale. The targets stand 6 units inside and
    /// 6 units beyond that end.
    /// </summary>
    [Theory]
    [InlineData(54f, true)]
    [InlineData(66f, false)]
    public void A_laser_reaches_its_length_times_the_object_scale(float at, bool hit)
    {
        var target = Timed(Origin + new Vector2(at, 0));
        var laser = Laser(100, size: 2f);
        Step(); // a new object starts its life before its first frame
        Assert.Equal(60f, laser.激光实际长度, 3);
        Step(4);
        Assert.Equal(hit, target.HitTimes.Count > 0);
    }

    /// <summary>
    /// A target just hit is not hit again until another one has been hit in between, so a lone
    /// enemy takes a single hit however long the beam lasts. With two in the beam, each hit on one
    /// frees the other.
    /// </summary>
    [Fact]
    public void One_enemy_in_the_beam_is_hit_once_two_are_both_hit_every_interval()
    {
        var lone = Timed(Origin + new Vector2(5, 0));
        Laser(100);
        Step(20); // 1 s: about ten passes
        Assert.Single(lone.HitTimes);

        var second = Timed(Origin + new Vector2(8, 0));
        Step(20);
        Assert.InRange(second.HitTimes.Count, 9, 11);
        // Takes off the one hit from the first second, when this enemy was alone.
        Assert.InRange(lone.HitTimes.Count - 1, 9, 11);
    }

    /// <summary>
    /// Zero and negative intervals must not stall the loop or run it endlessly within a frame: ten
    /// steps give about ten passes, with one frame of slack either way.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-50)]
    public void A_laser_without_a_positive_interval_fires_once_a_frame(int interval)
    {
        var a = Timed(Origin + new Vector2(3, 0));
        var b = Timed(Origin + new Vector2(6, 0));
        Laser(interval);
        Step(10);
        // Each pass hits both; alternation lets them be hit again next pass.
        Assert.InRange(a.HitTimes.Count, 9, 11);
        Assert.InRange(b.HitTimes.Count, 9, 11);
    }

    /// <summary>
    /// The old loop would wake 1 s after the first shot, while the second life's next pass is due 1
    /// s after the reissue, at least four frames (0.2 s) later. That gap lets the test tell a
    /// leftover pass from a proper one.
    /// </summary>
    [Fact]
    public void A_laser_stops_within_one_interval_of_its_end_and_never_fires_into_the_next_life()
    {
        var a = Timed(Origin + new Vector2(3, 0));
        var b = Timed(Origin + new Vector2(6, 0));
        var first = Laser(1000);
        float start = Time.time;
        Step(4);
        EndAndPool(first);
        int before = a.HitTimes.Count + b.HitTimes.Count;
        Assert.Equal(2, before); // the pass at the start only

        // Handed out again (same object) before the old loop's wait is over.
        var second = Laser(1000);
        // The stale-loop check means nothing unless the pool really hands back the same object.
        Assert.Same(first, second);
        float reissued = Time.time;
        Step(30); // past the old loop's wake-up at start + 1 s and the new loop's next pass
        var all = a.HitTimes.Concat(b.HitTimes).Where(t => t > reissued + 0.01f).ToList();
        // Only the new life's passes, at reissued + 1 s (± a frame); nothing near start + 1 s.
        Assert.All(all, t => Assert.InRange(t - reissued, 0.95f, 1.1f));
        Assert.DoesNotContain(a.HitTimes.Concat(b.HitTimes), t => MathF.Abs(t - (start + 1f)) < 0.06f);
    }

    /// <summary>
    /// The decoys lie on the probe's own ray, so its cast overwrites the shared hits buffer with
    /// them. A laser that read the buffer while dealing its hits would strike decoys after the
    /// first target.
    /// </summary>
    [Fact]
    public void A_laser_snapshots_its_ray_hits_before_the_first_hit_runs_effects()
    {
        var decoys = Enumerable.Range(0, 3).Select(i => Timed(new Vector2(-30 + i, -30))).ToList();
        var targets = Enumerable.Range(0, 3).Select(i => Timed(Origin + new Vector2(2 + 2 * i, 0))).ToList();
        var probe = new ProbeEffect
        {
            // An on-hit effect that casts into the same shared buffer.
            Body = (_, _) => Physics2D.Raycast(new Vector2(-31, -30), Vector2.UnitX, 10f, GameManager.Instance.hits, StaticType.EnemyLayer),
        };
        Install(LaserKind, new 子弹模板 { 名字 = "测试激光", 大小 = 0.15f, 形态 = 子弹形态.激光, 间隔毫秒 = 1000 });
        Fire(Node(Unlimited(LaserKind), 移动类型.静止), With(技能触发时机.命中时触发, probe), Origin);
        Step();
        // The on-hit effect runs once for the whole pass, although three targets are hit.
        Assert.Single(probe.Runs);
        Assert.All(targets, t => Assert.Single(t.HitTimes));
        Assert.All(decoys, d => Assert.Empty(d.HitTimes));
    }

    /// <summary>
    /// Time is 15 divided by speed: 15/30 = 0.5 s and 15/5 = 3 s, whatever the current time. For
    /// zero, negative or tiny speeds the current time is kept; 15/1e-40 would overflow a float to
    /// infinity.
    /// </summary>
    [Theory]
    [InlineData(30f, 1f, 0.5f)]
    [InlineData(5f, 1f, 3f)]
    [InlineData(0f, 0.5f, 0.5f)]
    [InlineData(-5f, 0.5f, 0.5f)]
    [InlineData(1e-40f, 0.5f, 0.5f)]
    public void The_trail_time_covers_fifteen_units_and_stays_finite_when_stopped(float speed, float current, float expected) =>
        Assert.Equal(expected, 拖尾Bullet.TrailTime(speed, current), 4);

    拖尾Bullet TrailBullet(float speed)
    {
        Install(TrailKind, new 子弹模板 { 名字 = "测试拖尾", 大小 = 0.25f, 形态 = 子弹形态.拖尾 });
        return Assert.IsType<拖尾Bullet>(Assert.Single(Fire(Node(Unlimited(TrailKind), speed: speed), at: Origin)));
    }

    [Fact]
    public void A_trail_whose_bullet_stops_keeps_its_time_and_fades()
    {
        var b = TrailBullet(30f);
        Step(4);
        Assert.Equal(0.5f, b.Trail.time, 4);
        Assert.True(b.GetTrailPos().count > 2);

        b.Movement._MoveStruct.子弹速度百分比 = -10000; // stands still
        // One second is twice the 0.5 s trail time, so the points laid in flight have expired and
        // at most one is left.
        Step(20);
        Assert.Equal(0.5f, b.Trail.time, 4);
        Assert.True(b.GetTrailPos().count <= 1);
    }

    [Fact]
    public void A_trail_reports_at_most_a_hundred_points_and_starts_empty_in_each_life()
    {
        var b = TrailBullet(0.5f); // 30 s of trail
        // The bullet moves 0.025 units a frame, well above this distance, so 110 frames lay more
        // than the 100 points that GetTrailPos may report.
        b.Trail.minVertexDistance = 0.001f;
        Step(110);
        Assert.True(b.Trail.positionCount > 100);
        var (points, count) = b.GetTrailPos();
        Assert.Equal(100, count);
        Assert.Equal(b.Trail.GetPosition(0), points[0]);

        EndAndPool(b);
        var again = TrailBullet(30f);
        Assert.Same(b, again);
        Assert.Equal(0, again.GetTrailPos().count);
        Step();
        Assert.Equal(1, again.GetTrailPos().count);
    }

    /// <summary>
    /// The radius follows the bullet's size of 2; the template's 0.8 does not enter into it.
    /// </summary>
    [Fact]
    public void A_death_pool_spreads_its_particles_over_its_size()
    {
        Install(子弹枚举.幽冥之潭, new 子弹模板 { 名字 = "测试水潭", 大小 = 0.8f, 形态 = 子弹形态.死亡水潭 });
        var pool = Assert.IsType<死亡水潭Bullet>(Assert.Single(Fire(Node(Unlimited(子弹枚举.幽冥之潭, 2f), 移动类型.静止), at: Origin)));
        Step();
        Assert.Equal(2f, pool._particleSystem.shapeRadius);
    }
}
