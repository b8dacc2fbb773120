/*
 * Runs async routines through GameTask.Run and drives them by stepping a World by hand, so each
 * resume falls on a known frame. A routine runs inside Run up to its first wait; later parts run
 * while the world steps. Each test has its own World and error list, because xUnit builds a new
 * instance per test, and the constructor hooks Log.Written so that logged errors can be counted.
 */
using Engine;
using Xunit;

namespace Engine.Tests.Core;

public class TaskTests : IDisposable
{
    readonly World _world = new();
    readonly List<string> _errors = new();
    public TaskTests() { Log.Written += OnLog; Log.ToConsole = false; }
    /// <summary>
    /// Log is static, so the handler must come off and console output go back on, or this instance
    /// would keep collecting errors from later tests.
    /// </summary>
    public void Dispose() { Log.Written -= OnLog; Log.ToConsole = true; _world.Dispose(); }
    void OnLog(LogLevel level, string msg) { if (level == LogLevel.Error) _errors.Add(msg); }

    [Fact]
    public void Delay_resumes_on_game_time_and_stops_at_time_scale_zero()
    {
        int resumedAtFrame = -1;
        GameTask.Run(async () => { await GameTask.Delay(100); resumedAtFrame = Time.frameCount; });
        _world.StepFrames(5, 0.01f);
        Assert.Equal(-1, resumedAtFrame);
        Time.timeScale = 0;
        _world.StepFrames(50, 0.01f);
        Assert.Equal(-1, resumedAtFrame);
        Time.timeScale = 1;
        _world.StepFrames(10, 0.01f);
        Assert.Equal(60, resumedAtFrame); // 5 + 50 frozen + the 5th scaled frame reaching 100 ms
    }

    [Fact]
    public void Frame_waits_run_at_time_scale_zero_and_zero_delay_waits_a_frame()
    {
        Time.timeScale = 0;
        var frames = new List<int>();
        GameTask.Run(async () =>
        {
            frames.Add(Time.frameCount);
            await GameTask.DelayFrames(2);
            frames.Add(Time.frameCount);
            await GameTask.Delay(0);
            frames.Add(Time.frameCount);
        });
        _world.StepFrames(5);
        // Frame 0 is the start inside Run, frame 2 ends the two-frame wait, and frame 3 shows that
        // a zero delay still costs one frame.
        Assert.Equal(new[] { 0, 2, 3 }, frames);
    }

    [Fact]
    public void Wait_until_is_polled_each_frame_and_continuations_stay_on_main_thread()
    {
        bool flag = false; int thread = -1; bool done = false;
        GameTask.Run(async () =>
        {
            await GameTask.WaitUntil(() => flag);
            // Task.Yield resumes through the current synchronization context; the thread check
            // below fails if that lands on a pool thread.
            await Task.Yield();
            thread = Environment.CurrentManagedThreadId;
            done = true;
        });
        _world.StepFrames(3);
        Assert.False(done);
        flag = true;
        _world.StepFrames(2);
        Assert.True(done);
        Assert.Equal(Environment.CurrentManagedThreadId, thread);
    }

    [Fact]
    public void Cancellation_ends_the_wait_quietly()
    {
        var cts = new CancellationTokenSource();
        bool after = false;
        GameTask.Run(async () => { await GameTask.Delay(1000, cts.Token); after = true; });
        _world.StepFrames(2);
        cts.Cancel();
        _world.StepFrames(2);
        // Five seconds of game time, far past the 1000 ms delay, so a wait that merely lingered
        // would have set the flag.
        _world.StepFrames(100, 0.05f);
        Assert.False(after);
        Assert.Empty(_errors);
        Assert.Equal(0, _world.Tasks.PendingCount);
    }

    [Fact]
    public void A_throwing_routine_is_logged_and_ends_only_itself()
    {
        int survivor = 0;
        GameTask.Run(async () => { await GameTask.NextFrame(); throw new InvalidOperationException("boom"); }, "bad");
        GameTask.Run(async () => { for (int i = 0; i < 3; i++) { await GameTask.NextFrame(); survivor++; } });
        _world.StepFrames(5);
        Assert.Equal(3, survivor);
        Assert.Single(_errors);
        Assert.Contains("boom", _errors[0]);
        Assert.Contains("bad", _errors[0]);
    }

    [Fact]
    public void A_resumed_waiter_changes_what_the_next_wait_until_sees()
    {
        // Five spawns held by a cap of 3 on screen; each one let through takes a place.
        int onScreen = 5, passed = 0;
        // Each predicate must be tested only after the waiter before it has run on: at 2 the first
        // one passes and makes it 3, which holds back the rest. Testing all five first would let
        // all five through.
        for (int i = 0; i < 5; i++)
            GameTask.Run(async () => { await GameTask.WaitUntil(() => onScreen < 3); onScreen++; passed++; });
        _world.StepFrames(2);
        Assert.Equal(0, passed);

        onScreen = 2; // three left at once: one place frees up
        _world.StepFrames(3);
        Assert.Equal(1, passed);
        Assert.Equal(3, onScreen);

        onScreen--; // one more leaves: exactly one more passes
        _world.StepFrames(3);
        Assert.Equal(2, passed);
        Assert.Equal(3, _world.Tasks.PendingCount);
    }

    [Fact]
    public void A_continuation_that_clears_the_scheduler_ends_the_pump_quietly()
    {
        bool second = false;
        GameTask.Run(async () => { await GameTask.NextFrame(); _world.Tasks.Clear(); });
        GameTask.Run(async () => { await GameTask.NextFrame(); second = true; });
        // Both waits fall due on the same frame, and the first continuation empties the scheduler
        // before the second is reached.
        _world.StepFrames(3);
        Assert.False(second);
        Assert.Equal(0, _world.Tasks.PendingCount);
        Assert.Empty(_errors);
    }
}
