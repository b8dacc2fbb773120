namespace Game;

/// <summary>
/// What a localised label shows: its authored text translated, at its authored size scaled by the
/// text-scale setting. The on-screen label drives one of these from the language and size events.
/// </summary>
public sealed class LanguageTextModel
{
    public readonly string 要显示的文字;
    public readonly float StartFontSize;

    public LanguageTextModel(string authoredText, float authoredFontSize)
    {
        要显示的文字 = authoredText;
        StartFontSize = authoredFontSize;
    }

    public static float FontSize(float startFontSize, float 文字缩放) => startFontSize * (文字缩放 + 1.5f);

    /// <summary>The size to show now; the authored size while there is no save record yet.</summary>
    public float CurrentFontSize =>
        DataManager.Instance?._gameData?.游戏设置 is { } s ? FontSize(StartFontSize, s.文字缩放) : StartFontSize;

    /// <summary>The text to show now; the authored text while there is no save record yet.</summary>
    public string CurrentText => DataManager.Instance != null && IsKey(要显示的文字) ? LanguageManager.GetLanguage(要显示的文字) : 要显示的文字;

    /// <summary>Numbers and symbols ("0", "+", "▲") are shown as they are; only words are keys.</summary>
    public static bool IsKey(string text)
    {
        if (string.IsNullOrEmpty(text)) return false;
        foreach (var c in text) if (char.IsLetter(c)) return true;
        return false;
    }
}
