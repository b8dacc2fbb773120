/*
 * Carries effect parameters as small value types, each with its own rule for combining two records
 * of its type. Amounts such as radii, damage and durations add up, while directions, targets and
 * unit kinds come from the incoming record, in some types only when it is non-zero. Add is
 * readonly and returns a new value, so a caller must store the result or the merge is lost.
 */
using System.Numerics;
using Engine;

namespace Game;

// The per-bullet effect parameter records. Each Add merges an incoming record into this stored one;
// an incoming record of another type leaves the stored one as it is.

public struct 击退Data : 效果数据接口
{
    public float 击退距离;
    public readonly 效果数据接口 Add(效果数据接口 other) => other is 击退Data o ? this with { 击退距离 = 击退距离 + o.击退距离 } : this;
    public readonly 效果数据接口 Clone() => this;
}

public struct 引力Data : 效果数据接口
{
    public float 引力半径;
    public readonly 效果数据接口 Add(效果数据接口 other) => other is 引力Data o ? this with { 引力半径 = 引力半径 + o.引力半径 } : this;
    public readonly 效果数据接口 Clone() => this;
}

public struct 治疗Data : 效果数据接口
{
    public float 治疗量;
    public readonly 效果数据接口 Add(效果数据接口 other) => other is 治疗Data o ? this with { 治疗量 = 治疗量 + o.治疗量 } : this;
    public readonly 效果数据接口 Clone() => this;
}

public struct 索敌Data : 效果数据接口
{
    /// <summary>Search radius.</summary>
    public float 索敌范围;
    /// <summary>Layer mask of what is sought.</summary>
    public int 索敌类型;

    /// <summary>
    /// Ranges add, but a zero 索敌类型 counts as not given: range 3 with mask 4, merged with range 2
    /// and mask 0, gives range 5 and mask 4.
    /// </summary>
    public readonly 索敌Data Merge(索敌Data o) => new() { 索敌范围 = 索敌范围 + o.索敌范围, 索敌类型 = o.索敌类型 != 0 ? o.索敌类型 : 索敌类型 };
    public readonly 效果数据接口 Add(效果数据接口 other) => other is 索敌Data o ? Merge(o) : this;
    public readonly 效果数据接口 Clone() => this;
}

public struct 集束Data : 效果数据接口
{
    public Vector2 方向;
    /// <summary>
    /// The incoming direction replaces the stored one outright, even when it is a zero vector.
    /// </summary>
    public readonly 效果数据接口 Add(效果数据接口 other) => other is 集束Data o ? this with { 方向 = o.方向 } : this;
    public readonly 效果数据接口 Clone() => this;
}

public struct 爆炸Data : 效果数据接口
{
    public float 爆炸半径;
    /// <summary>Radius bonus in 1/10000.</summary>
    public int 爆炸半径百分比;
    public int 爆炸伤害;
    public int 爆炸对象;
    /// <summary>Explosion visual template; kept once set.</summary>
    public Template 爆炸特效;

    /// <summary>
    /// Percentages add before use: 500 and 300 give 800, a bonus of 8%. 爆炸对象 changes only for a
    /// non-zero incoming value.
    /// </summary>
    public readonly 效果数据接口 Add(效果数据接口 other) => other is 爆炸Data o ? new 爆炸Data
    {
        爆炸半径 = 爆炸半径 + o.爆炸半径,
        爆炸半径百分比 = 爆炸半径百分比 + o.爆炸半径百分比,
        爆炸伤害 = 爆炸伤害 + o.爆炸伤害,
        爆炸对象 = o.爆炸对象 != 0 ? o.爆炸对象 : 爆炸对象,
        爆炸特效 = 爆炸特效 == null && o.爆炸特效 != null ? o.爆炸特效 : 爆炸特效,
    } : this;
    public readonly 效果数据接口 Clone() => this;
}

public struct 拖尾Data : 效果数据接口
{
    public float 拖尾半径;
    public int 拖尾伤害;
    public float 拖尾时长;
    /// <summary>Always taken from the incoming record, even when empty.</summary>
    public int 作用对象;

    /// <summary>
    /// Builds a fresh record, so a field added to the struct but not listed here would drop to its
    /// default on every merge.
    /// </summary>
    public readonly 效果数据接口 Add(效果数据接口 other) => other is 拖尾Data o ? new 拖尾Data
    {
        拖尾半径 = 拖尾半径 + o.拖尾半径,
        拖尾伤害 = 拖尾伤害 + o.拖尾伤害,
        拖尾时长 = 拖尾时长 + o.拖尾时长,
        作用对象 = o.作用对象,
    } : this;
    public readonly 效果数据接口 Clone() => this;
}

public struct 闪电五连Data : 效果数据接口
{
    public int 剩余次数;
    public readonly 效果数据接口 Add(效果数据接口 other) => other is 闪电五连Data o ? this with { 剩余次数 = 剩余次数 + o.剩余次数 } : this;
    public readonly 效果数据接口 Clone() => this;
}

public struct 连锁闪电Data : 效果数据接口
{
    public float 闪电索敌范围;
    public int 索敌个数;
    /// <summary>
    /// Both fields grow: two records of range 4 and count 3 merge to range 8 and count 6.
    /// </summary>
    public readonly 效果数据接口 Add(效果数据接口 other) => other is 连锁闪电Data o
        ? new 连锁闪电Data { 闪电索敌范围 = 闪电索敌范围 + o.闪电索敌范围, 索敌个数 = 索敌个数 + o.索敌个数 } : this;
    public readonly 效果数据接口 Clone() => this;
}

public struct TestEffectData : 效果数据接口
{
    public int num;
    public readonly 效果数据接口 Add(效果数据接口 other) => other is TestEffectData o ? this with { num = num + o.num } : this;
    public readonly 效果数据接口 Clone() => this;
}

public enum 单位枚举 { 敌人 = 0, 玩家 = 1 }

public struct 随机范围内单位数据 : 效果数据接口
{
    public float 半径;
    /// <summary>Always taken from the incoming record.</summary>
    public 单位枚举 _单位枚举;

    /// <summary>
    /// An unset _单位枚举 is 0, so merging such a record over 玩家 turns it to 敌人.
    /// </summary>
    public readonly 效果数据接口 Add(效果数据接口 other) => other is 随机范围内单位数据 o
        ? new 随机范围内单位数据 { 半径 = 半径 + o.半径, _单位枚举 = o._单位枚举 } : this;
    public readonly 效果数据接口 Clone() => this;
}
