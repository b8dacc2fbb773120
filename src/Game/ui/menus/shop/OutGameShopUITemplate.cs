/*
 * Lays out the shop screen in code and wires its parts to the behaviours that run them. Build
 * makes the screen and the diamond purse, loads the shop content, then adds one card per
 * free-diamond entry and a weapon box card to a horizontal row. A free card hands its preferences
 * key and cooldown to a FreeShopButton, whose reward comes back through a callback to
 * OutGameShopUI.FreeZuanShi. The box card passes its definition to a LootBox, which takes payment
 * and draws the gun when the buy button is clicked.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Game;

/// <summary>Builds the shop: the diamond count, the free-diamond cards of the shop content and the weapon box, in one row.</summary>
public static class OutGameShopUITemplate
{
    static readonly Vector2 PanelSize = new(1720, 780);
    /// <summary>
    /// The row is 1640 wide (1720 - 80) with gaps of 30, so four cards fit: 4 * 380 + 3 * 30 =
    /// 1610. That is three free cards beside the weapon box; a fifth card would need 2020.
    /// </summary>
    static readonly Vector2 CardSize = new(380, 540);

    /// <summary>The diamond picture of the shop and its rewards.</summary>
    public static Sprite Diamond => SpriteFactory.Get("ui-diamond", () => SpriteFactory.Make("ui-diamond", 96, 96,
        (x, y) => MathF.Abs(x) / 40f + MathF.Abs(y) / 46f <= 1f ? 1f : 0f, ppu: 96));

    /// <summary>
    /// Tint for the diamonds that only decorate, in the purse and on the price. The diamond on a
    /// free card goes without it, because FreeShopButton repaints its icon white or grey on every
    /// refresh.
    /// </summary>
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

        // Load has already dropped entries with no key or a cooldown of zero or less, and gives
        // one default card when the file can't be read, so the loop below needs no checks of its
        // own.
        var content = ShopContent.Load();
        var row = Ui.Rect(panel, "Cards", new Vector2(PanelSize.X - 80, CardSize.Y), new Vector2(0, -40));
        var h = row.gameObject.AddComponent<HorizontalLayoutGroup>();
        h.spacing = 30;
        h.childAlignment = TextAnchor.MiddleCenter;
        // Neither controlled nor stretched by the group, the cards keep the CardSize they were
        // made with; the group only places them.
        h.childControlWidth = h.childControlHeight = false;
        h.childForceExpandWidth = h.childForceExpandHeight = false;
        for (int i = 0; i < content.免费钻石.Count; i++)
            ui.免费按钮.Add(FreeCard(row, ui, i, content.免费钻石[i]));
        ui.宝箱 = LootBoxCard(row, content.宝箱);
        return ui.gameObject;
    }

    static RectTransform Card(RectTransform row, string name, string title) =>
        MenuLook.Area(row, name, title, CardSize, default);

    /// <summary>
    /// The index only names the card object. The cooldown is stored under def.ButtonName, so
    /// reordering cards in the content keeps running cooldowns, while renaming a key starts a new
    /// one.
    /// </summary>
    static FreeShopButton FreeCard(RectTransform row, OutGameShopUI ui, int index, ShopContent.FreeCard def)
    {
        var card = Card(row, "免费卡" + Fmt.I(index), def.标题);
        var img = ScreenStyle.RoundedPanel(card, "领取", new Color(0.16f, 0.3f, 0.5f, 1f), new Vector2(240, 240), new Vector2(0, 50), 30);
        img.raycastTarget = false;
        // The button is the diamond itself: white when free, grey during the cooldown.
        var gem = Ui.Image(img.transform, "Icon", Diamond, new Vector2(150, 150), new Vector2(0, 16));
        var ad = MenuLook.Label(img.transform, "免费领取", 30, Color.white, new Vector2(230, 44), new Vector2(0, -92), TextAnchor.MiddleCenter);
        ad.bold = true;
        // The 1~9 in this text repeats the range drawn in OutGameShopUI.FreeZuanShi; change both
        // together.
        var note = MenuLook.Label(card, "观看广告获得1~9颗钻石", 26, ScreenStyle.TextDim, new Vector2(CardSize.X - 40, 36), new Vector2(0, -116), TextAnchor.MiddleCenter);
        note.gameObject.Name = "说明";
        var cooldown = MenuLook.Label(card, "", 26, ScreenStyle.TextMain, new Vector2(CardSize.X - 40, 36), new Vector2(0, -160), TextAnchor.MiddleCenter);
        cooldown.gameObject.Name = "冷却";
        cooldown.text = ShopContent.冷却文本(def.时间间隔分钟); // composed from keys: written, not looked up
        // Starts empty: FreeShopButton writes the remaining time here while the cooldown runs and
        // clears it once the reward is free.
        var tip = MenuLook.Label(card, "", 30, ScreenStyle.Gold, new Vector2(CardSize.X - 40, 44), new Vector2(0, -212), TextAnchor.MiddleCenter);
        var key = def.ButtonName;
        int minutes = def.时间间隔分钟;

        // Must sit on the same object as the FreeShopButton: that component's Start looks for a
        // CustomButton beside it and attaches FreeGet, which is why no click handler is set here.
        var b = gem.AddComponent<CustomButton>();
        b.按钮缩放倍数 = 1.05f;
        b.audioClip = SoundClips.Get(SoundClips.Click);
        var free = gem.AddComponent<FreeShopButton>();
        free.提示 = tip;
        free.icon = gem;
        // Has to be set before Start runs, since Start reads the stored cooldown under this key.
        free.ButtonName = key;
        free.时间间隔分钟 = minutes;
        free.FreeCallBack = () => ui.FreeZuanShi(Diamond);
        return free;
    }

    static LootBox LootBoxCard(RectTransform row, ShopContent.Box def)
    {
        var card = Card(row, "宝箱", def.标题);
        var img = ScreenStyle.RoundedPanel(card, "宝箱图", new Color(0.42f, 0.26f, 0.12f, 1f), new Vector2(240, 240), new Vector2(0, 50), 30);
        img.raycastTarget = false;
        var gun = Ui.Image(img.transform, "Icon", MenuIcons.Gun(""), new Vector2(200, 100), new Vector2(0, 10));
        gun.raycastTarget = false;
        var note = MenuLook.Label(card, "随机获得一把武器，已拥有的转化为代币", 24, ScreenStyle.TextDim, new Vector2(CardSize.X - 40, 36), new Vector2(0, -116), TextAnchor.MiddleCenter);
        note.gameObject.Name = "说明";

        var box = card.gameObject.AddComponent<LootBox>();
        box.代币图标 = MenuIcons.Placeholder("代币");
        var buy = MenuLook.Button(card, "开启宝箱", "开启", new Vector2(240, 70), new Vector2(0, -190));
        var price = Ui.Image(buy.transform, "Gem", Diamond, new Vector2(34, 34), new Vector2(-70, 0));
        price.color = DiamondColor;
        price.raycastTarget = false;
        // Assigned before 设置 is called below, because 设置 writes the price into this text.
        box.t花费 = MenuLook.Label(buy.transform, "", 30, Color.white, new Vector2(80, 50), new Vector2(75, 0), TextAnchor.MiddleCenter);
        box.t花费.bold = true;
        // "开启" on the left, the price (gem and number) on the right.
        var label = buy.GetComponentInChildren<Text>(true);
        // The price number is also a Text under this button, so the lookup must yield the button's
        // own caption; otherwise the number would be moved instead.
        if (label != null) label.rectTransform.anchoredPosition = new Vector2(-45, 0);
        price.rectTransform.anchoredPosition = new Vector2(22, 0);
        // Matches the authored weights to the gun table by name, so the gun table has to be loaded
        // before the shop is built.
        box.设置(def);
        // The result can be ignored: when the price isn't covered, OpenLootBox takes nothing and
        // shows the toast itself.
        buy.SetOnClick(() => box.OpenLootBox());
        return box;
    }
}
