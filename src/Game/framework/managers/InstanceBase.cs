using Engine;

namespace Game;

/// <summary>
/// Lazy singleton base of the managers. <see cref="Instance"/> returns the cached manager, else the
/// first active one in the loaded scenes, else a new one added to the persistent manager object.
/// Creation runs <see cref="Initialize"/> once, whether the manager was placed or added.
/// </summary>
public abstract class InstanceBase<T> : Behaviour where T : InstanceBase<T>, new()
{
    static T _instance;
    static World _instanceWorld; // a manager cached in an earlier world (tests) is stale

    public static T Instance
    {
        get
        {
            if (IsLive(_instance)) return _instance;
            var found = World.Current.FindFirst<T>();
            if (found == null)
            {
                // AddComponent runs Awake at once, so Initialize has run before we return.
                found = ManagerHost.Object.AddComponent<T>();
            }
            Cache(found);
            return found;
        }
    }

    /// <summary>Whether a live instance is cached, without creating one.</summary>
    public static bool HasInstance => IsLive(_instance);

    static bool IsLive(T m) => m != null && !m.IsDestroyed && !m.IsDestroyPending && _instanceWorld == World.Current;

    static void Cache(T m)
    {
        _instance = m;
        _instanceWorld = World.Current;
    }

    protected override void Awake()
    {
        // Cache before Initialize so a manager that reaches its own Instance there gets itself.
        if (!IsLive(_instance)) Cache((T)this);
        Initialize();
    }

    protected override void Start() { }
    protected override void Update() { }

    protected override void OnDestroy()
    {
        // Cleared even when another instance is cached, so the next access looks again.
        _instance = null;
    }

    protected abstract void Initialize();
}

/// <summary>The persistent object the lazily created managers attach to.</summary>
public static class ManagerHost
{
    static GameObject _fallback;

    internal static void ResetStatics() => _fallback = null;

    /// <summary>
    /// The main manager's object once it exists. Before that (tools, tests) a persistent stand-in
    /// object is made instead of handing callers a null manager.
    /// </summary>
    public static GameObject Object
    {
        get
        {
            var main = MainManager.Instance;
            if (main != null && !main.IsDestroyed) return main.gameObject;
            if (_fallback == null || _fallback.IsDestroyed)
            {
                _fallback = new GameObject("Managers");
                GameObject.DontDestroyOnLoad(_fallback);
            }
            return _fallback;
        }
    }
}
