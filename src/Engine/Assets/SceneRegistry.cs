namespace Engine;

/// <summary>
/// Scenes by address. A scene is a builder that creates its root objects. Loading is single-mode:
/// every non-persistent root is destroyed, then the builder runs with the new scene active.
/// The load spreads over frames and reports progress in [0, 1].
/// </summary>
public sealed class SceneRegistry
{
    readonly World _world;
    readonly Dictionary<string, Action> _builders = new();

    internal SceneRegistry(World world) => _world = world;

    public void Register(string address, Action build) => _builders[address] = build;
    public bool Has(string address) => _builders.ContainsKey(address);

    /// <summary>Loads a scene; completes after the builder ran. An unknown address fails the task.</summary>
    public async Task<Scene> LoadAsync(string address, Action<float> progress = null, Action<Scene> onComplete = null)
    {
        if (!_builders.TryGetValue(address, out var build))
            throw new AssetLoadException($"No scene registered at address '{address}'.");
        progress?.Invoke(0f);
        await GameTask.NextFrame();
        progress?.Invoke(0.3f);
        var old = _world.ActiveScene;
        old.IsLoaded = false;
        _world.UnloadNonPersistent();
        var scene = new Scene(address);
        _world.ActiveScene = scene;
        progress?.Invoke(0.6f);
        build();
        await GameTask.NextFrame();
        progress?.Invoke(1f);
        onComplete?.Invoke(scene);
        return scene;
    }

    /// <summary>Loads synchronously (tests and the first scene).</summary>
    public Scene Load(string address)
    {
        if (!_builders.TryGetValue(address, out var build))
            throw new AssetLoadException($"No scene registered at address '{address}'.");
        _world.ActiveScene.IsLoaded = false;
        _world.UnloadNonPersistent();
        var scene = new Scene(address);
        _world.ActiveScene = scene;
        build();
        return scene;
    }
}

public sealed class AssetLoadException : Exception
{
    public AssetLoadException(string message, Exception inner = null) : base(message, inner) { }
}
