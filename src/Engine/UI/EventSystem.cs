using System.Numerics;

namespace Engine.UI;

/// <summary>
/// The world's UI module: keeps the canvases, sizes root canvases to the screen, turns mouse and
/// touch input into pointer events (in EarlyUpdate, before any Update) and rebuilds layouts after
/// LateUpdate. Mouse buttons are pointers -1 (left), -2 (right), -3 (middle); each touch is a
/// left-button pointer with its finger id, so several pointers can press and drag at once.
/// </summary>
public sealed class EventSystem : IWorldSystem
{
    readonly List<Canvas> _canvases = new();
    readonly List<Canvas> _sorted = new();
    readonly Dictionary<int, PointerEventData> _pointers = new();
    readonly List<RaycastResult> _hits = new();
    readonly List<UiTraversal.Item> _walk = new();
    readonly World _world;

    /// <summary>Movement in pixels from the press before a drag begins.</summary>
    public float dragThreshold = 10f;
    /// <summary>Seconds within which a second click on the same element counts as a double click.</summary>
    public float doubleClickTime = 0.3f;
    /// <summary>Whether the mouse drives a pointer (touch-only tests may switch it off).</summary>
    public bool processMouse = true;
    /// <summary>Replaces the raycast (tests inject what lies under a point, topmost first).</summary>
    public Func<Vector2, IReadOnlyList<GameObject>> raycastOverride;

    public GameObject selectedGameObject { get; private set; }

    EventSystem(World world) { _world = world; }

    /// <summary>The UI module of a world, added on first use.</summary>
    public static EventSystem For(World world)
    {
        var es = world.GetSystem<EventSystem>();
        if (es == null) { es = new EventSystem(world); world.AddSystem(es); }
        return es;
    }

    public static EventSystem current => For(World.Current);

    internal void Register(Canvas c) { if (!_canvases.Contains(c)) _canvases.Add(c); }
    internal void Unregister(Canvas c) => _canvases.Remove(c);

    public IReadOnlyList<Canvas> AllCanvases => _canvases;

    // ---- Frame hooks ----
    void IWorldSystem.EarlyUpdate()
    {
        RefreshCanvases();
        ProcessInput();
    }

    void IWorldSystem.PostLateUpdate() => RefreshCanvases();

    /// <summary>Sizes root canvases to the screen and rebuilds every layout under them.</summary>
    public void RefreshCanvases()
    {
        var screen = _world.Input.ScreenSize;
        for (int i = 0; i < _canvases.Count; i++)
        {
            var c = _canvases[i];
            if (!c || !c.isRootCanvas || c.transform is not RectTransform rt) continue;
            c.UpdateRootRect(screen);
            // Closed screens keep their last layout; opening one rebuilds it from the next frame on.
            if (c.IsShown) LayoutRebuilder.Rebuild(rt);
        }
    }

    /// <summary>Root canvases that are shown, lowest sorting order first (ties: hierarchy order).</summary>
    public IReadOnlyList<Canvas> ShownRootCanvases()
    {
        _sorted.Clear();
        foreach (var c in _canvases)
            if (c && c.isRootCanvas && c.IsShown) _sorted.Add(c);
        _sorted.Sort(CompareCanvases);
        return _sorted;
    }

    static int CompareCanvases(Canvas a, Canvas b)
    {
        if (a.sortingOrder != b.sortingOrder) return a.sortingOrder.CompareTo(b.sortingOrder);
        return UiTraversal.CompareHierarchy(a.transform, b.transform);
    }

    // ---- Raycast ----
    /// <summary>
    /// Every UI element under a screen point, topmost first: higher canvas sorting order first,
    /// then later in the hierarchy first (children over parents, later siblings over earlier).
    /// </summary>
    public List<RaycastResult> RaycastAll(Vector2 screenPoint, List<RaycastResult> results = null)
    {
        results ??= new List<RaycastResult>();
        results.Clear();
        if (raycastOverride != null)
        {
            foreach (var go in raycastOverride(screenPoint))
                results.Add(new RaycastResult { gameObject = go, graphic = go?.GetComponent<Graphic>(), canvas = go?.GetComponentInParent<Canvas>(), screenPosition = screenPoint });
            return results;
        }
        var canvases = ShownRootCanvases();
        for (int ci = canvases.Count - 1; ci >= 0; ci--)
        {
            var canvas = canvases[ci];
            _walk.Clear();
            UiTraversal.Collect(canvas.transform, _walk);
            for (int i = _walk.Count - 1; i >= 0; i--)
            {
                var item = _walk[i];
                var g = item.Graphic;
                if (!g.raycastTarget || !CanvasGroup.BlocksRaycasts(g.transform)) continue;
                if (item.Clipped && !item.Clip.Contains(screenPoint)) continue;
                if (!g.Raycast(screenPoint)) continue;
                results.Add(new RaycastResult { gameObject = g.gameObject, graphic = g, canvas = canvas, screenPosition = screenPoint });
            }
        }
        return results;
    }

