/*
 * Checks the waits offered by FunctionLibrary by stepping the world frame by frame and looking at
 * what has run after each step. WaitSecondToDo places its entries in DelayManager's DelayStructs,
 * which runs due entries in the order they were added, up to a budget per frame. The
 * frame-counted, async and step-sequence waits are tested for how they follow game time. Callbacks
 * run while the world steps, so results are read only after a step.
 */
using Engine;
using Xunit;

namespace Game.Tests.Framework;

public sealed class DelayManagerTests : FrameworkFixture
{
    [Fact]
    public void Due_actions_beyond_the_budget_run_next_frame_in_insertion_order()
    {
        var ran = new List<int>();
        // k gives each closure its own number; the loop variable is shared and would read 150 in
        // all of them.
        for (int i = 0; i < 150; i++) { int k = i; FunctionLibrary.WaitSecondToDo(() => ran.Add(k), 0.1f); }

        World.Step(0.1f);
        Assert.Equal(Enumerable.Range(0, 100), ran);
        World.Step(0.1f);
        Assert.Equal(Enumerable.Range(0, 150), ran);
    }

    [Fact]
    public void Nine_hundred_due_actions_spread_by_the_budget()
    {
        int ran = 0;
        for (int i = 0; i < 900; i++) FunctionLibrary.WaitSecondToDo(() => ran++, 0.01f);
        var perFrame = new List<int>();
        for (int f = 0; f < 7; f++)
        {
            int before = ran;
            Step();
            perFrame.Add(ran - before);
        }
        // The budget is a third of the waiting entries, rounded down, but at least 100: 900 gives
        // 300, 600 gives 200, 400 gives 133, then 267 and 167 give 100 each, and the last 67 all
        // run.
        Assert.Equal(new[] { 300, 200, 133, 100, 100, 67, 0 }, perFrame);
    }

    [Fact]
    public void Actions_due_in_one_frame_run_in_call_order_not_due_order()
    {
        var ran = new List<string>();
        FunctionLibrary.WaitSecondToDo(() => ran.Add("1s"), 1f);
        FunctionLibrary.WaitSecondToDo(() => ran.Add("0.5s"), 0.5f);
        Assert.True(StepUntil(() => ran.Count == 2));
        Assert.Equal(new[] { "0.5s", "1s" }, ran);

        var same = new List<string>();
        FunctionLibrary.WaitSecondToDo(() => same.Add("first"), 0.06f);
        FunctionLibrary.WaitSecondToDo(() => same.Add("second"), 0.03f);
        // One long step makes both due at once, so the longer delay runs first because it was
        // added first.
        World.Step(0.1f);
        Assert.Equal(new[] { "first", "second" }, same);
    }

    [Fact]
    public void Paused_game_time_holds_delays_but_a_zero_delay_still_runs()
    {
        bool two = false, zero = false;
        FunctionLibrary.WaitSecondToDo(() => two = true, 2f);
        Time.timeScale = 0f;
        Step(100);
        Assert.False(two);

        FunctionLibrary.WaitSecondToDo(() => zero = true, 0f);
        Step();
        Assert.True(zero);

        Time.timeScale = 1f;
        // Quarter seconds add up exactly in floating point, so the next step reaches 2 s with no
        // rounding error to decide the outcome.
        World.StepFrames(7, 0.25f); // 1.75 s of game time
        Assert.False(two);
        World.Step(0.25f);
        Assert.True(two);
    }

    [Fact]
    public void A_throwing_action_is_logged_dropped_and_blocks_nothing()
    {
        var ran = new List<int>();
        int failures = 0;
        FunctionLibrary.WaitSecondToDo(() => ran.Add(1), 0f);
        FunctionLibrary.WaitSecondToDo(() => { failures++; throw new InvalidOperationException("bad action"); }, 0f);
        FunctionLibrary.WaitSecondToDo(() => ran.Add(3), 0f);

        Step();
        Assert.Equal(new[] { 1, 3 }, ran);
        Assert.True(Logged("bad action"));

        // The extra frames show that the failed entry is not tried again.
        Step(3);
        Assert.Equal(1, failures);
        Assert.Empty(DelayManager.Instance.DelayStructs);
    }

