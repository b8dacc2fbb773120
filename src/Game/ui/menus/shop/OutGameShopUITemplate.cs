using System.Numerics;
using Engine;
using Engine.UI;

namespace Game;

/// <summary>Builds the shop: the diamond count and the free-diamond cards.</summary>
public static class OutGameShopUITemplate
{
    static readonly Vector2 PanelSize = new(1240, 760);

    /// <summary>The diamond picture of the shop and its rewards.</summary>
    public static Sprite Diamond => SpriteFactory.Get("ui-diamond", () => SpriteFactory.Make("ui-diamond", 96, 96,
        (x, y) => MathF.Abs(x) / 40f + MathF.Abs(y) / 46f <= 1f ? 1f : 0f, ppu: 96));

    static readonly Color DiamondColor = new(0.45f, 0.85f, 1f, 1f);

    public static GameObject Build()
    {
        var ui = MenuLook.Screen<OutGameShopUI>("商店", PanelSize, out var panel);
        ui.商店面板 = panel;
        MenuLook.CloseButton(panel, ui.Close);

        var purse = ScreenStyle.RoundedPanel(panel, "钻石", ScreenStyle.Slot, new Vector2(240, 64), new Vector2(240, PanelSize.Y / 2 - 62), 18);
        var gem = Ui.Image(purse.transform, "Icon", Diamond, new Vector2(44, 44), new Vector2(-80, 0));
        gem.color = DiamondColor;
        ui.钻石数量 = MenuLook.Label(purse.transform, "0", 34, ScreenStyle.TextMain, new Vector2(150, 50), new Vector2(30, 0), TextAnchor.MiddleCenter);
        ui.钻石数量.bold = true;

        ui.免费按钮.Add(FreeCard(panel, ui, new Vector2(-290, -40), "免费钻石", "观看广告获得1~9颗钻石", "免费钻石", 30));
        ui.免费按钮.Add(FreeCard(panel, ui, new Vector2(290, -40), "每日钻石", "每天可领取一次", "每日钻石", 24 * 60));
        return ui.gameObject;
    }

    static FreeShopButton FreeCard(RectTransform panel, OutGameShopUI ui, Vector2 position, string title, string note, string key, int minutes)
    {
        var card = MenuLook.Area(panel, title, title, new Vector2(520, 520), position);
        var img = ScreenStyle.RoundedPanel(card, "领取", new Color(0.16f, 0.3f, 0.5f, 1f), new Vector2(260, 260), new Vector2(0, 40), 30);
        img.raycastTarget = false;
        // The button is the diamond itself: white when free, grey during the cooldown.
        var gem = Ui.Image(img.transform, "Icon", Diamond, new Vector2(160, 160), new Vector2(0, 16));
        var ad = MenuLook.Label(img.transform, "免费领取", 30, Color.white, new Vector2(240, 44), new Vector2(0, -100), TextAnchor.MiddleCenter);
        ad.bold = true;
        MenuLook.Label(card, note, 28, ScreenStyle.TextDim, new Vector2(460, 40), new Vector2(0, -140), TextAnchor.MiddleCenter);
        var tip = MenuLook.Label(card, "", 32, ScreenStyle.Gold, new Vector2(460, 44), new Vector2(0, -200), TextAnchor.MiddleCenter);

        var b = gem.AddComponent<CustomButton>();
        b.按钮缩放倍数 = 1.05f;
        b.audioClip = SoundClips.Get(SoundClips.Click);
        var free = gem.AddComponent<FreeShopButton>();
        free.提示 = tip;
        free.icon = gem;
        free.ButtonName = key;
        free.时间间隔分钟 = minutes;
        free.FreeCallBack = () => ui.FreeZuanShi(Diamond);
        return free;
    }
}
