/*
 * Checks the title screen and the choice screen behind it, from the first run of a fresh save to
 * the loading of the battle scene. Choice tests open the title first, because its first run writes
 * the default settings and first unlocks into the save, and then open ChooseUI, which reads the
 * unlocks and the last selection. Picks are held by MainManager, while the difficulty lives in
 * static fields of 难度等级按钮 and the mode in LevelManager, so the tests read them there. Where a run
 * may start, a counter registered for the battle scene shows how often it was loaded.
 */
using Engine;
using Xunit;

namespace Game.Tests.Menus;

public sealed class TitleAndChoiceTests : MenuFixture
{
    /// <summary>
    /// Holds the picked character and gun that the screens write and the tests read back.
    /// </summary>
    readonly MainManager _main;
    int _quits;

    /// <summary>
    /// xUnit makes a new instance for each test case, so the scene, the manager and the quit count
    /// start afresh. QuitApplication is replaced because a real quit would end the test process.
    /// </summary>
    public TitleAndChoiceTests()
    {
        World.Scenes.Load(GameAddresses.StartScene);
        _main = new GameObject("Main").AddComponent<MainManager>();
        MainManager.QuitApplication = () => _quits++;
        TitleWiring.Install();
    }

    /// <summary>
    /// This is the list in the loaded table itself, so Assert.Same can check that a pick is the
    /// table's own record.
    /// </summary>
    static List<CharacterData> Characters => ConfigManager.Instance._角色列表.CharacterDatas;
    static List<GunStruct> Guns => ConfigManager.Instance.gunDataList.GunStructs;

    /// <summary>
    /// By the time this returns, the first run has filled a save whose language was None.
    /// </summary>
    StartUI Title()
    {
        var ui = Screens.GetUI<StartUI>();
        Step(2);
        return ui;
    }

    ChooseUI Choose() => Screens.GetUI<ChooseUI>();

    /// <summary>
    /// Child 0 is the template, so the range starts at 1 and takes childCount - 1 items. Inactive
    /// children are left out because hidden entries stay under the root.
    /// </summary>
    static List<ChooseEntry> Listed(Transform root) => Enumerable.Range(1, root.childCount - 1)
        .Select(root.GetChild).Where(t => t.gameObject.activeSelf).Select(t => t.GetComponent<ChooseEntry>()).ToList();

    /// <summary>
    /// Presses confirm on the open information panel. The first assertion makes a test fail clearly
    /// when the step before it opened no panel.
    /// </summary>
    void ConfirmPanel()
    {
        Assert.True(Tips.描述信息显示中);
        Tips.确认Button.onClick.Invoke(null);
    }

    // ---- Title ----

    [Fact]
    public void A_fresh_save_gets_the_defaults_and_first_unlocks_once_and_the_age_check_starts()
    {
        // None marks a save that has not been through the first run, and the defaults hang on it.
        Assert.Equal(语言枚举.None, Save.语言枚举);
        var title = Title();
        Assert.Equal(语言枚举.中文, Save.语言枚举);
        Assert.Equal(new[] { Characters[0].名字 }, Save.已解锁角色);
        Assert.Equal(new[] { Guns[0].名字 }, Save.已解锁武器);
        Assert.True(Save.游戏设置.是否相机效果 && Save.游戏设置.是否自动攻击 && Save.游戏设置.是否显示伤害飘字);
        Assert.Equal(1f, Save.游戏设置.主音量);
        Assert.Single(AgeCheck.Started);
        // The settings and talent screens were made and closed; their back actions are gone.
        Assert.False(Screens.GetUI<SettingUI>().IsOpen);
        Assert.False(Screens.GetUI<TalentUI>().IsOpen);
        Assert.Empty(GameManager.Instance.返回回调);

        // A later open (or a second run of the first-run step) adds nothing again.
        title.Close(); title.Open(); title.首次运行();
        Step();
        Assert.Single(Save.已解锁角色);
        Assert.Single(Save.已解锁武器);
    }

