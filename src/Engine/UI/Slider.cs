/*
 * Turns a number in a range into anchor positions for a fill and a handle, and turns pointer
 * positions back into that number. Presses and drags go through FollowPointer to normalizedValue,
 * then to the value setter; that setter, the limit setters and SetValueWithoutNotify all end in
 * Set. Set clamps, redraws, stores and then notifies. The fill, handle and direction are plain
 * fields, so changing one shows only at the next redraw.
 */
using System.Numerics;

namespace Engine.UI;

public enum SliderDirection { LeftToRight, RightToLeft, BottomToTop, TopToBottom }

/// <summary>
/// A value between <see cref="minValue"/> and <see cref="maxValue"/> (whole numbers if asked),
/// shown by a fill rectangle and a handle and set by pressing or dragging along it.
/// <see cref="onValueChanged"/> fires only when the value actually changes.
/// </summary>
public class Slider : Selectable, IDragHandler, IInitializePotentialDragHandler
{
    float _min, _max = 1, _value;
    bool _whole;
    public RectTransform fillRect;
    public RectTransform handleRect;
    public SliderDirection direction = SliderDirection.LeftToRight;
    public readonly UIEvent<float> onValueChanged = new();

    /// <summary>
    /// Changing a limit re-clamps the current value and can raise onValueChanged: with value 0 and
    /// max 1, setting min to 5 gives the range 1 to 5 and moves the value to 1.
    /// </summary>
    public float minValue { get => _min; set { _min = value; Set(_value, true); } }
    public float maxValue { get => _max; set { _max = value; Set(_value, true); } }
    public bool wholeNumbers { get => _whole; set { _whole = value; Set(_value, true); } }

    public float value { get => _value; set => Set(value, true); }

    public float normalizedValue
    {
        get => Mathf.Approximately(_min, _max) ? 0 : Mathf.InverseLerp(_min, _max, _value);
        set => this.value = _min + (_max - _min) * Mathf.Clamp01(value);
    }

    public void SetValueWithoutNotify(float v) => Set(v, false);

    /// <summary>What a NaN value becomes (then clamped like any other).</summary>
    public float defaultValue;

    float Clamp(float v)
    {
        // NaN must go first: it would pass through Math.Clamp and never equal _value, so Set would
        // notify every time.
        if (float.IsNaN(v)) v = float.IsNaN(defaultValue) ? _min : defaultValue;
        // Math.Clamp throws when min exceeds max, so a backwards range is ordered here.
        float lo = Math.Min(_min, _max), hi = Math.Max(_min, _max);
        v = Math.Clamp(v, lo, hi);
        // Midpoints round to the even number, so 2.5 becomes 2.
        if (_whole) v = MathF.Round(v);
        return v;
    }

    void Set(float v, bool notify)
    {
        v = Clamp(v);
        // Redraws even if the value stays the same, because a limit may have moved: 5 in 0 to 10
        // sits at 0.5, but in 0 to 20 at 0.25.
        UpdateVisuals(v);
        if (v == _value) return;
        // Stored before the event, so listeners read the new value.
        _value = v;
        UpdateVisuals(v);
        if (notify) onValueChanged.Invoke(v);
    }

    int Axis => direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft ? 0 : 1;
    bool Reversed => direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    void UpdateVisuals(float v)
    {
        float n = Mathf.Approximately(_min, _max) ? 0 : Mathf.InverseLerp(_min, _max, v);
        if (fillRect != null && fillRect)
        {
            var amin = Vector2.Zero; var amax = Vector2.One;
            // At n = 0.3 the fill spans 0 to 0.3, or 0.7 to 1 when reversed.
            if (Reversed) Set(ref amin, Axis, 1 - n); else Set(ref amax, Axis, n);
            fillRect.anchorMin = amin; fillRect.anchorMax = amax;
            fillRect.sizeDelta = Vector2.Zero; fillRect.anchoredPosition = Vector2.Zero;
        }
        if (handleRect != null && handleRect)
        {
            var amin = handleRect.anchorMin; var amax = handleRect.anchorMax;
            float p = Reversed ? 1 - n : n;
            // Both anchors meet at one point along the axis and stretch across the other.
            Set(ref amin, Axis, p); Set(ref amax, Axis, p);
            Set(ref amin, 1 - Axis, 0); Set(ref amax, 1 - Axis, 1);
            handleRect.anchorMin = amin; handleRect.anchorMax = amax;
            var ap = handleRect.anchoredPosition; Set(ref ap, Axis, 0); handleRect.anchoredPosition = ap;
        }
    }

    static void Set(ref Vector2 v, int axis, float x) { if (axis == 0) v.X = x; else v.Y = x; }

    protected override void OnEnable() { base.OnEnable(); UpdateVisuals(_value); }

    /// <summary>The rectangle the pointer is measured against: the fill's or handle's parent, else the slider.</summary>
    RectTransform Track => (handleRect?.parent ?? fillRect?.parent) as RectTransform ?? (RectTransform)transform;

    void FollowPointer(PointerEventData e)
    {
        var track = Track;
        var local = track.ScreenToLocal(e.position);
        var r = track.rect;
        // With xMin -100 and width 200, local x 50 gives 0.75, or 0.25 when reversed;
        // normalizedValue clamps positions beyond the ends.
        float n = Axis == 0 ? (r.width > 0 ? (local.X - r.xMin) / r.width : 0) : (r.height > 0 ? (local.Y - r.yMin) / r.height : 0);
        if (Reversed) n = 1 - n;
        normalizedValue = n;
    }

    public override void OnPointerDown(PointerEventData e)
    {
        base.OnPointerDown(e);
        if (e.button == PointerButton.Left && IsInteractable()) FollowPointer(e);
    }

    public void OnDrag(PointerEventData e)
    {
        if (e.button == PointerButton.Left && IsInteractable()) FollowPointer(e);
    }

    public void OnInitializePotentialDrag(PointerEventData e) => e.useDragThreshold = false;
}
