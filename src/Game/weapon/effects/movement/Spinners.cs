using Engine;

namespace Game;

/// <summary>Spins the bullet's sprite about z, in degrees per second of game time.</summary>
public sealed class 旋转 : EffectBase
{
    public float rotateSpeed = 10f;

    public override void EffectContent(Bullet owner, List<object> list)
    {
        var render = owner?.BulletMono?.render;
        if (render == null) return;
        render.transform.localEulerZ += rotateSpeed * Time.deltaTime;
    }
}

/// <summary>Spins the whole bullet object about z, in degrees per second; its flight direction stays.</summary>
public sealed class 旋转子弹根节点 : EffectBase
{
    public float rotateSpeed = 10f;

    public override void EffectContent(Bullet owner, List<object> list)
    {
        var mono = owner?.BulletMono;
        if (mono == null) return;
        mono.transform.localEulerZ += rotateSpeed * Time.deltaTime;
    }
}
