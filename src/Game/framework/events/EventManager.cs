using Engine;

namespace Game;

/// <summary>
/// Process-wide publish/subscribe bus keyed by event name (exact, case-sensitive). Listeners take
/// no argument or one typed argument and run synchronously in the order they were added. A name
/// stays in the map only while it has listeners. A throwing listener ends the dispatch and the
/// error reaches the raiser.
/// </summary>
public static class EventManager
{
    sealed class ListenerList
    {
        public readonly List<Delegate> Items = new();
        public int Version;
    }

    static readonly Dictionary<string, ListenerList> events = new();

    /// <summary>Whether any listener is registered under the name (tests and diagnostics).</summary>
    public static bool HasEvent(string name) => events.ContainsKey(name);

    public static int ListenerCount(string name) => events.TryGetValue(name, out var l) ? l.Items.Count : 0;

    public static void AddEvent(string name, Action action) => Add(name, action);
    public static void AddEvent<T>(string name, Action<T> action) => Add(name, action);
    public static void RemoveEvent(string name, Action action) => Remove(name, action);
    public static void RemoveEvent<T>(string name, Action<T> action) => Remove(name, action);

    public static void RemoveAllEvents() => events.Clear();

    public static void DispatchEvent(string name)
    {
        if (!events.TryGetValue(name, out var list)) return;
        try
        {
            int version = list.Version;
            var items = list.Items;
            for (int i = 0; i < items.Count; i++)
            {
                ((Action)items[i])();
                if (list.Version != version) throw ChangedDuringDispatch(name);
            }
        }
        catch (Exception ex)
        {
            Console.WriteLine(ex);
            throw;
        }
    }

    public static void DispatchEvent<T>(string name, T value)
    {
        if (!events.TryGetValue(name, out var list)) return;
        int version = list.Version;
        var items = list.Items;
        for (int i = 0; i < items.Count; i++)
        {
            ((Action<T>)items[i])(value);
            if (list.Version != version) throw ChangedDuringDispatch(name);
        }
    }

    static InvalidOperationException ChangedDuringDispatch(string name) =>
        new($"Listeners of event '{name}' changed while it was being dispatched.");

    static void Add(string name, Delegate listener)
    {
        if (listener == null) return;
        if (!events.TryGetValue(name, out var list)) events[name] = list = new ListenerList();
        list.Items.Add(listener);
        list.Version++;
    }

    static void Remove(string name, Delegate listener)
    {
        if (listener == null || !events.TryGetValue(name, out var list)) return;
        // Delegate equality: same target object and same method.
        int i = list.Items.IndexOf(listener);
        if (i < 0) return;
        list.Items.RemoveAt(i);
        list.Version++;
        if (list.Items.Count == 0) events.Remove(name);
    }
}
