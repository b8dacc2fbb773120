using Engine;

namespace Game;

/// <summary>
/// The talent skills of one player event; at most one is chosen. The chosen skill of every group
/// lives in <see cref="角色技能"/>, which the player takes when it is created.
/// </summary>
public sealed class 天赋技能组 : Behaviour
{
    /// <summary>The chosen talent skill of each player event, each a copy owned by this map.</summary>
    public static Dictionary<PlayerSkillType, PlayerSkillBase> 角色技能 = new();

    public 天赋技能数据 天赋技能数据;
    public Template 预设对象;
    public readonly List<天赋技能按钮> 天赋技能按钮列表 = new();

    /// <summary>The saved form of a choice: the talent's name followed by the event's member name.</summary>
    public static string 选择键(string 天赋名称, PlayerSkillType type) => 天赋名称 + type;

    public void Init()
    {
        var data = DataManager.Instance._gameData;
        data.天赋技能选择 ??= new Dictionary<PlayerSkillType, string>();
        var type = 天赋技能数据.PlayerSkillType;
        bool saved = data.天赋技能选择.TryGetValue(type, out var choice);
        天赋技能按钮列表.Clear();
        天赋技能按钮 chosen = null;
        var list = 天赋技能数据.天赋技能列表;
        for (int k = 0; k < list.Count; k++)
        {
            var go = k < transform.childCount ? transform.GetChild(k).gameObject : 预设对象.Instantiate(transform);
            go.SetActive(true);
            var button = go.GetComponent<天赋技能按钮>();
            button.Init(list[k], this);
            天赋技能按钮列表.Add(button);
            if (saved && choice == 选择键(list[k].天赋名称, type)) chosen = button;
        }
        for (int k = list.Count; k < transform.childCount; k++) transform.GetChild(k).gameObject.SetActive(false);
        chosen?.选中(false);
    }

    internal static void ResetStatics() => 角色技能 = new Dictionary<PlayerSkillType, PlayerSkillBase>();
}
