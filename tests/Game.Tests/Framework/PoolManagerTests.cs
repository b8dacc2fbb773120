/*
 * Covers PoolManager, which hands out objects by key and takes them back for reuse. GetGameObject
 * takes a waiting object or builds one from the template, then sets its parent, position, layer
 * and scale; AddGameObjectToPool switches it off and queues it, at once or after a delay. The
 * tests guard the rule that an object is either in use or waiting once in its queue, even when
 * returns overlap or objects are destroyed.
 */
using System.Numerics;
using Engine;
using Xunit;

namespace Game.Tests.Framework;

public sealed class PoolManagerTests : FrameworkFixture
{
    /// <summary>
    /// The factory's name differs from the key, so a test can see that the pool renames the object
    /// to the key.
    /// </summary>
    readonly Template _bullet = new("BulletA", () => new GameObject("BulletA(clone)") { layer = Layers.Bullet });

    PoolManager Pool => PoolManager.Instance;

    GameObject Get(string key = "BulletA", Template t = null, Transform parent = null) =>
        Pool.GetGameObject(key, t ?? _bullet, parent, new Vector3(1, 2, 0), Quaternion.Identity, 1f);

    [Fact]
    public void An_empty_pool_makes_new_objects_and_reuses_the_first_returned()
    {
        var a = Get();
        var b = Get();
        Assert.NotSame(a, b);
        Assert.Equal("BulletA", a.Name);

        Pool.AddGameObjectToPool(a);
        Pool.AddGameObjectToPool(b);
        // Waiting objects come back first in, first out.
        Assert.Same(a, Get());
        Assert.Same(b, Get());
    }

    sealed class WakeProbe : Behaviour
    {
        public readonly List<Vector3> Seen = new();
        protected override void OnEnable() => Seen.Add(transform.position);
    }

    [Fact]
    public void An_object_is_placed_before_it_wakes_on_a_miss_as_on_a_hit()
    {
        var t = new Template("Probe", () => { var go = new GameObject("Probe"); go.AddComponent<WakeProbe>(); return go; });
        var go = Pool.GetGameObject("Probe", t, null, new Vector3(7, -3, 0), 30f, 1f);
        Pool.AddGameObjectToPool(go);
        Pool.GetGameObject("Probe", t, null, new Vector3(-4, 2, 0), 30f, 1f);
        // Exactly two entries are expected: waking before being placed would record a wrong
        // position or an extra one.
        Assert.Equal(new[] { new Vector3(7, -3, 0), new Vector3(-4, 2, 0) }, go.GetComponent<WakeProbe>().Seen);
        Assert.Equal(30f, go.transform.eulerZ, 3);
    }

    [Fact]
    public void A_null_template_makes_an_empty_object_on_the_default_layer()
    {
        var go = Pool.GetGameObject("Sound", null, null, Vector3.Zero, Quaternion.Identity, 2f);
        Assert.Equal("Sound", go.Name);
        Assert.Equal(Layers.Default, go.layer);
        Assert.Equal(new Vector3(2, 2, 2), go.transform.localScale);
        Assert.Same(Pool.PoolRoot, go.transform.parent);
    }

    [Fact]
    public void A_reused_object_moves_back_under_PoolRoot_when_no_parent_is_given()
    {
        var holder = new GameObject("holder");
        var go = Get(parent: holder.transform);
        Assert.Same(holder.transform, go.transform.parent);

        Pool.AddGameObjectToPool(go);
        // The parent is applied on reuse too; otherwise the object would stay under the holder of
        // its last user.
        var again = Get();
        Assert.Same(go, again);
        Assert.Same(Pool.PoolRoot, again.transform.parent);
        Assert.Equal(new Vector3(1, 2, 0), again.transform.position);
    }

    [Fact]
    public void A_returned_object_waits_inactive_on_InPool_and_comes_back_on_its_template_layer()
    {
        var go = Get();
        Pool.AddGameObjectToPool(go);
        Assert.False(go.activeSelf);
        Assert.Equal(Layers.InPool, go.layer);

        Get();
        Assert.True(go.activeSelf);
        Assert.Equal(Layers.Bullet, go.layer);
        Assert.Same(Pool.PoolRoot, Pool.transform.GetChild(0));
    }

    [Fact]
    public void A_second_return_is_ignored_so_one_object_is_never_handed_out_twice()
    {
        var go = Get();
        Pool.AddGameObjectToPool(go);
        Pool.AddGameObjectToPool(go);
        // A duplicate entry would make the two calls below return the same object to two owners.
        Assert.Single(Pool.Pool["BulletA"]);

        var first = Get();
        var second = Get();
        Assert.NotSame(first, second);
    }

    [Fact]
    public void A_delayed_return_waits_game_time_and_holds_while_paused()
    {
        var go = Get();
        Time.timeScale = 0f;
        Pool.AddGameObjectToPool(go, 0.5f);
        // Forty frames are 2 s of real stepping, well past the delay, but at time scale 0 none of
        // it counts.
        Step(40);
        Assert.True(go.activeSelf);

        Time.timeScale = 1f;
        // Nine frames of 0.05 s make 0.45 s, just short of the delay. Two more reach 0.55 s, which
        // leaves room for rounding.
        Step(9);
        Assert.True(go.activeSelf);
        Step(2);
        Assert.False(go.activeSelf);
    }

    [Fact]
    public void A_delayed_return_does_nothing_once_the_object_was_handed_out_again()
    {
        var go = Get();
        Pool.AddGameObjectToPool(go, 0.5f);
        Pool.AddGameObjectToPool(go); // returned by another path meanwhile
        var reissued = Get();
        Assert.Same(go, reissued);

        // One second passes, so the first return comes due while the object is in use again. It
        // must not switch off or queue an object that now has a new owner.
        Step(20);
        Assert.True(reissued.activeSelf);
        Assert.False(Pool.Pool["BulletA"].Contains(reissued));
    }

    [Fact]
    public void Objects_destroyed_while_waiting_are_skipped()
    {
        var a = Get();
        var b = Get();
        Pool.AddGameObjectToPool(a);
        Pool.AddGameObjectToPool(b);
        // The destroyed object is at the head of the queue, so the next request has to pass over
        // it to reach b, and the one after finds the queue empty and builds a new object.
        EngineObject.Destroy(a);
        World.FlushDestroyed();

        Assert.Same(b, Get());
        var fresh = Get();
        Assert.NotSame(a, fresh);
        Assert.True(EngineObject.IsAlive(fresh));
    }
}
