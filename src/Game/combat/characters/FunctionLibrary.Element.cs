using Engine;

namespace Game;

public static partial class FunctionLibrary
{
    /// <summary>The colour of an element bond (1 to 5); white for any other bond.</summary>
    public static Color Get元素Color32(羁绊类型 type) => type switch
    {
        羁绊类型.辉耀之金 => StaticType.金色,
        羁绊类型.绿荫之森 => StaticType.绿色,
        羁绊类型.生命之泉 => StaticType.蓝色,
        羁绊类型.落日之焰 => StaticType.红色,
        羁绊类型.弥坚之岩 => StaticType.棕色,
        _ => Color.white,
    };
}
