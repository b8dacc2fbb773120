/*
 * Tests the upgrade choice that comes before the node shop when the player has banked level-ups.
 * `OpenShop` stores the number of banked level-ups and opens the shop; `Cards` then reads the
 * cards on show, and picking one leads to the next set or, once the bank is spent, to the node
 * shop. Other tests call `ApplyTo`, `Draw` and `Check` on `升级按钮` directly to cover applying, tier
 * choice and character limits. Clicks and ads take effect after a delay, so several tests act
 * while an earlier action is pending.
 */
using Engine;
using Xunit;

namespace Game.Tests.UiRun;

public sealed class UpgradeOfferTests : RunUiFixture
{
    public UpgradeOfferTests()
    {
        for (int i = 0; i < 8; i++) Node("白" + i);
        UnlockPercent(Player, 1f);
        GM.GameState = GameState.Pause;
        AtWave(3);
        // Set again because `AtWave` ran in between, so the shop opens in the paused state
        // whatever the wave set-up left.
        GM.GameState = GameState.Pause;
    }

    ShopUI OpenShop(int banked)
    {
        // The bank must be filled before the screen is fetched or opened, because the opening shop
        // uses it to choose between upgrades and nodes.
        Player.缓存升级个数 = banked;
        var shop = Ui<ShopUI>();
        if (!shop.IsOpen) shop.Open();
        Step(4);
        return shop;
    }

    /// <summary>
    /// Returns only the cards whose slot is active, in display order. Call it again after each
    /// pick, since the set on show may have changed.
    /// </summary>
    List<升级按钮> Cards(ShopUI shop) =>
        Enumerable.Range(0, shop.升级根节点.childCount).Select(i => shop.升级根节点.GetChild(i))
            .Where(t => t.gameObject.activeSelf).Select(t => t.GetComponentInChildren<升级按钮>(true)).ToList();

    /// <summary>
    /// Six names in each of three tiers let a set of three be filled with different upgrades, even
    /// if all come from one tier.
    /// </summary>
    void FillTable()
    {
        for (int i = 0; i < 6; i++) Upgrade(0, "生命" + i, new 角色属性 { 最大血量 = 10 });
        for (int i = 0; i < 6; i++) Upgrade(1, "能量" + i, new 角色属性 { 最大能量值 = 5 });
        for (int i = 0; i < 6; i++) Upgrade(2, "高阶" + i, new 角色属性 { 最大血量 = 50 });
    }

    [Fact]
    public void Three_banked_level_ups_give_three_sets_then_the_node_shop()
    {
        FillTable();
        var shop = OpenShop(3);
        Assert.True(shop.升级选项背景.gameObject.activeSelf);
        Assert.False(shop.ShopRoot.gameObject.activeSelf);
        for (int set = 0; set < 3; set++)
        {
            var cards = Cards(shop);
            Assert.Equal(3, cards.Count);
            Assert.Equal(3, cards.Select(c => c.Content.升级信息.升级名称).Distinct().Count());
            // The editor belongs to the node shop, so it must stay closed while sets remain.
            Assert.Equal(0, EditorOpens);
            Click(cards[0].Button);
            Step(3);
        }
        Assert.Equal(0, Player.缓存升级个数);
        Assert.True(shop.ShopRoot.gameObject.activeSelf);
        Assert.False(shop.升级选项背景.gameObject.activeSelf);
        Assert.Equal(1, EditorOpens);
        // Item1 counts how often an upgrade was taken. The sum is 3 whether the picks were
        // different or the same.
        Assert.Equal(3, Player.升级信息列表.Values.Sum(v => v.Item1));
    }

    /// <summary>
    /// Does nothing when triggered; it only gives the test a type to look for in the player's skill
    /// lists.
    /// </summary>
    sealed class UpgradeSkill : PlayerSkillBase
    {
        public override void DoSkill() { }
    }

