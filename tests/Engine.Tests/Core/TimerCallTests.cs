/*
 * Compares callbacks made through an IGameTimer owner with awaited delays: both must fall due on
 * the same frame and run in the order they were started. The owner's current issue number decides
 * whether a pending call still counts, so a call carrying an older number is dropped.
 */
using Engine;
using Xunit;

namespace Engine.Tests.Core;

public class TimerCallTests
{
    sealed class Owner : IGameTimer
    {
        public int Issue;
        public readonly List<string> Log;
        public Owner(List<string> log) => Log = log;
        public int TimerIssue => Issue;
        public int Calls, LastIssue;
        /// <summary>
        /// A null Log also skips building the string, since ?. does not evaluate its argument; the
        /// allocation test needs that.
        /// </summary>
        public void OnTimer(int issue) { Calls++; LastIssue = issue; Log?.Add("call " + issue); }
    }

    [Fact]
    public void A_timed_call_comes_in_the_place_of_a_delay_started_at_the_same_moment()
    {
        using var world = new World();
        var log = new List<string>();
        var owner = new Owner(log);
        GameTask.Run(async () => { await GameTask.Delay(100); log.Add("delay before"); });
        // The assignment both sets the owner's issue and passes it on, so the two match when the
        // call falls due.
        world.Tasks.CallAfter(100, owner, owner.Issue = 1);
        GameTask.Run(async () => { await GameTask.Delay(100); log.Add("delay after"); });
        for (int i = 0; i < 4; i++) world.Step(0.02f);
        Assert.Empty(log);
        world.Step(0.02f);
        Assert.Equal(new[] { "delay before", "call 1", "delay after" }, log);
    }

    [Fact]
    public void Moving_the_issue_on_drops_the_pending_call_and_warm_calls_allocate_nothing()
    {
        using var world = new World();
        var log = new List<string>();
        var owner = new Owner(log);
        world.Tasks.CallAfter(40, owner, owner.Issue = 1);
        owner.Issue = 2; // restarted before it was due
        world.Tasks.CallAfter(40, owner, 2);
        for (int i = 0; i < 4; i++) world.Step(0.02f);
        Assert.Equal(new[] { "call 2" }, log);

        var quiet = new Owner(null);
        // One warm-up call, so first-use allocations stay out of the measurement; it is also why
        // Calls ends at 11 and not 10.
        world.Tasks.CallAfter(0, quiet, quiet.Issue = 1);
        world.Step(0.02f);
        world.Step(0.02f);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 10; i++)
        {
            world.Tasks.CallAfter(0, quiet, quiet.Issue = 2 + i);
            world.Step(0.02f);
            world.Step(0.02f);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(11, quiet.Calls);
    }

    [Fact]
    public void A_real_time_call_comes_in_the_place_of_a_real_time_delay_and_follows_the_wall_clock()
    {
        using var world = new World();
        var clock = Time.RealClock;
        double now = 0;
        // The clock is swapped before any wait starts, so that the waits are counted from 0.
        Time.RealClock = () => now;
        try
        {
            var log = new List<string>();
            var owner = new Owner(log);
            GameTask.Run(async () => { await GameTask.DelayRealtime(50); log.Add("delay before"); });
            // This takes seconds while DelayRealtime takes milliseconds, so 0.05 and 50 are the
            // same wait.
            world.Tasks.CallAfterRealtime(0.05, owner, owner.Issue = 1);
            GameTask.Run(async () => { await GameTask.DelayRealtime(50); log.Add("delay after"); });
            Time.timeScale = 0f; // game time stands still: the wall clock alone counts
            for (int i = 0; i < 5; i++) world.Step(0.02f);
            Assert.Empty(log);
            now = 0.05;
            world.Step(0.02f);
            Assert.Equal(new[] { "delay before", "call 1", "delay after" }, log);
        }
        finally { Time.RealClock = clock; Time.timeScale = 1f; }
    }
}
