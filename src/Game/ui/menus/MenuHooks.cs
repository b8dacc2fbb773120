using Engine;

namespace Game;

/// <summary>
/// Seams of the menu screens to systems wired elsewhere: rewarded ads, the title screen, the
/// display, the clock and the icon pictures. Each has a harmless default so the menus run headless.
/// </summary>
public static class MenuHooks
{
    /// <summary>
    /// Plays a rewarded video and runs the reward action (at most once) when the reward is granted.
    /// Default: no ad network, so nothing is granted.
    /// </summary>
    public static Action<Action> ShowRewardedAds = DefaultShowRewardedAds;
    /// <summary>Opens the title screen (the weapon list's way back).</summary>
    public static Action OpenTitleScreen = () => GameHooks.OpenTitleScreen();
    /// <summary>Closes the title screen (the weapon list replaces it while open).</summary>
    public static Action CloseTitleScreen = () => StandInScreen.Get("StartUI")?.Close();
    /// <summary>Opens the HUD overlay the title screen shows over itself. Default: none yet.</summary>
    public static Action OpenHudOverlay = () => { };
    /// <summary>The local clock of the shop's cooldowns.</summary>
    public static Func<DateTime> Now = () => DateTime.Now;
    /// <summary>The display the settings screen drives (resolution, full screen, vsync, quality).</summary>
    public static IDisplaySettings Display = new HeadlessDisplay();
    /// <summary>The picture of an icon name from the content tables.</summary>
    public static Func<string, Sprite> Icon = GameIcons.For;
    /// <summary>The picture of a gun by its image name.</summary>
    public static Func<string, Sprite> GunImage = MenuIcons.Gun;

    static void DefaultShowRewardedAds(Action reward) => Log.Warn("No rewarded-ad service is wired; the reward is not granted.");

    public static void Reset()
    {
        ShowRewardedAds = DefaultShowRewardedAds;
        OpenTitleScreen = () => GameHooks.OpenTitleScreen();
        CloseTitleScreen = () => StandInScreen.Get("StartUI")?.Close();
        OpenHudOverlay = () => { };
        Now = () => DateTime.Now;
        Display = new HeadlessDisplay();
        Icon = GameIcons.For;
        GunImage = MenuIcons.Gun;
    }
}
