namespace Engine;

/// <summary>
/// Pending waits of the async facility, resumed during the frame's task phase. A wait started in
/// frame N resumes in frame N+1 at the earliest, so a zero delay never spins within one frame.
/// </summary>
public sealed class AsyncScheduler
{
    abstract class Wait
    {
        public TaskCompletionSource Source;
        public CancellationToken Token;
        public int StartFrame;
        public abstract bool Ready();
    }

    sealed class TimeWait : Wait { public long DueMs; public override bool Ready() => Time.timeMs >= DueMs; }
    sealed class RealWait : Wait { public double Due; public override bool Ready() => Time.RealClock() >= Due; }
    sealed class FrameWait : Wait { public int DueFrame; public override bool Ready() => Time.frameCount >= DueFrame; }
    sealed class UntilWait : Wait
    {
        public Func<bool> Condition;
        public override bool Ready() => Condition();
    }

    /// <summary>A pooled timed call: no task, no token, nothing allocated once the pool is warm.</summary>
    sealed class CallWait : Wait
    {
        public long DueMs;
        public int DueFrame = -1; // a frame wait when set
        public double RealDue = -1; // a real-time wait when set
        public IGameTimer Target;
        public int Issue;
        public override bool Ready() =>
            RealDue >= 0 ? Time.RealClock() >= RealDue : DueFrame >= 0 ? Time.frameCount >= DueFrame : Time.timeMs >= DueMs;
    }

    readonly Stack<CallWait> _spareCalls = new();

    /// <summary>
    /// Calls <paramref name="target"/>'s <see cref="IGameTimer.OnTimer"/> after <paramref name="ms"/>
    /// of game time, in the same place among the frame's waits as a <see cref="DelayMs"/> started now.
    /// The call is dropped when the target's <see cref="IGameTimer.TimerIssue"/> is no longer
    /// <paramref name="issue"/> (the owner cancels by moving its issue on).
    /// </summary>
    public void CallAfter(int ms, IGameTimer target, int issue) => AddCall(target, issue, Time.timeMs + Math.Max(0, ms), -1);

    /// <summary>As <see cref="CallAfter"/>, after <paramref name="frames"/> frames (at least one), like <see cref="DelayFrames"/>.</summary>
    public void CallAfterFrames(int frames, IGameTimer target, int issue) => AddCall(target, issue, 0, Time.frameCount + Math.Max(1, frames));

    /// <summary>As <see cref="CallAfter"/>, after <paramref name="seconds"/> of real time, like <see cref="DelayRealtime"/>.</summary>
    public void CallAfterRealtime(double seconds, IGameTimer target, int issue) => AddCall(target, issue, 0, -1, Time.RealClock() + seconds);

    void AddCall(IGameTimer target, int issue, long dueMs, int dueFrame, double realDue = -1)
    {
        var w = _spareCalls.Count > 0 ? _spareCalls.Pop() : new CallWait();
        w.DueMs = dueMs;
        w.DueFrame = dueFrame;
        w.RealDue = realDue;
        w.Target = target;
        w.Issue = issue;
        w.StartFrame = Time.frameCount;
        _waits.Add(w);
    }

    readonly List<Wait> _waits = new();
    readonly MainLoopContext _mainLoop;
    bool _removed;

    public AsyncScheduler(MainLoopContext mainLoop = null) => _mainLoop = mainLoop;

    public int PendingCount => _waits.Count - (_removed ? CountRemoved() : 0);

    int CountRemoved()
    {
        int n = 0;
        for (int i = 0; i < _waits.Count; i++) if (_waits[i] == null) n++;
        return n;
    }

    Task Add(Wait w, CancellationToken token)
    {
        w.Source = new TaskCompletionSource();
        w.Token = token;
        w.StartFrame = Time.frameCount;
        if (token.IsCancellationRequested) { w.Source.SetCanceled(token); return w.Source.Task; }
        _waits.Add(w);
        return w.Source.Task;
    }

    public Task DelayMs(int ms, CancellationToken token) => Add(new TimeWait { DueMs = Time.timeMs + Math.Max(0, ms) }, token);
    public Task DelayRealtime(double seconds, CancellationToken token) => Add(new RealWait { Due = Time.RealClock() + seconds }, token);
    public Task DelayFrames(int frames, CancellationToken token) => Add(new FrameWait { DueFrame = Time.frameCount + Math.Max(1, frames) }, token);
    public Task WaitUntil(Func<bool> condition, CancellationToken token) => Add(new UntilWait { Condition = condition }, token);

    /// <summary>
    /// Completes due waits in the order they were made. Each one resumes (its continuation runs on
    /// the main loop) before the next one is tested, so a resumed waiter that changes
    /// shared state is seen by the conditions after it: when a count drops to a limit, one
    /// wait-until passes, not every one that was waiting for it.
    /// </summary>
    public void Pump()
    {
        int count = _waits.Count; // waits added while resuming start next frame anyway
        for (int i = 0; i < count && i < _waits.Count; i++)
        {
            var w = _waits[i];
            if (w == null) continue;
            if (w is CallWait call) { PumpCall(call, i); continue; }
            if (w.Token.IsCancellationRequested) { Remove(i); w.Source.TrySetCanceled(w.Token); continue; }
            if (w.StartFrame >= Time.frameCount) continue;
            bool done;
            try { done = w.Ready(); }
            catch (Exception ex) { Log.Exception(ex, "wait-until condition"); Remove(i); w.Source.TrySetException(ex); continue; }
            if (!done) continue;
            Remove(i);
            w.Source.TrySetResult();
            // A continuation captured on another context arrives as posted work: run it now too.
            if (_mainLoop != null && _mainLoop.Pending > 0) _mainLoop.Pump();
        }
        if (_removed) { _waits.RemoveAll(static w => w == null); _removed = false; }
    }

    void Remove(int i) { _waits[i] = null; _removed = true; }

    // A timed call takes its turn like a wait: dropped once its owner moved on, else called when due.
    void PumpCall(CallWait c, int i)
    {
        var target = c.Target;
        int issue = c.Issue;
        bool dropped = target.TimerIssue != issue;
        if (!dropped && (c.StartFrame >= Time.frameCount || !c.Ready())) return;
        Remove(i);
        c.Target = null;
        _spareCalls.Push(c);
        if (dropped) return;
        try { target.OnTimer(issue); }
        catch (Exception ex) { Log.Exception(ex, "timer " + target.GetType().Name); }
        if (_mainLoop != null && _mainLoop.Pending > 0) _mainLoop.Pump();
    }

    /// <summary>Drops every pending wait (world teardown) without resuming it.</summary>
    public void Clear() { _waits.Clear(); _removed = false; }
}

/// <summary>An owner of pooled timed calls (<see cref="AsyncScheduler.CallAfter"/>).</summary>
public interface IGameTimer
{
    /// <summary>The issue of the call the owner still wants; calls of other issues are dropped.</summary>
    int TimerIssue { get; }
    void OnTimer(int issue);
}
