/*
 * Drives the menus of the booted game and checks how the panel and toasts of TipsUI appear over
 * other screens and leave again. The test classes inherit RunFixture, whose constructor boots the
 * game, so each test starts from its own boot and usually goes through the title. A typical test
 * acts through a button, a pointer position or a key, steps some frames so the interface can
 * react, and only then asserts. State is read from the live screens and from DataManager, so a
 * value to be compared later must be captured before the action under test.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Xunit;

namespace Game.Tests.EndToEnd;

/// <summary>Offers, popups and descriptions over the menus, driven through the pointer and the back key.</summary>
public sealed class MenuPanelTests : RunFixture
{
    TipsUI Tips => Ui<TipsUI>();
    static UserData User => DataManager.Instance._gameData.UserData;

    /// <summary>
    /// The cast needs a component on a RectTransform; one on a plain Transform would throw here.
    /// </summary>
    static Vector2 Centre(Component c) => ((RectTransform)c.transform).WorldRect.center;

    /// <summary>A press and release of the left button at a screen point, through the event system.</summary>
    void Tap(Vector2 p)
    {
        // The pointer move, the press and the release each get their own frame, so the event
        // system sees them as separate changes. The 12 frames at the end are 0.2 s at the fixed
        // step, enough for a button's press delay to pass.
        World.Input.SetMouse(p);
        Frames();
        World.Input.SetKey(KeyCode.Mouse0, true);
        Frames();
        World.Input.SetKey(KeyCode.Mouse0, false);
        Frames(12);
    }

    void Tap(Component c) => Tap(Centre(c));

    /// <summary>
    /// Calls the talent's own click handler rather than tapping it, so the tests exercise only the
    /// closing of the offer by pointer. First throws if the screen has no talent, and the asserts
    /// make sure that an offer really is up before a test tries to dismiss it.
    /// </summary>
    天赋按钮 OfferTalent(TalentUI ui)
    {
        var talent = ui.GetComponentsInChildren<天赋按钮>().First();
        talent.点击();
        Frames(2);
        Assert.True(Tips.描述信息显示中 && Tips.确认Button.gameObject.activeInHierarchy, "talent offer shown");
        Assert.True(Tips.取消Button.gameObject.activeInHierarchy, "the offer has a cancel");
        return talent;
    }

    [Fact]
    public void A_talent_offer_closes_with_the_back_key_its_cancel_a_click_outside_and_its_screen_spending_nothing()
    {
        var ui = OpenFromTitle<TalentUI>("天赋");
        User.UserLevel = 10;
        ui.Close(); ui.Open(); // recount the points of the new level
        Frames(2);
        // Read after the reopening, because that is when the points are recounted; the last
        // asserts compare with this value.
        int points = User.剩余天赋点数;
        Assert.True(points > 0);

        OfferTalent(ui);
        Press(KeyCode.Escape);
        Assert.False(Tips.描述信息显示中);
        Assert.True(IsOpen<TalentUI>(), "the back key took the offer, not the screen");

        OfferTalent(ui);
        Tap(Tips.取消Button);
        Assert.False(Tips.描述信息显示中);

        OfferTalent(ui);
        Tap(new Vector2(20, 20)); // outside the box
        Assert.False(Tips.描述信息显示中);

        OfferTalent(ui);
        ClickButton(ui, "CloseButton");
        Assert.False(IsOpen<TalentUI>());
        Assert.False(Tips.描述信息显示中, "the offer went with its screen");

        Assert.Equal(points, User.剩余天赋点数);
        // Entries that hold zero are allowed; only a positive count would mean that a point was
        // spent.
        Assert.Empty(DataManager.Instance._gameData.天数加点.Where(kv => kv.Value > 0));
    }

    [Fact]
    public void The_unlock_popup_takes_every_click_and_cancels_without_spending()
    {
        ReachTitle();
        // A known balance, set before the screen opens, lets the test compare against the same
        // constant after the cancel.
        User.GoldCoin = 100000;
        var choose = OpenFromTitle<ChooseUI>("开始游戏");
        Frames(3);
        // Takes the first entry that is itself active and whose name is not among the unlocked
        // guns, so hidden entries in the list are passed over.
        var locked = choose.GunRoot.GetComponentsInChildren<ChooseEntry>()
            .First(e => e.gameObject.activeSelf && !DataManager.Instance._gameData.已解锁武器.Contains(e.名字));
        locked.Button.Click();
        Frames(12);
        Assert.True(Tips.描述信息显示中, "unlock popup shown");
        Assert.True(Tips.取消Button.gameObject.activeInHierarchy);

        // Only looked up here, because the tap has to go through the raycast at its position.
        // Calling Click on it would bypass the popup lying on top and prove nothing.
        var start = Find<CustomButton>(choose, "StartButton");
        Tap(start); // lands on the popup's catcher: cancels the popup, presses nothing underneath
        Assert.False(choose.模式选择面板.gameObject.activeSelf, "the start button under the popup was not pressed");
        Assert.False(Tips.描述信息显示中);
        Assert.Equal(100000, User.GoldCoin);
        Assert.DoesNotContain(locked.名字, DataManager.Instance._gameData.已解锁武器);
    }

    [Fact]
    public void The_gun_figures_side_by_side_keep_a_gap_between_them()
    {
        var choose = OpenFromTitle<ChooseUI>("开始游戏");
        PickFirst(choose.CharacterRoot);
        PickFirst(choose.GunRoot);
        foreach (var (left, right) in new[] { (choose.能量上限, choose.充能速度), (choose.施法延迟, choose.装填速度) })
        {
            // Local positions can be compared only within one parent, so this has to hold before
            // the edges below mean anything.
            Assert.Same(left.transform.parent, right.transform.parent);
            // The drawn edge is used, not the rectangle's. With the left label at -100 and its
            // text ending 40 further on, leftEnd is -60; if the right text starts at -45, the gap
            // is 15 and passes the limit of 12.
            float leftEnd = left.transform.localPosition.X + left.DrawnRect().xMax;
            float rightStart = right.transform.localPosition.X + right.DrawnRect().xMin;
            Assert.True(rightStart - leftEnd >= 12f, $"'{left.text}' runs into '{right.text}' ({rightStart - leftEnd:F1} apart)");
        }
    }

    [Fact]
    public void Locked_modes_look_locked_say_what_opens_them_and_refuse_in_words()
    {
        ReachTitle();
        var choose = OpenFromTitle<ChooseUI>("开始游戏");
        PickFirst(choose.CharacterRoot);
        PickFirst(choose.GunRoot);
        ClickButton(choose, "StartButton");
        // Inactive children are included so that no mode button is missed, and ToDictionary throws
        // if two share a mode. The same instances are checked again after the panel has been
        // reopened.
        var modes = choose.模式选择面板.GetComponentsInChildren<模式按钮>(true).ToDictionary(m => m.Mode);
        Assert.False(modes[模式类型.标准模式].锁定标记.activeSelf);
        foreach (var mode in new[] { 模式类型.无尽模式, 模式类型.精英模式, 模式类型.无限火力 })
            Assert.True(modes[mode].锁定标记.activeSelf, mode + " shows its lock");
        var condition = modes[模式类型.无尽模式].锁定标记.GetComponentInChildren<Text>().text;
        Assert.Equal(LanguageManager.GetLanguage("通关难度1后解锁"), condition);

        ClickButton(choose, nameof(模式类型.无尽模式));
        Assert.Equal(LanguageManager.GetLanguage("其他模式解锁提示"), Tips.lastTips);
        Assert.NotEqual("其他模式解锁提示", Tips.lastTips); // words, not the key

        choose.关闭模式选择界面();
        // The level is raised while the panel is closed, so the locks checked below are those
        // shown after a fresh opening.
        User.解锁难度等级 = 1;
        ClickButton(choose, "StartButton");
        Assert.All(modes.Values, m => Assert.False(m.锁定标记.activeSelf));
    }

    [Fact]
    public void A_long_codex_description_wraps_to_its_box_in_full_lines()
    {
        var codex = OpenFromTitle<TuJianUI>("图鉴");
        ClickButton(codex, "羁绊");
        // The longest text is the one most certain to wrap, which the line checks below depend on.
        var desc = ConfigManager.Instance._羁绊数据.羁绊列表.Values.Select(d => d.羁绊描述).OrderByDescending(t => t.Length).First();
        var entry = codex.GetComponentsInChildren<TuJianEntry>().First(e => e.gameObject.activeInHierarchy && e.描述.EndsWith(desc));
        Tap(entry);
        Assert.True(Tips.描述信息显示中);

        var label = Tips.InformationText;
        Assert.EndsWith("\n\n" + desc, label.text); // as the table has it: no line feeds of its own
        var layout = label.FittedLayout();
        var body = layout.Lines.Skip(2).ToList(); // the name and the blank line under it
        Assert.True(body.Count >= 3, "the description wraps");
        // The tolerance follows the fitted font size: in a box 400 wide with a size of 20, a line
        // must be wider than 400 - 44 = 356. At least three body lines means the loop checks at
        // least two.
        float width = label.rectTransform.rect.width;
        // Every line but the last is full up to about a character of the box: no short lines mid-paragraph.
        foreach (var line in body.Take(body.Count - 1))
            Assert.True(line.Width > width - 2.2f * label.FittedFontSize, $"a short line: {string.Concat(line.Runs.Select(r => r.Text))} ({line.Width:F0} of {width:F0})");
    }

    [Fact]
    public void A_codex_description_goes_with_the_codex_and_the_weapons_screen_closes_on_escape()
    {
        var codex = OpenFromTitle<TuJianUI>("图鉴");
        Frames(3);
        var entry = codex.GetComponentsInChildren<TuJianNodeEntry>().First(e => e.gameObject.activeInHierarchy);
        entry.GetComponent<CustomButton>().Click();
        Frames(12);
        Assert.True(Tips.描述信息显示中);
        ClickButton(codex, "CloseButton");
        Assert.False(IsOpen<TuJianUI>());
        Assert.False(Tips.描述信息显示中, "the description went with the codex");

        ClickButton(Ui<StartUI>(), "武器");
        Assert.True(IsOpen<WeaponUI>());
        Assert.False(Tips.描述信息显示中);
        Press(KeyCode.Escape);
        Assert.False(IsOpen<WeaponUI>());
        Assert.True(IsOpen<StartUI>());
    }
}

/// <summary>The message about a restored save on the title, with the login toast arriving just after.</summary>
public sealed class SaveMessageTests : RunFixture
{
    [Fact]
    public void The_save_restored_message_stays_readable_its_full_time_under_the_login_toast()
    {
        ReachTitle();
        Frames(3);
        // The file is spoiled between the stop and the next boot. Quitting saves, so text written
        // any earlier would be overwritten.
        Reboot(() => File.WriteAllText(SaveFileStore.DefaultPath, "not a save")); // the backup is kept
        ReachTitle();
        var tips = UIManager.Instance.GetUI<TipsUI>();
        var message = LanguageManager.GetLanguage(DataManager.存档已从备份恢复);
        // Finds a toast by its exact text among the active ones and returns the parent of the
        // text, which is what moves and scales. The result is null when no such toast is up.
        Transform Toast(string text) => tips.ToastRoot.GetComponentsInChildren<Text>()
            .FirstOrDefault(t => t.text == text && t.transform.parent.gameObject.activeSelf)?.transform.parent;
        Until(() => Toast(message) != null, "save message shown");
        var save = Toast(message);

        Frames(12);
        AgeCheck.Callback(MainManager.防沉迷登录成功, "ok");
        var login = Toast(LanguageManager.GetLanguage(MainManager.登录成功));
        Assert.NotNull(login);

        // Rise (1 s) plus its stay: the message is whole and clear of the login toast all along.
        int shown = (int)((1f + TipsUI.存档提示停留秒数) * 60) - 20;
        // The margin of 20 frames covers the 12 already stepped. If the stay were 5 s, shown would
        // be (1 + 5) * 60 - 20 = 340, ending near frame 352 of 360.
        for (int i = 0; i < shown; i++)
        {
            Frames();
            Assert.True(save.localScale.X > 0.99f, "save message still shown at frame " + i);
            if (login.gameObject.activeSelf && login.localScale.X > 0f)
                Assert.True(MathF.Abs(save.localPosition.Y - login.localPosition.Y) >= 80f, "toasts overlap at frame " + i);
        }
    }
}

/// <summary>The platform's play-time limit reached while the game is paused.</summary>
public sealed class PlayTimeLimitTests : RunFixture
{
    [Fact]
    public void The_play_time_limit_quits_a_paused_run_two_real_seconds_after_its_tip()
    {
        StartRun();
        Press(KeyCode.Escape);
        Assert.True(IsOpen<PauseUI>(), "paused");
        Assert.Equal(0f, Time.timeScale);
        double now = 1000;
        // The time scale is 0 while paused, so the test moves the real clock by hand. The clock is
        // static, hence the restore in the finally block, which runs even when an assert fails.
        var clock = Time.RealClock;
        Time.RealClock = () => now;
        try
        {
            AgeCheck.Callback(MainManager.时长限制, "limit");
            // Thirty frames pass with the real clock standing still, so counting frames must not
            // bring the quit about.
            Frames(30);
            Assert.False(World.QuitRequested);
            now += 2.1;
            Frames(2);
            Assert.True(World.QuitRequested, "the game quit while paused");
        }
        finally { Time.RealClock = clock; }
    }
}
