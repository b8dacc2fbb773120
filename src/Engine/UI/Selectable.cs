namespace Engine.UI;

/// <summary>
/// Base of the interactive widgets: an interactable switch and a colour tint of the target
/// graphic for normal, hovered, pressed and disabled states. The tint multiplies the graphic's
/// own colour, so the authored colour is kept.
/// </summary>
public abstract class Selectable : Behaviour, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, ISelectHandler, IDeselectHandler
{
    bool _interactable = true;
    public Graphic targetGraphic;
    public bool tintColors = true;
    public Color normalColor = Color.white;
    public Color highlightedColor = new(1.2f, 1.2f, 1.2f);
    public Color pressedColor = new(0.75f, 0.75f, 0.75f);
    public Color disabledColor = new(0.6f, 0.6f, 0.6f, 0.6f);

    public bool isHovered { get; private set; }
    public bool isPressed { get; private set; }

    public bool interactable { get => _interactable; set { _interactable = value; ApplyTint(); } }
    public bool IsInteractable() => _interactable && CanvasGroup.Interactable(transform);

    protected override void Awake() { targetGraphic ??= GetComponent<Graphic>(); }
    protected override void OnEnable() => ApplyTint();
    protected override void OnDisable() { isHovered = isPressed = false; ApplyTint(); }

    protected void ApplyTint()
    {
        if (!tintColors || targetGraphic == null || !targetGraphic) return;
        targetGraphic.tintMultiplier = !IsInteractable() ? disabledColor : isPressed ? pressedColor : isHovered ? highlightedColor : normalColor;
    }

    public virtual void OnPointerEnter(PointerEventData e) { isHovered = true; ApplyTint(); }
    public virtual void OnPointerExit(PointerEventData e) { isHovered = false; ApplyTint(); }
    public virtual void OnPointerDown(PointerEventData e) { if (e.button == PointerButton.Left) { isPressed = true; ApplyTint(); } }
    public virtual void OnPointerUp(PointerEventData e) { if (e.button == PointerButton.Left) { isPressed = false; ApplyTint(); } }
    public virtual void OnSelect() { }
    public virtual void OnDeselect() { }
}

/// <summary>A push button: <see cref="onClick"/> runs on a left click or a touch tap, or from code through <see cref="Click"/>.</summary>
public class Button : Selectable, IPointerClickHandler
{
    public readonly UIEvent onClick = new();

    public virtual void OnPointerClick(PointerEventData e)
    {
        if (e != null && e.button != PointerButton.Left) return;
        Click();
    }

    /// <summary>Raises the click as the player would (nothing when not interactable or not shown).</summary>
    public void Click()
    {
        if (!isActiveAndEnabled || !IsInteractable()) return;
        onClick.Invoke();
    }
}

/// <summary>An on/off switch; <see cref="graphic"/> (the check mark) shows while on.</summary>
public class Toggle : Selectable, IPointerClickHandler
{
    bool _isOn;
    public Graphic graphic;
    public ToggleGroup group;
    public readonly UIEvent<bool> onValueChanged = new();

    public bool isOn { get => _isOn; set => Set(value, true); }

    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    void Set(bool value, bool notify)
    {
        if (_isOn == value) { UpdateGraphic(); return; }
        if (!value && group != null && !group.allowSwitchOff && group.ActiveToggle() == this && notify) { UpdateGraphic(); return; }
        _isOn = value;
        if (value && group != null) group.NotifyOn(this, notify);
        UpdateGraphic();
        if (notify) onValueChanged.Invoke(value);
    }

    internal void ForceOff(bool notify)
    {
        _isOn = false;
        UpdateGraphic();
        if (notify) onValueChanged.Invoke(false);
    }

    void UpdateGraphic() { if (graphic != null && graphic) graphic.enabled = _isOn; }

    protected override void OnEnable() { base.OnEnable(); group?.Register(this); UpdateGraphic(); }

    public void OnPointerClick(PointerEventData e)
    {
        if (e != null && e.button != PointerButton.Left) return;
        if (!IsInteractable()) return;
        isOn = !isOn;
    }
}

/// <summary>Keeps at most one toggle of the group on.</summary>
public sealed class ToggleGroup : Behaviour
{
    public bool allowSwitchOff;
    readonly List<Toggle> _toggles = new();

    internal void Register(Toggle t) { if (!_toggles.Contains(t)) _toggles.Add(t); }
    public Toggle ActiveToggle() => _toggles.FirstOrDefault(t => t && t.isOn);

    internal void NotifyOn(Toggle on, bool notify)
    {
        Register(on);
        foreach (var t in _toggles)
            if (t != on && t && t.isOn) t.ForceOff(notify);
    }
}
