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
        var before = p.额外角色属性;
        var after = before + change;
        p.额外角色属性 = after;
        var active = new 生效的临时属性(change, 临时属性撤销.Applied(before, after));
        p.临时属性.Add(active);
        重建攻击列表(p);
        int ms = (int)((p.角色属性.实际装填时间 + 持续时间) * 1000f);
        GameTask.Run(() => Revert(p, active, ms), nameof(修改临时属性));
    }

    static async Task Revert(Player p, 生效的临时属性 active, int ms)
    {
        await GameTask.Delay(ms);
        // The change belongs to the player that got it: a later run's player never had it.
        if (p.IsDestroyed || MainManager.Instance?.Player != p) return;
        p.临时属性.Remove(active);
        p.额外角色属性 = 临时属性撤销.Revert(p.额外角色属性, active.Change, active.Applied);
        if (p.技能执行中(PlayerSkillType.节点修改时触发)) return;
        p.InitAttackStruct();
    }
}

/// <summary>A timed change that is on the player now: what it added and what the addition really changed.</summary>
public sealed record 生效的临时属性(角色属性 Change, 角色属性 Applied);

/// <summary>
/// Takes back exactly what a timed change added. The plain subtraction floors at 0, which would
/// wipe a negative extra (a trade-off's lost speed) and could not undo the upgrade cap; so the
/// numbers go back by what the addition really changed, while locks and bonds follow the subtraction.
/// </summary>
static class 临时属性撤销
{
    /// <summary>What the addition changed, field by field (after − before).</summary>
    public static 角色属性 Applied(角色属性 before, 角色属性 after) => Map(after, before, (a, b) => a - b, (a, b) => a - b);

    public static 角色属性 Revert(角色属性 current, 角色属性 change, 角色属性 applied)
    {
        var s = current - change; // lock flags and bond counts as the subtraction has them
        var numbers = Map(current, applied, (a, d) => a - d, (a, d) => a - d);
        numbers.锁定射速值 = s.锁定射速值;
        numbers.锁定装填值 = s.锁定装填值;
        // A locked time is kept, as the subtraction keeps it.
        if (current.锁定射速值) numbers.射击时间 = current.射击时间;
        if (current.锁定装填值) numbers.装填时间 = current.装填时间;
        numbers.羁绊列表 = s.羁绊列表;
        return numbers;
    }

    static 角色属性 Map(角色属性 l, 角色属性 r, Func<float, float, float> f, Func<int, int, int> i)
    {
        var s = l;
        s.射击时间 = f(l.射击时间, r.射击时间);
        s.射击速度 = i(l.射击速度, r.射击速度);
        s.装填时间 = f(l.装填时间, r.装填时间);
        s.装填速度 = i(l.装填速度, r.装填速度);
        s.触发节点触发概率 = i(l.触发节点触发概率, r.触发节点触发概率);
        s.触发节点能量转化率 = i(l.触发节点能量转化率, r.触发节点能量转化率);
        s.最大血量 = f(l.最大血量, r.最大血量);
        s.血量恢复速度 = f(l.血量恢复速度, r.血量恢复速度);
        s.最大能量值 = i(l.最大能量值, r.最大能量值);
        s.能量回复速度 = f(l.能量回复速度, r.能量回复速度);
        s.移动速度 = f(l.移动速度, r.移动速度);
        s.拾取半径 = f(l.拾取半径, r.拾取半径);
        s.最大升级个数 = i(l.最大升级个数, r.最大升级个数);
        s.角色最大子节点个数 = i(l.角色最大子节点个数, r.角色最大子节点个数);
        s.经验获取 = i(l.经验获取, r.经验获取);
        s.魔晶掉落概率 = i(l.魔晶掉落概率, r.魔晶掉落概率);
        s.升级所需经验 = i(l.升级所需经验, r.升级所需经验);
        s.节点购买价格 = i(l.节点购买价格, r.节点购买价格);
        s.受到伤害 = i(l.受到伤害, r.受到伤害);
        s.触发节点最大子节点连接长度 = i(l.触发节点最大子节点连接长度, r.触发节点最大子节点连接长度);
        return s;
    }
}
