namespace Game;

/// <summary>Delay and loop settings of an effect run.</summary>
public record struct DoEffectStruct
{
    public bool 延迟执行;
    public float 延迟时间;
    public bool 循环执行;
    public int 循环次数;
    public float 循环间隔;
}
