using Engine;
using Engine.UI;

namespace Game;

/// <summary>
/// What the player and the skill tree reach in systems that plug in later: toasts, popups, the HUD,
/// sounds, the joystick screen, the shop's ad offer, the beginner guide, the defeat screen, the
/// pit's run difficulty and the talent choices. Each default is harmless so runs work headless;
/// the owning system sets its hook when it loads.
/// </summary>
public static class PlayerHooks
{
    /// <summary>Shows a toast; the text is already looked up.</summary>
    public static Action<string> ShowTips = _ => { };
    /// <summary>Shows a popup text at a world position (a colour of 0,0,0,0 keeps white).</summary>
    public static Action<string, System.Numerics.Vector3, Color> SpawnText = (_, _, _) => { };
    /// <summary>Shows the HUD's experience bar: experience of the level's need.</summary>
    public static Action<int, int> ShowExpBar = (_, _) => { };
    /// <summary>Plays a sound of the sound table.</summary>
    public static Action<SoundType> PlaySound = _ => { };
    /// <summary>Opens the shop's ad offer for crystals.</summary>
    public static Action OpenShopAdOffer = () => { };
    /// <summary>Opens the joystick screen and hands the player its two sticks (movement, fire); null when none.</summary>
    public static Func<Player, (Joystick move, Joystick fire)> OpenJoystickScreen = _ => (null, null);
    /// <summary>Shows the beginner guide from a step.</summary>
    public static Action<int> ShowGuide = _ => { };
    /// <summary>Opens the defeat screen.</summary>
    public static Action OpenDefeatScreen = () => { };
    /// <summary>Punches the HUD's health bar.</summary>
    public static Action PunchHealthBar = () => { };
    /// <summary>The pit's run difficulty record.</summary>
    public static Func<深渊属性增强> PitModifiers = () => default;
    /// <summary>The difficulty number chosen for the run.</summary>
    public static Func<int> Difficulty = () => 0;

    public static void Reset()
    {
        ShowTips = _ => { };
        SpawnText = (_, _, _) => { };
        ShowExpBar = (_, _) => { };
        PlaySound = _ => { };
        OpenShopAdOffer = () => { };
        OpenJoystickScreen = _ => (null, null);
        ShowGuide = _ => { };
        OpenDefeatScreen = () => { };
        PunchHealthBar = () => { };
        PitModifiers = () => default;
        Difficulty = () => 0;
    }
}
