namespace Game;

/// <summary>The player regains energy.</summary>
public sealed class 恢复能量 : PlayerSkillBase
{
    public int 恢复能量值;

    public override void DoSkill() => 玩家.回能量(恢复能量值);
}

/// <summary>The player heals a fixed amount, or a plain fraction of its maximum health.</summary>
public sealed class 恢复血量 : PlayerSkillBase
{
    public bool 固定数值;
    public int 恢复血量值;
    /// <summary>A plain fraction (0.2 is a fifth), not 1/10000.</summary>
    public float 百分比;

    public override void DoSkill()
    {
        var p = 玩家;
        p.治疗(固定数值 ? 恢复血量值 : p.角色属性.最大血量 * 百分比);
    }
}

/// <summary>Grows the purse by a tenth, and by a flat 500 from 5010 crystals on.</summary>
public sealed class 富哥技能 : PlayerSkillBase
{
    public const int 封顶 = 5010;
    public const int 封顶收益 = 500;

    public override void DoSkill()
    {
        var p = 玩家;
        p.goldCoin += p.goldCoin < 封顶 ? p.goldCoin / 10 : 封顶收益;
    }
}

/// <summary>Every crystal on the ground flies to the player.</summary>
public sealed class 收个菜 : PlayerSkillBase
{
    public const string 拾取所有魔晶 = "拾取所有魔晶";

    public override void DoSkill() => EventManager.DispatchEvent(拾取所有魔晶);
}

/// <summary>The player levels up once. Never at the level-up timing: it would fire itself.</summary>
public sealed class 噬魂技能 : PlayerSkillBase
{
    public override void DoSkill() => 玩家.升级();
}
