/*
 * Covers effects that steer, stop, teleport or spin a live bullet. Each test fires one bullet
 * through Live, sets its direction, life or surroundings, and then either calls DoEffect once or
 * hangs the effect on the frame trigger and lets the world step. Effects scaled by time read the
 * length of the latest step, so World.Step runs before the direct call. Random effects are
 * repeated in a loop and judged by bounds and spread instead of exact values.
 */
using System.Numerics;
using Engine;
using Xunit;

namespace Game.Tests.Weapon.Effects;

/// <summary>The effects that change how and where a live bullet moves.</summary>
public sealed class MovementEffectTests : LiveEffectFixture
{
    /// <summary>
    /// The share is min(1, 2 × dt), so 0.25 s gives 0.5 and 0.8 s is capped at 1. The blend is
    /// linear and not renormalised: halfway the direction is (0.5, 0.5).
    /// </summary>
    [Theory]
    [InlineData(1f / 60f, 1f / 30f)]
    [InlineData(0.25f, 0.5f)]
    [InlineData(0.5f, 1f)]
    [InlineData(0.8f, 1f)]
    public void Cluster_movement_moves_the_direction_twice_the_frame_time_toward_the_cluster_direction(float dt, float t)
    {
        var b = Live();
        M(b).方向 = Vector2.UnitX;
        b.bullet.ChangeEffectData(new 集束Data { 方向 = Vector2.UnitY });
        // Sets the frame time the effect reads. The effect is not on the bullet's record, so the
        // step itself does not run it.
        World.Step(dt);

        new 集束移动().DoEffect(b.bullet, NoContext);

        Assert.Equal(1f - t, M(b).方向.X, 5);
        Assert.Equal(t, M(b).方向.Y, 5);
    }

    [Fact]
    public void Cluster_movement_without_a_cluster_direction_leaves_the_flight_alone()
    {
        var b = Live(kind: 移动类型.线, record: With(技能触发时机.帧刷新触发, new 集束移动()));
        Step(10);
        // Missing data must not act as a zero direction: blending toward zero would shorten this
        // vector.
        Assert.Equal(1f, M(b).方向.Length(), 4);
        Assert.True(b.transform.position.X > 30f);
    }

    [Fact]
    public void Bullets_that_store_the_aim_at_spawn_bend_toward_it_every_frame()
    {
        var record = With(技能触发时机.生成时触发, new 初始化集束方向());
        With(技能触发时机.帧刷新触发, new 集束移动(), record);
        CombatHooks.GunDirection = () => Vector2.UnitY;
        Muzzle.eulerZ = 0f;
        var b = Live(kind: 移动类型.线, record: record);
        // Set after the spawn effect has stored the upward aim, so only the per-frame effect can
        // turn the bullet from +x to +y.
        M(b).方向 = Vector2.UnitX;

        Step(20);

        Assert.True(M(b).方向.Y > 0.9f, $"direction {M(b).方向}");
    }

    /// <summary>
    /// The acceleration is -speed / (life / 2): 10 / 1 gives -10, and 6 / 1.5 gives -4.
    /// </summary>
    [Theory]
    [InlineData(10f, 2f, -10f)]
    [InlineData(6f, 3f, -4f)]
    public void Boomerang_stops_the_bullet_at_half_its_remaining_life(float speed, float life, float acceleration)
    {
        var b = Live(kind: 移动类型.线, speed: speed);
        A(b).持续时间 = life;
        new 回旋().DoEffect(b.bullet, NoContext);
        Assert.Equal(acceleration, M(b).加速度, 5);
    }

    [Fact]
    public void Boomerang_on_a_bullet_without_life_left_keeps_its_acceleration()
    {
        var b = Live(kind: 移动类型.线);
        // Half of a zero life would be the divisor, so the effect has to leave the bullet as it is
        // instead of producing an infinite value.
        A(b).持续时间 = 0f;
        new 回旋().DoEffect(b.bullet, NoContext);
        Assert.Equal(0f, M(b).加速度);
        Assert.True(float.IsFinite(M(b).子弹速度));
    }

