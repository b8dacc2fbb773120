namespace Game;

/// <summary>Bond types; the member name is also the language key of the bond's name. 1 to 5 are the elements.</summary>
public enum 羁绊类型
{
    None = 0,
    辉耀之金 = 1, 绿荫之森 = 2, 生命之泉 = 3, 落日之焰 = 4, 弥坚之岩 = 5,
    弹射之巅 = 6, 精准之瞄 = 7, 穿刺之箭 = 8, 弹药宗师 = 9, 爆破专家 = 10, 射速大师 = 11, 子弹工匠 = 12,
}
