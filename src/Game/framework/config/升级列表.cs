namespace Game;

public enum 升级类型 { 角色 = 0, 子弹属性 = 1, 子弹技能 = 2, 角色技能 = 3 }

/// <summary>What an upgrade is called and shows; its name is its key in saves.</summary>
public record struct 升级信息
{
    public 升级类型 _升级类型;
    public string 升级图标;
    public string 升级名称;
    public string 升级描述;
}

/// <summary>One upgrade: its information and the contribution of its kind (the other members are unused).</summary>
public sealed class 升级内容
{
    public 升级信息 升级信息;
    public 角色属性 角色属性;
    public 子弹属性 子弹属性;
    public 触发效果节点 触发效果节点;
    public PlayerSkillStruct 角色技能;
}

/// <summary>The upgrade table: tiers 0, 1, 2, … each with its upgrades; later waves open higher tiers.</summary>
public sealed class 升级列表 : IDataAsset
{
    public Dictionary<int, List<升级内容>> 升级内容字典列表 = new();

    /// <summary>The information of the first upgrade with exactly this name; an empty record when none.</summary>
    public 升级信息 GetByName(string Name)
    {
        foreach (var tier in 升级内容字典列表.Values)
            foreach (var u in tier)
                if (u.升级信息.升级名称 == Name) return u.升级信息;
        return default;
    }

    public bool TryGetByName(string name, out 升级信息 info)
    {
        info = GetByName(name);
        return info.升级名称 != null;
    }
}