    [Theory]
    [InlineData(PlayerSkillType.穿梭时触发)]
    [InlineData(PlayerSkillType.升级时触发)]
    [InlineData(PlayerSkillType.受击时触发)]
    [InlineData(PlayerSkillType.换弹时触发)]
    [InlineData(PlayerSkillType.每波开始前)]
    [InlineData(PlayerSkillType.每波结束后)]
    public void A_character_skill_upgrade_is_registered_at_every_timing(PlayerSkillType timing)
    {
        var skill = new UpgradeSkill();
        var up = new 升级内容
        {
            升级信息 = new 升级信息 { _升级类型 = 升级类型.角色技能, 升级名称 = "技" },
            角色技能 = new PlayerSkillStruct { 技能触发时机 = timing, 技能 = skill },
        };
        升级按钮.ApplyTo(Player, up);
        // The search goes by type and not by reference, because the player holds a copy of the
        // skill.
        Assert.True(Player.角色技能.TryGetValue(timing, out var list) && list.Any(s => s is UpgradeSkill), "registered under " + timing);
        Assert.DoesNotContain(skill, list); // a copy: the table's skill keeps no run state
        Assert.Equal(1, Player.升级信息列表["技"].Item1);
    }

    [Fact]
    public void Taking_an_upgrade_applies_it_and_counts_it()
    {
        var hp = Upgrade(0, "生命", new 角色属性 { 最大血量 = 25 });
        Player.ResetCharacterData();
        float before = Player.角色属性.最大血量;
        升级按钮.ApplyTo(Player, hp);
        升级按钮.ApplyTo(Player, hp);
        // Two picks of 25 add up to 50, so a repeated upgrade stacks instead of replacing the
        // first.
        Assert.Equal(before + 50, Player.角色属性.最大血量);
        Assert.Equal(2, Player.升级信息列表["生命"].Item1);

        var bullet = new 升级内容 { 升级信息 = new 升级信息 { _升级类型 = 升级类型.子弹属性, 升级名称 = "弹" }, 子弹属性 = new 子弹属性 { 攻击力 = 7 } };
        升级按钮.ApplyTo(Player, bullet);
        Assert.Equal(7, Player.额外子弹属性.攻击力);

        // The cast makes a kind that `ApplyTo` does not handle. It must throw before the upgrade
        // is counted, leaving no entry for "坏".
        var bad = new 升级内容 { 升级信息 = new 升级信息 { _升级类型 = (升级类型)9, 升级名称 = "坏" } };
        Assert.Throws<ArgumentOutOfRangeException>(() => 升级按钮.ApplyTo(Player, bad));
        Assert.False(Player.升级信息列表.ContainsKey("坏"));
    }

    [Fact]
    public void Two_quick_clicks_on_two_cards_apply_only_the_first()
    {
        FillTable();
        var shop = OpenShop(2);
        var cards = Cards(shop);
        // No step separates the clicks, so the second comes while the first is still waiting for
        // its delay.
        cards[0].Button.Click();
        cards[1].Button.Click();
        Step(6);
        Assert.Equal(1, Player.升级信息列表.Values.Sum(v => v.Item1));
        Assert.Equal(0, Player.缓存升级个数); // the second set is up, the bank spent
    }

    [Fact]
    public void Clicks_before_the_set_opens_are_ignored()
    {
        FillTable();
        Player.缓存升级个数 = 1;
        var shop = Ui<ShopUI>();
        Step(2); // the set is laid out one frame after opening; clicks open two frames later
        var card = Cards(shop)[0];
        Assert.False(升级按钮.能点击);
        // Calls `Apply` directly, past the button and its delay, so `能点击` alone has to reject the
        // pick.
        card.Apply(card.Content);
        Assert.Empty(Player.升级信息列表);
    }

    [Fact]
    public void Early_waves_draw_only_the_first_two_tiers()
    {
        FillTable();
        var card = new LooseCard().Card;
        var tiers = new HashSet<int>();
        // Wave 4 may draw only tiers 0 and 1, while wave 20 adds tier 2. The 300 draws make it
        // very unlikely that an allowed tier is missed by chance. The predicate returns false for
        // all candidates, which excludes none of them.
        for (int i = 0; i < 300; i++) { card.Draw(Upgrades, 4, _ => false); tiers.Add(card.LastTier); }
        Assert.Equal(new HashSet<int> { 0, 1 }, tiers);
        tiers.Clear();
        for (int i = 0; i < 300; i++) { card.Draw(Upgrades, 20, _ => false); tiers.Add(card.LastTier); }
        Assert.Equal(new HashSet<int> { 0, 1, 2 }, tiers);
    }

