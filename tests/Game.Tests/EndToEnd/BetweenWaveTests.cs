/*
 * Plays the assembled game through the pause between wave 1 and wave 2, and through defeat, revive
 * and the way home to the title. ReachNodeShop is the common start for the shop, editor and pause
 * tests; the defeat and revive tests call StartRun and stay in the wave at first. From there a
 * test sends mouse clicks or keys, lets frames pass so the screens can react, and asserts on which
 * screens are open and on the state of Level, Game and Player.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Xunit;

namespace Game.Tests.EndToEnd;

/// <summary>The between-wave screens as a mouse-and-keyboard player meets them, in the assembled game.</summary>
public sealed class BetweenWaveTests : RunFixture
{
    /// <summary>Wave 1 played out, the pad taken and any offers picked with the mouse: the node shop and the editor are up.</summary>
    void ReachNodeShop()
    {
        StartRun();
        FinishWave();
        TakePad();
        // A pick can be followed by another offer, so this repeats until the upgrade panel is
        // gone. The cap of 20 keeps a panel that stays open from hanging the test; the asserts
        // below then report it.
        for (int guard = 0; guard < 20 && Ui<ShopUI>().升级选项背景.gameObject.activeSelf; guard++)
        {
            Frames(30); // the cards slide in
            MouseClick(World.FindAll<升级按钮>().First(b => b.gameObject.activeInHierarchy));
        }
        Assert.True(Ui<ShopUI>().ShopRoot.gameObject.activeSelf, "node shop shown");
        Assert.True(IsOpen<EquipmentUI>(), "editor open beside the shop");
        Frames(5);
    }

    static IEnumerable<Component> EditorControls(EquipmentUI ui) => new Component[]
    {
        ui.BagList, ui.PrefabList, ui._MoveBg,
        Find<CustomButton>(ui, "DetailsButton"), Find<CustomButton>(ui, "DummyButton"), Find<CustomButton>(ui, "FightButton"),
    };

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void With_the_shop_open_a_node_is_bought_dragged_into_the_tree_and_the_wave_started_with_the_mouse_alone(int w, int h)
    {
        // Set before the run starts, so the mouse positions used on the way to the shop already
        // belong to this window size.
        World.Input.ScreenSize = new Vector2(w, h);
        ReachNodeShop();
        var ui = Ui<EquipmentUI>();
        var shop = Ui<ShopUI>();
        foreach (var c in EditorControls(ui)) Assert.True(Reachable(c), c.gameObject.Name + " is covered by the open shop");
        Assert.True(Reachable(shop.商店刷新按钮) && Reachable(shop.商店升级按钮), "the shop's own buttons");

        // Buy: a click on the cheapest card opens its description, a click on its confirm buys it.
        var card = World.FindAll<ShopButton>()
            .Where(c => c.gameObject.activeInHierarchy && c._SkillNode != null && !c.Sold)
            .OrderBy(c => ShopPricing.NodePrice(Player, c._SkillNode._节点数据)).First();
        // Kept from before the sale, because the bag entry and the tree are both matched against
        // this node later.
        var bought = card._SkillNode;
        Assert.True(Reachable(card._button));
        MouseClick(card._button);
        MouseClick(Ui<TipsUI>().确认Button);
        Assert.True(card.Sold, "bought with two clicks");
        Frames(3);
        var entry = World.FindAll<BagButton>().First(b => b.gameObject.activeInHierarchy && b.SkillNode == bought);
        Assert.True(Reachable(entry), "the bought node shows in the bag");

        // Drag it from the bag onto the middle of the attack card: it becomes that card's child.
        var attack = World.FindAll<SkillNodeUI>().First(n => !n.IsDestroyed && !n.IsCanvasRoot && n._skillNode.NodeType == SkillNodeType.攻击节点);
        // The cheapest node may be of a kind the attack card does not accept; the character's card
        // is then the drop target, so the test does not depend on what the shop offers.
        var target = attack._skillNode.CanAddChildNode(bought, false) ? attack : ui.characterSkillNodeUI;
        MouseDrag(Centre(entry), Centre(target.ButtonIcon));
        Frames(5);
        Assert.True(Contains(Player.Childrens, bought), "the node is in the tree");

        // Start the wave with the fight button.
        MouseClick(Find<CustomButton>(ui, "FightButton"));
        Assert.True(Level.LevelStart, "the next wave started");
        // ReachNodeShop stops after wave 1, so one press of the fight button has to bring the
        // count to exactly 2.
        Assert.Equal(2, Level.roundNum);
        Assert.False(IsOpen<ShopUI>());
        NoErrorsLogged();
    }

    [Fact]
    public void The_collapsed_shop_gives_the_tree_view_its_room_and_its_tab_brings_it_back()
    {
        World.Input.ScreenSize = new Vector2(1280, 720);
        ReachNodeShop();
        var ui = Ui<EquipmentUI>();
        var shop = Ui<ShopUI>();
        // This is the width with the shop open. Collapsing has to add more than 300 units to it,
        // and reopening has to bring it back to within one decimal place.
        float narrow = ui.树视图.WorldRect.width;
        MouseClick(Find<CustomButton>(shop, "CollapseButton"));
        Frames(2);
        Assert.False(shop.ShopRoot.gameObject.activeSelf);
        Assert.True(Reachable(shop.展开商店按钮.transform));
        Assert.True(ui.树视图.WorldRect.width > narrow + 300, "the tree view widens");
        MouseClick(shop.展开商店按钮.transform);
        Frames(2);
        Assert.True(shop.ShopRoot.gameObject.activeSelf);
        Assert.Equal(narrow, ui.树视图.WorldRect.width, 1);
    }

    [Fact]
    public void The_controls_hint_lists_every_key_of_the_between_wave_screens()
    {
        ReachNodeShop();
        Press(KeyCode.Q);
        var text = Ui<ShopUI>().操作提示文本.text;
        // The line break before the key and the two spaces after it tie the match to a key at the
        // start of its own line, so a "1" or an "F" inside other text does not pass.
        foreach (var key in new[] { "F", "R", "1", "2", "Q", "Esc" })
            Assert.Contains("\n" + key + "  ", text);
        foreach (var action in new[] { "刷新商店", "升级商店", "开始下一波", "打桩测试", "暂停" }) Assert.Contains(action, text);
    }

    [Fact]
    public void Behind_the_shop_and_the_editor_the_player_neither_walks_nor_dashes()
    {
        ReachNodeShop();
        var at = Player.transform.position;
        float energy = Player.剩余能量值;
        // D is still down when Space is pressed, so a dash that got through would have a held
        // direction to go in.
        World.Input.SetKey(KeyCode.D, true);
        Frames(30);
        Press(KeyCode.Space);
        World.Input.SetKey(KeyCode.D, false);
        Frames(2);
        Assert.Equal(at, Player.transform.position);
        Assert.False(Player.次元穿梭中);
        // Energy may rise during these frames without failing the test; only a drop, as a paid
        // dash would cause, does.
        Assert.True(Player.剩余能量值 >= energy, "no dash was paid for");
    }

    [Fact]
    public void Under_the_pause_the_wave_keys_do_nothing_and_continue_returns_to_the_between_wave_state()
    {
        ReachNodeShop();
        Press(KeyCode.Escape);
        Assert.True(IsOpen<PauseUI>());
        Press(KeyCode.Alpha1);
        Press(KeyCode.Alpha2);
        Press(KeyCode.F);
        Assert.False(Level.LevelStart, "no wave under the pause");
        Assert.Equal(1, Level.roundNum);

        MouseClick(Find<CustomButton>(Ui<PauseUI>(), "ContinueButton"));
        Assert.False(IsOpen<PauseUI>());
        // Between waves GameState is Pause while timeScale is 1. Continue has to restore that pair
        // rather than set Running, which is expected only once the wave starts below.
        Assert.Equal(GameState.Pause, Game.GameState);
        Assert.Equal(1f, Time.timeScale);

        // The same key that did nothing under the pause now starts the wave, which shows that it
        // was the pause that held it back.
        Press(KeyCode.Alpha1);
        Assert.True(Level.LevelStart);
        Assert.Equal(GameState.Running, Game.GameState);
        float t = Level.remainTime;
        Frames(30);
        Assert.True(Level.remainTime < t, "the wave timer runs");
        NoErrorsLogged();
    }

    /// <summary>What a player may have done between waves before the next wave; Escape in that wave must still pause.</summary>
    public static TheoryData<string> BetweenWaveDoings => new() { "nothing", "dummy", "settings", "pause", "hint" };

    [Theory]
    [MemberData(nameof(BetweenWaveDoings))]
    public void Escape_in_the_next_wave_always_opens_the_pause(string doing)
    {
        ReachNodeShop();
        // "nothing" matches no case and goes straight on to the next wave, as the plain run to
        // compare the others with.
        switch (doing)
        {
            case "dummy":
                MouseClick(Find<CustomButton>(Ui<EquipmentUI>(), "DummyButton"));
                Assert.True(Level.LevelStart);
                Frames(30);
                MouseClick(Ui<MainUI>().结束打桩按钮.transform);
                Assert.False(Level.LevelStart);
                break;
            case "settings":
                Press(KeyCode.Escape);
                MouseClick(Find<CustomButton>(Ui<PauseUI>(), "SettingButton"));
                Assert.True(IsOpen<SettingUI>());
                Ui<SettingUI>().Close(); // by its own button, not by Escape
                MouseClick(Find<CustomButton>(Ui<PauseUI>(), "ContinueButton"));
                break;
            case "pause":
                Press(KeyCode.Escape);
                MouseClick(Find<CustomButton>(Ui<PauseUI>(), "ContinueButton"));
                break;
            case "hint":
                Press(KeyCode.Q);
                MouseClick(Find<CustomButton>(Ui<ShopUI>(), "CloseHint"));
                break;
        }
        Press(KeyCode.Alpha1);
        // LevelStart is also true during dummy practice, as the "dummy" case asserts, so 需要结束打桩
        // must be false as well for this to be the real wave.
        Assert.True(Level.LevelStart && !Ui<MainUI>().需要结束打桩, "wave 2 running");
        Frames(30);
        // Three rounds, because state left behind by one opening and closing would show only at a
        // later press.
        for (int i = 0; i < 3; i++)
        {
            Press(KeyCode.Escape);
            Assert.True(IsOpen<PauseUI>(), "Escape pauses (" + i + ")");
            Assert.False(Game.RunEnded);
            Press(KeyCode.Escape);
            Assert.False(IsOpen<PauseUI>());
            Assert.Equal(GameState.Running, Game.GameState);
        }
        NoErrorsLogged();
    }

    [Fact]
    public void On_the_defeat_dialog_escape_and_the_dash_key_do_nothing_and_health_reads_zero()
    {
        StartRun();
        Frames(30);
        // A hit of 10 on 3 health would come to -7 by plain subtraction, so a bar text starting
        // with "0/" shows that the displayed value stops at zero.
        Player.当前血量 = 3;
        Player.剩余能量值 = 0; // a dash would be refused with a toast
        Player.BeAttacked(10, false, new List<object>());
        Until(() => IsOpen<DefeatUI>(), "defeat screen", 60);
        Frames(2);
        Assert.StartsWith("0/", Ui<MainUI>().BloodBar.Percent.text);

        var toasts = Ui<TipsUI>().ToastRoot;
        // Toasts that are already up are counted first, so the comparison after the key presses
        // reacts only to a change in their number.
        int shown = Enumerable.Range(0, toasts.childCount).Count(i => toasts.GetChild(i).gameObject.activeSelf);
        Press(KeyCode.Escape);
        Press(KeyCode.Space);
        Assert.False(IsOpen<PauseUI>(), "no pause under the defeat dialog");
        Assert.Equal(shown, Enumerable.Range(0, toasts.childCount).Count(i => toasts.GetChild(i).gameObject.activeSelf));
        Assert.True(IsOpen<DefeatUI>());
    }

    [Fact]
    public void The_revive_keeps_the_game_paused_until_the_ad_is_closed_and_a_continued_run_has_no_second_revive()
    {
        StartRun();
        // Arranged before the revive button is clicked. The returned ad exposes its listener,
        // which lets the test decide when the reward and the closing arrive.
        var ad = Ads.Deliver();
        Frames(30);
        Player.BeAttacked(100000, false, new List<object>());
        Until(() => IsOpen<DefeatUI>(), "defeat screen", 60);
        ClickButton(Ui<DefeatUI>(), "ReviveButton");
        // The reward is sent well before the close. In between, health is already back at its
        // maximum while timeScale is 0 and the wave timer does not move over 30 frames.
        ad.Listener.OnRewardArrived(true, 0, "");
        Frames(30);
        Assert.Equal(0f, Time.timeScale);
        float t = Level.remainTime;
        Frames(30);
        Assert.Equal(t, Level.remainTime);
        Assert.Equal(Player.角色属性.最大血量, Player.当前血量);

        ad.Listener.OnAdClose();
        Until(() => !IsOpen<DefeatUI>(), "revived once the ad is closed", 60);
        Assert.Equal(1f, Time.timeScale);
        Assert.True(IsOpen<JoystickUI>());

        // The next wave's record carries the spent revive into a continued run.
        SkipWave();
        TakePad();
        TakeUpgradeOffers();
        Fight();
        // Checked in the saved data before going to the title, so a revive lost in saving can be
        // told from one lost in loading, which the assert on Player.复活过 covers.
        Assert.True(DataManager.Instance._gameData.关卡存档数据.复活过);
        Press(KeyCode.Escape);
        ClickButton(Ui<PauseUI>(), "HomeButton");
        Until(() => IsOpen<StartUI>(), "title", 300);
        ClickButton(Ui<StartUI>(), "开始游戏");
        ClickButton(Ui<StartUI>(), "继续游戏");
        Until(() => Level.LevelStart && Player != null, "continued wave running");
        Assert.True(Player.复活过);
        Player.BeAttacked(100000, false, new List<object>());
        // The same lethal hit that opened DefeatUI earlier now leads to VictoryUI, since the
        // revive is spent.
        Until(() => IsOpen<VictoryUI>(), "no revive offered: the result screen", 120);
    }

    [Fact]
    public void Home_from_the_pause_between_waves_leaves_no_sticks_and_no_toast_on_the_title()
    {
        ReachNodeShop();
        Press(KeyCode.Escape);
        ClickButton(Ui<PauseUI>(), "HomeButton");
        Until(() => IsOpen<StartUI>(), "title", 300);
        Frames(5);
        Assert.False(IsOpen<JoystickUI>(), "the sticks went with the run");

        ClickButton(Ui<StartUI>(), "开始游戏");
        Assert.True(IsOpen<ChooseUI>());
        // Raised just before Escape leads back to the title, so the toast is fresh when the
        // screens change and would still be seen if nothing cleared it.
        Ui<TipsUI>().ShowTips("代币不足");
        Press(KeyCode.Escape);
        Assert.True(IsOpen<StartUI>());
        var toasts = Ui<TipsUI>().ToastRoot;
        // An inactive toast object may still hold this text, so only an active one counts as left
        // over.
        Assert.DoesNotContain(Enumerable.Range(0, toasts.childCount).Select(toasts.GetChild),
            t => t.gameObject.activeSelf && t.GetComponentInChildren<Text>()?.text == "代币不足");
    }

    /// <summary>
    /// Searches depth first: a match in the list itself ends the search, otherwise each node's
    /// Childrens is searched in turn, and an empty list gives false. With A in the list and B under
    /// A, looking for B fails on A, then matches in the call on A's children. The nodes must form
    /// no cycle, or the recursion would not end.
    /// </summary>
    static bool Contains(List<SkillNode> tree, SkillNode node) =>
        tree.Exists(n => n == node || Contains(n.Childrens, node));
}
