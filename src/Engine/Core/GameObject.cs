/*
 * Joins a transform, a component list and an activity flag into one node of the scene tree. A new
 * object registers with the current world as a root and then moves under the world's build parent
 * if there is one. Activity changes run from SetActive through RefreshHierarchy to the components
 * and then down to the children. Attaching, removing and destroying keep the component list and
 * ContactListeners in step, and component lookups skip components whose destruction is pending.
 */
namespace Engine;

/// <summary>A scene object: name, tag, layer, activity, a transform and components.</summary>
public sealed class GameObject : EngineObject
{
    readonly List<Component> _components = new(4);
    // The behaviours whose type has a contact hook, in component order: contacts go only to these.
    internal readonly List<Behaviour> ContactListeners = new(0);
    bool _activeSelf = true;
    /// <summary>
    /// Cached result of this object's own flag combined with its ancestors' activity;
    /// RefreshHierarchy must run whenever either changes, or hooks and lookups see a stale state.
    /// </summary>
    bool _activeInHierarchy;

    public Transform transform { get; }
    public string Tag { get; set; } = "Untagged";
    public int layer { get; set; }
    public GameObject gameObject => this;

    /// <summary>Survives single-mode scene loads.</summary>
    public bool IsPersistent { get; internal set; }
    /// <summary>The scene a root object belongs to (children follow their root).</summary>
    public Scene Scene { get; internal set; }

    public GameObject(string name = "GameObject", Transform customTransform = null)
    {
        Name = name;
        transform = customTransform ?? new Transform();
        // The back-reference is set before the object is registered or parented, because hierarchy
        // code reaches objects through transform.gameObject.
        transform.gameObject = this;
        _activeInHierarchy = true;
        var world = World.Current;
        world.AddRoot(this);
        if (world.BuildParent != null) transform.SetParent(world.BuildParent, false);
    }

    public bool activeSelf => _activeSelf;
    public bool activeInHierarchy => _activeInHierarchy && !IsDestroyed;

    public void SetActive(bool value)
    {
        if (_activeSelf == value || IsDestroyed) return;
        _activeSelf = value;
        RefreshHierarchy();
    }

    internal void RefreshHierarchy()
    {
        var parent = transform.parent;
        bool now = _activeSelf && (parent == null || parent.gameObject.activeInHierarchy);
        // Stops where the effective state is unchanged: a child switched off by its own flag stays
        // inactive when its parent turns on, so its whole branch is skipped and no hook runs.
        if (now == _activeInHierarchy) return;
        // Stored before the walk, because the components and children read activeInHierarchy to
        // work out their own state.
        _activeInHierarchy = now;
        // Components first, then children, in order (hooks may change the lists: walk by index).
        for (int i = 0; i < _components.Count; i++) _components[i].RefreshActive();
        var children = transform.ChildList;
        for (int i = 0; i < children.Count; i++) children[i].gameObject.RefreshHierarchy();
    }

    public bool CompareTag(string tag) => Tag == tag;

    // ---- Components ----
    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        AttachComponent(c);
        return c;
    }

    public Component AddComponent(Type type)
    {
        var c = (Component)Activator.CreateInstance(type)!;
        AttachComponent(c);
        return c;
    }

    void AttachComponent(Component c)
    {
        if (IsDestroyed) throw new InvalidOperationException($"Cannot add a component to destroyed object '{Name}'.");
        c.gameObject = this;
        _components.Add(c);
        if (c is Behaviour b && (BehaviourHooks.Of(b.GetType()) & HookSet.Contacts) != 0) ContactListeners.Add(b);
        // Comes last because a behaviour may run Awake and OnEnable inside this call, and those
        // hooks need gameObject and the component list already in place. AddComponent therefore
        // returns after they have run.
        c.OnAttached();
    }

    public IReadOnlyList<Component> Components => _components;

    public T GetComponent<T>() where T : class
    {
        for (int i = 0; i < _components.Count; i++)
            if (_components[i] is T t && !_components[i].IsDestroyPending) return t;
        // The transform is held outside the component list, so it needs its own check, and a match
        // in the list wins over it. GetComponents has no such step.
        if (transform is T self) return self;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class => (component = GetComponent<T>()) != null;

    public void GetComponents<T>(List<T> results) where T : class
    {
        // Appends without clearing the list, which lets CollectInChildren gather a whole branch
        // into one.
        for (int i = 0; i < _components.Count; i++)
            if (_components[i] is T t && !_components[i].IsDestroyPending) results.Add(t);
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list.ToArray();
    }

    /// <summary>Depth-first: this object, then children in sibling order.</summary>
    public T GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // An inactive object ends the search of its whole branch, as its descendants can't be
        // active in the hierarchy either.
        if (!includeInactive && !activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        var children = transform.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            var found = children[i].gameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list.ToArray();
    }

    public void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return;
        GetComponents(list);
        var children = transform.ChildList;
        for (int i = 0; i < children.Count; i++) children[i].gameObject.CollectInChildren(list, includeInactive);
    }

    /// <summary>This object, then its ancestors.</summary>
    public T GetComponentInParent<T>() where T : class
    {
        // Starts at this object and checks no activity, so components on inactive objects are
        // found too.
        for (var t = transform; t != null; t = t.parent)
        {
            var c = t.gameObject.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    internal void RemoveComponentNow(Component c)
    {
        // A component no longer in the list is ignored, so its removal hooks don't run twice. It
        // leaves the list before OnRemoved, so GetComponent can't find it from OnDisable or
        // OnDestroy.
        if (!_components.Remove(c)) return;
        if (c is Behaviour b) ContactListeners.Remove(b);
        c.OnRemoved();
    }

    // ---- Destruction ----
    internal override void DestroyNow()
    {
        if (IsDestroyed) return;
        // Children first so their OnDestroy still sees a living parent.
        var children = transform.ChildList;
        // Going from last to first, a child that leaves the list as it is destroyed doesn't shift
        // those still to be visited.
        for (int i = children.Count - 1; i >= 0; i--) children[i].gameObject.DestroyNow();
        // The component attached last goes first, so its OnDestroy can still find those attached
        // before it, though not itself.
        for (int i = _components.Count - 1; i >= 0; i--)
        {
            var c = _components[i];
            _components.RemoveAt(i);
            if (c is Behaviour b) ContactListeners.Remove(b);
            c.OnRemoved();
        }
        // Set only after the hooks, which therefore still see this object as alive; from here on a
        // repeated call returns at once.
        IsDestroyed = true;
        _activeInHierarchy = false;
        transform.DetachForDestroy();
        World.Current.RemoveRoot(this);
    }

    /// <summary>Keeps the object (a root) alive across single-mode scene loads.</summary>
    public static void DontDestroyOnLoad(GameObject go)
    {
        // The flag goes on the topmost ancestor, so passing a child keeps its entire tree.
        var root = go.transform.root.gameObject;
        root.IsPersistent = true;
    }

    public static GameObject Find(string name) => World.Current.FindByName(name);
}