    /// <summary>Whether any UI element is under the mouse.</summary>
    public bool IsPointerOverGameObject() => RaycastAll(_world.Input.mousePosition, _hits).Count > 0;

    RaycastResult FirstHit(Vector2 p)
    {
        RaycastAll(p, _hits);
        return _hits.Count > 0 ? _hits[0] : default;
    }

    // ---- Selection ----
    public void SetSelectedGameObject(GameObject go)
    {
        if (selectedGameObject == go) return;
        var old = selectedGameObject;
        selectedGameObject = go;
        if (old) ExecuteEvents.Execute<IDeselectHandler>(old, h => h.OnDeselect());
        if (go) ExecuteEvents.Execute<ISelectHandler>(go, h => h.OnSelect());
    }

    // ---- Pointers ----
    /// <summary>The state of a pointer (mouse -1/-2/-3, or a finger id), made on first use.</summary>
    public PointerEventData GetPointer(int id)
    {
        if (!_pointers.TryGetValue(id, out var d))
        {
            d = new PointerEventData { pointerId = id, button = id switch { -2 => PointerButton.Right, -3 => PointerButton.Middle, _ => PointerButton.Left }, isTouch = id >= 0 };
            _pointers[id] = d;
        }
        return d;
    }

    void ProcessInput()
    {
        var input = _world.Input;
        if (processMouse) ProcessMouse(input);
        for (int i = 0; i < input.touchCount; i++) ProcessTouch(input.touches[i]);
    }

    void ProcessMouse(InputState input)
    {
        var pos = input.mousePosition;
        var hit = FirstHit(pos);
        var left = GetPointer(-1);
        for (int b = 0; b < 3; b++)
        {
            var d = GetPointer(-1 - b);
            d.delta = pos - d.position;
            d.position = pos;
            d.pointerCurrentRaycast = hit;
            d.scrollDelta = Vector2.Zero;
        }
        for (int b = 0; b < 3; b++)
        {
            var d = GetPointer(-1 - b);
            if (input.GetMouseButtonDown(b)) Press(d, hit);
            if (b == 0) Hover(left, hit.gameObject);
            Drag(d);
            if (input.GetMouseButtonUp(b)) Release(d, hit);
        }
        if (input.mouseScrollDelta != 0 && hit.gameObject != null) Scroll(left, hit.gameObject, input.mouseScrollDelta);
    }

    // The handlers below capture the pointer, so they sit behind the frame's cheap checks: a closure is made
    // only when an event is actually sent, and an idle frame allocates nothing.
    static void Scroll(PointerEventData left, GameObject target, float amount)
    {
        left.scrollDelta = new Vector2(0, amount);
        ExecuteEvents.ExecuteHierarchy<IScrollHandler>(target, h => h.OnScroll(left));
    }

    void ProcessTouch(Touch t)
    {
        bool fresh = !_pointers.ContainsKey(t.fingerId);
        var d = GetPointer(t.fingerId);
        d.button = PointerButton.Left;
        d.isTouch = true;
        d.delta = fresh ? Vector2.Zero : t.position - d.position;
        d.position = t.position;
        var hit = FirstHit(t.position);
        d.pointerCurrentRaycast = hit;
        switch (t.phase)
        {
            case TouchPhase.Began:
                Hover(d, hit.gameObject);
                Press(d, hit);
                break;
            case TouchPhase.Ended:
            case TouchPhase.Canceled:
                Drag(d);
                Release(d, hit);
                Hover(d, null);
                _pointers.Remove(t.fingerId);
                break;
            default:
                Hover(d, hit.gameObject);
                Drag(d);
                break;
        }
    }

