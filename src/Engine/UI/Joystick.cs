using System.Numerics;

namespace Engine.UI;

public enum AxisOptions { Both, Horizontal, Vertical }

/// <summary>
/// Base of the on-screen sticks: a press or drag on the stick measures the pointer against the
/// background's centre and gives a direction inside the unit circle (zero inside the dead zone,
/// optionally locked to one axis or snapped to whole steps); releasing returns it to zero and
/// the handle to the centre. Each stick follows its own pointer, so two sticks work at once.
/// </summary>
public class Joystick : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler, IInitializePotentialDragHandler
{
    public RectTransform background;
    public RectTransform handle;
    /// <summary>Handle travel as a share of the background's radius.</summary>
    public float handleRange = 1f;
    /// <summary>Input magnitudes below this read as zero.</summary>
    public float deadZone;
    public AxisOptions axisOptions = AxisOptions.Both;
    public bool snapX, snapY;

    Vector2 _input;
    int _pointerId = int.MinValue;

    public Vector2 Direction => new(Horizontal, Vertical);
    public float Horizontal => snapX ? Snap(_input.X, 0) : _input.X;
    public float Vertical => snapY ? Snap(_input.Y, 1) : _input.Y;
    /// <summary>Whether a pointer holds the stick.</summary>
    public bool IsHeld => _pointerId != int.MinValue;

    protected override void Start()
    {
        // The stick is measured from its centre.
        var centre = new Vector2(0.5f, 0.5f);
        if (background != null) { background.pivot = centre; }
        if (handle != null) { handle.anchorMin = handle.anchorMax = handle.pivot = centre; handle.anchoredPosition = Vector2.Zero; }
        if (GetComponentInParent<Canvas>() == null) Log.Error($"Joystick '{Name}' needs a canvas above it.");
    }

    /// <summary>A stick follows the finger from the first pixel.</summary>
    public void OnInitializePotentialDrag(PointerEventData e) => e.useDragThreshold = false;

    public virtual void OnPointerDown(PointerEventData e)
    {
        if (IsHeld && e.pointerId != _pointerId) return;
        _pointerId = e.pointerId;
        OnDrag(e);
    }

    public virtual void OnDrag(PointerEventData e)
    {
        if (e.pointerId != _pointerId || background == null) return;
        var local = background.ScreenToLocal(e.position);
        var centre = background.rect.center;
        var radius = background.rect.size / 2f;
        var raw = new Vector2(radius.X > 0 ? (local.X - centre.X) / radius.X : 0, radius.Y > 0 ? (local.Y - centre.Y) / radius.Y : 0);
        if (axisOptions == AxisOptions.Horizontal) raw.Y = 0;
        else if (axisOptions == AxisOptions.Vertical) raw.X = 0;
        var mag = raw.Length();
        if (mag > 1) raw /= mag;
        _input = mag < deadZone ? Vector2.Zero : raw;
        if (handle != null) handle.anchoredPosition = _input * radius * handleRange;
    }

    public virtual void OnPointerUp(PointerEventData e)
    {
        if (e.pointerId != _pointerId) return;
        _pointerId = int.MinValue;
        _input = Vector2.Zero;
        if (handle != null) handle.anchoredPosition = Vector2.Zero;
    }

    protected override void OnDisable()
    {
        _pointerId = int.MinValue;
        _input = Vector2.Zero;
        if (handle != null && handle) handle.anchoredPosition = Vector2.Zero;
    }

    /// <summary>Sets the direction from another source (keys, mouse) while no pointer holds the stick.</summary>
    protected void SetInput(Vector2 value)
    {
        if (IsHeld) return;
        var mag = value.Length();
        if (mag > 1) value /= mag;
        _input = value;
        if (handle != null && background != null) handle.anchoredPosition = _input * background.rect.size / 2f * handleRange;
    }

    /// <summary>-1, 0 or 1: the sign of the value, zero when the other axis dominates (within 22.5° of it).</summary>
    float Snap(float value, int axis)
    {
        if (value == 0) return 0;
        if (axisOptions != AxisOptions.Both) return MathF.Sign(value);
        var other = axis == 0 ? _input.Y : _input.X;
        var angle = MathF.Atan2(MathF.Abs(other), MathF.Abs(value)) * Mathf.Rad2Deg;
        return angle > 67.5f ? 0 : MathF.Sign(value);
    }
}
