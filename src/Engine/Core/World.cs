namespace Engine;

/// <summary>
/// The running world: every object, the frame loop and the engine modules. One world is current
/// per process (tests make a fresh one each). Frame order of <see cref="Step"/>:
/// <list type="number">
/// <item>time advances (scaled by <see cref="Time.timeScale"/>), input snapshots this frame</item>
/// <item>systems' EarlyUpdate (UI pointer events)</item>
/// <item>pending Start calls, in creation order</item>
/// <item>physics steps while the scaled accumulator holds 0.02 s: FixedUpdate of all, then systems' PhysicsStep</item>
/// <item>Update of all behaviours, in creation order</item>
/// <item>async continuations: delays, frame waits, wait-until, posted work</item>
/// <item>tweens (scaled and unscaled)</item>
/// <item>LateUpdate of all, then systems' PostLateUpdate</item>
/// <item>deferred destruction</item>
/// </list>
/// </summary>
public sealed class World : IDisposable
{
    static World _current;
    public static World Current => _current ??= new World();
    public static bool HasCurrent => _current != null;

    readonly List<GameObject> _roots = new();
    readonly List<Behaviour> _behaviours = new();
    // The behaviours whose type has each frame hook, in creation order: the frame skips the rest.
    readonly List<Behaviour> _updaters = new(), _lateUpdaters = new(), _fixedUpdaters = new();
    readonly List<Behaviour> _startQueue = new();
    readonly List<EngineObject> _destroyQueue = new();
    readonly List<IWorldSystem> _systems = new();
    int _nextOrder;
    bool _behavioursDirty;
    double _fixedAccumulator;
    readonly SynchronizationContext _previousContext;
    GameObject _staging;

    /// <summary>While a template builds for a placed instance, new root objects are made under this inactive holder.</summary>
    internal Transform BuildParent;

    /// <summary>An inactive, persistent holder where placed instances are built before they wake.</summary>
    internal Transform Staging
    {
        get
        {
            if (!EngineObject.IsAlive(_staging))
            {
                _staging = new GameObject("[Staging]");
                _staging.SetActive(false);
                _staging.IsPersistent = true;
            }
            return _staging.transform;
        }
    }

    public MainLoopContext MainLoop { get; }
    public AsyncScheduler Tasks { get; }
    public TweenRunner Tweens { get; }
    public InputState Input { get; }
    public SceneRegistry Scenes { get; }
    public Scene ActiveScene { get; internal set; }
    /// <summary>Set when game code asks the application to quit.</summary>
    public bool QuitRequested { get; private set; }
    /// <summary>Most physics steps one frame may run (avoids a spiral after a long stall).</summary>
    public int MaxPhysicsStepsPerFrame = 8;

    /// <summary>Times every part of each frame when set (benches); null in the game.</summary>
    public IFrameProfiler Profiler;

    public World()
    {
        _current?.Dispose();
        _current = this;
        Time.Reset();
        MainLoop = new MainLoopContext();
        Tasks = new AsyncScheduler(MainLoop);
        Tweens = new TweenRunner();
        Input = new InputState();
        Scenes = new SceneRegistry(this);
        ActiveScene = new Scene("Main");
        _previousContext = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(MainLoop);
    }

    public void Dispose()
    {
        if (_current == this) _current = null;
        if (SynchronizationContext.Current == MainLoop)
            SynchronizationContext.SetSynchronizationContext(_previousContext);
    }

    public void AddSystem(IWorldSystem system) => _systems.Add(system);
    public T GetSystem<T>() where T : class, IWorldSystem
    {
        foreach (var s in _systems) if (s is T t) return t;
        return null;
    }

    public void RequestQuit() => QuitRequested = true;

