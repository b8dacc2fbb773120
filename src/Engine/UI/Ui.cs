/*
 * Assembles ready-wired widgets in code: a call creates game objects under the given parent, adds
 * the components, links their references to one another and returns the component the caller goes
 * on to use. Rect is the base step for the widgets, Panel puts an image on it and Label a text,
 * and the larger controls are composed from these three. Parts start out centred, so the Stretch
 * and SetAnchor calls that follow creation settle where they end up. UiList serves the other half
 * of the work, refilling an existing container from a table while reusing its children.
 */
using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Builds UI objects from code: every object gets a <see cref="RectTransform"/>. Sizes and
/// positions are in canvas units (the 1920 × 1080 reference); anchors and pivot default to the centre.
/// </summary>
public static class Ui
{
    /// <summary>
    /// The palette is mutable and read when a widget is built. Color is a struct, so an image gets
    /// its own copy: changing a field here affects widgets built later and leaves existing ones as
    /// they are.
    /// </summary>
    public static Color PanelColor = new(0.1f, 0.11f, 0.15f, 0.92f);
    public static Color ButtonColor = new(0.25f, 0.4f, 0.7f, 1f);
    public static Color TrackColor = new(0.2f, 0.2f, 0.25f, 1f);
    public static Color FillColor = new(0.35f, 0.7f, 0.4f, 1f);

    /// <summary>A new object with a rectangle under a parent.</summary>
    public static RectTransform Rect(Transform parent, string name, Vector2? size = null, Vector2 position = default)
    {
        var rt = new RectTransform();
        _ = new GameObject(name, rt);
        // With a null parent the rectangle stays a root. Anchoring comes after parenting, so
        // position and size are applied with the final parent in place.
        if (parent != null) rt.SetParent(parent, false);
        rt.SetAnchor(new Vector2(0.5f, 0.5f), position, size ?? new Vector2(100, 100));
        return rt;
    }

    /// <summary>A screen-space root canvas scaled to the 1920 × 1080 reference with Expand matching.</summary>
    public static Canvas Canvas(string name, int sortingOrder = 0, Transform parent = null)
    {
        var rt = new RectTransform();
        var go = new GameObject(name, rt);
        if (parent != null) rt.SetParent(parent, false);
        go.AddComponent<CanvasScaler>();
        var c = go.AddComponent<Canvas>();
        c.sortingOrder = sortingOrder;
        // Sized at once from the current world's input, so a World must be current when this is
        // called. The scaler is already attached at this point.
        c.UpdateRootRect(World.Current.Input.ScreenSize);
        return c;
    }

    /// <summary>
    /// Builds a plain coloured rectangle. A null colour falls back to PanelColor, and a null size
    /// passes through to Rect, which makes it 100 × 100.
    /// </summary>
    public static Image Panel(Transform parent, string name, Color? color = null, Vector2? size = null, Vector2 position = default)
    {
        var rt = Rect(parent, name, size, position);
        var img = rt.gameObject.AddComponent<Image>();
        img.color = color ?? PanelColor;
        return img;
    }

    public static Image Image(Transform parent, string name, Sprite sprite, Vector2? size = null, Vector2 position = default)
    {
        // Size falls back in steps: the argument, then the sprite's own pixel size, then Rect's
        // 100 × 100 when the sprite is null too. White replaces the dark panel colour as the
        // sprite's tint.
        var img = Panel(parent, name, Color.white, size ?? sprite?.PixelSize, position);
        img.sprite = sprite;
        return img;
    }

    /// <summary>
    /// The default box is 400 wide and one and a half font sizes high, so size 32 gives 400 × 48.
    /// Callers here that need another shape stretch or re-anchor the result.
    /// </summary>
    public static Text Label(Transform parent, string text, float fontSize = 32, Color? color = null, TextAnchor alignment = TextAnchor.MiddleCenter, Vector2? size = null, Vector2 position = default)
    {
        var rt = Rect(parent, "Text", size ?? new Vector2(400, fontSize * 1.5f), position);
        var t = rt.gameObject.AddComponent<Text>();
        t.text = text;
        t.fontSize = fontSize;
        t.color = color ?? Color.white;
        t.alignment = alignment;
        return t;
    }

    /// <summary>A button with a background image and a centred label child named "Text".</summary>
    public static Button Button(Transform parent, string label, Action onClick = null, Vector2? size = null, float fontSize = 32, Vector2 position = default)
    {
        var img = Panel(parent, "Button", ButtonColor, size ?? new Vector2(320, 80), position);
        var b = img.AddComponent<Button>();
        // Set again after the Button component is attached, so the image leaves here with
        // ButtonColor whatever attaching did to it.
        img.color = ButtonColor;
        var t = Label(img.transform, label, fontSize);
        // Stretching replaces the label's default 400-wide box with the button's own area less a
        // small margin, so the text area follows the button's size.
        t.rectTransform.Stretch(8, 4, 8, 4);
        if (onClick != null) b.onClick.AddListener(onClick);
        return b;
    }

