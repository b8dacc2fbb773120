using System.Reflection;
using Engine;
using Engine.UI;

namespace Game;

/// <summary>
/// The title screen: first-launch defaults, the language buttons, the way into a new or the saved
/// run, and the menu of every meta screen, the save folder and the cloud save.
/// </summary>
public sealed class StartUI : UIBase
{
    public const float 退出确认秒数 = 2f;
    public const string 退出提示 = "确定要退出游戏吗？";

    public Text 版本号;
    public Transform 语言根节点;
    public Template 语言按钮;
    public RectTransform 菜单根;
    public GameObject 存档提示;
    public bool 关卡加载中;
    public bool 确认中;

    /// <summary>The languages made at the first run, one per value of the enum.</summary>
    public readonly List<语言按钮数据> 语言按钮s = new();

    bool _firstRunDone;

    static GameData Save => DataManager.Instance._gameData;

    public static string 版本 => typeof(StartUI).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion?.Split('+')[0]
        ?? typeof(StartUI).Assembly.GetName().Version?.ToString() ?? "";

    protected override void Init()
    {
        if (版本号 != null) 版本号.text = "v" + 版本;
        var tips = UIManager.Instance.GetUI<TipsUI>();
        tips.Open();
        // A toast raised on the screen just left (a refused unlock, a short purse) is about that screen.
        tips.ClearToasts();
        MenuHooks.OpenHudOverlay();
        if (MainManager.Instance != null)
        {
            MainManager.Instance.PickCharacter = null;
            MainManager.Instance.PickGun = null;
        }
        GameManager.Instance.GameState = GameState.Over;
        if (存档提示 != null) 存档提示.SetActive(false);
        Time.timeScale = 1f;
        保持背景();
    }

    TitleBackdrop _backdrop;

    // The backdrop belongs to the start scene; a load of that scene still under way when the
    // title opens takes it away, so it is put back once the start scene is the active one.
    protected override void LateUpdate()
    {
        if (IsOpen && !关卡加载中 && !EngineObject.IsAlive(_backdrop)) 保持背景();
    }

    void 保持背景()
    {
        var scene = World.Current.ActiveScene;
        if (scene != null && scene.Name == GameAddresses.StartScene && scene.IsLoaded) _backdrop = TitleBackdrop.Ensure();
    }

    protected override void UnInit() { }

    // The first run comes after the creation-time open, once the screen is fully in place.
    protected override void Start() => 首次运行();

    /// <summary>Once per process: the language buttons, the settings and talent screens, the defaults, the age check.</summary>
    public void 首次运行()
    {
        if (_firstRunDone) return;
        _firstRunDone = true;
        创建语言按钮();

        var ui = UIManager.Instance;
        ui.GetUI<SettingUI>().Close();
        ui.GetUI<TalentUI>().Close();
        GameManager.Instance.返回回调.Clear();

        if (Save.语言枚举 == 语言枚举.None) 首次启动默认值();

        try { MainManager.开始防沉迷登录验证(); }
        catch (Exception ex) { Log.Exception(ex, "age verification: start"); }
    }

    void 创建语言按钮()
    {
        if (语言按钮 == null || 语言根节点 == null) return;
        foreach (var v in Enum.GetValues<语言枚举>())
        {
            if (v == 语言枚举.None) continue;
            var go = 语言按钮.Instantiate(语言根节点);
            go.SetActive(true);
            var b = go.GetComponent<CustomButton>();
            var data = new 语言按钮数据(v, this);
            b.SetOnClick(data.点击);
            var label = go.GetComponentInChildren<Text>(true);
            if (label != null) label.text = v.ToString();
            语言按钮s.Add(data);
        }
    }

