using Engine;

namespace Game;

/// <summary>
/// The game's constants and shared static values: tuning constants, the layer masks that gameplay
/// queries use, the element colours, and the field lists the attribute texts read.
/// </summary>
public static class StaticType
{
    public const float 最小射击时间 = 0.0f;
    public const float 最小装填时间 = 0.0f;
    public const int 品质分级 = 5;
    public const int 最大升级个数 = 5;
    public const float 比例 = 10000.0f;
    public const int Boss波次间隔 = 5;

    // Service registration values belong to a build, not to the code: they come from the
    // environment of the build (or the launcher) and are empty when not supplied.
    public static string ClientId => Environment.GetEnvironmentVariable("VARNOQUEL_CLIENT_ID") ?? "";
    public static string ClientToken => Environment.GetEnvironmentVariable("VARNOQUEL_CLIENT_TOKEN") ?? "";
    public static string ServerURL => Environment.GetEnvironmentVariable("VARNOQUEL_SERVER_URL") ?? "";

    public static readonly int EnemyLayer = Layers.GetMask("Enemy");
    public static readonly int WallLayer = Layers.GetMask("Wall");
    public static readonly int BulletLayer = Layers.GetMask("Bullet");
    public static readonly int PropLayer = Layers.GetMask("Prop");

    // Element bond colours, in bond order 1 to 5.
    public static readonly Color 金色 = Rgb(255, 255, 121);
    public static readonly Color 绿色 = Rgb(154, 255, 139);
    public static readonly Color 蓝色 = Rgb(111, 234, 255);
    public static readonly Color 红色 = Rgb(255, 165, 128);
    public static readonly Color 棕色 = Rgb(254, 191, 34);

    public static readonly IReadOnlyList<string> 角色属性显示百分比 = new[]
    {
        "射击速度", "装填速度", "暴击率", "暴击伤害", "全域伤害", "吸血", "触发节点能量转化率", "触发节点触发概率",
        "经验获取", "魔晶掉落概率", "升级所需经验", "节点购买价格", "受到伤害",
    };
    public static readonly IReadOnlyList<string> 角色属性不显示的字段 = new[] { "羁绊列表" };
    public static readonly IReadOnlyList<string> 子弹属性显示百分比 = new[] { "伤害比例", "暴击率", "暴击伤害", "吸血", "持续时间比例" };
    public static readonly IReadOnlyList<string> 子弹属性不显示的字段 = new[]
    {
        "_子弹枚举", "作用对象", "弹射对象", "能弹射", "无命中伤害", "无法暴击", "无限命中次数", "子弹次序", "最大持续时间",
    };
    public static readonly IReadOnlyList<string> 深渊进化显示百分比 = new[]
    {
        "血量增强", "伤害增强", "速度增强", "怪物数量", "深渊半径", "经验获取", "魔晶掉落概率", "受到伤害",
    };
    public static readonly IReadOnlyList<string> 深渊进化不显示字段 = new[] { "深渊半径" };

    static Color Rgb(byte r, byte g, byte b) => new(r / 255f, g / 255f, b / 255f, 1f);
}