    // ---- Frame ----
    /// <summary>Runs one frame of <paramref name="dt"/> unscaled seconds.</summary>
    public void Step(float dt)
    {
        SynchronizationContext.SetSynchronizationContext(MainLoop);
        Time.frameCount++;
        Time.unscaledDeltaTime = dt;
        Time.unscaledTime += dt;
        var scaled = dt * Time.timeScale;
        Time.deltaTime = scaled;
        Time.ScaledSeconds += scaled;
        Time.time = (float)Time.ScaledSeconds;
        Time.timeMs = (long)Math.Floor(Time.ScaledSeconds * 1000.0 + 1e-4); // float dt sums land a hair short of whole ms
        Input.BeginFrame();

        for (int i = 0; i < _systems.Count; i++) { long t = Tick(); try { _systems[i].EarlyUpdate(); } catch (Exception ex) { Log.Exception(ex, "EarlyUpdate"); } Tock(_systems[i], t); }
        RunPendingStarts();

        _fixedAccumulator += scaled;
        int steps = 0;
        while (_fixedAccumulator >= Time.FixedStep - 1e-7 && steps < MaxPhysicsStepsPerFrame)
        {
            _fixedAccumulator -= Time.FixedStep;
            steps++;
            Time.inFixedTimeStep = true;
            var frameDt = Time.deltaTime;
            Time.deltaTime = Time.FixedStep;
            ForEachBehaviour(_fixedUpdaters, static b => b.RunFixedUpdate());
            for (int i = 0; i < _systems.Count; i++) { long t = Tick(); _systems[i].PhysicsStep(Time.FixedStep); Tock(_systems[i], t); }
            Time.deltaTime = frameDt;
            Time.inFixedTimeStep = false;
        }
        if (steps == MaxPhysicsStepsPerFrame && _fixedAccumulator > Time.FixedStep) _fixedAccumulator = 0;

        ForEachBehaviour(_updaters, static b => b.RunUpdate());
        long pump = Tick();
        Tasks.Pump();
        MainLoop.Pump();
        Tock(FramePart.Tasks, pump);
        pump = Tick();
        Tweens.Update(Time.deltaTime, Time.unscaledDeltaTime);
        Tock(FramePart.Tweens, pump);
        ForEachBehaviour(_lateUpdaters, static b => b.RunLateUpdate());
        for (int i = 0; i < _systems.Count; i++) { long t = Tick(); try { _systems[i].PostLateUpdate(); } catch (Exception ex) { Log.Exception(ex, "PostLateUpdate"); } Tock(_systems[i], t); }
        FlushDestroyed();
        RunPendingStarts();
    }

    /// <summary>Runs <paramref name="frames"/> frames of <paramref name="dt"/> each.</summary>
    public void StepFrames(int frames, float dt = 1f / 60f)
    {
        for (int i = 0; i < frames; i++) Step(dt);
    }

