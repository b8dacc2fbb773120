/*
 * Checks the TipsUI overlay: toasts, the description box with its confirm button, the reward list
 * and the beginner's guide. The Tips property goes through the registry, so the first use creates
 * the overlay and later uses return the same one. Parts animate or wait, so most tests act, step
 * some frames and then look; a default step is 0.05 s. Several tests stop the time scale, because
 * the overlay must keep working during a pause.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Xunit;

namespace Game.Tests.Framework.Screens;

public sealed class TipsUITests : ScreenFixture
{
    TipsUI Tips => Screens.GetUI<TipsUI>();

    /// <summary>
    /// A toast must be active and also have a scale above zero, because an object can be hidden by
    /// scale alone.
    /// </summary>
    int ActiveToasts() => Tips.ToastRoot.Children.Count(t => t.gameObject.activeSelf && t.localScale.X > 0);

    static PointerEventData LeftClick => new() { button = PointerButton.Left };

    /// <summary>
    /// The key is held for one frame and released for the next, so a second call counts as a new
    /// press.
    /// </summary>
    void PressEnter()
    {
        World.Input.SetKey(KeyCode.Return, true);
        Step();
        World.Input.SetKey(KeyCode.Return, false);
        Step();
    }

    /// <summary>
    /// Only the directly preceding text is compared: A, B, A gives three toasts, while in A, B, B,
    /// C the second B is dropped and three remain.
    /// </summary>
    [Theory]
    [InlineData(new[] { "A", "A" }, 1)]
    [InlineData(new[] { "A", "B", "A" }, 3)]
    [InlineData(new[] { "A", "B", "B", "C" }, 3)]
    public void The_same_text_twice_in_a_row_gives_one_toast(string[] texts, int toasts)
    {
        foreach (var t in texts) Tips.ShowTips(t);
        Assert.Equal(toasts, ActiveToasts());
    }

    [Fact]
    public void A_toast_shown_during_a_pause_rises_and_vanishes()
    {
        Time.timeScale = 0f;
        Tips.ShowTips("paused");
        var toast = Tips.ToastRoot.GetChild(0);
        float startY = toast.localPosition.Y;
        Step(10); // 0.5 s unscaled
        Assert.True(toast.localPosition.Y > startY + 10f);
        // Now 1.25 s in all. The toast has gone back to tipsList and to its starting height, ready
        // for reuse.
        Step(15);
        Assert.Equal("", Tips.lastTips);
        Assert.Contains(toast.gameObject, Tips.tipsList);
        Assert.Equal(startY, toast.localPosition.Y, 3);
        // The same text may come again once the first has gone.
        Tips.ShowTips("paused");
        Assert.Equal(1, ActiveToasts());
    }

    [Fact]
    public void A_description_with_the_default_colour_shows_on_opaque_black_and_can_be_hidden_without_a_button()
    {
        // The default colour counts as none given and becomes opaque black. The false flag keeps
        // the confirm button hidden, so the null callback is never needed.
        Tips.显示描述信息("hello", default, false, "", null);
        Assert.True(Tips.描述信息显示中);
        Assert.Equal(Color.black, Tips.InformationBg.color);
        Assert.False(Tips.确认Button.gameObject.activeSelf);
        Assert.Equal("hello", Tips.InformationText.text);

        Tips.隐藏描述信息();
        Assert.False(Tips.描述信息显示中);
    }

    [Fact]
    public void The_description_font_follows_the_text_scale()
    {
        // The size factor is the text scale plus 1.5, so 0.5 gives 2.
        Data._gameData.游戏设置.文字缩放 = 0.5f;
        Tips.显示描述信息("x", Color.white);
        Assert.Equal(Tips.描述性字体初始大小 * 2f, Tips.InformationText.fontSize, 3);
        Assert.Equal(Color.white, Tips.InformationBg.color);
    }

    [Fact]
    public void A_long_description_shrinks_its_type_so_the_confirm_button_stays_on_screen()
    {
        // Thirty lines are too tall for the screen at the normal size, which forces the shrinking.
        var longText = string.Join("\n", Enumerable.Range(1, 30).Select(i => "第" + i + "行属性：" + i * 10));
        Tips.显示描述信息(longText, default, true, "选择", () => { });
        Step(2);
        var corners = new System.Numerics.Vector2[4];
        Tips.InformationRoot.GetWorldCorners(corners);
        float screenHeight = World.Input.ScreenSize.Y;
        // Corner 0 is at the bottom and corner 1 at the top, so together they bound the box
        // vertically.
        Assert.True(corners[0].Y >= 0f && corners[1].Y <= screenHeight, $"box spans {corners[0].Y}..{corners[1].Y}");
        Assert.True(Tips.InformationText.fontSize < Tips.描述性字体初始大小 * 1.5f);
        // A short text keeps the size the text scale gives it.
        Tips.显示描述信息("短", default, true, "选择", () => { });
        // The size is worked out afresh for each text, so the earlier shrinking must not carry
        // over.
        Assert.Equal(Tips.描述性字体初始大小 * 1.5f, Tips.InformationText.fontSize, 3);
    }

    [Fact]
    public void A_confirm_runs_its_callback_once_even_for_two_quick_clicks()
    {
        int confirmed = 0;
        Tips.显示描述信息("sure?", default, true, "OK", () => confirmed++);
        Assert.True(Tips.确认Button.gameObject.activeSelf);
        Assert.Equal("OK", Tips.确认Button.GetComponentInChildren<Text>().text);

        // Both clicks land before the button's delay of a tenth of a second runs out; the 0.2 s
        // stepped afterwards covers it.
        Tips.确认Button.Click(LeftClick);
        Tips.确认Button.Click(LeftClick);
        Step(4);
        Assert.Equal(1, confirmed);
        Assert.False(Tips.描述信息显示中);
    }

    /// <summary>
    /// A click takes effect only after its delay, and here the first showing has ended by then. It
    /// must run neither callback, and it must leave the second box open for the player to answer.
    /// </summary>
    [Fact]
    public void A_late_click_of_an_earlier_showing_does_not_confirm_the_next_one()
    {
        int first = 0, second = 0;
        Tips.显示描述信息("one", default, true, "OK", () => first++);
        Tips.确认Button.Click(LeftClick);
        Tips.隐藏描述信息(); // hidden before the click's delay ran out
        Tips.显示描述信息("two", default, true, "OK", () => second++);
        Step(4);
        Assert.Equal(0, first);
        Assert.Equal(0, second);
        Assert.True(Tips.描述信息显示中);
    }

    /// <summary>
    /// Amounts run from 1 to n and only the first reward carries the flag, which the Bonus mark on
    /// its line reflects.
    /// </summary>
    static List<RewardStruct> Rewards(int n) =>
        Enumerable.Range(1, n).Select(i => new RewardStruct(SpriteFactory.Circle(64), i, i == 1)).ToList();

    [Fact]
    public void A_smaller_reward_after_a_larger_one_shows_only_its_own_lines()
    {
        Tips.ShowReward(Rewards(5));
        // Lets the opening run for 0.4 s before the list is closed.
        Step(8);
        Tips.CloseReward();
        Step(8);
        Assert.False(Tips.奖励显示中);

        Tips.ShowReward(Rewards(3));
        var active = Tips.ItemRoot.Children.Where(c => c.gameObject.activeSelf).ToList();
        // The earlier showing needed five lines, so leftovers from it would push this count above
        // three.
        Assert.Equal(3, active.Count);
        Assert.Equal("3", active[2].Find("Num").gameObject.GetComponent<Text>().text);
        Assert.True(active[0].Find("Bonus").gameObject.activeSelf);
        Assert.False(active[1].Find("Bonus").gameObject.activeSelf);
        Assert.Equal(new Vector2(100, 100), active[0].Find("Icon").gameObject.GetComponent<Image>().rectTransform.sizeDelta);
    }

    [Fact]
    public void The_reward_callback_runs_at_most_once_per_showing()
    {
        int calls = 0;
        Tips.ShowReward(Rewards(2), () => calls++);
        // Closed twice without a frame between, the case in which a callback could run twice.
        Tips.CloseReward();
        Tips.CloseReward();
        Step(8);
        Assert.Equal(1, calls);
    }

    void AddGuideSteps(int n)
    {
        for (int i = 0; i < n; i++) Tips.新手引导数据.新手引导.Add(new 引导结构 { 引导文本 = "step" + i, 引导图片 = new() { null, SpriteFactory.Star(32) } });
    }

    /// <summary>
    /// Saved progress is the next step to show. With progress 2, step 1 is refused; showing step 3
    /// stores 4; step 9 of five does not exist and changes nothing.
    /// </summary>
    [Fact]
    public void A_guide_step_below_the_saved_progress_is_not_shown_and_showing_a_step_moves_the_progress()
    {
        AddGuideSteps(5);
        Data._gameData.UserData.新手引导Id = 2;
        Tips.显示新手引导(1);
        Assert.False(Tips.新手引导显示中);

        Tips.显示新手引导(3);
        Assert.True(Tips.新手引导显示中);
        Assert.Equal("step3", Tips.RookieText.text);
        Assert.Equal(4, Data._gameData.UserData.新手引导Id);

        Tips.显示新手引导(9); // past the last step
        Assert.Equal(4, Data._gameData.UserData.新手引导Id);
    }

    [Fact]
    public void A_guide_step_pauses_five_frames_later_and_Enter_closes_it_once_restoring_time()
    {
        AddGuideSteps(1);
        int calls = 0;
        Tips.显示新手引导(0, () => calls++);
        // The pause is delayed by five frames: after four the game still runs, after six it has
        // stopped.
        Step(4);
        Assert.Equal(1f, Time.timeScale);
        Step(2);
        Assert.Equal(0f, Time.timeScale);
        Assert.True(Tips.图片根.gameObject.activeSelf);
        Assert.Same(Tips.默认透明图, Tips.图片根.GetChild(0).gameObject.GetComponent<Image>().sprite);

        PressEnter();
        // The guide is already closed, so this press must not run the callback again.
        PressEnter();
        Assert.Equal(1, calls);
        Assert.Equal(1f, Time.timeScale);
        Assert.False(Tips.新手引导显示中);
    }

    [Fact]
    public void A_guide_step_closed_within_five_frames_does_not_freeze_the_game()
    {
        AddGuideSteps(1);
        Tips.显示新手引导(0);
        Step(2);
        Tips.隐藏新手引导();
        // Runs well past the fifth frame, where a pause left pending would strike.
        Step(10);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void Closing_a_guide_step_behind_a_modal_screen_leaves_the_game_paused()
    {
        AddGuideSteps(1);
        Time.timeScale = 0f; // a modal screen paused the game
        Tips.显示新手引导(0);
        Step(6);
        Tips.隐藏新手引导();
        // Closing gives back the time scale found at the start, here 0, rather than forcing 1.
        Assert.Equal(0f, Time.timeScale);
    }

    /// <summary>
    /// These parts are hidden by a zero scale on their parent while the overlay itself stays open.
    /// </summary>
    [Fact]
    public void The_overlay_starts_with_every_part_hidden()
    {
        Assert.Equal(Vector3.Zero, Tips.RewardRoot.parent.localScale);
        Assert.Equal(Vector3.Zero, Tips.SkillNodeInformation.parent.localScale);
        Assert.False(Tips.描述信息显示中);
        Assert.False(Tips.新手引导显示中);
        Assert.True(Tips.IsOpen);
    }

    [Fact]
    public void A_save_problem_found_at_start_up_is_toasted_when_the_title_opens()
    {
        // The pending message is a key. It is translated when the title opens and then cleared, so
        // it shows once.
        DataManager.Pend(DataManager.存档已重建);
        GameHooks.RaiseTitleScreenOpened();
        Assert.Equal(LanguageManager.GetLanguage(DataManager.存档已重建), Tips.lastTips);
        Assert.Null(DataManager.PendingPlayerMessage);
    }
}
