/*
 * Builds the static parts of the codex once and leaves the grids empty for TuJianUI to fill. Build
 * creates the screen, the three pages and the tabs, stores each grid's content root in the
 * TuJianUI fields, and wraps the two entry builders in templates. The builders and TuJianUI must
 * agree on components and child order, since the screen looks these up when it fills an entry.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Game;

/// <summary>Builds the codex: a tab strip over the node, upgrade and bond pages, each a scrolling grid.</summary>
public static class TuJianUITemplate
{
    static readonly Vector2 PanelSize = new(1680, 960);
    static readonly Vector2 PageSize = new(1600, 700);

    public static GameObject Build()
    {
        var ui = MenuLook.Screen<TuJianUI>("图鉴", PanelSize, out var panel);
        ui.图鉴面板 = panel;
        MenuLook.CloseButton(panel, ui.Close);

        var pages = Ui.Rect(panel, "Pages", PageSize, new Vector2(0, -60));
        // The creation order matters: it matches the tab names below, and GetChild(0) must yield
        // the node page.
        ui.节点图鉴根 = Page(pages, "节点页", out _, 8);
        ui.升级项图鉴根 = Page(pages, "升级项页", out _, 8);
        ui.羁绊图鉴根 = Page(pages, "羁绊页", out _, 8);
        MenuLook.Tabs(panel, new Vector2(0, PanelSize.Y / 2 - 62), new[] { "节点", "升级项", "羁绊" }, pages);

        // The enabled counts belong to the node page.
        var nodePage = pages.GetChild(0);
        // The y works out at -346 from the page centre, under the grid, which ends at 30 - 320 =
        // -290.
        ui.已装备各种品质节点数量情况 = MenuLook.Label(nodePage, "", 30, ScreenStyle.TextMain, new Vector2(1000, 44), new Vector2(-280, -PageSize.Y / 2 + 4));
        MenuLook.Label(nodePage, "点击右上角按钮禁用节点，被禁用的节点不会在商店出现", 24, ScreenStyle.TextDim,
            new Vector2(700, 40), new Vector2(440, -PageSize.Y / 2 + 4), TextAnchor.MiddleRight);

        ui.节点按钮 = new Template("节点按钮", BuildNodeEntry);
        ui.图鉴按钮 = new Template("图鉴按钮", BuildEntry);
        return ui.gameObject;
    }

    static Transform Page(Transform pages, string name, out RectTransform page, int columns)
    {
        page = Ui.Rect(pages, name, PageSize);
        // Eight cells of 172 with seven gaps of 22 take 1530 of the 1600 width. The height gives
        // up 60 and the grid moves up 30, which frees a strip along the bottom only.
        MenuLook.GridScroll(page, "Scroll", new Vector2(PageSize.X, PageSize.Y - 60), new Vector2(0, 30), new Vector2(172, 172), new Vector2(22, 22), columns, out var content);
        return content;
    }

    static GameObject BuildEntry()
    {
        var img = ScreenStyle.RoundedPanel(null, "图鉴按钮", Color.white, new Vector2(172, 172), default, 20);
        // The icon must stay the first child, because 填写条目 sets the picture on child 0.
        var icon = Ui.Image(img.transform, "Icon", null, new Vector2(110, 110));
        icon.raycastTarget = false;
        AddButton(img);
        img.AddComponent<TuJianEntry>();
        return img.gameObject;
    }

    static GameObject BuildNodeEntry()
    {
        var img = ScreenStyle.RoundedPanel(null, "节点按钮", Color.white, new Vector2(172, 172), default, 20);
        // The parts are handed over through this component's fields, so TuJianUI does not depend
        // on their child order or names.
        var entry = img.AddComponent<TuJianNodeEntry>();
        entry.图标 = Ui.Image(img.transform, "图标", null, new Vector2(76, 76), new Vector2(0, 22));
        entry.名称 = MenuLook.Label(img.transform, "", 24, Color.white, new Vector2(160, 32), new Vector2(0, -36), TextAnchor.MiddleCenter);
        entry.名称.bold = true;
        entry.图标.raycastTarget = false;
        entry.类型 = ScreenStyle.RoundedPanel(img.transform, "类型", Color.white, new Vector2(120, 14), new Vector2(0, -66), 6);
        entry.类型.raycastTarget = false;
        var ban = Ui.Rect(img.transform, "禁用图标", new Vector2(172, 172));
        var shade = ScreenStyle.RoundedPanel(ban, "Shade", new Color(0, 0, 0, 0.6f), new Vector2(172, 172), default, 20);
        // The shade covers the whole entry, so it must not catch the pointer; otherwise a banned
        // node could not be clicked to read it or lift the ban.
        shade.raycastTarget = false;
        var mark = LocalisedLabel.Create(ban, "已禁用", 34, new Color(1f, 0.4f, 0.4f, 1f), TextAnchor.MiddleCenter, new Vector2(172, 60));
        mark.bold = true; mark.raycastTarget = false;
        ban.gameObject.SetActive(false);
        entry.禁用图标 = ban.gameObject;
        var toggle = ScreenStyle.RoundedPanel(img.transform, "禁用按钮", new Color(0.55f, 0.15f, 0.18f, 1f), new Vector2(48, 48), new Vector2(56, 56), 14);
        var x = LocalisedLabel.Create(toggle.transform, "禁", 26, Color.white, TextAnchor.MiddleCenter, new Vector2(48, 48));
        x.raycastTarget = false;
        // A button of its own, apart from the one on the whole entry: this one toggles the ban,
        // the other shows the description.
        entry.禁用按钮 = toggle.AddComponent<CustomButton>();
        entry.禁用按钮.按钮缩放倍数 = 1.15f;
        AddButton(img);
        return img.gameObject;
    }

    static void AddButton(Image img)
    {
        var b = img.AddComponent<CustomButton>();
        b.按钮缩放倍数 = 1.05f;
        b.audioClip = SoundClips.Get(SoundClips.Click);
    }
}
