using Engine;

namespace Game;

/// <summary>
/// The round blast at a point of impact: it grows to twice its scale, its "_Radius" runs from 0.3
/// to 1 (fast up to 0.6, then slowly while it fades) and it goes back to the pool, about 0.46 s in all.
/// </summary>
public sealed class 爆炸特效 : BlastVisual
{
    protected override float FastUntil => 0.6f;

    /// <summary>Starts the blast; called right after the visual is taken from the pool.</summary>
    public void Init(float scale)
    {
        Tweens.Kill(transform);
        transform.TweenScale(2f * scale, 0.1f);
        Radius = 0.3f;
        Apply();
        Bang(scale);
    }

    protected override void OnFinished() => Tweens.Kill(transform);
}
