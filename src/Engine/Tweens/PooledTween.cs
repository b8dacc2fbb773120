namespace Engine;

/// <summary>
/// A tween kind the runner takes back once it has ended, for effects that start one per hit or per
/// telegraph. Their factories hand nothing out: such a tween is reached only through its target.
/// </summary>
public abstract class PooledTween : Tween
{
    internal abstract void Recycle();
}

/// <summary>What a pooled value tween reports to: no closures per tween.</summary>
public interface ITweenReceiver
{
    /// <summary>The start value, read when the tween begins (after its delay); by default the one it was started with.</summary>
    float OnTweenBegin(object target, object arg, float from) => from;

    /// <summary>The eased value of the tween on <paramref name="target"/>, with the argument it was started with.</summary>
    void OnTweenValue(object target, object arg, float value);
    void OnTweenComplete(object target, object arg);
}

/// <summary>A float from one value to another, reported to a receiver; pooled per runner.</summary>
sealed class PooledFloatTween : PooledTween
{
    ITweenReceiver _receiver;
    object _arg;
    float _from, _to;
    TweenRunner _runner;

    public static void Start(ITweenReceiver receiver, object target, object arg, float from, float to, float duration)
    {
        var runner = World.Current.Tweens;
        var t = runner.SpareFloats.Count > 0 ? runner.SpareFloats.Pop() : new PooledFloatTween();
        t.ResetState(target, duration, Easing.Default);
        t._runner = runner;
        t._receiver = receiver;
        t._arg = arg;
        t._from = from;
        t._to = to;
        t.OnBegin = t._begin ??= t.ReadStart;
        runner.Add(t);
    }

    Action _begin;
    void ReadStart() => _from = _receiver.OnTweenBegin(Target, _arg, _from);

    internal override void Evaluate(float linearT)
        => _receiver.OnTweenValue(Target, _arg, _from + (_to - _from) * Eased(linearT));

    protected override void Completed() => _receiver.OnTweenComplete(Target, _arg);

    internal override void Recycle()
    {
        _receiver = null;
        _arg = null;
        Target = null;
        _runner.SpareFloats.Push(this);
    }
}
