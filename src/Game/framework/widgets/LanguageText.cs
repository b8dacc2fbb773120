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

    protected override void Awake()
    {
        Label ??= GetComponent<Text>();
        if (Label == null) return;
        Model ??= new LanguageTextModel(Label.text, Label.fontSize);
        EventManager.AddEvent("切换语言", Refresh);
        EventManager.AddEvent("刷新字体大小", Refresh);
        Refresh();
    }

    public void Refresh()
    {
        if (Label == null || Model == null) return;
        Label.text = Model.CurrentText;
        Label.fontSize = Model.CurrentFontSize;
    }

    protected override void OnDestroy()
    {
        EventManager.RemoveEvent("切换语言", Refresh);
        EventManager.RemoveEvent("刷新字体大小", Refresh);
    }
}