    [Fact]
    public void A_save_with_a_language_keeps_its_settings_and_unlocks()
    {
        // A set language alone skips the first run: the volume stays at 0.3 and even the first
        // character is not unlocked.
        Save.语言枚举 = 语言枚举.中文;
        Save.游戏设置.主音量 = 0.3f;
        Title();
        Assert.Equal(0.3f, Save.游戏设置.主音量);
        Assert.Empty(Save.已解锁角色);
    }

    [Fact]
    public void One_language_button_per_language_and_a_click_switches_and_tells_the_labels()
    {
        var title = Title();
        Assert.Single(title.语言按钮s);
        object heard = null;
        EventManager.AddEvent<语言枚举>("切换语言", v => heard = v);
        // Put back to None so that the click has a visible change to make, as there is one
        // language to choose from.
        Save.语言枚举 = 语言枚举.None;
        title.语言根节点.GetChild(0).GetComponent<CustomButton>().onClick.Invoke(null);
        Assert.Equal(语言枚举.中文, Save.语言枚举);
        Assert.Equal(语言枚举.中文, heard);
    }

    [Fact]
    public void The_language_button_puts_every_title_label_back_to_its_translated_text()
    {
        var title = Title();
        var labels = title.GetComponentsInChildren<LanguageText>(true);
        Assert.NotEmpty(labels);
        var start = labels.First(l => l.Model.要显示的文字 == "开始游戏");
        // Overwrites the label so that the click has to restore it. Without this the assertion
        // would pass on a button that does nothing.
        start.Label.text = "written by code";
        title.语言根节点.GetChild(0).GetComponent<CustomButton>().onClick.Invoke(null);
        Assert.Equal(LanguageManager.GetLanguage("开始游戏"), start.Label.text);
        foreach (var l in labels.Where(l => !string.IsNullOrEmpty(l.Model.要显示的文字)))
            Assert.Equal(LanguageManager.GetLanguage(l.Model.要显示的文字), l.Label.text);
    }

    [Fact]
    public void Every_title_label_follows_the_text_scale()
    {
        var title = Title();
        var all = title.GetComponentsInChildren<Engine.UI.Text>(true);
        var labels = all.Where(t => t.gameObject.activeInHierarchy).ToArray();
        // A label under an inactive parent, used below to check that the scale also reaches text
        // that was hidden when it changed.
        var hidden = all.First(t => !t.gameObject.activeInHierarchy);
        Assert.NotEmpty(labels);
        var before = labels.Select(t => t.fontSize).ToArray();
        float hiddenBefore = hidden.fontSize;
        // At a scale of 0.5 the sizes grow by 2 / 1.5, so a label of 30 becomes 40.
        DataManager.Instance.修改字体缩放(0.5f);
        for (int i = 0; i < labels.Length; i++)
            Assert.True(Math.Abs(labels[i].fontSize - before[i] * 2f / 1.5f) < 0.01f, $"'{labels[i].text}' stays at {labels[i].fontSize}");
        // A label on a panel not shown yet takes the scale when it first shows.
        for (var t = hidden.transform; t != null && !hidden.gameObject.activeInHierarchy; t = t.parent) t.gameObject.SetActive(true);
        Assert.Equal(hiddenBefore * 2f / 1.5f, hidden.fontSize, 2);
        // A scale of 0 must bring back the starting sizes, which fails if the scale is applied on
        // top of the current size.
        DataManager.Instance.修改字体缩放(0f);
        for (int i = 0; i < labels.Length; i++) Assert.Equal(before[i], labels[i].fontSize, 2);
    }

    [Fact]
    public void Opening_the_title_clears_the_picks_and_ends_the_state()
    {
        var title = Title();
        // The picks have to be set while the screen is closed, since it is the opening that clears
        // them.
        title.Close();
        _main.PickCharacter = Characters[0];
        _main.PickGun = Guns[0];
        GameManager.Instance.GameState = GameState.Running;
        title.Open();
        Assert.Null(_main.PickCharacter);
        Assert.Null(_main.PickGun);
        Assert.Equal(GameState.Over, GameManager.Instance.GameState);
        Assert.NotNull(World.FindFirst<TitleBackdrop>());
    }

