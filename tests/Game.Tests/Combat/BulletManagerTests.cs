/*
 * Checks how BulletManager turns one attack node into bullets: how many, which way they leave,
 * what they copy from the attack record, and when nothing may spawn. Tests build a node, often
 * with Spread, pass it to Fire, and read each bullet's direction from its movement data. The aim
 * depends on the case: the gun direction, the player for attacks on the player layer, or the
 * muzzle's own rotation when the muzzle is tagged as a bullet. Spread is then laid around that
 * aim, except for static bullets.
 */
using System.Numerics;
using Engine;
using Xunit;

namespace Game.Tests.Combat;

public sealed class BulletManagerTests : BulletFixture
{
    /// <summary>
    /// Reads the stored flight direction, not the object's rotation, and can be negative, as in
    /// -16.
    /// </summary>
    static float Angle(BulletMono b) => Mathf.AngleOf(b.Movement._MoveStruct.方向);

    /// <summary>
    /// Brings an angle into 0 to 360, with 360 excluded, so ring angles compare exactly: -90
    /// becomes 270. The last modulo is needed because -0.0001 becomes 359.9999, which rounds to 360
    /// and must read as 0.
    /// </summary>
    static float Whole(float degrees) => MathF.Round((degrees % 360f + 360f) % 360f, 3) % 360f;

    static 节点属性 Spread(int count, float angle, bool even)
    {
        var node = Node(Attr(持续时间: 5f) with { 散射角度 = angle }, speed: 1f, count: count);
        node.移动属性.均匀散射 = even;
        return node;
    }

    /// <summary>
    /// The step is 40 / 5 = 8 degrees, centred on the aim, so the outer bullets leave at 16 degrees
    /// either side and not at 20.
    /// </summary>
    [Fact]
    public void Five_even_bullets_over_40_degrees_leave_8_degrees_apart()
    {
        var bullets = Fire(Spread(5, 40f, true));
        Assert.Equal(new[] { -16f, -8f, 0f, 8f, 16f }, bullets.Select(b => MathF.Round(Angle(b), 3)));
        Assert.All(bullets, b => Assert.Equal(Muzzle.position2D, b.transform.position2D));
        Assert.All(bullets, b => Assert.Same(Muzzle, b.Movement.FollowTarget));
    }

    [Fact]
    public void One_even_bullet_leaves_straight()
    {
        Assert.Equal(0f, Angle(Assert.Single(Fire(Spread(1, 40f, true)))), 4);
    }

    /// <summary>
    /// Half of 30 is 15, plus a little for rounding. The count of distinct angles keeps the test
    /// from passing when the bullets all leave the same way.
    /// </summary>
    [Fact]
    public void Uneven_spread_stays_within_half_the_angle_either_side()
    {
        var bullets = Fire(Spread(40, 30f, false));
        Assert.All(bullets, b => Assert.InRange(Angle(b), -15.001f, 15.001f));
        Assert.True(bullets.Select(Angle).Distinct().Count() > 30);
    }

    /// <summary>
    /// The gun direction has length 2 on purpose: its angle counts, not its length.
    /// </summary>
    [Fact]
    public void Line_bullets_follow_the_gun_direction()
    {
        CombatHooks.GunDirection = () => new Vector2(0, 2);
        Assert.Equal(90f, Angle(Assert.Single(Fire(Spread(1, 0f, true)))), 3);
    }

    /// <summary>
    /// Four bullets are 360 / 4 = 90 degrees apart. The arms are read after a step, and four
    /// distinct ones prove that no two bullets share a pivot.
    /// </summary>
    [Fact]
    public void Four_orbit_bullets_form_an_even_ring_each_on_its_own_pivot()
    {
        var node = Node(Attr(持续时间: 5f), 移动类型.环绕, speed: 0f, count: 4);
        var bullets = Fire(node);
        Assert.Equal(new[] { 0f, 90f, 180f, 270f }, bullets.Select(b => Whole(Angle(b))));
        Step();
        Assert.Equal(4, bullets.Select(b => b.Movement._rotateArm).Distinct().Count());
        Assert.Equal(new[] { 0f, 90f, 180f, 270f }, bullets.Select(b => Whole(b.Movement._rotateArm.transform.eulerZ)));
    }

    /// <summary>
    /// Targeting the player layer is what makes this an enemy attack. The player is straight above
    /// the muzzle, so the aim is 90 degrees, and 20 / 3 = 6.667 separates the three bullets.
    /// </summary>
    [Fact]
    public void An_enemy_attack_aims_at_the_player_from_the_firing_point_spread_included()
    {
        var node = Spread(3, 20f, true);
        node.子弹属性.作用对象 = Layers.GetMask("Player");
        Player.transform.position2D = new Vector2(5, 5);
        var bullets = Fire(node, at: new Vector2(5, 0));
        Assert.Equal(new[] { 90f - 6.667f, 90f, 90f + 6.667f }, bullets.Select(b => MathF.Round(Angle(b), 3)));
    }

    [Fact]
    public void A_bullet_fired_by_a_bullet_flies_on_along_the_firing_bullet()
    {
        var node = Spread(1, 0f, true);
        // Without the bullet rule the shot would head for the player, who stands far below,
        // instead of along the muzzle's 30 degrees.
        node.子弹属性.作用对象 = Layers.GetMask("Player"); // the bullet rule overrides the enemy aim
        Muzzle.gameObject.Tag = BulletTemplates.BulletTag;
        Muzzle.eulerZ = 30f;
        Assert.Equal(30f, Angle(Assert.Single(Fire(node))), 3);
    }

