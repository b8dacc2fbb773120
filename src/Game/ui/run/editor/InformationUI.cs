using Engine;
using Engine.UI;

namespace Game;

/// <summary>
/// The stats panel of the details view: the player's character and bullet attributes and the
/// upgrades taken in the run, refreshed whenever it is shown.
/// </summary>
public sealed class InformationUI : Behaviour
{
    public Text 角色信息;
    public Text 子弹信息;
    public Transform 升级列表根;
    public Template 升级信息提示;

    protected override void OnEnable()
    {
        UpdateCharacterInformation();
        刷新升级列表();
    }

    static Player CurrentPlayer => MainManager.Instance?.Player is { IsDestroyed: false } p ? p : null;

    public void UpdateCharacterInformation()
    {
        var p = CurrentPlayer;
        if (p == null) return;
        var stats = p.角色属性;
        角色信息.text = FunctionLibrary.获取变量名和数据(stats, false, StaticType.角色属性显示百分比, StaticType.角色属性不显示的字段);
        子弹信息.text = "<size=150%><align=center>" + LanguageManager.GetLanguage("子弹额外属性") + "</align></size>\n"
            + FunctionLibrary.获取变量名和数据(p.子弹属性, true, StaticType.子弹属性显示百分比, StaticType.子弹属性不显示的字段);
    }

    /// <summary>One entry per upgrade the player has taken in this run.</summary>
    public void 刷新升级列表()
    {
        var p = CurrentPlayer;
        if (p == null) return;
        UpgradeList.Fill(升级列表根, 升级信息提示, p.升级信息列表);
    }
}
