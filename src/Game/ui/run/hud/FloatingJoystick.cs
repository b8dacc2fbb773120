using System.Numerics;
using Engine;
using Engine.UI;

namespace Game;

/// <summary>
/// A stick whose base jumps under the finger on touch down (unless the settings lock it) and
/// returns to its rest position on release. <see cref="JoyDown"/> tells whether it is held.
/// </summary>
public sealed class FloatingJoystick : Joystick
{
    public bool JoyDown;
    public Vector2 startPos;
    bool _started;

    protected override void Start()
    {
        base.Start();
        if (background != null) startPos = background.anchoredPosition;
        _started = true;
    }

    static bool Locked => DataManager.Instance?._gameData?.游戏设置?.锁定摇杆位置 ?? false;

    public override void OnPointerDown(PointerEventData e)
    {
        if (!_started && background != null) { startPos = background.anchoredPosition; _started = true; }
        base.OnPointerDown(e);
        if (!Locked && background != null && background.parent is RectTransform parent)
        {
            var local = parent.ScreenToLocal(e.position);
            // The local point is measured from the parent's pivot; the anchored position from the anchor.
            var anchorRef = parent.rect.min + parent.rect.size * background.anchorMin;
            background.anchoredPosition = local - anchorRef;
        }
        JoyDown = true;
    }

    public override void OnPointerUp(PointerEventData e)
    {
        base.OnPointerUp(e);
        if (background != null) background.anchoredPosition = startPos;
        JoyDown = false;
    }

    /// <summary>Direction from keys or mouse; <paramref name="holding"/> counts as holding fire.</summary>
    public void SetExternalInput(Vector2 direction, bool holding)
    {
        if (IsHeld) return;
        SetInput(direction);
        JoyDown = holding;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        JoyDown = false;
        if (_started && background != null && background) background.anchoredPosition = startPos;
    }
}
