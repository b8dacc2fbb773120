namespace Engine;

/// <summary>An object template: a name and a factory that builds a fresh object tree.</summary>
public sealed class Template
{
    public string Name { get; }
    readonly Func<GameObject> _build;

    public Template(string name, Func<GameObject> build) { Name = name; _build = build; }

    /// <summary>Builds a new instance under <paramref name="parent"/> (world placement of the template kept).</summary>
    public GameObject Instantiate(Transform parent = null)
    {
        var go = _build();
        if (parent != null) go.transform.SetParent(parent, false);
        return go;
    }

    /// <summary>
    /// Builds a new instance placed at <paramref name="position"/> and <paramref name="rotationZ"/>
    /// (world) under <paramref name="parent"/> (a root when null) before it wakes: its activation
    /// hooks already see where it stands. The build runs under an inactive holder.
    /// </summary>
    public GameObject Instantiate(Transform parent, System.Numerics.Vector3 position, float rotationZ)
    {
        var world = World.Current;
        var staging = world.Staging;
        var outer = world.BuildParent;
        world.BuildParent = staging;
        GameObject go;
        try { go = _build(); }
        finally { world.BuildParent = outer; }

        if (outer == null)
        {
            // Other roots the build made were meant as roots: let them out first, placement kept.
            var held = staging.ChildList;
            for (int i = held.Count - 1; i >= 0; i--)
                if (held[i] != go.transform) Release(held[i], null);
        }
        go.transform.position = position;
        go.transform.eulerZ = rotationZ;
        Release(go.transform, parent);
        return go;
    }

    static void Release(Transform t, Transform parent)
    {
        if (t.parent == parent) return;
        if (parent == null) t.gameObject.Scene = null; // a root takes the active scene, not the holder's
        t.SetParent(parent, true);
    }

    public override string ToString() => Name;
}

/// <summary>
/// Templates and other assets by address. Registration happens at start-up from the game's
/// content; loads are asynchronous so the loading screen can show progress.
/// </summary>
public static class Assets
{
    static readonly Dictionary<string, Template> TemplatesByAddress = new();
    static readonly Dictionary<string, Func<object>> AssetsByAddress = new();

    public static void RegisterTemplate(Template t) => TemplatesByAddress[t.Name] = t;
    public static void RegisterTemplate(string address, Func<GameObject> build) => TemplatesByAddress[address] = new Template(address, build);
    public static void RegisterAsset(string address, Func<object> load) => AssetsByAddress[address] = load;

    public static bool TryGetTemplate(string address, out Template t) => TemplatesByAddress.TryGetValue(address, out t);

    public static Template GetTemplate(string address) =>
        TemplatesByAddress.TryGetValue(address, out var t) ? t : throw new AssetLoadException($"No template at address '{address}'.");

    public static GameObject Instantiate(string address, Transform parent = null) => GetTemplate(address).Instantiate(parent);

    /// <summary>Loads a template over a frame, reporting progress; fails with <see cref="AssetLoadException"/>.</summary>
    public static async Task<Template> LoadTemplateAsync(string address, Action<float> progress = null)
    {
        progress?.Invoke(0f);
        await GameTask.NextFrame();
        var t = GetTemplate(address);
        progress?.Invoke(1f);
        return t;
    }

    public static async Task<T> LoadAsync<T>(string address, Action<float> progress = null) where T : class
    {
        progress?.Invoke(0f);
        await GameTask.NextFrame();
        if (!AssetsByAddress.TryGetValue(address, out var load))
            throw new AssetLoadException($"No asset at address '{address}'.");
        object value;
        try { value = load(); }
        catch (Exception ex) { throw new AssetLoadException($"Asset '{address}' failed to load: {ex.Message}", ex); }
        progress?.Invoke(1f);
        return value as T ?? throw new AssetLoadException($"Asset '{address}' is not a {typeof(T).Name}.");
    }

    /// <summary>Forgets every registration (tests).</summary>
    public static void Clear() { TemplatesByAddress.Clear(); AssetsByAddress.Clear(); }
}
