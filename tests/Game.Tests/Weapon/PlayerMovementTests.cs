/*
 * Puts a player in an arena with a pit and checks where it goes and where its gun points. The
 * constructor builds the pit and starts a running wave, since walking, pulling and firing depend
 * on that state. PlayerAt sets the speed and places the player, Hold presses keys, GunOn attaches
 * a gun, and Step then moves the game on by Dt, 0.05 s a step. Expected positions follow from
 * speed × steps × Dt, so a change of the step length or the default speed changes the numbers.
 */
using System.Numerics;
using Engine;
using Xunit;

namespace Game.Tests.Weapon;

/// <summary>Walking by keys and stick inside the arena, the pit's pull, the dash and the gun's aim.</summary>
public sealed class PlayerMovementTests : BuildFixture
{
    readonly 深渊 _pit;

    public PlayerMovementTests()
    {
        // A pit of the arena's default size: half-size 40, pull radius 12 at no difficulty.
        _pit = new GameObject("Pit").AddComponent<深渊>();
        LevelManager.Instance.LevelStart = true;
        LevelManager.Instance.remainTime = 1000f;
        Running();
    }

    BarePlayer PlayerAt(Vector2 at, float speed = 5f)
    {
        // The speed goes into the stats before the player is made, so that the player is built
        // with it.
        SetStats(Stats() with { 移动速度 = speed });
        var p = NewPlayer();
        p.当前血量 = 100f;
        p.transform.position2D = at;
        return p;
    }

    void Hold(params KeyCode[] keys)
    {
        foreach (var k in keys) World.Input.SetKey(k, true);
    }

    [Fact]
    public void Walking_keys_move_the_player_at_its_speed_whatever_the_diagonal()
    {
        var p = PlayerAt(new Vector2(20f, 20f));
        Hold(KeyCode.D, KeyCode.W);
        Step(); // the key is read from the next frame on
        var before = p.transform.position2D;
        Step(4);
        var moved = p.transform.position2D - before;
        // Four steps at speed 5 cover 5 × 4 × 0.05 = 1 unit along the diagonal, about 0.707 on
        // each axis. Without normalising the two keys the length would be 1.41.
        Assert.Equal(5f * 4 * Dt, moved.Length(), 4);
        Assert.Equal(moved.X, moved.Y, 5);
        Assert.Equal(Vector3.Normalize(new Vector3(1, 1, 0)), p.Forward);
    }

    [Fact]
    public void Against_the_east_wall_the_northward_part_keeps_full_speed()
    {
        // The radius is 1, so the eastern limit for the centre is 39 and the player starts past
        // it. It must be neither pushed back nor moved further east.
        var p = PlayerAt(new Vector2(39.5f, 20f)); // beyond 40 − Radius
        Hold(KeyCode.D, KeyCode.W);
        Step();
        var before = p.transform.position2D;
        Step(2);
        var after = p.transform.position2D;
        Assert.Equal(before.X, after.X);
        // The northward part is not the diagonal's 0.707 share: with the eastward part removed,
        // two steps give the full 5 × 2 × 0.05 = 0.5. Forward follows the movement that is left,
        // not the keys.
        Assert.Equal(5f * 2 * Dt, after.Y - before.Y, 4);
        Assert.Equal(new Vector3(0, 1, 0), p.Forward);
    }

    [Fact]
    public void Without_a_running_wave_the_keys_do_nothing()
    {
        var p = PlayerAt(new Vector2(20f, 20f));
        // The game state stays Running; the wave flag alone is switched off, and that must be
        // enough to stop walking.
        LevelManager.Instance.LevelStart = false;
        Hold(KeyCode.A);
        Step(3);
        Assert.Equal(new Vector2(20f, 20f), p.transform.position2D);
    }

    [Theory]
    [InlineData(6f, 0f, GameState.Running, true)]   // inside the 12-unit pit
    [InlineData(13f, 0f, GameState.Running, false)] // outside it
    [InlineData(6f, 0f, GameState.Pause, false)]    // between waves
    [InlineData(0f, 0f, GameState.Running, false)]  // the very centre: no direction to pull along
    public void The_pit_pulls_toward_the_centre_at_a_third_of_the_speed_only_inside_during_a_running_game(float x, float y, GameState state, bool pulled)
    {
        Assert.Equal(12f, _pit.深渊半径, 4);
        var p = PlayerAt(new Vector2(x, y), speed: 6f);
        GameManager.Instance.GameState = state;
        Step(2);
        // At speed 6 the pull is 2 units a second, so two steps take x from 6 to 5.8. At the
        // centre the offset has length zero, and normalising it would give NaN instead of a
        // position.
        var expected = pulled ? new Vector2(x - 6f / 3f * 2 * Dt, y) : new Vector2(x, y);
        Assert.Equal(expected.X, p.transform.position2D.X, 4);
        Assert.Equal(expected.Y, p.transform.position2D.Y, 4);
    }

