using Engine;
using Engine.UI;

namespace Game;

/// <summary>
/// The settings screen: volumes, bullet opacity, text scale, display, toggles and key bindings.
/// Created once at start-up, which is when the stored volumes and resolution reach the platform.
/// </summary>
public sealed class SettingUI : UIBase
{
    public override bool Modal => true;

    public RectTransform 标签根;
    public Slider 弹幕透明度;
    public Slider 文字缩放;
    public Slider 主音量;
    public Slider 音效音量;
    public Dropdown 画质选择;
    public Dropdown 分辨率选择;
    public Dropdown 帧率选择;
    public Dropdown 垂直同步选择;
    public Dropdown 全屏选择;
    public Toggle 相机效果;
    public Toggle 伤害飘字;
    public Toggle 自动攻击;
    public Toggle 锁定摇杆;
    public readonly List<自定义按键> _自定义按键s = new();
    public readonly List<(int Width, int Height)> 分辨率列表 = new();
    public Transform 显示面板;
    /// <summary>What the chosen quality level draws and leaves out.</summary>
    public Text 画质说明;

    public static readonly string[] 帧率选项 = { "30 FPS", "60 FPS", "120 FPS" };

    static GameSetting Setting => DataManager.Instance._gameData.游戏设置;
    static IDisplaySettings Display => MenuHooks.Display;

    protected override void Init()
    {
        if (标签根 != null) FunctionLibrary.刷新布局(标签根, 1);
        GameManager.Instance.返回回调.Push(Close);

        var s = Setting;
        画质选择.ClearOptions();
        画质选择.AddOptions(Enum.GetNames<画质枚举>().Select(LanguageManager.GetLanguage));
        画质选择.value = s.画质等级;
        画质选择.captionText.text = LanguageManager.GetLanguage(((画质枚举)画质选择.value).ToString());

        设置开关(垂直同步选择, s.垂直同步数);
        设置开关(全屏选择, s.是否全屏 ? 1 : 0);

        伤害飘字.isOn = s.是否显示伤害飘字;
        相机效果.isOn = s.是否相机效果;
        自动攻击.isOn = s.是否自动攻击;
        锁定摇杆.isOn = s.锁定摇杆位置;

        if (显示面板 != null) PopIn(显示面板);
        foreach (var row in _自定义按键s) row.Init();
    }

    static void 设置开关(Dropdown d, int value)
    {
        d.ClearOptions();
        d.AddOptions(new[] { LanguageManager.GetLanguage("关闭"), LanguageManager.GetLanguage("开启") });
        d.value = value;
        d.captionText.text = LanguageManager.GetLanguage(d.value != 0 ? "开启" : "关闭");
    }

    protected override void UnInit() { }

    /// <summary>
    /// Once, after the creation-time set-up: attach the listeners and put every stored setting in
    /// force (volumes, quality, resolution, full screen, vsync, frame rate), so what the screen
    /// shows after a restart is what runs.
    /// </summary>
    protected override void Start()
    {
        var s = Setting;
        var data = DataManager.Instance;
        设置范围.修正(s);
        范围(主音量, 设置范围.主音量);
        范围(音效音量, 设置范围.音效音量);
        范围(弹幕透明度, 设置范围.弹幕透明度);
        范围(文字缩放, 设置范围.文字缩放);
        主音量.SetValueWithoutNotify(s.主音量);
        音效音量.SetValueWithoutNotify(s.音效音量);
        Replace(主音量, v => { if (IsOpen) data.修改主音量(v); });
        Replace(音效音量, v => { if (IsOpen) data.修改音效音量(v); });
        弹幕透明度.SetValueWithoutNotify(s.弹幕透明度);
        文字缩放.SetValueWithoutNotify(s.文字缩放);
        // Stored for the next start and shown at once on every bullet.
        Replace(弹幕透明度, v =>
        {
            if (!IsOpen) return;
            v = 设置范围.弹幕透明度.Clamp(v);
            Setting.弹幕透明度 = v;
            data.修改透明度(v);
        });
        Replace(文字缩放, v => { if (IsOpen) data.修改字体缩放(v); });
        data.修改主音量(主音量.value);
        data.修改音效音量(音效音量.value);

        Replace(画质选择, 画质改变);
        画质选择.SetValueWithoutNotify(s.画质等级);
        画质改变(画质选择.value);

        分辨率选择.ClearOptions();
        分辨率列表.Clear();
        foreach (var m in Display.Resolutions)
        {
            if (分辨率列表.Contains((m.Width, m.Height))) continue;
            分辨率列表.Add((m.Width, m.Height));
            分辨率选择.AddOptions(new[] { Fmt.I(m.Width) + "×" + Fmt.I(m.Height) });
        }
        Replace(分辨率选择, 分辨率改变);
        if (s.分辨率等级 < 0) 显示当前分辨率();
        else
        {
            分辨率选择.SetValueWithoutNotify(s.分辨率等级);
            分辨率改变(分辨率选择.value);
        }

        帧率选择.ClearOptions();
        帧率选择.AddOptions(帧率选项);
        Replace(帧率选择, 帧率改变);
        帧率选择.SetValueWithoutNotify(s.帧率等级);

        Replace(垂直同步选择, 垂直同步改变);
        垂直同步选择.SetValueWithoutNotify(s.垂直同步数);
        Replace(全屏选择, 全屏改变);
        全屏选择.SetValueWithoutNotify(s.是否全屏 ? 1 : 0);
        垂直同步改变(垂直同步选择.value);
        帧率改变(帧率选择.value);

        Replace(相机效果, v => Setting.是否相机效果 = v);
        Replace(自动攻击, v => Setting.是否自动攻击 = v);
        Replace(伤害飘字, v => Setting.是否显示伤害飘字 = v);
        Replace(锁定摇杆, v => Setting.锁定摇杆位置 = v);
    }