    [Fact]
    public void Start_goes_straight_to_the_choice_screen_without_a_saved_run()
    {
        var title = Title();
        title.开始游戏();
        Assert.False(title.IsOpen);
        Assert.True(Choose().IsOpen);
    }

    [Fact]
    public void With_a_saved_run_start_only_prompts_and_a_new_run_discards_it()
    {
        var title = Title();
        // A last level above 0 is what makes this count as a saved run. Starting anew puts it back
        // to 0.
        Save.关卡存档数据 = new 关卡存档数据 { 上一关Num = 7, 选择的角色 = Characters[0].名字 };
        title.开始游戏();
        Assert.True(title.IsOpen);
        Assert.True(title.存档提示.activeSelf);
        // ContainsUI asks whether the screen exists without opening it, which Choose() would do.
        Assert.False(Screens.ContainsUI<ChooseUI>());

        title.StartChoose();
        Assert.Equal(0, Save.关卡存档数据.上一关Num);
        Assert.True(Choose().IsOpen);
    }

    [Fact]
    public void Continue_takes_the_saved_picks_and_mode_and_loads_the_battle_once()
    {
        var title = Title();
        Save.关卡存档数据 = new 关卡存档数据
        {
            上一关Num = 4, 选择的角色 = Characters[1].名字, 选择的武器 = "不存在的枪", 难度等级 = 3, _模式类型 = 模式类型.无尽模式,
        };
        int loads = 0;
        World.Scenes.Register(GameAddresses.BattleScene, () => loads++);
        title.继续游戏();
        // The second press comes while the first load is still under way and must not start
        // another, hence the single load below.
        title.继续游戏();
        Assert.Same(Characters[1], _main.PickCharacter);
        // A gun the table no longer has falls back to the first one, not a blank record.
        Assert.Same(Guns[0], _main.PickGun);
        Assert.Equal(3, 难度等级按钮.静态难度等级);
        Assert.Equal(模式类型.无尽模式, LevelManager.Instance._模式类型);
        Step(5);
        Assert.Equal(1, loads);
        Assert.False(title.IsOpen);
        Assert.False(title.关卡加载中);
        Assert.True(StandInScreen.Get("MainUI").IsOpen);
    }

    [Fact]
    public void Quit_needs_a_second_press_within_two_seconds()
    {
        var title = Title();
        title.Quit();
        Assert.Equal(0, _quits);
        // The first press has expired by now, so the next one counts as a first press again. The
        // 10 steps after it are 0.5 s, well inside the two seconds.
        Step(50); // 2.5 s: the window has closed
        title.Quit();
        Assert.Equal(0, _quits);
        Step(10);
        title.Quit();
        Assert.Equal(1, _quits);
    }

    // ---- Choice ----

    [Fact]
    public void Only_the_first_locked_entry_is_offered_and_unlocks_pay_exactly_their_price()
    {
        Title();
        // Removes the character that the first run unlocked, so that the list starts with locked
        // entries.
        Save.已解锁角色.Clear();
        var ui = Choose();
        var listed = Listed(ui.CharacterRoot);
        Assert.Single(listed); // both locked: the second stays hidden
        Assert.Same(Characters[0], listed[0].Character);

        Save.已解锁角色.Add(Characters[0].名字);
        // The list is rebuilt on Refresh, and with the first character unlocked the second becomes
        // the one on offer.
        ui.Refresh();
        var locked = Listed(ui.CharacterRoot)[1];
        // One coin short, to pin the limit: price - 1 is refused and takes nothing, while the
        // exact price is accepted and leaves 0.
        User.GoldCoin = Characters[1].CoinNum - 1;
        Assert.False(ui.解锁(locked));
        Assert.DoesNotContain(Characters[1].名字, Save.已解锁角色);
        Assert.Equal(Characters[1].CoinNum - 1, User.GoldCoin);

        User.GoldCoin = Characters[1].CoinNum;
        Assert.True(ui.解锁(locked));
        Assert.Equal(0, User.GoldCoin);
        Assert.Contains(Characters[1].名字, Save.已解锁角色);

        // A second confirmation of the same unlock is not paid for again.
        User.GoldCoin = 1000;
        Assert.False(ui.解锁(locked));
        Assert.Equal(1000, User.GoldCoin);
        Assert.Single(Save.已解锁角色, n => n == Characters[1].名字);
    }

