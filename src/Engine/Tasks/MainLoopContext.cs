using System.Collections.Concurrent;

namespace Engine;

/// <summary>
/// The synchronization context of the main loop: every continuation posted to it runs during the
/// frame's task phase, on the main thread, headless or in the window.
/// </summary>
public sealed class MainLoopContext : SynchronizationContext
{
    readonly ConcurrentQueue<(SendOrPostCallback, object)> _queue = new();
    readonly int _mainThread = Environment.CurrentManagedThreadId;

    public bool IsMainThread => Environment.CurrentManagedThreadId == _mainThread;

    public override void Post(SendOrPostCallback d, object state) => _queue.Enqueue((d, state));

    public override void Send(SendOrPostCallback d, object state)
    {
        if (IsMainThread) d(state);
        else
        {
            using var done = new ManualResetEventSlim();
            Post(s => { try { d(s); } finally { done.Set(); } }, state);
            done.Wait();
        }
    }

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Runs what was posted, including work posted while pumping (bounded to avoid livelock).</summary>
    public void Pump()
    {
        int budget = 10000;
        while (budget-- > 0 && _queue.TryDequeue(out var item))
        {
            try { item.Item1(item.Item2); }
            catch (Exception ex) { Log.Exception(ex, "main-loop continuation"); }
        }
    }

    public int Pending => _queue.Count;
}
