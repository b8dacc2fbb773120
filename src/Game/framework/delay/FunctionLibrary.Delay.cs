using Engine;

namespace Game;

/// <summary>Shared static utilities; each family of helpers lives in its own file.</summary>
public static partial class FunctionLibrary
{
    /// <summary>Runs the action after <paramref name="seconds"/> of game time (stops at time scale 0).</summary>
    public static void WaitSecondToDo(Action action, float seconds) =>
        DelayManager.Instance.Add(action, null, null, 0, seconds);

    /// <summary>As <see cref="WaitSecondToDo(Action, float)"/>, calling <paramref name="call"/> with the argument and issue: no closure.</summary>
    public static void WaitSecondToDo(IDelayedCall call, object arg, int issue, float seconds) =>
        DelayManager.Instance.Add(null, call, arg, issue, seconds);

    /// <summary>Runs the action after the given number of frames, whatever the time scale.</summary>
    public static void WaitFrameToDo(Action action, int frames) =>
        GameTask.Run(async () =>
        {
            await GameTask.DelayFrames(frames);
            action();
        }, nameof(WaitFrameToDo));

    /// <summary>Waits seconds × 1000 whole milliseconds (truncated) of game time, then runs the action.</summary>
    public static void AsyncWaitSecondToDo(Action action, float seconds) =>
        GameTask.Run(async () =>
        {
            await GameTask.Delay((int)(seconds * 1000f));
            action();
        }, nameof(AsyncWaitSecondToDo));

    /// <summary>
    /// A two-step sequence on the engine's tween clock (scaled game time): wait the seconds, then
    /// run the action. With a runner, the action is skipped once that object has been destroyed.
    /// </summary>
    public static Sequence _WaitSecondToDo(Action action, float seconds, EngineObject runner = null) =>
        Tweens.Sequence(runner)
            .AppendInterval(Math.Max(0f, seconds))
            .AppendCallback(() => { if (runner is null || !runner.IsDestroyed) action(); });
}
