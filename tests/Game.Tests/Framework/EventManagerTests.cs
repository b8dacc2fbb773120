/*
 * Pins down how EventManager treats listeners registered under a string name: their order,
 * duplicates, removal, and what happens when one throws or changes the list. EventManager is
 * static, so the tests lean on FrameworkFixture resetting the framework's statics around each one.
 * The forms with and without an argument are tested apart because they differ when a listener
 * throws.
 */
using Engine;
using Xunit;

namespace Game.Tests.Framework;

public sealed class EventManagerTests : FrameworkFixture
{
    [Fact]
    public void Listeners_run_in_the_order_they_were_added()
    {
        var order = new List<int>();
        EventManager.AddEvent("LevelEnd", () => order.Add(1));
        EventManager.AddEvent("LevelEnd", () => order.Add(2));
        EventManager.DispatchEvent("LevelEnd");
        Assert.Equal(new[] { 1, 2 }, order);
    }

    [Fact]
    public void A_listener_added_twice_runs_twice_and_each_removal_takes_one()
    {
        int calls = 0;
        Action listener = () => calls++;
        // Registrations are counted, not merged: the first dispatch adds 2, the one after a single
        // removal adds 1, and the last adds none, so the total stays at 3.
        EventManager.AddEvent("LevelEnd", listener);
        EventManager.AddEvent("LevelEnd", listener);

        EventManager.DispatchEvent("LevelEnd");
        Assert.Equal(2, calls);

        EventManager.RemoveEvent("LevelEnd", listener);
        EventManager.DispatchEvent("LevelEnd");
        Assert.Equal(3, calls);

        EventManager.RemoveEvent("LevelEnd", listener);
        Assert.False(EventManager.HasEvent("LevelEnd"));
        EventManager.RemoveEvent("LevelEnd", listener); // not registered: nothing happens
        EventManager.DispatchEvent("LevelEnd");
        Assert.Equal(3, calls);
    }

    [Fact]
    public void A_throwing_second_listener_stops_the_walk_and_reaches_the_caller()
    {
        var ran = new List<int>();
        EventManager.AddEvent("GameEnd", () => ran.Add(1));
        EventManager.AddEvent("GameEnd", () => throw new InvalidOperationException("boom"));
        EventManager.AddEvent("GameEnd", () => ran.Add(3));

        // The form without an argument writes the exception to standard output before it reaches
        // the caller. Console.Out belongs to the whole process, so it is put back in the finally
        // block even when an assertion fails.
        var previous = Console.Out;
        var captured = new StringWriter();
        Console.SetOut(captured);
        try
        {
            var ex = Assert.Throws<InvalidOperationException>(() => EventManager.DispatchEvent("GameEnd"));
            Assert.Equal("boom", ex.Message);
        }
        finally { Console.SetOut(previous); }

        Assert.Equal(new[] { 1 }, ran);
        Assert.Contains("boom", captured.ToString());
    }

    [Fact]
    public void The_typed_form_throws_without_writing_to_standard_output()
    {
        EventManager.AddEvent<float>("ChangeLineWidth", _ => throw new InvalidOperationException("typed"));
        var previous = Console.Out;
        var captured = new StringWriter();
        Console.SetOut(captured);
        try { Assert.Throws<InvalidOperationException>(() => EventManager.DispatchEvent("ChangeLineWidth", 2f)); }
        finally { Console.SetOut(previous); }
        Assert.Equal("", captured.ToString());
    }

    sealed class Pad : Behaviour
    {
        /// <summary>
        /// Registration is tied to Awake and OnDestroy rather than to enabling and disabling, which
        /// is why a switched-off pad can still hear the event that switches it on.
        /// </summary>
        protected override void Awake() => EventManager.AddEvent<bool>("切换状态", OnSwitch);
        void OnSwitch(bool show) => gameObject.SetActive(show);
        protected override void OnDestroy() => EventManager.RemoveEvent<bool>("切换状态", OnSwitch);
    }

    [Fact]
    public void An_inactive_listener_still_receives_its_event()
    {
        var go = new GameObject("pad");
        // The component is added while the object is active, so Awake has registered the listener
        // before the object is switched off.
        go.AddComponent<Pad>();
        go.SetActive(false);

        EventManager.DispatchEvent("切换状态", true);
        Assert.True(go.activeSelf);

        EngineObject.Destroy(go);
        // The flush carries out the pending destruction, so OnDestroy has removed the listener by
        // the time HasEvent is asked.
        World.FlushDestroyed();
        Assert.False(EventManager.HasEvent("切换状态"));
    }

    [Fact]
    public void Dispatching_an_unknown_name_does_nothing()
    {
        EventManager.DispatchEvent("nobody");
        EventManager.DispatchEvent("nobody", 1);
    }

    [Fact]
    public void Changing_the_listeners_of_the_dispatched_name_is_an_error()
    {
        Action late = () => { };
        EventManager.AddEvent("LevelEnd", () => EventManager.AddEvent("LevelEnd", late));
        // A listener after the changing one gives the walk another step to take once the list has
        // changed.
        EventManager.AddEvent("LevelEnd", () => { });
        Assert.Throws<InvalidOperationException>(() => EventManager.DispatchEvent("LevelEnd"));
    }
}