    [Fact]
    public void Opening_selects_the_last_selection_and_shows_its_stats_and_skills()
    {
        Title();
        // Set before the screen opens, because opening is what reads the last selection and fills
        // the picks.
        User.上次选择数据 = new 上次选择数据 { 角色名 = Characters[0].名字, 武器名 = Guns[0].名字, 难度 = 1 };
        var ui = Choose();
        Assert.Same(Characters[0], _main.PickCharacter);
        Assert.Same(Guns[0], _main.PickGun);
        Assert.Equal("最大血量:" + FunctionLibrary.FloatText(Characters[0].角色数据.最大血量), ui.最大血量.text);
        Assert.Equal("移动速度:" + FunctionLibrary.FloatText(Characters[0].角色数据.移动速度), ui.移速.text);
        // The gun's figures are what the player fires with: the character's plus the gun's own changes.
        Assert.StartsWith("最大能量值:" + Fmt.I(Characters[0].角色数据.最大能量值 + Guns[0].角色数据.最大能量值), ui.能量上限.text);
        // One filled slot per skill description of the character; the rest are empty and locked.
        int described = Characters[0].技能描述.Count;
        Assert.True(described >= 1);
        // Slots below the number of descriptions are unlocked and the others locked: with 2
        // descriptions, indexes 0 and 1 are open.
        for (int i = 0; i < ui.CharacterSkills.Length; i++) Assert.Equal(i >= described, ui.CharacterSkills[i].Lock);
        // A character with a description for each slot leaves no empty one to look at.
        if (described < ui.CharacterSkills.Length)
            Assert.Equal(Choose_SkillButton.空槽颜色, ui.CharacterSkills[described].SkillIcon.transform.parent.GetComponent<Engine.UI.Image>().color);
    }

    [Fact]
    public void The_gun_panel_shows_the_players_figures_and_the_guns_own_changes()
    {
        Title();
        // The first run unlocks the first gun alone, so the second has to be unlocked here to be
        // selected again.
        Save.已解锁武器.Add(Guns[1].名字);
        User.上次选择数据 = new 上次选择数据 { 角色名 = Characters[0].名字, 武器名 = Guns[1].名字 };
        var ui = Choose();
        var c = Characters[0].角色数据;
        var g = Guns[1].角色数据;
        // Adding two floats can leave a long tail of digits, so both figures are rounded to 3
        // places before they are compared as text.
        string Num(float v) => FunctionLibrary.FloatText(MathF.Round(v, 3));
        // Builds the wanted text apart from the screen's own code. The gun's share is dropped when
        // it is 0 or makes up the whole total. A plus sign is added by hand, whereas a minus comes
        // with the number.
        string Expect(string key, float total, float change, string unit) =>
            key + ":" + Num(total) + unit + (change == 0f || total == change ? "" : " (" + (change > 0 ? "+" : "") + Num(change) + unit + ")");
        Assert.Equal(Expect("装填时间", c.装填时间 + g.装填时间, g.装填时间, " s"), ui.装填速度.text);
        Assert.Equal(Expect("射击时间", c.射击时间 + g.射击时间, g.射击时间, " s"), ui.施法延迟.text);
        Assert.Equal(Expect("最大能量值", c.最大能量值 + g.最大能量值, g.最大能量值, ""), ui.能量上限.text);
        // A described skill shows its picture, not the empty slot's, once the panel is up.
        Step();
        Assert.NotSame(GameIcons.Empty, ui.GunSkills[0].SkillIcon.sprite);
        Assert.Same(GameIcons.Empty, ui.GunSkills[^1].SkillIcon.sprite);
        // No row of zeros, whatever the gun changes.
        foreach (var label in new[] { ui.弹容, ui.能量上限, ui.充能速度, ui.施法延迟, ui.装填速度 })
            Assert.DoesNotMatch(@":0( |$)", label.text);
    }

