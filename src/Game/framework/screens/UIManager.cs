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

    // ---- Who takes the input ----

    // Overlays outside the registry that take all input while they live (the stand-in ad video).
    readonly List<Behaviour> _overlays = new();

    /// <summary>Registers an overlay that takes all input until it is destroyed.</summary>
    public void AddInputOverlay(Behaviour overlay)
    {
        if (overlay != null && !_overlays.Contains(overlay)) _overlays.Add(overlay);
    }

    /// <summary>True while a registered overlay is still on screen.</summary>
    public bool OverlayShown
    {
        get
        {
            for (int i = _overlays.Count - 1; i >= 0; i--)
                if (!EngineObject.IsAlive(_overlays[i])) _overlays.RemoveAt(i);
            return _overlays.Count > 0;
        }
    }

    /// <summary>The open modal screen drawn highest, or null when none is open.</summary>
    public UIBase TopModal()
    {
        UIBase top = null;
        foreach (var ui in _order)
        {
            if (!ui.Modal || !EngineObject.IsAlive(ui) || !ui.IsOpen || !ui.gameObject.activeInHierarchy) continue;
            if (top == null || ui.Root.sortingOrder > top.Root.sortingOrder) top = ui;
        }
        return top;
    }

    /// <summary>
    /// Whether <paramref name="screen"/> takes keys and shortcuts now: it is open, and neither an
    /// input overlay nor a modal screen drawn above it is up. Only the top screen takes input.
    /// </summary>
    public bool TakesInput(UIBase screen)
    {
        if (screen == null || !screen.IsOpen || OverlayShown) return false;
        var top = TopModal();
        return top == null || top == screen || top.Root.sortingOrder < screen.Root.sortingOrder;
    }

    /// <summary>Play (walking, dash, reload, aim) takes input only while no screen covers the arena and no overlay is up.</summary>
    public static bool PlayTakesInput => !HasInstance || (!Instance.AnyCoveringPlay() && !Instance.OverlayShown);

    bool AnyCoveringPlay()
    {
        foreach (var ui in _order)
            if (ui.CoversPlay && EngineObject.IsAlive(ui) && ui.IsOpen && ui.gameObject.activeInHierarchy) return true;
        return false;
    }
}
