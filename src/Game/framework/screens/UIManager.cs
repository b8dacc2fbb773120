using Engine;

namespace Game;

/// <summary>
/// The screen registry: the only way to reach a screen. A screen is built from its template the
/// first time it is asked for, opens as it is built, and is kept for the rest of the process.
/// </summary>
public sealed class UIManager : InstanceBase<UIManager>
{
    /// <summary>Prefix of every registry key.</summary>
    public const string Custom = "Varnoquel";

    public readonly Dictionary<string, UIBase> _uiDic = new();
    /// <summary>The screens in the order they were created (the order <see cref="CloseAllUI"/> walks).</summary>
    readonly List<UIBase> _order = new();
    public Transform UIRoot;

    protected override void Initialize()
    {
        var root = new GameObject("UIRoot");
        root.transform.SetParent(transform, false);
        root.transform.SetAsFirstSibling();
        UIRoot = root.transform;
    }

    public static string KeyOf(Type screenType) => Custom + screenType.FullName;

    /// <summary>A screen type's key, built once: screens are looked up on hot paths (damage popups).</summary>
    static class KeyCache<T> where T : UIBase
    {
        public static readonly string Key = KeyOf(typeof(T));
    }

    public T GetUI<T>() where T : UIBase =>
        _uiDic.TryGetValue(KeyCache<T>.Key, out var ui) && EngineObject.IsAlive(ui) ? (T)ui : CreatUI<T>();

    public bool ContainsUI<T>() where T : UIBase => _uiDic.ContainsKey(KeyCache<T>.Key);

    /// <summary>Builds the screen from the first template that carries it; it is open (and saved) before it is registered.</summary>
    public T CreatUI<T>() where T : UIBase
    {
        var name = ConfigManager.Instance.UIData?.GetUI(typeof(T));
        if (name == null || !Assets.TryGetTemplate(name, out var template))
            throw new InvalidOperationException($"No screen template carries {typeof(T).Name}.");
        var go = template.Instantiate(UIRoot);
        // Templates are built inactive so that the screen wakes under the registry's root.
        if (!go.activeSelf) go.SetActive(true);
        var ui = go.GetComponent<T>();
        if (ui == null)
        {
            GameObject.Destroy(go);
            throw new InvalidOperationException($"Template '{name}' has no {typeof(T).Name} component.");
        }
        _uiDic[KeyCache<T>.Key] = ui;
        _order.Add(ui);
        return ui;
    }

    /// <summary>
    /// Closes every screen ever created, open or not. Walks a copy, since a screen's close may
    /// create another; a screen whose close fails is logged and the others still close.
    /// </summary>
    public void CloseAllUI()
    {
        foreach (var ui in _order.ToArray())
        {
            if (!EngineObject.IsAlive(ui)) continue;
            try { ui.Close(); }
            catch (Exception ex) { Log.Exception(ex, "closing " + ui.GetType().Name); }
        }
    }
}
