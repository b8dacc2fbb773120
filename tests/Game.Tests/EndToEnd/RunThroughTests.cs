/*
 * Takes the assembled game through boot, waves, shop, boss, death, revive, pause and continue,
 * using the steps that RunFixture provides. Each test boots afresh, reaches its stage through the
 * real screens and then reads the live player, level and saved data. Some tests write a round
 * number, health or experience directly to reach a stage sooner. Most end with NoErrorsLogged,
 * because exceptions in listeners and tasks are logged rather than thrown and would otherwise pass
 * unnoticed.
 */
using Engine;
using Xunit;

namespace Game.Tests.EndToEnd;

/// <summary>Whole runs of the assembled game, one stage per test, each from a fresh boot.</summary>
public sealed class RunThroughTests : RunFixture
{
    [Fact]
    public void Boot_goes_through_the_loading_screen_to_the_title()
    {
        // The loading screen is looked for frame by frame, at most 50 frames, before the wait for
        // the title, by which time it may be gone.
        Assert.True(World.StepUntil(() => World.FindFirst<LoadUI>() != null, 50, FrameDt));
        ReachTitle();
        Assert.Equal("e2e-user", MainManager.GetUserId);
        Assert.NotNull(DataManager.Instance);
        Frames(10);
        // Inactive objects are searched too, so the screen must have been removed and not merely
        // hidden.
        Assert.Null(World.FindFirst<LoadUI>(includeInactive: true));
        Assert.Single(World.FindAll<MainManager>());
        NoErrorsLogged();
    }

    [Fact]
    public void Start_game_with_the_default_picks_starts_wave_one()
    {
        StartRun();
        Assert.False(IsOpen<ChooseUI>());
        Assert.False(IsOpen<StartUI>());
        Assert.NotNull(World.FindFirst<深渊>());
        Assert.Same(Player, World.FindFirst<Player>());
        Assert.NotNull(Player.Gun);
        Assert.NotEmpty(Player.AttackStructs);
        Assert.Equal(1, Level.roundNum);
        Assert.Equal(GameState.Running, Game.GameState);
        Assert.True(IsOpen<MainUI>(), "HUD open");
        Assert.True(IsOpen<JoystickUI>(), "sticks open");
        Assert.NotNull(Player._joystick);
        Assert.Same(Player.transform, MainCamera.Instance.相机臂.跟随目标);
        float before = Level.remainTime;
        Frames(30);
        // Thirty frames are half a second. The timer must have dropped by at least 0.4 s, which
        // leaves some slack, and must not have run out.
        Assert.InRange(Level.remainTime, 0.01f, before - 0.4f);
        NoErrorsLogged();
    }

    [Fact]
    public void During_a_wave_enemies_come_the_player_shoots_them_and_collects_their_drops()
    {
        StartRun();
        // A full-strength crowd, whatever the entry level's enemy count: enough of it dies within
        // the pick-up radius that crystals reach the standing player while the wave still runs.
        Level.深渊.属性增强.怪物数量 = 0;
        int most = 0, bullets = 0, popups = 0;
        // The loop covers 20 s of play. Enemies, bullets and popups come and go, so each is kept
        // as a peak; a count taken after the loop could miss them.
        for (int i = 0; i < 1200; i++)
        {
            // The player stands still among the enemies, so its health is refilled before each
            // frame to keep it alive.
            Player.当前血量 = Player.角色属性.最大血量;
            Frames();
            popups = Math.Max(popups, Ui<DamagePopups>().textList.Count);
            most = Math.Max(most, World.FindAll<EnemyBase>().Count(e => e.gameObject.activeInHierarchy));
            bullets = Math.Max(bullets, World.FindAll<BulletMono>().Count(b => b.gameObject.activeInHierarchy));
        }
        Assert.True(most > 0, "enemies spawned");
        Assert.True(bullets > 0, "the firing loop fired");
        Assert.True(Game.结算数据.造成总伤害 > 0, "enemies took damage");
        Assert.True(Game.结算数据.击杀数 > 0, "enemies died");
        // Crystals lie where enemies died; the standing player gets them when the wave's end pulls them in.
        for (int i = 0; i < 1500 && Player.goldCoin == 0; i++)
        {
            // Still refilled while waiting, for up to 1500 frames or 25 s; the loop ends at the
            // first crystal.
            Player.当前血量 = Player.角色属性.最大血量;
            Frames();
        }
        Assert.True(Player.goldCoin > 0, "crystals reached the player");
        Assert.True(Player.当前经验值 > 0 || Player.角色局内等级 > 0, "experience reached the player");
        Assert.True(popups > 0, "damage popups shown");

        // The HUD shows what the run holds.
        Frames(2);
        var hud = Ui<MainUI>();
        // Crystals still fly in: the count shown catches up within a frame of each pick-up.
        Until(() => hud.goldCoinNum.text == Player.goldCoin.ToString(), "the HUD shows the crystals held", 5);
        Assert.Equal(MathF.Round(Level.remainTime).ToString(), hud.tRemainTime.text);
        // Only the ending is compared, so the label's wording in the current language does not
        // matter.
        Assert.EndsWith(":1", hud.tRoundNum.text);
        NoErrorsLogged();
    }

