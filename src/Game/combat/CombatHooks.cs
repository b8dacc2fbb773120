using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// What combat reads from systems that plug in later: the wave flow, the arena pit, the player's
/// gun and the sound manager. The defaults let bullets fly headless before those exist (a wave
/// that never runs out, a wave under way, a 20-unit arena, a gun pointing along +x, no sound);
/// each owning system sets its hook when it loads.
/// </summary>
public static class CombatHooks
{
    /// <summary>A wave is under way (<c>LevelStart</c> of the wave flow); looping effects stop when it clears.</summary>
    public static Func<bool> LevelStart = () => true;
    /// <summary>Seconds left on the wave timer (<c>remainTime</c>); bullets end when it is 0 or less.</summary>
    public static Func<float> RemainTime = () => float.PositiveInfinity;
    /// <summary>Half-size of the arena square (the pit's <c>最大半径</c>).</summary>
    public static Func<float> ArenaHalfSize = () => 20f;
    /// <summary>The player's gun direction.</summary>
    public static Func<Vector2> GunDirection = () => Vector2.UnitX;
    /// <summary>Plays a clip through the sound manager.</summary>
    public static Action<AudioClip> PlaySound = _ => { };

    public static void Reset()
    {
        LevelStart = () => true;
        RemainTime = () => float.PositiveInfinity;
        ArenaHalfSize = () => 20f;
        GunDirection = () => Vector2.UnitX;
        PlaySound = _ => { };
    }
}
