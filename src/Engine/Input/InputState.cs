using System.Numerics;

namespace Engine;

public enum TouchPhase { Began, Moved, Stationary, Ended, Canceled }

public struct Touch
{
    public int fingerId;
    public Vector2 position;
    public Vector2 deltaPosition;
    public TouchPhase phase;
}

/// <summary>
/// Keyboard, mouse and touch state. The window backend (or a test) writes the raw state with
/// <see cref="SetKey"/>, <see cref="SetMouse"/> and the touch calls; <see cref="BeginFrame"/>
/// turns it into this frame's down / held / up. Mouse buttons are also keys (Mouse0…).
/// Screen coordinates have their origin at the bottom-left, in pixels.
/// </summary>
public sealed class InputState
{
    readonly HashSet<KeyCode> _raw = new();
    readonly HashSet<KeyCode> _held = new();
    readonly HashSet<KeyCode> _down = new();
    readonly HashSet<KeyCode> _up = new();
    readonly HashSet<KeyCode> _pressedSinceFrame = new(); // taps shorter than a frame still count
    readonly HashSet<KeyCode> _releasedSinceFrame = new(); // a held key let go and pressed again is a new press
    readonly List<Touch> _touches = new();
    readonly Dictionary<int, Touch> _rawTouches = new();
    Vector2 _rawMouse;
    float _rawWheel;

    public Vector2 mousePosition { get; private set; }
    public Vector2 mouseDelta { get; private set; }
    /// <summary>Wheel movement this frame, in notches (positive away from the user).</summary>
    public float mouseScrollDelta { get; private set; }
    public bool anyKeyDown => _down.Count > 0;
    public bool anyKey => _held.Count > 0;
    public IReadOnlyList<Touch> touches => _touches;
    public int touchCount => _touches.Count;
    /// <summary>Screen size in pixels, kept by the backend (tests set it too).</summary>
    public Vector2 ScreenSize { get; set; } = new(1920, 1080);
    /// <summary>Text typed this frame (for input fields).</summary>
    public string TypedText { get; private set; } = "";
    readonly System.Text.StringBuilder _typed = new();

    public void SetKey(KeyCode key, bool down)
    {
        if (down) { _raw.Add(key); _pressedSinceFrame.Add(key); }
        else if (_raw.Remove(key)) _releasedSinceFrame.Add(key);
    }

    public void SetMouse(Vector2 screenPosition) => _rawMouse = screenPosition;
    public void AddWheel(float notches) => _rawWheel += notches;
    public void AddTypedChar(char c) => _typed.Append(c);

    public void SetTouch(int fingerId, Vector2 position)
    {
        var had = _rawTouches.TryGetValue(fingerId, out var t);
        var prev = had ? t.position : position;
        _rawTouches[fingerId] = new Touch { fingerId = fingerId, position = position, deltaPosition = position - prev, phase = had ? (position == prev ? TouchPhase.Stationary : TouchPhase.Moved) : TouchPhase.Began };
    }

    public void EndTouch(int fingerId)
    {
        if (_rawTouches.TryGetValue(fingerId, out var t)) { t.phase = TouchPhase.Ended; _rawTouches[fingerId] = t; }
    }

    /// <summary>Releases everything (focus loss).</summary>
    public void ReleaseAll() { foreach (var k in _raw) _releasedSinceFrame.Add(k); _raw.Clear(); foreach (var k in _rawTouches.Keys.ToArray()) EndTouch(k); }

    internal void BeginFrame()
    {
        _down.Clear(); _up.Clear();
        foreach (var k in _pressedSinceFrame)
        {
            if (!_held.Contains(k)) _down.Add(k);
            else if (_releasedSinceFrame.Contains(k)) { _down.Add(k); _up.Add(k); } // let go and pressed again
        }
        foreach (var k in _held) if (!_raw.Contains(k)) _up.Add(k);
        // A key pressed and released inside one frame is down this frame and up the next.
        _held.Clear();
        foreach (var k in _raw) _held.Add(k);
        foreach (var k in _down) if (!_raw.Contains(k)) _pendingUp.Add(k);
        foreach (var k in _pendingUpLast) _up.Add(k);
        _pendingUpLast.Clear();
        foreach (var k in _pendingUp) _pendingUpLast.Add(k);
        _pendingUp.Clear();
        _pressedSinceFrame.Clear();
        _releasedSinceFrame.Clear();

        mouseDelta = _rawMouse - mousePosition;
        mousePosition = _rawMouse;
        mouseScrollDelta = _rawWheel; _rawWheel = 0;
        TypedText = _typed.ToString(); _typed.Clear();

        _touches.Clear();
        foreach (var t in _rawTouches.Values) _touches.Add(t);
        // The frame's copy drives the bookkeeping, so the touch table is not copied every frame.
        foreach (var t in _touches)
        {
            if (t.phase is TouchPhase.Ended or TouchPhase.Canceled) _rawTouches.Remove(t.fingerId);
            else _rawTouches[t.fingerId] = t with { phase = TouchPhase.Stationary, deltaPosition = Vector2.Zero };
        }
    }

    readonly HashSet<KeyCode> _pendingUp = new();
    readonly HashSet<KeyCode> _pendingUpLast = new();

    public bool GetKeyDown(KeyCode k) => _down.Contains(k);
    public bool GetKey(KeyCode k) => _held.Contains(k) || _down.Contains(k);
    public bool GetKeyUp(KeyCode k) => _up.Contains(k);
    public bool GetMouseButtonDown(int b) => GetKeyDown(KeyCode.Mouse0 + b);
    public bool GetMouseButton(int b) => GetKey(KeyCode.Mouse0 + b);
    public bool GetMouseButtonUp(int b) => GetKeyUp(KeyCode.Mouse0 + b);
}

/// <summary>Static access to the current world's input, as gameplay code reads it.</summary>
public static class Input
{
    static InputState S => World.Current.Input;
    public static bool GetKeyDown(KeyCode k) => S.GetKeyDown(k);
    public static bool GetKey(KeyCode k) => S.GetKey(k);
    public static bool GetKeyUp(KeyCode k) => S.GetKeyUp(k);
    public static bool GetMouseButtonDown(int b) => S.GetMouseButtonDown(b);
    public static bool GetMouseButton(int b) => S.GetMouseButton(b);
    public static bool GetMouseButtonUp(int b) => S.GetMouseButtonUp(b);
    public static bool anyKeyDown => S.anyKeyDown;
    public static bool anyKey => S.anyKey;
    public static Vector2 mousePosition => S.mousePosition;
    public static float mouseScrollDelta => S.mouseScrollDelta;
    public static IReadOnlyList<Touch> touches => S.touches;
    public static int touchCount => S.touchCount;
    public static Vector2 ScreenSize => S.ScreenSize;
}
