/*
 * Checks that SettingUI carries values both ways between the stored settings and the running game:
 * volumes, display, frame rate, text scale and key bindings. A test usually stores its starting
 * values, calls Create so that the first run applies them, then changes a control and reads the
 * settings, the display or the static DataManager state. Key binding tests put a row into
 * listening mode and feed it keys through Press. Closing and reopening the screen is part of
 * several tests, because sliders, saving and labels depend on it.
 */
using Engine;
using Xunit;

namespace Game.Tests.Menus;

public sealed class SettingsTests : MenuFixture
{
    GameSetting S => Save.游戏设置;

    /// <summary>Created, run once (the first run attaches the listeners), and left open.</summary>
    SettingUI Create()
    {
        // Stored values a test relies on must be set before this call, and the step is needed
        // before any control is changed, since listeners are attached only in the first run.
        var ui = Screens.GetUI<SettingUI>();
        Step();
        return ui;
    }

    [Fact]
    public void The_first_run_applies_the_stored_volumes_and_frame_rate()
    {
        S.主音量 = 0.4f;
        S.音效音量 = 0.3f;
        S.帧率等级 = 2;
        Application.targetFrameRate = 120;
        // -1 lies outside the volume range, so 0.3 afterwards can only have come from the event.
        float effects = -1;
        DataManager.音效音量已修改 += v => effects = v;
        var ui = Create();
        Assert.Equal(0.4f, ui.主音量.value);
        Assert.Equal(0.3f, effects);
        Assert.Equal(120, Application.targetFrameRate); // the stored level is what runs
    }

    [Fact]
    public void Resolutions_that_differ_only_in_refresh_rate_give_one_option()
    {
        // The three modes collapse to two options, and the stored level indexes the options, not
        // the modes. Level 1 therefore means 1280×720; counted over the raw modes it would be the
        // second 1920×1080 entry.
        Display.Modes = new() { new(1920, 1080, 60), new(1920, 1080, 144), new(1280, 720, 60) };
        S.分辨率等级 = 1;
        var ui = Create();
        Assert.Equal(new[] { "1920×1080", "1280×720" }, ui.分辨率选择.options.Select(o => o.text));
        Assert.Equal((1280, 720, false), Display.LastResolution);
        ui.分辨率选择.value = 0;
        Assert.Equal(0, S.分辨率等级);
        Assert.Equal((1920, 1080, false), Display.LastResolution);
    }

    [Fact]
    public void No_reported_resolution_leaves_the_stored_level_alone()
    {
        Display.Modes = new();
        S.分辨率等级 = 3;
        var ui = Create();
        // Called directly because an empty list offers nothing to pick; index 0 is then out of
        // range and must neither overwrite the stored 3 nor reach the display.
        ui.分辨率改变(0);
        Assert.Equal(3, S.分辨率等级);
        Assert.Null(Display.LastResolution);
    }

    [Theory]
    [InlineData(0, 2, 120)]
    [InlineData(0, 0, 30)]
    [InlineData(1, 2, 60)]
    public void Picking_a_frame_rate_applies_it_only_without_vertical_sync(int vsync, int level, int expected)
    {
        S.垂直同步数 = vsync;
        var ui = Create();
        ui.帧率选择.value = level == 1 ? 0 : 1; // start from another value so the pick is a change
        // Set after the first pick, which may itself change the rate. In the row with vertical
        // sync, 60 must survive while the level is still stored.
        Application.targetFrameRate = 60;
        ui.帧率选择.value = level;
        Assert.Equal(level, S.帧率等级);
        Assert.Equal(expected, Application.targetFrameRate);
    }

    [Fact]
    public void Sliders_act_only_while_open_and_text_scale_raises_its_event()
    {
        var ui = Create();
        int raised = 0;
        DataManager.刷新字体大小 += () => raised++;
        ui.文字缩放.value = 0.25f;
        ui.主音量.value = 0.7f;
        // The count of 1 also shows that the volume slider does not raise the text size event.
        Assert.Equal((0.25f, 1, 0.7f), (S.文字缩放, raised, S.主音量));
        Assert.Equal(0.7f, DataManager.ListenerVolume);

        ui.Close();
        // The sliders still move here, but a closed screen must not pass their values on to the
        // settings.
        ui.文字缩放.value = 0.5f;
        ui.弹幕透明度.value = 0.2f;
        Assert.Equal(0.25f, S.文字缩放);
        Assert.NotEqual(0.2f, S.弹幕透明度);
        // Dropdowns and toggles act at any time.
        ui.全屏选择.value = 1;
        ui.ChangeToggleValue(ui.自动攻击);
        Assert.True(S.是否全屏);
        Assert.True(Display.FullScreen);
        Assert.Equal(ui.自动攻击.isOn, S.是否自动攻击);
    }

