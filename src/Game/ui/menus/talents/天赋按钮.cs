using Engine;
using Engine.UI;

namespace Game;

/// <summary>
/// A talent attribute button: shows its level as pips and its bonus, writes the bonus into the
/// talent statics and charges its points. Left click offers the next level; right click takes one
/// back; middle click (and the reset) returns all of them.
/// </summary>
public sealed class 天赋按钮 : Behaviour, IPointerClickHandler
{
    public string 升级属性名;
    public List<天赋升级属性> 升级属性 = new();
    public Text 名字;
    public Text 加成值;
    public Transform 等级显示根;
    public Template 等级显示;
    public Color 激活颜色 = new(133 / 255f, 245 / 255f, 98 / 255f, 1f);
    public Color 未激活颜色 = new(0.25f, 0.28f, 0.36f, 1f);
    public bool 显示百分比;

    static GameData Data => DataManager.Instance._gameData;
    static UserData User => Data.UserData;
    int 等级数 => 升级属性.Count;

    /// <summary>Reads the saved level, shows it and applies it (a talent never touched writes and charges nothing).</summary>
    public void Init()
    {
        Data.天数加点 ??= new Dictionary<string, int>();
        if (Data.天数加点.ContainsKey(升级属性名))
        {
            int n = 已保存等级();
            刷新显示(n);
            刷新数据(n);
        }
        else 刷新显示(0);
    }

    /// <summary>
    /// The saved level, kept within the levels this talent has: a save from a build with more
    /// levels would otherwise index past the level list.
    /// </summary>
    int 已保存等级()
    {
        if (!Data.天数加点.TryGetValue(升级属性名, out int n)) return 0;
        int clamped = Math.Clamp(n, 0, 等级数);
        if (clamped != n) Data.天数加点[升级属性名] = clamped;
        return clamped;
    }

    public void 修改点数(PointerButton button)
    {
        Data.天数加点 ??= new Dictionary<string, int>();
        int n = 已保存等级();
        switch (button)
        {
            case PointerButton.Middle:
                Data.天数加点[升级属性名] = 0;
                break;
            case PointerButton.Right:
                if (n <= 0) { Init(); return; }
                Data.天数加点[升级属性名] = n - 1;
                break;
            default:
                if (n < 等级数)
                {
                    if (User.剩余天赋点数 < 升级属性[n].点数消耗) Toast("天赋点数不足，升级获得天赋点数");
                    else Data.天数加点[升级属性名] = n + 1;
                }
                else Toast("已经达到最大等级");
                break;
        }
        for (int i = 0; i < n; i++) User.剩余天赋点数 += 升级属性[i].点数消耗;
        Init();
    }

    public void 刷新显示(int level)
    {
        if (名字 != null) 名字.text = LanguageManager.GetLanguage(升级属性名);
        if (等级显示根 != null && 等级显示 != null)
        {
            while (等级显示根.childCount < 等级数) 等级显示.Instantiate(等级显示根);
            for (int i = 0; i < 等级显示根.childCount; i++)
            {
                var pip = 等级显示根.GetChild(i);
                pip.gameObject.SetActive(i < 等级数);
                if (pip.GetComponent<Image>() is { } img) img.color = i < level ? 激活颜色 : 未激活颜色;
            }
        }
        if (加成值 != null) 加成值.text = level == 0 ? "+0" : "+" + 数值文本(升级属性[level - 1].修改值);
    }

    string 数值文本(float v) => 显示百分比 ? Fmt.F(v / 100f) + "%" : Fmt.F(v);

    /// <summary>Writes this level's bonus into the static field the key names, then charges the level's points.</summary>
    public void 刷新数据(int level)
    {
        float v = level == 0 ? 0f : 升级属性[level - 1].修改值;
        int up = (int)MathF.Ceiling(v);
        switch (升级属性名)
        {
            case "射击速度": TalentUI.角色天赋属性.射击速度 = up; break;
            case "装填速度": TalentUI.角色天赋属性.装填速度 = up; break;
            case "最大血量": TalentUI.角色天赋属性.最大血量 = v; break;
            case "最大能量值": TalentUI.角色天赋属性.最大能量值 = up; break;
            case "最大升级个数": TalentUI.角色天赋属性.最大升级个数 = up; break;
            case "角色最大子节点个数": TalentUI.角色天赋属性.角色最大子节点个数 = up; break;
            case "伤害比例": TalentUI.子弹天赋属性.伤害比例 = up; break;
            case "暴击率": TalentUI.子弹天赋属性.暴击率 = up; break;
            case "暴击伤害": TalentUI.子弹天赋属性.暴击伤害 = up; break;
            case "命中次数": TalentUI.子弹天赋属性.命中次数 = up; break;
            case "持续时间比例": TalentUI.子弹天赋属性.持续时间比例 = up; break;
            case "子弹大小": TalentUI.子弹天赋属性.子弹大小 = up; break;
        }
        for (int i = 0; i < level; i++) User.剩余天赋点数 -= 升级属性[i].点数消耗;
    }

    /// <summary>Right and middle clicks change the points directly; the left click goes through the widget.</summary>
    public void OnPointerClick(PointerEventData e)
    {
        if (e != null && e.button != PointerButton.Left) 修改点数(e.button);
    }

    /// <summary>The left click: the next level's offer, or the maximum-level notice.</summary>
    public void 点击(PointerButton button = PointerButton.Left)
    {
        var tips = UIManager.Instance.GetUI<TipsUI>();
        int n = 已保存等级();
        if (n >= 等级数)
        {
            tips.显示描述信息("<size=150%>" + LanguageManager.GetLanguage("已经达到最大等级") + "</size>", 所属界面: GetComponentInParent<UIBase>());
            return;
        }
        var next = 升级属性[n];
        string text = "<size=150%>" + LanguageManager.GetLanguage("下一级") + "<u><color=green>" + LanguageManager.GetLanguage(升级属性名)
            + ":+" + 数值文本(next.修改值) + "</color></u></size>\n" + LanguageManager.GetLanguage("升级点消耗") + Fmt.N0(next.点数消耗);
        tips.显示描述信息(text, default, true, "加点", () => 修改点数(button), GetComponentInParent<UIBase>());
    }

    static void Toast(string key) => UIManager.Instance.GetUI<TipsUI>().ShowTips(LanguageManager.GetLanguage(key));
}
