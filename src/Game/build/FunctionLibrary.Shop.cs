using Engine;

namespace Game;

public static partial class FunctionLibrary
{
    /// <summary>Unnormalised weight of quality <paramref name="n"/> (1 to 5) at shop level <paramref name="level"/>.</summary>
    public static float GetLevelPercent(float level, int n)
    {
        float a = (level - n) * MathF.Abs(MathF.Pow(level, n / 5f));
        float w = a > 0f && !float.IsNaN(a) ? a : (n == 1 ? 1f : 0f);
        return w * (6 - n);
    }

    /// <summary>Colour of a node kind.</summary>
    public static Color GetNodeColorByNodeType(SkillNodeType nodeType) => nodeType switch
    {
        SkillNodeType.修饰节点 => NodeRgb(133, 245, 98),
        SkillNodeType.攻击节点 => NodeRgb(222, 71, 45),
        SkillNodeType.多重节点 => NodeRgb(236, 206, 86),
        SkillNodeType.触发节点 => NodeRgb(109, 186, 233),
        _ => Color.white,
    };

    static Color NodeRgb(byte r, byte g, byte b) => new(r / 255f, g / 255f, b / 255f, 1f);
}
