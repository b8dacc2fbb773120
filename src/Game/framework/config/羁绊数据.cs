using Engine;

namespace Game;

/// <summary>The effect of one bond tier: a trigger effect and two attribute contributions. A value record.</summary>
public record struct 羁绊效果
{
    public 触发效果节点 技能效果;
    public 角色属性 角色属性;
    public 子弹属性 子弹属性;
}

/// <summary>A bond's icon, description and tiers keyed by the count that reaches them.</summary>
public sealed class 羁绊描述结构体
{
    public string 羁绊图标;
    public string 羁绊描述;
    public Dictionary<int, 羁绊效果> 效果字典 = new();
}

/// <summary>The bond table.</summary>
public sealed class 羁绊数据 : IDataAsset
{
    public Dictionary<羁绊类型, 羁绊描述结构体> 羁绊列表 = new();

    /// <summary>The highest tier a count reaches and that tier's effect; (0, empty) below the lowest tier.</summary>
    public (int, 羁绊效果) 获取羁绊效果(羁绊类型 羁绊类型, int 羁绊等级)
    {
        if (!羁绊列表.TryGetValue(羁绊类型, out var desc))
        {
            Log.Warn("没有这个羁绊类型" + 羁绊类型);
            return (0, default);
        }
        int tier = 0;
        foreach (var threshold in desc.效果字典.Keys)
            if (threshold >= 1 && threshold <= 羁绊等级 && threshold > tier) tier = threshold;
        return tier == 0 ? (0, default) : (tier, FunctionLibrary.DeepCopy(desc.效果字典[tier]));
    }

    /// <summary>Icon, translated name and description, and the tier thresholds in ascending order.</summary>
    public (string, string, string, List<int>) 获取羁绊信息(羁绊类型 羁绊类型)
    {
        var name = LanguageManager.GetLanguage(羁绊类型.ToString());
        if (!羁绊列表.TryGetValue(羁绊类型, out var desc))
        {
            Log.Warn("没有这个羁绊类型" + 羁绊类型);
            return (null, name, "", new List<int>());
        }
        return (desc.羁绊图标, name, LanguageManager.GetLanguage(desc.羁绊描述), desc.效果字典.Keys.OrderBy(k => k).ToList());
    }
}
