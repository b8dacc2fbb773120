using Engine;

namespace Game.Services;

/// <summary>
/// Brings a notification of an outside service onto the main loop. Adapters are asked to deliver on
/// the main thread; one that calls back from another thread is posted to the next frame instead.
/// </summary>
public static class MainThread
{
    public static void Run(Action action)
    {
        if (action == null) return;
        var loop = World.HasCurrent ? World.Current.MainLoop : null;
        if (loop == null || loop.IsMainThread) action();
        else loop.Post(_ => action(), null);
    }
}
