namespace Engine;

/// <summary>
/// The three time bases: game time (scaled; stops at time scale 0), unscaled time, and real time
/// (wall clock, for throttles). The physics accumulator runs on game time in 0.02 s steps.
/// </summary>
public static class Time
{
    public const float FixedStep = 0.02f;

    public static float timeScale { get; set; } = 1f;
    public static float deltaTime { get; internal set; }
    public static float unscaledDeltaTime { get; internal set; }
    public static float time { get; internal set; }
    public static float unscaledTime { get; internal set; }
    /// <summary>Whole milliseconds of game time, the clock the async delays use.</summary>
    public static long timeMs { get; internal set; }
    public static int frameCount { get; internal set; }
    public static float fixedDeltaTime => FixedStep;
    /// <summary>True while FixedUpdate and the physics step run; deltaTime reads the fixed step then.</summary>
    public static bool inFixedTimeStep { get; internal set; }

    /// <summary>Real seconds since start (a clock the tests can replace).</summary>
    public static float realtimeSinceStartup => (float)RealClock();
    public static Func<double> RealClock = DefaultClock();

    static Func<double> DefaultClock()
    {
        var sw = System.Diagnostics.Stopwatch.StartNew();
        return () => sw.Elapsed.TotalSeconds;
    }

    internal static double ScaledSeconds; // exact accumulation so long runs do not drift

    internal static void Reset()
    {
        timeScale = 1f; deltaTime = 0; unscaledDeltaTime = 0; time = 0; unscaledTime = 0;
        timeMs = 0; frameCount = 0; ScaledSeconds = 0; inFixedTimeStep = false;
    }
}
