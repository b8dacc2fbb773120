/*
 * Checks the run's economy on a bare player: experience and level-ups, crystals, shop levels with
 * their prices and quality chances, and the node bag with its refunds. Tests call the player's
 * methods directly and read back its fields, while hooks, popups and tips captured by the fixture
 * or set in the test show what the player was told. The expected prices and needs are fixed
 * numbers, so a change of a formula must be matched here.
 */
using Xunit;

namespace Game.Tests.Weapon;

public sealed class EconomyTests : BuildFixture
{
    [Theory]
    [InlineData(5000, 10, 15)] // ⌈14.000001⌉ in single precision
    [InlineData(0, 10, 10)]
    [InlineData(0, 0, 0)]
    public void Experience_gain(int bonus, int x, int gain) => Assert.Equal(gain, Player.ExperienceGain(bonus, x));

    [Fact]
    public void Experience_needs_for_levels_0_to_10()
    {
        var needs = Enumerable.Range(0, 11).Select(l => Player.ExperienceNeed(0, l)).ToArray();
        Assert.Equal(new[] { 5, 7, 10, 17, 29, 50, 82, 128, 191, 275, 385 }, needs);
    }

    [Fact]
    public void One_gain_can_bank_several_level_ups()
    {
        var p = NewPlayer();
        int skills = 0;
        p.AddPlayerSkill(PlayerSkillType.升级时触发, new Skill(() => skills++));
        var bars = new List<(int, int)>();
        PlayerHooks.ShowExpBar = (e, n) => bars.Add((e, n));

        // Levels 0 and 1 need 5 + 7 = 12, so this gain pays for exactly two levels and leaves 0.
        p.增加局内经验(12);

        Assert.Equal(2, p.角色局内等级);
        Assert.Equal(0, p.当前经验值);
        Assert.Equal(2, p.缓存升级个数);
        // The skill runs and the popup shows once per level, but the bar is drawn once, with the
        // final 0 of the 10 that level 2 needs.
        Assert.Equal(2, skills);
        Assert.Equal(2, Popups.Count(x => x.Text == Player.LevelUpText));
        Assert.Equal(FunctionLibrary.GetNodeColorByNodeType(SkillNodeType.修饰节点), Popups[0].Color);
        Assert.Equal((0, 10), bars.Single());
    }

    [Fact]
    public void Crystals_go_to_the_purse_and_the_run_total()
    {
        var p = NewPlayer();
        p.获得魔晶(7);
        p.获得魔晶(3);
        Assert.Equal(10, p.goldCoin);
        Assert.Equal(10, GameManager.Instance.结算数据.魔晶获取量);
    }

    [Fact]
    public void The_first_shop_level_is_free_then_each_costs_its_price_and_a_short_purse_is_refused()
    {
        var p = NewPlayer();
        int ads = 0;
        PlayerHooks.OpenShopAdOffer = () => ads++;

        p.ShopLevelUp();
        // The cost field holds the price of the next level, not the one just bought.
        Assert.Equal((1, 2), (p.ShopLevel, p.花费));
        Assert.Equal(new float[] { 1, 0, 0, 0, 0 }, p.SkillNodePercent);

        // One crystal is below the price of 2: level, price and purse stay as they are, and the
        // player gets a tip and an ad offer.
        p.goldCoin = 1;
        p.ShopLevelUp();
        Assert.Equal((1, 2, 1), (p.ShopLevel, p.花费, p.goldCoin));
        Assert.Equal(Player.魔晶不够, Assert.Single(Tips));
        Assert.Equal(1, ads);

        var prices = new List<int>();
        p.goldCoin = 1000;
        for (int i = 0; i < 4; i++) { p.ShopLevelUp(); prices.Add(p.花费); }
        // Prices are noted after each purchase, so 2, 6, 26 and 74 were paid and 162 is only the
        // next one due.
        Assert.Equal(new[] { 6, 26, 74, 162 }, prices);
        Assert.Equal(1000 - 2 - 6 - 26 - 74, p.goldCoin);
        Assert.Equal(5, p.ShopLevel);
    }

    [Theory]
    [InlineData(2, new[] { 1f, 0f, 0f, 0f, 0f })]
    [InlineData(3, new[] { 0.667f, 0.333f, 0f, 0f, 0f })]
    [InlineData(6, new[] { 0.304f, 0.278f, 0.224f, 0.143f, 0.051f })]
    public void Quality_chances_by_shop_level(int level, float[] chances)
    {
        var p = NewPlayer();
        // Reaching level 6 costs 2 + 6 + 26 + 74 + 162 = 270. The purse must cover that, as a
        // refused purchase would keep the loop below running forever.
        p.goldCoin = 10000;
        while (p.ShopLevel < level) p.ShopLevelUp();
        for (int i = 0; i < 5; i++) Assert.Equal(chances[i], p.SkillNodePercent[i], 3);
        Assert.Equal(1f, p.SkillNodePercent.Sum(), 4);
    }

    /// <summary>
    /// The wave sets the node's price and so the refund: 4 is a half of 3 plus one, 2 is a half of
    /// 1 plus one.
    /// </summary>
    [Theory]
    [InlineData(7, 4)]
    [InlineData(4, 2)]
    public void Selling_a_node_refunds_half_its_price_plus_one(int wave, int refund)
    {
        var p = NewPlayer();
        LevelManager.Instance.roundNum = wave;
        var node = Attack("sold");
        p.AddSkillNodeToBag(node);
        p.RemoveSkillNodeFromBag(node, true);
        Assert.Equal(refund, p.goldCoin);
        // Removing the last copy as a node also drops its name from the bag, unlike removal by
        // name and count.
        Assert.False(p.NodeBag.ContainsKey("sold"));
    }

    [Fact]
    public void Bag_events_and_removals()
    {
        var p = NewPlayer();
        int changes = 0;
        EventManager.AddEvent(Player.NodeBagChangeEvent, () => changes++);
        var def = Def("x", SkillNodeType.修饰节点, 1);
        var a = new SkillNode(def);
        var b = new SkillNode(def);
        p.AddSkillNodeToBag(a);
        p.AddSkillNodeToBag(b);
        p.RemoveSkillNodeFromBag(a, false);
        // Two additions and one removal each raise the event.
        Assert.Equal(3, changes);
        Assert.Same(b, Assert.Single(p.NodeBag["x"]));

        // A node that was never in the bag is not refunded.
        p.RemoveSkillNodeFromBag(new SkillNode(def), true);
        Assert.Equal(0, p.goldCoin);
        Assert.Equal(3, changes);

        // Asking for more copies than the bag holds just empties the list, and this way of
        // removing raises no event.
        p.RemoveSkillNodeFromBag("x", 5);
        Assert.Empty(p.NodeBag["x"]); // the name stays
        Assert.Equal(3, changes);
        // The caller gets the live bag, not a copy.
        Assert.Same(p.NodeBag, p.GetAllBagNodes());
    }

    /// <summary>
    /// Runs the given action, so a test can count how often the player triggers the skill.
    /// </summary>
    sealed class Skill : PlayerSkillBase
    {
        readonly Action _a;
        public Skill(Action a) => _a = a;
        public override void DoSkill() => _a();
    }
}
