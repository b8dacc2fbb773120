namespace Engine.UI;

/// <summary>A list of handlers that a widget raises; a throwing handler is logged and the rest still run.</summary>
public sealed class UIEvent
{
    readonly List<Action> _handlers = new();
    public void AddListener(Action a) { if (a != null) _handlers.Add(a); }
    public void RemoveListener(Action a) => _handlers.Remove(a);
    public void RemoveAllListeners() => _handlers.Clear();
    /// <summary>Drops every handler and keeps only this one.</summary>
    public void SetListener(Action a) { _handlers.Clear(); AddListener(a); }
    public int ListenerCount => _handlers.Count;

    public void Invoke()
    {
        foreach (var h in _handlers.ToArray())
        {
            try { h(); } catch (Exception ex) { Log.Exception(ex, "UI event handler"); }
        }
    }
}

public sealed class UIEvent<T>
{
    readonly List<Action<T>> _handlers = new();
    public void AddListener(Action<T> a) { if (a != null) _handlers.Add(a); }
    public void RemoveListener(Action<T> a) => _handlers.Remove(a);
    public void RemoveAllListeners() => _handlers.Clear();
    public void SetListener(Action<T> a) { _handlers.Clear(); AddListener(a); }
    public int ListenerCount => _handlers.Count;

    public void Invoke(T value)
    {
        foreach (var h in _handlers.ToArray())
        {
            try { h(value); } catch (Exception ex) { Log.Exception(ex, "UI event handler"); }
        }
    }
}
