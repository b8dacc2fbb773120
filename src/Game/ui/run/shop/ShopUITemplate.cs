/*
 * Creates the shop's object tree in code and wires it to one ShopUI. Build makes the canvas and
 * hands that ShopUI to each private builder, which stores the objects it makes in the component's
 * fields. After that the work is ShopUI's: it shows and hides the panels, rewrites their texts and
 * fills the cards, and the button callbacks made here call back into it. BuildCardHolder and
 * BuildUpgradeSlot instead return detached, inactive objects whose inner card ShopUI looks up
 * after instantiating. Positions are mostly offsets from the parent's centre, laid out for a 1920
 * by 1080 canvas.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Game;

/// <summary>
/// The shop template: the node shop as a collapsible panel at the left, under the editor's top bar
/// (the editor's tree view, bag and presets stay beside it), the upgrade-offer row across the
/// middle, the controls hint and the ad offer.
/// </summary>
public static class ShopUITemplate
{
    public const string UpgradeCard = "ShopUI.UpgradeCard";
    public const string NodeCard = "ShopUI.NodeCard";
    /// <summary>
    /// ShopUI.GrowCards adds its five cards only while the list holds one to five, so five here
    /// become ten. Starting with six would skip the growth and leave six.
    /// </summary>
    public const int TemplateCards = 5;
    /// <summary>Free space left by the editor's top bar (its bottom edge from the screen top).</summary>
    public const float TopBarBottom = 134;
    /// <summary>
    /// Gap to the left and bottom screen edges; the panel, its tab and the two right-edge values
    /// below all derive from it, so they move together.
    /// </summary>
    public const float Margin = 12;
    /// <summary>
    /// Height is what remains between the top bar and the bottom margin: 1080 - 134 - 12 = 934.
    /// </summary>
    public static readonly Vector2 ShopPanelSize = new(780, 1080 - TopBarBottom - Margin);
    /// <summary>
    /// The origin is the screen centre, so x = -960 + 12 + 390 = -558, where 390 is half the panel
    /// width and must change with it. y = -540 + 12 + 467 = -61, which puts the top edge at 406,
    /// exactly 134 below the screen top.
    /// </summary>
    public static readonly Vector2 ShopPanelCentre = new(-960 + Margin + 390, -540 + Margin + (1080 - TopBarBottom - Margin) / 2);
    /// <summary>The tab that stands for the collapsed shop at the screen's left edge.</summary>
    public static readonly Vector2 CollapsedTabSize = new(60, 240);
    /// <summary>Right edge of the expanded panel and of the collapsed tab, from the screen's left edge.</summary>
    public static float ExpandedRight => Margin + ShopPanelSize.X;
    /// <summary>
    /// ShopUI.CoveredWidth reports this value (12 + 60 = 72) while folded and ExpandedRight (12 +
    /// 780 = 792) while unfolded, so both must match the rectangles really drawn.
    /// </summary>
    public static float CollapsedRight => Margin + CollapsedTabSize.X;
    /// <summary>
    /// Size of one grid cell and of the card in it. Two cells and the 16 gap take 736 of the list's
    /// 740 width, so a wider cell needs a wider panel.
    /// </summary>
    static readonly Vector2 Cell = new(360, 134);

    /// <summary>
    /// Every ShopUI field must be wired before the shop opens: many uses there tolerate null, but
    /// 升级选项刷新 reads the offer row and its slot template unchecked. The builders add to the same
    /// root, so their call order is also the sibling order of the panels.
    /// </summary>
    public static GameObject Build()
    {
        var ui = RunLook.Screen<ShopUI>(RunLook.ShopOrder, out var canvas);
        var root = canvas.transform;
        // GrowCards instantiates this for the extra cards; without it the list stays at the cards
        // built below.
        ui.卡片预设 = Assets.GetTemplate(NodeCard);

        BuildNodeShop(ui, root);
        BuildCollapseTab(ui, root);
        BuildOffers(ui, root);
        BuildHint(ui, root);
        BuildAdPanel(ui, root);
        return canvas.gameObject;
    }

    static void BuildNodeShop(ShopUI ui, Transform root)
    {
        var frame = ScreenStyle.FramedPanel(root, "ShopRoot", new Color(0.06f, 0.07f, 0.11f, 0.95f), out _, ShopPanelSize, ShopPanelCentre, 2f, 26);
        // Folding deactivates this whole object, so anything that must stay visible while folded
        // belongs outside it.
        ui.ShopRoot = frame.rectTransform;
        var p = frame.transform;
        // Half extents of the panel: top = 467 and left = -390. Children are placed from these
        // edges, with -left standing for the right edge.
        float top = ShopPanelSize.Y / 2;
        float left = -ShopPanelSize.X / 2;

        var title = RunLook.Label(p, "商店", 46, ScreenStyle.Gold, new Vector2(300, 60), new Vector2(left + 30 + 150, top - 44), TextAnchor.MiddleLeft, true);
        title.gameObject.Name = "Title";
        var lvBox = ScreenStyle.RoundedPanel(p, "ShopLevel", ScreenStyle.Slot, new Vector2(130, 50), new Vector2(left + 260, top - 44), 14);
        lvBox.raycastTarget = false;
        RunLook.Label(lvBox.transform, "Lv", 26, ScreenStyle.TextDim, new Vector2(50, 50), new Vector2(-36, 0), TextAnchor.MiddleCenter, true);
        // The texts given to the level, crystal, odds and cost labels last only until
        // ShopUI.FixedUpdate overwrites them from the player while the shop is open.
        ui.Level = RunLook.Label(lvBox.transform, "1", 32, Color.white, new Vector2(70, 50), new Vector2(22, 0), TextAnchor.MiddleCenter, true);
        // The right part of the header is packed from the right edge: the fold button spans 310 to
        // 370, this box 60 to 290 and the hint button -36 to 44. Widening one means shifting its
        // neighbours.
        var coin = ScreenStyle.RoundedPanel(p, "Crystals", ScreenStyle.Slot, new Vector2(230, 56), new Vector2(-left - 30 - 115 - 70, top - 44), 16);
        coin.raycastTarget = false;
        var ci = Ui.Image(coin.transform, "Icon", RunLook.CrystalIcon, new Vector2(34, 34), new Vector2(-85, 0));
        ci.color = RunLook.Crystal; ci.raycastTarget = false;
        ui.GoldCoin = RunLook.Label(coin.transform, "0", 34, RunLook.Crystal, new Vector2(170, 56), new Vector2(15, 0), TextAnchor.MiddleCenter, true);
        RunLook.Button(p, "HintButton", "Q ?", new Vector2(80, 50), new Vector2(-left - 30 - 230 - 70 - 56, top - 44), () => ui.显示操作提示(true), ScreenStyle.Slot, 24);
        // Folds the panel away so the tree view gets the room; the tab at the left edge unfolds it.
        RunLook.Button(p, "CollapseButton", "◀", new Vector2(60, 50), new Vector2(-left - 20 - 30, top - 44), () => ui.切换商店收起(true), ScreenStyle.Slot, 28);

        // The chance of each quality.
        var odds = Ui.Rect(p, "LevelPercent", new Vector2(ShopPanelSize.X - 60, 44), new Vector2(0, top - 100));
        // ShopUI.LevelPercent is allocated with the same count, so each index is valid; index q
        // shows quality q + 1.
        for (int q = 0; q < StaticType.品质分级; q++)
        {
            // Centre of the q-th of equal slots across the 720 wide row. With five qualities a
            // slot is 144 wide, so q = 0 gives -360 + 72 = -288 and q = 4 gives 288.
            float x = -((ShopPanelSize.X - 60) / 2) + (q + 0.5f) * (ShopPanelSize.X - 60) / StaticType.品质分级;
            var dot = Ui.Image(odds, "Dot" + (q + 1), SpriteFactory.Circle(32), new Vector2(18, 18), new Vector2(x - 48, 0));
            dot.color = FunctionLibrary.GetLevelColor(q + 1); dot.raycastTarget = false;
            ui.LevelPercent[q] = RunLook.Label(odds, "0%", 28, FunctionLibrary.GetLevelColor(q + 1), new Vector2(110, 44), new Vector2(x + 12, 0), TextAnchor.MiddleCenter, true);
        }

        // The card list: two columns; the template's five card holders become ten at the first refresh.
        const float rowGap = 8;
        // Room for ten cards in two columns: five rows of 134, four gaps of 8 and 10 spare make
        // 712. The list then runs from 339 down to -373, just 6 above the bottom buttons, whose
        // top is at -379.
        float listHeight = 5 * Cell.Y + 4 * rowGap + 10;
        var list = Ui.Rect(p, "listView", new Vector2(ShopPanelSize.X - 40, listHeight), new Vector2(0, top - 128 - listHeight / 2));
        ui.listView = list;
        var grid = list.gameObject.AddComponent<GridLayoutGroup>();
        grid.cellSize = Cell; grid.spacing = new Vector2(16, rowGap);
        grid.constraint = GridConstraint.FixedColumnCount; grid.constraintCount = 2;
        grid.childAlignment = TextAnchor.UpperCenter;
        for (int i = 0; i < TemplateCards; i++)
        {
            // The holder comes back inactive and without a parent, so it is placed in the grid
            // first and then activated. GrowCards finds the grid again as the parent of card 0's
            // holder, so this nesting must stay.
            var holder = BuildCardHolder();
            holder.transform.SetParent(list, false);
            holder.SetActive(true);
            ui.SkillNodeUIs.Add(holder.transform.GetChild(0).GetComponent<ShopButton>());
        }

        // Bottom row: refresh (with its cost), lock, shop upgrade (with its cost).
        float by = -top + 12 + ActionHeight / 2;
        // RefreshShop(false) is the paid path: it charges the shown cost, or opens the ad panel
        // when crystals are short. At shop level 1 in wave 3 the successive costs are 4, 4, 8, 12.
        // The button is kept in a field because the refresh key clicks it from ShopUI.Update.
        ui.商店刷新按钮 = CostButton(p, "RefreshButton", "刷新", new Vector2(-250, by), () => ui.RefreshShop(false), out ui.RefreshMoney, ScreenStyle.Accent);
        var lockBtn = RunLook.Button(p, "LockButton", "锁定商店", new Vector2(200, ActionHeight), new Vector2(0, by), ui.切换商店锁定, Color.black, 30);
        ui.锁定按钮 = lockBtn.gameObject;
        ui.锁定按钮文字 = lockBtn.GetComponentInChildren<Text>(true);
        ui.锁定按钮图片 = lockBtn.GetComponent<Image>();
        // ShopUI.更新锁定按钮 owns this image's colour, black when unlocked and the trigger-node colour
        // when locked, so the button's own colour change is switched off.
        lockBtn.修改颜色 = false;
        ui.商店升级按钮 = CostButton(p, "UpgradeButton", "升级", new Vector2(250, by), ui.升级商店, out ui.升级花费, new Color(0.55f, 0.4f, 0.85f, 1f));
    }

    /// <summary>
    /// Shared by the three bottom buttons and by their vertical position, which keeps them 12 above
    /// the panel's bottom edge at any height.
    /// </summary>
    const float ActionHeight = 76;

    /// <summary>The tab of the collapsed shop: it stays at the left edge under the top bar.</summary>
    static void BuildCollapseTab(ShopUI ui, Transform root)
    {
        // A child of the root and not of ShopRoot, since it has to show exactly when ShopRoot is
        // hidden. Its top edge is at 406, level with the panel's.
        var tab = RunLook.Button(root, "ExpandShopTab", "商店", CollapsedTabSize,
            new Vector2(-960 + Margin + CollapsedTabSize.X / 2, 540 - TopBarBottom - CollapsedTabSize.Y / 2), () => ui.切换商店收起(false), ScreenStyle.Accent, 30);
        var label = tab.GetComponentInChildren<Text>(true);
        // One character a line: the tab is narrow and tall.
        if (label != null) label.text = string.Join("\n", LanguageManager.GetLanguage("商店").ToCharArray()) + "\n▶";
        ui.展开商店按钮 = tab.gameObject;
        // Hidden until ShopUI.ShowNodeShop finds the node shop phase active and the panel folded.
        tab.gameObject.SetActive(false);
    }

    /// <summary>
    /// Makes a button with a caption and a crystal cost below it; the cost label is handed out so
    /// that ShopUI can keep its number current.
    /// </summary>
    static CustomButton CostButton(Transform parent, string name, string key, Vector2 pos, Action onClick, out Text cost, Color color)
    {
        var b = RunLook.Button(parent, name, key, new Vector2(230, ActionHeight), pos, onClick, color, 30);
        // Looked up before the cost label exists, so the search can only find the caption.
        var label = b.GetComponentInChildren<Text>(true);
        label.rectTransform.Stretch(0, 30, 0, 0);
        // Crystal and amount side by side, centred under the caption.
        var row = Ui.Rect(b.transform, "Cost", new Vector2(160, 30), new Vector2(0, -22));
        var line = row.gameObject.AddComponent<HorizontalLayoutGroup>();
        line.spacing = 6; line.childAlignment = TextAnchor.MiddleCenter;
        line.childControlWidth = line.childControlHeight = true;
        line.childForceExpandWidth = line.childForceExpandHeight = false;
        var icon = Ui.Image(row, "Icon", RunLook.CrystalIcon, new Vector2(22, 22));
        icon.color = RunLook.Crystal; icon.raycastTarget = false;
        // The row sets its children's sizes, so the icon's 22 by 22 has to be stated as layout
        // values; the minimum width keeps a long number from squeezing it.
        var ie = icon.AddComponent<LayoutElement>();
        ie.preferredWidth = ie.minWidth = 22; ie.preferredHeight = 22;
        cost = RunLook.Label(row, "0", 26, Color.white, new Vector2(100, 30), Vector2.Zero, TextAnchor.MiddleLeft, true);
        return b;
    }

    /// <summary>One card holder (a grid cell); the card is its first child.</summary>
    public static GameObject BuildCardHolder()
    {
        // Stays inactive until its user turns it on: BuildNodeShop after parenting it, GrowCards
        // after instantiating a copy.
        var holder = Ui.Rect(null, "CardHolder", Cell);
        holder.gameObject.SetActive(false);
        // Must remain the holder's first child, because both BuildNodeShop and GrowCards fetch the
        // ShopButton through GetChild(0).
        var frame = ScreenStyle.FramedPanel(holder, "Card", ScreenStyle.Slot, out var fill, Cell, Vector2.Zero, 2f, 16);
        frame.rectTransform.Stretch();
        var c = frame.transform;
        var card = frame.AddComponent<ShopButton>();
        var button = frame.AddComponent<CustomButton>();
        button.按钮缩放倍数 = 1.04f;
        button.audioClip = SoundClips.Get(SoundClips.Click);
        card._button = button;

        float left = -Cell.X / 2, top = Cell.Y / 2;
        card.Level = ScreenStyle.RoundedPanel(c, "Level", Color.white, new Vector2(10, Cell.Y - 20), new Vector2(left + 12, 0), 4);
        // Decorations on the card ignore the pointer so that clicks reach the card's button.
        card.Level.raycastTarget = false;
        var iconBg = ScreenStyle.RoundedPanel(c, "IconBg", new Color(0, 0, 0, 0.35f), new Vector2(88, 88), new Vector2(left + 24 + 48, 10), 14);
        iconBg.raycastTarget = false;
        card.icon = Ui.Image(iconBg.transform, "Icon", SpriteFactory.Star(64), new Vector2(72, 72));
        card.icon.raycastTarget = false;
        card.Type = ScreenStyle.RoundedPanel(c, "Type", Color.white, new Vector2(96, 26), new Vector2(left + 24 + 48, -top + 22), 10);
        card.Type.raycastTarget = false;
        card.leixing = RunLook.Label(card.Type.transform, "", 18, Color.black, new Vector2(96, 26), Vector2.Zero, TextAnchor.MiddleCenter, true);
        // The energy cost is a gem on the icon's corner, so the name has the header row to itself beside the price.
        var gem = Ui.Image(iconBg.transform, "Energy", SpriteFactory.Circle(64), new Vector2(34, 34), new Vector2(-44 + 6, 44 - 6));
        gem.color = RunLook.EnergyColor; gem.raycastTarget = false;
        card.能耗 = RunLook.Label(gem.transform, "0", 22, Color.black, new Vector2(34, 34), Vector2.Zero, TextAnchor.MiddleCenter, true);
        float tx = left + 132;
        // The text column starts 132 from the card's left edge, clear of the icon, and ends 12
        // before the right edge: tx = -48, so the width is 180 - 12 + 48 = 216.
        float textWidth = -left - 12 - tx;
        var header = Ui.Rect(c, "Header", new Vector2(textWidth, 36), new Vector2(tx + textWidth / 2, top - 24));
        var row = header.gameObject.AddComponent<HorizontalLayoutGroup>();
        row.spacing = 8; row.childAlignment = TextAnchor.MiddleLeft;
        row.childControlWidth = row.childControlHeight = true;
        row.childForceExpandWidth = false; row.childForceExpandHeight = true;
        card.名字 = RunLook.Label(header, "", 27, Color.white, new Vector2(textWidth - 94, 36), Vector2.Zero, TextAnchor.MiddleLeft, true);
        // The name is the only flexible child, so it takes what the fixed 86 wide price and the
        // gap of 8 leave: 216 - 94 = 122.
        card.名字.AddComponent<LayoutElement>().flexibleWidth = 1;
        var price = ScreenStyle.RoundedPanel(header, "Price", new Color(0, 0, 0, 0.4f), new Vector2(86, 32), default, 12);
        price.raycastTarget = false;
        var pe = price.AddComponent<LayoutElement>();
        pe.preferredWidth = pe.minWidth = 86;
        var ci = Ui.Image(price.transform, "Icon", RunLook.CrystalIcon, new Vector2(20, 20), new Vector2(-26, 0));
        ci.color = RunLook.Crystal; ci.raycastTarget = false;
        card.huafei = RunLook.Label(price.transform, "0", 24, ScreenStyle.Gold, new Vector2(56, 32), new Vector2(12, 0), TextAnchor.MiddleCenter, true);
        // The bond and description block uses small authored sizes; the label is drawn enlarged so it reads at 720p.
        const float k = 1.3f;
        float blockHeight = Cell.Y - 52;
        // The box is divided by k because the scale below multiplies it back: 216 by 82 is
        // authored as about 166 by 63, and size 15 text appears as 19.5. Change k here and both
        // stay in step.
        var bondBox = new Vector2(textWidth / k, blockHeight / k);
        card.羁绊 = RunLook.Label(c, "", 15, ScreenStyle.TextDim, bondBox, new Vector2(tx + textWidth / 2, top - 44 - blockHeight / 2), TextAnchor.UpperLeft);
        card.羁绊.transform.localScale = new Vector3(k, k, 1);
        card.羁绊.lineSpacing = 0.9f;

        var mask = ScreenStyle.RoundedPanel(c, "LockMask", new Color(0, 0, 0, 0.45f), null, default, 16);
        // The mask covers the card but lets the pointer through, so a locked card still receives
        // clicks.
        mask.rectTransform.Stretch(); mask.raycastTarget = false;
        // The padlock sits on the node's picture, clear of the name, the price and the text.
        var lockIcon = Ui.Image(mask.transform, "Lock", MenuLook.Lock, new Vector2(56, 56), new Vector2(left + 24 + 48, 10));
        lockIcon.color = FunctionLibrary.GetNodeColorByNodeType(SkillNodeType.触发节点); lockIcon.raycastTarget = false;
        mask.gameObject.SetActive(false);
        card.锁定遮罩 = mask.gameObject;
        return holder.gameObject;
    }

    static void BuildOffers(ShopUI ui, Transform root)
    {
        var bg = Ui.Rect(root, "UpgradeOffers", new Vector2(1920, 1080));
        bg.Stretch();
        ui.升级选项背景 = bg;
        RunLook.Backdrop(bg, 0.6f);
        // Title and cards stack below the HUD's top band, whose wave number and boss bar stay readable.
        var column = Ui.Rect(bg, "Column");
        column.Stretch();
        var stack = column.gameObject.AddComponent<VerticalLayoutGroup>();
        stack.padding = new RectOffset(0, 0, (int)HudTemplates.TopBand, 0);
        stack.spacing = 20; stack.childAlignment = TextAnchor.UpperCenter;
        stack.childControlWidth = stack.childControlHeight = false;
        stack.childForceExpandWidth = stack.childForceExpandHeight = false;
        RunLook.Label(column, "选择升级", 60, ScreenStyle.Gold, new Vector2(900, 90), Vector2.Zero, TextAnchor.MiddleCenter, true);
        // ShopUI treats child i of this row as offer slot i and hides the surplus ones, so put
        // nothing but slots in it. Five slots need 5 × 320 + 4 × 28 = 1712 of the 1800 width,
        // while six would need 2060; 升级按钮.Check rejects upgrades to the slot count once the player
        // has more than four.
        var row = Ui.Rect(column, "UpgradeRoot", new Vector2(1800, 560));
        var layout = row.gameObject.AddComponent<HorizontalLayoutGroup>();
        layout.spacing = 28; layout.childAlignment = TextAnchor.MiddleCenter;
        // Children keep their authored size; the group only positions them.
        layout.childControlWidth = layout.childControlHeight = false;
        layout.childForceExpandWidth = layout.childForceExpandHeight = false;
        ui.升级根节点 = row;
        ui.升级按钮预设 = Assets.GetTemplate(UpgradeCard);
    }

    /// <summary>One offer slot; the card inside slides within it.</summary>
    public static GameObject BuildUpgradeSlot()
    {
        var size = new Vector2(320, 500);
        var slot = Ui.Rect(null, "UpgradeSlot", size);
        slot.gameObject.SetActive(false);
        // The row's layout positions the slot, so the animation moves this inner card instead.
        // 升级按钮.Init starts it at -(200 + 50 × index), for example -300 for index 2, overshoots to
        // 50 and ends at zero, the position given here.
        var frame = ScreenStyle.FramedPanel(slot, "Card", new Color(0.08f, 0.09f, 0.14f, 0.98f), out _, size, Vector2.Zero, 3f, 24);
        var c = frame.transform;
        var card = frame.AddComponent<升级按钮>();
        card.rectTransform = frame.rectTransform;
        var button = frame.AddComponent<CustomButton>();
        button.按钮缩放倍数 = 1.05f;
        button.audioClip = SoundClips.Get(SoundClips.Click);
        card.Button = button;
        card.升级等级 = ScreenStyle.RoundedPanel(c, "Tier", Color.white, new Vector2(size.X - 24, 12), new Vector2(0, size.Y / 2 - 18), 6);
        card.升级等级.raycastTarget = false;
        card.升级类型 = RunLook.Label(c, "", 26, ScreenStyle.TextDim, new Vector2(size.X - 40, 36), new Vector2(0, size.Y / 2 - 50), TextAnchor.MiddleCenter);
        var iconBg = Ui.Image(c, "IconBg", SpriteFactory.Glow(128), new Vector2(170, 170), new Vector2(0, 110));
        iconBg.color = new Color(1, 1, 1, 0.18f); iconBg.raycastTarget = false;
        card.升级图标 = Ui.Image(c, "Icon", SpriteFactory.Star(64), new Vector2(110, 110), new Vector2(0, 110));
        card.升级图标.raycastTarget = false;
        card.升级名称 = RunLook.Label(c, "", 36, Color.white, new Vector2(size.X - 30, 50), new Vector2(0, 10), TextAnchor.MiddleCenter, true);
        card.升级描述 = RunLook.Label(c, "", 26, ScreenStyle.TextDim, new Vector2(size.X - 44, 150), new Vector2(0, -95), TextAnchor.UpperCenter);
        var redraw = Ui.Rect(c, "Redraw", new Vector2(size.X - 40, 60), new Vector2(0, -size.Y / 2 + 44));
        // The container and the ad button inside it are separate fields: Init hides both during
        // the slide and shows both when it completes, so a redraw cannot be clicked on a moving
        // card.
        card.刷新按钮 = redraw.gameObject;
        var ad = RunLook.Button(redraw, "AdRedraw", "看广告刷新", new Vector2(220, 56), Vector2.Zero, card.看广告刷新, new Color(0.25f, 0.6f, 0.45f, 1f), 26);
        card.广告刷新按钮 = ad.gameObject;
        return slot.gameObject;
    }

    static void BuildHint(ShopUI ui, Transform root)
    {
        var size = new Vector2(760, 700);
        var hint = ScreenStyle.FramedPanel(root, "ControlsHint", new Color(0.06f, 0.07f, 0.11f, 0.97f), out _, size, Vector2.Zero, 2f, 24);
        // The lines are written when the hint opens, from the key bindings of that moment.
        ui.操作提示文本 = RunLook.Label(hint.transform, "", 34, ScreenStyle.TextMain, new Vector2(size.X - 80, size.Y - 150), new Vector2(0, 35), TextAnchor.UpperLeft);
        RunLook.Button(hint.transform, "CloseHint", "关闭", new Vector2(180, 64), new Vector2(0, -size.Y / 2 + 50), () => ui.显示操作提示(false));
        ui.操作提示 = hint.gameObject;
        hint.gameObject.SetActive(false);
    }

    static void BuildAdPanel(ShopUI ui, Transform root)
    {
        // The panel is the shade itself, so the box (which pops in) is its first child.
        var panel = Ui.Panel(root, "AdPanel", new Color(0.02f, 0.025f, 0.04f, 0.5f)).rectTransform;
        panel.Stretch();
        var box = ScreenStyle.FramedPanel(panel, "Box", new Color(0.07f, 0.08f, 0.12f, 0.98f), out _, new Vector2(620, 380), Vector2.Zero, 2f, 26);
        var b = box.transform;
        RunLook.Label(b, "魔晶不够", 40, ScreenStyle.Gold, new Vector2(560, 60), new Vector2(0, 130), TextAnchor.MiddleCenter, true);
        var row = Ui.Rect(b, "Amount", new Vector2(300, 80), new Vector2(0, 40));
        var icon = Ui.Image(row, "Icon", RunLook.CrystalIcon, new Vector2(56, 56), new Vector2(-70, 0));
        icon.color = RunLook.Crystal; icon.raycastTarget = false;
        // ShopUI.展示广告界面 rewrites this number from 看一次广告获得魔晶数量 at each opening, so the amount is
        // changed there.
        ui.魔晶数量 = RunLook.Label(row, "250", 60, RunLook.Crystal, new Vector2(200, 80), new Vector2(40, 0), TextAnchor.MiddleCenter, true);
        // The panel closes at once, while the crystals are added only when the reward callback
        // runs. The lambda reads ui.广告界面 at click time, so assigning that field further down is
        // early enough.
        RunLook.Button(b, "WatchAd", "看广告获得魔晶", new Vector2(300, 76), new Vector2(0, -60), () => { ui.看广告获得魔晶(); ui.广告界面.SetActive(false); }, new Color(0.25f, 0.6f, 0.45f, 1f), 30);
        RunLook.Button(b, "CloseAd", "关闭", new Vector2(180, 60), new Vector2(0, -140), () => ui.广告界面.SetActive(false), ScreenStyle.Slot, 28);
        ui.广告界面 = panel.gameObject;
        panel.gameObject.SetActive(false);
    }
}
