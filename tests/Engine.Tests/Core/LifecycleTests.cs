/*
 * Pins down the object model that behaviours rely on: hook order, activation, deferred
 * destruction, component queries, reparenting, scene loading and template placement. Each test
 * creates objects in the world its instance owns, and mostly steps that world or toggles objects,
 * then compares the hook calls recorded in a static list with the exact expected sequence. Since
 * AddComponent can already record calls, tests clear the list just before the part they judge.
 */
using Engine;
using Xunit;

namespace Engine.Tests.Core;

public class LifecycleTests : IDisposable
{
    readonly World _world = new();
    /// <summary>
    /// One list for all probes, so that the order across objects shows. xUnit makes a new instance
    /// for each test while a static list lives on, hence the clearing in the constructor.
    /// </summary>
    static readonly List<string> Calls = new();

    public LifecycleTests() => Calls.Clear();
    public void Dispose() => _world.Dispose();

    class Probe : Behaviour
    {
        /// <summary>
        /// Stays "?" until the test assigns it, so whatever an active object logs inside
        /// AddComponent carries "?".
        /// </summary>
        public string Id = "?";
        public Action OnAwake;
        protected override void Awake() { Calls.Add(Id + ".Awake"); OnAwake?.Invoke(); }
        protected override void OnEnable() => Calls.Add(Id + ".OnEnable");
        protected override void Start() => Calls.Add(Id + ".Start");
        protected override void Update() => Calls.Add(Id + ".Update");
        protected override void FixedUpdate() => Calls.Add(Id + ".FixedUpdate");
        protected override void LateUpdate() => Calls.Add(Id + ".LateUpdate");
        protected override void OnDisable() => Calls.Add(Id + ".OnDisable");
        protected override void OnDestroy() => Calls.Add(Id + ".OnDestroy");
    }

    [Fact]
    public void Hooks_run_in_documented_order_and_awake_is_synchronous()
    {
        var go = new GameObject("a");
        var p = go.AddComponent<Probe>();
        // Awake and OnEnable run inside AddComponent, before the id is even set.
        Assert.Equal(new[] { "?.Awake", "?.OnEnable" }, Calls);
        p.Id = "a";
        Calls.Clear();
        // A step of 0.02 s is long enough for one FixedUpdate, which falls between Start and
        // Update.
        _world.Step(0.02f);
        Assert.Equal(new[] { "a.Start", "a.FixedUpdate", "a.Update", "a.LateUpdate" }, Calls);
    }

    [Fact]
    public void Start_runs_in_creation_order_before_first_update()
    {
        var a = new GameObject("a").AddComponent<Probe>(); a.Id = "a";
        var b = new GameObject("b").AddComponent<Probe>(); b.Id = "b";
        Calls.Clear();
        _world.Step(0.01f); // no physics step yet
        // Each pass finishes for both objects before the next begins: no object runs its whole
        // frame at once.
        Assert.Equal(new[] { "a.Start", "b.Start", "a.Update", "b.Update", "a.LateUpdate", "b.LateUpdate" }, Calls);
    }

    [Fact]
    public void Disable_only_on_active_to_inactive_and_inactive_objects_defer_awake()
    {
        var parent = new GameObject("p");
        parent.SetActive(false);
        // Created as an active root, but it has no behaviour until it hangs under the inactive
        // parent, so no hook can run early.
        var child = new GameObject("c");
        child.transform.SetParent(parent.transform);
        var p = child.AddComponent<Probe>(); p.Id = "c";
        Assert.Empty(Calls); // inactive in hierarchy: nothing yet
        parent.SetActive(false); // no change, no hooks
        Assert.Empty(Calls);
        parent.SetActive(true);
        // The entries read "c" and not "?" because Awake waited for the activation, by which time
        // the id was set.
        Assert.Equal(new[] { "c.Awake", "c.OnEnable" }, Calls);
        Calls.Clear();
        parent.SetActive(false);
        parent.SetActive(false);
        Assert.Equal(new[] { "c.OnDisable" }, Calls);
        // activeSelf is the child's own setting, which nobody changed; activeInHierarchy also
        // depends on the parent.
        Assert.False(child.activeInHierarchy);
        Assert.True(child.activeSelf);
    }

    [Fact]
    public void Destruction_is_deferred_to_end_of_frame_and_idempotent()
    {
        var go = new GameObject("x");
        var p = go.AddComponent<Probe>(); p.Id = "x";
        // Gets Start out of the way, so the list below holds only the hooks of the frame that
        // destroys the object. The two steps add up to 0.01 s, too short for a FixedUpdate to join
        // them.
        _world.Step(0.005f);
        Calls.Clear();
        EngineObject.Destroy(go);
        EngineObject.Destroy(go);
        Assert.True(EngineObject.IsAlive(go)); // still here until the frame ends
        Assert.True(go);
        _world.Step(0.005f);
        Assert.False(EngineObject.IsAlive(go));
        // An engine object converts to bool and turns false once destroyed, though the reference
        // itself is not null. The component goes with its object, although only the object was
        // passed to Destroy.
        Assert.False(go);
        Assert.False(p);
        // It still updated in the frame it was destroyed, then disabled and destroyed exactly once.
        Assert.Equal(new[] { "x.Update", "x.LateUpdate", "x.OnDisable", "x.OnDestroy" }, Calls);
        _world.Step(0.01f);
        Assert.Equal(4, Calls.Count);
        Assert.Null(_world.FindByName("x"));
    }

