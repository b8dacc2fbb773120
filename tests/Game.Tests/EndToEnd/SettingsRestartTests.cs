/*
 * Drives the settings screen from the title, checks that each choice reaches the live state at
 * once (listener volume, target frame rate, render quality, display), then restarts and checks the
 * same values again. Setting and Display are looked up on every use, so an assert after
 * RebootToTitle sees what is current then, while a screen reference has to be fetched again with
 * OpenSettings. Each restart is preceded by CloseSettings, and some tests go through several
 * restarts, with later steps relying on choices made before earlier ones.
 */
using Engine;
using Xunit;

namespace Game.Tests.EndToEnd;

/// <summary>Settings chosen on the settings screen are in force at once and again after a restart.</summary>
public sealed class SettingsRestartTests : RunFixture
{
    static GameSetting Setting => DataManager.Instance._gameData.游戏设置;
    static HeadlessDisplay Display => (HeadlessDisplay)MenuHooks.Display;

    SettingUI OpenSettings() => OpenFromTitle<SettingUI>("设置");

    /// <summary>
    /// Closes with Escape as a player would, and fails here if the screen stays open, before a
    /// restart could hide it.
    /// </summary>
    void CloseSettings()
    {
        Press(KeyCode.Escape);
        Assert.False(IsOpen<SettingUI>());
    }

    [Fact]
    public void The_first_launch_runs_and_shows_sixty_frames_with_sound_at_full()
    {
        var ui = OpenSettings();
        Assert.Equal(1, Setting.帧率等级);
        Assert.Equal("60 FPS", ui.帧率选择.captionText.text);
        Assert.Equal(60, Application.targetFrameRate);
        Assert.Equal(1f, DataManager.ListenerVolume);
    }

    [Fact]
    public void Volumes_and_the_sound_switch_are_what_plays_after_a_restart()
    {
        var ui = OpenSettings();
        ui.主音量.value = 0.35f;
        Assert.Equal(0.35f, DataManager.ListenerVolume);
        // Muting zeroes only what is heard; the 0.35 stays in the settings, which is why switching
        // the sound on again below needs no new volume.
        ClickButton(ui, "切换声音");
        Assert.Equal(0f, DataManager.ListenerVolume);
        CloseSettings();

        RebootToTitle();
        Assert.Equal(0.35f, Setting.主音量);
        Assert.False(DataManager.Instance._gameData.bOpenAudio);
        Assert.Equal(0f, DataManager.ListenerVolume); // still muted, the volume kept

        ui = OpenSettings();
        Assert.Equal(0.35f, ui.主音量.value);
        ClickButton(ui, "切换声音");
        Assert.Equal(0.35f, DataManager.ListenerVolume);
        CloseSettings();

        RebootToTitle();
        Assert.Equal(0.35f, DataManager.ListenerVolume);
    }

    [Fact]
    public void Frame_rate_vsync_full_screen_resolution_and_quality_apply_at_once_and_after_a_restart()
    {
        var ui = OpenSettings();
        ui.帧率选择.value = 2;
        Assert.Equal(120, Application.targetFrameRate);
        ui.画质选择.value = 0;
        Assert.Equal(0, RenderQuality.Level);
        Assert.False(RenderQuality.DrawsShadows);
        Assert.Contains("阴影", ui.画质说明.text);
        // Only full screen is picked here, so the 1920 by 1080 size comes from the resolution
        // already selected.
        ui.全屏选择.value = 1;
        Assert.Equal((1920, 1080, true), Display.LastResolution);
        CloseSettings();

        RebootToTitle();
        Assert.Equal(120, Application.targetFrameRate);
        Assert.Equal(0, RenderQuality.Level);
        Assert.Equal((1920, 1080, true), Display.LastResolution);

        ui = OpenSettings();
        Assert.Equal("120 FPS", ui.帧率选择.captionText.text);
        ui.垂直同步选择.value = 1;
        Assert.Equal(1, Display.VSyncCount);
        Assert.Equal(60, Application.targetFrameRate); // the display paces the frames
        Assert.False(ui.帧率选择.interactable);
        CloseSettings();

        RebootToTitle();
        Assert.Equal(1, Display.VSyncCount);
        Assert.Equal(60, Application.targetFrameRate);
        ui = OpenSettings();
        // No frame rate is picked again: the 120 chosen before the first restart has to outlive
        // the vsync period, when 60 was in force and the list was locked.
        ui.垂直同步选择.value = 0;
        Assert.Equal(120, Application.targetFrameRate);
        Assert.True(ui.帧率选择.interactable);
    }

    [Fact]
    public void A_new_save_keeps_the_window_size_it_starts_at_until_a_resolution_is_picked()
    {
        var ui = OpenSettings();
        Assert.Null(Display.LastResolution); // nothing was resized at start-up
        // The list shows a size even though none has been applied to the display.
        Assert.Equal("1920×1080", ui.分辨率选择.captionText.text);
    }

    [Theory]
    [InlineData(float.NaN, 1f)]
    [InlineData(7f, 1f)]
    [InlineData(-3f, 0f)]
    public void A_stored_or_set_volume_out_of_range_is_clamped_and_nan_is_the_default(float stored, float expected)
    {
        var ui = OpenSettings();
        // Goes through the slider, so the setting and the slider itself must both end at the
        // corrected value: 7 becomes 1, -3 becomes 0, NaN becomes 1.
        ui.音效音量.value = stored;
        Assert.Equal(expected, Setting.音效音量);
        Assert.Equal(expected, ui.音效音量.value);
        // Written straight into the save data, past the slider, so the bad value has to be
        // corrected by the time the restarted game uses it. A NaN text scale falls back to 0, not
        // 1.
        Setting.主音量 = stored;
        Setting.文字缩放 = float.NaN;
        CloseSettings();

        RebootToTitle();
        Assert.Equal(expected, Setting.主音量);
        Assert.Equal(0f, Setting.文字缩放);
        Assert.Equal(expected, DataManager.ListenerVolume);
        Assert.Equal(expected, OpenSettings().主音量.value);
    }
}
