using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// A glowing orb that flies along a curved path and runs a callback when it arrives. The
/// template is loaded by address on first use; orbs are pooled.
/// </summary>
public class 飞行经验 : Behaviour
{
    public const string Address = "飞行经验";
    public const int PathPoints = 6;
    public const float ControlDistance = 20f;

    public SpriteRenderer spriteRenderer;
    public TrailRenderer TrailRenderer;
    public Vector3[] paths;
    public static Template 预设;

    protected override void Awake()
    {
        spriteRenderer ??= GetComponent<SpriteRenderer>();
        TrailRenderer ??= GetComponent<TrailRenderer>();
    }

    /// <summary>Sends an orb; before the template has loaded, each request loads it and still flies.</summary>
    public static void 生成飞行经验(Vector3 startPos, Vector3 endPos, Color color, float time, Action callBack)
    {
        if (预设 != null) { Spawn(预设, startPos, endPos, color, time, callBack); return; }
        GameTask.Run(async () =>
        {
            var t = await Assets.LoadTemplateAsync(Address);
            预设 = t;
            Spawn(t, startPos, endPos, color, time, callBack);
        }, nameof(生成飞行经验));
    }

    static void Spawn(Template t, Vector3 startPos, Vector3 endPos, Color color, float time, Action callBack)
    {
        var go = PoolManager.Instance.GetGameObject(t.Name, t, null, startPos, 0f, 1f);
        go.GetComponent<飞行经验>()?.DoMove(startPos, endPos, color, time, callBack);
    }

    public void DoMove(Vector3 startPos, Vector3 endPos, Color color, float time, Action callBack)
    {
        transform.position = startPos;
        Bezier2Path(startPos, endPos, ref paths);
        if (spriteRenderer != null) spriteRenderer.color = color;
        if (TrailRenderer != null)
        {
            TrailRenderer.Clear();
            TrailRenderer.startColor = color;
            TrailRenderer.endColor = color;
        }
        var go = gameObject;
        transform.TweenPath(paths, time).OnComplete(() =>
        {
            // The orb goes back even when its callback fails.
            try { callBack?.Invoke(); }
            catch (Exception ex) { Log.Exception(ex, "flying orb arrival"); }
            finally { PoolManager.Instance.AddGameObjectToPool(go); }
        });
    }

    /// <summary>
    /// Start point, then the quadratic Bézier points at t = 2/6 … 1 through a control point
    /// <see cref="ControlDistance"/> from the start in a random direction.
    /// </summary>
    public static void Bezier2Path(Vector3 start, Vector3 end, ref Vector3[] points)
    {
        if (points == null || points.Length != PathPoints) points = new Vector3[PathPoints];
        var dir = Rng.OnUnitCircle();
        var control = new Vector3(start.X + dir.X * ControlDistance, start.Y + dir.Y * ControlDistance, start.Z);
        points[0] = start;
        for (int i = 1; i < PathPoints; i++)
        {
            float t = (i + 1) / (float)PathPoints;
            float u = 1f - t;
            points[i] = u * u * start + 2f * u * t * control + t * t * end;
        }
    }
}