    /// <summary>
    /// Builds a row with a check box at its left edge and the label in the remaining width. The
    /// Toggle component sits on the row itself, with the box as its target graphic and the
    /// checkmark as the graphic it shows.
    /// </summary>
    public static Toggle Toggle(Transform parent, string label, bool isOn = false, Vector2? size = null, Vector2 position = default)
    {
        var root = Rect(parent, "Toggle", size ?? new Vector2(320, 60), position);
        var box = Panel(root, "Background", TrackColor, new Vector2(44, 44));
        box.rectTransform.SetAnchor(new Vector2(0, 0.5f), new Vector2(0, 0), new Vector2(44, 44));
        var check = Panel(box.transform, "Checkmark", FillColor, new Vector2(28, 28));
        var t = Label(root, label, 28, null, TextAnchor.MiddleLeft);
        // The inset of 56 is the 44-wide box plus a gap of 12.
        t.rectTransform.Stretch(56, 0, 0, 0);
        var tg = root.gameObject.AddComponent<Toggle>();
        tg.targetGraphic = box;
        tg.graphic = check;
        // The starting state goes in without a change event, and the checkmark's visibility is
        // then set by hand to match it.
        tg.SetIsOnWithoutNotify(isOn);
        check.enabled = isOn;
        // The whole row takes clicks.
        var hit = root.gameObject.AddComponent<Image>(); hit.color = Color.clear;
        return tg;
    }

    /// <summary>A horizontal slider: track, fill and handle.</summary>
    public static Slider Slider(Transform parent, float min = 0, float max = 1, float value = 0, Vector2? size = null, Vector2 position = default)
    {
        var sz = size ?? new Vector2(400, 40);
        var bg = Panel(parent, "Slider", TrackColor, sz, position);
        var fillArea = Rect(bg.transform, "Fill Area"); fillArea.Stretch();
        var fill = Panel(fillArea, "Fill", FillColor);
        var handleArea = Rect(bg.transform, "Handle Slide Area"); handleArea.Stretch();
        var handle = Panel(handleArea, "Handle", Color.white, new Vector2(24, sz.Y + 12));
        var s = bg.AddComponent<Slider>();
        s.targetGraphic = handle;
        s.fillRect = fill.rectTransform;
        s.handleRect = handle.rectTransform;
        // sizeDelta is relative to the anchors, so this has to follow the handleRect assignment.
        // On anchors that span the track's height, 12 means 12 more than the track: 40 + 12 = 52
        // by default, the same height the handle was created with.
        handle.rectTransform.sizeDelta = new Vector2(24, 12);
        // The range is set before the value, so the value meets its final limits and not the
        // component's defaults.
        s.minValue = min; s.maxValue = max;
        s.SetValueWithoutNotify(value);
        return s;
    }

    /// <summary>
    /// Builds the closed control: a caption at the left and an arrow at the right. Null options
    /// leave the list empty for the caller to fill.
    /// </summary>
    public static Dropdown Dropdown(Transform parent, IEnumerable<string> options, Vector2? size = null, Vector2 position = default)
    {
        var img = Panel(parent, "Dropdown", Color.white, size ?? new Vector2(360, 64), position);
        var d = img.AddComponent<Dropdown>();
        img.color = TrackColor;
        var caption = Label(img.transform, "", 28, null, TextAnchor.MiddleLeft);
        // The 48 kept free on the right is the arrow's width of 40 plus its offset of 8 from the
        // edge, so long captions don't run under it.
        caption.rectTransform.Stretch(16, 0, 48, 0);
        caption.gameObject.Name = "Label";
        var arrow = Label(img.transform, "▼", 24, null, TextAnchor.MiddleCenter, new Vector2(40, 40));
        arrow.rectTransform.SetAnchor(new Vector2(1, 0.5f), new Vector2(-8, 0), new Vector2(40, 40));
        arrow.gameObject.Name = "Arrow";
        // Linked before the options are added, so the caption is already known to the component
        // when its list changes.
        d.captionText = caption;
        if (options != null) d.AddOptions(options);
        return d;
    }

