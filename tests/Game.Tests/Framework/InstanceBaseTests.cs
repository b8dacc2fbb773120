/*
 * Covers how InstanceBase finds or makes the one instance of a manager type. Instance returns a
 * manager already placed in the world, and otherwise adds one to MainManager's object, so the
 * constructor must create the main template first. CountingManager counts its Initialize calls to
 * expose a second set-up.
 */
using Engine;
using Xunit;

namespace Game.Tests.Framework;

public sealed class InstanceBaseTests : FrameworkFixture
{
    sealed class CountingManager : InstanceBase<CountingManager>
    {
        public static int Initialized;
        protected override void Initialize() => Initialized++;
    }

    public InstanceBaseTests()
    {
        // The counter is static and outlives the test object, so it starts again from zero for
        // each test.
        CountingManager.Initialized = 0;
        GameBoot.Register(World);
        Assets.Instantiate(GameAddresses.MainTemplate);
    }

    [Fact]
    public void A_manager_no_scene_holds_is_added_to_the_main_object_once()
    {
        var first = CountingManager.Instance;
        Assert.Same(MainManager.Instance.gameObject, first.gameObject);
        Assert.Equal(1, CountingManager.Initialized);
        Assert.Same(first, CountingManager.Instance);
        Assert.Single(MainManager.Instance.gameObject.GetComponents<CountingManager>());
        Assert.Equal(1, CountingManager.Initialized);
    }

    [Fact]
    public void A_placed_manager_is_found_and_looked_up_again_after_it_is_gone()
    {
        var holder = new GameObject("scene managers");
        var placed = holder.AddComponent<CountingManager>();
        Assert.Same(placed, CountingManager.Instance);

        EngineObject.Destroy(holder);
        World.FlushDestroyed();
        var replacement = CountingManager.Instance;
        Assert.NotSame(placed, replacement);
        Assert.Same(MainManager.Instance.gameObject, replacement.gameObject);
        // One call belongs to the placed manager and one to its replacement, so a destroyed
        // instance is not handed out again.
        Assert.Equal(2, CountingManager.Initialized);
    }

    [Fact]
    public void Managers_survive_the_start_scene_load()
    {
        var gm = GameManager.Instance;
        // The constructor steps no frames, so the start scene load still lies ahead and happens
        // within these five.
        Step(5);
        Assert.Same(gm, GameManager.Instance);
        Assert.True(EngineObject.IsAlive(gm));
    }
}
