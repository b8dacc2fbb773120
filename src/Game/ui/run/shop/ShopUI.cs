using System.Globalization;
using System.Numerics;
using Engine;
using Engine.UI;

namespace Game;

/// <summary>
/// The between-wave shop: first one upgrade-offer set per banked level-up, then the node shop
/// (cards drawn by quality, paid refresh, lock, shop upgrade, crystals for an ad) beside the editor.
/// </summary>
public sealed class ShopUI : UIBase
{
    // Between waves the arena lies under these screens: the run's keys wait for the next wave.
    public override bool CoversPlay => true;

    public const string 魔晶不够 = "魔晶不够";
    public const int CardsAdded = 5;

    public RectTransform ShopRoot;
    public RectTransform 升级选项背景;
    public List<ShopButton> SkillNodeUIs = new();
    /// <summary>Builds one card holder like the template's (the card is its first child).</summary>
    public Template 卡片预设;
    public Text[] LevelPercent = new Text[StaticType.品质分级];
    public Text Level;
    public Text RefreshMoney;
    public CustomButton 商店升级按钮;
    public CustomButton 商店刷新按钮;
    public RectTransform listView;
    public Template 升级按钮预设;
    public Transform 升级根节点;
    public List<string> 当前展示的选项;
    public GameObject 操作提示;
    /// <summary>The hint's text, written from the key bindings each time it opens.</summary>
    public Text 操作提示文本;
    /// <summary>The node shop is folded to its tab so the tree view gets the room.</summary>
    public bool 商店收起;
    /// <summary>The tab that unfolds the folded node shop.</summary>
    public GameObject 展开商店按钮;
    public int 刷新次数;
    public int 刷新花费;
    public bool 锁定商店;
    public GameObject 锁定按钮;
    public Text 锁定按钮文字;
    public Image 锁定按钮图片;
    public Text GoldCoin;
    public Text 升级花费;
    public GameObject 广告界面;
    public int 看一次广告获得魔晶数量 = 250;
    public Text 魔晶数量;

    /// <summary>Counts offer sets shown; a late ad redraw for an earlier set is dropped.</summary>
    public int OfferSet { get; private set; }

    protected override void Init()
    {
        var player = ArenaPlayer.Current;
        int banked = player?.缓存升级个数 ?? 0;
        升级选项背景?.gameObject.SetActive(banked > 0);
        ShowNodeShop(banked < 1);
        if (banked >= 1) FunctionLibrary.WaitFrameToDo(升级选项刷新, 1);
        else 商店更新();
        RunUiHooks.UseMenuCursor();
        操作提示?.SetActive(false);
        广告界面?.SetActive(false);
        if (锁定按钮文字 != null) 锁定按钮文字.text = LanguageManager.GetLanguage("锁定商店");
        if (锁定按钮图片 != null) 锁定按钮图片.color = Color.black;
    }

    protected override void UnInit() { }

    /// <summary>Spends one banked level-up on an offer set, or opens the node shop when none is left.</summary>
    public void 升级选项刷新()
    {
        当前展示的选项 ??= new List<string>();
        var player = ArenaPlayer.Current;
        if (player == null) return;
        player.缓存升级个数 -= 1;
        if (player.缓存升级个数 < 0)
        {
            player.缓存升级个数 = 0;
            ShowNodeShop(true);
            升级选项背景?.gameObject.SetActive(false);
            商店更新();
            return;
        }
        当前展示的选项.Clear();
        OfferSet++;
        升级按钮.能点击 = false;
        int count = Math.Max(1, player.角色属性.最大升级个数);
        int shown = 0;
        for (int i = 0; i < count; i++)
        {
            Transform slot = i < 升级根节点.childCount ? 升级根节点.GetChild(i) : 升级按钮预设.Instantiate(升级根节点).transform;
            slot.gameObject.SetActive(true);
            var card = slot.GetComponentInChildren<升级按钮>(true);
            card.Shop = this;
            if (card.Init(i)) shown++;
            else slot.gameObject.SetActive(false);
        }
        for (int i = count; i < 升级根节点.childCount; i++) 升级根节点.GetChild(i).gameObject.SetActive(false);
        if (升级根节点 is RectTransform rt) FunctionLibrary.刷新布局(rt, 1);
        int set = OfferSet;
        FunctionLibrary.WaitFrameToDo(() => { if (set == OfferSet) 升级按钮.能点击 = true; }, 2);
        // A table with nothing acceptable to offer must not strand the player on an empty set.
        if (shown == 0) FunctionLibrary.WaitFrameToDo(升级选项刷新, 1);
    }

