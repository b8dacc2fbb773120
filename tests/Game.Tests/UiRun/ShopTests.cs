/*
 * Tests the node shop between waves: prices, quality odds, refreshing, locking, buying, bans,
 * shortcut keys and card text. The constructor fills the node table and gives quality 1 the whole
 * chance, so a normal shop offers only the "白" nodes at cost 3. Tests set the wave and the
 * player's crystals first and then call `OpenShop`, since prices depend on the wave. The pricing,
 * quality and card text rules are called directly, without opening a shop.
 */
using Engine;
using Xunit;

namespace Game.Tests.UiRun;

public sealed class RunShopTests : RunUiFixture
{
    public RunShopTests()
    {
        // Twelve nodes of each quality are more than the ten cards in a row. The quality 2 nodes
        // have a chance of 0 here, so one appearing in the shop would reveal a wrong draw.
        for (int i = 0; i < 12; i++) Node("白" + i, quality: 1, cost: 3);
        for (int i = 0; i < 12; i++) Node("绿" + i, quality: 2, cost: 5);
        UnlockPercent(Player, 1f);
        GM.GameState = GameState.Pause;
    }

    ShopUI OpenShop()
    {
        var shop = Ui<ShopUI>();
        if (!shop.IsOpen) shop.Open();
        // The steps give the shop time to lay out its cards before a test reads them.
        Step(3);
        return shop;
    }

    /// <summary>
    /// Takes a snapshot of the row as names, with "-" for a hidden card such as a bought one.
    /// `ToList` fixes the values now, so the result can be compared with the row after a refresh or
    /// reopening.
    /// </summary>
    static List<string> Shown(ShopUI shop) =>
        shop.SkillNodeUIs.Select(c => c.gameObject.activeSelf ? c._SkillNode?._节点数据?.名字 : "-").ToList();

    /// <summary>
    /// The rows fit a price of cost times 1, 2 and 3 at waves 4, 7 and 10, with the bonus in
    /// ten-thousandths. A bonus of 1500 turns 6 into 6.9, charged as 7; -5000 turns 3 into 1.5,
    /// charged as 2.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 7, 6)]
    [InlineData(1500, 3, 7, 7)]
    [InlineData(0, 4, 10, 12)]
    [InlineData(0, 3, 4, 3)]
    [InlineData(-5000, 3, 1, 2)]
    public void Card_price_by_cost_wave_and_price_bonus(int bonus, int cost, int wave, int price) =>
        Assert.Equal(price, ShopPricing.NodePrice(bonus, cost, wave));

