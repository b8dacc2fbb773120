using Engine;

namespace Game;

/// <summary>The live player as the arena sees it.</summary>
public static class ArenaPlayer
{
    /// <summary>The registered player, or null when none is registered or it was destroyed.</summary>
    public static Player Current =>
        MainManager.Instance?.Player is Player p && !p.IsDestroyed ? p : null;

    public static Transform Transform => Current?.transform;
}