    /// <summary>Steps until the condition holds or the frame budget runs out; returns whether it held.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 10000, float dt = 1f / 60f)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Step(dt);
        }
        return condition();
    }

    void ForEachBehaviour(List<Behaviour> list, Action<Behaviour> run)
    {
        // Behaviours added during the walk run from the next frame (their Start comes first).
        int count = list.Count;
        for (int i = 0; i < count && i < list.Count; i++)
        {
            var b = list[i];
            if (b == null) continue;
            if (Profiler == null) run(b);
            else { long t = Tick(); run(b); Tock(b, t); }
        }
        if (_behavioursDirty) DropRemovedBehaviours();
    }

    void DropRemovedBehaviours()
    {
        _behaviours.RemoveAll(static b => b == null);
        _updaters.RemoveAll(static b => b == null);
        _lateUpdaters.RemoveAll(static b => b == null);
        _fixedUpdaters.RemoveAll(static b => b == null);
        _behavioursDirty = false;
    }

    void RunPendingStarts()
    {
        long t = Tick();
        for (int i = 0; i < _startQueue.Count; i++) _startQueue[i].RunStart();
        _startQueue.Clear();
        Tock(FramePart.Starts, t);
    }

    static readonly object[] PartKeys = { FramePart.Starts, FramePart.Tasks, FramePart.Tweens }; // boxed once
    long _tickBytes;
    long Tick()
    {
        if (Profiler == null) return 0;
        _tickBytes = GC.GetAllocatedBytesForCurrentThread();
        return System.Diagnostics.Stopwatch.GetTimestamp();
    }
    void Tock(object who, long start)
    {
        if (Profiler == null) return;
        long ticks = System.Diagnostics.Stopwatch.GetTimestamp() - start;
        Profiler.Record(who, ticks, GC.GetAllocatedBytesForCurrentThread() - _tickBytes);
    }
    void Tock(FramePart part, long start) { if (Profiler != null) Tock(PartKeys[(int)part], start); }

    internal int RegisterBehaviour(Behaviour b)
    {
        _behaviours.Add(b);
        var hooks = BehaviourHooks.Of(b.GetType());
        if ((hooks & HookSet.Update) != 0) _updaters.Add(b);
        if ((hooks & HookSet.LateUpdate) != 0) _lateUpdaters.Add(b);
        if ((hooks & HookSet.FixedUpdate) != 0) _fixedUpdaters.Add(b);
        return _nextOrder++;
    }

    internal void UnregisterBehaviour(Behaviour b)
    {
        if (!Forget(_behaviours, b)) return;
        _behavioursDirty = true;
        var hooks = BehaviourHooks.Of(b.GetType());
        if ((hooks & HookSet.Update) != 0) Forget(_updaters, b);
        if ((hooks & HookSet.LateUpdate) != 0) Forget(_lateUpdaters, b);
        if ((hooks & HookSet.FixedUpdate) != 0) Forget(_fixedUpdaters, b);
    }

    static bool Forget(List<Behaviour> list, Behaviour b)
    {
        // Recent behaviours are removed most: search from the end.
        var i = list.LastIndexOf(b);
        if (i < 0) return false;
        list[i] = null;
        return true;
    }

    internal void QueueStart(Behaviour b) => _startQueue.Add(b);

    internal void QueueDestroy(EngineObject o) => _destroyQueue.Add(o);

    /// <summary>Carries out pending destruction now (normally at the end of the frame).</summary>
    public void FlushDestroyed()
    {
        for (int i = 0; i < _destroyQueue.Count; i++) _destroyQueue[i].DestroyNow();
        _destroyQueue.Clear();
        if (_behavioursDirty) DropRemovedBehaviours();
    }

    // ---- Objects ----
    internal void AddRoot(GameObject go)
    {
        _roots.Add(go);
        go.Scene ??= ActiveScene;
    }

    internal void RemoveRoot(GameObject go) => _roots.Remove(go);
    internal int RootIndexOf(GameObject go) => _roots.IndexOf(go);

    public IReadOnlyList<GameObject> Roots => _roots;

    public GameObject FindByName(string name)
    {
        foreach (var r in _roots)
        {
            var f = FindIn(r.transform, name);
            if (f != null) return f;
        }
        return null;
    }

    static GameObject FindIn(Transform t, string name)
    {
        if (t.gameObject.activeInHierarchy && t.gameObject.Name == name) return t.gameObject;
        foreach (var c in t.ChildList)
        {
            var f = FindIn(c, name);
            if (f != null) return f;
        }
        return null;
    }

    /// <summary>The first active component of a type in the loaded scenes, in root order, depth first.</summary>
    public T FindFirst<T>(bool includeInactive = false) where T : class
    {
        for (int i = 0; i < _roots.Count; i++)
        {
            var c = _roots[i].GetComponentInChildren<T>(includeInactive);
            if (c != null && (c is not Component comp || !comp.IsDestroyPending)) return c;
        }
        return null;
    }

    public List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        for (int i = 0; i < _roots.Count; i++) _roots[i].CollectInChildren(list, includeInactive);
        return list;
    }

    /// <summary>Destroys every root that is not persistent (single-mode scene load).</summary>
    internal void UnloadNonPersistent()
    {
        foreach (var r in _roots.ToArray())
            if (!r.IsPersistent) r.DestroyNow();
    }

    // ---- Application events ----
    public void SendFocus(bool focused) => Broadcast(b => b.OnApplicationFocus(focused));
    public void SendPause(bool paused) => Broadcast(b => b.OnApplicationPause(paused));
    public void SendQuit() => Broadcast(b => b.OnApplicationQuit());

    void Broadcast(Action<Behaviour> a)
    {
        foreach (var b in _behaviours.ToArray())
        {
            if (b == null || b.IsDestroyed || !b.isActiveAndEnabled) continue;
            try { a(b); } catch (Exception ex) { Log.Exception(ex, "application event"); }
        }
    }
}
