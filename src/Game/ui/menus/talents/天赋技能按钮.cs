/*
 * Shows one talent skill and makes it its group's choice. The group calls Init on each button,
 * then 选中 on the one matching the saved choice; a click opens the description, whose confirm also
 * leads to 选中. Choosing updates the shared skill map and the saved choices, then repaints the
 * whole group.
 */
using Engine;
using Engine.UI;

namespace Game;

/// <summary>One talent skill of a group: locked below its account level, chosen by its description's confirm.</summary>
public sealed class 天赋技能按钮 : Behaviour
{
    public static readonly Color 选中颜色 = new(133 / 255f, 245 / 255f, 98 / 255f, 1f);

    public Image 背景;
    public Image Icon;
    public Sprite 未解锁图标;
    public Text 名称;
    public 天赋技能信息 天赋技能信息;
    public 天赋技能组 天赋技能组;

    static int UserLevel => DataManager.Instance._gameData.UserData.UserLevel;
    bool 已解锁 => UserLevel >= 天赋技能信息.解锁等级;

    /// <summary>
    /// Can run again on a reused button, so the colours go back to unchosen here; the group
    /// restores the highlight afterwards.
    /// </summary>
    public void Init(天赋技能信息 info, 天赋技能组 group)
    {
        天赋技能信息 = info;
        天赋技能组 = group;
        Icon.sprite = 已解锁 ? MenuHooks.Icon(info.天赋图标) : 未解锁图标;
        背景.color = Color.black;
        Icon.color = Color.white;
        if (名称 != null) 名称.text = LanguageManager.GetLanguage(info.天赋名称);
        GetComponent<CustomButton>()?.SetOnClick(显示信息);
    }

    /// <summary>
    /// A locked talent changes nothing; 显示提示 only decides whether a toast says so. The group passes
    /// false when restoring a saved choice, so that stays silent.
    /// </summary>
    public void 选中(bool 显示提示)
    {
        if (已解锁)
        {
            var type = 天赋技能组.天赋技能数据.PlayerSkillType;
            // A talent authored without its skill is still chosen, but puts no empty skill in the map the player runs.
            if (天赋技能信息.天赋技能 != null) 天赋技能组.角色技能[type] = FunctionLibrary.DeepCopy(天赋技能信息.天赋技能);
            else 天赋技能组.角色技能.Remove(type);
            // Built with the same 选择键 that the group's Init compares against; another format would
            // stop the choice from being restored.
            DataManager.Instance._gameData.天赋技能选择[type] = 天赋技能组.选择键(天赋技能信息.天赋名称, type);
            // Repainting all siblings clears the previous highlight, keeping one chosen button per
            // group.
            foreach (var b in 天赋技能组.天赋技能按钮列表)
            {
                bool me = b == this;
                b.背景.color = me ? 选中颜色 : Color.black;
                b.Icon.color = me ? Color.black : Color.white;
            }
        }
        else if (显示提示)
            UIManager.Instance.GetUI<TipsUI>().ShowTips(LanguageManager.GetLanguage("天赋未解锁，到达指定等级才能解锁"));
    }

    public void 显示信息()
    {
        var tips = UIManager.Instance.GetUI<TipsUI>();
        string head = "<size=150%>" + LanguageManager.GetLanguage(天赋技能信息.天赋名称) + "</size>\n";
        // A locked talent shows its required level in place of its description, and confirming it
        // passes true to get the toast.
        if (!已解锁)
            tips.显示描述信息(head + LanguageManager.GetLanguage("解锁等级") + ":" + Fmt.N0(天赋技能信息.解锁等级), default, true, "选择", () => 选中(true), GetComponentInParent<UIBase>());
        else
            tips.显示描述信息(head + LanguageManager.GetLanguage(天赋技能信息.天赋描述), default, true, "选择", () => 选中(false), GetComponentInParent<UIBase>());
    }

    public void 隐藏信息() => UIManager.Instance.GetUI<TipsUI>().隐藏描述信息();
}
