using Engine;

namespace Game;

/// <summary>A pool left on the ground; its particles spread over the bullet's size.</summary>
public class 死亡水潭Bullet : BulletMono
{
    public ParticleEmitter _particleSystem;

    protected override void Awake()
    {
        base.Awake();
        _particleSystem ??= GetComponentInChildren<ParticleEmitter>(true);
    }

    protected override void Start()
    {
        base.Start();
        if (_particleSystem != null) _particleSystem.shapeRadius = transform.localScale.X;
    }
}