    /// <summary>
    /// The cost is paid at exactly 10, which leaves 0. With 9.5 the dash is refused, the energy is
    /// kept, the dash skill does not run and a tip is shown. Unlimited fire dashes without paying.
    /// </summary>
    [Theory]
    [InlineData(9.5f, 模式类型.标准模式, 9.5f, false)]
    [InlineData(10f, 模式类型.标准模式, 0f, true)]
    [InlineData(10f, 模式类型.无限火力, 10f, true)]
    public void A_dash_costs_ten_energy_except_in_unlimited_fire(float energy, 模式类型 mode, float left, bool dashed)
    {
        LevelManager.Instance._模式类型 = mode;
        var p = PlayerAt(new Vector2(20f, 0f));
        p.剩余能量值 = energy;
        int skills = 0;
        p.AddPlayerSkill(PlayerSkillType.穿梭时触发, new Skill(() => skills++));

        p.开始次元穿梭();

        Assert.Equal(left, p.剩余能量值);
        Assert.Equal(dashed, p.次元穿梭中);
        Assert.Equal(dashed ? 1 : 0, skills);
        Assert.Equal(dashed ? Array.Empty<string>() : new[] { Player.次元穿梭能量不足 }, Tips);
    }

    [Fact]
    public void A_dash_toward_a_wall_stops_one_radius_before_its_surface()
    {
        var wall = new GameObject("Wall") { layer = Layers.Wall };
        wall.transform.position2D = new Vector2(30f, 0f);
        // The box is 4 wide around x = 30, so its near side is at 28. A player of radius 1 coming
        // from 25 has to stop with its centre at 27.
        wall.AddComponent<BoxCollider2D>().size = new Vector2(4f, 20f); // surface at x = 28, 3 ahead
        var p = PlayerAt(new Vector2(25f, 0f), speed: 8f); // clear of the pit's pull
        p.Forward = new Vector3(1, 0, 0);
        p.剩余能量值 = 50f;
        Step();

        p.开始次元穿梭();
        // Twelve steps are 0.6 s, longer than the half second of the dash, so the position read
        // below is the final one.
        Step(12);

        Assert.Equal(27f, p.transform.position.X, 3);
        Assert.Equal(0f, p.transform.position.Y, 3);
    }

    [Fact]
    public void A_dash_passes_through_danger_for_half_a_second_and_is_free_again_a_tenth_later()
    {
        var p = PlayerAt(new Vector2(20f, 0f));
        p.剩余能量值 = 50f;
        int layer = p.gameObject.layer;
        p.Forward = new Vector3(0, 1, 0);

        p.开始次元穿梭();
        // The dash moves the player to the default layer at once, before any step, and the
        // original layer has to be kept so that it can be put back.
        Assert.Equal(Layers.Default, p.gameObject.layer);
        p.BeAttacked(10, false, new List<object>());
        Assert.Equal(100f, p.当前血量); // no damage while dashing

        p.开始次元穿梭(); // already dashing: nothing
        // The second call must not pay again: 50 minus one cost of 10 leaves 40.
        Assert.Equal(40f, p.剩余能量值);

        Step(6); // 0.3 s: grown back from the shrink, layer restored
        Assert.Equal(layer, p.gameObject.layer);
        Assert.True(p.次元穿梭中);
        // Eleven steps have run in all. The dash ended at 0.5 s but the next one is allowed from
        // 0.6 s, so the two flags differ here for a moment.
        Step(5); // 0.55 s
        Assert.False(p.次元穿梭中);
        Assert.False(p.可以次元穿梭);
        Step(2); // 0.65 s
        Assert.True(p.可以次元穿梭);
        Assert.Equal(20f, p.transform.position.X, 3);
        Assert.Equal(5f, p.transform.position.Y, 3);
    }

    /// <summary>
    /// The gun is a child of the player, and its Radius is the reach of auto-aim, so tests place
    /// enemies inside or outside 10 units.
    /// </summary>
    Gun GunOn(Player p, float radius = 10f)
    {
        var go = new GameObject("Gun");
        go.transform.SetParent(p.transform, false);
        var gun = go.AddComponent<Gun>();
        gun.Radius = radius;
        return gun;
    }