    [Fact]
    public void Between_waves_pad_shop_editor_and_the_fight_button_lead_to_wave_two()
    {
        StartRun();
        // Exactly the experience the current level asks for, so one level-up is banked and the
        // upgrade offers have something to spend.
        Player.增加局内经验(Player.当前升级所需经验); // one level-up banked, as from the wave's orbs
        Assert.Equal(1, Player.缓存升级个数);
        FinishWave();
        Assert.Equal(GameState.Pause, Game.GameState);
        Assert.Equal(4, ActivePads().Count);
        // An enemy already marked dead may still be active in the scene, so only living ones count
        // against the cleared wave.
        Assert.DoesNotContain(World.FindAll<EnemyBase>(), e => e.gameObject.activeInHierarchy && !e.bDead);

        TakePad();
        // Taking one pad has to remove the others as well.
        Assert.Empty(ActivePads());
        Assert.True(Ui<ShopUI>().升级选项背景.gameObject.activeSelf, "upgrade offers first");
        Assert.False(Ui<ShopUI>().ShopRoot.gameObject.activeSelf);
        TakeUpgradeOffers();
        Assert.NotEmpty(Player.升级信息列表);
        Assert.Equal(0, Player.缓存升级个数);
        Assert.True(Ui<ShopUI>().ShopRoot.gameObject.activeSelf, "node shop shown");
        Assert.True(IsOpen<EquipmentUI>(), "editor open behind the shop");

        int gold = Player.goldCoin;
        var bought = BuyCheapestNode();
        Assert.True(Player.goldCoin < gold, "paid for the node");
        // The bag maps a node's name to a list of nodes, so the indexer also fails the test when
        // no entry for that name exists.
        Assert.Contains(bought, Player.NodeBag[bought._节点数据.名字]);

        Assert.True(AttachFromBag(bought), "the bag node was attached");
        // The bag may drop the name altogether or keep a list without this node; TryGetValue
        // accepts both.
        Assert.False(Player.NodeBag.TryGetValue(bought._节点数据.名字, out var left) && left.Contains(bought));
        Assert.True(Contains(Player.Childrens, bought), "the node is in the tree");

        Fight();
        Assert.False(IsOpen<ShopUI>());
        Assert.False(IsOpen<EquipmentUI>());
        Assert.True(IsOpen<MainUI>());
        Assert.Equal(2, Level.roundNum);
        Assert.Equal(GameState.Running, Game.GameState);
        Frames(30);
        // No bullet may be in flight at this very frame, so damage already dealt counts as proof
        // of firing too.
        Assert.True(World.FindAll<BulletMono>().Any(b => b.gameObject.activeInHierarchy) || Game.结算数据.造成总伤害 > 0);
        NoErrorsLogged();
    }

