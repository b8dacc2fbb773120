namespace Game;

/// <summary>Spawns a pooled prop at the bullet (riding on it unless <see cref="脱离父对象"/>) and hands it the bullet.</summary>
public class 生成Prop : EffectBase
{
    public Engine.Template 生成的物体;
    public bool 脱离父对象;

    public override void EffectContent(Bullet owner, List<object> list)
    {
        if (生成的物体 == null || !EffectSupport.TryLive(owner, out var mono, out _)) return;
        var parent = 脱离父对象 ? null : mono.transform;
        var go = EffectSupport.TakeVisual(生成的物体, mono.transform.position, parent);
        PropHooks.InitProp(go, owner);
    }
}
