using System.Numerics;

namespace Engine.UI;

/// <summary>
/// A transform that places a rectangle inside its parent's rectangle. UI world space is screen
/// pixels with the origin at the bottom-left (the root canvas maps its reference units onto it),
/// so world corners are screen points. <see cref="anchoredPosition"/> is the source of truth;
/// <see cref="Transform.localPosition"/> is derived from it, and writes to localPosition (or
/// position) are folded back into it on the next sync.
/// </summary>
public class RectTransform : Transform
{
    Vector2 _anchorMin = new(0.5f, 0.5f), _anchorMax = new(0.5f, 0.5f), _pivot = new(0.5f, 0.5f);
    Vector2 _anchoredPosition, _sizeDelta = new(100, 100);
    Vector2 _written; // localPosition as we last derived it
    bool _hasWritten;

    public Vector2 anchorMin { get { Sync(); return _anchorMin; } set { Sync(); _anchorMin = value; Write(); } }
    public Vector2 anchorMax { get { Sync(); return _anchorMax; } set { Sync(); _anchorMax = value; Write(); } }
    public Vector2 pivot { get { Sync(); return _pivot; } set { Sync(); _pivot = value; Write(); } }
    /// <summary>Offset of the pivot from the anchor reference point, in parent units.</summary>
    public Vector2 anchoredPosition { get { Sync(); return _anchoredPosition; } set { Sync(); _anchoredPosition = value; Write(); } }
    /// <summary>Size minus the anchor span of the parent (the size itself when anchors meet).</summary>
    public Vector2 sizeDelta { get { Sync(); return _sizeDelta; } set { Sync(); _sizeDelta = value; Write(); } }

    public RectTransform ParentRect => parent as RectTransform;

    /// <summary>The parent's rectangle in the parent's local space (zero size without a rect parent).</summary>
    Rect ParentRectLocal => ParentRect?.rect ?? default;

    /// <summary>The rectangle in local space: x, y = bottom-left relative to the pivot.</summary>
    public Rect rect
    {
        get
        {
            var size = SizeNow();
            var pv = _pivot;
            return new Rect(-pv.X * size.X, -pv.Y * size.Y, size.X, size.Y);
        }
    }

    Vector2 SizeNow()
    {
        var pr = ParentRectLocal;
        return new Vector2(pr.width * (_anchorMax.X - _anchorMin.X), pr.height * (_anchorMax.Y - _anchorMin.Y)) + _sizeDelta;
    }

    /// <summary>Sets the size of one axis (0 = x, 1 = y) whatever the anchors.</summary>
    public void SetSizeWithCurrentAnchors(int axis, float size)
    {
        Sync();
        var pr = ParentRectLocal;
        if (axis == 0) _sizeDelta.X = size - pr.width * (_anchorMax.X - _anchorMin.X);
        else _sizeDelta.Y = size - pr.height * (_anchorMax.Y - _anchorMin.Y);
        Write();
    }

    public Vector2 size
    {
        get => rect.size;
        set { SetSizeWithCurrentAnchors(0, value.X); SetSizeWithCurrentAnchors(1, value.Y); }
    }

