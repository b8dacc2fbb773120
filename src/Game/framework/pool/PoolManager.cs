using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// Hands out and takes back every object spawned during play, keyed by the name the caller passes.
/// Waiting objects are inactive, on the layer "InPool", and stand in their list at most once.
/// </summary>
public sealed class PoolManager : InstanceBase<PoolManager>
{
    public Dictionary<string, List<GameObject>> Pool = new();
    public Transform PoolRoot;

    // Layer of each template as it builds; a reused object gets it back without building again.
    readonly Dictionary<Template, int> _templateLayers = new();

    protected override void Initialize()
    {
        var root = new GameObject("PoolRoot");
        root.transform.SetParent(transform, false);
        root.transform.SetAsFirstSibling();
        PoolRoot = root.transform;
    }

    public GameObject GetGameObject(string inName, Template inObj, Transform parent, Vector3 Pos, Quaternion quaternion, float Scale) =>
        GetGameObject(inName, inObj, parent, Pos, ZDegrees(quaternion), Scale);

    /// <summary>2D form: the rotation is the Z angle in degrees.</summary>
    public GameObject GetGameObject(string inName, Template inObj, Transform parent, Vector3 Pos, float rotationZ, float Scale)
    {
        var p = parent ?? PoolRoot;
        GameObject go = null;
        PoolMark mark = null;

        if (Pool.TryGetValue(inName, out var list))
        {
            while (list.Count > 0 && go == null)
            {
                var candidate = list[0];
                list.RemoveAt(0);
                // Objects destroyed while they waited are dropped, never handed out.
                if (!EngineObject.IsAlive(candidate) || candidate.IsDestroyPending) continue;
                go = candidate;
            }
            if (go != null)
            {
                go.transform.position = Pos;
                go.transform.eulerZ = rotationZ;
                if (go.transform.parent != p) go.transform.SetParent(p, true);
                mark = go.GetComponent<PoolMark>();
                if (mark != null) mark.InPool = false;
                go.SetActive(true);
            }
        }

        if (go == null)
        {
            if (inObj == null)
            {
                go = new GameObject(inName);
                go.transform.SetParent(p, false);
                go.transform.position = Pos;
                go.transform.eulerZ = rotationZ;
            }
            else
            {
                // Placed before it wakes, as a reused object is: its activation hooks see where it stands.
                go = inObj.Instantiate(p, Pos, rotationZ);
                _templateLayers[inObj] = go.layer;
            }
        }

        mark ??= go.GetComponent<PoolMark>() ?? go.AddComponent<PoolMark>();
        mark.InPool = false;
        mark.Issue++;

        go.Name = inName;
        go.transform.localScale = new Vector3(Scale, Scale, Scale);
        go.layer = inObj == null ? Layers.Default : TemplateLayer(inObj, mark);
        return go;
    }

    int TemplateLayer(Template t, PoolMark mark) =>
        _templateLayers.TryGetValue(t, out var layer) ? layer : mark.LayerBeforePool;

    /// <summary>Returns the object now. Returning an object that already waits does nothing.</summary>
    public void AddGameObjectToPool(GameObject go)
    {
        if (!EngineObject.IsAlive(go)) return;
        var mark = go.GetComponent<PoolMark>() ?? go.AddComponent<PoolMark>();
        if (mark.InPool) return;
        if (!Pool.TryGetValue(go.Name, out var list)) Pool[go.Name] = list = new List<GameObject>();
        list.Add(go);
        mark.InPool = true;
        mark.LayerBeforePool = go.layer;
        go.SetActive(false);
        go.layer = Layers.InPool;
    }

    /// <summary>
    /// Returns the object after <paramref name="time"/> seconds of game time (whole milliseconds,
    /// truncated). Nothing happens if it was returned and handed out again meanwhile: it belongs
    /// to its new user then.
    /// </summary>
    public void AddGameObjectToPool(GameObject go, float time)
    {
        if (!EngineObject.IsAlive(go)) return;
        var mark = go.GetComponent<PoolMark>() ?? go.AddComponent<PoolMark>();
        // A flat list instead of one routine per call: bursts of bullet ends allocate nothing.
        _pendingReturns.Add(new PendingReturn
        {
            Object = go,
            Mark = mark,
            Issue = mark.Issue,
            DueMs = Time.timeMs + Math.Max(0, (int)(time * 1000f)),
            Frame = Time.frameCount,
        });
    }

    struct PendingReturn
    {
        public GameObject Object;
        public PoolMark Mark;
        public int Issue;
        public long DueMs;
        public int Frame;
    }

    readonly List<PendingReturn> _pendingReturns = new();

    public int PendingReturnCount => _pendingReturns.Count;

    protected override void Update()
    {
        if (_pendingReturns.Count == 0) return;
        int write = 0;
        // Entries appended by a return below are kept for the next frame.
        int count = _pendingReturns.Count;
        for (int i = 0; i < count; i++)
        {
            var p = _pendingReturns[i];
            // Like an awaited delay: never in the frame it was asked for, then once game time is due.
            if (p.Frame >= Time.frameCount || Time.timeMs < p.DueMs) { _pendingReturns[write++] = p; continue; }
            if (EngineObject.IsAlive(p.Object) && !p.Mark.IsDestroyed && p.Mark.Issue == p.Issue)
            {
                try { AddGameObjectToPool(p.Object); }
                catch (Exception ex) { Log.Exception(ex, "delayed pool return"); }
            }
        }
        for (int i = count; i < _pendingReturns.Count; i++) _pendingReturns[write++] = _pendingReturns[i];
        _pendingReturns.RemoveRange(write, _pendingReturns.Count - write);
    }

    static float ZDegrees(Quaternion q) =>
        2f * MathF.Atan2(q.Z, q.W) * Mathf.Rad2Deg;
}