    [Fact]
    public void A_boss_wave_shows_the_boss_bar_and_then_the_boss_gift()
    {
        StartRun();
        SkipWave();
        TakePad();
        TakeUpgradeOffers();
        Level.roundNum = 4; // jump ahead: the next wave is the fifth, a boss wave
        Fight();
        Assert.True(Level.bBossLevel);
        Until(() => Ui<MainUI>().BossBloodBar.gameObject.activeInHierarchy, "boss bar shown", 600);
        var boss = Ui<MainUI>().Boss;
        Assert.NotNull(boss);
        Assert.True(boss.EnemyInformation.bBoss);

        // A boss wave has no timer: it ends when the boss falls.
        Frames(120);
        // One hit large enough to fell the boss; half of the maximum leaves room before an int
        // would overflow.
        boss.BeAttacked(int.MaxValue / 2, false, new List<object>());
        Until(() => IsOpen<BossGiftUI>(), "boss gift open", 300);
        Assert.Equal(0f, Time.timeScale);
        Assert.False(Ui<MainUI>().BossBloodBar.gameObject.activeInHierarchy);
        Assert.Equal(4, ActivePads().Count);

        // Take every gift card; the screen closes and game time runs again.
        int bag = BagCount();
        // One card is taken per click until the screen closes. The limit of 10 keeps a screen that
        // never closes from hanging the test, and the assert below then reports it.
        for (int i = 0; i < 10 && IsOpen<BossGiftUI>(); i++) ClickButton(Ui<BossGiftUI>(), "TakeButton");
        Assert.False(IsOpen<BossGiftUI>());
        Assert.True(BagCount() > bag, "gift nodes in the bag");
        Assert.Equal(1f, Time.timeScale);
        TakePad();
        TakeUpgradeOffers();
        Fight();
        // The round was set to 4, the first Fight made it 5 and this one makes it 6.
        Assert.Equal(6, Level.roundNum);
        Assert.False(Level.bBossLevel);
        NoErrorsLogged();
    }

    [Fact]
    public void A_run_left_from_the_pause_screen_continues_from_the_title()
    {
        StartRun();
        FinishWave();
        TakePad();
        TakeUpgradeOffers();
        var bought = BuyCheapestNode();
        Assert.True(AttachFromBag(bought));
        Fight(); // wave 2 starts and the run is recorded
        // Crystals and tree are read right after the wave starts, before the 30 frames below,
        // because the record made at that moment is what the continued run must match.
        int gold = Player.goldCoin;
        var tree = Names(Player.Childrens);

        Frames(30);
        Press(KeyCode.Escape);
        ClickButton(Ui<PauseUI>(), "HomeButton");
        Until(() => IsOpen<StartUI>(), "title after quitting", 300);
        Assert.True(DataManager.Instance._gameData.关卡存档数据.有存档, "continue-run record kept");

        ClickButton(Ui<StartUI>(), "开始游戏");
        Assert.True(Ui<StartUI>().存档提示.activeSelf, "continue offered");
        ClickButton(Ui<StartUI>(), "继续游戏");
        Until(() => Level.LevelStart && Player != null, "continued wave running");
        Assert.Equal(2, Level.roundNum);
        Assert.Equal(gold, Player.goldCoin);
        Assert.Equal(tree, Names(Player.Childrens));
        Assert.True(IsOpen<MainUI>());
        Assert.Single(World.FindAll<Player>());
        NoErrorsLogged();
    }

    /// <summary>
    /// Turns a tree into nested text so that two trees can be compared by value, since the
    /// continued run has other node objects. A node A with children B and C gives "A[B[],C[]]";
    /// child order matters.
    /// </summary>
    static List<string> Names(List<SkillNode> tree) =>
        tree.Select(n => n._节点数据.名字 + "[" + string.Join(",", Names(n.Childrens)) + "]").ToList();

    /// <summary>
    /// Adds up the lists under all names, so several nodes of the same name are each counted.
    /// </summary>
    int BagCount() => Player.NodeBag.Sum(kv => kv.Value.Count);

