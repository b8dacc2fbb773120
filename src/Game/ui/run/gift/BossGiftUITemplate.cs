/*
 * Builds the object tree of the boss gift screen once and hands its changing parts to BossGiftUI
 * through that component's fields. Names, prices and colours set here are only starting values,
 * because the screen writes them anew for each card. Positions are offsets from the parent's
 * centre, so the 760 by 820 panel runs from -380 to 380 across and from 410 down to -410.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Game;

/// <summary>The boss gift template: one large node card with take and recycle buttons.</summary>
public static class BossGiftUITemplate
{
    public static GameObject Build()
    {
        var ui = RunLook.Screen<BossGiftUI>(RunLook.GiftOrder, out var canvas);
        var root = canvas.transform;
        RunLook.Backdrop(root, 0.62f);
        var size = new Vector2(760, 820);
        var panel = RunLook.Dialog(root, "Boss奖励", size, ScreenStyle.Gold);
        ui.面板 = panel;
        float top = size.Y / 2;

        // The icon's frame carries the quality colour.
        ui.节点等级 = ScreenStyle.RoundedPanel(panel, "Quality", Color.white, new Vector2(180, 180), new Vector2(-size.X / 2 + 60 + 90, top - 240), 24);
        ui.节点等级.raycastTarget = false;
        // The 168-unit dark plate sits centred on the 180-unit quality panel, so a 6-unit rim of
        // the quality colour stays visible around it.
        var iconBg = ScreenStyle.RoundedPanel(ui.节点等级.transform, "IconBg", new Color(0.06f, 0.07f, 0.1f, 1f), new Vector2(168, 168), Vector2.Zero, 20);
        iconBg.raycastTarget = false;
        ui.节点图标 = Ui.Image(iconBg.transform, "Icon", SpriteFactory.Star(64), new Vector2(140, 140));
        ui.节点图标.raycastTarget = false;
        // Left edge of the text column: -380 + 270 = -110, which is 30 units right of the icon
        // frame's edge at -140. Each item in the column adds half its own width to tx, so items of
        // different widths still line up on the left.
        float tx = -size.X / 2 + 270;
        ui.节点名称 = RunLook.Label(panel, "", 44, Color.white, new Vector2(400, 60), new Vector2(tx + 200, top - 190), TextAnchor.MiddleLeft, true);
        ui.节点类型背景 = ScreenStyle.RoundedPanel(panel, "TypeBg", Color.white, new Vector2(170, 40), new Vector2(tx + 85, top - 250), 12);
        ui.节点类型背景.raycastTarget = false;
        ui.节点类型 = RunLook.Label(ui.节点类型背景.transform, "", 26, Color.black, new Vector2(170, 40), Vector2.Zero, TextAnchor.MiddleCenter, true);
        var energy = Ui.Rect(panel, "Energy", new Vector2(200, 40), new Vector2(tx + 100, top - 306));
        var dot = Ui.Image(energy, "Icon", SpriteFactory.Circle(32), new Vector2(22, 22), new Vector2(-85, 0));
        dot.color = RunLook.EnergyColor; dot.raycastTarget = false;
        ui.节点能耗 = RunLook.Label(energy, "0", 32, RunLook.EnergyColor, new Vector2(160, 40), new Vector2(15, 0), TextAnchor.MiddleLeft, true);

        var descBox = ScreenStyle.RoundedPanel(panel, "DescriptionBox", new Color(0, 0, 0, 0.3f), new Vector2(size.X - 80, 280), new Vector2(0, -90), 18);
        descBox.raycastTarget = false;
        ui.节点描述 = RunLook.Label(descBox.transform, "", 32, ScreenStyle.TextMain, new Vector2(size.X - 120, 250), Vector2.Zero, TextAnchor.UpperLeft);

        var buttons = Ui.Rect(panel, "Buttons", new Vector2(size.X - 80, 100), new Vector2(0, -top + 80));
        // The layout group places the two buttons, which is why both are created at position zero.
        // With size control and expansion off they keep their 260 by 88 size.
        var row = buttons.gameObject.AddComponent<HorizontalLayoutGroup>();
        row.spacing = 40; row.childAlignment = TextAnchor.MiddleCenter;
        row.childControlWidth = row.childControlHeight = false;
        row.childForceExpandWidth = row.childForceExpandHeight = false;
        ui.按钮根组 = buttons;
        // No click handler is given here: BossGiftUI sets one on both buttons for every card,
        // bound to that card's node and price.
        ui.获取按钮 = RunLook.Button(buttons, "TakeButton", "获取", new Vector2(260, 88), Vector2.Zero, null, ScreenStyle.Accent, 36);
        ui.回收按钮 = RunLook.Button(buttons, "RecycleButton", "回收", new Vector2(260, 88), Vector2.Zero, null, new Color(0.55f, 0.42f, 0.2f, 1f), 36);
        // The caption is looked up before the price label is added, so the search cannot return
        // the price label instead.
        var recycleLabel = ui.回收按钮.GetComponentInChildren<Text>(true);
        recycleLabel.rectTransform.Stretch(0, 0, 90, 0);
        ui.回收价格 = RunLook.Label(ui.回收按钮.transform, "(+0)", 30, ScreenStyle.Gold, new Vector2(120, 88), new Vector2(60, 0), TextAnchor.MiddleCenter, true);
        return canvas.gameObject;
    }
}
