namespace Game;

/// <summary>Fires every attack a budget of that share of the maximum energy affords, forced; the player's own energy is kept.</summary>
public sealed class 角色射击一次 : PlayerSkillBase
{
    public float 能量百分比 = 1f;

    public override void DoSkill()
    {
        var p = 玩家;
        float budget = 能量百分比 * p.角色属性.最大能量值;
        p.射击(ref budget, true);
    }
}

/// <summary>The player fires once without spending energy.</summary>
public sealed class 血核技能 : PlayerSkillBase
{
    public override void DoSkill() => 玩家.射击(false);
}
