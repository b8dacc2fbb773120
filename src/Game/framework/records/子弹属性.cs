namespace Game;

public enum 子弹枚举
{
    None = 0, 怪物子弹 = 1, 弹力金钱 = 2, 金粹碎片 = 3, 金光四射 = 4, 金辉闪烁 = 5, 血养之籽 = 6, 飘舞回旋 = 7,
    时光之粟 = 8, 苍天巨木 = 9, 翠草丛生 = 10, 清泉滴珠 = 11, 涓滴水泡 = 12, 幽冥之潭 = 13, 流水轨迹 = 14,
    烈焰爆珠 = 15, 火光无限 = 16, 火雷陷阱 = 17, 烈焰飞矢 = 18, 砂砾之珠 = 19, 巡游地龙 = 20, 巍然石刺 = 21,
    怪物延迟子弹 = 22, 激光子弹 = 23,
}

/// <summary>Bounce switch of a contribution: no opinion, bounces, or does not.</summary>
public enum 弹射修改 { None = 0, 能弹射 = 1, 不能弹射 = 2 }

/// <summary>Bullet attributes: what a bullet hits, how hard, how often, how long and how large. A value record.</summary>
public record struct 子弹属性
{
    public 子弹枚举 _子弹枚举;
    /// <summary>Layer mask of what the bullet damages.</summary>
    public int 作用对象;
    /// <summary>Layer mask of what the bullet bounces off.</summary>
    public int 弹射对象;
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
    /// <summary>Hard lifetime limit in seconds; 0 means none given.</summary>
    public float 最大持续时间;
    public float 持续时间;
    public int 持续时间比例;
    public float 散射角度;
    public float 子弹大小;
    public int 子弹次序;

    public static 子弹属性 operator +(子弹属性 l, 子弹属性 r) => new()
    {
        _子弹枚举 = l._子弹枚举,
        作用对象 = l.作用对象 | r.作用对象,
        弹射对象 = l.弹射对象 | r.弹射对象,
        能弹射 = r.能弹射 != 弹射修改.None ? r.能弹射 : l.能弹射,
        攻击力 = l.攻击力 + r.攻击力,
        伤害比例 = Math.Max(l.伤害比例 + r.伤害比例, -10000),
        无命中伤害 = l.无命中伤害 || r.无命中伤害,
        无法暴击 = l.无法暴击 || r.无法暴击,
        暴击率 = l.暴击率 + r.暴击率,
        暴击伤害 = l.暴击伤害 + r.暴击伤害,
        吸血 = l.吸血 + r.吸血,
        命中次数 = l.命中次数 + r.命中次数,
        无限命中次数 = l.无限命中次数 || r.无限命中次数,
        最大持续时间 = r.最大持续时间 == 0f ? l.最大持续时间
                    : l.最大持续时间 == 0f ? r.最大持续时间
                    : Math.Min(l.最大持续时间, r.最大持续时间),
        持续时间 = l.持续时间 + r.持续时间,
        持续时间比例 = Math.Max(l.持续时间比例 + r.持续时间比例, -9999),
        散射角度 = l.散射角度 + r.散射角度,
        子弹大小 = l.子弹大小 + r.子弹大小,
        子弹次序 = l.子弹次序 + r.子弹次序,
    };

    public 子弹属性(序列化子弹属性 s) => this = s.To子弹属性();
}
