/*
 * Turns a tween's linear progress into an eased fraction, computed from the arguments alone, that
 * tweens scale their from-to difference by. Progress is expected in 0 to 1 and is not clamped; the
 * Back and Elastic curves return values outside that range in between.
 */
namespace Engine;

/// <summary>Easing curves. The default for new tweens is <see cref="OutQuad"/>.</summary>
public enum Ease { Linear, InQuad, OutQuad, InOutQuad, InCubic, OutCubic, InOutCubic, InBack, OutBack, InOutBack, OutSine, InOutSine, OutBounce, OutElastic }

public static class Easing
{
    public const Ease Default = Ease.OutQuad;

    public static float Evaluate(Ease ease, float t)
    {
        const float s = 1.70158f;
        switch (ease)
        {
            case Ease.Linear: return t;
            case Ease.InQuad: return t * t;
            case Ease.OutQuad: return -t * (t - 2f);
            // Both halves meet at 0.5: 2 * 0.25 on the left, -1 + 3 * 0.5 on the right.
            case Ease.InOutQuad: return t < 0.5f ? 2f * t * t : -1f + (4f - 2f * t) * t;
            case Ease.InCubic: return t * t * t;
            case Ease.OutCubic: { var u = t - 1f; return u * u * u + 1f; }
            case Ease.InOutCubic: return t < 0.5f ? 4f * t * t * t : (t - 1f) * (2f * t - 2f) * (2f * t - 2f) + 1f;
            // Dips below zero first: t = 0.5 gives about -0.088.
            case Ease.InBack: return t * t * ((s + 1f) * t - s);
            case Ease.OutBack: { var u = t - 1f; return u * u * ((s + 1f) * u + s) + 1f; }
            case Ease.InOutBack:
            {
                var s2 = s * 1.525f; var u = t * 2f;
                if (u < 1f) return 0.5f * (u * u * ((s2 + 1f) * u - s2));
                u -= 2f; return 0.5f * (u * u * ((s2 + 1f) * u + s2) + 2f);
            }
            case Ease.OutSine: return MathF.Sin(t * MathF.PI / 2f);
            case Ease.InOutSine: return -0.5f * (MathF.Cos(MathF.PI * t) - 1f);
            case Ease.OutBounce:
            {
                // Each later arc shifts t to its own lowest point; all four reach 1 where they
                // end.
                if (t < 1f / 2.75f) return 7.5625f * t * t;
                if (t < 2f / 2.75f) { t -= 1.5f / 2.75f; return 7.5625f * t * t + 0.75f; }
                if (t < 2.5f / 2.75f) { t -= 2.25f / 2.75f; return 7.5625f * t * t + 0.9375f; }
                t -= 2.625f / 2.75f; return 7.5625f * t * t + 0.984375f;
            }
            case Ease.OutElastic:
                // Pins the end exactly: at t = 1 the formula gives about 1.0005.
                if (t <= 0f || t >= 1f) return t;
                return MathF.Pow(2f, -10f * t) * MathF.Sin((t - 0.075f) * (2f * MathF.PI) / 0.3f) + 1f;
            default: throw new ArgumentOutOfRangeException(nameof(ease), ease, null);
        }
    }
}
