using System.Numerics;

namespace Engine;

/// <summary>
/// A pooled scale tween, alone or as a punch: out to a scale, then back, as two scale tweens one
/// after the other (the second starts when the first completes). The runner takes each back once
/// it has ended, so a punch per hit allocates nothing. Nobody else holds them, so none is handed out.
/// </summary>
sealed class PunchScaleTween : PooledTween
{
    Transform _tr;
    Vector3 _from, _to, _end;
    // The way back, started when the way out completes; zero duration when this is the way back.
    Vector3 _back;
    float _backDuration;
    bool _hasBack;

    public static void Start(Transform tr, Vector3 end, float duration, Ease ease, Vector3 back, float backDuration)
    {
        var runner = World.Current.Tweens;
        var t = Take(runner, tr, end, duration, ease);
        t._hasBack = true;
        t._back = back;
        t._backDuration = backDuration;
        runner.Add(t);
    }

    public static void StartOne(Transform tr, Vector3 end, float duration)
    {
        var runner = World.Current.Tweens;
        runner.Add(Take(runner, tr, end, duration, Easing.Default));
    }

    static PunchScaleTween Take(TweenRunner runner, Transform tr, Vector3 end, float duration, Ease ease)
    {
        var t = runner.SparePunches.Count > 0 ? runner.SparePunches.Pop() : new PunchScaleTween();
        t._runner = runner;
        t.ResetState(tr, duration, ease);
        t._tr = tr;
        t._end = end;
        t._hasBack = false;
        t.OnBegin = t._begin ??= t.CaptureStart;
        return t;
    }

    TweenRunner _runner;
    Action _begin;
    void CaptureStart() { _from = _tr.localScale; _to = _end; }

    internal override void Evaluate(float linearT)
        => _tr.localScale = _from + (_to - _from) * Eased(linearT);

    protected override void Completed()
    {
        if (!_hasBack) return;
        _runner.Add(Take(_runner, _tr, _back, _backDuration, Easing.Default));
    }

    internal override void Recycle()
    {
        _tr = null;
        _runner.SparePunches.Push(this);
    }
}