    /// <summary>
    /// In the third case total and change are both 100, so the character adds nothing and a bracket
    /// would repeat the figure. In the fourth the gun changes nothing.
    /// </summary>
    [Theory]
    [InlineData("装填时间", 1.8f, 0.3f, " s", "装填时间:1.8 s (+0.3 s)")]
    [InlineData("射击时间", 0.4f, -0.05f, " s", "射击时间:0.4 s (-0.05 s)")]
    [InlineData("最大能量值", 100f, 100f, "", "最大能量值:100")]
    [InlineData("能量回复速度", 12f, 0f, "/s", "能量回复速度:12/s")]
    public void A_gun_figure_reads_as_the_total_with_the_guns_share_where_the_character_adds_too(string key, float total, float change, string unit, string expected)
    {
        Title();
        Assert.Equal(expected, ChooseUI.GunStat(key, total, change, unit));
    }

    [Fact]
    public void Another_unlocked_entry_needs_the_choose_confirmation()
    {
        Title();
        Save.已解锁武器.Add(Guns[1].名字);
        User.上次选择数据 = new 上次选择数据 { 武器名 = Guns[0].名字 };
        var ui = Choose();
        var other = Listed(ui.GunRoot)[1];
        // A click on an entry opens the panel and leaves the pick alone until it is confirmed.
        other.Button.onClick.Invoke(null);
        Assert.Same(Guns[0], _main.PickGun);
        ConfirmPanel();
        Assert.Same(Guns[1], _main.PickGun);
    }

    [Theory]
    [InlineData(0, 1, false)] // other modes before the first difficulty is beaten
    [InlineData(0, 0, true)]
    [InlineData(1, 2, true)]
    public void The_run_starts_in_the_chosen_mode_with_the_picks_stored(int reached, int mode, bool starts)
    {
        Title();
        User.解锁难度等级 = reached;
        // Beating level n opens level n + 1, so this selects the highest level that is open.
        User.上次选择数据 = new 上次选择数据 { 角色名 = Characters[0].名字, 武器名 = Guns[0].名字, 难度 = reached + 1 };
        int loads = 0;
        World.Scenes.Register(GameAddresses.BattleScene, () => loads++);
        var ui = Choose();
        // Started twice on purpose: the second call must not load the battle scene again.
        ui.StartGame(mode);
        ui.StartGame(mode);
        Step(5);
        Assert.Equal(starts ? 1 : 0, loads);
        Assert.Equal(!starts, ui.IsOpen);
        // A refused start stored nothing new, so the checks below apply to a started run.
        if (!starts) return;
        Assert.Equal((模式类型)mode, LevelManager.Instance._模式类型);
        Assert.Equal(reached + 1, User.上次选择数据.难度);
        Assert.Equal(Guns[0].名字, User.上次选择数据.武器名);
        Assert.Empty(GameManager.Instance.返回回调);
    }

    [Fact]
    public void Without_both_picks_the_mode_panel_stays_shut()
    {
        Title();
        // No last selection is stored, so the screen opens without picks even though a character
        // and a gun are unlocked.
        var ui = Choose();
        ui.打开模式选择界面();
        Assert.False(ui.模式选择面板.gameObject.activeSelf);
        int loads = 0;
        World.Scenes.Register(GameAddresses.BattleScene, () => loads++);
        // Mode 0 is open to a new account, so the missing picks are what must stop the load here.
        ui.StartGame(0);
        Step(5);
        Assert.Equal(0, loads);
    }

