using System.Text.Json.Serialization;
namespace Game;

/// <summary>
/// Character attributes: one contribution (character, gun, bond tier, upgrade, talent, skill) or the
/// running total of many. A value: + and − return a new record with its own bond map.
/// </summary>
public record struct 角色属性
{
    public bool 锁定射速值;
    public float 射击时间;
    public int 射击速度;
    public bool 锁定装填值;
    public float 装填时间;
    public int 装填速度;
    public int 触发节点触发概率;
    public int 触发节点能量转化率;
    public float 最大血量;
    public float 血量恢复速度;
    public int 最大能量值;
    public float 能量回复速度;
    public float 移动速度;
    public float 拾取半径;
    public int 最大升级个数;
    public int 角色最大子节点个数;
    public int 经验获取;
    public int 魔晶掉落概率;
    public int 升级所需经验;
    public int 节点购买价格;
    public int 受到伤害;
    public int 触发节点最大子节点连接长度;
    /// <summary>Bond counts contributed by this record; may be null.</summary>
    public Dictionary<羁绊类型, int> 羁绊列表;

    /// <summary>Fire wait after the rate bonus (the base time when locked).</summary>
    [JsonIgnore] public readonly float 实际射击时间 => 锁定射速值 ? 射击时间 : 射击时间 / (1f + 射击速度 / StaticType.比例);
    [JsonIgnore] public readonly float 实际装填时间 => 锁定装填值 ? 装填时间 : 装填时间 / (1f + 装填速度 / StaticType.比例);

    /// <summary>A copy that shares nothing with this record (its own bond map).</summary>
    public readonly 角色属性 独立副本()
    {
        var c = this;
        c.羁绊列表 = 羁绊列表 == null ? null : new Dictionary<羁绊类型, int>(羁绊列表);
        return c;
    }

    public static 角色属性 operator +(角色属性 l, 角色属性 r)
    {
        var s = l; // value copy; every field below is rewritten or kept from L
        if (!l.锁定射速值)
        {
            s.锁定射速值 = r.锁定射速值;
            if (!r.锁定射速值) s.射击时间 = l.射击时间 + r.射击时间;
        }
        if (!l.锁定装填值)
        {
            s.锁定装填值 = r.锁定装填值;
            if (!r.锁定装填值) s.装填时间 = l.装填时间 + r.装填时间;
        }
        s.射击速度 = l.射击速度 + r.射击速度;
        s.装填速度 = l.装填速度 + r.装填速度;
        s.触发节点触发概率 = l.触发节点触发概率 + r.触发节点触发概率;
        s.触发节点能量转化率 = l.触发节点能量转化率 + r.触发节点能量转化率;
        s.最大血量 = l.最大血量 + r.最大血量;
        s.血量恢复速度 = l.血量恢复速度 + r.血量恢复速度;
        s.最大能量值 = l.最大能量值 + r.最大能量值;
        s.能量回复速度 = l.能量回复速度 + r.能量回复速度;
        s.移动速度 = l.移动速度 + r.移动速度;
        s.拾取半径 = l.拾取半径 + r.拾取半径;
        s.角色最大子节点个数 = l.角色最大子节点个数 + r.角色最大子节点个数;
        s.经验获取 = l.经验获取 + r.经验获取;
        s.魔晶掉落概率 = l.魔晶掉落概率 + r.魔晶掉落概率;
        s.升级所需经验 = l.升级所需经验 + r.升级所需经验;
        s.节点购买价格 = l.节点购买价格 + r.节点购买价格;
        s.受到伤害 = l.受到伤害 + r.受到伤害;
        s.触发节点最大子节点连接长度 = l.触发节点最大子节点连接长度 + r.触发节点最大子节点连接长度;
        s.最大升级个数 = Math.Min(l.最大升级个数 + r.最大升级个数, StaticType.最大升级个数);

        var bonds = l.羁绊列表 != null ? new Dictionary<羁绊类型, int>(l.羁绊列表) : new Dictionary<羁绊类型, int>();
        if (r.羁绊列表 != null)
            foreach (var (bond, count) in r.羁绊列表)
                bonds[bond] = bonds.TryGetValue(bond, out var have) ? have + count : count;
        s.羁绊列表 = bonds;
        return s;
    }

    /// <summary>Removes a contribution (the timed revert of a temporary skill). Nothing goes below 0.</summary>
    public static 角色属性 operator -(角色属性 l, 角色属性 r)
    {
        var s = l; // lock flags stay as L has them
        if (!l.锁定射速值) s.射击时间 = Math.Max(l.射击时间 - r.射击时间, 0f);
        if (!l.锁定装填值) s.装填时间 = Math.Max(l.装填时间 - r.装填时间, 0f);
        s.射击速度 = Math.Max(l.射击速度 - r.射击速度, 0);
        s.装填速度 = Math.Max(l.装填速度 - r.装填速度, 0);
        s.触发节点触发概率 = Math.Max(l.触发节点触发概率 - r.触发节点触发概率, 0);
        s.触发节点能量转化率 = Math.Max(l.触发节点能量转化率 - r.触发节点能量转化率, 0);
        s.最大能量值 = Math.Max(l.最大能量值 - r.最大能量值, 0);
        s.角色最大子节点个数 = Math.Max(l.角色最大子节点个数 - r.角色最大子节点个数, 0);
        s.经验获取 = Math.Max(l.经验获取 - r.经验获取, 0);
        s.魔晶掉落概率 = Math.Max(l.魔晶掉落概率 - r.魔晶掉落概率, 0);
        s.升级所需经验 = Math.Max(l.升级所需经验 - r.升级所需经验, 0);
        s.节点购买价格 = Math.Max(l.节点购买价格 - r.节点购买价格, 0);
        s.受到伤害 = Math.Max(l.受到伤害 - r.受到伤害, 0);
        s.触发节点最大子节点连接长度 = Math.Max(l.触发节点最大子节点连接长度 - r.触发节点最大子节点连接长度, 0);
        s.最大血量 = Math.Max(l.最大血量 - r.最大血量, 0f);
        s.血量恢复速度 = Math.Max(l.血量恢复速度 - r.血量恢复速度, 0f);
        s.能量回复速度 = Math.Max(l.能量回复速度 - r.能量回复速度, 0f);
        s.移动速度 = Math.Max(l.移动速度 - r.移动速度, 0f);
        s.拾取半径 = Math.Max(l.拾取半径 - r.拾取半径, 0f);
        // A negative difference floors at 0 like the other counts.
        s.最大升级个数 = Math.Max(l.最大升级个数 - r.最大升级个数, 0);

        var bonds = l.羁绊列表 != null ? new Dictionary<羁绊类型, int>(l.羁绊列表) : new Dictionary<羁绊类型, int>();
        if (r.羁绊列表 != null)
            foreach (var (bond, count) in r.羁绊列表)
            {
                if (!bonds.TryGetValue(bond, out var have)) continue;
                if (have - count <= 0) bonds.Remove(bond);
                else bonds[bond] = have - count;
            }
        s.羁绊列表 = bonds;
        return s;
    }

    /// <summary>Validity check the player runs on its merged record: no negative times, no factor at or below zero.</summary>
    public void 合法检查()
    {
        if (射击时间 < 0f) 射击时间 = 0f;
        if (装填时间 < 0f) 装填时间 = 0f;
        if (经验获取 <= -10000) 经验获取 = -9999;
        if (魔晶掉落概率 <= -10000) 魔晶掉落概率 = -9999;
        if (受到伤害 <= -10000) 受到伤害 = -9999;
    }
}