    [Fact]
    public void Auto_aim_turns_to_the_nearest_enemy_in_range_and_fires_only_with_auto_attack_on()
    {
        var p = PlayerAt(new Vector2(20f, 0f));
        var gun = GunOn(p);
        // The distances from the player are 6, 3 and 11 with a reach of 10, so the second enemy is
        // the target and the direction is (-1, 0).
        Enemy(new Vector2(20f, 6f));
        Enemy(new Vector2(17f, 0f)); // nearest
        Enemy(new Vector2(20f, -11f)); // out of range
        var settings = DataManager.Instance._gameData.游戏设置;

        settings.是否自动攻击 = false;
        Step();
        Assert.Equal(-1f, gun.Direction.X, 4);
        Assert.Equal(0f, gun.Direction.Y, 4);
        Assert.False(p.CanAttack);

        settings.是否自动攻击 = true;
        Step();
        Assert.True(p.CanAttack);
        Assert.Equal(new Vector2(-1f, 0f), CombatHooks.GunDirection());
        // Facing left can be reported as 180 or -180 degrees, so the sign is dropped.
        Assert.Equal(180f, MathF.Abs(gun.transform.eulerZ), 3);
    }

    [Fact]
    public void With_no_enemy_in_range_the_gun_keeps_its_direction_and_holds_fire_and_outside_waves_it_never_fires()
    {
        DataManager.Instance._gameData.游戏设置.是否自动攻击 = true;
        var p = PlayerAt(new Vector2(20f, 0f));
        var gun = GunOn(p);
        gun.Direction = new Vector3(0, 1, 0);
        // Set to true so that the step has to switch firing off, not merely leave it off.
        p.CanAttack = true;
        Step();
        Assert.Equal(new Vector3(0, 1, 0), gun.Direction);
        Assert.False(p.CanAttack);

        // This enemy is 2 units away and would be fired at in a running wave, so the stopped wave
        // is what holds the fire.
        Enemy(new Vector2(22f, 0f));
        LevelManager.Instance.LevelStart = false;
        Step();
        Assert.False(p.CanAttack);
    }

    [Fact]
    public void Holding_the_left_mouse_button_aims_at_the_pointer_and_fires()
    {
        var cam = new GameObject("Cam") { Tag = "MainCamera" }.AddComponent<Camera>();
        cam.orthographicSize = 10f;
        // The camera is centred on the player, so the top middle of the screen maps to a point
        // straight above it and the direction becomes (0, 1).
        cam.transform.position2D = new Vector2(20f, 0f);
        var p = PlayerAt(new Vector2(20f, 0f));
        var gun = GunOn(p);
        var size = World.Input.ScreenSize;
        World.Input.SetMouse(new Vector2(size.X / 2f, size.Y)); // straight above the player
        World.Input.SetKey(KeyCode.Mouse0, true);
        // Two steps are needed because input set here is read from the next frame on.
        Step(2);
        Assert.True(p.CanAttack);
        Assert.Equal(0f, gun.Direction.X, 3);
        Assert.Equal(1f, gun.Direction.Y, 3);
    }

    [Fact]
    public void Aiming_by_hand_turns_the_camera_arm_and_eases_the_look_ahead_out_and_back()
    {
        DataManager.Instance._gameData.游戏设置.是否相机效果 = true;
        var cam = new GameObject("Cam") { Tag = "MainCamera" }.AddComponent<Camera>();
        cam.orthographicSize = 10f;
        cam.transform.position2D = new Vector2(20f, 0f);
        var rig = new GameObject("Rig").AddComponent<MainCamera>();
        rig.相机臂 = new GameObject("Arm").AddComponent<相机臂>();
        var p = PlayerAt(new Vector2(20f, 0f));
        var gun = GunOn(p);
        var size = World.Input.ScreenSize;
        World.Input.SetMouse(new Vector2(size.X / 2f, size.Y));
        World.Input.SetKey(KeyCode.Mouse0, true);
        Step(10);
        // The look-ahead eases towards twice the gun's offset radius. After ten steps it needs to
        // be somewhere between a tenth of that goal and the goal, which leaves the exact easing
        // curve free.
        float goal = 2f * gun.偏移半径;
        Assert.Equal(90f, rig.相机臂.transform.localEulerZ, 3);
        float out10 = rig.相机臂.偏移距离;
        Assert.InRange(out10, 0.1f * goal, goal);

        gun.FireAnimation(); // the kick pushes the look-ahead further for a moment
        Step();
        Assert.True(rig.相机臂.偏移距离 > out10);

        World.Input.SetKey(KeyCode.Mouse0, false);
        // Taken after the kick, so the fall measured below starts from the pushed-out distance
        // once the button is up.
        float before = rig.相机臂.偏移距离;
        Step(10);
        Assert.True(rig.相机臂.偏移距离 < before);
    }

    /// <summary>
    /// Turns a callback into a player skill, so that a test can count how often a trigger runs it.
    /// </summary>
    sealed class Skill : PlayerSkillBase
    {
        readonly Action _run;
        public Skill(Action run) => _run = run;
        public override void DoSkill() => _run();
    }
}