    /// <summary>Stretches to fill the parent with the given insets (left, bottom, right, top).</summary>
    public void Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        Sync();
        _anchorMin = Vector2.Zero; _anchorMax = Vector2.One;
        _sizeDelta = new Vector2(-(left + right), -(bottom + top));
        _anchoredPosition = new Vector2(left * (1 - _pivot.X) - right * _pivot.X, bottom * (1 - _pivot.Y) - top * _pivot.Y);
        Write();
    }

    /// <summary>Anchors and pivot at one normalised point of the parent (e.g. (0,1) top-left).</summary>
    public void SetAnchor(Vector2 anchorAndPivot, Vector2 position = default, Vector2? size = null)
    {
        Sync();
        _anchorMin = _anchorMax = _pivot = anchorAndPivot;
        _anchoredPosition = position;
        if (size.HasValue) _sizeDelta = size.Value;
        Write();
    }

    // ---- Derived placement ----
    Vector2 LocalFromAnchored()
    {
        var pr = ParentRectLocal;
        var refX = pr.x + pr.width * (_anchorMin.X + (_anchorMax.X - _anchorMin.X) * _pivot.X);
        var refY = pr.y + pr.height * (_anchorMin.Y + (_anchorMax.Y - _anchorMin.Y) * _pivot.Y);
        return new Vector2(refX, refY) + _anchoredPosition;
    }

    void Write()
    {
        var lp = LocalFromAnchored();
        localPosition = new Vector3(lp, localPosition.Z);
        _written = lp;
        _hasWritten = true;
    }

    /// <summary>
    /// Re-derives localPosition from the anchored position (the parent may have been resized),
    /// keeping any direct localPosition write made since the last sync.
    /// </summary>
    public void Sync()
    {
        var lp = new Vector2(localPosition.X, localPosition.Y);
        if (_hasWritten && lp != _written) _anchoredPosition += lp - _written;
        Write();
    }

    /// <summary>Syncs the chain from the root down to this one, so world maths sees current sizes.</summary>
    public void SyncChain()
    {
        ParentRect?.SyncChain();
        Sync();
    }

    /// <summary>Syncs this rectangle and every rect descendant, top-down.</summary>
    public void SyncTree()
    {
        Sync();
        var kids = Children;
        for (int i = 0; i < kids.Count; i++) if (kids[i] is RectTransform rt) rt.SyncTree();
    }

    // ---- World / screen ----
    /// <summary>Corners in world (screen pixel) space: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Vector2[] corners)
    {
        SyncChain();
        var r = rect;
        var m = LocalToWorld;
        corners[0] = Vector2.Transform(new Vector2(r.xMin, r.yMin), m);
        corners[1] = Vector2.Transform(new Vector2(r.xMin, r.yMax), m);
        corners[2] = Vector2.Transform(new Vector2(r.xMax, r.yMax), m);
        corners[3] = Vector2.Transform(new Vector2(r.xMax, r.yMin), m);
    }

    public Vector2[] GetWorldCorners() { var c = new Vector2[4]; GetWorldCorners(c); return c; }

    /// <summary>Axis-aligned bounds of the world corners, in screen pixels.</summary>
    public Rect WorldRect
    {
        get
        {
            Span<Vector2> c = stackalloc Vector2[4];
            SyncChain();
            var r = rect; var m = LocalToWorld;
            c[0] = Vector2.Transform(new Vector2(r.xMin, r.yMin), m);
            c[1] = Vector2.Transform(new Vector2(r.xMin, r.yMax), m);
            c[2] = Vector2.Transform(new Vector2(r.xMax, r.yMax), m);
            c[3] = Vector2.Transform(new Vector2(r.xMax, r.yMin), m);
            float x0 = c[0].X, x1 = c[0].X, y0 = c[0].Y, y1 = c[0].Y;
            for (int i = 1; i < 4; i++) { x0 = MathF.Min(x0, c[i].X); x1 = MathF.Max(x1, c[i].X); y0 = MathF.Min(y0, c[i].Y); y1 = MathF.Max(y1, c[i].Y); }
            return Rect.MinMax(x0, y0, x1, y1);
        }
    }

    /// <summary>A screen point (pixels, bottom-left origin) in this rectangle's local space (pivot at 0,0).</summary>
    public Vector2 ScreenToLocal(Vector2 screenPoint)
    {
        SyncChain();
        return InverseTransformPoint(screenPoint);
    }

    /// <summary>A screen point as an anchored position for a child of this rectangle with centred anchors.</summary>
    public Vector2 ScreenToLocal(Vector2 screenPoint, out bool inside)
    {
        var p = ScreenToLocal(screenPoint);
        inside = rect.Contains(p);
        return p;
    }

    public Vector2 LocalToScreen(Vector2 localPoint)
    {
        SyncChain();
        return TransformPoint(localPoint);
    }

    public bool ContainsScreenPoint(Vector2 screenPoint) => rect.Contains(ScreenToLocal(screenPoint));
}

/// <summary>An axis-aligned rectangle: x, y is the minimum corner.</summary>
public struct Rect : IEquatable<Rect>
{
    public float x, y, width, height;
    public Rect(float x, float y, float width, float height) { this.x = x; this.y = y; this.width = width; this.height = height; }
    public static Rect MinMax(float x0, float y0, float x1, float y1) => new(x0, y0, x1 - x0, y1 - y0);
    public float xMin => x; public float yMin => y;
    public float xMax => x + width; public float yMax => y + height;
    public Vector2 min => new(x, y); public Vector2 max => new(xMax, yMax);
    public Vector2 size => new(width, height);
    public Vector2 center => new(x + width / 2, y + height / 2);
    public bool Contains(Vector2 p) => p.X >= x && p.X <= xMax && p.Y >= y && p.Y <= yMax;
    public Rect Intersect(Rect o)
    {
        var x0 = MathF.Max(x, o.x); var y0 = MathF.Max(y, o.y);
        var x1 = MathF.Min(xMax, o.xMax); var y1 = MathF.Min(yMax, o.yMax);
        return MinMax(x0, y0, MathF.Max(x0, x1), MathF.Max(y0, y1));
    }
    public bool Equals(Rect o) => x == o.x && y == o.y && width == o.width && height == o.height;
    public override bool Equals(object obj) => obj is Rect r && Equals(r);
    public override int GetHashCode() => HashCode.Combine(x, y, width, height);
    public override string ToString() => $"Rect({Fmt.F(x)}, {Fmt.F(y)}, {Fmt.F(width)}, {Fmt.F(height)})";
}
