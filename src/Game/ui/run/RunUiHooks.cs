namespace Game;

/// <summary>
/// Seams of the in-run screens toward systems built beside them: the node-tree editor, the ad
/// service and the cursor. Defaults are harmless so the screens run headless.
/// </summary>
public static class RunUiHooks
{
    /// <summary>Opens the node-tree editor beside the node shop.</summary>
    public static Action OpenEditor = () => { };
    /// <summary>Re-activates the editor's screen object after a dummy test (it was deactivated, not closed).</summary>
    public static Action ReactivateEditor = () => { };
    /// <summary>Asks for a rewarded ad; the reward runs at most once, only when the ad paid out.</summary>
    public static Action<Action> ShowRewardedAds = reward => MenuHooks.ShowRewardedAds(reward);
    /// <summary>True while a rewarded ad is on screen (from its showing until the player closes it).</summary>
    public static Func<bool> AdOnScreen = () => AdsManager.Instance?.AdOnScreen ?? false;
    /// <summary>Shows a beginner-guide step, then runs the callback when the step is closed.</summary>
    public static Action<int, Action> ShowGuide = (_, _) => { };
    /// <summary>Switches the custom cursor to its screen form.</summary>
    public static Action UseMenuCursor = () => GameHooks.UseMenuCursor();
    /// <summary>Shows a toast; the text is already looked up.</summary>
    public static Action<string> ShowTips = text =>
    {
        if (UIManager.HasInstance && ConfigManager.Instance.UIData != null) UIManager.Instance.GetUI<TipsUI>().ShowTips(text);
    };

    public static void Reset()
    {
        OpenEditor = () => { };
        ReactivateEditor = () => { };
        ShowGuide = (_, _) => { };
        ShowRewardedAds = reward => MenuHooks.ShowRewardedAds(reward);
        AdOnScreen = () => AdsManager.Instance?.AdOnScreen ?? false;
        UseMenuCursor = () => GameHooks.UseMenuCursor();
        ShowTips = text =>
        {
            if (UIManager.HasInstance && ConfigManager.Instance.UIData != null) UIManager.Instance.GetUI<TipsUI>().ShowTips(text);
        };
    }
}
