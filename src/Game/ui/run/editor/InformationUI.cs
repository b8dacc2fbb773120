using Engine;
using Engine.UI;

namespace Game;

/// <summary>The stats panel of the details view: the player's character and bullet attributes, refreshed whenever it is shown.</summary>
public sealed class InformationUI : Behaviour
{
    public Text 角色信息;
    public Text 子弹信息;

    protected override void OnEnable() => UpdateCharacterInformation();

    public void UpdateCharacterInformation()
    {
        var p = MainManager.Instance?.Player;
        if (p == null || p.IsDestroyed) return;
        var stats = p.角色属性;
        角色信息.text = FunctionLibrary.获取变量名和数据(stats, false, StaticType.角色属性显示百分比, StaticType.角色属性不显示的字段);
        子弹信息.text = "<size=150%><align=center>" + LanguageManager.GetLanguage("子弹额外属性") + "</align></size>\n"
            + FunctionLibrary.获取变量名和数据(p.子弹属性, true, StaticType.子弹属性显示百分比, StaticType.子弹属性不显示的字段);
    }
}
