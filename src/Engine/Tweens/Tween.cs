namespace Engine;

/// <summary>
/// One running tween: after an optional delay it drives <c>Apply(easedT)</c> over a duration on
/// game time (or unscaled time), then raises its completion callback. Fluent setters configure it.
/// </summary>
public class Tween
{
    internal float Elapsed;
    internal bool Started;
    public object Target { get; internal set; }
    public float Duration { get; internal set; }
    public float Delay { get; private set; }
    public Ease EaseType { get; private set; } = Easing.Default;
    public bool Unscaled { get; private set; }
    public bool IsRelative { get; private set; }
    public bool IsComplete { get; internal set; }
    public bool IsKilled { get; internal set; }
    public bool IsActive => !IsComplete && !IsKilled;
    /// <summary>Owned by a sequence, which drives it instead of the runner.</summary>
    internal bool InSequence;

    internal Action OnBegin;           // capture start values (runs when the delay has passed)
    internal Action<float> Apply;      // eased progress 0..1
    Action _onComplete;
    Action _onUpdate;

    public Tween SetEase(Ease ease) { EaseType = ease; return this; }
    public Tween SetDelay(float seconds) { Delay = seconds; return this; }
    public Tween SetUpdate(bool unscaledTime) { Unscaled = unscaledTime; return this; }
    public Tween SetUnscaled() { Unscaled = true; return this; }
    /// <summary>The end value is an offset from the start value.</summary>
    public Tween SetRelative(bool relative = true) { IsRelative = relative; return this; }
    public Tween SetTarget(object target) { Target = target; return this; }
    public Tween OnComplete(Action a) { _onComplete += a; return this; }
    public Tween OnUpdate(Action a) { _onUpdate += a; return this; }

    /// <summary>Stops the tween; with <paramref name="complete"/> it jumps to the end and raises completion.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive) return;
        if (complete) { EnsureBegun(); Evaluate(1f); Finish(); }
        IsKilled = true;
    }

    /// <summary>Jumps to the end now.</summary>
    public void Complete() => Kill(true);

    internal void EnsureBegun()
    {
        if (Started) return;
        Started = true;
        OnBegin?.Invoke();
    }

    internal virtual void Evaluate(float linearT) => Apply?.Invoke(Eased(linearT));

    /// <summary>The eased progress at <paramref name="linearT"/>; a zero-length tween is at its end.</summary>
    protected float Eased(float linearT) => Duration <= 0 ? 1f : Easing.Evaluate(EaseType, Mathf.Clamp01(linearT));

    /// <summary>Advances by dt; returns true when finished.</summary>
    internal bool Advance(float dt)
    {
        if (!IsActive) return true;
        Elapsed += dt;
        if (Elapsed < Delay) return false;
        EnsureBegun();
        var t = Duration <= 0 ? 1f : (Elapsed - Delay) / Duration;
        try
        {
            Evaluate(Math.Min(t, 1f));
            _onUpdate?.Invoke();
        }
        catch (Exception ex)
        {
            Log.Exception(ex, "tween step");
            IsKilled = true;
            return true;
        }
        if (t >= 1f) { Finish(); return true; }
        return false;
    }

    void Finish()
    {
        if (IsComplete) return;
        IsComplete = true;
        try { _onComplete?.Invoke(); Completed(); }
        catch (Exception ex) { Log.Exception(ex, "tween completion"); }
    }

    /// <summary>Completion for subclasses, after the callbacks.</summary>
    protected virtual void Completed() { }

    /// <summary>Back to a fresh tween, for pooled kinds the runner takes back.</summary>
    internal void ResetState(object target, float duration, Ease ease)
    {
        Elapsed = 0f; Started = false; IsComplete = false; IsKilled = false; InSequence = false;
        Target = target; Duration = duration; Delay = 0f; EaseType = ease; Unscaled = false; IsRelative = false;
        OnBegin = null; Apply = null; _onComplete = null; _onUpdate = null;
    }

    /// <summary>Seconds of delay plus duration.</summary>
    public virtual float TotalTime => Delay + Duration;
}
