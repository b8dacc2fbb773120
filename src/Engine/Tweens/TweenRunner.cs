/*
 * Holds the live tweens and steps them in each Update, then sweeps out those that have ended or
 * now belong to a sequence. Tweens added during the step wait in a second list and join after the
 * sweep, so they first advance on the next Update. Killing by target only marks tweens; the sweep
 * drops them.
 */
namespace Engine;

/// <summary>Advances every live tween once per frame, scaled ones on game time and unscaled ones on real frame time.</summary>
public sealed class TweenRunner
{
    readonly List<Tween> _active = new();
    readonly List<Tween> _adding = new();
    bool _updating;
    internal readonly Stack<PunchScaleTween> SparePunches = new();
    internal readonly Stack<PooledFloatTween> SpareFloats = new();

    public int Count => _active.Count + _adding.Count;

    internal void Add(Tween t)
    {
        if (_updating) _adding.Add(t); else _active.Add(t);
    }

    internal void Remove(Tween t)
    {
        _active.Remove(t);
        _adding.Remove(t);
    }

    public void Update(float scaledDt, float unscaledDt)
    {
        _updating = true;
        for (int i = 0; i < _active.Count; i++)
        {
            var t = _active[i];
            if (t.IsActive && !t.InSequence) t.Advance(t.Unscaled ? unscaledDt : scaledDt);
        }
        _updating = false;
        // A tween owned by a sequence leaves while still active, since the sequence drives it;
        // only ended pooled tweens are recycled.
        _active.RemoveAll(static t =>
        {
            if (t.IsActive && !t.InSequence) return false;
            if (!t.IsActive && t is PooledTween p) p.Recycle();
            return true;
        });
        if (_adding.Count > 0) { _active.AddRange(_adding); _adding.Clear(); }
    }

    /// <summary>Kills every tween whose target is <paramref name="target"/>; returns how many.</summary>
    public int Kill(object target, bool complete = false)
    {
        int n = KillIn(_active, target, complete);
        return n + KillIn(_adding, target, complete);
    }

    /// <summary>
    /// Walks by index because a completion callback may append to the list through Add, which would
    /// make a foreach throw; an appended tween with the same target is killed too.
    /// </summary>
    static int KillIn(List<Tween> list, object target, bool complete)
    {
        int n = 0;
        for (int i = 0; i < list.Count; i++)
        {
            var t = list[i];
            if (t.IsActive && ReferenceEquals(t.Target, target)) { t.Kill(complete); n++; }
        }
        return n;
    }

    public bool IsTweening(object target)
    {
        foreach (var t in _active) if (t.IsActive && ReferenceEquals(t.Target, target)) return true;
        foreach (var t in _adding) if (t.IsActive && ReferenceEquals(t.Target, target)) return true;
        return false;
    }

    /// <summary>
    /// Drops tweens without killing them, so no completion callback runs.
    /// </summary>
    public void Clear() { _active.Clear(); _adding.Clear(); }
}
