namespace Game;

/// <summary>One level of a talent attribute: what it costs and the bonus it gives (it replaces the level before).</summary>
public record struct 天赋升级属性
{
    public int 点数消耗;
    public float 修改值;
}

/// <summary>A talent attribute: the attribute key it raises and its levels in order.</summary>
public sealed class 天赋属性数据
{
    public string 升级属性名;
    public bool 显示百分比;
    public List<天赋升级属性> 升级属性 = new();
}

/// <summary>One talent skill of a group.</summary>
public sealed class 天赋技能信息
{
    public int 解锁等级;
    /// <summary>Sprite name.</summary>
    public string 天赋图标;
    public string 天赋名称;
    public string 天赋描述;
    public PlayerSkillBase 天赋技能;
}

/// <summary>A talent skill group: every skill in it fires at the same player event; one may be chosen.</summary>
public sealed class 天赋技能数据 : IDataAsset
{
    public PlayerSkillType PlayerSkillType;
    public List<天赋技能信息> 天赋技能列表 = new();
}

/// <summary>The talent screen's content: the attribute talents and the skill groups, in display order.</summary>
public sealed class 天赋列表 : IDataAsset
{
    public List<天赋属性数据> 天赋属性 = new();
    public List<天赋技能数据> 天赋技能组 = new();
}
