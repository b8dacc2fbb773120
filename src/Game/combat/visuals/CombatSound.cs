namespace Game;

/// <summary>
/// How combat visuals ask for a sound. The sound manager sets <see cref="Play"/> when it loads;
/// until then combat runs silent.
/// </summary>
public static class CombatSound
{
    public static Action<SoundType> Play = _ => { };

    public static void Reset() => Play = _ => { };
}