    // ---- Difficulty ----

    [Fact]
    public void Every_difficulty_level_of_the_table_fits_its_row()
    {
        Title();
        var ui = Choose();
        var buttons = ui._难度等级切换._难度等级按钮s;
        Assert.Equal(10, buttons.Count);
        var row = ui._难度等级切换.GetComponent<Engine.UI.RectTransform>();
        var group = row.GetComponent<Engine.UI.HorizontalLayoutGroup>();
        // Ten buttons have nine gaps between them, hence Count - 1.
        float used = buttons.Sum(b => b.GetComponent<Engine.UI.RectTransform>().sizeDelta.X) + group.spacing * (buttons.Count - 1);
        // The half unit allows for rounding in the button widths.
        Assert.True(used <= row.sizeDelta.X + 0.5f, $"{used} of {row.sizeDelta.X}");
    }

    /// <summary>
    /// One level more than the highest beaten is open, so 0 beaten opens level 1 and 2 beaten opens
    /// levels 1 to 3.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(2, 3)]
    public void Levels_open_one_after_another(int reached, int open)
    {
        Title();
        User.解锁难度等级 = reached;
        var ui = Choose();
        var buttons = ui._难度等级切换._难度等级按钮s;
        for (int i = 0; i < buttons.Count; i++)
            Assert.Equal(i < open, !buttons[i].Locked.gameObject.activeSelf);
    }

    [Fact]
    public void A_fresh_save_preselects_level_one_and_a_confirmed_level_sets_the_statics()
    {
        Title();
        // Opens levels 1 to 3, so index 2 is the last level that can be confirmed and index 3 the
        // first closed one.
        User.解锁难度等级 = 2;
        var ui = Choose();
        Assert.Equal(1, 难度等级按钮.静态难度等级);
        var third = ui._难度等级切换._难度等级按钮s[2];
        third.显示提示信息();
        ConfirmPanel();
        Assert.Equal(3, 难度等级按钮.静态难度等级);
        Assert.Equal(third.深渊属性增强, 难度等级按钮.静态深渊属性增强);
        Assert.Equal(3, ArenaHooksLevel());

        // A level not open yet keeps the choice.
        ui._难度等级切换._难度等级按钮s[3].设置深渊属性增强();
        Assert.Equal(3, 难度等级按钮.静态难度等级);
    }

    /// <summary>
    /// The result is the last level held between 1 and the highest open one, which is unlocked + 1
    /// but at most 10. So 3 with 1 unlocked gives 2, and 99 with 200 unlocked gives 10.
    /// </summary>
    [Theory]
    [InlineData(3, 0, 1)]   // no longer open: the highest open level below it
    [InlineData(3, 1, 2)]
    [InlineData(99, 200, 10)] // not in this build: the highest level the row has
    [InlineData(-4, 0, 1)]
    public void A_last_level_the_row_cannot_reselect_falls_back_to_an_offered_level(int last, int unlocked, int expected)
    {
        Title();
        User.上次选择数据 = new 上次选择数据 { 难度 = last };
        User.解锁难度等级 = unlocked;
        var ui = Choose();
        // The second opening starts from the static level that the first one left, and the
        // fallback must hold there too.
        ui.Close(); ui.Open();
        Assert.Equal(expected, 难度等级按钮.静态难度等级);
        Assert.True(ui._难度等级切换.提供(难度等级按钮.静态难度等级));
    }

    /// <summary>
    /// Reads the level through the hook instead of the static field, so the wiring between the two
    /// is checked as well. WireAll runs first to connect it.
    /// </summary>
    static int ArenaHooksLevel()
    {
        HookWiring.WireAll();
        return ArenaHooks.StaticDifficultyLevel();
    }
}
