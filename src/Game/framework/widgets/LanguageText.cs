using Engine;
using Engine.UI;

namespace Game;

/// <summary>
/// A localised label: shows its authored text translated at its authored size × (text scale + 1.5),
/// and follows "切换语言" and "刷新字体大小".
/// </summary>
public sealed class LanguageText : Behaviour
{
    public Text Label;
    public LanguageTextModel Model;
    bool _listening;
    /// <summary>The language the label was last translated into.</summary>
    语言枚举 _language;

    /// <summary>Gives the label its key and authored size, and shows them now (translated, scaled).</summary>
    public void Bind(string key, float startFontSize)
    {
        Label ??= GetComponent<Text>();
        if (Label == null) return;
        Model = new LanguageTextModel(key, startFontSize);
        Label.text = Model.CurrentText;
        _language = LanguageData.当前语言;
        ChangeFontSize();
    }

    protected override void Awake()
    {
        Label ??= GetComponent<Text>();
        if (Label == null) return;
        if (Model == null) Bind(Label.text, Label.fontSize);
        else
        {
            // Built asleep: catch up with what changed since it was bound.
            if (_language != LanguageData.当前语言) ChangeLanguage(LanguageData.当前语言);
            ChangeFontSize();
        }
        EventManager.AddEvent<语言枚举>("切换语言", ChangeLanguage);
        EventManager.AddEvent("刷新字体大小", ChangeFontSize);
        _listening = true;
    }

    /// <summary>
    /// Back to the translated authored text; the stored language decides, not the argument. A
    /// label authored empty shows only what code writes into it, so it keeps that.
    /// </summary>
    public void ChangeLanguage(语言枚举 _)
    {
        if (Label == null || Model == null) return;
        _language = LanguageData.当前语言;
        if (!string.IsNullOrEmpty(Model.要显示的文字)) Label.text = Model.CurrentText;
    }

    /// <summary>The authored size at the current text scale; unchanged while there is no save record.</summary>
    public void ChangeFontSize()
    {
        if (Label == null || Model == null || DataManager.Instance?._gameData?.游戏设置 == null) return;
        Label.fontSize = Model.CurrentFontSize;
    }

    protected override void OnDestroy()
    {
        if (!_listening) return;
        EventManager.RemoveEvent<语言枚举>("切换语言", ChangeLanguage);
        EventManager.RemoveEvent("刷新字体大小", ChangeFontSize);
    }
}
