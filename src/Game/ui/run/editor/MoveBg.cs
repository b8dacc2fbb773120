using System.Numerics;
using Engine;
using Engine.UI;

namespace Game;

/// <summary>
/// The tree view's background: dragging it pans the tree, the slider (or the wheel, or a pinch)
/// zooms it about a point that keeps its place on screen. Also the bare-canvas target of bag drops.
/// </summary>
public sealed class MoveBg : Behaviour, IBeginDragHandler, IDragHandler, IScrollHandler
{
    /// <summary>How far the content may be panned from its home, in canvas units (keeps the tree findable).</summary>
    public const float MaxPan = 3000f;
    /// <summary>Slider change per wheel notch.</summary>
    public const float WheelStep = 0.05f;
    public const float DefaultValue = 0.9f;

    public RectTransform SkillRenderRoot;
    public RectTransform 移动时SkillRenderRoot;
    public float maxSize = 1.1f;
    public float minSize = 0.35f;
    public RectTransform Root;
    public Vector2 startPos;
    public Vector2 starDragPos;
    public Slider Slider;
    public float previousPinchDistance;
    public Vector2 pointCenter;
    public bool 缩放中;

    bool _started;

    protected override void Start()
    {
        if (_started) return;
        _started = true;
        startPos = SkillRenderRoot.anchoredPosition;
        Slider.onValueChanged.AddListener(ChangeSize);
        Slider.value = DefaultValue;
        ChangeSize(Slider.value);
        ResetNodePos();
        EventManager.AddEvent(GameManager.GameEndEvent, ResetSize);
    }

    protected override void OnDestroy()
    {
        if (_started) EventManager.RemoveEvent(GameManager.GameEndEvent, ResetSize);
    }

    public void ResetSize() => Slider.value = DefaultValue;

    public void ResetNodePos() => SkillRenderRoot.anchoredPosition = startPos;

    public float ScaleFor(float percent) => minSize + (maxSize - minSize) * percent;

    protected override void Update()
    {
        var input = World.Current.Input;
        if (input.touchCount != 2) { previousPinchDistance = 0; pointCenter = Vector2.Zero; return; }
        var a = input.touches[0].position; var b = input.touches[1].position;
        if (pointCenter.LengthSquared() < 1e-10f) pointCenter = (a + b) / 2;
        float d = Vector2.Distance(a, b);
        if (previousPinchDistance != 0) HandlePinch(d - previousPinchDistance);
        previousPinchDistance = d;
        缩放中 = true;
    }

    public void HandlePinch(float deltaPinch) => Slider.value += Time.deltaTime * deltaPinch * 0.1f;

    /// <summary>Applies the zoom of a slider value about <see cref="pointCenter"/>.</summary>
    public void ChangeSize(float percent)
    {
        var parent = SkillRenderRoot.ParentRect;
        var L = parent != null ? parent.ScreenToLocal(pointCenter) : pointCenter;
        var P = SkillRenderRoot.anchoredPosition;
        float old = SkillRenderRoot.localScale.X;
        float s = ScaleFor(percent);
        SkillRenderRoot.localScale = new Vector3(s, s, 1);
        if (移动时SkillRenderRoot != null) 移动时SkillRenderRoot.localScale = new Vector3(s, s, 1);
        if (old > 0)
        {
            float k = (s - old) / old;
            SkillRenderRoot.anchoredPosition = ClampPan(P - (L - P) * k);
        }
        EventManager.DispatchEvent(SkillNodeUI.ChangeLineWidthEvent, s);
    }

    Vector2 ClampPan(Vector2 p)
    {
        var d = p - startPos;
        return startPos + new Vector2(Math.Clamp(d.X, -MaxPan, MaxPan), Math.Clamp(d.Y, -MaxPan, MaxPan));
    }

    /// <summary>
    /// Pans just enough that <paramref name="card"/> lies inside the view, a margin in from its edges
    /// and below <paramref name="top"/> (screen units); a card already inside keeps the view still.
    /// </summary>
    public void Reveal(RectTransform card, float top, float margin = 12f)
    {
        if (card == null) return;
        var view = ((RectTransform)transform).WorldRect;
        var c = card.WorldRect;
        top = MathF.Min(top, view.yMax) - margin;
        float dx = 0, dy = 0;
        if (c.xMax > view.xMax - margin) dx = view.xMax - margin - c.xMax;
        if (c.xMin + dx < view.xMin + margin) dx = view.xMin + margin - c.xMin;
        if (c.yMin < view.yMin + margin) dy = view.yMin + margin - c.yMin;
        if (c.yMax + dy > top) dy = top - c.yMax;
        if (dx == 0 && dy == 0) return;
        var space = Root != null ? Root : SkillRenderRoot.ParentRect;
        var d = space.ScreenToLocal(c.center + new Vector2(dx, dy)) - space.ScreenToLocal(c.center);
        SkillRenderRoot.anchoredPosition = ClampPan(SkillRenderRoot.anchoredPosition + d);
    }

    bool UnderPointerIsMe(PointerEventData e) => e.pointerCurrentRaycast.gameObject == gameObject;

    public void OnBeginDrag(PointerEventData e)
    {
        if (World.Current.Input.touchCount == 2) { 缩放中 = true; return; }
        if (!UnderPointerIsMe(e)) return;
        缩放中 = false;
        starDragPos = e.position;
    }

    public void OnDrag(PointerEventData e)
    {
        if (e == null || 缩放中 || e.pointerCurrentRaycast.gameObject == null || !UnderPointerIsMe(e)) return;
        var space = Root != null ? Root : SkillRenderRoot.ParentRect;
        var a = space.ScreenToLocal(starDragPos);
        var b = space.ScreenToLocal(e.position);
        SkillRenderRoot.anchoredPosition = ClampPan(SkillRenderRoot.anchoredPosition + (b - a));
        starDragPos = e.position;
    }

    /// <summary>The wheel zooms about the pointer.</summary>
    public void OnScroll(PointerEventData e)
    {
        pointCenter = e.position;
        Slider.value += e.scrollDelta.Y > 0 ? WheelStep : -WheelStep;
        pointCenter = Vector2.Zero;
    }
}
