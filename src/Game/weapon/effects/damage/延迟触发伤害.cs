namespace Game;

/// <summary>Starts the bullet's delayed strike and stretches its lifetime so it lives until the strike lands.</summary>
public class 延迟触发伤害 : EffectBase
{
    /// <summary>Seconds until the strike.</summary>
    public float 延迟时间;

    public override void EffectContent(Bullet owner, List<object> list)
    {
        if (!EffectSupport.TryLive(owner, out var mono, out var attribute)) return;
        mono.GetComponent<延迟触发>()?.开始延迟效果(延迟时间);
        ref var a = ref attribute._子弹属性;
        a.持续时间 += 延迟时间 / (a.持续时间比例 / StaticType.比例 + 1f);
    }
}
