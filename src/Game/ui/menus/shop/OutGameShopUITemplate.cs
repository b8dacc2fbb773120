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

        var rewards = FreeRewards.Load();
        float pitch = CardSize.X + 20f, first = -(rewards.Count - 1) * pitch / 2f;
        for (int i = 0; i < rewards.Count; i++)
        {
            var r = rewards[i];
            ui.免费按钮.Add(FreeCard(panel, ui, new Vector2(first + i * pitch, -40), r.标题, r.说明, r.ButtonName, r.时间间隔分钟));
        }
        return ui.gameObject;
    }

    static readonly Vector2 CardSize = new(380, 520);

    static FreeShopButton FreeCard(RectTransform panel, OutGameShopUI ui, Vector2 position, string title, string note, string key, int minutes)
    {
        var card = MenuLook.Area(panel, key, title, CardSize, position);
        var img = ScreenStyle.RoundedPanel(card, "领取", new Color(0.16f, 0.3f, 0.5f, 1f), new Vector2(260, 260), new Vector2(0, 40), 30);
        img.raycastTarget = false;
        // The button is the diamond itself: white when free, grey during the cooldown.
        var gem = Ui.Image(img.transform, "Icon", Diamond, new Vector2(160, 160), new Vector2(0, 16));
        var ad = MenuLook.Label(img.transform, LanguageManager.GetLanguage("免费领取"), 30, Color.white, new Vector2(240, 44), new Vector2(0, -100), TextAnchor.MiddleCenter);
        ad.bold = true;
        MenuLook.Label(card, LanguageManager.GetLanguage(note), 28, ScreenStyle.TextDim, new Vector2(CardSize.X - 40, 40), new Vector2(0, -140), TextAnchor.MiddleCenter);
        var tip = MenuLook.Label(card, "", 32, ScreenStyle.Gold, new Vector2(CardSize.X - 40, 44), new Vector2(0, -200), TextAnchor.MiddleCenter);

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

/// <summary>The free-reward cards of the out-of-game shop, as the content lists them.</summary>
public static class FreeRewards
{
    public sealed class Entry
    {
        public string ButtonName;
        public int 时间间隔分钟;
        public string 标题;
        public string 说明;
    }

    sealed class Table
    {
        public List<Entry> 免费奖励 = new();
    }

    public static string DefaultPath => Path.Combine(AppPaths.BaseDirectory, "content", "menus", "free-rewards.json");

    /// <summary>The cards in order; a missing or unreadable file gives the half-hourly card alone.</summary>
    public static List<Entry> Load(string path = null)
    {
        try
        {
            var t = System.Text.Json.JsonSerializer.Deserialize<Table>(File.ReadAllText(path ?? DefaultPath), GameJson.ContentOptions);
            var list = t?.免费奖励?.Where(e => e != null && !string.IsNullOrEmpty(e.ButtonName) && e.时间间隔分钟 > 0).ToList();
            if (list is { Count: > 0 }) return list;
        }
        catch (Exception ex) { Log.Exception(ex, "reading the free rewards"); }
        return new List<Entry> { new() { ButtonName = "免费钻石_半小时", 时间间隔分钟 = 30, 标题 = "免费钻石", 说明 = "每30分钟可领取一次" } };
    }
}
