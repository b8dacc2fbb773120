namespace Game;

/// <summary>A timing paired with the effect that runs at it.</summary>
public record struct 触发效果节点
{
    public 技能触发时机 触发时机;
    public EffectBase 触发效果;

    public 触发效果节点(技能触发时机 触发时机, EffectBase 触发效果) { this.触发时机 = 触发时机; this.触发效果 = 触发效果; }
}
