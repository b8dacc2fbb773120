/*
 * Places a few colliders, steps the world and reads the events that Recorder components log, or
 * the body state that results. A step of 0.02 s gives one physics step, and events are raised in
 * physics steps, so each expected list follows from the positions at those steps. The last tests
 * give a body a velocity and check how solids block it, turn it back or let it through.
 */
using System.Numerics;
using Engine;
using Xunit;

namespace Engine.Tests.Physics;

public class ContactTests : PhysicsFixture
{
    sealed class Recorder : Behaviour
    {
        public readonly List<string> Log = new();
        protected internal override void OnTriggerEnter2D(Collider2D other) => Log.Add($"enter {other.Name}");
        protected internal override void OnTriggerStay2D(Collider2D other) => Log.Add($"stay {other.Name}");
        protected internal override void OnTriggerExit2D(Collider2D other) => Log.Add($"exit {other.Name}");
        protected internal override void OnCollisionEnter2D(Collider2D other) => Log.Add($"hit {other.Name}");
    }

    static readonly string[] Nothing = Array.Empty<string>();

    [Fact]
    public void Enter_stay_exit_once_per_step_on_both_objects()
    {
        var prop = Circle(0, 0, 1, Layers.Prop, trigger: true, name: "prop");
        var player = Circle(5, 0, 0.5f, Layers.Player, name: "player");
        var propLog = prop.AddComponent<Recorder>().Log;
        var playerLog = player.AddComponent<Recorder>().Log;

        World.StepFrames(2, 0.02f);
        Assert.Empty(propLog);

        // At 1.2 the radii 1 and 0.5 overlap, at 3 they do not; two steps at each place show that
        // enter and exit are not repeated.
        player.transform.localPosition = new Vector3(1.2f, 0, 0);
        World.Step(0.02f);
        World.Step(0.02f);
        player.transform.localPosition = new Vector3(3, 0, 0);
        World.Step(0.02f);
        World.Step(0.02f);
        Assert.Equal(new[] { "enter player", "stay player", "exit player" }, propLog);
        Assert.Equal(new[] { "enter prop", "stay prop", "exit prop" }, playerLog);

        // A frame without a physics step raises nothing; two steps in one frame raise two stays.
        player.transform.localPosition = Vector3.Zero;
        World.Step(0.02f);
        propLog.Clear();
        World.Step(0.005f);
        Assert.Empty(propLog);
        // The leftover 0.005 s plus 0.04 s holds two steps of 0.02 s.
        World.Step(0.04f);
        Assert.Equal(new[] { "stay player", "stay player" }, propLog);
    }

    [Theory]
    [InlineData("deactivate")]
    [InlineData("disable collider")]
    [InlineData("destroy")]
    public void Leaving_physics_gives_the_other_side_its_exit(string how)
    {
        var wall = Box(0, 0, 2, 2, trigger: true, name: "wall");
        var enemy = Circle(0.5f, 0, 0.5f, name: "enemy");
        var wallLog = wall.AddComponent<Recorder>().Log;
        World.Step(0.02f);
        Assert.Equal(new[] { "enter enemy" }, wallLog);

        switch (how)
        {
            case "deactivate": enemy.gameObject.SetActive(false); break;
            case "disable collider": enemy.enabled = false; break;
            // FlushDestroyed carries out the pending destruction now, so the collider is gone
            // before the next step.
            default: EngineObject.Destroy(enemy.gameObject); World.FlushDestroyed(); break;
        }
        World.Step(0.02f);
        World.Step(0.02f);
        Assert.Equal(new[] { "enter enemy", "exit enemy" }, wallLog);
    }

    [Fact]
    public void Contact_order_follows_instance_ids_and_the_matrix_filters_pairs()
    {
        var zone = Circle(0, 0, 3, Layers.Prop, trigger: true, name: "zone");
        var log = zone.AddComponent<Recorder>().Log;
        Circle(1, 0, 0.5f, Layers.Enemy, name: "e1");
        Circle(-1, 0, 0.5f, Layers.Player, name: "p1");
        Circle(0, 1, 0.5f, Layers.Enemy, name: "e2");
        Circle(0, -1, 0.5f, Layers.Prop, trigger: true, name: "t1"); // trigger-trigger pairs count
        Physics2D.IgnoreLayerCollision(Layers.Prop, Layers.Player);
        World.Step(0.02f);
        // p1 overlaps the zone as well, but its layer is ignored. The rest come in order of
        // creation, which is the order of their ids.
        Assert.Equal(new[] { "enter e1", "enter e2", "enter t1" }, log);
        // Asked with the layers swapped: the matrix is symmetric.
        Assert.True(Physics2D.GetIgnoreLayerCollision(Layers.Player, Layers.Prop));
    }

    [Fact]
    public void A_fresh_world_has_fresh_physics()
    {
        Physics2D.IgnoreLayerCollision(Layers.Enemy, Layers.Wall);
        Circle(0, 0, 1);
        // Physics2D is static and works on the newest world, so making one is enough to leave the
        // old collider and the ignored pair behind.
        using var next = new World();
        Assert.False(Physics2D.GetIgnoreLayerCollision(Layers.Enemy, Layers.Wall));
        Assert.Equal(0, Physics2D.World.ColliderCount);
        Assert.Null(Physics2D.OverlapPoint(Vector2.Zero));
    }

    [Fact]
    public void A_blocked_body_slides_along_a_wall_and_reports_the_hit()
    {
        Box(3, 0, 2, 20, name: "wall");                          // face at x = 2
        var player = Circle(0, 0, 0.5f, Layers.Player, name: "player");
        var log = player.AddComponent<Recorder>().Log;
        var body = player.AddComponent<Rigidbody2D>();
        body.blockedBySolids = true;
        body.velocity = new Vector2(10, 10);
        World.StepFrames(25, 0.02f);                              // 0.5 s

        var p = player.transform.position2D;
        // The circle's centre stops its radius short of the face, at 2 - 0.5 = 1.5, with a little
        // slack allowed.
        Assert.InRange(p.X, 1.49f, 1.5f);                          // resting against the face
        Assert.Equal(5f, p.Y, 1);                                  // the northward motion went on
        Assert.Equal(0f, body.velocity.X, 4);
        // The body stays beside the wall for many steps, yet the hit is reported once.
        Assert.Equal(new[] { "hit wall" }, log);
    }

    [Fact]
    public void A_bouncing_body_mirrors_its_velocity_and_a_kinematic_body_passes_through()
    {
        Box(3, 0, 2, 20, name: "wall");
        var enemy = Circle(0, 0, 0.5f, name: "enemy");
        var body = enemy.AddComponent<Rigidbody2D>();
        body.bounceOffSolids = true;
        body.velocity = new Vector2(6, 8);
        World.StepFrames(25, 0.02f);
        // Only the part of the velocity along the wall's normal turns round. The centre meets the
        // wall at x = 1.5 after 0.25 s, and the speed stays at 10.
        Assert.Equal(new Vector2(-6, 8), body.velocity);
        Assert.True(enemy.transform.position2D.X < 1.5f);

        var ghost = Circle(0, 5, 0.5f, name: "ghost");
        var k = ghost.AddComponent<Rigidbody2D>();
        k.isKinematic = true;
        // Kinematic wins over this flag: the body crosses the wall and covers the full 10 units in
        // 1 s.
        k.blockedBySolids = true;
        k.velocity = new Vector2(10, 0);
        World.StepFrames(50, 0.02f);
        Assert.Equal(10f, ghost.transform.position2D.X, 2);
    }
}