    /// <summary>
    /// The upper bound of each band is inclusive. The running sums are 0.5, 0.75 and 1, so a roll
    /// of exactly 0.5 is still quality 1 and exactly 0.75 is still quality 2.
    /// </summary>
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(0.5f, 1)]
    [InlineData(0.75f, 2)]
    [InlineData(1f, 3)]
    public void Quality_follows_the_cumulative_chances(float r, int quality) =>
        Assert.Equal(quality, ShopPricing.QualityOf(r, new[] { 0.5f, 0.25f, 0.25f, 0f, 0f }));

    /// <summary>
    /// The first four chances add up to 0.75, so 0.8 lies beyond them and falls to quality 5. The
    /// zero chance in the fourth slot takes no share.
    /// </summary>
    [Fact]
    public void The_remainder_above_the_first_four_chances_is_quality_five() =>
        Assert.Equal(5, ShopPricing.QualityOf(0.8f, new[] { 0.25f, 0.25f, 0.25f, 0f, 0.25f }));

    [Fact]
    public void With_no_banked_level_up_the_node_shop_opens_at_once_with_ten_cards_and_the_editor()
    {
        Player.缓存升级个数 = 0;
        AtWave(7);
        var shop = OpenShop();
        Assert.True(shop.ShopRoot.gameObject.activeSelf);
        Assert.False(shop.升级选项背景.gameObject.activeSelf);
        Assert.Equal(10, shop.SkillNodeUIs.Count);
        Assert.All(shop.SkillNodeUIs, c => Assert.StartsWith("白", c._SkillNode._节点数据.名字));
        // Cost 3 doubles to 6 at wave 7, as in the price table above.
        Assert.Equal("6", shop.SkillNodeUIs[0].huafei.text);
        Assert.Equal(1, EditorOpens);
        GM.GameState = GameState.Pause;
        shop.Close(); shop.Open(); Step(2);
        Assert.Equal(10, shop.SkillNodeUIs.Count); // grows once only
    }

    [Fact]
    public void Paid_refreshes_cost_s_s_2s_3s_and_each_unlocks()
    {
        AtWave(8);
        Player.ShopLevel = 2;
        Player.goldCoin = 1000;
        var shop = OpenShop();
        Assert.Equal(10, shop.刷新花费);
        var paid = new List<int>();
        for (int i = 0; i < 4; i++)
        {
            // The row is locked before each refresh, so every pass really tests that a paid
            // refresh removes the lock.
            if (!shop.锁定商店) shop.切换商店锁定();
            int before = Player.goldCoin;
            shop.RefreshShop(false);
            paid.Add(before - Player.goldCoin);
            Assert.False(shop.锁定商店);
            Assert.All(shop.SkillNodeUIs, c => Assert.False(c.锁定遮罩.activeSelf));
        }
        // With a base s of 10 the first two refreshes cost the same, and the price then grows by s
        // each time.
        Assert.Equal(new[] { 10, 10, 20, 30 }, paid);
    }

    [Fact]
    public void A_refresh_without_enough_crystals_charges_nothing_and_offers_the_ad()
    {
        AtWave(3);
        Player.goldCoin = 2;
        var shop = OpenShop();
        var before = Shown(shop);
        shop.RefreshShop(false);
        Assert.Equal(2, Player.goldCoin);
        Assert.Equal(before, Shown(shop));
        Assert.True(shop.广告界面.activeSelf);
        Assert.Contains(LanguageManager.GetLanguage("魔晶不够"), Toasts);

        // Each request brings its own reward here, so two ads add twice the amount to the 2
        // crystals left.
        shop.看广告获得魔晶();
        shop.看广告获得魔晶();
        Assert.Equal(2, PendingAds.Count);
        WatchAds();
        Assert.Equal(2 + 2 * shop.看一次广告获得魔晶数量, Player.goldCoin);
    }

    [Fact]
    public void A_locked_row_survives_exactly_one_visit_with_bought_cards_still_gone()
    {
        AtWave(2);
        Player.goldCoin = 1000;
        var shop = OpenShop();
        // Buying before locking leaves a gap at index 1, which the locked row must keep.
        shop.SkillNodeUIs[1].购买();
        shop.切换商店锁定();
        Assert.True(shop.SkillNodeUIs[0].锁定遮罩.activeSelf);
        var locked = Shown(shop);
        Assert.Equal("-", locked[1]);

        // This visit uses up the lock: the row returns with its gap, and `锁定商店` is false again.
        shop.Close(); shop.Open(); Step(2);
        Assert.Equal(locked, Shown(shop));
        Assert.False(shop.锁定商店);

        // Without a lock the row is drawn anew and the gap is filled, so it must differ from the
        // snapshot, which contains "-".
        shop.Close(); shop.Open(); Step(2);
        Assert.NotEqual(locked, Shown(shop));
        Assert.DoesNotContain("-", Shown(shop));
    }

    [Fact]
    public void Buying_puts_the_node_in_the_bag_once_even_on_a_double_confirm()
    {
        AtWave(7);
        Player.goldCoin = 20;
        var shop = OpenShop();
        var card = shop.SkillNodeUIs[0];
        var name = card._SkillNode._节点数据.名字;
        int bagChanges = 0;
        EventManager.AddEvent(Player.NodeBagChangeEvent, () => bagChanges++);
        card.ShowDescription();
        var tips = Ui<TipsUI>();
        // Both clicks land before any step, so both are pending when the delay passes. The direct
        // purchase afterwards is a third attempt on the same card. Only one may count: 20 - 6 = 14
        // crystals, one node and one event.
        tips.确认Button.Click();
        tips.确认Button.Click();
        Step(4);
        card.购买();
        Assert.Equal(14, Player.goldCoin);
        Assert.Single(Player.NodeBag[name]);
        Assert.Equal(1, bagChanges);
        Assert.False(card.gameObject.activeSelf);
    }

    [Fact]
    public void A_confirm_for_a_card_that_was_refilled_buys_nothing()
    {
        AtWave(7);
        Player.goldCoin = 100;
        var shop = OpenShop();
        var card = shop.SkillNodeUIs[0];
        card.ShowDescription();
        shop.RefreshShop(false); // the row changes under the open description
        // Read after the refresh has been paid, so the comparison below covers only a charge for
        // the card itself.
        int afterRefresh = Player.goldCoin;
        Ui<TipsUI>().确认Button.Click();
        Step(4);
        Assert.Equal(afterRefresh, Player.goldCoin);
        Assert.Empty(Player.NodeBag);
    }

    [Fact]
    public void Not_enough_crystals_for_a_card_charges_nothing()
    {
        AtWave(7);
        // One crystal short of the card's price of 6 at wave 7.
        Player.goldCoin = 5;
        var shop = OpenShop();
        shop.SkillNodeUIs[0].购买();
        Assert.Equal(5, Player.goldCoin);
        Assert.Empty(Player.NodeBag);
        Assert.True(shop.SkillNodeUIs[0].gameObject.activeSelf);
        Assert.True(shop.广告界面.activeSelf);
        Assert.Contains(ShopButton.金币不够购买节点, Toasts);
    }

    [Fact]
    public void Banned_nodes_never_reach_the_shop()
    {
        var user = DataManager.Instance._gameData.UserData;
        // Bans ten of the twelve quality 1 nodes. The ten cards must then repeat "白10" and "白11"
        // rather than fall back on a banned one.
        user.已禁用节点 = Enumerable.Range(0, 10).Select(i => "白" + i).ToList();
        // The bans change after the nodes were added, so the probability table is cleared again
        // before the shop draws.
        Nodes.清理概率表();
        Player.goldCoin = 100000;
        AtWave(1);
        var shop = OpenShop();
        for (int i = 0; i < 20; i++)
        {
            Assert.All(shop.SkillNodeUIs, c => Assert.Contains(c._SkillNode._节点数据.名字, new[] { "白10", "白11" }));
            shop.RefreshShop(false);
        }
    }

    [Fact]
    public void The_shop_upgrade_key_and_refresh_key_click_their_buttons()
    {
        AtWave(2);
        Player.goldCoin = 1000;
        var shop = OpenShop();
        int level = Player.ShopLevel;
        // F refreshes and R upgrades the shop. The keys go through the buttons, so the four extra
        // steps are needed for the press delay to pass.
        World.Input.SetKey(KeyCode.F, true); Step(); World.Input.SetKey(KeyCode.F, false);
        Step(4);
        Assert.Equal(1, shop.刷新次数);
        World.Input.SetKey(KeyCode.R, true); Step(); World.Input.SetKey(KeyCode.R, false);
        Step(4);
        Assert.Equal(level + 1, Player.ShopLevel);
    }

    /// <summary>
    /// Exactly twenty characters stay as they are, the twenty-first is replaced by "...", and a
    /// single character is padded with spaces to twenty.
    /// </summary>
    [Theory]
    [InlineData("一二三四五六七八九十一二三四五六七八九十", "一二三四五六七八九十一二三四五六七八九十")]
    [InlineData("一二三四五六七八九十一二三四五六七八九十多", "一二三四五六七八九十一二三四五六七八九十...")]
    [InlineData("短", "短                   ")]
    public void The_card_description_is_cut_or_padded_to_twenty(string description, string shown)
    {
        var d = Node("测试", description: description);
        Assert.Equal("<size=15>" + shown + "</size>", ShopButton.CardText(d));
    }

    /// <summary>
    /// For an attack node the bond block is written even when it has no bonds, so the description
    /// starts on the second line.
    /// </summary>
    [Fact]
    public void An_attack_node_without_bonds_gets_an_empty_bond_block()
    {
        var d = Node("攻", kind: SkillNodeType.攻击节点, description: "短");
        Assert.StartsWith("<nobr><size=120%><u></u></size></nobr>\n<size=15>", ShopButton.CardText(d));
    }
}
