namespace Game;

// Trade-offs: each run adds to the player's extra records, reading the current merged records,
// so they are meant for one-off timings (an upgrade taken, a wave start), not for every rebuild.

/// <summary>Less damage dealt, less damage taken.</summary>
public sealed class 缓冲脂肪 : PlayerSkillBase
{
    public int 伤害减少比例;
    public int 受到伤害减少比例;

    public override void DoSkill()
    {
        var p = 玩家;
        p.额外子弹属性.伤害比例 -= 伤害减少比例;
        p.额外角色属性.受到伤害 -= 受到伤害减少比例;
    }
}

/// <summary>Slower feet for a faster gun and faster energy regeneration.</summary>
public sealed class 站桩输出 : PlayerSkillBase
{
    public int 移动速度减少比例;
    public int 射击速度增加比例;
    public int 能量回复速度增加比例;

    public override void DoSkill()
    {
        var p = 玩家;
        p.额外角色属性.移动速度 += p.角色属性.移动速度 * (-移动速度减少比例 / StaticType.比例);
        p.额外角色属性.射击速度 += 射击速度增加比例;
        p.额外角色属性.能量回复速度 += MathF.Ceiling(p.角色属性.能量回复速度 * 能量回复速度增加比例 / StaticType.比例);
    }
}

/// <summary>Less maximum health for faster health regeneration.</summary>
public sealed class 血献祭 : PlayerSkillBase
{
    public int 血量减少百分比;
    public int 血量回复速度增加百分比;

    public override void DoSkill()
    {
        var p = 玩家;
        p.额外角色属性.最大血量 -= p.角色属性.最大血量 * 血量减少百分比 / StaticType.比例;
        p.额外角色属性.血量恢复速度 += p.角色属性.血量恢复速度 * 血量回复速度增加百分比 / StaticType.比例;
    }
}

/// <summary>Less maximum energy for a faster gun.</summary>
public sealed class 速度为先 : PlayerSkillBase
{
    public int 能量减少百分比;
    public int 射击速度增加百分比;

    public override void DoSkill()
    {
        var p = 玩家;
        p.额外角色属性.最大能量值 -= (int)(能量减少百分比 / StaticType.比例 * p.角色属性.最大能量值);
        p.额外角色属性.射击速度 += 射击速度增加百分比;
    }
}

/// <summary>Less maximum energy for faster energy regeneration.</summary>
public sealed class 能量减半 : PlayerSkillBase
{
    public int 能量减少百分比;
    public int 能量回复速度增加百分比;

    public override void DoSkill()
    {
        var p = 玩家;
        p.额外角色属性.最大能量值 -= (int)(能量减少百分比 / StaticType.比例 * p.角色属性.最大能量值);
        p.额外角色属性.能量回复速度 += p.角色属性.能量回复速度 * 能量回复速度增加百分比 / StaticType.比例;
    }
}
