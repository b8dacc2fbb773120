using Engine;

namespace Game;

/// <summary>
/// An empty screen kept until the real one exists: a persistent object named after the screen
/// that only knows whether it is open.
/// </summary>
public sealed class StandInScreen : Behaviour
{
    static readonly Dictionary<string, StandInScreen> Screens = new();

    public bool IsOpen { get; private set; }
    public int OpenCount { get; private set; }

    internal static void ResetStatics() => Screens.Clear();

    public static StandInScreen Get(string name) =>
        Screens.TryGetValue(name, out var s) && !s.IsDestroyed ? s : null;

    public static StandInScreen Open(string name)
    {
        var s = Get(name);
        if (s == null)
        {
            var go = new GameObject(name);
            GameObject.DontDestroyOnLoad(go);
            s = go.AddComponent<StandInScreen>();
            Screens[name] = s;
        }
        s.IsOpen = true;
        s.OpenCount++;
        return s;
    }

    public void Close() => IsOpen = false;

    public static void CloseAll()
    {
        foreach (var s in Screens.Values) if (!s.IsDestroyed) s.IsOpen = false;
    }

    protected override void OnDestroy()
    {
        if (Screens.TryGetValue(Name, out var s) && s == this) Screens.Remove(Name);
    }
}