    [Fact]
    public void Turn_back_puts_a_flying_bullet_back_on_its_shooter()
    {
        var b = Live(kind: 移动类型.线, at: new Vector2(10, 10));
        Step(5);
        Assert.Same(Muzzle, b.Movement.FollowTarget);
        // Moved after the shot, so the expected place shows that the effect reads the shooter's
        // present position and not the point of firing.
        Muzzle.position2D = new Vector2(-5, 3);

        new 折返().DoEffect(b.bullet, NoContext);

        Assert.Equal(new Vector2(-5, 3), b.transform.position2D);
    }

    [Theory]
    [InlineData(移动类型.环绕)]
    [InlineData(移动类型.静止)]
    public void Turn_back_leaves_orbiting_and_standing_bullets_where_they_are(移动类型 kind)
    {
        var b = Live(kind: kind);
        var at = b.transform.position2D;
        Muzzle.position2D = new Vector2(-5, 3);
        new 折返().DoEffect(b.bullet, NoContext);
        Assert.Equal(at, b.transform.position2D);
    }

    [Fact]
    public void Random_direction_turns_by_a_whole_number_of_degrees_and_keeps_the_length()
    {
        var b = Live(kind: 移动类型.线);
        var angles = new HashSet<int>();
        for (int i = 0; i < 20; i++)
        {
            var before = M(b).方向;
            new 随机方向().DoEffect(b.bullet, NoContext);
            var after = M(b).方向;
            float turn = Mathf.AngleOf(after) - Mathf.AngleOf(before);
            // Brings the signed difference into 0 to 359: -90 becomes 270. The last modulo catches
            // a value such as 359.7 that rounds up to 360.
            int whole = (int)MathF.Round(((turn % 360f) + 360f) % 360f) % 360;
            // The remainder measures the distance to the nearest full turn, so -90 against 270
            // counts as 0 and only a fraction of a degree would show.
            Assert.Equal(0f, MathF.Abs(MathF.IEEERemainder(turn - whole, 360f)), 2);
            Assert.Equal(before.Length(), after.Length(), 4);
            angles.Add(whole);
        }
        // More than five different angles in 20 runs rules out a fixed turn.
        Assert.True(angles.Count > 5);
    }

    [Fact]
    public void Random_position_without_seek_lands_inside_the_arena_less_the_bullet_size_and_faces_plus_x()
    {
        CombatHooks.ArenaHalfSize = () => 20f;
        var b = Live();
        // Shrinks the allowed half size from 20 to 19, the bound checked below.
        b.BulletSize = 1f;
        float maxX = 0f, maxY = 0f;
        for (int i = 0; i < 200; i++)
        {
            b.transform.eulerZ = 45f;
            new 随机位置().DoEffect(b.bullet, NoContext);
            var p = b.transform.position;
            Assert.InRange(p.X, -19f, 19f);
            Assert.InRange(p.Y, -19f, 19f);
            Assert.Equal(0f, p.Z);
            Assert.Equal(0f, b.transform.eulerZ, 4);
            maxX = MathF.Max(maxX, MathF.Abs(p.X));
            maxY = MathF.Max(maxY, MathF.Abs(p.Y));
        }
        // Without this, an effect that always chose the centre would pass the range checks.
        Assert.True(maxX > 15f && maxY > 15f);
    }

    [Fact]
    public void Random_position_with_seek_jumps_onto_a_target_in_reach_and_stays_without_one()
    {
        var b = Live(at: new Vector2(30, 30));
        var effect = new 随机位置 { 索敌 = true, LayerMask = StaticType.EnemyLayer };

        // No enemy exists yet, so the seek finds nothing and must not fall back to a random place.
        new 随机位置 { 索敌 = true, LayerMask = StaticType.EnemyLayer }.DoEffect(b.bullet, NoContext);
        Assert.Equal(new Vector2(30, 30), b.transform.position2D);

        Enemy(new Vector2(40, 35));
        effect.DoEffect(b.bullet, NoContext);
        Assert.Equal(new Vector2(40, 35), b.transform.position2D);
    }

