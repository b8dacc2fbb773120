using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Scrolls a content rectangle inside a viewport by dragging and by the wheel, clamped so the
/// content never leaves a gap (content smaller than the view sits at its pivot's side).
/// Normalised positions run 0 (left / bottom) to 1 (right / top). The content should be a child
/// of the viewport; put a <see cref="RectMask"/> on the viewport to clip it.
/// </summary>
public class ScrollRect : Behaviour, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    public RectTransform content;
    public RectTransform viewport;
    public bool horizontal = true, vertical = true;
    /// <summary>Canvas units per wheel notch.</summary>
    public float scrollSensitivity = 60f;
    public bool inertia = true;
    /// <summary>Fraction of the velocity kept per second after release.</summary>
    public float decelerationRate = 0.135f;
    public readonly UIEvent<Vector2> onValueChanged = new();

    Vector2 _dragStartPointer, _dragStartContent, _velocity, _lastPos;
    bool _dragging;

    RectTransform View => viewport != null && viewport ? viewport : (RectTransform)transform;

    /// <summary>The content's bounds in the viewport's local space.</summary>
    Rect ContentBounds()
    {
        var view = View;
        var c = content.GetWorldCorners();
        var a = view.ScreenToLocal(c[0]);
        var b = view.ScreenToLocal(c[2]);
        return Rect.MinMax(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
    }

    /// <summary>Viewport units to content-parent units (1 when the content is the viewport's child).</summary>
    float ParentScale(int axis)
    {
        var p = content.parent;
        if (p == null) return 1;
        var pv = p.lossyScale; var vv = View.lossyScale;
        float k = axis == 0 ? vv.X / NonZero(pv.X) : vv.Y / NonZero(pv.Y);
        return k;
    }

    static float NonZero(float v) => v == 0 ? 1 : v;

    public Vector2 normalizedPosition
    {
        get => new(horizontalNormalizedPosition, verticalNormalizedPosition);
        set { SetNormalized(0, value.X); SetNormalized(1, value.Y); }
    }

    public float horizontalNormalizedPosition { get => GetNormalized(0); set => SetNormalized(0, value); }
    public float verticalNormalizedPosition { get => GetNormalized(1); set => SetNormalized(1, value); }

    float GetNormalized(int axis)
    {
        if (content == null) return 0;
        var b = ContentBounds(); var v = View.rect;
        float cs = axis == 0 ? b.width : b.height, vs = axis == 0 ? v.width : v.height;
        float cmin = axis == 0 ? b.xMin : b.yMin, vmin = axis == 0 ? v.xMin : v.yMin;
        if (cs <= vs) return (vmin > cmin) ? 1 : 0;
        return (vmin - cmin) / (cs - vs);
    }

    void SetNormalized(int axis, float n)
    {
        if (content == null) return;
        var b = ContentBounds(); var v = View.rect;
        float cs = axis == 0 ? b.width : b.height, vs = axis == 0 ? v.width : v.height;
        float cmin = axis == 0 ? b.xMin : b.yMin, vmin = axis == 0 ? v.xMin : v.yMin;
        float want = vmin - Mathf.Clamp01(n) * Math.Max(0, cs - vs);
        MoveContent(axis, want - cmin);
        onValueChanged.Invoke(normalizedPosition);
    }

    void MoveContent(int axis, float viewDelta)
    {
        if (viewDelta == 0) return;
        var ap = content.anchoredPosition;
        if (axis == 0) ap.X += viewDelta * ParentScale(0); else ap.Y += viewDelta * ParentScale(1);
        content.anchoredPosition = ap;
    }

    /// <summary>How far the content must move (viewport units) to close any gap.</summary>
    Vector2 ClampOffset()
    {
        var b = ContentBounds(); var v = View.rect;
        var pv = content.pivot;
        var off = Vector2.Zero;
        for (int axis = 0; axis < 2; axis++)
        {
            float cmin = axis == 0 ? b.xMin : b.yMin, cs = axis == 0 ? b.width : b.height;
            float vmin = axis == 0 ? v.xMin : v.yMin, vs = axis == 0 ? v.width : v.height;
            float want;
            if (cs <= vs) want = vmin + (vs - cs) * (axis == 0 ? pv.X : pv.Y);
            else want = Math.Clamp(cmin, vmin + vs - cs, vmin);
            if (axis == 0) off.X = want - cmin; else off.Y = want - cmin;
        }
        return off;
    }

    void Clamp()
    {
        var off = ClampOffset();
        if (horizontal || off.X != 0) MoveContent(0, off.X);
        if (vertical || off.Y != 0) MoveContent(1, off.Y);
        if (off.X != 0) _velocity.X = 0;
        if (off.Y != 0) _velocity.Y = 0;
    }

    public void OnInitializePotentialDrag(PointerEventData e) => _velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData e)
    {
        if (e.button != PointerButton.Left || content == null) return;
        _dragging = true;
        // Measured from the press, so the movement before the drag threshold is not lost.
        _dragStartPointer = View.ScreenToLocal(e.pressPosition);
        _dragStartContent = content.anchoredPosition;
        _lastPos = _dragStartContent;
    }

    public void OnDrag(PointerEventData e)
    {
        if (!_dragging || e.button != PointerButton.Left || content == null) return;
        var d = View.ScreenToLocal(e.position) - _dragStartPointer;
        var ap = _dragStartContent;
        if (horizontal) ap.X += d.X * ParentScale(0);
        if (vertical) ap.Y += d.Y * ParentScale(1);
        content.anchoredPosition = ap;
        Clamp();
        var dt = Time.unscaledDeltaTime;
        if (dt > 0) _velocity = (content.anchoredPosition - _lastPos) / dt;
        _lastPos = content.anchoredPosition;
        onValueChanged.Invoke(normalizedPosition);
    }

    public void OnEndDrag(PointerEventData e)
    {
        if (e.button != PointerButton.Left) return;
        _dragging = false;
        if (!inertia) _velocity = Vector2.Zero;
    }

    public void OnScroll(PointerEventData e)
    {
        if (content == null) return;
        var d = e.scrollDelta;
        // Wheel away from the user shows what lies above: the content moves down.
        if (vertical && !horizontal) MoveContent(1, -d.Y * scrollSensitivity);
        else if (horizontal && !vertical) MoveContent(0, (d.X != 0 ? d.X : d.Y) * scrollSensitivity);
        else { MoveContent(1, -d.Y * scrollSensitivity); MoveContent(0, d.X * scrollSensitivity); }
        _velocity = Vector2.Zero;
        Clamp();
        onValueChanged.Invoke(normalizedPosition);
    }

    protected override void LateUpdate()
    {
        if (content == null) return;
        if (!_dragging && _velocity != Vector2.Zero)
        {
            var dt = Time.unscaledDeltaTime;
            _velocity *= MathF.Pow(decelerationRate, dt);
            if (_velocity.Length() < 1f) _velocity = Vector2.Zero;
            var ap = content.anchoredPosition;
            if (horizontal) ap.X += _velocity.X * dt;
            if (vertical) ap.Y += _velocity.Y * dt;
            content.anchoredPosition = ap;
        }
        Clamp();
    }

    /// <summary>Stops any glide (e.g. before jumping to a position from code).</summary>
    public void StopMovement() => _velocity = Vector2.Zero;
}
