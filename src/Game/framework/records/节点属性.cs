namespace Game;

/// <summary>A node's attributes: energy cost, bullet count and child limit around its bullet and movement records.</summary>
public record struct 节点属性
{
    public int 能量消耗;
    public int 子弹个数;
    public int 最大子节点个数;
    public 子弹属性 子弹属性;
    public MoveStruct 移动属性;

    /// <summary>Sums cost and count, keeps the left child limit, adds the inner records.</summary>
    public static 节点属性 operator +(节点属性 l, 节点属性 r) => new()
    {
        能量消耗 = l.能量消耗 + r.能量消耗,
        子弹个数 = l.子弹个数 + r.子弹个数,
        最大子节点个数 = l.最大子节点个数,
        子弹属性 = l.子弹属性 + r.子弹属性,
        移动属性 = l.移动属性 + r.移动属性,
    };
}
