/*
 * Checks the shop opened by OutGameShopUI: free cards with their ad and cooldown, the credited
 * diamonds, and the draw and price of a LootBox. Ads never play; each request only adds its reward
 * action to a list, and a test calls that action to act as a viewer who watched to the end.
 * Cooldowns are stored in Prefs as the time the card becomes free and are compared with the
 * fixture's Clock, so tests write the entry before opening the shop or move the clock afterwards.
 */
using Engine;
using Xunit;

namespace Game.Tests.Menus;

public sealed class ShopTests : MenuFixture
{
    readonly List<Action> _adRequests = new();

    /// <summary>
    /// Runs after the fixture's constructor, so this hook is added to the ones already set there.
    /// </summary>
    public ShopTests() => MenuHooks.ShowRewardedAds = reward => _adRequests.Add(reward);

    OutGameShopUI Open()
    {
        // The step gives the new screen its first frame before a test reads its buttons.
        var ui = Screens.GetUI<OutGameShopUI>();
        Step();
        return ui;
    }

    // The first free card of the shop content.
    const string Key = "免费钻石_半小时";

    FreeShopButton Free(OutGameShopUI ui) => ui.免费按钮.Single(b => b.ButtonName == Key);

    [Fact]
    public void The_back_key_closes_the_shop()
    {
        var ui = Open();
        Assert.True(ui.IsOpen);
        Press(KeyCode.Escape);
        Assert.False(ui.IsOpen);
    }

    [Fact]
    public void On_first_launch_the_button_is_free_and_a_reward_starts_the_cooldown()
    {
        var b = Free(Open());
        // On first launch the stored time is the current one, so nothing is left to wait for: the
        // label is empty and the icon white.
        Assert.Equal("12/26/2026 08:00:00", Prefs.GetString(Key));
        Assert.Equal("", b.提示.text);
        Assert.Equal(Color.white, b.icon.color);

        b.FreeGet();
        var reward = Assert.Single(_adRequests);
        reward();
        reward(); // a second report of the same reward is ignored
        // Called by hand because no frame runs after the reward. The stored end is 30 minutes
        // ahead and not 60, so the repeated reward did not extend it.
        b.刷新显示();
        Assert.Equal(FreeShopButton.存储形式(Clock.AddMinutes(30)), Prefs.GetString(Key));
        Assert.Equal("0时30分0秒后免费", b.提示.text);
        Assert.True(Tips.奖励显示中);
    }

