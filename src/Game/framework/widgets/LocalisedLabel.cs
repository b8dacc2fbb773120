using System.Numerics;
using Engine;
using Engine.UI;

namespace Game;

/// <summary>
/// Makes the game's labels: each is a <see cref="LanguageText"/> of its key, so it shows the
/// translation and follows the language and the text scale. Sizes given here are the sizes shown
/// at the default text scale (0); the label's authored size is that over 1.5, the factor of the
/// default scale, so the slider's range shows 2/3 to 4/3 of them.
/// </summary>
public static class LocalisedLabel
{
    public const float DefaultScaleFactor = 1.5f;

    /// <summary>A label of a language key (or of text that code writes later, with an empty key).</summary>
    public static Text Create(Transform parent, string key, float fontSize = 32, Color? color = null, TextAnchor alignment = TextAnchor.MiddleCenter, Vector2? size = null, Vector2 position = default)
    {
        var t = Ui.Label(parent, key, fontSize, color, alignment, size, position);
        Localise(t);
        return t;
    }

    /// <summary>Makes an existing label localised, its current text the key and its current size the default-scale size.</summary>
    public static LanguageText Localise(Text label)
    {
        if (label == null) return null;
        string key = label.text;
        float size = label.fontSize; // before the component wakes and scales it
        var lt = label.GetComponent<LanguageText>() ?? label.AddComponent<LanguageText>();
        lt.Label = label;
        label.fontSize = size;
        lt.Bind(key, size / DefaultScaleFactor);
        return lt;
    }

    /// <summary>Localises every label under <paramref name="root"/> that is not localised yet (labels of engine-built widgets).</summary>
    public static void LocaliseAll(Transform root)
    {
        foreach (var t in root.gameObject.GetComponentsInChildren<Text>(true))
            if (t.GetComponent<LanguageText>() == null) Localise(t);
    }

    /// <summary>Sets a label's size as shown at the default text scale; a localised label keeps following the scale.</summary>
    public static void SetFontSize(this Text label, float fontSize)
    {
        label.fontSize = fontSize;
        var lt = label.GetComponent<LanguageText>();
        if (lt?.Model == null) return;
        var text = label.text;
        lt.Bind(lt.Model.要显示的文字, fontSize / DefaultScaleFactor);
        label.text = text; // resizing keeps what the label shows
    }
}