    [Fact]
    public void A_change_reaches_the_file_with_the_close()
    {
        var ui = Create();
        ui.垂直同步选择.value = 1;
        ui.Close();
        // Reads the saved file back instead of the settings in memory, so it proves that the
        // change was written.
        Assert.Equal(SaveFileStore.ReadStatus.Ok, Data.Store.TryRead(Data.Store.FilePath, out var saved, out _));
        Assert.Equal(1, saved.游戏设置.垂直同步数);
        Assert.Equal(1, Display.VSyncCount);
    }

    /// <summary>
    /// Single throws unless exactly one row exists for the type.
    /// </summary>
    自定义按键 Row(SettingUI ui, 按键类型 type) => ui._自定义按键s.Single(r => r._按键类型 == type);

    [Fact]
    public void A_key_already_bound_elsewhere_is_accepted_for_a_second_type()
    {
        var ui = Create();
        var dash = Row(ui, 按键类型.穿梭);
        // Puts the row into listening mode and replaces its label with the prompt. The key is
        // picked up in the next frame, which Press provides; the row then shows the new key and
        // stops listening.
        dash.SetKeyCode();
        Assert.Equal("按下任意按键", dash.显示.text);
        Press(KeyCode.R);
        Assert.Equal(KeyCode.R, S.按键设置[按键类型.穿梭]);
        Assert.Equal(KeyCode.R, S.按键设置[按键类型.换弹]);
        Assert.Equal("R", dash.显示.text);
        Assert.False(dash.开始检测按键);
    }

    [Fact]
    public void Escape_binds_nothing_ends_listening_and_closes_the_screen()
    {
        var ui = Create();
        var reload = Row(ui, 按键类型.换弹);
        reload.SetKeyCode();
        // One press does both jobs: it cancels listening without touching the binding and closes
        // the screen. After reopening, the label must show the key again and not the prompt.
        Press(KeyCode.Escape);
        Assert.False(reload.开始检测按键);
        Assert.Equal(KeyCode.R, S.按键设置[按键类型.换弹]);
        Assert.False(ui.IsOpen);
        ui.Open();
        Assert.Equal("R", reload.显示.text);
        // The number row reads as its digit, as on the controls hint.
        Assert.Equal("1", Row(ui, 按键类型.开始下一波).显示.text);
    }

    [Fact]
    public void Of_several_keys_in_one_frame_the_highest_code_is_bound()
    {
        var ui = Create();
        var row = Row(ui, 按键类型.刷新);
        row.SetKeyCode();
        // Mouse buttons are accepted as bindings just like keyboard keys.
        Press(KeyCode.Q, KeyCode.Alpha3, KeyCode.Mouse1);
        Assert.Equal(KeyCode.Mouse1, S.按键设置[按键类型.刷新]);
    }

    [Fact]
    public void Missing_bindings_are_completed_with_the_defaults()
    {
        // Only one of six bindings is present. The custom LeftShift has to survive while the other
        // five are filled in.
        S.按键设置 = new() { [按键类型.穿梭] = KeyCode.LeftShift };
        var ui = Create();
        Assert.Equal("LeftShift", Row(ui, 按键类型.穿梭).显示.text);
        Assert.Equal("2", Row(ui, 按键类型.打桩测试).显示.text);
        Assert.Equal(6, S.按键设置.Count);

        // A missing dictionary is harsher than an incomplete one: closing has to cope with null,
        // and opening rebuilds everything, so 穿梭 returns to Space rather than LeftShift.
        S.按键设置 = null;
        ui.Close();
        ui.Open();
        Assert.Equal("Space", Row(ui, 按键类型.穿梭).显示.text);
    }

    [Fact]
    public void The_sound_switch_mutes_and_restores_the_master_volume()
    {
        S.主音量 = 0.5f;
        var ui = Create();
        var audio = ui.GetComponentInChildren<AudioButton>();
        Assert.Equal(0.5f, DataManager.ListenerVolume); // the switch keeps the stored volume
        audio.ChangeAudio();
        Assert.False(Save.bOpenAudio);
        Assert.Equal(0f, DataManager.ListenerVolume);
        // The new volume is stored while the listener stays at 0, which is why switching sound
        // back on gives 0.8 and not the earlier 0.5.
        Data.修改主音量(0.8f); // a volume change while muted stays muted
        Assert.Equal(0f, DataManager.ListenerVolume);
        audio.ChangeAudio();
        Assert.Equal(0.8f, DataManager.ListenerVolume);
        Assert.Equal(0.8f, S.主音量);
    }
}
