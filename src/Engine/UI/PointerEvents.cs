using System.Numerics;

namespace Engine.UI;

public enum PointerButton { Left = 0, Right = 1, Middle = 2 }

/// <summary>One UI element under a point, as the raycast reports it.</summary>
public struct RaycastResult
{
    public GameObject gameObject;
    public Graphic graphic;
    public Canvas canvas;
    public Vector2 screenPosition;
    public bool isValid => gameObject != null;
}

/// <summary>What a pointer handler is told: where, which button, which pointer, what was pressed.</summary>
public sealed class PointerEventData
{
    /// <summary>Mouse buttons use -1 (left), -2 (right), -3 (middle); touches use their finger id.</summary>
    public int pointerId;
    public PointerButton button;
    /// <summary>Screen pixels, bottom-left origin.</summary>
    public Vector2 position;
    public Vector2 delta;
    public Vector2 pressPosition;
    public Vector2 scrollDelta;
    public bool isTouch;
    /// <summary>The element that took the press (down handler, else click handler).</summary>
    public GameObject pointerPress;
    /// <summary>The topmost element under the pointer at press time.</summary>
    public GameObject rawPointerPress;
    /// <summary>The element receiving the drag events.</summary>
    public GameObject pointerDrag;
    /// <summary>The element the pointer is over (entered).</summary>
    public GameObject pointerEnter;
    public RaycastResult pointerCurrentRaycast;
    public RaycastResult pointerPressRaycast;
    public bool dragging;
    /// <summary>Whether a drag waits for the movement threshold (sliders switch it off on press).</summary>
    public bool useDragThreshold = true;
    public bool eligibleForClick;
    public int clickCount;
    public float clickTime;
    public bool used;
    /// <summary>Objects the pointer is inside, outermost entered last.</summary>
    public readonly List<GameObject> hovered = new();

    public void Use() => used = true;
}

public interface IEventSystemHandler { }
public interface IPointerEnterHandler : IEventSystemHandler { void OnPointerEnter(PointerEventData e); }
public interface IPointerExitHandler : IEventSystemHandler { void OnPointerExit(PointerEventData e); }
public interface IPointerDownHandler : IEventSystemHandler { void OnPointerDown(PointerEventData e); }
public interface IPointerUpHandler : IEventSystemHandler { void OnPointerUp(PointerEventData e); }
public interface IPointerClickHandler : IEventSystemHandler { void OnPointerClick(PointerEventData e); }
public interface IInitializePotentialDragHandler : IEventSystemHandler { void OnInitializePotentialDrag(PointerEventData e); }
public interface IBeginDragHandler : IEventSystemHandler { void OnBeginDrag(PointerEventData e); }
public interface IDragHandler : IEventSystemHandler { void OnDrag(PointerEventData e); }
public interface IEndDragHandler : IEventSystemHandler { void OnEndDrag(PointerEventData e); }
public interface IDropHandler : IEventSystemHandler { void OnDrop(PointerEventData e); }
public interface IScrollHandler : IEventSystemHandler { void OnScroll(PointerEventData e); }
/// <summary>Keyboard focus moved away (input fields stop editing).</summary>
public interface IDeselectHandler : IEventSystemHandler { void OnDeselect(); }
public interface ISelectHandler : IEventSystemHandler { void OnSelect(); }

/// <summary>Delivers an event to the handlers on an object (enabled behaviours only).</summary>
public static class ExecuteEvents
{
    /// <summary>Calls every active handler of type T on the object; returns whether any took it.</summary>
    public static bool Execute<T>(GameObject go, Action<T> call) where T : class, IEventSystemHandler
    {
        if (go == null || !go) return false;
        var list = new List<T>(2);
        foreach (var c in go.Components)
            if (c is T t && c is not Behaviour { isActiveAndEnabled: false } && !c.IsDestroyPending) list.Add(t);
        foreach (var h in list)
        {
            try { call(h); }
            catch (Exception ex) { Log.Exception(ex, $"{typeof(T).Name} on '{go.Name}'"); }
        }
        return list.Count > 0;
    }

    public static bool CanHandle<T>(GameObject go) where T : class, IEventSystemHandler
    {
        if (go == null || !go) return false;
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is T && comps[i] is not Behaviour { isActiveAndEnabled: false } && !comps[i].IsDestroyPending) return true;
        return false;
    }

    /// <summary>The object itself or its nearest ancestor that handles T.</summary>
    public static GameObject GetEventHandler<T>(GameObject go) where T : class, IEventSystemHandler
    {
        for (var t = go?.transform; t != null; t = t.parent)
            if (CanHandle<T>(t.gameObject)) return t.gameObject;
        return null;
    }

    /// <summary>Sends to the nearest handler up the hierarchy; returns the object that took it.</summary>
    public static GameObject ExecuteHierarchy<T>(GameObject go, Action<T> call) where T : class, IEventSystemHandler
    {
        var h = GetEventHandler<T>(go);
        if (h != null) Execute(h, call);
        return h;
    }
}
