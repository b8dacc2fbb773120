namespace Game;

/// <summary>
/// Marks an enemy with an element. A mark already there reacts with the new one by the five
/// elements: the element that overcomes the new one weakens this hit, the one that generates it is
/// shattered for a stronger hit. Then the mark takes the new element.
/// </summary>
public class 添加元素标记 : EffectBase
{
    public const int Weakened = -5000;
    public const int Strengthened = 5000;

    public 元素标记 标记;

    public enum 反应 { 无, 相克, 相生 }

    public override void EffectContent(Bullet owner, List<object> list)
    {
        if (list is not { Count: > 0 } || list[0] is not EnemyBase enemy) return;
        var value = list.Count > 1 ? list[1] as 伤害值类 : null;
        var (marked, existing) = enemy.BuffComponent.GetBuff<元素标记>();
        if (marked)
        {
            switch (Reaction(标记.羁绊类型, existing.羁绊类型))
            {
                case 反应.相克:
                    if (value != null) value.伤害比例 += Weakened;
                    break;
                case 反应.相生:
                    existing.标记击碎();
                    if (value != null) value.伤害比例 += Strengthened;
                    break;
            }
        }
        enemy.BuffComponent.AddBuff(标记);
    }

    /// <summary>How a new mark of element <paramref name="n"/> meets an existing one of element <paramref name="e"/>.</summary>
    public static 反应 Reaction(羁绊类型 n, 羁绊类型 e)
    {
        var (overcomes, generates) = n switch
        {
            羁绊类型.辉耀之金 => (羁绊类型.落日之焰, 羁绊类型.弥坚之岩),
            羁绊类型.绿荫之森 => (羁绊类型.辉耀之金, 羁绊类型.生命之泉),
            羁绊类型.生命之泉 => (羁绊类型.弥坚之岩, 羁绊类型.辉耀之金),
            羁绊类型.落日之焰 => (羁绊类型.生命之泉, 羁绊类型.绿荫之森),
            羁绊类型.弥坚之岩 => (羁绊类型.绿荫之森, 羁绊类型.落日之焰),
            _ => throw new ArgumentOutOfRangeException(nameof(n), n, "a mark's element is a bond from 1 to 5"),
        };
        if (e == overcomes) return 反应.相克;
        if (e == generates) return 反应.相生;
        return 反应.无;
    }
}
