/*
 * Gives UI tests a world to drive by hand and a component that records the pointer events it gets.
 * UiWorld writes input state and then steps one frame, so each helper returns after the UI has had
 * a frame to react. Recorder components can share one Log list, which shows the order of events
 * across several objects.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>A fresh world with a screen size and helpers that drive the mouse and touches.</summary>
sealed class UiWorld
{
    public readonly World World;
    public UiWorld(float w = 1920, float h = 1080)
    {
        World = new World();
        World.Input.ScreenSize = new Vector2(w, h);
    }

    public InputState In => World.Input;
    public void Frame() => World.Step(1f / 60f);

    public void MoveTo(Vector2 p) { In.SetMouse(p); Frame(); }
    /// <summary>
    /// Position and button change in the same frame; other buttons are reached by offset from
    /// Mouse0.
    /// </summary>
    public void Press(Vector2 p, int button = 0) { In.SetMouse(p); In.SetKey(KeyCode.Mouse0 + button, true); Frame(); }
    public void Release(Vector2 p, int button = 0) { In.SetMouse(p); In.SetKey(KeyCode.Mouse0 + button, false); Frame(); }
    public void Click(Vector2 p, int button = 0) { MoveTo(p); Press(p, button); Release(p, button); }

    /// <summary>Press at a, move in steps to b, release at b.</summary>
    public void Drag(Vector2 a, Vector2 b, int steps = 4, int button = 0)
    {
        MoveTo(a);
        Press(a, button);
        // The cast keeps the division fractional; with four steps the pointer stops at 0.25, 0.5,
        // 0.75 and exactly b.
        for (int i = 1; i <= steps; i++) MoveTo(Vector2.Lerp(a, b, i / (float)steps));
        Release(b, button);
    }
}

/// <summary>Writes every pointer event it receives to a shared log as "name:Event[button]".</summary>
class Recorder : Behaviour, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IBeginDragHandler, IDragHandler, IEndDragHandler, IDropHandler, IScrollHandler
{
    public List<string> Log;
    public bool verboseDrag;
    public PointerEventData Last;
    /// <summary>
    /// Last is set even when Log is null, so a test can inspect event data without keeping a log.
    /// </summary>
    void W(string e, PointerEventData d) { Last = d; Log?.Add($"{Name}:{e}"); }
    public void OnPointerEnter(PointerEventData e) => W("Enter", e);
    public void OnPointerExit(PointerEventData e) => W("Exit", e);
    public void OnPointerDown(PointerEventData e) => W($"Down[{e.button}]", e);
    public void OnPointerUp(PointerEventData e) => W($"Up[{e.button}]", e);
    public GameObject ClickRaw;
    public void OnPointerClick(PointerEventData e) { ClickRaw = e.rawPointerPress; W($"Click[{e.button}]", e); }
    public void OnBeginDrag(PointerEventData e) => W("BeginDrag", e);
    /// <summary>
    /// Consecutive drags of one object collapse into a single entry unless verboseDrag is set, so
    /// logs do not depend on the number of steps. An entry from another object in between starts a
    /// new one. Last is refreshed either way.
    /// </summary>
    public void OnDrag(PointerEventData e) { if (verboseDrag || Log == null || Log.Count == 0 || Log[^1] != $"{Name}:Drag") W("Drag", e); else Last = e; }
    public void OnEndDrag(PointerEventData e) => W("EndDrag", e);
    public void OnDrop(PointerEventData e) => W("Drop", e);
    public void OnScroll(PointerEventData e) => W($"Scroll[{e.scrollDelta.Y}]", e);
}
