namespace Engine;

/// <summary>Tweens played one after another (Append) or together (Join), with intervals and callbacks.</summary>
public sealed class Sequence : Tween
{
    readonly List<(float start, Tween tween)> _items = new();
    readonly List<(float at, Action action)> _callbacks = new();
    float _lastStart;
    float _end;
    float _fired = -1f;

    public Sequence()
    {
        SetEase(Ease.Linear);
    }

    public Sequence Append(Tween t)
    {
        Claim(t);
        _lastStart = _end;
        _items.Add((_end, t));
        _end += t.TotalTime;
        Duration = _end;
        return this;
    }

    public Sequence Join(Tween t)
    {
        Claim(t);
        _items.Add((_lastStart, t));
        _end = Math.Max(_end, _lastStart + t.TotalTime);
        Duration = _end;
        return this;
    }

    public Sequence AppendInterval(float seconds) { _end += seconds; Duration = _end; return this; }
    public Sequence AppendCallback(Action a) { _callbacks.Add((_end, a)); return this; }

    void Claim(Tween t)
    {
        t.InSequence = true;
        // the runner skips tweens owned by a sequence and drops them at its next sweep
    }

    internal override void Evaluate(float linearT)
    {
        // Sequences run linearly in time; each child applies its own ease.
        var now = linearT * Duration;
        foreach (var (start, tween) in _items)
        {
            if (now < start || tween.IsKilled) continue;
            tween.EnsureBegun();
            if (!tween.IsComplete)
            {
                var local = now - start;
                if (local >= tween.TotalTime) { tween.Elapsed = tween.TotalTime; tween.Advance(0f); }
                else { tween.Elapsed = 0; tween.Advance(local); }
            }
        }
        foreach (var (at, action) in _callbacks)
        {
            if (at > _fired && at <= now)
            {
                try { action(); } catch (Exception ex) { Log.Exception(ex, "sequence callback"); }
            }
        }
        _fired = now;
        if (Duration <= 0 && _fired < 0) _fired = 0;
    }
}