    /// <summary>Opens the node shop.</summary>
    public void 商店更新()
    {
        var player = ArenaPlayer.Current;
        int round = LevelManager.Instance.roundNum;
        if (round == 1)
            RunUiHooks.ShowGuide(2, () => FunctionLibrary.WaitFrameToDo(() =>
            {
                if (listView != null) FunctionLibrary.刷新布局(listView, 0);
                RunUiHooks.ShowGuide(3, null);
            }, 5));
        EventManager.DispatchEvent(Player.NodeBagChangeEvent);
        if (ShopRoot != null)
        {
            var s = ShopRoot.localScale;
            ShopRoot.localScale = new Vector3(s.X, 1, s.Z);
        }
        刷新次数 = 0;
        刷新花费 = (player?.ShopLevel ?? 0) + round;
        RefreshShop(true);
        RunUiHooks.OpenEditor();
        for (int i = 0; i < LevelPercent.Length; i++)
        {
            if (LevelPercent[i] == null) continue;
            var c = FunctionLibrary.GetLevelColor(i + 1);
            LevelPercent[i].color = new Color(c.r * 2, c.g * 2, c.b * 2, c.a * 2);
        }
    }

    /// <summary>The system refresh of each visit (<paramref name="bSystem"/>) or the paid refresh.</summary>
    public void RefreshShop(bool bSystem)
    {
        var player = ArenaPlayer.Current;
        if (player == null) return;
        if (!bSystem)
        {
            if (player.goldCoin < 刷新花费)
            {
                展示广告界面();
                RunUiHooks.ShowTips(LanguageManager.GetLanguage(魔晶不够));
                return;
            }
            player.goldCoin -= 刷新花费;
            刷新次数 += 1;
            锁定商店 = false;
            刷新花费 = 刷新次数 * (player.ShopLevel + LevelManager.Instance.roundNum);
            EventManager.DispatchEvent(ShopButton.切换商店锁定状态, false);
            更新锁定按钮();
        }
        else if (锁定商店)
        {
            切换商店锁定();
            return;
        }
        GrowCards();
        var table = ConfigManager.Instance._节点列表;
        foreach (var card in SkillNodeUIs)
        {
            card.Shop = this;
            card.gameObject.SetActive(true);
            card.transform.localScale = Vector3.Zero;
            card.transform.TweenScale(Vector3.One, 0.2f).SetUnscaled();
            int q = ShopPricing.QualityOf(Rng.Value, player.SkillNodePercent);
            card.InitNode(FunctionLibrary.DeepCopy(table?.GetByLevel(q)));
        }
    }

    /// <summary>The first refresh doubles a template of five cards or fewer; later ones find more.</summary>
    void GrowCards()
    {
        if (SkillNodeUIs.Count > CardsAdded || SkillNodeUIs.Count == 0) return;
        var holder = SkillNodeUIs[0].transform.parent;
        if (卡片预设 == null) return;
        for (int i = 0; i < CardsAdded; i++)
        {
            // The holder template builds the same object as the holder of card 0.
            var copy = 卡片预设.Instantiate(holder.parent);
            copy.SetActive(true);
            var card = copy.transform.GetChild(0).GetComponent<ShopButton>();
            SkillNodeUIs.Add(card);
        }
    }

    public void 切换商店锁定()
    {
        锁定商店 = !锁定商店;
        EventManager.DispatchEvent(ShopButton.切换商店锁定状态, 锁定商店);
        更新锁定按钮();
    }

