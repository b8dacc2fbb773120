using Engine;

namespace Game;

/// <summary>
/// Toasts of the service features. The text is looked up in the language table first; a missing
/// overlay (headless tools) logs the text instead of failing the feature that reports.
/// </summary>
public static class ServiceTips
{
    /// <summary>Test and tool hook: sees every toast text after lookup.</summary>
    public static event Action<string> Shown;

    public static void Show(string key, string suffix = "")
    {
        var text = LanguageManager.GetLanguage(key) + (suffix ?? "");
        Shown?.Invoke(text);
        try { UIManager.Instance.GetUI<TipsUI>().ShowTips(text); }
        catch (Exception ex) { Log.Warn($"Toast not shown ({ex.GetType().Name}): {text}"); }
    }

    internal static void ResetStatics() => Shown = null;
}
