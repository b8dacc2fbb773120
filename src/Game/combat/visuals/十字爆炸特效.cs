using Engine;

namespace Game;

/// <summary>
/// The cross blast: two bars of width "_width" growing with "_Radius" from 0 to 1 (fast up to 0.8,
/// then slowly while they fade), then back to the pool, about 0.36 s in all.
/// </summary>
public sealed class 十字爆炸特效 : Behaviour
{
    public SpriteRenderer SpriteRenderer;
    public MaterialPropertyBlock _materialPropertyBlock;
    /// <summary>Animation progress, read by the cross shading as "_Radius".</summary>
    public float Radius;

    protected override void Awake()
    {
        SpriteRenderer = GetComponent<SpriteRenderer>();
        _materialPropertyBlock = new MaterialPropertyBlock();
    }

    /// <summary>Starts the cross; called right after the visual is taken from the pool.</summary>
    public void Init(float scale)
    {
        _materialPropertyBlock.SetFloat(Shader.Width, scale);
        Radius = 0f;
        _materialPropertyBlock.SetFloat(Shader.Radius, Radius);
        SpriteRenderer?.SetPropertyBlock(_materialPropertyBlock);
        CombatSound.Play(SoundType.爆炸效果);
    }

    protected override void Update()
    {
        if (Radius > 1f)
        {
            PoolManager.Instance.AddGameObjectToPool(gameObject);
            return;
        }
        Radius += Time.deltaTime * (Radius <= 0.8f ? 5f : 1f);
        _materialPropertyBlock.SetFloat(Shader.Radius, Radius);
        SpriteRenderer?.SetPropertyBlock(_materialPropertyBlock);
    }
}
