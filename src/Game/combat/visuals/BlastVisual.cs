using Engine;

namespace Game;

/// <summary>
/// What the round and cross blasts share: a "_Radius" progress pushed to the sprite each frame,
/// fast up to <see cref="FastUntil"/> and then slowly while it fades, back to the pool past 1.
/// </summary>
public abstract class BlastVisual : Behaviour
{
    public SpriteRenderer SpriteRenderer;
    public MaterialPropertyBlock _materialPropertyBlock;
    /// <summary>Animation progress, read by the blast shading as "_Radius".</summary>
    public float Radius;

    /// <summary>Progress up to which the blast grows fast.</summary>
    protected abstract float FastUntil { get; }

    protected override void Awake()
    {
        SpriteRenderer = GetComponent<SpriteRenderer>();
        _materialPropertyBlock = new MaterialPropertyBlock();
    }

    /// <summary>The sound of the blast and a short camera shake that grows with its size.</summary>
    protected static void Bang(float scale)
    {
        CombatSound.Play(SoundType.爆炸效果);
        MainCamera.ShakeIfEnabled(MathF.Min(BlastShakeMax, BlastShake * MathF.Max(0.5f, scale)), 1.5f, 0.12f);
    }

    const float BlastShake = 0.35f, BlastShakeMax = 1.2f;

    /// <summary>Called just before the visual goes back to the pool.</summary>
    protected virtual void OnFinished() { }

    protected override void Update()
    {
        if (Radius > 1f)
        {
            OnFinished();
            PoolManager.Instance.AddGameObjectToPool(gameObject);
            return;
        }
        Radius += Time.deltaTime * (Radius <= FastUntil ? 5f : 1f);
        Apply();
    }

    protected void Apply()
    {
        _materialPropertyBlock.SetFloat(Shader.Radius, Radius);
        SpriteRenderer?.SetPropertyBlock(_materialPropertyBlock);
    }
}
