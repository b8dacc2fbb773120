/*
 * Builds the common widgets of the in-run screens in code, so that they share one look. Each
 * helper creates its objects under the parent it is given and returns the part the caller goes on
 * to fill or wire. Captions of bars and dialogs go through Label, and their rounded or framed
 * shapes come from ScreenStyle. The icons are looked up by name in SpriteFactory, with a drawing
 * function supplied alongside.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Game;

/// <summary>Shared pieces of the in-run screens: screen objects, bars, badges, labels and buttons.</summary>
public static class RunLook
{
    /// <summary>
    /// Sorting orders for the in-run canvases, rising from the joysticks at 90 to the result at
    /// 480. A new screen's value must fall between those of its neighbours.
    /// </summary>
    public const int JoystickOrder = 90;
    public const int HudOrder = 100;
    public const int ShopOrder = 200;
    public const int GiftOrder = 300;
    public const int PauseOrder = 450;
    public const int DefeatOrder = 460;
    public const int ResultOrder = 480;

    public static readonly Color HealthColor = new(0.9f, 0.25f, 0.3f, 1f);
    public static readonly Color EnergyColor = new(105 / 255f, 184 / 255f, 212 / 255f, 1f);
    public static readonly Color ExpColor = new(0.55f, 0.85f, 0.35f, 1f);
    public static readonly Color BossColor = new(0.75f, 0.2f, 0.85f, 1f);
    public static readonly Color Crystal = new(0.55f, 0.8f, 1f, 1f);
    public static readonly Color Danger = new(0.8f, 0.28f, 0.3f, 1f);

    /// <summary>An inactive screen object with its canvas and screen component.</summary>
    public static T Screen<T>(int sortingOrder, out Canvas canvas) where T : UIBase, new()
    {
        canvas = Ui.Canvas(typeof(T).Name, sortingOrder);
        // Switched off before the component is added, so T joins an inactive object and the caller
        // can fill in its parts before activating it.
        canvas.gameObject.SetActive(false);
        return canvas.gameObject.AddComponent<T>();
    }

    /// <summary>A dimmed full-screen backdrop that also swallows clicks.</summary>
    public static Image Backdrop(Transform parent, float alpha = 0.55f)
    {
        var shade = Ui.Panel(parent, "Backdrop", new Color(0.02f, 0.025f, 0.04f, alpha));
        shade.rectTransform.Stretch();
        return shade;
    }

    public static Text Label(Transform parent, string text, float size, Color color, Vector2 box, Vector2 position, TextAnchor anchor = TextAnchor.MiddleCenter, bool bold = false)
    {
        var t = LocalisedLabel.Create(parent, text, size, color, anchor, box, position);
        // Text takes no pointer hits, so a click on a caption reaches whatever lies under it.
        t.raycastTarget = false;
        t.bold = bold;
        return t;
    }

    /// <summary>A bar: rounded track, horizontal fill, a trail behind it, "now/max" in the middle and "+rate/s" at the right.</summary>
    public static Bar Bar(Transform parent, string name, Color fill, Vector2 size, Vector2 position, bool texts = true)
    {
        // Half the height gives fully round ends, capped at 12: a height of 16 gives 8, a height
        // of 40 gives 12. The layers inside are inset by 3, hence their radius of 3 less, kept at
        // 1 or more.
        int radius = (int)MathF.Min(12, size.Y / 2);
        var track = ScreenStyle.RoundedPanel(parent, name, new Color(0.05f, 0.06f, 0.09f, 0.9f), size, position, radius);
        track.raycastTarget = false;
        var trail = Ui.Panel(track.transform, "Trail", new Color(1f, 1f, 1f, 0.35f));
        trail.rectTransform.Stretch(3, 3, 3, 3);
        // Rounded like the track, so a nearly empty bar stays inside its frame.
        trail.sprite = ScreenStyle.Rounded(Math.Max(1, radius - 3));
        trail.type = ImageType.Filled; trail.fillMethod = FillMethod.Horizontal; trail.fillOrigin = 0; trail.raycastTarget = false;
        trail.fillAmount = 0;
        var bar = Ui.Panel(track.transform, "Fill", fill);
        bar.rectTransform.Stretch(3, 3, 3, 3);
        bar.sprite = trail.sprite;
        bar.type = ImageType.Filled; bar.fillMethod = FillMethod.Horizontal; bar.fillOrigin = 0; bar.raycastTarget = false;
        bar.fillAmount = 0;
        var b = track.AddComponent<Bar>();
        b.barImage = bar;
        b.barBgImage = trail;
        b.speed = 6f;
        b.maxSize = 1.04f; // a pop that stays inside the HUD panel beside the bar
        if (texts)
        {
            // Text is 72% of the bar height but at least 18: a height of 20 would give 14.4 and
            // gets 18, a height of 50 gives 36.
            float fs = MathF.Max(18, size.Y * 0.72f);
            b.Percent = Label(track.transform, "", fs, Color.white, size, Vector2.Zero, TextAnchor.MiddleCenter, true);
            // The box is 24 narrower than the bar and centred on it, so the right-aligned rate
            // ends 12 units inside the edge.
            b.Delta = Label(track.transform, "", fs * 0.8f, new Color(1, 1, 1, 0.8f), new Vector2(size.X - 24, size.Y), Vector2.Zero, TextAnchor.MiddleRight);
        }
        return b;
    }

    /// <summary>A filled button with a caption (language key) and a click action.</summary>
    public static CustomButton Button(Transform parent, string name, string labelKey, Vector2 size, Vector2 position, Action onClick, Color? color = null, float fontSize = 34)
    {
        var b = TipsUITemplate.MakeButton(parent, name, labelKey, size, position);
        var img = b.GetComponent<Image>();
        // The normal and hover colours must change together with the image. Without a colour
        // argument, those set by the template stay.
        if (color is { } c) { img.color = c; b.默认颜色 = c; b.悬浮颜色 = Lighter(c); }
        var label = b.GetComponentInChildren<Text>(true);
        label?.SetFontSize(fontSize);
        b.SetOnClick(onClick);
        return b;
    }

    /// <summary>
    /// Each channel grows by a quarter plus 0.05 and stops at 1, so even black brightens; alpha is
    /// kept. Danger (0.8, 0.28, 0.3) becomes (1, 0.4, 0.425).
    /// </summary>
    public static Color Lighter(Color c) => new(MathF.Min(1, c.r * 1.25f + 0.05f), MathF.Min(1, c.g * 1.25f + 0.05f), MathF.Min(1, c.b * 1.25f + 0.05f), c.a);

    /// <summary>A crystal glyph: a diamond.</summary>
    public static Sprite CrystalIcon => SpriteFactory.Get("ui-crystal", () => SpriteFactory.Make("ui-crystal", 64, 64, (x, y) =>
    {
        // The scaled distances sum to 1 on the edge, which gives corners 22 out sideways and 30 up
        // and down. The point (11, 15) gives 0.5 + 0.5 and still counts as inside.
        float d = MathF.Abs(x) / 22f + MathF.Abs(y) / 30f;
        return d <= 1f ? 1f : 0f;
    }, ppu: 64));

    /// <summary>Two bars: the pause glyph.</summary>
    public static Sprite PauseIcon => SpriteFactory.Get("ui-pause", () => SpriteFactory.Make("ui-pause", 64, 64, (x, y) =>
        MathF.Abs(y) <= 20 && (MathF.Abs(x - 10) <= 5 || MathF.Abs(x + 10) <= 5) ? 1f : 0f, ppu: 64));

    /// <summary>A framed centred panel with a title; returns the panel.</summary>
    public static RectTransform Dialog(Transform parent, string titleKey, Vector2 size, Color titleColor)
    {
        var frame = ScreenStyle.FramedPanel(parent, "Panel", ScreenStyle.Panel, out _, size, Vector2.Zero, 2f, 28);
        var panel = frame.rectTransform;
        // Placed from the top edge: the 80-high title is centred 70 below it and so ends at 110,
        // and the rule follows at 122. Both are 80 narrower than the panel, leaving 40 at each
        // side.
        var head = Label(panel, titleKey, 60, titleColor, new Vector2(size.X - 80, 80), new Vector2(0, size.Y / 2 - 70), TextAnchor.MiddleCenter, true);
        head.gameObject.Name = "Title";
        var rule = Ui.Panel(panel, "Rule", ScreenStyle.PanelEdge, new Vector2(size.X - 80, 2), new Vector2(0, size.Y / 2 - 122));
        rule.raycastTarget = false;
        return panel;
    }
}
