using Engine;

namespace Game;

/// <summary>The game's clips by name, synthesised once: the sound table's kinds and the button sounds.</summary>
public static class SoundClips
{
    public const string Click = "ui_click";
    public const string Hover = "ui_hover";
    public const string Dash = "player_dash";
    public const string Reload = "player_reload";

    static readonly Dictionary<string, Func<AudioClip>> Makers = new()
    {
        ["enemy_death"] = () => Synth.Explosion,
        ["token_pickup"] = () => Synth.Pickup,
        ["explosion"] = () => Synth.Explosion,
        ["bullet_hit"] = () => Synth.Hit,
        ["level_up"] = () => Synth.LevelUp,
        [Click] = () => Synth.UiClick,
        [Hover] = () => Synth.Pickup,
        [Dash] = () => Synth.Whoosh,
        [Reload] = () => Synth.ClickClack,
    };

    /// <summary>The clip of that name, or null (a missing clip plays nothing).</summary>
    public static AudioClip Get(string name)
    {
        if (name == null || !Makers.TryGetValue(name, out var make)) return null;
        var source = make();
        // Each name is its own clip, so the per-name throttle tells them apart.
        return Synth.Get(name, () => new AudioClip(name, source.Samples, source.frequency));
    }
}
