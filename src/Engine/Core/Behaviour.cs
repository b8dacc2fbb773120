namespace Engine;

/// <summary>
/// A component with lifecycle hooks. Order per object: Awake (inside AddComponent, or at first
/// activation if the object is inactive), OnEnable, Start (once, before the first Update),
/// then Update / FixedUpdate / LateUpdate every frame while active and enabled, OnDisable on
/// active → inactive, OnDestroy at the end of the frame it was destroyed in.
/// </summary>
public abstract class Behaviour : Component
{
    bool _enabled = true;
    internal bool Awoken, Started, EnabledCalled;
    internal int Order; // creation order, the order hooks run in

    /// <summary>The component's own switch; hooks run only while enabled and the object is active.</summary>
    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            RefreshActive();
        }
    }

    public bool isActiveAndEnabled => _enabled && !IsDestroyed && gameObject != null && gameObject.activeInHierarchy;

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }
    protected virtual void FixedUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }

    /// <summary>Application focus change (desktop window focus).</summary>
    protected internal virtual void OnApplicationFocus(bool focused) { }
    /// <summary>Application pause change (minimised / restored).</summary>
    protected internal virtual void OnApplicationPause(bool paused) { }
    /// <summary>Application about to quit.</summary>
    protected internal virtual void OnApplicationQuit() { }

    /// <summary>Trigger contact hooks, raised by the physics step on both parties.</summary>
    protected internal virtual void OnTriggerEnter2D(Collider2D other) { }
    protected internal virtual void OnTriggerStay2D(Collider2D other) { }
    protected internal virtual void OnTriggerExit2D(Collider2D other) { }
    /// <summary>Solid contact hook for moving bodies that hit something that blocks them.</summary>
    protected internal virtual void OnCollisionEnter2D(Collider2D other) { }

    internal override void OnAttached()
    {
        Order = World.Current.RegisterBehaviour(this);
        RefreshActive();
    }

    internal override void RefreshActive()
    {
        if (IsDestroyed || gameObject == null) return;
        if (!gameObject.activeInHierarchy) { SetEnabledState(false); return; }
        if (!Awoken)
        {
            Awoken = true;
            Invoke(Hook.Awake);
            if (IsDestroyed || !gameObject.activeInHierarchy) return;
        }
        SetEnabledState(_enabled);
    }

    void SetEnabledState(bool on)
    {
        if (on == EnabledCalled) return;
        EnabledCalled = on;
        if (on)
        {
            Invoke(Hook.OnEnable);
            if (!Started) World.Current.QueueStart(this);
        }
        else Invoke(Hook.OnDisable);
    }

    internal void RunStart()
    {
        if (Started || !isActiveAndEnabled) return;
        Started = true;
        Invoke(Hook.Start);
    }

    // The per-frame hooks are called directly: a method-group delegate per behaviour per frame
    // would allocate on every frame of a scene with thousands of bullets.
    internal void RunUpdate()
    {
        if (!Started || !isActiveAndEnabled) return;
        try { Update(); }
        catch (Exception ex) { Log.Exception(ex, $"{GetType().Name}.Update on '{Name}'"); }
    }

    internal void RunLateUpdate()
    {
        if (!Started || !isActiveAndEnabled) return;
        try { LateUpdate(); }
        catch (Exception ex) { Log.Exception(ex, $"{GetType().Name}.LateUpdate on '{Name}'"); }
    }

    internal void RunFixedUpdate()
    {
        if (!Started || !isActiveAndEnabled) return;
        try { FixedUpdate(); }
        catch (Exception ex) { Log.Exception(ex, $"{GetType().Name}.FixedUpdate on '{Name}'"); }
    }

    internal override void OnRemoved()
    {
        if (EnabledCalled) { EnabledCalled = false; Invoke(Hook.OnDisable); }
        if (Awoken) Invoke(Hook.OnDestroy);
        IsDestroyed = true;
        World.Current.UnregisterBehaviour(this);
    }

    enum Hook { Awake, OnEnable, OnDisable, Start, OnDestroy }

    /// <summary>
    /// A throwing hook is logged and ends only that call, as a frame callback would. Called by
    /// name, not through a delegate: a method-group delegate per hook would allocate at every
    /// enable and disable of every pooled object.
    /// </summary>
    void Invoke(Hook hook)
    {
        try
        {
            switch (hook)
            {
                case Hook.Awake: Awake(); break;
                case Hook.OnEnable: OnEnable(); break;
                case Hook.OnDisable: OnDisable(); break;
                case Hook.Start: Start(); break;
                case Hook.OnDestroy: OnDestroy(); break;
            }
        }
        catch (Exception ex) { Log.Exception(ex, $"{GetType().Name}.{hook} on '{Name}'"); }
    }
}

/// <summary>Base of the physics colliders; the physics module gives it shape and contacts.</summary>
public abstract partial class Collider2D : Behaviour
{
    public System.Numerics.Vector2 offset;
    public bool isTrigger;
}
