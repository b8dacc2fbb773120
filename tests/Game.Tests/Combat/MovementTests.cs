/*
 * Checks how bullets move and what they hit on the way: orbits around a pivot, straight and
 * turning flight, bounces, homing and the boomerang. Shoot fires one bullet and steps once, so its
 * first frame of 0.05 s has already run when a test takes over, and frame counts must include it.
 * Tests then step the world, or call Update or SuoDi directly to isolate one decision. State is
 * read from the movement struct, the pivot and the transform, and hits from the enemies' records.
 */
using System.Numerics;
using Engine;
using Xunit;

namespace Game.Tests.Combat;

public sealed class MovementTests : BulletFixture
{
    static float Angle(Vector2 v) => Mathf.AngleOf(v);

    BulletMono Shoot(节点属性 node, Vector2 at, Bullet record = null)
    {
        var b = Assert.Single(Fire(node, record, at: at));
        Step();
        return b;
    }

    /// <summary>
    /// Up to speed 50 the radius is a fifth of the speed. Beyond that it grows less: 65 gives 11,
    /// not 13.
    /// </summary>
    [Theory]
    [InlineData(40f, 8f)]
    [InlineData(50f, 10f)]
    [InlineData(65f, 11f)]
    [InlineData(0f, 0f)]
    public void Orbit_radius_by_speed(float v, float r) => Assert.Equal(r, BulletMovement.GetRadiusBySpeed(v), 5);

    /// <summary>
    /// 300 degrees x 0.05 s = 15 per frame. None turns the same way as 逆时针.
    /// </summary>
    [Theory]
    [InlineData(环绕方向.None, 15f)]
    [InlineData(环绕方向.逆时针, 15f)]
    [InlineData(环绕方向.顺时针, -15f)]
    public void An_orbit_at_speed_20_turns_300_degrees_per_second(环绕方向 way, float perFrame)
    {
        var node = Node(Attr(持续时间: 5f), 移动类型.环绕, speed: 20f);
        node.移动属性.旋转方向 = way;
        var b = Shoot(node, Vector2.Zero);
        var pivot = b.Movement._rotateArm.transform;
        // Comparing two later frames leaves out whatever angle the first frame set.
        float before = pivot.localEulerZ;
        Step();
        Assert.Equal(perFrame, pivot.localEulerZ - before, 3);
        Assert.Same(pivot, b.transform.parent);
        Assert.Equal(4f, b.transform.localPosition.X, 4); // r(20)
    }

    [Fact]
    public void An_invalid_orbit_direction_is_an_out_of_range_error_in_that_frame()
    {
        var b = Shoot(Node(Attr(), 移动类型.环绕, speed: 20f), Vector2.Zero);
        b.Movement._MoveStruct.旋转方向 = (环绕方向)3;
        // Update is called directly so that the exception reaches the assertion.
        Assert.Throws<ArgumentOutOfRangeException>(() => b.Movement.Update(0.05f));
    }

    [Fact]
    public void The_pivot_follows_the_shooter_until_it_is_gone()
    {
        // Speed 0 gives radius 0, so the test looks at the pivot's own position alone.
        var b = Shoot(Node(Attr(持续时间: 5f), 移动类型.环绕, speed: 0f), Vector2.Zero);
        var pivot = b.Movement._rotateArm;
        Muzzle.position2D = new Vector2(3, 1);
        Step();
        Assert.Equal(new Vector2(3, 1), pivot.transform.position2D);

        // An inactive shooter counts as gone, and the link is dropped for good: reactivating and
        // moving it must not pull the pivot along again.
        Muzzle.gameObject.SetActive(false);
        Step();
        Assert.False(pivot.bfollow);
        Muzzle.gameObject.SetActive(true);
        Muzzle.position2D = new Vector2(9, 9);
        Step();
        Assert.Equal(new Vector2(3, 1), pivot.transform.position2D);
    }

