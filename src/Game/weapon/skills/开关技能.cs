namespace Game;

/// <summary>The player's own firing loop no longer attacks; only skills fire.</summary>
public sealed class 不能主动攻击 : PlayerSkillBase
{
    public override void DoSkill() => 玩家.能主动攻击 = false;
}

/// <summary>Once per run: at zero health or less (on the hit timing, before the death check) the player is back at full health.</summary>
public sealed class 信Brenmo : PlayerSkillBase
{
    public bool 已经复活过;

    public override void DoSkill()
    {
        var p = 玩家;
        if (已经复活过 || p.当前血量 > 0f) return;
        p.当前血量 = p.角色属性.最大血量;
        已经复活过 = true;
    }
}
