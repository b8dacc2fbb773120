using Engine;

namespace Game;

/// <summary>Quality and node-kind colours and the shop's quality weights.</summary>
public static partial class FunctionLibrary
{
    static Color Rgb(byte r, byte g, byte b) => new(r / 255f, g / 255f, b / 255f, 1f);

    /// <summary>The colour of a quality 1 to 5; white for any other level.</summary>
    public static Color GetLevelColor(int level) => level switch
    {
        1 => Rgb(80, 80, 80),
        2 => Rgb(47, 102, 20),
        3 => Rgb(20, 61, 102),
        4 => Rgb(102, 20, 102),
        5 => Rgb(128, 104, 47),
        _ => Color.white,
    };

    /// <summary>A quality colour as rich text writes it: every channel doubled (capped at 255), six hex digits.</summary>
    public static string GetLevelColorHex(int level)
    {
        var c = GetLevelColor(level);
        return new Color(c.r * 2f, c.g * 2f, c.b * 2f).ToHexRGB();
    }

    public static Color GetNodeColorByNodeType(SkillNodeType nodeType) => nodeType switch
    {
        SkillNodeType.修饰节点 => Rgb(133, 245, 98),
        SkillNodeType.攻击节点 => Rgb(222, 71, 45),
        SkillNodeType.多重节点 => Rgb(236, 206, 86),
        SkillNodeType.触发节点 => Rgb(109, 186, 233),
        _ => Color.white,
    };

    /// <summary>The unnormalised weight of quality <paramref name="n"/> at shop level <paramref name="level"/>.</summary>
    public static float GetLevelPercent(float level, int n)
    {
        float a = (level - n) * MathF.Abs(MathF.Pow(level, n / 5f));
        float w = a > 0 ? a : n == 1 ? 1f : 0f;
        return w * (6 - n);
    }
}