    [Fact]
    public void Component_queries_walk_children_and_parents()
    {
        var root = new GameObject("root");
        var mid = new GameObject("mid"); mid.transform.SetParent(root.transform);
        var leaf = new GameObject("leaf"); leaf.transform.SetParent(mid.transform);
        var p = leaf.AddComponent<Probe>();
        Assert.Same(p, root.GetComponentInChildren<Probe>());
        // The upward search includes the starting object: the probe sits on leaf itself.
        Assert.Same(p, leaf.GetComponentInParent<Behaviour>()); // by base type
        Assert.Null(root.GetComponent<Probe>());
        Assert.Same(leaf.transform, root.transform.Find("mid/leaf"));
        Assert.Equal(0, mid.transform.GetSiblingIndex());
        mid.SetActive(false);
        // Switching off mid hides the probe on leaf below it, and the default search skips it.
        // FindFirst leaves it out as well.
        Assert.Null(root.GetComponentInChildren<Probe>());
        Assert.Same(p, root.GetComponentInChildren<Probe>(includeInactive: true));
        Assert.Null(_world.FindFirst<Probe>());
    }

    [Fact]
    public void Reparenting_keeps_or_resets_world_placement()
    {
        var parent = new GameObject("p");
        parent.transform.localPosition = new System.Numerics.Vector3(10, 0, 0);
        parent.transform.localEulerZ = 90;
        parent.transform.localScale = new System.Numerics.Vector3(2, 2, 1);
        var child = new GameObject("c");
        child.transform.position = new System.Numerics.Vector3(10, 4, 0);
        child.transform.SetParent(parent.transform, worldPositionStays: true);
        AssertNear(new System.Numerics.Vector3(10, 4, 0), child.transform.position);
        // The child lies (0, 4, 0) from the parent. Undoing the 90 degree turn gives (4, 0, 0),
        // and dividing by the scale of 2 gives (2, 0, 0).
        AssertNear(new System.Numerics.Vector3(2, 0, 0), child.transform.localPosition);
        Assert.Equal(0f, child.transform.eulerZ, 4);
        child.transform.SetParent(null, worldPositionStays: false);
        // With worldPositionStays false the local (2, 0, 0) is kept, and without a parent it is
        // read as the world position.
        AssertNear(new System.Numerics.Vector3(2, 0, 0), child.transform.position);
        var right = parent.transform.right;
        // Turned by 90 degrees, the X axis points along +Y. Four decimals allow for float error in
        // the sine and cosine.
        Assert.Equal(0f, right.X, 4); Assert.Equal(1f, right.Y, 4);
    }

    [Fact]
    public void Scene_load_replaces_scene_objects_and_keeps_persistent_ones()
    {
        var keep = new GameObject("keep");
        GameObject.DontDestroyOnLoad(keep);
        var drop = new GameObject("drop");
        _world.Scenes.Register("Battle", () => new GameObject("enemy"));
        var progress = new List<float>();
        Scene loaded = null;
        _world.Scenes.LoadAsync("Battle", progress.Add, s => loaded = s);
        // The load completes over frames, not inside LoadAsync, so the world must be stepped
        // before the results are read.
        _world.StepFrames(3);
        Assert.NotNull(loaded);
        Assert.Equal("Battle", loaded.Name);
        Assert.True(keep);
        Assert.False(drop);
        Assert.NotNull(_world.FindByName("enemy"));
        Assert.Equal(1f, progress[^1]);
        // Equal to its own sorted copy means the reported progress never goes backwards.
        Assert.True(progress.SequenceEqual(progress.OrderBy(x => x)));
    }

    static void AssertNear(System.Numerics.Vector3 expected, System.Numerics.Vector3 actual)
    {
        Assert.True(System.Numerics.Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
    }

    /// <summary>
    /// Records position, rotation and whether it is a root at both waking hooks, so a wake before
    /// placement would show up as wrong values.
    /// </summary>
    class PlaceProbe : Behaviour
    {
        public static readonly List<(System.Numerics.Vector3 at, float z, bool root)> Seen = new();
        protected override void Awake() => Seen.Add((transform.position, transform.eulerZ, transform.parent == null));
        protected override void OnEnable() => Seen.Add((transform.position, transform.eulerZ, transform.parent == null));
    }

    [Fact]
    public void A_placed_instance_wakes_where_it_was_placed_and_other_roots_of_the_build_stay_roots()
    {
        PlaceProbe.Seen.Clear();
        GameObject side = null;
        var t = new Template("thing", () =>
        {
            var go = new GameObject("thing");
            go.AddComponent<PlaceProbe>(); // a builder that leaves its object active wakes it here
            side = new GameObject("side");
            return go;
        });
        var holder = new GameObject("holder");
        holder.transform.position = new System.Numerics.Vector3(1, 1, 0);

        // The position is in world space: the holder stands at (1, 1, 0), yet the instance must
        // report (5, -2, 0) and not (6, -1, 0).
        var a = t.Instantiate(holder.transform, new System.Numerics.Vector3(5, -2, 0), 90f);
        var b = t.Instantiate(null, new System.Numerics.Vector3(-3, 4, 0), 45f);

        // Two entries per instance, from Awake and then OnEnable. An object woken inside the
        // builder would have added entries at its unplaced position.
        Assert.Equal(new[]
        {
            (new System.Numerics.Vector3(5, -2, 0), 90f, false), (new System.Numerics.Vector3(5, -2, 0), 90f, false),
            (new System.Numerics.Vector3(-3, 4, 0), 45f, true), (new System.Numerics.Vector3(-3, 4, 0), 45f, true),
        }, PlaceProbe.Seen);
        Assert.Same(holder.transform, a.transform.parent);
        Assert.Null(b.transform.parent);
        Assert.Same(_world.ActiveScene, b.Scene);
        // The builder's second object is not the one it returns, so it must take neither the
        // holder as parent nor an inactive state.
        Assert.Null(side.transform.parent);
        Assert.True(side.activeInHierarchy);
        Assert.Same(_world.ActiveScene, side.Scene);
    }
}