    void 首次启动默认值()
    {
        var d = Save;
        d.语言枚举 = 语言枚举.中文;
        d.游戏设置.是否相机效果 = true;
        d.游戏设置.是否自动攻击 = true;
        d.游戏设置.是否显示伤害飘字 = true;
        d.游戏设置.主音量 = 1f;
        d.游戏设置.音效音量 = 1f;
        // The game starts at 60 frames per second; the record says so, so the settings screen shows it.
        d.游戏设置.帧率等级 = 1;
        d.游戏设置.画质等级 = (int)画质枚举.极致画质;
        // No resolution chosen yet: the window keeps the size it starts at.
        d.游戏设置.分辨率等级 = -1;
        var guns = ConfigManager.Instance.gunDataList.GunStructs;
        var characters = ConfigManager.Instance._角色列表.CharacterDatas;
        if (guns.Count > 0 && !d.已解锁武器.Contains(guns[0].名字)) d.已解锁武器.Add(guns[0].名字);
        if (characters.Count > 0 && !d.已解锁角色.Contains(characters[0].名字)) d.已解锁角色.Add(characters[0].名字);
        DataManager.Instance.SaveData();
    }

    public void 切换语言(语言枚举 v)
    {
        Save.语言枚举 = v;
        EventManager.DispatchEvent("切换语言", v);
        if (菜单根 != null) FunctionLibrary.刷新布局(菜单根, 1);
    }

    /// <summary>The start button: offers the saved run when there is one, else goes to the choice screen.</summary>
    public void 开始游戏()
    {
        if (Save.关卡存档数据 is { 上一关Num: not 0 }) 存档提示.SetActive(true);
        else StartChoose();
    }

    /// <summary>A new run: the choice screen replaces the title and the saved run is discarded.</summary>
    public void StartChoose()
    {
        UIManager.Instance.GetUI<ChooseUI>().Open();
        Close();
        DataManager.Instance.CleanLevelData();
    }

    /// <summary>Continues the saved run: its picks, difficulty and mode, then the battle scene.</summary>
    public void 继续游戏()
    {
        if (关卡加载中) return;
        var record = Save.关卡存档数据;
        var config = ConfigManager.Instance;
        var main = MainManager.Instance;
        if (main != null)
        {
            // A name the tables no longer have falls back to the first entry rather than a blank record.
            main.PickCharacter = config._角色列表.GetCharacterDataOrDefault(record.选择的角色);
            main.PickGun = config.gunDataList.GetGunStructOrDefault(record.选择的武器);
        }
        难度等级按钮.静态难度等级 = record.难度等级;
        LevelManager.Instance._模式类型 = record._模式类型;

        关卡加载中 = true;
        BattleSceneLoad.Start(() =>
        {
            Close();
            GameManager.Instance.GameStart();
            关卡加载中 = false;
        }, () => 关卡加载中 = false);
        GameManager.Instance.返回回调.Clear();
    }

    public void OpenShopUI() => UIManager.Instance.GetUI<OutGameShopUI>().Open();
    public void OpenWeaponUI() => UIManager.Instance.GetUI<WeaponUI>().Open();
    public void OpenSettingUI() => UIManager.Instance.GetUI<SettingUI>().Open();
    public void 打开天赋界面() => UIManager.Instance.GetUI<TalentUI>().Open();
    public void 打开排行榜() => ServiceScreens.打开排行榜();
    public void 打开图鉴界面() => UIManager.Instance.GetUI<TuJianUI>().Open();
    public void 打开兑换码() => ServiceScreens.打开兑换码();
    public void 打开存档路径() => Application.OpenURL(AppPaths.PersistentDataPath);
    public void 上传云存档() => ServiceScreens.上传云存档();
    public void 下载云存档() => ServiceScreens.下载云存档();

    /// <summary>Tries the save once more before the player leaves; false while the saves keep failing.</summary>
    static bool 退出前存档()
    {
        var dm = DataManager.Instance;
        if (dm == null || !dm.LastSaveFailed) return true;
        dm.SaveData();
        return !dm.LastSaveFailed;
    }

    /// <summary>Quits on a second press within 2 s of the first; the first press only warns (and says when the progress is not saved).</summary>
    public void Quit()
    {
        if (确认中)
        {
            MainManager.QuitApplication();
            return;
        }
        UIManager.Instance.GetUI<TipsUI>().ShowTips(退出前存档() ? 退出提示 : DataManager.退出时存档失败 + " " + 退出提示);
        确认中 = true;
        FunctionLibrary.WaitSecondToDo(() => 确认中 = false, 退出确认秒数);
    }
}

/// <summary>What a language button stands for: the language and the screen it switches.</summary>
public sealed record 语言按钮数据(语言枚举 Value, StartUI Screen)
{
    public void 点击() => Screen.切换语言(Value);
}
