namespace Game;

/// <summary>The authored time settings of a buff to add.</summary>
public struct Buff基础结构体
{
    public BuffType Buff类型;
    public float 持续时间;
    public int 层数;
}

/// <summary>Adds the configured buff, with the configured type, time and stacks, to the context enemy.</summary>
public class 添加Buff : EffectBase
{
    public Buff基础结构体 Buff基础结构体;
    public BuffBase BuffBase;

    public override void EffectContent(Bullet owner, List<object> list)
    {
        if (BuffBase == null || list is not { Count: > 0 } || list[0] is not EnemyBase enemy) return;
        // Set on a copy: the effect is shared by every bullet of its node and stays as authored.
        var buff = BuffBase.Clone();
        buff.Buff类型 = Buff基础结构体.Buff类型;
        buff.持续时间 = Buff基础结构体.持续时间;
        buff.层数 = Buff基础结构体.层数;
        enemy.BuffComponent.AddBuff(buff);
    }
}
