using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// Snake movement: steers like <see cref="直行能转弯"/> and drags the enemy's child bodies along its
/// own trail. The trail is a list of points, newest first, taken every 最大间距 of the head's way;
/// each child sits on one trail point, so the chain keeps the spacing it was spawned with. A
/// segment that dies (or no longer belongs to this head) leaves the chain, and the followers move
/// up to close the gap. The enemy component must come before this one, so the children exist
/// when the trail is laid.
/// </summary>
public class 蛇形移动 : MoveBase
{
    const float MinSpacing = 0.01f;

    public float RotationSpeed = 1f;
    /// <summary>Spacing of trail points.</summary>
    public float 最大间距 = 0.1f;
    /// <summary>The trail, newest point first.</summary>
    public List<Vector2> 中间点;
    /// <summary>For each child body, the index in <see cref="中间点"/> of the point it occupies.</summary>
    public List<int> 点索引;
    public Vector2 temp;
    /// <summary>Where the last trail point was taken.</summary>
    public Vector2 lastPos;

    float Spacing => 最大间距 > MinSpacing ? 最大间距 : MinSpacing;

    protected override void OnEnable()
    {
        SetSpeed(1f);
        铺设蛇身();
    }

    // A head moved after its activation (before its first frame): lay the chain again where it stands.
    protected override void Start()
    {
        if (lastPos == transform.position2D) return;
        var e = _enemyBase;
        if (e != null && !e.字体不到父体上) { 铺设蛇身(); return; }
        if (e != null)
            for (int i = 0; i < e.子体们.Count && i < e.子体位置.Count; i++)
                e.子体们[i].transform.position = e.子体位置[i].position;
        铺设蛇身();
    }

    /// <summary>Lays the trail from the head through every child in chain order.</summary>
    public void 铺设蛇身()
    {
        中间点 ??= new List<Vector2>(64);
        点索引 ??= new List<int>(8);
        中间点.Clear();
        点索引.Clear();
        lastPos = transform.position2D;
        var children = _enemyBase != null ? _enemyBase.子体们 : null;
        if (children == null) return;
        var from = lastPos;
        for (int i = 0; i < children.Count; i++)
        {
            var to = children[i].transform.position2D;
            获取差值点(from, to);
            from = to;
        }
        // Room for the body to stretch while it moves, so taking trail points never grows the list.
        中间点.EnsureCapacity(中间点.Count * 2 + 16);
    }

    /// <summary>Appends the points of one leg of the chain, every 最大间距; the child at its end sits on the last.</summary>
    public void 获取差值点(Vector2 start, Vector2 end)
    {
        float d = Vector2.Distance(start, end);
        var u = d <= 0.00001f ? Vector2.Zero : (end - start) / d;
        int b = 点索引.Count == 0 ? 0 : 点索引[^1] + 1;
        float step = Spacing;
        // A leg that starts where the trail ends does not repeat that point: a repeat would add one
        // spacing to every link of the chain once the body has moved along it.
        int k = 中间点.Count > 0 && 中间点[^1] == start ? 1 : 0;
        // Steps by index, so adding up 0.1 cannot slip in one extra point per leg.
        for (float x = k * step; x < d - 0.0001f; x = ++k * step)
        {
            中间点.Add(start + u * x);
            b += 1;
        }
        点索引.Add(b);
        中间点.Add(end);
    }

    /// <summary>Places every child on its trail point, then drops the oldest point.</summary>
    public void 更新位置蛇身()
    {
        PlaceChildren();
        if (中间点.Count > 0) 中间点.RemoveAt(中间点.Count - 1);
    }

    void PlaceChildren()
    {
        var children = _enemyBase.子体们;
        for (int i = 0; i < children.Count && i < 点索引.Count; i++)
        {
            int k = 点索引[i];
            if (k < 中间点.Count) children[i].transform.position2D = 中间点[k];
        }
    }

    protected override void Update()
    {
        if (_enemyBase != null && 点索引 != null && 重连蛇身()) PlaceChildren(); // the followers move up at once, without taking a trail point
        if (_enemyBase != null && 中间点 != null) 取点();
        if (Held(out var player)) return;
        Steer(player.position2D, RotationSpeed, Time.deltaTime);
    }

    /// <summary>
    /// Takes trail points at exact 最大间距 steps along the head's way since the last one, each
    /// moving every child one point forward. One point per frame at the head's position would space
    /// the points by the frame's travel, and a fast head at a low frame rate would stretch its body.
    /// </summary>
    void 取点()
    {
        var pos = transform.position2D;
        float step = Spacing;
        float d = Vector2.Distance(pos, lastPos);
        if (d <= 最大间距) return;
        var u = (pos - lastPos) / d;
        while (d > step)
        {
            lastPos += u * step;
            d -= step;
            中间点.Insert(0, lastPos);
            更新位置蛇身();
        }
    }

    /// <summary>
    /// Drops the segments that died or were taken over by another life; each follower takes the
    /// place of the one ahead of it. True when the chain changed.
    /// </summary>
    bool 重连蛇身()
    {
        var children = _enemyBase.子体们;
        bool changed = false;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            var c = children[i];
            if (c != null && !c.IsDestroyed && c.父体 == _enemyBase && !c.bDead && c.gameObject.activeInHierarchy) continue;
            children.RemoveAt(i);
            if (点索引.Count > 0) 点索引.RemoveAt(点索引.Count - 1);
            changed = true;
        }
        // A segment that died alone has already left the list: drop its trail slot too.
        while (点索引.Count > children.Count) { 点索引.RemoveAt(点索引.Count - 1); changed = true; }
        if (!changed) return false;
        // The trail now ends at the last follower's point.
        int keep = 点索引.Count == 0 ? 0 : 点索引[^1] + 1;
        if (中间点.Count > keep) 中间点.RemoveRange(keep, 中间点.Count - keep);
        return true;
    }

    public override void 撞墙(墙位置 墙位置) => BounceOff(墙位置);
}