    public void 更新锁定按钮()
    {
        if (锁定按钮文字 != null) 锁定按钮文字.text = LanguageManager.GetLanguage(锁定商店 ? "解锁商店" : "锁定商店");
        if (锁定按钮图片 != null) 锁定按钮图片.color = 锁定商店 ? FunctionLibrary.GetNodeColorByNodeType(SkillNodeType.触发节点) : Color.black;
    }

    bool _nodeShopShown;

    /// <summary>Shows the node shop phase: the panel, or its tab while folded.</summary>
    void ShowNodeShop(bool show)
    {
        _nodeShopShown = show;
        ShopRoot?.gameObject.SetActive(show && !商店收起);
        展开商店按钮?.SetActive(show && 商店收起);
    }

    /// <summary>Folds the node shop to its tab, or unfolds it; the editor's tree view follows.</summary>
    public void 切换商店收起(bool collapse)
    {
        商店收起 = collapse;
        ShowNodeShop(_nodeShopShown);
    }

    /// <summary>
    /// How far from the screen's left edge the shop covers the space under the editor's top bar
    /// (canvas units): the panel, its folded tab, or nothing outside the node shop phase.
    /// </summary>
    public float CoveredWidth => !IsOpen || !gameObject.activeSelf || !_nodeShopShown ? 0f
        : 商店收起 ? ShopUITemplate.CollapsedRight : ShopUITemplate.ExpandedRight;

    public void 显示操作提示(bool b)
    {
        if (b && 操作提示文本 != null) 操作提示文本.text = ControlsHint.Text();
        操作提示?.SetActive(b);
        if (listView != null) FunctionLibrary.刷新布局(listView, 5);
    }

    public void 展示广告界面()
    {
        if (广告界面 == null) return;
        广告界面.SetActive(true);
        if (广告界面.transform.childCount > 0)
        {
            var box = 广告界面.transform.GetChild(0);
            Tweens.Kill(box);
            box.localScale = new Vector3(0.3f, 0.3f, 1);
            var seq = Tweens.Sequence(box);
            seq.Append(box.TweenScale(new Vector3(1.1f, 1.1f, 1.1f), 0.12f));
            seq.Append(box.TweenScale(Vector3.One, 0.05f));
            seq.SetUnscaled();
        }
        if (魔晶数量 != null) 魔晶数量.text = Fmt.N0(看一次广告获得魔晶数量);
    }

    public void 看广告获得魔晶()
    {
        int amount = 看一次广告获得魔晶数量;
        RunUiHooks.ShowRewardedAds(() =>
        {
            var player = ArenaPlayer.Current;
            if (player != null) player.goldCoin += amount;
        });
    }

    public void 升级商店() => ArenaPlayer.Current?.ShopLevelUp();

    protected override void FixedUpdate()
    {
        var player = ArenaPlayer.Current;
        if (player == null || !IsOpen) return;
        var inv = CultureInfo.InvariantCulture;
        if (GoldCoin != null) GoldCoin.text = string.Format(inv, "{0:N0}", player.goldCoin);
        for (int i = 0; i < LevelPercent.Length && i < player.SkillNodePercent.Length; i++)
            if (LevelPercent[i] != null) LevelPercent[i].text = string.Format(inv, "{0:N0}", player.SkillNodePercent[i] * 100) + "%";
        if (Level != null) Level.text = string.Format(inv, "{0}", player.ShopLevel);
        if (RefreshMoney != null) RefreshMoney.text = string.Format(inv, "{0}", 刷新花费);
        if (升级花费 != null) 升级花费.text = string.Format(inv, "{0:N0}", player.花费);
    }

    protected override void Update()
    {
        if (!UIManager.Instance.TakesInput(this)) return;
        var keys = DataManager.Instance?._gameData?.游戏设置?.按键设置;
        if (keys != null)
        {
            if (keys.TryGetValue(按键类型.刷新, out var refresh) && Input.GetKeyDown(refresh)) 商店刷新按钮?.Click();
            if (keys.TryGetValue(按键类型.升级, out var up) && Input.GetKeyDown(up)) 商店升级按钮?.Click();
        }
        if (Input.GetKeyDown(KeyCode.Q) && 操作提示 != null && !操作提示.activeSelf) 显示操作提示(true);
    }
}
