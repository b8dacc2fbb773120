using System.Numerics;
using Engine;
using Engine.UI;

namespace Game;

/// <summary>
/// One upgrade-offer card: draws an upgrade from the table (no repeat within a set, and the
/// character rules), slides in, and applies it to the player on click.
/// </summary>
public sealed class 升级按钮 : Behaviour
{
    /// <summary>Upper bound of draws for one card; a table that cannot fill a card leaves it empty.</summary>
    public const int MaxDraws = 256;

    public Text 升级类型;
    public Text 升级名称;
    public Text 升级描述;
    public Image 升级图标;
    public GameObject 刷新按钮;
    public GameObject 广告刷新按钮;
    public Image 升级等级;
    public RectTransform rectTransform;
    public CustomButton Button;
    public ShopUI Shop;

    /// <summary>Shared by all cards: clicks count only once the shop has opened the set.</summary>
    public static bool 能点击;

    public 升级内容 Content { get; private set; }

    /// <summary>Draws, fills and slides the card in; false when the table had nothing to offer.</summary>
    public bool Init(int index)
    {
        if (!刷新()) return false;
        广告刷新按钮?.SetActive(false);
        刷新按钮?.SetActive(false);
        var rt = rectTransform ?? transform as RectTransform;
        if (rt == null) return true;
        Tweens.Kill(rt);
        rt.anchoredPosition = new Vector2(0, -(200 + 50 * index));
        var seq = Tweens.Sequence(rt);
        seq.Append(Tweens.Vector2(() => rt.anchoredPosition, v => rt.anchoredPosition = v, new Vector2(0, 50), 0.2f + 0.05f * index, rt));
        seq.Append(Tweens.Vector2(() => rt.anchoredPosition, v => rt.anchoredPosition = v, Vector2.Zero, 0.1f, rt));
        seq.OnComplete(() =>
        {
            刷新按钮?.SetActive(true);
            广告刷新按钮?.SetActive(true);
        });
        seq.SetUnscaled();
        return true;
    }

    /// <summary>Draws a new upgrade into the card and rebinds its click; false when none could be drawn.</summary>
    public bool 刷新()
    {
        var content = Draw(ConfigManager.Instance._升级列表, LevelManager.Instance.roundNum, Check);
        Content = content;
        if (content == null)
        {
            Button?.SetOnClick((Action)null);
            return false;
        }
        Shop?.当前展示的选项?.Add(content.升级信息.升级名称);
        var info = content.升级信息;
        if (升级类型 != null) 升级类型.text = LanguageManager.GetLanguage(info._升级类型.ToString());
        if (升级名称 != null) 升级名称.text = LanguageManager.GetLanguage(info.升级名称);
        if (升级描述 != null) 升级描述.text = LanguageManager.GetLanguage(info.升级描述);
        if (升级图标 != null) 升级图标.sprite = MenuHooks.Icon(info.升级图标);
        if (升级等级 != null) 升级等级.color = FunctionLibrary.GetLevelColor(LastTier + 1);
        Button?.SetOnClick(() => Apply(content));
        return true;
    }

    /// <summary>The tier of the last draw.</summary>
    public int LastTier { get; private set; }

    /// <summary>Draws tier and content until <paramref name="reject"/> accepts; null after <see cref="MaxDraws"/> or on an empty table.</summary>
    public 升级内容 Draw(升级列表 table, int roundNum, Func<升级内容, bool> reject)
    {
        var tiers = table?.升级内容字典列表;
        if (tiers == null || tiers.Count == 0) return null;
        for (int n = 0; n < MaxDraws; n++)
        {
            int tier = Rng.Range(0, roundNum / 5 + 2);
            if (tier >= tiers.Count) tier = tiers.Count - 1;
            if (!tiers.TryGetValue(tier, out var list) || list == null || list.Count == 0) continue;
            var content = list[Rng.Range(0, list.Count)];
            if (content == null || reject(content)) continue;
            LastTier = tier;
            return content;
        }
        Log.Warn("No acceptable upgrade found for an offer card; the card stays empty.");
        return null;
    }

    /// <summary>True when the drawn upgrade must not be offered.</summary>
    public bool Check(升级内容 c)
    {
        if (Shop?.当前展示的选项 != null && Shop.当前展示的选项.Contains(c.升级信息.升级名称)) return true;
        if (c.升级信息._升级类型 != global::Game.升级类型.角色) return false;
        var player = ArenaPlayer.Current;
        if (player == null) return false;
        var mine = player.角色属性;
        var up = c.角色属性;
        if (up.最大升级个数 != 0 && mine.最大升级个数 > 4) return true;
        if (up.射击速度 != 0 && mine.锁定射速值) return true;
        if (up.装填速度 != 0 && mine.锁定装填值) return true;
        if (up.触发节点能量转化率 != 0 && Rng.Range(0, 100) < mine.触发节点能量转化率 / 100) return true;
        if (up.触发节点触发概率 != 0 && Rng.Range(0, 100) < mine.触发节点触发概率 / 100) return true;
        return false;
    }

    /// <summary>Redraw after a rewarded ad; a reward arriving after the set was taken changes nothing.</summary>
    public void 看广告刷新()
    {
        int set = Shop?.OfferSet ?? 0;
        RunUiHooks.ShowRewardedAds(() =>
        {
            if (Shop != null && Shop.OfferSet == set && 能点击 && gameObject.activeInHierarchy) 刷新();
        });
    }

    /// <summary>Applies the upgrade (once per set: the first click closes every card).</summary>
    public void Apply(升级内容 c)
    {
        if (!能点击 || c == null) return;
        var player = ArenaPlayer.Current;
        if (player == null) return;
        ApplyTo(player, c);
        能点击 = false;
        Shop?.升级选项刷新();
    }

    /// <summary>The upgrade's effect on the player, the rebuilt attacks and the upgrade count.</summary>
    public static void ApplyTo(Player player, 升级内容 c)
    {
        switch (c.升级信息._升级类型)
        {
            case global::Game.升级类型.角色: player.额外角色属性 = player.额外角色属性 + c.角色属性; break;
            case global::Game.升级类型.子弹属性: player.额外子弹属性 = player.额外子弹属性 + c.子弹属性; break;
            case global::Game.升级类型.子弹技能: player.额外技能效果列表.Add(c.触发效果节点); break;
            // Every timing is taken (the wave-start and wave-end ones too); a stat-rebuild skill runs once on a copy.
            case global::Game.升级类型.角色技能: player.AddUpgradeSkill(c.角色技能); break;
            default: throw new ArgumentOutOfRangeException(nameof(c), c.升级信息._升级类型, "unknown upgrade kind");
        }
        player.InitAttackStruct();
        var name = c.升级信息.升级名称 ?? "";
        player.升级信息列表[name] = player.升级信息列表.TryGetValue(name, out var had) ? (had.Item1 + 1, had.Item2) : (1, c.升级信息);
    }
}