    [Fact]
    public void Death_gives_up_into_one_game_over_the_result_screen_and_home()
    {
        StartRun();
        var user = DataManager.Instance._gameData.UserData;
        // A separate record with the same level and experience receives the run's reward through
        // AddExp, so a level-up on the way is worked out for the expected values as well.
        var expected = new UserData { UserLevel = user.UserLevel, ExpNow = user.ExpNow };
        int ends = 0, tokens = user.GoldCoin;
        // Counts how often the end of the run is announced; the count must be 1 at the result
        // screen and still 1 back at the title.
        EventManager.AddEvent(GameManager.GameEndEvent, () => ends++);

        Frames(60);
        Level.roundNum = 10; // as if ten waves were survived, so the run is worth some experience
        expected.AddExp(GameManager.RunExperience(10));
        Player.BeAttacked(100000, false, new List<object>());
        Until(() => IsOpen<DefeatUI>(), "defeat screen", 60);
        Assert.Equal(0f, Time.timeScale);

        ClickButton(Ui<DefeatUI>(), "GiveUpButton");
        Until(() => IsOpen<VictoryUI>(), "result screen", 120);
        Assert.Equal(1, ends);
        Assert.True(GameManager.RunExperience(10) > 0);
        Assert.Equal((expected.UserLevel, expected.ExpNow), (user.UserLevel, user.ExpNow));
        Assert.Equal(tokens + VictoryUI.Tokens(10), user.GoldCoin);
        Assert.Null(Player);

        ClickButton(Ui<VictoryUI>(), "HomeButton");
        Until(() => IsOpen<StartUI>() && !IsOpen<VictoryUI>(), "title screen again", 300);
        Frames(30);
        // The same totals are checked again because going home must not end the run or pay out a
        // second time.
        Assert.Equal(1, ends);
        Assert.Equal((expected.UserLevel, expected.ExpNow), (user.UserLevel, user.ExpNow));
        Assert.Equal(tokens + VictoryUI.Tokens(10), user.GoldCoin);
        Assert.Equal(1f, Time.timeScale);
        Assert.Null(World.FindFirst<深渊>());

        // A second run in the same process starts clean.
        StartRun();
        Assert.Equal(1, Level.roundNum);
        Assert.Equal(GameState.Running, Game.GameState);
        Assert.Single(World.FindAll<Player>());
        Assert.Single(World.FindAll<深渊>());
        Assert.Equal(0, Player.goldCoin);
        Frames(120);
        Assert.True(Level.remainTime < 24f);
        NoErrorsLogged();
    }

    [Fact]
    public void One_revive_after_a_rewarded_ad_then_the_next_death_ends_the_run()
    {
        StartRun();
        // Delivered before the death so that an ad is ready when the revive button asks for one.
        // The returned object lets the test play the ad's callbacks by hand.
        var ad = Ads.Deliver(); // the ad preloaded at start-up arrives
        Frames(60);
        Player.BeAttacked(100000, false, new List<object>());
        Until(() => IsOpen<DefeatUI>(), "defeat screen", 60);

        ClickButton(Ui<DefeatUI>(), "ReviveButton");
        Assert.Equal(1, ad.ShowCount);
        // The button only shows the ad. The test then reports the reward and the closing, in that
        // order, and waits for the defeat screen to go.
        ad.Listener.OnRewardArrived(true, 0, "");
        ad.Listener.OnAdClose();
        Until(() => !IsOpen<DefeatUI>(), "revived", 60);
        Assert.Equal(Player.角色属性.最大血量, Player.当前血量);
        Assert.True(IsOpen<JoystickUI>());
        Assert.Equal(1f, Time.timeScale);
        float t = Level.remainTime;
        Frames(30);
        Assert.True(Level.remainTime < t, "the wave runs on");

        // The second death has no revive left: straight to the result screen.
        Player.BeAttacked(100000, false, new List<object>());
        Until(() => IsOpen<VictoryUI>(), "result screen", 120);
        Assert.False(IsOpen<DefeatUI>());
        NoErrorsLogged();
    }

