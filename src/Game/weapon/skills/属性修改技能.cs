namespace Game;

/// <summary>Adds to the merged character attributes; without a rebuild, so it lasts until the next one.</summary>
public sealed class 修改角色属性 : PlayerSkillBase
{
    public 角色属性 _角色属性;

    public override void DoSkill()
    {
        var p = 玩家;
        p.角色属性 = p.角色属性 + _角色属性;
    }
}

/// <summary>Adds to the extra character attributes for good, then rebuilds the attack list.</summary>
public sealed class 修改额外角色属性 : PlayerSkillBase
{
    public 角色属性 _角色属性;

    public override void DoSkill()
    {
        var p = 玩家;
        p.额外角色属性 = p.额外角色属性 + _角色属性;
        重建攻击列表(p);
    }
}
