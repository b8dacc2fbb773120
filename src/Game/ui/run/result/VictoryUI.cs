using Engine;
using Engine.UI;

namespace Game;

/// <summary>
/// The result screen after a run that ended through the game-over path: tokens by the waves
/// reached (paid once per run end), the run statistics, the upgrades taken and the new-difficulty hint.
/// </summary>
public sealed class VictoryUI : UIBase
{
    public override bool Modal => true;

    public Text CoinNum;
    public Text 通关层数;
    public Text 击杀数;
    public Text 魔晶获取量;
    public Text 造成总伤害;
    public Text 击杀Boss数量;
    public RectTransform rect;
    public GameObject 解锁新的难度等级提示;
    public Transform 升级列表根;
    public Template 升级信息提示;

    // Armed by each run end; the opening that follows pays, a later reopening only shows.
    static bool _tokensDue;

    /// <summary>Tokens for reaching wave <paramref name="n"/>, single precision, truncated.</summary>
    public static int Tokens(int n)
    {
        if (n < 2) return 0;
        float t = 500f - 518f / (MathF.Pow(n / 96.67f, 0.73f) + 1f);
        return (int)t;
    }

    /// <summary>Opens the result screen for a run that has just ended.</summary>
    public static void OpenAfterRun()
    {
        _tokensDue = true;
        var player = ArenaPlayer.Current;
        LastUpgrades = player != null ? new Dictionary<string, (int, 升级信息)>(player.升级信息列表) : new();
        var ui = UIManager.Instance.GetUI<VictoryUI>();
        ui.Open();
    }

    internal static void ResetStatics() => _tokensDue = false;

    protected override void Init()
    {
        if (UIManager.Instance.ContainsUI<JoystickUI>()) UIManager.Instance.GetUI<JoystickUI>().Close();
        GameManager.Instance.返回回调.Clear();
        int n = LevelManager.Instance.roundNum;
        int t = Tokens(n);
        if (CoinNum != null) CoinNum.text = "+" + Fmt.N0(t);
        var user = DataManager.Instance?._gameData?.UserData;
        if (_tokensDue && user != null)
        {
            _tokensDue = false;
            user.GoldCoin += t;
        }
        刷新升级列表();
        bool hint = n == LevelManager.FinaleWave && user != null && user.解锁难度等级 == ArenaHooks.StaticDifficultyLevel();
        解锁新的难度等级提示?.SetActive(hint);
        var s = GameManager.Instance.结算数据;
        Set(通关层数, "通关层数", Fmt.N0(Math.Max(0, n - 1)));
        Set(击杀数, "击杀怪物", Fmt.N0(s.击杀数));
        Set(魔晶获取量, "获取魔晶", Fmt.N0(s.魔晶获取量));
        Set(造成总伤害, "造成伤害", s.造成总伤害.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Set(击杀Boss数量, "击杀Boss", Fmt.N0(s.击杀Boss数量));
        if (rect != null) { PopIn(rect); FunctionLibrary.刷新布局(rect, 1); }
    }

    static void Set(Text label, string key, string value)
    {
        if (label != null) label.text = LanguageManager.GetLanguage(key) + "：" + value;
    }

    protected override void UnInit() { }

    /// <summary>One row per upgrade taken: icon, count, and its description on click.</summary>
    public void 刷新升级列表() => UpgradeList.Fill(升级列表根, 升级信息提示, LastUpgrades);

    /// <summary>The upgrades of the run that just ended (the player is destroyed on the way home).</summary>
    public static Dictionary<string, (int, 升级信息)> LastUpgrades = new();

    /// <summary>Talent button.</summary>
    public void 打开天赋页面()
    {
        UIManager.Instance.GetUI<TalentUI>().Open();
        Close();
    }
}

/// <summary>The pointer-click entry of an upgrade row.</summary>
public sealed class UpgradeRowClick : Behaviour, IPointerClickHandler
{
    public Action OnClick;
    public void OnPointerClick(PointerEventData e) => OnClick?.Invoke();
}