    [Fact]
    public void Escape_pauses_the_wave_and_escape_again_resumes_it()
    {
        StartRun();
        Frames(10);
        Press(KeyCode.Escape);
        Assert.True(IsOpen<PauseUI>());
        Assert.Equal(0f, Time.timeScale);
        float frozen = Level.remainTime;
        Frames(30);
        // Exact equality is right here: at a time scale of 0 nothing may be taken off the timer,
        // not even a rounding error.
        Assert.Equal(frozen, Level.remainTime);

        Press(KeyCode.Escape);
        Assert.False(IsOpen<PauseUI>());
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(GameState.Running, Game.GameState);
        Frames(30);
        Assert.True(Level.remainTime < frozen);

        Press(KeyCode.Escape); // and again
        Assert.True(IsOpen<PauseUI>());
        // The second pause is left through the button, so both ways of resuming are covered.
        ClickButton(Ui<PauseUI>(), "ContinueButton");
        Assert.False(IsOpen<PauseUI>());
        Assert.Equal(1f, Time.timeScale);

        // Home from the pause screen: no result screen, no experience.
        int exp = DataManager.Instance._gameData.UserData.ExpNow;
        Press(KeyCode.Escape);
        ClickButton(Ui<PauseUI>(), "HomeButton");
        Until(() => IsOpen<StartUI>(), "title after quitting", 300);
        Assert.False(IsOpen<VictoryUI>());
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(exp, DataManager.Instance._gameData.UserData.ExpNow);
        NoErrorsLogged();
    }

    [Fact]
    public void Run_seams_reach_the_live_player_and_the_spawning_bullet()
    {
        StartRun();
        // The sale price a node description shows is the refund the player gets.
        var def = ConfigManager.Instance._节点列表.SkillNodes.First(d => d.花费 > 0);
        Level.roundNum = 7;
        Player.角色属性.节点购买价格 = 10000; // double price: the refund differs from the base one
        Assert.Equal(Player.SaleRefund(def), FunctionLibrary.出售价格(def.花费));
        // Guards against a check that would pass with the price change ignored. For a 花费 of 10 the
        // expression is 20 / 2 + 1 = 11, and the sale price must not equal it.
        Assert.NotEqual(FunctionLibrary.出售价格(def.花费), (int)MathF.Ceiling(def.花费 * 2f) / 2 + 1);

        // A prop spawned by a node effect is set up from its bullet's effect data.
        var bullet = new Bullet { 效果数据列表 = new() { new 引力Data { 引力半径 = 3f } } };
        var field = Assets.GetTemplate(PropTemplates.引力范围).Instantiate();
        PropHooks.InitProp(field, bullet);
        var gravity = field.GetComponent<引力范围>();
        // The bullet's radius is added to the configured one: 3 from the bullet and a configured 2
        // would give 5.
        Assert.Equal(3f + gravity.配置Data.引力半径, gravity.实际Data.引力半径);

        // A pick-up a character skill spawns at the player takes its own initial size.
        new 生成物品 { 生成的物体 = PropTemplates.回血道具 }.DoSkill(); // at the registered player
        // Single demands exactly one active pick-up of that name, so a missing or a doubled spawn
        // both fail.
        var heal = World.FindAll<EffectProp>().Single(e => e.gameObject.activeInHierarchy && e.gameObject.Name == PropTemplates.回血道具);
        Assert.Equal(heal.初始大小, heal.transform.localScale.X);
        // If the initial size were 1, an untouched scale could satisfy the line above without the
        // size ever being applied.
        Assert.NotEqual(1f, heal.初始大小);
        NoErrorsLogged();
    }

    /// <summary>
    /// Searches depth first, since an attached node may hang below another node rather than at the
    /// top. An empty list gives false, which ends the recursion.
    /// </summary>
    static bool Contains(List<SkillNode> tree, SkillNode node) =>
        tree.Exists(n => n == node || Contains(n.Childrens, node));
}
