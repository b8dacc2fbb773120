namespace Engine;

/// <summary>
/// Awaitable waits on the main loop. Delays are whole milliseconds of game time (they stop at
/// time scale 0); frame waits and wait-until still run at time scale 0; real-time delays follow
/// the wall clock. Cancellation ends the wait with <see cref="OperationCanceledException"/>.
/// </summary>
public static class GameTask
{
    static AsyncScheduler S => World.Current.Tasks;

    public static Task Delay(int milliseconds, CancellationToken token = default) => S.DelayMs(milliseconds, token);

    /// <summary>Seconds to whole milliseconds by truncation, as the game's waits are written.</summary>
    public static Task DelaySeconds(float seconds, CancellationToken token = default) => S.DelayMs((int)(seconds * 1000f), token);

    public static Task DelayFrames(int frames = 1, CancellationToken token = default) => S.DelayFrames(frames, token);
    public static Task NextFrame(CancellationToken token = default) => S.DelayFrames(1, token);
    public static Task WaitUntil(Func<bool> condition, CancellationToken token = default) => S.WaitUntil(condition, token);
    public static Task DelayRealtime(int milliseconds, CancellationToken token = default) => S.DelayRealtime(milliseconds / 1000.0, token);

    /// <summary>
    /// Starts a fire-and-forget routine. Its exceptions are logged and end only that routine;
    /// a cancellation ends it quietly.
    /// </summary>
    public static void Run(Func<Task> routine, string name = null)
    {
        _ = Guard(routine, name);
    }

    /// <summary>Observes an already started task the same way as <see cref="Run"/>.</summary>
    public static void Forget(this Task task, string name = null)
    {
        _ = Guard(() => task, name);
    }

    static async Task Guard(Func<Task> routine, string name)
    {
        try { await routine(); }
        catch (OperationCanceledException) { }
        catch (Exception ex) { Log.Exception(ex, "routine " + (name ?? routine.Method.Name)); }
    }
}
