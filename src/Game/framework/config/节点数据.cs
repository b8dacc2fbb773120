using System.Text.Json.Serialization;

namespace Game;

public enum SkillNodeType { 修饰节点 = 0, 攻击节点 = 1, 多重节点 = 2, 触发节点 = 3 }

/// <summary>A node's attributes with the effects it runs.</summary>
public struct 节点数据结构
{
    public 节点属性 节点属性;
    public List<触发效果节点> 触发效果列表;
}

/// <summary>One line of a character's or gun's skill description.</summary>
public struct SkillDescription
{
    public string 描述;

    public readonly string GetDescription() => LanguageManager.GetLanguage(描述);
}

/// <summary>The definition of one skill node. Its name is its key in bags, presets, saves and the banned list.</summary>
public sealed class 节点数据 : IDataAsset
{
    public SkillNodeType skillNodeType;
    /// <summary>Base price in crystals.</summary>
    public int 花费;
    public int 品质;
    public string 名字;
    /// <summary>Sprite name.</summary>
    public string 图标;
    public string 节点描述;
    public 技能触发时机 触发时机;
    public DoEffectStruct 执行结构体;
    public List<羁绊类型> 羁绊列表 = new();
    public 节点数据结构 _节点数据 = new() { 触发效果列表 = new() };

    /// <summary>A copy of the node's data; the effect list inside is the definition's own.</summary>
    public 节点数据结构 GetSkillNodeData() => _节点数据;

    public override string ToString() => 名字;
}
