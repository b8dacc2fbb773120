using Engine;
using Engine.UI;

namespace Game;

/// <summary>
/// One difficulty level of the choice screen. Choosing it writes the two statics that the next run
/// reads: the pit starts a new run from the record, the save, wave flow and leaderboards read the level.
/// </summary>
public sealed class 难度等级按钮 : Behaviour
{
    /// <summary>Run difficulty record of the chosen level; all zero until a level is chosen.</summary>
    public static 深渊属性增强 静态深渊属性增强;
    /// <summary>The chosen level; 0 until a level is chosen or a saved run is continued.</summary>
    public static int 静态难度等级;
    public static readonly string 先解锁上一个等级 = "需要先通关上一个等级才能解锁";

    public int 难度等级;
    public Text 等级文字;
    public Image Locked;
    public 深渊属性增强 深渊属性增强;
    public 难度等级切换 父节点;

    static int 已解锁等级 => DataManager.Instance._gameData.UserData.解锁难度等级;

    /// <summary>Level L opens once the difficulty reached is at least L − 1.</summary>
    public bool 已开放 => 已解锁等级 >= 难度等级 - 1;

    public int Get难度等级() => 难度等级;

    public void Init()
    {
        bool open = 已开放;
        if (Locked != null) Locked.gameObject.SetActive(!open);
        if (等级文字 != null)
        {
            等级文字.gameObject.SetActive(open);
            if (open) 等级文字.text = Fmt.N0(难度等级);
        }
    }

    /// <summary>Selects this level, or tells that it is not open yet and keeps the previous choice.</summary>
    public void 设置深渊属性增强()
    {
        if (!已开放)
        {
            Tips?.ShowTips(LanguageManager.GetLanguage("当前难度未解锁"));
            return;
        }
        静态深渊属性增强 = 深渊属性增强;
        静态难度等级 = 难度等级;
        if (父节点 == null) return;
        foreach (var b in 父节点._难度等级按钮s)
        {
            var img = b.GetComponent<Image>();
            if (img != null) img.color = b == this ? 父节点.选择颜色.ToColor() : 父节点.未选择颜色.ToColor();
        }
    }

    /// <summary>The click: the level's description, with a "选择" confirmation when the level is open.</summary>
    public void 显示提示信息()
    {
        var tips = Tips;
        if (tips == null) return;
        if (Locked != null && Locked.gameObject.activeSelf)
        {
            tips.显示描述信息(LanguageManager.GetLanguage(先解锁上一个等级), 所属界面: GetComponentInParent<UIBase>());
            return;
        }
        tips.显示描述信息(描述文本(), default, true, LanguageManager.GetLanguage("选择"), 设置深渊属性增强, GetComponentInParent<UIBase>());
    }

    public string 描述文本() => 难度等级 == 1
        ? LanguageManager.GetLanguage("普普通通没什么难度，用来练习怎么构筑节点用的")
        : FunctionLibrary.获取变量名和数据(深渊属性增强, false, StaticType.深渊进化显示百分比.ToArray(), null);

    public void 隐藏提示信息() { }

    static TipsUI Tips => UIManager.Instance.GetUI<TipsUI>();

    internal static void ResetStatics()
    {
        静态深渊属性增强 = default;
        静态难度等级 = 0;
    }
}
