namespace Game;

// Conversions on the merged records: meant for the stat rebuild, where they run again every time.

static class 转化取整
{
    /// <summary>Round half to even on the value widened to double precision.</summary>
    public static int 四舍六入(float v) => (int)Math.Round((double)v, MidpointRounding.ToEven);
}

/// <summary>Move speed becomes attack.</summary>
public sealed class 神行技能 : PlayerSkillBase
{
    public float 转化比例 = 0.1f;

    public override void DoSkill()
    {
        var p = 玩家;
        p.子弹属性.攻击力 += 转化取整.四舍六入(p.角色属性.移动速度 * 转化比例);
    }
}

/// <summary>Extra maximum health (from talents, upgrades and skills) also becomes maximum energy.</summary>
public sealed class 交融技能 : PlayerSkillBase
{
    public float 转化比例 = 0.5f;

    public override void DoSkill()
    {
        var p = 玩家;
        p.角色属性.最大能量值 += 转化取整.四舍六入(p.额外角色属性.最大血量 * 转化比例);
    }
}

/// <summary>Health regeneration becomes energy regeneration.</summary>
public sealed class 弱衣技能 : PlayerSkillBase
{
    public float 转化比例 = 5f;

    public override void DoSkill()
    {
        var p = 玩家;
        p.角色属性.能量回复速度 += 转化比例 * p.角色属性.血量恢复速度;
        p.角色属性.血量恢复速度 = 0f;
    }
}

/// <summary>Every crystal in the purse adds to the damage ratio.</summary>
public sealed class 钱多多技能 : PlayerSkillBase
{
    public override void DoSkill()
    {
        var p = 玩家;
        p.子弹属性.伤害比例 += p.goldCoin;
    }
}

/// <summary>Every root child of the tree adds one attack.</summary>
public sealed class 弹药员技能 : PlayerSkillBase
{
    public override void DoSkill()
    {
        var p = 玩家;
        p.子弹属性.攻击力 += p.Childrens.Count;
    }
}

/// <summary>Energy regeneration becomes maximum energy.</summary>
public sealed class 截天拓技能 : PlayerSkillBase
{
    public override void DoSkill()
    {
        var p = 玩家;
        p.角色属性.最大能量值 += (int)p.角色属性.能量回复速度;
        p.角色属性.能量回复速度 = 0f;
    }
}

/// <summary>Every whole point of maximum health adds one percent of damage.</summary>
public sealed class 血牛技能 : PlayerSkillBase
{
    public override void DoSkill()
    {
        var p = 玩家;
        p.子弹属性.伤害比例 += (int)p.角色属性.最大血量 * 100;
    }
}
