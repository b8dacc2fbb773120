using Engine;

namespace Game;

/// <summary>
/// The round blast at a point of impact: it grows to twice its scale, its "_Radius" runs from 0.3
/// to 1 (fast up to 0.6, then slowly while it fades) and it goes back to the pool, about 0.46 s in all.
/// </summary>
public sealed class 爆炸特效 : Behaviour
{
    public SpriteRenderer SpriteRenderer;
    public MaterialPropertyBlock _materialPropertyBlock;
    /// <summary>Animation progress, read by the blast shading as "_Radius".</summary>
    public float Radius;

    protected override void Awake()
    {
        SpriteRenderer = GetComponent<SpriteRenderer>();
        _materialPropertyBlock = new MaterialPropertyBlock();
    }

    /// <summary>Starts the blast; called right after the visual is taken from the pool.</summary>
    public void Init(float scale)
    {
        Tweens.Kill(transform);
        transform.TweenScale(2f * scale, 0.1f);
        Radius = 0.3f;
        Apply();
        CombatSound.Play(SoundType.爆炸效果);
    }

    protected override void Update()
    {
        if (Radius > 1f)
        {
            Tweens.Kill(transform);
            PoolManager.Instance.AddGameObjectToPool(gameObject);
            return;
        }
        Radius += Time.deltaTime * (Radius <= 0.6f ? 5f : 1f);
        Apply();
    }

    void Apply()
    {
        _materialPropertyBlock.SetFloat(Shader.Radius, Radius);
        SpriteRenderer?.SetPropertyBlock(_materialPropertyBlock);
    }
}
