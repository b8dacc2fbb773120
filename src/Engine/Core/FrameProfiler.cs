namespace Engine;

/// <summary>
/// Receives the time each part of a frame took (a behaviour's hook, a system's phase, the task and
/// tween pumps), in <see cref="System.Diagnostics.Stopwatch"/> ticks, and the bytes it allocated. For benches and profiling
/// tools; a world without one pays a null check per call.
/// </summary>
public interface IFrameProfiler
{
    /// <summary><paramref name="who"/> is the behaviour or system, or a <see cref="FramePart"/> for the engine's own pumps.</summary>
    void Record(object who, long ticks, long bytes);
}

/// <summary>The engine's own per-frame work, as reported to an <see cref="IFrameProfiler"/>.</summary>
public enum FramePart { Starts, Tasks, Tweens }
