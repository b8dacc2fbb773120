using System.Numerics;

namespace Engine;

/// <summary>
/// The physics of one world: the registry of enabled colliders and bodies, the synced shapes and the
/// broad phase, queries, trigger contacts and body movement. Each <see cref="World"/> gets its own,
/// installed on first use.
///
/// Transforms are read at sync points, not on every query: at the start of each physics step, after
/// bodies moved, before the first query of each frame, and on <see cref="SyncTransforms"/>. Colliders
/// enabled or reshaped since the last sync are read live by every query until the next sync, so a
/// pooled object that is placed and enabled is found at once. Code that moves an already enabled
/// collider and queries for it within the same frame calls <see cref="Physics2D.SyncTransforms"/>
/// (or sets <see cref="Physics2D.autoSyncTransforms"/>, which syncs before every query).
/// </summary>
public sealed partial class PhysicsWorld2D : IWorldSystem
{
    readonly List<Collider2D> _colliders = new(); // enabled, sorted by instance id
    readonly List<Collider2D> _pending = new();   // enabled or reshaped since the last sync
    readonly List<Rigidbody2D> _bodies = new();   // enabled, sorted by instance id

    Collider2D[] _synced = new Collider2D[64];
    ShapeData[] _shapes = new ShapeData[64];
    int _syncedCount;
    int _generation;
    int _syncedFrame = -1;
    bool _structureDirty = true;

    readonly UniformGridBroadPhase _grid = new();
    readonly NaiveBroadPhase _naive = new();
    IBroadPhase _broad;
    BroadPhaseKind _broadKind;

    public CollisionMatrix Matrix { get; } = new();
    public bool AutoSyncTransforms;

    public PhysicsWorld2D() => _broad = _grid;

    /// <summary>The physics of <paramref name="world"/>, installing it on first use.</summary>
    public static PhysicsWorld2D Of(World world)
    {
        var p = world.GetSystem<PhysicsWorld2D>();
        if (p == null) { p = new PhysicsWorld2D(); world.AddSystem(p); }
        return p;
    }

    public BroadPhaseKind BroadPhase
    {
        get => _broadKind;
        set { _broadKind = value; _broad = value == BroadPhaseKind.NaiveScan ? _naive : _grid; _structureDirty = true; }
    }

    public float GridCellSize
    {
        get => _grid.CellSize;
        set { _grid.CellSize = value; _structureDirty = true; }
    }

    public int ColliderCount => _colliders.Count;

    /// <summary>How often the broad phase was built from scratch (benches, tests).</summary>
    internal int BroadPhaseBuilds;

    // ---- Registry ----
    internal void Register(Collider2D c)
    {
        if (c.Owner == this) return;
        c.Owner = this;
        InsertById(_colliders, c);
        c.Pending = true;
        _pending.Add(c);
    }

    internal void Unregister(Collider2D c)
    {
        if (c.Owner != this) return;
        c.Owner = null;
        RemoveById(_colliders, c);
        if (c.Pending) { c.Pending = false; _pending.Remove(c); }
        if (c.SyncGeneration == _generation && c.Slot >= 0 && c.Slot < _syncedCount && _synced[c.Slot] == c)
            _shapes[c.Slot].Alive = false;
        c.Slot = -1;
    }

    /// <summary>A shape setting changed: read the collider live until the next sync.</summary>
    internal void MarkDirty(Collider2D c)
    {
        if (c.Pending) return;
        c.Pending = true;
        _pending.Add(c);
        if (c.SyncGeneration == _generation && c.Slot >= 0 && c.Slot < _syncedCount && _synced[c.Slot] == c)
            _shapes[c.Slot].Alive = false;
    }

    internal void Register(Rigidbody2D b) => InsertById(_bodies, b);
    internal void Unregister(Rigidbody2D b) => RemoveById(_bodies, b);

    static void InsertById<T>(List<T> list, T item) where T : EngineObject
    {
        int lo = 0, hi = list.Count;
        while (lo < hi) { int mid = (lo + hi) >> 1; if (list[mid].InstanceId < item.InstanceId) lo = mid + 1; else hi = mid; }
        list.Insert(lo, item);
    }

    static void RemoveById<T>(List<T> list, T item) where T : EngineObject
    {
        int lo = 0, hi = list.Count;
        while (lo < hi) { int mid = (lo + hi) >> 1; if (list[mid].InstanceId < item.InstanceId) lo = mid + 1; else hi = mid; }
        if (lo < list.Count && ReferenceEquals(list[lo], item)) list.RemoveAt(lo);
    }

    // ---- Sync ----
    /// <summary>Reads every enabled collider's transform and rebuilds the broad phase.</summary>
    public void SyncTransforms()
    {
        int n = _colliders.Count;
        if (_shapes.Length < n)
        {
            int size = Math.Max(n, _shapes.Length * 2);
            _shapes = new ShapeData[size];
            _synced = new Collider2D[size];
        }
        else if (_syncedCount > n) Array.Clear(_synced, n, _syncedCount - n);
        _generation++;
        for (int i = 0; i < n; i++)
        {
            var c = _colliders[i];
            _synced[i] = c;
            _shapes[i] = c.ComputeShape();
            c.Slot = i;
            c.SyncGeneration = _generation;
            c.Pending = false;
        }
        _syncedCount = n;
        _pending.Clear();
        _broad.Build(_shapes, n);
        BroadPhaseBuilds++;
        _syncedFrame = Time.frameCount;
        _structureDirty = false;
    }

    void EnsureSynced()
    {
        if (_structureDirty || _pending.Count > 32) SyncTransforms();
        else if (AutoSyncTransforms || _syncedFrame != Time.frameCount) RereadTransforms();
    }

    /// <summary>
    /// The query-time sync: every synced collider's transform is read again, as a full sync would,
    /// but the broad phase keeps its structure where it still holds. Colliders enabled or reshaped
    /// since the last sync stay pending (read live), as between syncs.
    /// </summary>
    void RereadTransforms()
    {
        for (int i = 0; i < _syncedCount; i++)
        {
            if (!_shapes[i].Alive) continue; // left physics, or reshaped and read live
            _shapes[i] = _synced[i].ComputeShape();
        }
        if (!_broad.Refit(_shapes, _syncedCount)) { _broad.Build(_shapes, _syncedCount); BroadPhaseBuilds++; }
        _syncedFrame = Time.frameCount;
    }

    // ---- Step ----
    void IWorldSystem.PhysicsStep(float dt) => Step(dt);

    /// <summary>One physics step: bodies move, then trigger contacts are raised.</summary>
    public void Step(float dt)
    {
        SyncForStep();
        if (MoveBodies(dt)) SyncForStep();
        UpdateContacts();
    }

    // The step's syncs read every transform; the grid is built anew only when colliders joined
    // (contacts walk synced slots only) or the layout asks for it.
    void SyncForStep()
    {
        if (_structureDirty || _pending.Count > 0) SyncTransforms();
        else RereadTransforms();
    }
}