    [Fact]
    public void An_action_added_by_a_running_action_is_first_counted_next_frame()
    {
        int frameOfInner = -1;
        // The inner call is queued while the queue is being run, so even a zero delay waits for
        // the next frame. This keeps an action that requeues itself from looping within one frame.
        FunctionLibrary.WaitSecondToDo(() => FunctionLibrary.WaitSecondToDo(() => frameOfInner = Time.frameCount, 0f), 0f);
        Step();
        Assert.Equal(-1, frameOfInner);
        int now = Time.frameCount;
        Step();
        Assert.Equal(now + 1, frameOfInner);
    }

    [Fact]
    public void WaitFrameToDo_counts_frames_whatever_the_time_scale()
    {
        Time.timeScale = 0f;
        bool done = false;
        FunctionLibrary.WaitFrameToDo(() => done = true, 3);
        Step(2);
        Assert.False(done);
        Step();
        Assert.True(done);
    }

    [Fact]
    public void AsyncWaitSecondToDo_waits_truncated_milliseconds_of_game_time()
    {
        bool done = false;
        FunctionLibrary.AsyncWaitSecondToDo(() => done = true, 0.1f);
        Step();
        Assert.False(done);
        // The result is read straight after the step, so the continuation has to run as part of
        // stepping, not on a timer thread.
        Step();
        Assert.True(done);
    }

    [Fact]
    public void Step_sequence_wait_runs_on_game_time_and_holds_while_paused()
    {
        bool done = false;
        FunctionLibrary._WaitSecondToDo(() => done = true, 0.5f);
        World.StepFrames(20); // a third of a second
        Time.timeScale = 0f;
        World.StepFrames(120);
        Assert.False(done);
        Time.timeScale = 1f;
        // 20 and 12 frames make 32, or about 0.53 s; the 120 paused frames between them add
        // nothing.
        World.StepFrames(12);
        Assert.True(done);
    }

    /// <summary>
    /// The runner is destroyed after 5 frames, before the 12 that make 0.2 s. The row that keeps it
    /// alive shows that 25 frames are long enough for the action to run, so the skip is not just a
    /// wait cut short.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Step_sequence_wait_skips_its_action_once_its_runner_is_destroyed(bool destroy, bool runs)
    {
        var runner = new GameObject("runner");
        bool done = false;
        FunctionLibrary._WaitSecondToDo(() => done = true, 0.2f, runner);
        World.StepFrames(5);
        if (destroy) EngineObject.Destroy(runner);
        World.StepFrames(20);
        Assert.Equal(runs, done);
    }

    sealed class Receiver : IDelayedCall
    {
        public readonly List<(object, int)> Calls = new();
        public void OnDelayed(object arg, int issue) => Calls.Add((arg, issue));
    }

    [Fact]
    public void A_delayed_call_gets_its_argument_and_issue_in_the_actions_queue_order()
    {
        var receiver = new Receiver();
        var order = new List<string>();
        FunctionLibrary.WaitSecondToDo(() => order.Add("action"), 0.05f);
        FunctionLibrary.WaitSecondToDo(receiver, "arg", 7, 0.02f);
        World.Step(0.1f);
        Assert.Equal(new[] { "action" }, order);
        Assert.Equal(new[] { ((object)"arg", 7) }, receiver.Calls);
        // Receiver calls and plain actions share this one queue, so both must have left it.
        Assert.Empty(DelayManager.Instance.DelayStructs);
    }

    [Fact]
    public void Steady_delayed_calls_and_actions_allocate_nothing_once_warm()
    {
        var receiver = new Receiver();
        int ran = 0;
        Action action = () => ran++;
        // Nothing here may allocate by itself: the delegate is made once, the receiver doubles as
        // the argument to avoid boxing, and Clear keeps the list's capacity. The first 30 frames
        // let internal buffers grow before measuring.
        void Frame()
        {
            FunctionLibrary.WaitSecondToDo(receiver, receiver, 1, 0.05f);
            FunctionLibrary.WaitSecondToDo(action, 0.05f);
            Step();
            receiver.Calls.Clear();
        }
        receiver.Calls.Capacity = 16;
        for (int f = 0; f < 30; f++) Frame();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int f = 0; f < 30; f++) Frame();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // 60 actions were queued and the last few are still waiting; this rules out a zero that
        // comes from nothing having run.
        Assert.True(ran > 50);
    }
}
