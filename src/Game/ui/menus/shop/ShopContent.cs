using System.Text.Json;
using Engine;

namespace Game;

/// <summary>The out-of-game shop as authored in content/menus/shop.json: the free-diamond cards and the loot box.</summary>
public sealed class ShopContent
{
    public const string File = "shop.json";

    public sealed class FreeCard
    {
        /// <summary>The preferences key of the card's cooldown.</summary>
        public string ButtonName { get; set; } = "";
        public int 时间间隔分钟 { get; set; } = 30;
        public string 标题 { get; set; } = "免费钻石";
    }

    public sealed class Box
    {
        public string 标题 { get; set; } = "武器宝箱";
        public int 花费 { get; set; } = 30;
        public CoinEnum 货币 { get; set; } = CoinEnum.钻石;
        /// <summary>Weight of each gun by name; guns left out weigh nothing.</summary>
        public Dictionary<string, float> 武器概率 { get; set; } = new();
        /// <summary>Tokens an already owned gun turns into.</summary>
        public int 分解代币 { get; set; } = 100;
    }

    public List<FreeCard> 免费钻石 { get; set; } = new();
    public Box 宝箱 { get; set; } = new();

    public static string DefaultPath => Path.Combine(AppPaths.BaseDirectory, "content", "menus", File);

    /// <summary>The shop file; a missing or unreadable file gives one 30-minute card and a default box, logged.</summary>
    public static ShopContent Load(string path = null)
    {
        path ??= DefaultPath;
        try
        {
            var c = JsonSerializer.Deserialize<ShopContent>(System.IO.File.ReadAllText(path), GameJson.Options);
            if (c != null)
            {
                c.免费钻石 ??= new();
                c.免费钻石.RemoveAll(f => f == null || string.IsNullOrEmpty(f.ButtonName) || f.时间间隔分钟 <= 0);
                c.宝箱 ??= new Box();
                c.宝箱.武器概率 ??= new();
                return c;
            }
        }
        catch (Exception ex) { Log.Exception(ex, "reading the shop content"); }
        return new ShopContent { 免费钻石 = { new FreeCard { ButtonName = "免费钻石_半小时" } } };
    }

    /// <summary>The cooldown in words: minutes below an hour, else whole hours (and minutes when any).</summary>
    public static string 冷却文本(int minutes)
    {
        int h = minutes / 60, m = minutes % 60;
        string span = h == 0 ? Fmt.Format(LanguageManager.GetLanguage("{0}分钟"), m)
            : m == 0 ? Fmt.Format(LanguageManager.GetLanguage("{0}小时"), h)
            : Fmt.Format(LanguageManager.GetLanguage("{0}小时{1}分钟"), h, m);
        return Fmt.Format(LanguageManager.GetLanguage("每{0}可领取一次"), span);
    }
}
