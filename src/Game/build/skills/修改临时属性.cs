using Engine;

namespace Game;

/// <summary>
/// Adds to the extra character attributes for the reload time plus <see cref="持续时间"/> seconds
/// of game time, then takes it away again. Each run reverts on its own.
/// </summary>
public sealed class 修改临时属性 : PlayerSkillBase
{
    /// <summary>Seconds, on top of the reload time.</summary>
    public int 持续时间;
    public 角色属性 _角色属性;

    public override void DoSkill()
    {
        var p = 玩家;
        var change = _角色属性;
        p.额外角色属性 = p.额外角色属性 + change;
        重建攻击列表(p);
        int ms = (int)((p.角色属性.实际装填时间 + 持续时间) * 1000f);
        GameTask.Run(() => Revert(p, change, ms), nameof(修改临时属性));
    }

    static async Task Revert(Player p, 角色属性 change, int ms)
    {
        await GameTask.Delay(ms);
        // The change belongs to the player that got it: a later run's player never had it.
        if (p.IsDestroyed || MainManager.Instance?.Player != p) return;
        p.额外角色属性 = p.额外角色属性 - change;
        if (p.技能执行中(PlayerSkillType.节点修改时触发)) return;
        p.InitAttackStruct();
    }
}
