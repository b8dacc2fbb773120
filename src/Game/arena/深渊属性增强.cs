/*
 * Carries difficulty modifiers as a value type, so its all-zero default changes nothing when added
 * with +.
 */
namespace Game;

/// <summary>The run difficulty record: eight modifiers in 1/10000, summed field by field.</summary>
public record struct 深渊属性增强
{
    public int 血量增强;
    public int 伤害增强;
    public int 速度增强;
    /// <summary>
    /// SpawnEnemy.BatchSize scales the wave factor by this; at 0, wave 12 gives 12 / 5 + 1 = 3, so
    /// 4 enemies per tick.
    /// </summary>
    public int 怪物数量;
    public int 深渊半径;
    public int 经验获取;
    public int 魔晶掉落概率;
    public int 受到伤害;

    /// <summary>
    /// A new field must be added here too, or sums silently reset it to 0.
    /// </summary>
    public static 深渊属性增强 operator +(深渊属性增强 a, 深渊属性增强 b) => new()
    {
        血量增强 = a.血量增强 + b.血量增强,
        伤害增强 = a.伤害增强 + b.伤害增强,
        速度增强 = a.速度增强 + b.速度增强,
        怪物数量 = a.怪物数量 + b.怪物数量,
        深渊半径 = a.深渊半径 + b.深渊半径,
        经验获取 = a.经验获取 + b.经验获取,
        魔晶掉落概率 = a.魔晶掉落概率 + b.魔晶掉落概率,
        受到伤害 = a.受到伤害 + b.受到伤害,
    };
}
