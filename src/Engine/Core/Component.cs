namespace Engine;

/// <summary>
/// A component attached to a <see cref="GameObject"/>. Plain components only carry data;
/// <see cref="Behaviour"/> adds the lifecycle hooks.
/// </summary>
public abstract class Component : EngineObject
{
    public GameObject gameObject { get; internal set; }
    public Transform transform => gameObject.transform;

    public override string Name { get => gameObject?.Name ?? ""; set { if (gameObject != null) gameObject.Name = value; } }
    public string Tag { get => gameObject.Tag; set => gameObject.Tag = value; }

    public T GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public bool TryGetComponent<T>(out T c) where T : class => gameObject.TryGetComponent(out c);
    public T GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);
    public T GetComponentInParent<T>() where T : class => gameObject.GetComponentInParent<T>();
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentsInChildren<T>(includeInactive);
    public T AddComponent<T>() where T : Component, new() => gameObject.AddComponent<T>();

    internal override void DestroyNow()
    {
        if (IsDestroyed) return;
        gameObject?.RemoveComponentNow(this);
    }

    /// <summary>Called by the object when this component is attached (before any hook).</summary>
    internal virtual void OnAttached() { }
    /// <summary>Called when the object's active-in-hierarchy changes or the component is removed.</summary>
    internal virtual void RefreshActive() { }
    internal virtual void OnRemoved() { IsDestroyed = true; }
}
