/*
 * Tests the floating damage and text popups on a screen fixture: when they appear, how they look
 * and move, and how they go back to their pool. A test switches popups on in the settings, spawns
 * one, steps the world by fixed frames and inspects the label behind the single entry of textList.
 * Timing follows game time, so the number of frames times their length decides which phase is
 * seen.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Xunit;

namespace Game.Tests.Framework.Screens;

public sealed class DamagePopupsTests : ScreenFixture
{
    DamagePopups Popups => Screens.GetUI<DamagePopups>();

    /// <summary>
    /// Single throws unless exactly one popup is live, so this also checks the count. Inactive
    /// children are included in the search.
    /// </summary>
    Text OnlyLabel() => Popups.textList.Single().textRoot.gameObject.GetComponentInChildren<Text>(true);

    [Fact]
    public void Zero_damage_and_popups_switched_off_show_nothing()
    {
        Popups.SpawnDamageText(0, Vector3.Zero, false);
        Assert.Empty(Popups.textList);
        Data._gameData.游戏设置.是否显示伤害飘字 = false;
        Popups.SpawnDamageText(5, Vector3.Zero, true);
        Popups.SpawnText("Level Up!", Vector3.Zero);
        Assert.Empty(Popups.textList);
    }

    [Fact]
    public void A_critical_hit_shows_red_grows_to_one_and_a_half_then_shrinks()
    {
        Data._gameData.游戏设置.是否显示伤害飘字 = true;
        Popups.SpawnDamageText(123, Vector3.Zero, true);
        var label = OnlyLabel();
        Assert.Equal("123", label.text);
        Assert.Equal(Color.red, label.color);
        Assert.True(label.transform.GetChild(0).gameObject.activeSelf);
        // After 0.03 s the label is already above 1.2, and after 0.43 s in total it has shrunk
        // below 0.7, still before it returns at half a second.
        World.StepFrames(3, 0.01f);
        Assert.True(label.transform.localScale.X > 1.2f);
        World.StepFrames(40, 0.01f);
        Assert.True(label.transform.localScale.X < 0.7f);
    }

    [Fact]
    public void Large_damage_numbers_are_grouped_by_thousands()
    {
        Data._gameData.游戏设置.是否显示伤害飘字 = true;
        Popups.SpawnDamageText(2315880, Vector3.Zero, false);
        Assert.Equal("2,315,880", OnlyLabel().text);
    }

    [Fact]
    public void A_wide_popup_text_keeps_its_full_size_on_one_line_inside_its_box()
    {
        Data._gameData.游戏设置.是否显示伤害飘字 = true;
        Popups.SpawnText("Level Up! 2,315,880", Vector3.Zero);
        var label = OnlyLabel();
        World.StepFrames(2, 0.01f);
        var layout = label.FittedLayout();
        Assert.Single(layout.Lines);
        // Equal sizes show that the text was not shrunk to fit; the box has to grow instead.
        Assert.Equal(label.fontSize, label.FittedFontSize);
        Assert.False(label.IsCut);
        Assert.True(layout.Width <= label.rectTransform.rect.width + TextFitting.Slack, "the box widens to the text");
    }

    [Fact]
    public void A_caller_colour_replaces_the_default()
    {
        Data._gameData.游戏设置.是否显示伤害飘字 = true;
        Popups.SpawnText("+5", Vector3.Zero, new Color32(105, 184, 212, 255));
        var label = OnlyLabel();
        Assert.Equal(new Color(105 / 255f, 184 / 255f, 212 / 255f, 1f), label.color);
        // An ordinary popup has scale 0.8 and keeps the first child hidden, which a critical hit
        // shows.
        Assert.Equal(0.8f, label.transform.localScale.X, 3);
        Assert.False(label.transform.GetChild(0).gameObject.activeSelf);
    }

    [Fact]
    public void A_popup_returns_after_half_a_second_of_game_time_with_its_tweens_killed()
    {
        Data._gameData.游戏设置.是否显示伤害飘字 = true;
        Popups.SpawnDamageText(9, Vector3.Zero, true);
        var label = OnlyLabel();
        Time.timeScale = 0f;
        Step(20);
        Assert.Single(Popups.textList); // frozen while paused
        Time.timeScale = 1f;
        // 55 frames of 0.01 s make 0.55 s, just past the popup's half second.
        World.StepFrames(55, 0.01f);
        Assert.Empty(Popups.textList);
        Assert.False(label.gameObject.activeInHierarchy);
        // The critical pop lasts 0.545 s, longer than the popup: it must not run on in the pool.
        Assert.False(Tweens.IsTweening(label.transform));
        Assert.Equal(-20f, label.transform.localPosition.Y, 3);

        Popups.SpawnText("next", Vector3.Zero);
        var reused = OnlyLabel();
        // The pool hands back the same label, so the 0.8 below proves that the critical hit's
        // scale did not stick.
        Assert.Same(label, reused);
        Assert.Equal(0.8f, reused.transform.localScale.X, 3);
    }

    [Fact]
    public void Two_popups_for_one_point_land_within_one_unit_of_it()
    {
        Data._gameData.游戏设置.是否显示伤害飘字 = true;
        // The seed makes the random offsets repeatable, so the check that the two differ cannot
        // fail by chance.
        Rng.Seed(11);
        var p = new Vector3(3, 4, 0);
        Popups.SpawnDamageText(1, p, false);
        Popups.SpawnDamageText(2, p, false);
        var a = Popups.textList[0].WorldPos; var b = Popups.textList[1].WorldPos;
        Assert.NotEqual(a, b);
        // The extra 0.0001 allows for float rounding at a distance of one unit.
        Assert.InRange(Vector3.Distance(a, p), 0f, 1.0001f);
        Assert.InRange(Vector3.Distance(b, p), 0f, 1.0001f);
    }
}
