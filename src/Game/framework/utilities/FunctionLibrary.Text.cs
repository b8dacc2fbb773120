using System.Globalization;
using System.Text;

namespace Game;

/// <summary>The value lines and node descriptions of every description panel.</summary>
public static partial class FunctionLibrary
{
    const string Green = "<color=\"green\">";
    const string Red = "<color=\"red\">";

    /// <summary>A float in its shortest ordinary decimal form (12.5, 3, 0.25).</summary>
    public static string FloatText(float f) => f.ToString(CultureInfo.InvariantCulture);

    static string ValueText(float f, bool percent) => percent ? FloatText(f / 100f) + "%" : FloatText(f);

    /// <summary>
    /// One value line: translated title, colon, the value in bold, green when it helps
    /// (<paramref name="color"/> × value ≥ 0; +1 when more is better, −1 when more is worse).
    /// </summary>
    public static string SetText(string title, float f, bool b显示百分比 = false, int color = 1, string endString = "") =>
        LanguageManager.GetLanguage(title) + ":" + (color * f >= 0 ? Green : Red) + "<b>" + ValueText(f, b显示百分比) + "</b></color>" + endString;

    /// <summary>A value line with the change from <paramref name="old"/> to <paramref name="f"/>: the old value, then the signed difference.</summary>
    public static string SetTextChanged(string title, float f, float old, bool b显示百分比 = false, int color = 1, string endString = "")
    {
        float d = f - old;
        return LanguageManager.GetLanguage(title) + ":" + ValueText(old, b显示百分比)
            + (d * color >= 0 ? Green : Red) + "<b>(" + (d >= 0 ? "+" : "") + ValueText(d, b显示百分比) + ")</b></color>" + endString;
    }

    /// <summary>The description panel of a node definition.</summary>
    public static string GetSkillNodeInformation(节点数据 _节点数据, bool 显示出售 = false, bool 不显示名称和能量 = false)
    {
        var sb = new StringBuilder();
        var attr = _节点数据._节点数据.节点属性;
        if (!不显示名称和能量)
            sb.Append("<size=120%><b><line-height=50%>").Append(LanguageManager.GetLanguage(_节点数据.名字))
              .Append("(<color=white>").Append(SetText("能量消耗", attr.能量消耗, false, 1, ""))
              .Append("</color>)</line-height></b></size>\n");
        AppendBonds(sb, _节点数据);
        AppendBody(sb, _节点数据, attr, default, changed: false);
        if (显示出售)
            sb.Append("<size=110%><align=center><color=yellow>【E】").Append(LanguageManager.GetLanguage("售价")).Append(':')
              .Append(出售价格(_节点数据.花费)).Append("</color></align></size>");
        return sb.ToString();
    }

    /// <summary>The description panel of a node whose attributes differ from its definition; every value shows its change.</summary>
    public static string GetSkillNodeInformationChanged(节点数据 _节点数据, 节点属性 new节点属性)
    {
        var sb = new StringBuilder();
        sb.Append("<size=120%><b><line-height=50%>").Append(LanguageManager.GetLanguage(_节点数据.名字)).Append("</line-height></b></size>\n");
        AppendBonds(sb, _节点数据);
        AppendBody(sb, _节点数据, new节点属性, _节点数据._节点数据.节点属性, changed: true);
        return sb.ToString();
    }

    /// <summary>
    /// What the player gets back for a node: ceiling((1 + price bonus) × cost × (wave div 5 + 1)),
    /// halved (integer division), plus 1.
    /// </summary>
    public static int 出售价格(int 花费)
    {
        float bonus = GameHooks.PlayerNodePrice() / StaticType.比例;
        int price = (int)MathF.Ceiling((1f + bonus) * 花费 * (GameHooks.CurrentRound() / 5 + 1));
        return price / 2 + 1;
    }

    static void AppendBonds(StringBuilder sb, 节点数据 node)
    {
        if (node.skillNodeType != SkillNodeType.攻击节点 || node.羁绊列表 == null || node.羁绊列表.Count == 0) return;
        var block = new StringBuilder("<u><size=110%>【");
        var table = ConfigManager.HasInstance ? ConfigManager.Instance._羁绊数据 : null;
        foreach (var bond in node.羁绊列表)
        {
            string name, desc;
            if (table != null) (_, name, desc, _) = table.获取羁绊信息(bond);
            else { name = LanguageManager.GetLanguage(bond.ToString()); desc = ""; }
            block.Append(name).Append("】\n<color=#6EC32B>").Append(desc).Append("</color>\n【");
        }
        block.Length -= 2; // the final "\n【"
        sb.Append(block).Append("</size></u>");
    }

    static void AppendBody(StringBuilder sb, 节点数据 node, 节点属性 v, 节点属性 old, bool changed)
    {
        sb.Append('\n').Append(LanguageManager.GetLanguage(node.节点描述)).Append('\n').Append("<size=80%>");
        var b = v.子弹属性; var ob = old.子弹属性;
        var m = v.移动属性; var om = old.移动属性;
        void Line(string title, float value, float oldValue, bool percent = false, int color = 1)
        {
            if (value == 0) return;
            sb.Append(changed ? SetTextChanged(title, value, oldValue, percent, color, "\n") : SetText(title, value, percent, color, "\n"));
        }
        Line("子弹个数", v.子弹个数, old.子弹个数);
        Line("攻击力", b.攻击力, ob.攻击力);
        Line("伤害比例", b.伤害比例, ob.伤害比例, true);
        Line("暴击率", b.暴击率, ob.暴击率, true);
        Line("暴击伤害", b.暴击伤害, ob.暴击伤害, true);
        if (!b.无限命中次数) Line("命中次数", b.命中次数, ob.命中次数);
        Line("持续时间", b.持续时间, ob.持续时间);
        Line("持续时间比例", b.持续时间比例, ob.持续时间比例, true);
        Line("散射角度", b.散射角度, ob.散射角度, false, -1);
        Line("子弹速度", m.子弹速度, om.子弹速度);
        Line("子弹速度百分比", m.子弹速度百分比, om.子弹速度百分比, true);
        Line("加速度", m.加速度, om.加速度);
        sb.Append("</size>");
    }
}