    static void 范围(Slider slider, 设置范围 r)
    {
        slider.minValue = r.Min;
        slider.maxValue = r.Max;
        slider.defaultValue = r.Default;
    }

    public void 画质改变(int index)
    {
        index = Math.Clamp(index, 0, Enum.GetValues<画质枚举>().Length - 1);
        Display.QualityLevel = index;
        Setting.画质等级 = index;
        if (画质说明 != null) 画质说明.text = LanguageManager.GetLanguage(index switch
        {
            0 => "画质说明_低画质",
            1 => "画质说明_中画质",
            2 => "画质说明_高画质",
            _ => "画质说明_极致画质",
        });
    }

    /// <summary>No resolution chosen yet (a new save): the window keeps its start size and the row shows it.</summary>
    void 显示当前分辨率()
    {
        var (w, h) = Display.CurrentResolution;
        Setting.分辨率等级 = 分辨率列表.IndexOf((w, h));
        分辨率选择.SetValueWithoutNotify(Math.Max(0, Setting.分辨率等级));
        if (Setting.分辨率等级 < 0) 分辨率选择.captionText.text = Fmt.I(w) + "×" + Fmt.I(h);
    }

    public void 分辨率改变(int index)
    {
        // With no mode reported there is nothing to pick; the stored level stays as it was.
        if (分辨率列表.Count == 0) return;
        Setting.分辨率等级 = Math.Clamp(index, 0, 分辨率列表.Count - 1);
        var (w, h) = 分辨率列表[Setting.分辨率等级];
        Display.SetResolution(w, h, Setting.是否全屏);
    }

    /// <summary>Frame rates of the three levels; with vertical sync on the display's 60 Hz paces the frames.</summary>
    public static int 帧率(int level) => level switch { 0 => 30, 2 => 120, _ => 60 };

    public void 帧率改变(int index)
    {
        Setting.帧率等级 = Math.Clamp(index, 0, 帧率选项.Length - 1);
        应用帧率();
    }

    void 应用帧率()
    {
        bool vsync = Setting.垂直同步数 != 0;
        Application.targetFrameRate = vsync ? 60 : 帧率(Setting.帧率等级);
        // The rate is chosen only with vertical sync off; the greyed row shows it is not in force.
        帧率选择.interactable = !vsync;
    }

    public void 垂直同步改变(int index)
    {
        Setting.垂直同步数 = index != 0 ? 1 : 0;
        Display.VSyncCount = Setting.垂直同步数;
        应用帧率();
    }

    public void 全屏改变(int index)
    {
        Setting.是否全屏 = index != 0;
        // Leaving full screen returns to the chosen resolution, not to the start-up window size.
        if (分辨率列表.Count > 0 && Setting.分辨率等级 >= 0) 分辨率改变(Setting.分辨率等级);
        else Display.FullScreen = Setting.是否全屏;
    }

    public void ChangeToggleValue(Toggle toggle) => toggle.isOn = !toggle.isOn;

    static void Replace(Slider s, Action<float> a) { s.onValueChanged.RemoveAllListeners(); s.onValueChanged.AddListener(a); }
    static void Replace(Dropdown d, Action<int> a) { d.onValueChanged.RemoveAllListeners(); d.onValueChanged.AddListener(a); }
    static void Replace(Toggle t, Action<bool> a) { t.onValueChanged.RemoveAllListeners(); t.onValueChanged.AddListener(a); }
}
