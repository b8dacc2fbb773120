using System.Numerics;
using Engine;
using Engine.UI;

namespace Game;

/// <summary>Shared pieces of the menu screens: the dimmed backdrop with its framed panel, headers and buttons.</summary>
public static class MenuLook
{
    public const int SortingOrder = 500;
    public static readonly Color Section = new(0.1f, 0.115f, 0.17f, 0.95f);

    /// <summary>
    /// A screen object (inactive, with canvas and screen component), a backdrop and a centred framed
    /// panel with a title; the panel is returned for the content and the pop-in.
    /// </summary>
    public static T Screen<T>(string title, Vector2 panelSize, out RectTransform panel) where T : UIBase, new()
    {
        var canvas = Ui.Canvas(typeof(T).Name, SortingOrder);
        var go = canvas.gameObject;
        go.SetActive(false);
        var screen = go.AddComponent<T>();
        var shade = Ui.Panel(canvas.transform, "Backdrop", ScreenStyle.Backdrop);
        shade.rectTransform.Stretch();
        var frame = ScreenStyle.FramedPanel(canvas.transform, "Panel", ScreenStyle.Panel, out _, panelSize, default, 2f, 28);
        panel = frame.rectTransform;
        var head = LocalisedLabel.Create(panel, title, 52, ScreenStyle.Gold, TextAnchor.MiddleLeft,
            new Vector2(600, 70), new Vector2(-panelSize.X / 2 + 60 + 300, panelSize.Y / 2 - 62));
        head.bold = true;
        head.gameObject.Name = "Title";
        var rule = Ui.Panel(panel, "Rule", ScreenStyle.PanelEdge, new Vector2(panelSize.X - 80, 2), new Vector2(0, panelSize.Y / 2 - 112));
        rule.raycastTarget = false;
        return screen;
    }

    /// <summary>The round close button at the panel's top right.</summary>
    public static CustomButton CloseButton(RectTransform panel, Action onClick)
    {
        var size = panel.sizeDelta;
        var b = Button(panel, "CloseButton", "关闭", new Vector2(170, 70), new Vector2(size.X / 2 - 125, size.Y / 2 - 62));
        b.SetOnClick(onClick);
        return b;
    }

    public static CustomButton Button(Transform parent, string name, string labelKey, Vector2 size, Vector2 position = default) =>
        TipsUITemplate.MakeButton(parent, name, labelKey, size, position);

    /// <summary>A darker framed area with a small header; returns the area.</summary>
    public static RectTransform Area(Transform parent, string name, string header, Vector2 size, Vector2 position)
    {
        var box = ScreenStyle.FramedPanel(parent, name, Section, out _, size, position, 2f, 20);
        var h = LocalisedLabel.Create(box.transform, header, 34, ScreenStyle.Accent, TextAnchor.MiddleLeft,
            new Vector2(size.X - 60, 50), new Vector2(0, size.Y / 2 - 38));
        h.bold = true;
        h.gameObject.Name = "Header";
        return box.rectTransform;
    }

    /// <summary>A plain label anchored by its centre.</summary>
    public static Text Label(Transform parent, string text, float size, Color color, Vector2 box, Vector2 position, TextAnchor anchor = TextAnchor.MiddleLeft)
    {
        var t = LocalisedLabel.Create(parent, text, size, color, anchor, box, position);
        t.raycastTarget = false;
        return t;
    }

    /// <summary>A vertically scrolling grid in a clear masked viewport; returns the scroll view, the grid is <paramref name="content"/>.</summary>
    public static ScrollRect GridScroll(Transform parent, string name, Vector2 size, Vector2 position, Vector2 cell, Vector2 spacing, int columns, out RectTransform content)
    {
        var view = Ui.Rect(parent, name, size, position);
        var viewport = Ui.Rect(view, "Viewport"); viewport.Stretch();
        viewport.gameObject.AddComponent<RectMask>();
        var hit = viewport.gameObject.AddComponent<Image>(); hit.color = Color.clear;
        content = Ui.Rect(viewport, "Content");
        content.anchorMin = new Vector2(0, 1); content.anchorMax = new Vector2(1, 1); content.pivot = new Vector2(0.5f, 1);
        content.sizeDelta = Vector2.Zero; content.anchoredPosition = Vector2.Zero;
        var grid = content.gameObject.AddComponent<GridLayoutGroup>();
        grid.cellSize = cell; grid.spacing = spacing;
        grid.constraint = GridConstraint.FixedColumnCount; grid.constraintCount = columns;
        grid.childAlignment = TextAnchor.UpperCenter;
        grid.padding = new RectOffset(0, 0, 10, 10);
        var fit = content.gameObject.AddComponent<ContentSizeFitter>();
        fit.verticalFit = FitMode.PreferredSize;
        var sr = view.gameObject.AddComponent<ScrollRect>();
        sr.viewport = viewport; sr.content = content; sr.horizontal = false;
        return sr;
    }

    /// <summary>A tab strip over pages: each header becomes a tab button, page i is child i of <paramref name="pages"/>.</summary>
    public static Tab Tabs(Transform parent, Vector2 position, IReadOnlyList<string> headers, Transform pages)
    {
        var strip = Ui.Rect(parent, "Tabs", new Vector2(headers.Count * 230, 66), position);
        var row = strip.gameObject.AddComponent<HorizontalLayoutGroup>();
        row.spacing = 14; row.childAlignment = TextAnchor.MiddleCenter;
        row.childControlWidth = row.childControlHeight = false;
        row.childForceExpandWidth = row.childForceExpandHeight = false;
        foreach (var h in headers)
        {
            var img = ScreenStyle.RoundedPanel(strip, h, ScreenStyle.Slot, new Vector2(216, 62), default, 16);
            var b = img.AddComponent<CustomButton>();
            b.按钮缩放倍数 = 1.05f;
            b.audioClip = SoundClips.Get(SoundClips.Click);
            var t = LocalisedLabel.Create(img.transform, h, 32, Color.white, TextAnchor.MiddleCenter);
            t.rectTransform.Stretch(); t.bold = true; t.raycastTarget = false;
        }
        var tab = strip.gameObject.AddComponent<Tab>();
        tab.标签根 = strip; tab.内容根 = pages;
        tab.选中颜色 = ScreenStyle.Accent; tab.未选中颜色 = ScreenStyle.Slot;
        return tab;
    }

    /// <summary>A padlock: the picture of a locked entry.</summary>
    public static Sprite Lock => SpriteFactory.Get("ui-lock", () => SpriteFactory.Make("ui-lock", 64, 64, (x, y) =>
    {
        // Centred coordinates, y up: the body below, the shackle's half ring above it.
        bool body = MathF.Abs(x) <= 18 && y >= -26 && y <= 2;
        float r = MathF.Sqrt(x * x + (y - 2) * (y - 2));
        bool shackle = y >= 2 && r >= 9 && r <= 15;
        return body || shackle ? 1f : 0f;
    }, ppu: 64));
}