    [Theory]
    [InlineData(2f, 1.5f, true)]
    [InlineData(2f, 0f, false)]
    public void A_unit_within_range_counts_the_bullets_own_bonus_radius(float radius, float own, bool jumps)
    {
        // The enemy's near edge is 3.2 - 0.1 = 3.1 away: out of reach for a radius of 2, within
        // reach for 2 + 1.5 = 3.5.
        var b = Live(at: new Vector2(30, 30));
        Enemy(new Vector2(33.2f, 30), radius: 0.1f);
        if (own != 0f) b.bullet.ChangeEffectData(new 随机范围内单位数据 { 半径 = own });

        new 随机范围内单位 { _随机范围内单位数据 = new() { 半径 = radius, _单位枚举 = 单位枚举.敌人 } }.DoEffect(b.bullet, NoContext);

        Assert.Equal(jumps ? new Vector2(33.2f, 30) : new Vector2(30, 30), b.transform.position2D);
    }

    [Fact]
    public void A_unit_within_range_of_the_player_kind_seeks_the_player()
    {
        Player.transform.position2D = new Vector2(31, 31);
        var b = Live(at: new Vector2(30, 30));
        // This enemy is nearer than the player and also within 3, so a jump to the player shows
        // that the kind decides and not the distance.
        Enemy(new Vector2(30.5f, 30));
        new 随机范围内单位 { _随机范围内单位数据 = new() { 半径 = 3f, _单位枚举 = 单位枚举.玩家 } }.DoEffect(b.bullet, NoContext);
        Assert.Equal(new Vector2(31, 31), b.transform.position2D);
    }

    [Fact]
    public void Seek_steers_a_line_bullet_toward_an_enemy_every_frame()
    {
        var seek = new 索敌 { _索敌Data = new 索敌Data { 索敌范围 = 30f, 索敌类型 = StaticType.EnemyLayer } };
        var b = Live(kind: 移动类型.线, speed: 5f, record: With(技能触发时机.帧刷新触发, seek), at: new Vector2(30, 30));
        // Level flight at the start, with the enemy straight above and 15 away, means any upward
        // part of the direction comes from seeking.
        M(b).方向 = Vector2.UnitX;
        Enemy(new Vector2(30, 45));
        Step(20);
        Assert.True(M(b).方向.Y > 0.5f, $"direction {M(b).方向}");
    }

    [Fact]
    public void Rotating_the_bullet_root_spins_it_without_changing_its_flight()
    {
        var b = Live();
        M(b).方向 = Vector2.UnitY;
        b.transform.eulerZ = 0f;
        World.Step(0.5f);
        // Read after the step, so only the effect's own turn is compared: 90 × 0.5 s = 45 degrees.
        float before = b.transform.eulerZ;
        new 旋转子弹根节点 { rotateSpeed = 90f }.DoEffect(b.bullet, NoContext);
        Assert.Equal(before + 45f, b.transform.eulerZ, 3);
        Assert.Equal(Vector2.UnitY, M(b).方向);
        Assert.Equal(10f, new 旋转().rotateSpeed);
        Assert.Equal(10f, new 旋转子弹根节点().rotateSpeed);
    }

    [Fact]
    public void Rotating_the_sprite_spins_the_sprites_transform_by_speed_times_frame_time()
    {
        var b = Live();
        Assert.NotNull(b.render);
        World.Step(0.5f);
        // The local angle is used because this effect turns the sprite's own transform: 30 × 0.5 s
        // = 15 degrees.
        float sprite = b.render.transform.localEulerZ;
        new 旋转 { rotateSpeed = 30f }.DoEffect(b.bullet, NoContext);
        Assert.Equal(sprite + 15f, b.render.transform.localEulerZ, 3);
    }
}
