/*
 * Builds the node editor's whole object tree in code and wires it into one EquipmentUI component,
 * which every section builder receives and fills in. Build creates the canvas and the full-screen
 * root, then runs the section builders in drawing order, so later sections lie over earlier ones.
 * Click handlers and template builders are only stored at that point and run later, reading what
 * they need from EquipmentUI when they fire. The template methods return detached, inactive
 * objects for the parts that repeat: canvas nodes, cards, bag entries, bonds, presets and their
 * chips.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Game;

/// <summary>
/// Builds the editor: a top bar (wave, root slots, bonds, fight buttons), the tree view with its
/// zoom slider and drop zones, and a side column with the bag and the presets. The shop's panel
/// docks at the left under the top bar; the tree view gives it that room (<see cref="EquipmentUI.FitTreeView"/>).
/// </summary>
public static class EquipmentUITemplate
{
    // Under the between-wave shop (200), whose panel docks at the editor's left while it is open.
    public const int SortingOrder = 150;
    /// <summary>
    /// Left margin of the tree frame as first built. PlaceTreeFrame takes the left edge as a
    /// parameter, so room for a docked panel is made by passing a larger value and leaving the
    /// other three sides alone.
    /// </summary>
    public const float TreeInset = 12;
    static readonly Color ViewColor = new(0.05f, 0.06f, 0.09f, 0.96f);
    /// <summary>
    /// Shared width of the side column. The tree frame's right margin, the scroll views (this minus
    /// 30) and the bag and preset entries (this minus 50) all follow from it, but the headings and
    /// the text boxes inside the entries have fixed widths and must be checked by hand when it
    /// changes.
    /// </summary>
    const float SideWidth = 470;

    /// <summary>
    /// Returns the editor switched off; the caller has to activate it.
    /// </summary>
    public static GameObject Build()
    {
        var canvas = Ui.Canvas(nameof(EquipmentUI), SortingOrder);
        var go = canvas.gameObject;
        // Switched off before EquipmentUI is added, so the component never sits on an active
        // object while its references are still unset.
        go.SetActive(false);
        var ui = go.AddComponent<EquipmentUI>();
        var root = ScreenStyle.FullScreen(canvas.transform, "Root");
        ui.root = root;
        var back = Ui.Panel(root, "Backdrop", new Color(0.03f, 0.035f, 0.05f, 1f));
        back.rectTransform.Stretch(); back.raycastTarget = false;

        // The order matters twice. Details comes after SideColumn because it must cover the bag,
        // and SideColumn must have run before the bag template is assigned below, since it is what
        // sets ui.BagList.
        TopBar(ui, root);
        TreeView(ui, root);
        SideColumn(ui, root);
        Details(ui, root);

        // Dragged bag entries travel on top of everything.
        var drag = ScreenStyle.FullScreen(root, "DragLayer");
        // Created as the last child of root, which puts it above all four sections, the details
        // panel included.
        ui.移动时SkillNode根 = drag;
        // A lambda rather than a plain method reference, because each entry needs this editor's
        // drag layer and EquipmentUI. The other builders need no context.
        ui.BagList.ItemBase = new Template("BagEntry", () => BagEntry(drag, ui));
        ui._SkillNodeUI = new Template(nameof(SkillNodeUI), CanvasNode);
        ui.ButtonIcon = new Template(nameof(NodeButton), Card);
        ui._羁绊Item = new Template(nameof(羁绊Item), BondItem);
        return go;
    }

    /// <summary>
    /// Lays the bar out from both ends: wave, root slots and bonds are placed from the left edge,
    /// the three buttons from the right. A wider screen therefore opens a gap in the middle, while
    /// a narrower one pushes the buttons towards the bonds.
    /// </summary>
    static void TopBar(EquipmentUI ui, RectTransform root)
    {
        var bar = ScreenStyle.RoundedPanel(root, "TopBar", ScreenStyle.Panel, null, default, 16);
        bar.raycastTarget = false;
        var rt = bar.rectTransform;
        rt.anchorMin = new Vector2(0, 1); rt.anchorMax = new Vector2(1, 1); rt.pivot = new Vector2(0.5f, 1);
        // With the anchors at both top corners, the -24 makes the bar 24 narrower than root, a
        // margin of 12 on each side. It starts 12 below the top and is 110 high, so it ends at
        // 122; the 134 used for the sections below adds another gap of 12.
        rt.sizeDelta = new Vector2(-24, 110); rt.anchoredPosition = new Vector2(0, -12);

        var wave = ScreenStyle.RoundedPanel(rt, "Wave", ScreenStyle.Slot, new Vector2(250, 80), Vector2.Zero, 14);
        wave.raycastTarget = false;
        wave.rectTransform.SetAnchor(new Vector2(0, 0.5f), new Vector2(16, 0), new Vector2(250, 80));
        ui.NextLevelNum = RunLook.Label(wave.transform, "", 36, ScreenStyle.Gold, new Vector2(170, 80), new Vector2(-30, 0));
        ui.NextLevelNum.bold = true;
        // The boss badge beside the wave text.
        var bossMark = ScreenStyle.RoundedPanel(ui.NextLevelNum.transform, "bg", new Color(0.8f, 0.18f, 0.2f, 1f), new Vector2(70, 40), new Vector2(118, 0), 10);
        bossMark.raycastTarget = false;
        RunLook.Label(bossMark.transform, "BOSS", 20, Color.white, new Vector2(70, 40), Vector2.Zero).bold = true;

        var slots = ScreenStyle.RoundedPanel(rt, "NodeSlots", ScreenStyle.Slot, new Vector2(200, 80), Vector2.Zero, 14);
        slots.raycastTarget = false;
        slots.rectTransform.SetAnchor(new Vector2(0, 0.5f), new Vector2(280, 0), new Vector2(200, 80));
        RunLook.Label(slots.transform, "根节点", 22, ScreenStyle.TextDim, new Vector2(190, 30), new Vector2(0, 20));
        ui.NodeNum = RunLook.Label(slots.transform, "0/0", 34, Color.white, new Vector2(190, 44), new Vector2(0, -14));
        ui.NodeNum.bold = true;

        // The strip ends before the first button on the right: four bonds in one row, more in two rows of chips.
        var bonds = Ui.Rect(rt, "Bonds", new Vector2(760, 90));
        // Runs from 500 to 1260. The buttons take 618 from the right end, so with a root 1920 wide
        // (bar 1896) the first of them starts at 1278, leaving 18. Widening the strip or a button
        // uses that up.
        bonds.SetAnchor(new Vector2(0, 0.5f), new Vector2(500, 0), new Vector2(760, 90));
        var grid = bonds.gameObject.AddComponent<GridLayoutGroup>();
        grid.spacing = new Vector2(6, 6); grid.childAlignment = TextAnchor.MiddleLeft;
        // Starts as a single row: four cells of 180 with three gaps of 6 take 738 of the 760,
        // while a fifth would need 924.
        grid.constraint = GridConstraint.FixedRowCount; grid.constraintCount = 1;
        grid.cellSize = BondCell;
        ui.羁绊UI根节点 = bonds;

        var fight = TipsUITemplate.MakeButton(rt, "FightButton", "开始战斗", new Vector2(230, 80));
        fight.rectTransform().SetAnchor(new Vector2(1, 0.5f), new Vector2(-16, 0), new Vector2(230, 80));
        fight.GetComponent<Image>().color = new Color(0.85f, 0.35f, 0.25f, 1f);
        // Both start buttons call the same method; the flag is what tells the dummy test (true)
        // from the real fight (false).
        fight.SetOnClick(() => ui.Fight(false));
        var dummy = TipsUITemplate.MakeButton(rt, "DummyButton", "打桩测试", new Vector2(190, 80));
        dummy.rectTransform().SetAnchor(new Vector2(1, 0.5f), new Vector2(-262, 0), new Vector2(190, 80));
        dummy.SetOnClick(() => ui.Fight(true));
        var details = TipsUITemplate.MakeButton(rt, "DetailsButton", "属性", new Vector2(150, 80));
        details.rectTransform().SetAnchor(new Vector2(1, 0.5f), new Vector2(-468, 0), new Vector2(150, 80));
        // Toggles the stats panel. The panel is looked up through ui at click time because
        // Details, which creates it, runs after this method.
        details.SetOnClick(() => ui.显示详细信息(!ui.详细信息.activeSelf));
    }

    /// <summary>
    /// Shorthand for components such as the buttons, whose transform is typed as the base class.
    /// The cast throws if the object has a plain Transform, so use it on UI objects only.
    /// </summary>
    static RectTransform rectTransform(this Component c) => (RectTransform)c.transform;

    /// <summary>
    /// Two layers with different behaviour. The tree hangs under the masked view and moves with its
    /// content, while the slider, hints, skill slots and drop zones are children of the frame: they
    /// stay put when the tree is panned or zoomed, and lie above it because they are created later.
    /// </summary>
    static void TreeView(EquipmentUI ui, RectTransform root)
    {
        var frame = ScreenStyle.FramedPanel(root, "TreeFrame", ViewColor, out _, null, default, 2f, 20);
        frame.raycastTarget = false;
        var fr = frame.rectTransform;
        PlaceTreeFrame(fr, TreeInset);
        ui.树视图 = fr;

        // The background: pan target and bare-canvas drop target. Everything over it that is not a card lets the pointer through.
        var view = Ui.Panel(fr, "MoveBg", new Color(0.07f, 0.08f, 0.115f, 1f));
        view.rectTransform.Stretch(4, 4, 4, 4);
        // Clips the tree to the view, so nodes panned past its edge do not draw over the top bar
        // or the side column.
        view.AddComponent<RectMask>();
        var grid = Ui.Image(view.transform, "Grid", GridSprite(), null);
        grid.rectTransform.Stretch(); grid.type = ImageType.Simple; grid.color = new Color(1, 1, 1, 0.05f); grid.raycastTarget = false;
        ui.Bg = grid.gameObject;

        // The content hangs from the view's top-left corner, so the tree starts there whatever the view's width.
        var content = Ui.Rect(view.transform, "SkillRenderRoot", new Vector2(10, 10));
        content.SetAnchor(new Vector2(0, 1));
        // The drop of 130 starts the tree below the skill slots, which end 104 under the frame's
        // top edge.
        var nodes = Ui.Rect(content, "SkillNodeRoot", new Vector2(10, 10), new Vector2(30, -130));
        nodes.pivot = new Vector2(0, 1);
        ui.SkillNodeRoot = nodes;
        // Created after SkillNodeRoot, so what is put here draws over what is put there. Both are
        // children of content and therefore move together.
        ui.SkillButtonRoot = Ui.Rect(content, "SkillButtonRoot", new Vector2(10, 10));

        var move = view.AddComponent<MoveBg>();
        // MoveBg gets the content as the thing to move and the view as its fixed surroundings;
        // passing them the other way round would move the mask and the pointer target instead of
        // the tree.
        move.SkillRenderRoot = content;
        move.Root = view.rectTransform;
        ui._MoveBg = move;

        // Zoom slider, bottom right of the view.
        // Sized so that slider and hints still sit side by side in the narrow view beside the open shop.
        var zoom = ScreenStyle.RoundedPanel(fr, "Zoom", ScreenStyle.Panel, new Vector2(220, 64), Vector2.Zero, 14);
        zoom.rectTransform.SetAnchor(new Vector2(1, 0), new Vector2(-16, 16), new Vector2(220, 64));
        RunLook.Label(zoom.transform, "−", 40, ScreenStyle.TextDim, new Vector2(40, 60), new Vector2(-88, 0));
        RunLook.Label(zoom.transform, "+", 40, ScreenStyle.TextDim, new Vector2(40, 60), new Vector2(88, 0));
        // The signs' boxes end 68 from the centre and the slider reaches 65, so it fits between
        // them with 3 to spare on each side.
        move.Slider = Ui.Slider(zoom.transform, 0, 1, MoveBg.DefaultValue, new Vector2(130, 24));

        // Hints, bottom left; the first three are drawn 1.5 times larger (see EquipmentUI.Start).
        const float hintBox = 220;
        var hints = Ui.Rect(fr, "Hints", new Vector2(hintBox * 1.5f + 10, 120));
        hints.SetAnchor(new Vector2(0, 0), new Vector2(20, 14), new Vector2(hintBox * 1.5f + 10, 120));
        var hintKeys = new[] { "左键拖动节点及其子节点", "中键拖动整棵树", "拖动空白处平移，滚轮缩放", "右键节点可移除" };
        // Lines the enlarged hints up with the box's left edge. The box is 220 * 1.5 + 10 = 340
        // wide, so x is -170 + 165 = -5, and a label scaled about its centre to 330 then runs from
        // -170 to 160.
        float hintX = -(hintBox * 1.5f + 10) / 2 + hintBox * 1.5f / 2;
        // Keep the order of the keys, since the enlarging goes by position in this array. The row
        // step of 36 is the label height of 24 times 1.5, so enlarged rows touch without
        // overlapping. ToArray is needed because Select is lazy and would create the labels only
        // when enumerated, and again on each pass.
        ui.提示信息组 = hintKeys.Select((k, i) => (GameObject)RunLook.Label(hints, k, 16, ScreenStyle.TextDim, new Vector2(hintBox, 24), new Vector2(hintX, 40 - i * 36), TextAnchor.MiddleLeft).gameObject).ToArray();

        // Skill slots, top left of the view.
        var skills = Ui.Rect(fr, "Skills", new Vector2(600, 90));
        ui.技能栏 = skills;
        skills.SetAnchor(new Vector2(0, 1), new Vector2(16, -14), new Vector2(600, 90));
        var srow = skills.gameObject.AddComponent<HorizontalLayoutGroup>();
        // Size control and expansion are off, so the row only positions its children and the slots
        // stay 80 by 80. Three slots, the gap, two slots and five spacings of 10 take 470 of the
        // 600.
        srow.spacing = 10; srow.childControlWidth = srow.childControlHeight = false; srow.childForceExpandWidth = srow.childForceExpandHeight = false;
        // ToArray forces these slots into existence now. The row lays children out in creation
        // order, so a lazy sequence would let the gap and the gun slots end up in front of them.
        ui.CharacterSkills = Enumerable.Range(0, 3).Select(i => SkillSlot(skills, "CharacterSkill" + i)).ToArray();
        // An empty spacer that sets the two skill groups apart: its 20 plus the row spacing on
        // both sides gives 40, against 10 between slots of one group.
        var gap = Ui.Rect(skills, "Gap", new Vector2(20, 80));
        ui.GunSkills = Enumerable.Range(0, 2).Select(i => SkillSlot(skills, "GunSkill" + i)).ToArray();

        // Drop zones shown while a canvas node is dragged.
        var zones = Ui.Rect(fr, "放回背包组", new Vector2(600, 110));
        zones.SetAnchor(new Vector2(0.5f, 0), new Vector2(0, 24), new Vector2(600, 110));
        // The zones take their object names from SkillNodeUI's own members instead of literals, so
        // both places keep using the same name if it changes. At 284 wide and 150 off centre they
        // leave a gap of 16 between them.
        Zone(zones, SkillNodeUI.保存预设, "保存为预设", new Color(0.22f, 0.42f, 0.7f, 0.95f), new Vector2(-150, 0));
        Zone(zones, SkillNodeUI.放回背包, "放回背包", new Color(0.62f, 0.25f, 0.25f, 0.95f), new Vector2(150, 0));
        // The parent of both zones is handed over, so one SetActive shows or hides the pair.
        ui.放回背包 = zones.gameObject;
    }

    /// <summary>The tree view fills the space under the top bar between <paramref name="left"/> and the side column.</summary>
    public static void PlaceTreeFrame(RectTransform frame, float left) => frame.Stretch(left, 12, SideWidth + 24, 134);

    /// <summary>
    /// Unlike the decorative panels, the zone's panel does not have its raycastTarget switched off,
    /// because it has to be found under the pointer when a node is dropped.
    /// </summary>
    static void Zone(Transform parent, string name, string label, Color color, Vector2 pos)
    {
        var z = ScreenStyle.RoundedPanel(parent, name, color, new Vector2(284, 100), pos, 18);
        RunLook.Label(z.transform, label, 32, Color.white, new Vector2(270, 90), Vector2.Zero).bold = true;
    }

    /// <summary>The stats panel: over the bag column and the tree view's right part, never under the docked shop.</summary>
    static void Details(EquipmentUI ui, RectTransform root)
    {
        // A fixed height of 934: a reference height of 1080 less the 134 above and the 12 below.
        // On a root 1080 high it matches the side column exactly.
        var size = new Vector2(960, 1080 - 134 - 12);
        // Opaque: the bag and the tree must not show through the figures.
        var det = ScreenStyle.FramedPanel(root, "详细信息", new Color(0.06f, 0.07f, 0.11f, 1f), out _, size, Vector2.Zero, 2f, 20);
        det.rectTransform.SetAnchor(new Vector2(1, 0), new Vector2(-12, 12), size);
        var info = det.AddComponent<InformationUI>();
        // Offsets below count from the panel's centre, so top is 467. The text boxes are centred
        // at 467 - 20 - 280 = 167, which puts their upper edge 20 under the panel's; the upgrade
        // heading and list follow underneath.
        float top = size.Y / 2;
        info.角色信息 = RunLook.Label(det.transform, "", 20, ScreenStyle.TextMain, new Vector2(440, 560), new Vector2(-230, top - 20 - 280), TextAnchor.UpperLeft);
        info.子弹信息 = RunLook.Label(det.transform, "", 20, ScreenStyle.TextMain, new Vector2(440, 560), new Vector2(230, top - 20 - 280), TextAnchor.UpperLeft);
        RunLook.Label(det.transform, "升级", 28, ScreenStyle.Accent, new Vector2(880, 40), new Vector2(0, top - 610), TextAnchor.MiddleLeft, true);
        var list = Ui.Rect(det.transform, "升级列表", new Vector2(880, 250), new Vector2(0, top - 760));
        var grid = list.gameObject.AddComponent<GridLayoutGroup>();
        grid.cellSize = new Vector2(96, 110); grid.spacing = new Vector2(10, 10);
        // Eight columns need 8 * 96 + 7 * 10 = 838 of the 880, and two rows need 230 of the 250.
        // More than 16 upgrades would run past the list's box towards the close button.
        grid.constraint = GridConstraint.FixedColumnCount; grid.constraintCount = 8;
        grid.childAlignment = TextAnchor.UpperLeft;
        info.升级列表根 = list;
        // The rows come from the builder in ResultTemplates, so a change made there shows here as
        // well.
        info.升级信息提示 = new Template(ResultTemplates.UpgradeRow, ResultTemplates.BuildUpgradeRow);
        RunLook.Button(det.transform, "CloseDetails", "关闭", new Vector2(160, 56), new Vector2(size.X / 2 - 100, -top + 44), () => ui.显示详细信息(false), ScreenStyle.Slot, 26);
        ui.详细信息 = det.gameObject;
    }

    /// <summary>
    /// The component sits on the icon and reaches its parent panel through Frame. The icon of 64 in
    /// a panel of 80 leaves a rim of 8 visible, and the slot starts without a sprite, with
    /// GameIcons.Empty supplied as None.
    /// </summary>
    static EquipmentSkillButton SkillSlot(Transform parent, string name)
    {
        var frame = ScreenStyle.RoundedPanel(parent, name, Color.black, new Vector2(80, 80), default, 14);
        var icon = Ui.Image(frame.transform, "Icon", null, new Vector2(64, 64));
        var b = icon.AddComponent<EquipmentSkillButton>();
        b.Icon = icon; b.Frame = frame; b.None = GameIcons.Empty;
        return b;
    }

    /// <summary>
    /// Stacks its parts from the top at fixed offsets: bag heading at 14, bag list from 70 to 590,
    /// preset heading at 604, preset list from 660 to 910. With a root 1080 high the column is 934
    /// high, so only 24 are left at the bottom.
    /// </summary>
    static void SideColumn(EquipmentUI ui, RectTransform root)
    {
        var side = ScreenStyle.FramedPanel(root, "Side", ScreenStyle.Panel, out _, null, default, 2f, 20);
        side.raycastTarget = false;
        var rt = side.rectTransform;
        rt.anchorMin = new Vector2(1, 0); rt.anchorMax = new Vector2(1, 1); rt.pivot = new Vector2(1, 0.5f);
        // Height is root's less 146, that is 134 above and 12 below. As the pivot is at mid
        // height, the uneven margins need a shift of half their difference: (12 - 134) / 2 = -61.
        rt.sizeDelta = new Vector2(SideWidth, -146); rt.anchoredPosition = new Vector2(-12, -61);

        RunLook.Label(rt, "背包", 32, ScreenStyle.Accent, new Vector2(400, 50), Vector2.Zero, TextAnchor.MiddleLeft)
            .rectTransform.SetAnchor(new Vector2(0.5f, 1), new Vector2(0, -14), new Vector2(420, 50));
        var sr = Ui.ScrollView(rt, new Vector2(SideWidth - 30, 520), out var content, default, 8);
        sr.GetComponent<Image>().color = new Color(0, 0, 0, 0.25f);
        ((RectTransform)sr.transform).SetAnchor(new Vector2(0.5f, 1), new Vector2(0, -70), new Vector2(SideWidth - 30, 520));
        var list = sr.AddComponent<BagList>();
        // Entries belong in the scroll view's content, not in the scroll view itself. The list is
        // not complete yet: Build gives it its entry template later.
        list.Content = content; list.EquipmentUI = ui;
        ui.BagList = list;

        // The node copier covers the bag while a bag entry is dragged.
        var copier = ScreenStyle.RoundedPanel(rt, "节点复制器", new Color(0.2f, 0.5f, 0.3f, 0.95f), new Vector2(SideWidth - 30, 120), default, 18);
        // Same top offset and width as the bag list, so it lies exactly over the list's first 120.
        // It has to be created after the list to be drawn above it.
        copier.rectTransform.SetAnchor(new Vector2(0.5f, 1), new Vector2(0, -70), new Vector2(SideWidth - 30, 120));
        RunLook.Label(copier.transform, "拖到这里看广告复制节点", 28, Color.white, new Vector2(SideWidth - 50, 110), Vector2.Zero).bold = true;
        ui.节点复制器 = copier.gameObject;

        RunLook.Label(rt, "预设", 32, ScreenStyle.Accent, new Vector2(400, 50), Vector2.Zero, TextAnchor.MiddleLeft)
            .rectTransform.SetAnchor(new Vector2(0.5f, 1), new Vector2(0, -604), new Vector2(420, 50));
        var psr = Ui.ScrollView(rt, new Vector2(SideWidth - 30, 250), out var pcontent, default, 8);
        psr.GetComponent<Image>().color = new Color(0, 0, 0, 0.25f);
        ((RectTransform)psr.transform).SetAnchor(new Vector2(0.5f, 1), new Vector2(0, -660), new Vector2(SideWidth - 30, 250));
        var presets = psr.AddComponent<PrefabList>();
        presets.Content = pcontent; presets.EquipmentUI = ui;
        presets.预设物体 = new Template(nameof(PrefabItem), PresetItem);
        ui.PrefabList = presets;
    }

    // ---- Templates ----

    static GameObject CanvasNode()
    {
        // A node on the canvas consists of a bare rectangle and its connector line, which tapers
        // from 7 to 4. The visible card is the separate template built by Card.
        var rt = Ui.Rect(null, nameof(SkillNodeUI), new Vector2(300, 150));
        var line = Ui.Rect(rt, "Line", new Vector2(1, 1)).gameObject.AddComponent<ConnectorLine>();
        line.startWidth = 7f; line.endWidth = 4f;
        var n = rt.gameObject.AddComponent<SkillNodeUI>();
        n._lineRenderer = line;
        rt.gameObject.SetActive(false);
        return rt.gameObject;
    }

    /// <summary>
    /// The root panel is both the card's body and its pointer target. The decorations have raycasts
    /// turned off so that they do not swallow clicks and drags meant for NodeButton, while the
    /// insert markers and remove buttons keep theirs.
    /// </summary>
    static GameObject Card()
    {
        var shadow = ScreenStyle.RoundedPanel(null, nameof(NodeButton), new Color(0.3f, 0.3f, 0.35f, 1f), NodeButton.CardSize, default, 20);
        var b = shadow.AddComponent<NodeButton>();
        b.Card = shadow;
        var edge = ScreenStyle.RoundedPanel(shadow.transform, "Edge", new Color(1, 1, 1, 0.12f), NodeButton.CardSize - new Vector2(6, 6), default, 18);
        edge.raycastTarget = false;
        // Set in from the card: 12 short at the top and bottom, and from 7 to 17 off the left
        // edge.
        b.Quality = ScreenStyle.RoundedPanel(shadow.transform, "Quality", Color.white, new Vector2(10, NodeButton.CardSize.Y - 24), new Vector2(-NodeButton.CardSize.X / 2 + 12, 0), 5);
        b.Quality.raycastTarget = false;
        var iconBg = ScreenStyle.RoundedPanel(shadow.transform, "IconBg", new Color(0, 0, 0, 0.35f), new Vector2(70, 70), new Vector2(-58, 6), 14);
        iconBg.raycastTarget = false;
        b.Icon = Ui.Image(iconBg.transform, "Icon", null, new Vector2(54, 54));
        b.Icon.raycastTarget = false; b.Icon.preserveAspect = true;
        // The name keeps clear of the picture at its left and of the state marks at its right.
        b.Name = RunLook.Label(shadow.transform, "", 22, Color.white, new Vector2(90, 60), new Vector2(29, 14), TextAnchor.MiddleLeft);
        b.Name.bold = true;
        b.能量图标 = Ui.Image(shadow.transform, "EnergyIcon", SpriteFactory.Circle(24), new Vector2(16, 16), new Vector2(-20, -36));
        b.能量图标.raycastTarget = false;
        b.能量值 = RunLook.Label(shadow.transform, "0", 22, new Color(0, 1, 0, 1), new Vector2(100, 30), new Vector2(40, -36), TextAnchor.MiddleLeft);
        // The three state marks are stacked 32 apart and are 28 high, so any combination can show
        // at once without overlap.
        b.没激活 = Mark(shadow.transform, "没激活", "禁", new Color(0.1f, 0.1f, 0.1f, 0.95f), new Vector2(92, 40));
        b.断连 = Mark(shadow.transform, "断连", "长", new Color(0.8f, 0.5f, 0.1f, 1f), new Vector2(92, 8));
        b.能量不够 = Mark(shadow.transform, "能量不够", "能", new Color(0.85f, 0.15f, 0.15f, 1f), new Vector2(92, -24));

        var s = NodeButton.CardSize;
        // The insert markers straddle the card's edges: the upper and lower ones reach 23 outside
        // and 11 inside, the side ones 32 outside and 12 inside.
        b.上 = Marker(shadow.transform, b, 插入位置.上, "▲", new Vector2(110, 34), new Vector2(0, s.Y / 2 + 6));
        b.下 = Marker(shadow.transform, b, 插入位置.下, "▼", new Vector2(110, 34), new Vector2(0, -s.Y / 2 - 6));
        b.前 = Marker(shadow.transform, b, 插入位置.前, "◀", new Vector2(44, 80), new Vector2(-s.X / 2 - 10, 0));
        b.后 = Marker(shadow.transform, b, 插入位置.后, "▶", new Vector2(44, 80), new Vector2(s.X / 2 + 10, 0));

        // The two buttons sit side by side under the card, their upper edge 10 below it. At 108
        // wide and 56 off centre they leave a gap of 4.
        b.移除本身 = RemoveControl(shadow.transform, "移除本身", "移除自己", new Vector2(-56, -s.Y / 2 - 30));
        b.移除本身.SetOnClick(b.移除自己);
        b.移除本身和子节点 = RemoveControl(shadow.transform, "移除本身和子节点", "移除全部", new Vector2(56, -s.Y / 2 - 30));
        b.移除本身和子节点.SetOnClick(b.移除自己和所有子节点);
        shadow.gameObject.SetActive(false);
        return shadow.gameObject;
    }

    static GameObject Mark(Transform parent, string name, string glyph, Color color, Vector2 pos)
    {
        var m = ScreenStyle.RoundedPanel(parent, name, color, new Vector2(28, 28), pos, 8);
        m.raycastTarget = false;
        RunLook.Label(m.transform, glyph, 18, Color.white, new Vector2(28, 28), Vector2.Zero);
        return m.gameObject;
    }

    /// <summary>
    /// All four markers of a card point back to the same NodeButton and differ in the side they
    /// stand for. Each is hidden on its own, so showing the card does not show them.
    /// </summary>
    static 节点插入切换 Marker(Transform parent, NodeButton b, 插入位置 where, string glyph, Vector2 size, Vector2 pos)
    {
        var img = ScreenStyle.RoundedPanel(parent, "Marker" + where, new Color(0.15f, 0.15f, 0.15f, 0.8f), size, pos, 10);
        RunLook.Label(img.transform, glyph, 24, Color.white, size, Vector2.Zero);
        var m = img.AddComponent<节点插入切换>();
        m.插入位置 = where; m._nodeButton = b; m.bg = img;
        img.gameObject.SetActive(false);
        return m;
    }

    static CustomButton RemoveControl(Transform parent, string name, string label, Vector2 pos)
    {
        var c = TipsUITemplate.MakeButton(parent, name, label, new Vector2(108, 40), pos);
        c.GetComponent<Image>().color = new Color(0.6f, 0.2f, 0.2f, 1f);
        return c;
    }

    /// <summary>
    /// Two nested objects: a bare slot 92 high for the list, and inside it the card of 88 that
    /// carries BagButton. The card can thus go to the drag layer given as Root while the slot keeps
    /// its place.
    /// </summary>
    static GameObject BagEntry(RectTransform dragLayer, EquipmentUI ui)
    {
        var slot = Ui.Rect(null, "BagEntry", new Vector2(SideWidth - 50, 92));
        var card = ScreenStyle.RoundedPanel(slot, "BagButton", ScreenStyle.Slot, new Vector2(SideWidth - 50, 88), default, 16);
        var b = card.AddComponent<BagButton>();
        b.Root = dragLayer; b.EquipmentUI = ui;
        // Offsets count from the card's centre, with a half width of (470 - 50) / 2 = 210. The
        // level strip is centred at -198, the picture at -150 and the count at 160.
        b.Level = ScreenStyle.RoundedPanel(card.transform, "Level", Color.white, new Vector2(8, 64), new Vector2(-(SideWidth - 50) / 2 + 12, 0), 4);
        b.Level.raycastTarget = false;
        var iconBg = ScreenStyle.RoundedPanel(card.transform, "IconBg", new Color(0, 0, 0, 0.35f), new Vector2(66, 66), new Vector2(-(SideWidth - 50) / 2 + 60, 0), 14);
        iconBg.raycastTarget = false;
        b.Icon = Ui.Image(iconBg.transform, "Icon", null, new Vector2(52, 52));
        b.Icon.raycastTarget = false; b.Icon.preserveAspect = true;
        b.Quality = ScreenStyle.RoundedPanel(iconBg.transform, "Quality", Color.white, new Vector2(14, 14), new Vector2(24, 24), 7);
        b.Quality.raycastTarget = false;
        b.Name = RunLook.Label(card.transform, "", 26, Color.white, new Vector2(230, 40), new Vector2(20, 12), TextAnchor.MiddleLeft);
        b.Name.bold = true;
        b.Cost = RunLook.Label(card.transform, "", 20, new Color(0.5f, 0.9f, 0.5f, 1f), new Vector2(230, 30), new Vector2(20, -20), TextAnchor.MiddleLeft);
        b.NumText = RunLook.Label(card.transform, "", 32, ScreenStyle.Gold, new Vector2(80, 60), new Vector2((SideWidth - 50) / 2 - 50, 0), TextAnchor.MiddleRight);
        b.NumText.bold = true;
        slot.gameObject.SetActive(false);
        return slot.gameObject;
    }

    /// <summary>A bond entry at full size; past <see cref="EquipmentUI.BondsInOneRow"/> bonds the strip halves its height into two rows.</summary>
    public static readonly Vector2 BondCell = new(180, 84);

    /// <summary>
    /// The row layout sets the widths here, so the sizes passed to the icon and the labels do not
    /// decide the result; the LayoutElements do.
    /// </summary>
    static GameObject BondItem()
    {
        var bg = ScreenStyle.RoundedPanel(null, nameof(羁绊Item), ScreenStyle.Slot, BondCell, default, 14);
        var row = bg.AddComponent<HorizontalLayoutGroup>();
        row.padding = new RectOffset(8, 8, 4, 4); row.spacing = 6; row.childAlignment = TextAnchor.MiddleLeft;
        row.childControlWidth = row.childControlHeight = true;
        // Width expansion must stay off, otherwise the spare width would be shared out to the icon
        // and the count as well.
        row.childForceExpandWidth = false; row.childForceExpandHeight = true;
        var item = bg.AddComponent<羁绊Item>();
        item.羁绊背景 = bg;
        item.羁绊图标 = Ui.Image(bg.transform, "Icon", null, new Vector2(36, 36));
        item.羁绊图标.raycastTarget = false;
        item.羁绊图标.preserveAspect = true;
        var icon = item.羁绊图标.AddComponent<LayoutElement>();
        icon.preferredWidth = icon.minWidth = 36;
        item.羁绊名称和激活个数 = RunLook.Label(bg.transform, "", 20, Color.white, new Vector2(90, 70), Vector2.Zero, TextAnchor.MiddleLeft);
        // The name alone takes up the slack. At the full width of 180, less 16 padding, 12
        // spacing, 36 icon and 34 count, it gets 82, and it is the part that gives way when the
        // cell narrows.
        item.羁绊名称和激活个数.AddComponent<LayoutElement>().flexibleWidth = 1;
        item.激活个数 = RunLook.Label(bg.transform, "", 30, ScreenStyle.Gold, new Vector2(34, 60), Vector2.Zero);
        item.激活个数.bold = true;
        var count = item.激活个数.AddComponent<LayoutElement>();
        count.preferredWidth = count.minWidth = 34;
        bg.gameObject.SetActive(false);
        return bg.gameObject;
    }

    static GameObject PresetItem()
    {
        var bg = ScreenStyle.RoundedPanel(null, nameof(PrefabItem), ScreenStyle.Slot, new Vector2(SideWidth - 50, 80), default, 16);
        var item = bg.AddComponent<PrefabItem>();
        item.预设根 = bg.gameObject;
        item.Summary = RunLook.Label(bg.transform, "", 24, Color.white, new Vector2(200, 60), new Vector2(-100, 0), TextAnchor.MiddleLeft);
        var chips = Ui.Rect(bg.transform, "背景", new Vector2(200, 40), new Vector2(100, 0));
        var row = chips.gameObject.AddComponent<HorizontalLayoutGroup>();
        // Chips keep their own size of 20 by 28. Eight of them with spacings of 4 take 188 of the
        // 200; a ninth would need 212 and run past the strip.
        row.spacing = 4; row.childControlWidth = row.childControlHeight = false; row.childForceExpandWidth = row.childForceExpandHeight = false;
        row.childAlignment = TextAnchor.MiddleLeft;
        item.背景 = chips;
        // A template within the template: chips are built separately because their number depends
        // on the preset shown.
        item.Chip = new Template("Chip", () =>
        {
            var c = ScreenStyle.RoundedPanel(null, "Chip", Color.white, new Vector2(20, 28), default, 6);
            c.raycastTarget = false;
            c.gameObject.SetActive(false);
            return c.gameObject;
        });
        bg.gameObject.SetActive(false);
        return bg.gameObject;
    }

    /// <summary>
    /// The pixel function returns 1 where x or y is less than 1 away from zero and 0 elsewhere:
    /// (0.5, 20) is on a line, while (1, 1) is not because the comparison is strict. The faintness
    /// on screen comes from the image's colour alpha of 0.05, not from the sprite.
    /// </summary>
    static Sprite GridSprite() => SpriteFactory.Get("editor-grid", () => SpriteFactory.Make("editor-grid", 64, 64, (x, y) =>
        (Math.Abs(x) < 1 || Math.Abs(y) < 1) ? 1f : 0f, ppu: 64));
}