    [Fact]
    public void The_pivot_goes_back_to_the_pool_without_the_bullet_when_the_life_ends()
    {
        var b = Shoot(Node(Attr(持续时间: 5f), 移动类型.环绕, speed: 20f), Vector2.Zero);
        var pivot = b.Movement._rotateArm;
        b.BulletEndPlay();
        Assert.False(pivot.gameObject.activeSelf);
        // The bullet has to be detached before the pivot is pooled, or the pivot's next user would
        // carry it along.
        Assert.Equal(0, pivot.transform.childCount);
        Assert.Null(b.Movement._rotateArm);
        Assert.Null(b.Movement.FollowTarget);
    }

    [Fact]
    public void A_bullet_switched_to_orbit_while_alive_takes_its_pivot()
    {
        // Starts as a line bullet, so no pivot was taken at the start of its life; the movement
        // has to fetch one when it sees the new kind.
        var b = Shoot(Node(Attr(持续时间: 5f), speed: 20f), new Vector2(10, 10));
        b.Movement._MoveStruct._移动类型 = 移动类型.环绕;
        Step(3);
        Assert.NotNull(b.Movement._rotateArm);
        Assert.Same(b.Movement._rotateArm.transform, b.transform.parent);
        Assert.DoesNotContain(Logs, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void A_turning_line_bullet_turns_its_angle_every_frame()
    {
        var node = Node(Attr(持续时间: 5f), speed: 1f);
        node.移动属性.转向角度 = 2f;
        var b = Shoot(node, new Vector2(-10, 10)); // one frame moved
        Step(2);
        // One frame in Shoot and two here, at 2 degrees each.
        Assert.Equal(6f, Angle(b.Movement._MoveStruct.方向), 3);
        Assert.Equal(6f, b.transform.eulerZ, 3);
    }

    [Fact]
    public void The_speed_percentage_floors_at_minus_10000_and_the_bullet_stands_still()
    {
        var node = Node(Attr(持续时间: 5f), speed: 10f);
        node.移动属性.子弹速度百分比 = -8000;
        node.移动属性.速度百分比变化速度 = -5000;
        var b = Shoot(node, new Vector2(-10, 10));
        // With the frame in Shoot this is 0.4 s: -8000 - 5000 x 0.4 = -10000. Five more frames
        // would give -11250 without the floor, and the bullet would start to fly backwards.
        Step(7); // 0.4 s
        Assert.Equal(-10000, b.Movement._MoveStruct.子弹速度百分比);
        var at = b.transform.position2D;
        Step(5);
        Assert.Equal(-10000, b.Movement._MoveStruct.子弹速度百分比);
        Assert.Equal(at, b.transform.position2D);
    }

    [Fact]
    public void A_bullet_with_speed_0_keeps_its_facing()
    {
        // The gun points up, so a bullet that took its facing from the shot would read 90 degrees.
        CombatHooks.GunDirection = () => Vector2.UnitY;
        var still = Shoot(Node(Attr(持续时间: 5f), speed: 0f), new Vector2(-10, 10));
        var moving = Shoot(Node(Attr(持续时间: 5f), speed: 5f), new Vector2(-10, 14));
        Assert.Equal(0f, still.transform.eulerZ, 3);
        Assert.Equal(90f, moving.transform.eulerZ, 3);
    }

    /// <summary>
    /// A bullet past the edge goes to 20 - 0.5 - 0.1 = 19.4, a little further in than its own size
    /// needs. Each axis is handled separately and keeps its sign, and a point inside is left alone.
    /// </summary>
    [Theory]
    [InlineData(20.1f, 0f, 19.4f, 0f)]
    [InlineData(-20.1f, 0f, -19.4f, 0f)]
    [InlineData(0f, 20.1f, 0f, 19.4f)]
    [InlineData(20.1f, -20.1f, 19.4f, -19.4f)]
    [InlineData(3f, 4f, 3f, 4f)]
    public void A_bullet_bounced_off_a_wall_is_put_back_inside_the_arena(float x, float y, float cx, float cy)
    {
        var p = BulletMovement.ClampIntoArena(new Vector2(x, y), 0.5f, 20f);
        Assert.Equal(cx, p.X, 4);
        Assert.Equal(cy, p.Y, 4);
    }

    [Fact]
    public void A_bouncing_bullet_reflects_off_the_wall_and_may_hit_the_same_enemy_again()
    {
        // The wall is in both masks: the bullet must be able to touch it as well as bounce off it.
        var wallMask = StaticType.WallLayer;
        var attr = Attr(持续时间: 5f, 作用对象: StaticType.EnemyLayer | wallMask) with
        {
            能弹射 = 弹射修改.能弹射, 弹射对象 = wallMask, 无限命中次数 = true,
        };
        Wall(new Vector2(6f, 0f), new Vector2(1f, 4f));
        var enemy = Enemy(new Vector2(3f, 0f), 0.2f);
        var b = Shoot(Node(attr, speed: 10f), Vector2.Zero);

        Assert.True(StepUntil(() => b.Movement._MoveStruct.方向.X < 0f, 40));
        // The enemy stands between the start and the wall, so it was hit once on the way out. The
        // second hit is possible only because the bounce lets the same enemy be hit again.
        Assert.Single(enemy.Hits);
        Assert.True(StepUntil(() => enemy.Hits.Count == 2, 40));
        Assert.Equal(new Vector2(-1, 0), b.Movement._MoveStruct.方向);
    }

    [Fact]
    public void A_bullet_bouncing_off_an_enemy_it_is_inside_hits_it_once_and_flies_out()
    {
        var attr = Attr(命中次数: 3, 持续时间: 5f, 作用对象: StaticType.EnemyLayer) with
        {
            能弹射 = 弹射修改.能弹射, 弹射对象 = StaticType.EnemyLayer,
        };
        // A point-blank shot: the bullet starts inside the body and a step does not take it out.
        var enemy = Enemy(new Vector2(1f, 0f), 2f);
        // At speed 4 a step covers 0.2, while the body reaches from -1 to 3. The bullet therefore
        // stays inside for several frames after turning, each a chance for a wrong second hit or a
        // second bounce.
        var b = Shoot(Node(attr, speed: 4f), Vector2.Zero);

        Assert.True(StepUntil(() => enemy.Hits.Count > 0, 40));
        Step(40);
        Assert.Single(enemy.Hits);
        Assert.True(b.Movement._MoveStruct.方向.X < 0f, "it flies back out the way it came");
        Assert.True(b.transform.position.X < -1.25f, "and leaves the body");
    }

    [Fact]
    public void A_target_exactly_behind_is_approached_by_5_degree_turns_whose_sign_follows_its_id()
    {
        var b = Shoot(Node(Attr(持续时间: 5f), speed: 0f), Vector2.Zero);
        var target = Enemy(new Vector2(-5f, 0f));
        var seek = new 索敌Data { 索敌范围 = 10f, 索敌类型 = StaticType.EnemyLayer };
        var m = b.Movement;
        // Clears the search wait, so the next call looks for a target immediately.
        m._索敌间隔 = 0f;
        m.SuoDi(seek);

        int id = target.gameObject.InstanceId;
        Assert.Same(target.gameObject, m._索敌目标);
        // At 180 degrees neither side is shorter, so the id picks one: odd positive ids turn by
        // +5, others by -5. The choice is stable, so the bullet does not waver.
        Assert.Equal(id > 0 && id % 2 == 1 ? 5f : -5f, Angle(m._MoveStruct.方向), 3);
        Assert.Equal(0.1f, m._索敌间隔);

        m.SuoDi(seek); // waits out its 0.1 s
        Assert.Equal(id > 0 && id % 2 == 1 ? 5f : -5f, Angle(m._MoveStruct.方向), 3);
    }

    [Fact]
    public void Homing_forgets_the_last_collider_only_once_the_bullet_has_left_it()
    {
        var b = Shoot(Node(Attr(持续时间: 5f) with { 无限命中次数 = true }, 移动类型.静止), Vector2.Zero);
        var enemy = Enemy(Vector2.Zero);
        var m = b.Movement;
        Step();
        Assert.Same(enemy.GetComponent<CircleCollider2D>(), b.Damage._lastCollider2D);

        m._索敌间隔 = 0f;
        // The default data finds no target, which leaves only the handling of the remembered
        // collider to observe.
        m.SuoDi(default);
        Assert.NotNull(b.Damage._lastCollider2D);

        enemy.transform.position2D = new Vector2(8, 0);
        // The query works on collider positions, which must catch up with the moved transform
        // before the next search.
        Physics2D.SyncTransforms();
        m._索敌间隔 = 0f;
        m.SuoDi(default);
        Assert.Null(b.Damage._lastCollider2D);
    }

    [Fact]
    public void A_static_bullet_without_hit_damage_hits_nothing_but_an_orbiting_one_reports_contacts()
    {
        var enemy = Enemy(Vector2.Zero, 3f);
        var attr = Attr(持续时间: 5f, 命中次数: 10) with { 无命中伤害 = true };
        var still = Shoot(Node(attr, 移动类型.静止), Vector2.Zero);
        Step(2);
        // The hit count serves as a contact counter here: it stays at 10 for the still bullet and
        // drops for the orbiting one, though neither deals damage.
        Assert.Equal(10, still.Attribute._子弹属性.命中次数);

        // Speed 5 gives an orbit radius of 1, well inside the enemy's 3.
        var orbit = Shoot(Node(attr, 移动类型.环绕, speed: 5f), Vector2.Zero);
        Step(2);
        Assert.True(orbit.Attribute._子弹属性.命中次数 < 10);
        Assert.Empty(enemy.Hits);
    }

    [Fact]
    public void Every_overlapping_enemy_is_hit_even_when_the_first_hit_queries_again()
    {
        var a = Enemy(new Vector2(0f, 0.1f));
        var c = Enemy(new Vector2(0f, -0.1f));
        var far = Enemy(new Vector2(20f, 20f));
        var far2 = Enemy(new Vector2(20f, 20.5f));
        // An on-hit effect that searches elsewhere, overwriting the shared query buffer.
        var search = new ProbeEffect
        {
            Body = (_, _) => Physics2D.OverlapCircle(new Vector2(20, 20), 1f, GameManager.Instance.collider2Ds, StaticType.EnemyLayer),
        };
        var attr = Attr(攻击力: 3, 命中次数: 10) with { 持续时间 = 5f };
        Shoot(Node(attr, 移动类型.静止), Vector2.Zero, With(技能触发时机.命中时触发, search));

        // Both overlapping enemies must be hit although the effect of the first hit has already
        // refilled the shared buffer with the far pair. Reading on from that buffer would hit
        // those instead.
        Assert.Single(a.Hits);
        Assert.Single(c.Hits);
        Assert.Empty(far.Hits);
        Assert.Empty(far2.Hits);
        Assert.Single(search.Runs); // only the first collider runs the effects
    }

    [Fact]
    public void A_line_bullet_hits_the_first_enemy_on_its_path()
    {
        var near = Enemy(new Vector2(1.2f, 0f), 0.3f);
        var farther = Enemy(new Vector2(1.6f, 0f), 0.3f);
        // At speed 40 one frame covers 2 units and passes both enemies, so the nearest must be
        // chosen along the path and not at the end point.
        var b = Shoot(Node(Attr(攻击力: 4), speed: 40f), Vector2.Zero);
        Assert.Single(near.Hits);
        Assert.Empty(farther.Hits);
        Assert.True(b.bDead);
    }

    [Fact]
    public void An_invalid_movement_kind_is_an_out_of_range_error_in_that_frame()
    {
        var b = Shoot(Node(Attr(), speed: 1f), new Vector2(-10, 10));
        b.Movement._MoveStruct._移动类型 = (移动类型)9;
        Assert.Throws<ArgumentOutOfRangeException>(() => b.Movement.Update(0.05f));
    }

    [Fact]
    public void A_boomerang_hits_what_it_meets_on_its_way_back()
    {
        var b = Shoot(Node(Attr(持续时间: 2f, 命中次数: 3), speed: 10f), Vector2.Zero, With(技能触发时机.生成时触发, new 回旋()));
        Step(24); // past the turn at 1 s, about 5 units out and coming back
        Assert.True(b.transform.position2D.X > 3.5f);
        // Placed only once the bullet is already beyond it, so the hit can only come from the way
        // back.
        var e = Enemy(new Vector2(2f, 0f));
        Step(14);
        Assert.Single(e.Hits);
        Assert.True(b.transform.position2D.X < 2f);
    }
}
