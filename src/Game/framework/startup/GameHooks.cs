using Engine;

namespace Game;

/// <summary>
/// Seams to systems that plug in later (screens, camera, gun, shop tables, wave flow). Each hook
/// has a harmless default so start-up and runs work headless before those systems exist; the
/// owning system sets its hook when it loads.
/// </summary>
public static class GameHooks
{
    /// <summary>Opens the title screen. Default: the stand-in screen "StartUI".</summary>
    public static Action OpenTitleScreen = () => StandInScreen.Open("StartUI");
    /// <summary>Opens the result screen after a run. Default: the stand-in screen "VictoryUI".</summary>
    public static Action OpenResultScreen = () => StandInScreen.Open("VictoryUI");
    /// <summary>Opens the in-run HUD. Default: the stand-in screen "MainUI".</summary>
    public static Action OpenHud = () => StandInScreen.Open("MainUI");
    /// <summary>Closes every registered screen (each close saves the game data).</summary>
    public static Action CloseAllScreens = CloseEveryScreen;
    /// <summary>Switches the custom cursor to its screen form.</summary>
    public static Action UseMenuCursor = () => { };
    /// <summary>Makes the camera arm follow a target.</summary>
    public static Action<Transform> CameraFollow = _ => { };
    /// <summary>Sets a freshly spawned gun up from the picked gun record.</summary>
    public static Action<GameObject, GunStruct> InitGun = (_, _) => { };
    /// <summary>Clears the shop's probability table of the node list at the start of a run.</summary>
    public static Action ClearShopProbabilities = () => { };
    /// <summary>The wave counter of the current run.</summary>
    public static Func<int> CurrentRound = () => 0;
    /// <summary>The live player's node price bonus (1/10000), for the sale price in node descriptions.</summary>
    public static Func<int> PlayerNodePrice = () => 0;

    static void CloseEveryScreen()
    {
        StandInScreen.CloseAll();
        if (UIManager.HasInstance) UIManager.Instance.CloseAllUI();
    }

    /// <summary>Raised when the title screen has been asked to open (start-up and every way home).</summary>
    public static event Action TitleScreenOpened;

    internal static void RaiseTitleScreenOpened() => TitleScreenOpened?.Invoke();

    /// <summary>Back to the defaults (tests).</summary>
    public static void Reset()
    {
        OpenTitleScreen = () => StandInScreen.Open("StartUI");
        OpenResultScreen = () => StandInScreen.Open("VictoryUI");
        OpenHud = () => StandInScreen.Open("MainUI");
        CloseAllScreens = CloseEveryScreen;
        UseMenuCursor = () => { };
        CameraFollow = _ => { };
        InitGun = (_, _) => { };
        ClearShopProbabilities = () => { };
        CurrentRound = () => 0;
        PlayerNodePrice = () => 0;
        TitleScreenOpened = null;
    }
}
