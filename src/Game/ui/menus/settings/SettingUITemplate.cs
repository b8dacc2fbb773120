/*
 * Builds the controls of the settings screen and stores them in the SettingUI fields. Three areas
 * are filled row by row, with RowY turning a row number into a height. Sliders, dropdowns and
 * toggles get no change listeners here: SettingUI fills in their options and stored values and
 * attaches the listeners in Init and Start. The sound switch and the key rows are wired here
 * instead, as each has a component that handles its own click.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Game;

/// <summary>Builds the settings screen: sound, display, game options and key bindings in three columns.</summary>
public static class SettingUITemplate
{
    static readonly Vector2 PanelSize = new(1680, 960);
    /// <summary>
    /// Three areas of 526 set 563 apart leave gaps of 37 and span 1652 of the panel's 1680.
    /// </summary>
    static readonly Vector2 AreaSize = new(526, 770);
    const float RowHeight = 84;

    public static GameObject Build()
    {
        var ui = MenuLook.Screen<SettingUI>("设置", PanelSize, out var panel);
        ui.显示面板 = panel;
        ui.标签根 = panel;
        MenuLook.CloseButton(panel, ui.Close);

        var sound = MenuLook.Area(panel, "声音", "声音与文字", AreaSize, new Vector2(-563, -55));
        ui.主音量 = SliderRow(sound, 0, "主音量", 设置范围.主音量);
        ui.音效音量 = SliderRow(sound, 1, "音效音量", 设置范围.音效音量);
        ui.弹幕透明度 = SliderRow(sound, 2, "弹幕透明度", 设置范围.弹幕透明度);
        ui.文字缩放 = SliderRow(sound, 3, "文字缩放", 设置范围.文字缩放);
        AudioRow(sound, 4);

        var display = MenuLook.Area(panel, "画面", "画面", AreaSize, new Vector2(0, -55));
        ui.画质选择 = DropdownRow(display, 0, "画质");
        ui.分辨率选择 = DropdownRow(display, 1, "分辨率");
        ui.帧率选择 = DropdownRow(display, 2, "帧率");
        ui.垂直同步选择 = DropdownRow(display, 3, "垂直同步");
        ui.全屏选择 = DropdownRow(display, 4, "全屏");
        ui.相机效果 = ToggleRow(display, 5, "相机效果", ui);
        ui.伤害飘字 = ToggleRow(display, 6, "伤害飘字", ui);
        // Takes the place of row 7, raised by 10: its centre is at -303 and its top at -268, just
        // under the toggle of row 6, which ends at -258. SettingUI.画质改变 writes the text.
        ui.画质说明 = MenuLook.Label(display, "", 24, ScreenStyle.TextDim, new Vector2(AreaSize.X - 40, 70), new Vector2(0, RowY(7) + 10));
        ui.画质说明.wrap = true;

        var game = MenuLook.Area(panel, "游戏", "操作", AreaSize, new Vector2(563, -55));
        ui.自动攻击 = ToggleRow(game, 0, "自动攻击", ui);
        ui.锁定摇杆 = ToggleRow(game, 1, "锁定摇杆", ui);
        // Key rows follow the two toggles, one for each enum value in enum order, so a new 按键类型
        // adds a row by itself.
        int row = 2;
        foreach (按键类型 type in Enum.GetValues<按键类型>()) ui._自定义按键s.Add(KeyRow(game, row++, type));
        return ui.gameObject;
    }

    /// <summary>
    /// Rows count down from the area's centre: row 0 is at 385 - 110 = 275 and row 7 at -313. Row 8
    /// would be at -397, past the area's lower edge at -385.
    /// </summary>
    static float RowY(int row) => AreaSize.Y / 2 - 110 - row * RowHeight;

    /// <summary>
    /// The label spans -233 to -33 across, which ends just short of the 260 wide controls that
    /// start at 105 - 130 = -25.
    /// </summary>
    static void RowLabel(RectTransform area, int row, string key) =>
        MenuLook.Label(area, key, 30, ScreenStyle.TextMain, new Vector2(200, 50), new Vector2(-AreaSize.X / 2 + 130, RowY(row)));

    static Slider SliderRow(RectTransform area, int row, string key, 设置范围 range)
    {
        RowLabel(area, row, key);
        var s = Ui.Slider(area, range.Min, range.Max, range.Default, new Vector2(260, 16), new Vector2(105, RowY(row)));
        s.defaultValue = range.Default;
        Style(s);
        return s;
    }

    /// <summary>
    /// Needs a slider that has both a fill and a handle rect; only their Image may be missing.
    /// </summary>
    static void Style(Slider s)
    {
        var track = s.GetComponent<Image>();
        track.color = ScreenStyle.Slot;
        if (s.fillRect.GetComponent<Image>() is { } fill) fill.color = ScreenStyle.Accent;
        if (s.handleRect.GetComponent<Image>() is { } handle) { handle.sprite = SpriteFactory.Circle(64); handle.rectTransform.sizeDelta = new Vector2(34, 34); }
    }

    static void AudioRow(RectTransform area, int row)
    {
        RowLabel(area, row, "声音开关");
        var s = Ui.Slider(area, 0, 1, 1, new Vector2(90, 16), new Vector2(20, RowY(row)));
        s.wholeNumbers = true;
        // The slider only displays the state. If it could be dragged, it would no longer match
        // bOpenAudio, which only the button beside it changes.
        s.interactable = false;
        Style(s);
        var audio = s.AddComponent<AudioButton>();
        audio.Slider = s;
        var b = MenuLook.Button(area, "切换声音", "切换", new Vector2(130, 56), new Vector2(170, RowY(row)));
        b.SetOnClick(audio.ChangeAudio);
    }

    static Dropdown DropdownRow(RectTransform area, int row, string key)
    {
        RowLabel(area, row, key);
        // Created without options; SettingUI adds them, since some depend on the language or on
        // the display's resolutions.
        var d = Ui.Dropdown(area, null, new Vector2(260, 58), new Vector2(105, RowY(row)));
        var img = d.GetComponent<Image>();
        img.sprite = ScreenStyle.Rounded(12);
        img.type = ImageType.Sliced;
        img.color = ScreenStyle.Slot;
        LocalisedLabel.LocaliseAll(d.transform);
        d.captionText.SetFontSize(28);
        return d;
    }

    static Toggle ToggleRow(RectTransform area, int row, string key, SettingUI ui)
    {
        RowLabel(area, row, key);
        var t = Ui.Toggle(area, "", false, new Vector2(260, 58), new Vector2(105, RowY(row)));
        // The pattern tests skip the styling when a graphic is null or not an Image.
        if (t.targetGraphic is Image box) { box.sprite = ScreenStyle.Rounded(10); box.type = ImageType.Sliced; box.color = ScreenStyle.Slot; }
        if (t.graphic is Image check) { check.sprite = ScreenStyle.Rounded(8); check.type = ImageType.Sliced; check.color = 天赋技能按钮.选中颜色; }
        return t;
    }

    static 自定义按键 KeyRow(RectTransform area, int row, 按键类型 type)
    {
        // The enum value's name serves as the label's text key, so renaming a 按键类型 value changes
        // the text that is looked up.
        RowLabel(area, row, type.ToString());
        var img = ScreenStyle.RoundedPanel(area, "按键 " + type, ScreenStyle.Slot, new Vector2(260, 58), new Vector2(105, RowY(row)), 12);
        var label = LocalisedLabel.Create(img.transform, "", 28, ScreenStyle.Gold, TextAnchor.MiddleCenter);
        label.rectTransform.Stretch();
        // The label stretches over the whole row, so it must let the pointer through to the button
        // on the panel beneath.
        label.raycastTarget = false;
        var rowKey = img.AddComponent<自定义按键>();
        // Type and label must be set before SettingUI.Init runs, as that calls Init on every key
        // row.
        rowKey._按键类型 = type;
        rowKey.显示 = label;
        var b = img.AddComponent<CustomButton>();
        b.按钮缩放倍数 = 1.04f;
        b.audioClip = SoundClips.Get(SoundClips.Click);
        b.SetOnClick(rowKey.SetKeyCode);
        return rowKey;
    }
}
