using Engine;

namespace Game;

/// <summary>
/// The editor's seams to the screens around it (shop, HUD, joysticks). The defaults use the
/// stand-in screens; the shop and HUD wire the real ones when they exist.
/// </summary>
public static class EditorHooks
{
    /// <summary>Closes the between-wave shop (a normal fight).</summary>
    public static Action CloseShop = () => StandInScreen.Get("ShopUI")?.Close();
    /// <summary>Deactivates the shop's object without closing it (a dummy test); the HUD reactivates it.</summary>
    public static Action DeactivateShop = () => { };
    /// <summary>Opens the joystick screen.</summary>
    public static Action OpenJoystick = () => StandInScreen.Open("JoystickUI");
    /// <summary>Closes the joystick screen.</summary>
    public static Action CloseJoystick = () => StandInScreen.Get("JoystickUI")?.Close();
    /// <summary>Closes the HUD.</summary>
    public static Action CloseHud = () => StandInScreen.Get("MainUI")?.Close();
    /// <summary>Shows or hides the shop's operating hints.</summary>
    public static Action<bool> ShowOperatingHints = _ => { };
    /// <summary>How far from the screen's left edge the shop covers the space under the top bar (canvas units).</summary>
    public static Func<float> ShopCoveredWidth = () => 0f;

    public static void Reset()
    {
        CloseShop = () => StandInScreen.Get("ShopUI")?.Close();
        DeactivateShop = () => { };
        OpenJoystick = () => StandInScreen.Open("JoystickUI");
        CloseJoystick = () => StandInScreen.Get("JoystickUI")?.Close();
        CloseHud = () => StandInScreen.Get("MainUI")?.Close();
        ShowOperatingHints = _ => { };
        ShopCoveredWidth = () => 0f;
    }
}
