using System.Numerics;

namespace Engine;

/// <summary>Factories for tweens. Each tween starts at once (after its delay) and is killed with <see cref="Kill"/>.</summary>
public static class Tweens
{
    static Tween Start(Tween t)
    {
        World.Current.Tweens.Add(t);
        return t;
    }

    public static Tween Float(Func<float> getter, Action<float> setter, float end, float duration, object target = null)
    {
        var t = new Tween { Duration = duration, Target = target ?? setter.Target };
        float from = 0, to = end;
        t.OnBegin = () => { from = getter(); to = t.IsRelative ? from + end : end; };
        t.Apply = e => setter(from + (to - from) * e);
        return Start(t);
    }

    public static Tween Vector2(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration, object target = null)
    {
        var t = new Tween { Duration = duration, Target = target ?? setter.Target };
        Vector2 from = default, to = end;
        t.OnBegin = () => { from = getter(); to = t.IsRelative ? from + end : end; };
        t.Apply = e => setter(from + (to - from) * e);
        return Start(t);
    }

    public static Tween Vector3(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration, object target = null)
    {
        var t = new Tween { Duration = duration, Target = target ?? setter.Target };
        Vector3 from = default, to = end;
        t.OnBegin = () => { from = getter(); to = t.IsRelative ? from + end : end; };
        t.Apply = e => setter(from + (to - from) * e);
        return Start(t);
    }

    public static Tween Color(Func<Color> getter, Action<Color> setter, Color end, float duration, object target = null)
    {
        var t = new Tween { Duration = duration, Target = target ?? setter.Target };
        Color from = default;
        t.OnBegin = () => from = getter();
        t.Apply = e => setter(new Color(from.r + (end.r - from.r) * e, from.g + (end.g - from.g) * e, from.b + (end.b - from.b) * e, from.a + (end.a - from.a) * e));
        return Start(t);
    }

    /// <summary>
    /// A float from <paramref name="from"/> to <paramref name="to"/> (default ease) reported to
    /// <paramref name="receiver"/> with <paramref name="arg"/>, then its completion. Pooled: nothing is
    /// returned; kill it through <paramref name="target"/>.
    /// </summary>
    public static void Float(ITweenReceiver receiver, object target, object arg, float from, float to, float duration) =>
        PooledFloatTween.Start(receiver, target, arg, from, to, duration);

    /// <summary>A tween that only waits (for delayed callbacks on a tween's clock).</summary>
    public static Tween Delay(float seconds, Action onComplete, object target = null)
    {
        var t = new Tween { Duration = seconds, Target = target };
        t.OnComplete(onComplete);
        return Start(t);
    }

    public static Sequence Sequence(object target = null)
    {
        var s = new Sequence { Target = target };
        Start(s);
        return s;
    }

    public static int Kill(object target, bool complete = false) => World.Current.Tweens.Kill(target, complete);
    public static bool IsTweening(object target) => World.Current.Tweens.IsTweening(target);

    // ---- Transform tweens (target = the transform) ----
    public static Tween TweenMove(this Transform tr, Vector3 end, float duration) =>
        Vector3(() => tr.position, v => tr.position = v, end, duration, tr);

    public static Tween TweenMove(this Transform tr, Vector2 end, float duration) =>
        Vector3(() => tr.position, v => tr.position = v, new Vector3(end, tr.position.Z), duration, tr);

    public static Tween TweenLocalMove(this Transform tr, Vector3 end, float duration) =>
        Vector3(() => tr.localPosition, v => tr.localPosition = v, end, duration, tr);

    public static Tween TweenScale(this Transform tr, Vector3 end, float duration) =>
        Vector3(() => tr.localScale, v => tr.localScale = v, end, duration, tr);

    public static Tween TweenScale(this Transform tr, float end, float duration) =>
        TweenScale(tr, new Vector3(end, end, end), duration);

    public static Tween TweenScaleY(this Transform tr, float end, float duration) =>
        Float(() => tr.localScale.Y, y => tr.localScale = new Vector3(tr.localScale.X, y, tr.localScale.Z), end, duration, tr);

    /// <summary>Rotates to an absolute Z angle in degrees without wrapping (720 spins twice).</summary>
    public static Tween TweenRotateZ(this Transform tr, float endDegrees, float duration) =>
        Float(() => tr.localEulerZ, z => tr.localEulerZ = z, endDegrees, duration, tr);

    /// <summary>
    /// Scales out to <paramref name="end"/> and, once there, back to <paramref name="back"/> (default
    /// ease), as two scale tweens on the transform. Pooled, so nothing is returned to hold or kill
    /// but through the transform.
    /// </summary>
    public static void TweenPunchScale(this Transform tr, Vector3 end, float duration, Ease ease, Vector3 back, float backDuration) =>
        PunchScaleTween.Start(tr, end, duration, ease, back, backDuration);

    /// <summary>
    /// As <see cref="TweenScale(Transform, Vector3, float)"/>, pooled: nothing is returned to hold;
    /// kill it through the transform.
    /// </summary>
    public static void TweenScaleAndForget(this Transform tr, Vector3 end, float duration) =>
        PunchScaleTween.StartOne(tr, end, duration);

    /// <summary>Shakes the scale around its start value with a decaying random offset, then restores it.</summary>
    public static Tween TweenShakeScale(this Transform tr, float duration, float strength = 0.3f, int vibrato = 10)
    {
        var t = new Tween { Duration = duration, Target = tr };
        t.SetEase(Ease.Linear);
        Vector3 start = default;
        var seed = tr.InstanceId * 7919;
        t.OnBegin = () => start = tr.localScale;
        t.Apply = e =>
        {
            if (e >= 1f) { tr.localScale = start; return; }
            var decay = 1f - e;
            var phase = e * vibrato;
            var n = Mathf.PerlinNoise(phase * 3.1f, seed % 97) * 2f - 1f;
            var k = 1f + n * strength * decay;
            tr.localScale = start * k;
        };
        return Start(t);
    }

    /// <summary>Moves along a polyline of world points at constant speed over the duration.</summary>
    public static Tween TweenPath(this Transform tr, IReadOnlyList<Vector3> points, float duration)
    {
        var pts = points.ToArray();
        var t = new Tween { Duration = duration, Target = tr };
        float[] cumulative = null;
        Vector3[] all = null;
        t.OnBegin = () =>
        {
            all = new Vector3[pts.Length + 1];
            all[0] = tr.position;
            Array.Copy(pts, 0, all, 1, pts.Length);
            cumulative = new float[all.Length];
            for (int i = 1; i < all.Length; i++) cumulative[i] = cumulative[i - 1] + System.Numerics.Vector3.Distance(all[i - 1], all[i]);
        };
        t.Apply = e =>
        {
            if (all.Length == 1) return;
            var total = cumulative[^1];
            var d = e * total;
            int i = 1;
            while (i < all.Length - 1 && cumulative[i] < d) i++;
            var seg = cumulative[i] - cumulative[i - 1];
            var k = seg <= 0 ? 1f : (d - cumulative[i - 1]) / seg;
            tr.position = System.Numerics.Vector3.Lerp(all[i - 1], all[i], Mathf.Clamp01(k));
        };
        return Start(t);
    }
}
