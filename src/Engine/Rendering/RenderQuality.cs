namespace Engine;

/// <summary>
/// What the draw passes leave out at each quality level (0 low … 3 ultra): shadows from level 1,
/// lights from level 2, and a share of each emitter's particles (1/4, 1/2, 3/4, all).
/// The simulation is the same at every level; only drawing changes.
/// </summary>
public static class RenderQuality
{
    public const int Lowest = 0, Highest = 3;

    static int _level = Highest;

    public static int Level
    {
        get => _level;
        set => _level = Math.Clamp(value, Lowest, Highest);
    }

    public static bool DrawsShadows => _level >= 1;
    public static bool DrawsLights => _level >= 2;

    /// <summary>Whether the particle at <paramref name="index"/> of an emitter is drawn.</summary>
    public static bool DrawsParticle(int index) => _level switch
    {
        0 => (index & 3) == 0,
        1 => (index & 1) == 0,
        2 => (index & 3) != 3,
        _ => true,
    };
}