    /// <summary>
    /// Hours are the remainder after whole days: 25 hours is one day and one hour, shown as 1 hour.
    /// </summary>
    [Theory]
    [InlineData(90, "1时30分0秒后免费")]
    [InlineData(25 * 60, "1时0分0秒后免费")]
    [InlineData(1, "0时1分0秒后免费")]
    public void The_countdown_shows_hours_minutes_and_seconds_without_the_days(int minutesLeft, string text)
    {
        Prefs.SetString(Key, FreeShopButton.存储形式(Clock.AddMinutes(minutesLeft)));
        var b = Free(Open());
        Assert.Equal(text, b.提示.text);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1f), b.icon.color);
    }

    [Fact]
    public void During_the_cooldown_a_press_plays_no_ad()
    {
        Prefs.SetString(Key, FreeShopButton.存储形式(Clock.AddMinutes(5)));
        var b = Free(Open());
        b.FreeGet();
        Assert.Empty(_adRequests);
        Assert.Equal("广告在冷却中", Tips.lastTips);
        // The clock lands exactly on the stored end, and that moment already counts as free.
        Clock = Clock.AddMinutes(5);
        b.FreeGet();
        Assert.Single(_adRequests);
    }

    [Fact]
    public void An_ad_not_watched_to_the_reward_leaves_the_cooldown_as_it_was()
    {
        var b = Free(Open());
        string before = Prefs.GetString(Key);
        // A press only asks for the ad. The cooldown is written by the reward action, so the
        // second press is accepted too and the list holds two requests.
        b.FreeGet(); // the reward action is never called
        Assert.Equal(before, Prefs.GetString(Key));
        b.FreeGet();
        Assert.Equal(2, _adRequests.Count);
    }

    [Fact]
    public void A_damaged_cooldown_entry_makes_the_button_free_instead_of_failing()
    {
        // Text that cannot be read as a time is treated as the current time, and the entry itself
        // is overwritten with a valid one.
        Prefs.SetString(Key, "not a date");
        var b = Free(Open());
        Assert.Equal(Clock, b.nextDataTime);
        Assert.Equal("12/26/2026 08:00:00", Prefs.GetString(Key));
    }

    [Fact]
    public void The_popup_number_is_credited_and_saved_before_the_popup_shows()
    {
        var ui = Open();
        User.ZuanShiNum = 10;
        Rng.Seed(42);
        int saves = Data.SaveCount;
        ui.FreeZuanShi(SpriteFactory.Circle());
        // The amount is random, so the expected balance is built from the number the player sees.
        // This ties the popup and the credit to the same draw.
        var shown = int.Parse(Tips.ItemRoot.GetChild(0).Find("Num").GetComponent<Engine.UI.Text>().text);
        Assert.InRange(shown, 1, 9);
        Assert.Equal(10 + shown, User.ZuanShiNum);
        Assert.True(Data.SaveCount > saves);
        Tips.CloseReward();
        Step(10);
        Assert.Equal(10 + shown, User.ZuanShiNum); // closing adds nothing more
    }

    [Fact]
    public void The_free_cards_follow_the_shop_content_and_each_says_its_cooldown()
    {
        var ui = Open();
        var content = ShopContent.Load();
        // Compares names and intervals as pairs and in order, so a card with another card's
        // cooldown would fail.
        Assert.Equal(content.免费钻石.Select(c => (c.ButtonName, c.时间间隔分钟)), ui.免费按钮.Select(b => (b.ButtonName, b.时间间隔分钟)));
        Assert.Equal(3, ui.免费按钮.Select(b => b.时间间隔分钟).Distinct().Count());
        var said = ui.免费按钮.Select(b => b.transform.parent.parent.Find("冷却").gameObject.GetComponent<Engine.UI.Text>().text).ToList();
        Assert.Equal(new[] { "每30分钟可领取一次", "每4小时可领取一次", "每20小时可领取一次" }, said);
    }

    /// <summary>
    /// A part that is zero is left out: 240 minutes gives only hours, 30 only minutes, and 90 gives
    /// both.
    /// </summary>
    [Theory]
    [InlineData(30, "每30分钟可领取一次")]
    [InlineData(240, "每4小时可领取一次")]
    [InlineData(90, "每1小时30分钟可领取一次")]
    public void A_cooldown_is_said_in_minutes_or_hours(int minutes, string text) => Assert.Equal(text, ShopContent.冷却文本(minutes));

    /// <summary>
    /// The roll is scaled by the total weight and walks along the list. With weights 1 and 3, 0.1
    /// gives 0.4, inside the first gun, and 0.3 gives 1.2, inside the second. A zero weight is
    /// skipped even at roll 0, and a roll of 1 still lands on a weighted gun. With even odds, 0.9 ×
    /// 9 = 8.1 picks index 8.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1f, 3f }, 0.1f, 0)]
    [InlineData(new[] { 1f, 3f }, 0.3f, 1)]
    [InlineData(new[] { 0f, 3f }, 0f, 1)]
    [InlineData(new[] { float.NaN, -1f }, 0.9f, 8)] // no positive weight: even odds over the nine guns
    [InlineData(new[] { 2f }, 1f, 0)] // a gun past the list weighs nothing
    public void The_box_draws_a_gun_by_its_weights(float[] weights, float roll, int gun)
    {
        Open();
        var box = new GameObject("LootBox").AddComponent<LootBox>();
        box.武器概率.AddRange(weights);
        Assert.Same(ConfigManager.Instance.gunDataList.GunStructs[gun], box.抽取(roll));
    }

    /// <summary>
    /// Holding exactly the price is enough and leaves 0. One short takes nothing, and the tip names
    /// the currency that is lacking.
    /// </summary>
    [Theory]
    [InlineData(CoinEnum.钻石, 50, 50, true, 0, "")]
    [InlineData(CoinEnum.钻石, 49, 50, false, 49, "钻石不够")]
    [InlineData(CoinEnum.金币, 80, 50, true, 30, "")]
    [InlineData(CoinEnum.金币, 0, 1, false, 0, "金币不够")]
    public void A_loot_box_takes_its_price_only_when_it_is_covered(CoinEnum coin, int held, int price, bool taken, int left, string toast)
    {
        Open();
        if (coin == CoinEnum.钻石) User.ZuanShiNum = held; else User.GoldCoin = held;
        var box = new GameObject("LootBox").AddComponent<LootBox>();
        box._CoinEnum = coin;
        box.花费 = price;
        Assert.Equal(taken, box.OpenLootBox());
        Assert.Equal(left, coin == CoinEnum.钻石 ? User.ZuanShiNum : User.GoldCoin);
        Assert.Equal(toast, Tips.lastTips);
    }
}
