namespace Engine;

/// <summary>
/// Turns a window's once-a-frame key poll into <see cref="InputState"/> writes without losing what
/// happened between two polls: a key pressed and released in between (a quick tap) is held for
/// one frame, and a held key let go and pressed again is a new press. The window reports its key
/// events with <see cref="Pressed"/> and <see cref="Released"/>; each frame it fills the poll with
/// <see cref="Poll"/> and hands it over with <see cref="Apply"/>.
/// </summary>
public sealed class PolledKeys
{
    readonly HashSet<KeyCode> _held = new();
    readonly HashSet<KeyCode> _now = new();
    readonly HashSet<KeyCode> _pressed = new();
    readonly HashSet<KeyCode> _released = new();

    /// <summary>A key-down event since the last poll (repeats while held change nothing).</summary>
    public void Pressed(KeyCode k) { if (k != KeyCode.None) _pressed.Add(k); }

    /// <summary>A key-up event since the last poll.</summary>
    public void Released(KeyCode k) { if (k != KeyCode.None) _released.Add(k); }

    /// <summary>A key the poll finds down now.</summary>
    public void Poll(KeyCode k) { if (k != KeyCode.None) _now.Add(k); }

    /// <summary>Writes the change since the last poll, then starts a new one.</summary>
    public void Apply(InputState input)
    {
        foreach (var k in _pressed) _now.Add(k); // released again before the poll: held for this frame
        foreach (var k in _held) if (!_now.Contains(k)) input.SetKey(k, false);
        foreach (var k in _now)
        {
            if (!_held.Contains(k)) input.SetKey(k, true);
            else if (_released.Contains(k) && _pressed.Contains(k)) { input.SetKey(k, false); input.SetKey(k, true); }
        }
        _held.Clear();
        foreach (var k in _now) _held.Add(k);
        _now.Clear();
        _pressed.Clear();
        _released.Clear();
    }

    /// <summary>Drops the key events since the last poll (the window had no focus: no stale presses).</summary>
    public void DropEvents() { _pressed.Clear(); _released.Clear(); }

    /// <summary>Forgets everything (focus lost: the input state was released as a whole).</summary>
    public void Reset()
    {
        _held.Clear(); _now.Clear(); _pressed.Clear(); _released.Clear();
    }
}
