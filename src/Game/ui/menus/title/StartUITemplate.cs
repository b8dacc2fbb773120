/*
 * Assembles the title screen's object tree in code and hands StartUI the references it works with.
 * Build creates the canvas, adds StartUI to it, then calls helpers for the menu, the account box
 * and the saved-run prompt, connecting buttons to methods of that same StartUI instance. The tree
 * is returned inactive, with the version and account values still blank or "0". Sizes and
 * positions are fixed numbers that depend on one another, so changing one usually means
 * recalculating its neighbours.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Game;

/// <summary>
/// Builds the title screen: the name and the menu on a dark strip at the left (the arena backdrop
/// shows on the right), the account and languages at the top right, the save buttons at the
/// bottom right and the saved-run prompt over everything.
/// </summary>
public static class StartUITemplate
{
    /// <summary>Below the menu screens, which open over the title.</summary>
    public const int SortingOrder = 400;
    /// <summary>
    /// Centre line shared by the strip, title, subtitle and menu; the 820-wide strip therefore
    /// spans x -970 to -150.
    /// </summary>
    const float MenuX = -560f;

    static readonly Color SecondaryButton = new(0.16f, 0.19f, 0.28f, 0.96f);
    static readonly Color SecondaryHover = new(0.25f, 0.3f, 0.44f, 1f);

    public static GameObject Build()
    {
        var canvas = Ui.Canvas(nameof(StartUI), SortingOrder);
        // Nothing below switches the canvas back on, so StartUI's fields are filled while it is
        // inactive and the caller receives a hidden screen.
        canvas.gameObject.SetActive(false);
        var ui = canvas.gameObject.AddComponent<StartUI>();
        var root = canvas.transform;

        var strip = Ui.Image(root, "MenuStrip", SpriteFactory.VerticalGradient(new Color(0.03f, 0.035f, 0.06f, 0.9f), new Color(0.02f, 0.02f, 0.035f, 0.75f)), new Vector2(820, 1080), new Vector2(MenuX, 0));
        strip.raycastTarget = false;
        // The offset 410 is half the strip's width, which puts this line on its right edge at x =
        // -150; change both together.
        var edge = Ui.Panel(root, "StripEdge", ScreenStyle.PanelEdge, new Vector2(2, 1080), new Vector2(MenuX + 410, 0));
        edge.raycastTarget = false;

        var title = MenuLook.Label(root, "VARNOQUEL", 112, ScreenStyle.TextMain, new Vector2(760, 140), new Vector2(MenuX, 340), TextAnchor.MiddleCenter);
        title.bold = true;
        MenuLook.Label(root, "深渊之上，构筑你的武器", 38, ScreenStyle.Gold, new Vector2(760, 60), new Vector2(MenuX, 245), TextAnchor.MiddleCenter);

        // StartUI keeps this root so that a language switch can lay the menu out again around
        // labels of a new length.
        ui.菜单根 = BuildMenu(root, ui);
        // Left empty because StartUI.Init writes the version into it on opening.
        ui.版本号 = MenuLook.Label(root, "", 26, ScreenStyle.TextDim, new Vector2(400, 40), new Vector2(-740, -510));

        BuildAccount(root);
        var languages = Ui.Rect(root, "语言根节点", new Vector2(360, 70), new Vector2(760, 478));
        var row = languages.gameObject.AddComponent<HorizontalLayoutGroup>();
        // The group positions the buttons but leaves their size alone. Two 150-wide buttons with
        // one gap take 312 of the 360 units; a third would need 474.
        row.spacing = 12; row.childAlignment = TextAnchor.MiddleRight;
        row.childControlWidth = row.childControlHeight = false;
        row.childForceExpandWidth = row.childForceExpandHeight = false;
        ui.语言根节点 = languages;
        // Only the recipe is stored here. StartUI instantiates it under the language root for each
        // language except None, then replaces the empty label and sets the click handler.
        ui.语言按钮 = new Template("语言按钮", () => Secondary(null, "语言按钮", "", new Vector2(150, 62), default, 30).gameObject);

        var saves = Ui.Rect(root, "存档", new Vector2(760, 70), new Vector2(560, -478));
        // Three 230-wide buttons and two 14-unit gaps take 718 of the 760 units.
        var srow = saves.gameObject.AddComponent<HorizontalLayoutGroup>();
        srow.spacing = 14; srow.childAlignment = TextAnchor.MiddleRight;
        srow.childControlWidth = srow.childControlHeight = false;
        srow.childForceExpandWidth = srow.childForceExpandHeight = false;
        Secondary(saves, "上传云存档", "上传云存档", new Vector2(230, 62), default, 30).SetOnClick(ui.上传云存档);
        Secondary(saves, "下载云存档", "下载云存档", new Vector2(230, 62), default, 30).SetOnClick(ui.下载云存档);
        Secondary(saves, "打开存档路径", "存档目录", new Vector2(230, 62), default, 30).SetOnClick(ui.打开存档路径);

        // Added last, after everything it has to cover. StartUI hides it in Init and shows it when
        // the start button finds a saved run.
        ui.存档提示 = BuildSavePrompt(root, ui);
        return canvas.gameObject;
    }

    static RectTransform BuildMenu(Transform root, StartUI ui)
    {
        var menu = Ui.Rect(root, "菜单根", new Vector2(520, 560), new Vector2(MenuX, -110));
        var v = menu.gameObject.AddComponent<VerticalLayoutGroup>();
        // The start button (116), the gap (22) and the grid (410) add up to 548 of the menu's 560
        // units.
        v.spacing = 22; v.childAlignment = TextAnchor.UpperCenter;
        v.childControlWidth = v.childControlHeight = false;
        v.childForceExpandWidth = v.childForceExpandHeight = false;

        var start = MenuLook.Button(menu, "开始游戏", "开始游戏", new Vector2(520, 116));
        start.GetComponentInChildren<Text>(true).SetFontSize(54);
        start.SetOnClick(ui.开始游戏);

        var grid = Ui.Rect(menu, "Buttons", new Vector2(520, 410));
        var g = grid.gameObject.AddComponent<GridLayoutGroup>();
        // Two 251-wide cells and the 18-unit gap fill the 520 width exactly. Four rows take 4 * 84
        // + 3 * 18 = 390 of the 410 height.
        g.cellSize = new Vector2(251, 84); g.spacing = new Vector2(18, 18);
        g.constraint = GridConstraint.FixedColumnCount; g.constraintCount = 2;
        g.childAlignment = TextAnchor.UpperCenter;
        (string Key, Action Click)[] items =
        {
            ("天赋", ui.打开天赋界面), ("图鉴", ui.打开图鉴界面),
            ("武器", ui.OpenWeaponUI), ("商店", ui.OpenShopUI),
            ("设置", ui.OpenSettingUI), ("排行榜", ui.打开排行榜),
            ("兑换码", ui.打开兑换码), ("退出", ui.Quit),
        };
        // The key serves as both object name and label key, and the grid sets the position. Eight
        // items fill four rows; a ninth would start a fifth, needing 492 units where the grid has
        // 410.
        foreach (var (key, click) in items) Secondary(grid, key, key, new Vector2(251, 84), default, 38).SetOnClick(click);
        return menu;
    }

    /// <summary>A quieter button for everything but the main action.</summary>
    static CustomButton Secondary(Transform parent, string name, string labelKey, Vector2 size, Vector2 position, float fontSize)
    {
        var b = MenuLook.Button(parent, name, labelKey, size, position);
        var img = b.GetComponent<Image>();
        // The image holds the colour drawn now, while the two button fields hold its resting and
        // hover colours. Setting the image alone would leave those fields as MenuLook.Button made
        // them.
        img.color = SecondaryButton;
        b.默认颜色 = SecondaryButton;
        b.悬浮颜色 = SecondaryHover;
        b.GetComponentInChildren<Text>(true).SetFontSize(fontSize);
        return b;
    }

    static void BuildAccount(Transform root)
    {
        var box = ScreenStyle.FramedPanel(root, "账号", ScreenStyle.Panel, out _, new Vector2(460, 70), new Vector2(330, 478), 2f, 20);
        box.raycastTarget = false;
        // The value components sit on the box itself and are given their labels below; without
        // those references they would have no text to write to.
        var level = box.AddComponent<UserLevel>();
        MenuLook.Label(box.transform, "Lv", 30, ScreenStyle.TextDim, new Vector2(50, 50), new Vector2(-195, 0));
        level.userLevel = MenuLook.Label(box.transform, "0", 34, ScreenStyle.TextMain, new Vector2(60, 50), new Vector2(-135, 0));
        var coins = box.AddComponent<CoinNum>();
        MenuLook.Label(box.transform, "代币", 30, ScreenStyle.TextDim, new Vector2(80, 50), new Vector2(10, 0));
        coins.代币数量 = MenuLook.Label(box.transform, "0", 34, ScreenStyle.Gold, new Vector2(150, 50), new Vector2(140, 0));
    }

    static GameObject BuildSavePrompt(Transform root, StartUI ui)
    {
        // The shade stretches over the whole canvas and parents the box, so toggling this one
        // object shows or hides the entire prompt.
        var shade = Ui.Panel(root, "存档提示", ScreenStyle.Backdrop);
        shade.rectTransform.Stretch();
        var box = ScreenStyle.FramedPanel(shade.transform, "Box", ScreenStyle.Panel, out _, new Vector2(900, 420), default, 2f, 28);
        var head = MenuLook.Label(box.transform, "发现未完成的对局", 48, ScreenStyle.Gold, new Vector2(800, 70), new Vector2(0, 125), TextAnchor.MiddleCenter);
        head.bold = true;
        MenuLook.Label(box.transform, "继续上次的对局，还是放弃它开始新游戏？", 32, ScreenStyle.TextMain, new Vector2(800, 60), new Vector2(0, 35), TextAnchor.MiddleCenter);
        MenuLook.Button(box.transform, "继续游戏", "继续游戏", new Vector2(300, 96), new Vector2(-170, -110)).SetOnClick(ui.继续游戏);
        // This choice is destructive: StartChoose discards the saved run as it moves to the choice
        // screen.
        Secondary(box.transform, "新游戏", "新游戏", new Vector2(300, 96), new Vector2(170, -110), 34).SetOnClick(ui.StartChoose);
        shade.gameObject.SetActive(false);
        return shade.gameObject;
    }
}
