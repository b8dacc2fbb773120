using Engine;

namespace Game;

/// <summary>
/// The cross blast: two bars of width "_width" growing with "_Radius" from 0 to 1 (fast up to 0.8,
/// then slowly while they fade), then back to the pool, about 0.36 s in all.
/// </summary>
public sealed class 十字爆炸特效 : BlastVisual
{
    protected override float FastUntil => 0.8f;

    /// <summary>Starts the cross; called right after the visual is taken from the pool.</summary>
    public void Init(float scale)
    {
        _materialPropertyBlock.SetFloat(Shader.Width, scale);
        Radius = 0f;
        Apply();
        Bang(scale);
    }
}