    /// <summary>A vertical scroll view: a masked viewport and a content column that grows with its children.</summary>
    public static ScrollRect ScrollView(Transform parent, Vector2 size, out RectTransform content, Vector2 position = default, float spacing = 8)
    {
        var bg = Panel(parent, "Scroll View", PanelColor, size, position);
        var viewport = Rect(bg.transform, "Viewport"); viewport.Stretch(8, 8, 8, 8);
        viewport.gameObject.AddComponent<RectMask>();
        // A transparent image gives the viewport a surface for the pointer in the gaps between
        // entries.
        var hit = viewport.gameObject.AddComponent<Image>(); hit.color = Color.clear;
        content = Rect(viewport, "Content");
        // Anchored across the viewport's top edge with the pivot at the top, so the column grows
        // downwards as entries are added.
        content.anchorMin = new Vector2(0, 1); content.anchorMax = new Vector2(1, 1); content.pivot = new Vector2(0.5f, 1);
        // Clears the 100 × 100 that Rect assigned. With the horizontal anchors apart, a leftover
        // 100 would make the column 100 units wider than the viewport.
        content.sizeDelta = new Vector2(0, 0); content.anchoredPosition = Vector2.Zero;
        var group = content.gameObject.AddComponent<VerticalLayoutGroup>();
        group.spacing = spacing;
        group.childControlWidth = true; group.childForceExpandWidth = true;
        // Entries keep their own heights while the group sets their widths. The fitter below then
        // sets the column's height from the group's preferred size.
        group.childControlHeight = false; group.childForceExpandHeight = false;
        var fit = content.gameObject.AddComponent<ContentSizeFitter>();
        fit.verticalFit = FitMode.PreferredSize;
        var sr = bg.AddComponent<ScrollRect>();
        sr.viewport = viewport; sr.content = content; sr.horizontal = false;
        return sr;
    }

    /// <summary>A stick: a round-ish background with a handle in its middle.</summary>
    public static Joystick Joystick(Transform parent, float diameter = 300, Vector2 position = default)
    {
        var bg = Panel(parent, "Joystick", new Color(1, 1, 1, 0.15f), new Vector2(diameter, diameter), position);
        var h = Panel(bg.transform, "Handle", new Color(1, 1, 1, 0.5f), new Vector2(diameter * 0.4f, diameter * 0.4f));
        // The handle lies over the middle of the background, so it must let the pointer through to
        // the object that carries the Joystick component.
        h.raycastTarget = false;
        var j = bg.AddComponent<Joystick>();
        j.background = bg.rectTransform; j.handle = h.rectTransform;
        return j;
    }

    /// <summary>
    /// Builds a light field with two labels in the same area, the typed text and a grey
    /// placeholder. The typed text does not wrap.
    /// </summary>
    public static InputField InputField(Transform parent, string placeholder = "", Vector2? size = null, Vector2 position = default)
    {
        var img = Panel(parent, "InputField", Color.white, size ?? new Vector2(400, 64), position);
        var f = img.AddComponent<InputField>();
        f.highlightedColor = new Color(0.92f, 0.92f, 0.92f);
        var t = Label(img.transform, "", 28, Color.black, TextAnchor.MiddleLeft); t.rectTransform.Stretch(12, 0, 12, 0); t.wrap = false;
        var ph = Label(img.transform, placeholder, 28, new Color(0.4f, 0.4f, 0.4f), TextAnchor.MiddleLeft); ph.rectTransform.Stretch(12, 0, 12, 0);
        ph.gameObject.Name = "Placeholder";
        f.textComponent = t; f.placeholder = ph;
        return f;
    }
}

/// <summary>
/// Rebuilds a list from a table: entry i reuses child (first + i) of the root and copies the
/// template when the root is short; surplus children are deactivated, not destroyed. Where the
/// template itself is child 0 of the root, pass first = 1.
/// </summary>
public static class UiList
{
    /// <summary>
    /// Reused entries keep whatever the previous fill left on them, so fill should set everything
    /// that can differ between rows. With first = 1, count = 3 and two children present, entry 0
    /// reuses child 1, and entries 1 and 2 are copied.
    /// </summary>
    public static void Rebuild(Transform root, int count, Func<Transform, GameObject> copyTemplate, Action<GameObject, int> fill, int first = 0)
    {
        for (int i = 0; i < count; i++)
        {
            int idx = first + i;
            // childCount is read afresh on each pass because copies add to it. A copy needs to
            // land as the last child for later indices to match.
            var go = idx < root.childCount ? root.GetChild(idx).gameObject : copyTemplate(root);
            if (go.transform.parent != root) go.transform.SetParent(root, false);
            // Activated before fill runs, since a reused child may have been switched off by an
            // earlier, shorter rebuild.
            go.SetActive(true);
            fill?.Invoke(go, i);
        }
        // A count of 0 switches off everything from first onwards, while children before first are
        // left alone.
        for (int idx = first + count; idx < root.childCount; idx++) root.GetChild(idx).gameObject.SetActive(false);
    }

    public static void Rebuild(Transform root, int count, Template template, Action<GameObject, int> fill, int first = 0) =>
        Rebuild(root, count, r => template.Instantiate(r), fill, first);
}
