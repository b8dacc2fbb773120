/*
 * Checks which touching pairs the physics world keeps and in what order their events arrive. A
 * pair is kept if one of its objects has a behaviour with a contact hook, and the events of a step
 * follow the instance ids of the pairs. The second test works out the expected list by brute force
 * over all pairs and compares it with what the loggers wrote into the shared list.
 */
using System.Numerics;
using Engine;
using Xunit;

namespace Engine.Tests.Physics;

public class ContactListenerTests : PhysicsFixture
{
    static readonly List<string> Events = new();

    sealed class Logger : Behaviour
    {
        protected internal override void OnTriggerEnter2D(Collider2D other) => Events.Add($"{Name}>{other.Name}");
        protected internal override void OnTriggerStay2D(Collider2D other) => Events.Add($"{Name}~{other.Name}");
    }

    sealed class Deaf : Behaviour { public int Updates; protected override void Update() => Updates++; }

    [Fact]
    public void Pairs_between_objects_without_a_contact_hook_are_not_kept()
    {
        // All four overlap, which makes six pairs, but Deaf overrides no contact hook.
        for (int i = 0; i < 4; i++) Circle(0.1f * i, 0, 1, Layers.Prop, trigger: true).gameObject.AddComponent<Deaf>();
        World.Step(0.02f);
        Assert.Equal(0, PhysicsWorld2D.Of(World).ContactCount);

        var listener = Circle(0, 0, 1, Layers.Prop, trigger: true, name: "ear").gameObject.AddComponent<Logger>();
        World.Step(0.02f);
        // Ten pairs overlap now, and only the four that include the listener are kept.
        Assert.Equal(4, PhysicsWorld2D.Of(World).ContactCount);
    }

    [Fact]
    public void Events_come_in_id_order_when_solid_colliders_with_lower_ids_touch_later_triggers()
    {
        // The list is static and the other test's logger writes to it too.
        Events.Clear();
        // Solids first (lower ids), triggers after, scattered over several grid cells.
        var solids = new List<GameObject>();
        for (int i = 0; i < 5; i++) solids.Add(Circle(3f * i, 0, 0.6f, Layers.Player, name: "s" + i).gameObject);
        var triggers = new List<GameObject>();
        // Counting down gives the triggers ids that run against their positions, so position order
        // cannot pass for id order.
        for (int i = 4; i >= 0; i--) triggers.Add(Circle(3f * i + 0.5f, 0.3f, 0.6f, Layers.Enemy, trigger: true, name: "t" + i).gameObject);
        var zone = Box(6, 0, 20, 2, Layers.Wall, trigger: true, name: "z").gameObject;
        foreach (var go in solids.Concat(triggers).Append(zone)) go.AddComponent<Logger>();
        World.Step(0.02f);

        var expected = new List<string>();
        var all = solids.Concat(triggers).Append(zone).OrderBy(g => g.GetComponent<Collider2D>().InstanceId).ToList();
        var pairs = new List<(GameObject a, GameObject b)>();
        for (int a = 0; a < all.Count; a++)
            for (int b = a + 1; b < all.Count; b++)
            {
                var ca = all[a].GetComponent<Collider2D>(); var cb = all[b].GetComponent<Collider2D>();
                if (!ca.isTrigger && !cb.isTrigger) continue;
                // 1.2 is the sum of two radii: s0 and t0 are about 0.58 apart and touch, s1 and t0
                // about 2.5 and do not. The zone spans them all.
                if (Vector2.Distance(ca.transform.position2D, cb.transform.position2D) > 1.2f && all[a] != zone && all[b] != zone) continue;
                pairs.Add((all[a], all[b]));
            }
        foreach (var (a, b) in pairs) { expected.Add($"{a.Name}>{b.Name}"); expected.Add($"{b.Name}>{a.Name}"); }
        Assert.Equal(expected, Events);
    }
}