    void Press(PointerEventData d, RaycastResult hit)
    {
        var go = hit.gameObject;
        d.eligibleForClick = true;
        d.delta = Vector2.Zero;
        d.dragging = false;
        d.used = false;
        d.useDragThreshold = true;
        d.pressPosition = d.position;
        d.pointerPressRaycast = hit;

        var selectable = ExecuteEvents.GetEventHandler<ISelectHandler>(go);
        if (selectable != selectedGameObject) SetSelectedGameObject(selectable);

        var pressed = ExecuteEvents.ExecuteHierarchy<IPointerDownHandler>(go, h => h.OnPointerDown(d))
                      ?? ExecuteEvents.GetEventHandler<IPointerClickHandler>(go);
        var now = Time.unscaledTime;
        if (pressed != null && pressed == d.pointerPress && now - d.clickTime < doubleClickTime) d.clickCount++;
        else d.clickCount = 1;
        d.clickTime = now;
        d.pointerPress = pressed;
        d.rawPointerPress = go;
        d.pointerDrag = ExecuteEvents.GetEventHandler<IDragHandler>(go);
        if (d.pointerDrag != null) ExecuteEvents.Execute<IInitializePotentialDragHandler>(d.pointerDrag, h => h.OnInitializePotentialDrag(d));
    }

    void Drag(PointerEventData d)
    {
        if (d.pointerDrag == null || d.delta == Vector2.Zero) return;
        DragMoved(d);
    }

    void DragMoved(PointerEventData d)
    {
        if (!d.dragging && (!d.useDragThreshold || (d.position - d.pressPosition).LengthSquared() >= dragThreshold * dragThreshold))
        {
            ExecuteEvents.Execute<IBeginDragHandler>(d.pointerDrag, h => h.OnBeginDrag(d));
            d.dragging = true;
        }
        if (!d.dragging) return;
        // A drag is no click: the pressed element (if it is not the dragged one) is released now.
        if (d.pointerPress != d.pointerDrag && d.pointerPress != null)
        {
            ExecuteEvents.Execute<IPointerUpHandler>(d.pointerPress, h => h.OnPointerUp(d));
            d.pointerPress = null;
            d.rawPointerPress = null;
        }
        d.eligibleForClick = d.pointerPress != null && d.eligibleForClick;
        ExecuteEvents.Execute<IDragHandler>(d.pointerDrag, h => h.OnDrag(d));
    }

    void Release(PointerEventData d, RaycastResult hit)
    {
        var go = hit.gameObject;
        if (d.pointerPress != null) ExecuteEvents.Execute<IPointerUpHandler>(d.pointerPress, h => h.OnPointerUp(d));
        var clickHandler = ExecuteEvents.GetEventHandler<IPointerClickHandler>(go);
        if (d.pointerPress != null && d.pointerPress == clickHandler && d.eligibleForClick && !d.dragging)
            ExecuteEvents.Execute<IPointerClickHandler>(d.pointerPress, h => h.OnPointerClick(d));
        else if (d.pointerDrag != null && d.dragging)
            ExecuteEvents.ExecuteHierarchy<IDropHandler>(go, h => h.OnDrop(d));
        d.eligibleForClick = false;
        d.pointerPress = null;
        d.rawPointerPress = null;
        if (d.pointerDrag != null && d.dragging) ExecuteEvents.Execute<IEndDragHandler>(d.pointerDrag, h => h.OnEndDrag(d));
        d.dragging = false;
        d.pointerDrag = null;
    }

    /// <summary>Sends exit to the objects left and enter to the objects entered, below their common ancestor.</summary>
    void Hover(PointerEventData d, GameObject target)
    {
        if (target == null ? d.pointerEnter == null && d.hovered.Count == 0 : d.pointerEnter == target) return; // nothing changes
        ChangeHover(d, target);
    }

    void ChangeHover(PointerEventData d, GameObject target)
    {
        if (target == null || d.pointerEnter == null)
        {
            foreach (var h in d.hovered.ToArray()) ExecuteEvents.Execute<IPointerExitHandler>(h, x => x.OnPointerExit(d));
            d.hovered.Clear();
            if (target == null) { d.pointerEnter = null; return; }
        }
        if (d.pointerEnter == target) return;
        var common = CommonRoot(d.pointerEnter, target);
        if (d.pointerEnter != null)
        {
            for (var t = d.pointerEnter.transform; t != null; t = t.parent)
            {
                if (common != null && t == common.transform) break;
                ExecuteEvents.Execute<IPointerExitHandler>(t.gameObject, x => x.OnPointerExit(d));
                d.hovered.Remove(t.gameObject);
            }
        }
        d.pointerEnter = target;
        for (var t = target.transform; t != null; t = t.parent)
        {
            if (common != null && t == common.transform) break;
            ExecuteEvents.Execute<IPointerEnterHandler>(t.gameObject, x => x.OnPointerEnter(d));
            d.hovered.Add(t.gameObject);
        }
    }

    static GameObject CommonRoot(GameObject a, GameObject b)
    {
        if (a == null || b == null) return null;
        for (var t = a.transform; t != null; t = t.parent)
            if (b.transform.IsChildOf(t)) return t.gameObject;
        return null;
    }
}
