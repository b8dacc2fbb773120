/*
 * Copies a bullet record field by field into a flat form and back: the constructor fills it,
 * To子弹属性 rebuilds the record, and the 子弹属性 constructor that takes this type calls the latter. A
 * new bullet field must be added here and in both copies, or it comes back as its default.
 */
namespace Game;

/// <summary>The save-file form of <see cref="子弹属性"/>; masks travel as their integer values.</summary>
public record struct 序列化子弹属性
{
    public 子弹枚举 _子弹枚举;
    /// <summary>
    /// Pairs with 作用对象, and 弹射Mask with 弹射对象; the names differ, so only the two copies link them.
    /// </summary>
    public int serializedMask;
    public int 弹射Mask;
    public 弹射修改 能弹射;
    public int 攻击力;
    public int 伤害比例;
    public bool 无命中伤害;
    public bool 无法暴击;
    public int 暴击率;
    public int 暴击伤害;
    public int 吸血;
    public int 命中次数;
    public bool 无限命中次数;
    public float 持续时间;
    /// <summary>
    /// Zero must survive the round trip: adding bullet records reads it as no limit, so 0 and 3
    /// give 3.
    /// </summary>
    public float 最大持续时间;
    public int 持续时间比例;
    public float 散射角度;
    public float 子弹大小;
    public int 子弹次序;

    public 序列化子弹属性(子弹属性 a)
    {
        _子弹枚举 = a._子弹枚举; serializedMask = a.作用对象; 弹射Mask = a.弹射对象; 能弹射 = a.能弹射;
        攻击力 = a.攻击力; 伤害比例 = a.伤害比例; 无命中伤害 = a.无命中伤害; 无法暴击 = a.无法暴击;
        暴击率 = a.暴击率; 暴击伤害 = a.暴击伤害; 吸血 = a.吸血; 命中次数 = a.命中次数; 无限命中次数 = a.无限命中次数;
        持续时间 = a.持续时间; 最大持续时间 = a.最大持续时间; 持续时间比例 = a.持续时间比例;
        散射角度 = a.散射角度; 子弹大小 = a.子弹大小; 子弹次序 = a.子弹次序;
    }

    /// <summary>
    /// Left names belong to the new record, right ones to this struct. Values pass unclamped.
    /// </summary>
    public readonly 子弹属性 To子弹属性() => new()
    {
        _子弹枚举 = _子弹枚举, 作用对象 = serializedMask, 弹射对象 = 弹射Mask, 能弹射 = 能弹射,
        攻击力 = 攻击力, 伤害比例 = 伤害比例, 无命中伤害 = 无命中伤害, 无法暴击 = 无法暴击,
        暴击率 = 暴击率, 暴击伤害 = 暴击伤害, 吸血 = 吸血, 命中次数 = 命中次数, 无限命中次数 = 无限命中次数,
        持续时间 = 持续时间, 最大持续时间 = 最大持续时间, 持续时间比例 = 持续时间比例,
        散射角度 = 散射角度, 子弹大小 = 子弹大小, 子弹次序 = 子弹次序,
    };
}