    /// <summary>
    /// A card on its own object, for testing `Draw` and `Check` without a shop around it.
    /// </summary>
    sealed class LooseCard
    {
        public readonly 升级按钮 Card = new GameObject("card").AddComponent<升级按钮>();
    }

    [Fact]
    public void Character_rules_reject_upgrades_the_player_cannot_use()
    {
        var card = new LooseCard().Card;
        var cap = Upgrade(0, "上限", new 角色属性 { 最大升级个数 = 1 });
        var rate = Upgrade(0, "射速", new 角色属性 { 射击速度 = 1000 });
        var conv = Upgrade(0, "转化", new 角色属性 { 触发节点能量转化率 = 500 });
        var bulletKind = Upgrade(0, "子弹", default, 升级类型.子弹属性);

        // The first character meets the conditions: a limit of 5 upgrades, `锁定射速值` set and a
        // conversion rate of 10000. The bullet upgrade is still refused. The new stats reach the
        // player only through `ResetCharacterData`.
        MainManager.Instance.PickCharacter.角色数据 = MainManager.Instance.PickCharacter.角色数据 with { 最大升级个数 = 5, 锁定射速值 = true, 触发节点能量转化率 = 10000 };
        Player.ResetCharacterData();
        // Repeated so that an answer depending on chance would show up.
        for (int i = 0; i < 20; i++)
        {
            Assert.True(card.Check(cap));
            Assert.True(card.Check(rate));
            Assert.True(card.Check(conv));
            Assert.False(card.Check(bulletKind));
        }

        // The same three upgrades are now refused, with a limit of 3, the flag off and a rate of
        // 0.
        MainManager.Instance.PickCharacter.角色数据 = MainManager.Instance.PickCharacter.角色数据 with { 最大升级个数 = 3, 锁定射速值 = false, 触发节点能量转化率 = 0 };
        Player.ResetCharacterData();
        Assert.False(card.Check(cap));
        Assert.False(card.Check(rate));
        Assert.False(card.Check(conv));
    }

    [Fact]
    public void A_table_that_cannot_fill_a_set_does_not_hang_the_shop()
    {
        Upgrade(0, "唯一");
        Upgrade(1, "唯二");
        var shop = OpenShop(1);
        var cards = Cards(shop);
        Assert.Equal(2, cards.Count); // the third card found nothing new and is hidden
        Click(cards[0].Button);
        Step(3);
        Assert.True(shop.ShopRoot.gameObject.activeSelf);

        // With an empty table no set can be filled at all. Both banked level-ups must still be
        // used up and the node shop must open.
        Upgrades.升级内容字典列表.Clear();
        shop.Close();
        OpenShop(2);
        Step(6);
        Assert.Equal(0, Player.缓存升级个数);
        Assert.True(shop.ShopRoot.gameObject.activeSelf);
    }

    [Fact]
    public void An_ad_redraw_changes_the_card_and_a_late_reward_changes_nothing()
    {
        FillTable();
        var shop = OpenShop(2);
        var card = Cards(shop)[0];
        var first = card.Content;
        card.看广告刷新();
        WatchAds();
        Assert.NotSame(first, card.Content);
        // The replaced name stays listed beside the new one, so the list holds more than the cards
        // now on show.
        Assert.Contains(first.升级信息.升级名称, shop.当前展示的选项);
        Assert.Contains(card.Content.升级信息.升级名称, shop.当前展示的选项);

        card.看广告刷新();
        Click(Cards(shop)[1].Button); // the set is taken before the ad pays out
        Step(3);
        // Taken from the second set before the old ad pays out. The reward was requested for the
        // first set and must leave this content untouched.
        var next = Cards(shop)[0].Content;
        WatchAds();
        Assert.Same(next, Cards(shop)[0].Content);
    }
}
