using Engine;
using Engine.UI;

namespace Game;

/// <summary>
/// The talent screen. Its set-up recomputes the talent points and fills the talent statics that
/// the player copies when it is created, so it must run once at start-up for saved talents to count.
/// </summary>
public sealed class TalentUI : UIBase
{
    /// <summary>Talent bonuses to the character attributes.</summary>
    public static 角色属性 角色天赋属性;
    /// <summary>Talent bonuses to the bullet attributes.</summary>
    public static 子弹属性 子弹天赋属性;

    public readonly List<天赋按钮> 天赋按钮 = new();
    public readonly List<天赋技能组> 天赋技能组 = new();
    public Text 剩余天赋点数;
    public Text 当前玩家等级;
    public Transform 天赋面板;

    static UserData User => DataManager.Instance._gameData.UserData;

    protected override void Init()
    {
        刷新天赋点();
        foreach (var b in 天赋按钮) b.Init();
        foreach (var g in 天赋技能组) g.Init();
        if (天赋面板 != null) PopIn(天赋面板);
        GameManager.Instance.返回回调.Push(Close);
    }

    protected override void UnInit() { }

    /// <summary>The points the account level gives: 0 + 1 + … + UserLevel.</summary>
    public void 刷新天赋点()
    {
        int level = Math.Max(0, User.UserLevel);
        User.剩余天赋点数 = level * (level + 1) / 2;
    }

    public void 重置所有天赋点()
    {
        foreach (var b in 天赋按钮) b.修改点数(PointerButton.Middle);
    }

    // What the two texts last showed: they are rebuilt only when a value or the language changes.
    int _shownPoints = int.MinValue, _shownLevel = int.MinValue;
    string _shownPointsLabel, _shownLevelLabel;

    protected override void LateUpdate()
    {
        if (!IsOpen) return;
        if (剩余天赋点数 != null)
        {
            var label = LanguageManager.GetLanguage("剩余可用天赋点数");
            if (User.剩余天赋点数 != _shownPoints || !ReferenceEquals(label, _shownPointsLabel))
            {
                _shownPoints = User.剩余天赋点数;
                _shownPointsLabel = label;
                剩余天赋点数.text = label + ":" + Fmt.N0(_shownPoints);
            }
        }
        if (当前玩家等级 != null)
        {
            var label = LanguageManager.GetLanguage("当前玩家等级");
            if (User.UserLevel != _shownLevel || !ReferenceEquals(label, _shownLevelLabel))
            {
                _shownLevel = User.UserLevel;
                _shownLevelLabel = label;
                当前玩家等级.text = "【" + label + ":" + Fmt.N0(_shownLevel) + "】";
            }
        }
    }

    internal static void ResetStatics()
    {
        角色天赋属性 = default;
        子弹天赋属性 = default;
        global::Game.天赋技能组.ResetStatics();
    }
}