    /// <summary>
    /// A muzzle angle of exactly 0 is the special case: the direction is drawn as a whole number
    /// from Rng, here scripted to give 123.
    /// </summary>
    [Fact]
    public void A_bullet_fired_by_a_bullet_flying_along_plus_x_gets_a_random_whole_degree()
    {
        Rng.Source = new ScriptedRandom().QueueInt(123);
        Muzzle.gameObject.Tag = BulletTemplates.BulletTag;
        Muzzle.eulerZ = 0f;
        Assert.Equal(123f, Angle(Assert.Single(Fire(Spread(1, 0f, true)))), 3);
    }

    /// <summary>
    /// The 90 degree spread is set to show that it is ignored: both bullets point straight up, in
    /// their movement data and in their transforms.
    /// </summary>
    [Fact]
    public void Static_bullets_face_the_aim_without_spread()
    {
        CombatHooks.GunDirection = () => Vector2.UnitY;
        var bullets = Fire(Node(Attr() with { 散射角度 = 90 }, 移动类型.静止, count: 2));
        Step();
        Assert.All(bullets, b => Assert.Equal(Vector2.UnitY, b.Movement._MoveStruct.方向));
        Assert.All(bullets, b => Assert.True(Vector2.Distance(Vector2.UnitY, b.transform.right) < 1e-4f, "faces the aim"));
    }

    /// <summary>
    /// Each row breaks one condition and keeps the other two valid, so a failure points to the
    /// check that is missing.
    /// </summary>
    [Theory]
    [InlineData(GameState.Pause, 3, 移动类型.线)]
    [InlineData(GameState.Over, 3, 移动类型.线)]
    [InlineData(GameState.Running, 0, 移动类型.线)]
    [InlineData(GameState.Running, -1, 移动类型.线)]
    [InlineData(GameState.Running, 3, 移动类型.None)]
    public void Nothing_is_spawned_when_not_running_without_bullets_or_without_movement(GameState state, int count, 移动类型 kind)
    {
        GameManager.Instance.GameState = state;
        Assert.Empty(Fire(Node(Attr(), kind, count: count)));
    }

    /// <summary>
    /// The exception must come before any object is made, so the world holds no bullets although
    /// two were asked for.
    /// </summary>
    [Fact]
    public void An_invalid_movement_kind_spawns_nothing_and_names_the_field()
    {
        var ex = Assert.Throws<ArgumentOutOfRangeException>(() => Fire(Node(Attr(), (移动类型)5, count: 2)));
        Assert.Equal("_移动类型", ex.ParamName);
        Assert.Empty(World.FindAll<BulletMono>());
    }

    [Fact]
    public void The_attack_record_is_not_changed_and_each_bullet_gets_the_node_attributes()
    {
        var record = With(技能触发时机.命中时触发, new ProbeEffect());
        record.ChangeEffectData(new 击退Data { 击退距离 = 1 });
        var bullets = Fire(Node(Attr(攻击力: 42) with { 最大持续时间 = 9f }, count: 2), record);

        Assert.Single(record.触发效果列表);
        Assert.Single(record.效果数据列表);
        // Stays empty because the node's attributes go into each bullet's own copy of the record.
        // Writing them here would leak them into the next attack that uses it.
        Assert.Empty(record.Components);
        Assert.All(bullets, b =>
        {
            Assert.Equal(42, b.Attribute._子弹属性.攻击力);
            // The node asks for 9 but the bullet gets 6, so this value is not taken over as it
            // stands.
            Assert.Equal(6f, b.Attribute._子弹属性.最大持续时间);
            Assert.Single(b.bullet.触发效果列表);
            Assert.Equal(1f, b.bullet.GetEffectData<击退Data>().击退距离);
        });
    }

    /// <summary>
    /// No template is installed for this kind, so the fallback one is used. A collision mask of 0
    /// means the bullet layer collides with no layer.
    /// </summary>
    [Fact]
    public void Each_bullet_kind_takes_its_own_pooled_template_on_the_bullet_layer()
    {
        var bullets = Fire(Node(Attr(), count: 1));
        var go = bullets[0].gameObject;
        Assert.Equal(Layers.Bullet, go.layer);
        Assert.Equal(BulletTemplates.Fallback.名字, go.Name);
        Assert.NotNull(bullets[0].render);
        Assert.Equal(0, Physics2D.GetLayerCollisionMask(Layers.Bullet));
    }

    /// <summary>
    /// The pool is filled first because reused bullets start inside the spawn call, so each spawn
    /// effect fires the next bullet before the previous call returns. Without a limit that
    /// recursion would not end.
    /// </summary>
    [Fact]
    public void A_spawn_effect_that_fires_a_bullet_carrying_itself_nests_only_so_deep()
    {
        var far = new Vector2(30, 30);
        var warm = Fire(Node(Attr(), 移动类型.静止, count: 300), at: far);
        Step();
        foreach (var b in warm) b.BulletEndPlay();
        Step(12); // 300 ended bullets wait in the pool: each reuse starts inline

        var record = new Bullet();
        // The effect fires the very record it is added to on the next line, which closes the loop.
        var spawner = new 生成新子弹 { _节点属性 = Node(Attr(), 移动类型.静止), _Bullet = record };
        record.AddEffect(new 触发效果节点(技能触发时机.生成时触发, spawner));
        var made = Fire(Node(Attr(), 移动类型.静止), record, at: far);

        // Each nesting level adds one bullet, so the count equals the limit.
        Assert.Equal(BulletManager.MaxSpawnNesting, made.Count);
        Assert.Contains(Logs, l => l.Level == LogLevel.Warning && l.Text.Contains("nested"));
    }
}
