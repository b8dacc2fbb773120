namespace Game;

/// <summary>A skill node tree by node names, as saves and presets keep it. The player's top entry has a null name.</summary>
public sealed class 序列化SkillNode
{
    public string skillNodeName;
    public List<序列化SkillNode> childrens;
}
