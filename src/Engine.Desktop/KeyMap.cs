/*
 * Translates MonoGame keys into engine key codes through a table built once when the type is
 * initialised and only read afterwards. DesktopHost uses it both for key events and for the polled
 * keyboard state, so a key gets the same code by either route.
 */
using Microsoft.Xna.Framework.Input;
using Engine;

namespace Engine.Desktop;

/// <summary>MonoGame keys to the engine's key codes (the numbering the save file stores).</summary>
public static class KeyMap
{
    static readonly Dictionary<Keys, KeyCode> Map = Build();

    /// <summary>
    /// A key missing from the table gives KeyCode.None rather than throwing, so callers can pass in
    /// whatever the keyboard reports.
    /// </summary>
    public static KeyCode ToKeyCode(Keys k) => Map.TryGetValue(k, out var c) ? c : KeyCode.None;

    static Dictionary<Keys, KeyCode> Build()
    {
        var m = new Dictionary<Keys, KeyCode>();
        // These loops rely on both enums numbering each run consecutively: i = 2 pairs Keys.C with
        // KeyCode.C.
        for (int i = 0; i < 26; i++) m[Keys.A + i] = KeyCode.A + i;
        // The digit row and the number pad keep separate codes, so they can be told apart.
        for (int i = 0; i < 10; i++) { m[Keys.D0 + i] = KeyCode.Alpha0 + i; m[Keys.NumPad0 + i] = KeyCode.Keypad0 + i; }
        // Covers F1 to F15; higher function keys fall through to None.
        for (int i = 0; i < 15; i++) m[Keys.F1 + i] = KeyCode.F1 + i;
        m[Keys.Back] = KeyCode.Backspace; m[Keys.Tab] = KeyCode.Tab; m[Keys.Enter] = KeyCode.Return;
        m[Keys.Escape] = KeyCode.Escape; m[Keys.Space] = KeyCode.Space; m[Keys.Delete] = KeyCode.Delete;
        m[Keys.Pause] = KeyCode.Pause; m[Keys.Insert] = KeyCode.Insert; m[Keys.Home] = KeyCode.Home; m[Keys.End] = KeyCode.End;
        m[Keys.PageUp] = KeyCode.PageUp; m[Keys.PageDown] = KeyCode.PageDown;
        m[Keys.Up] = KeyCode.UpArrow; m[Keys.Down] = KeyCode.DownArrow; m[Keys.Left] = KeyCode.LeftArrow; m[Keys.Right] = KeyCode.RightArrow;
        m[Keys.LeftShift] = KeyCode.LeftShift; m[Keys.RightShift] = KeyCode.RightShift;
        m[Keys.LeftControl] = KeyCode.LeftControl; m[Keys.RightControl] = KeyCode.RightControl;
        m[Keys.LeftAlt] = KeyCode.LeftAlt; m[Keys.RightAlt] = KeyCode.RightAlt;
        m[Keys.LeftWindows] = KeyCode.LeftWindows; m[Keys.RightWindows] = KeyCode.RightWindows;
        m[Keys.CapsLock] = KeyCode.CapsLock; m[Keys.NumLock] = KeyCode.Numlock; m[Keys.Scroll] = KeyCode.ScrollLock;
        m[Keys.PrintScreen] = KeyCode.Print; m[Keys.Apps] = KeyCode.Menu;
        m[Keys.OemComma] = KeyCode.Comma; m[Keys.OemPeriod] = KeyCode.Period; m[Keys.OemMinus] = KeyCode.Minus; m[Keys.OemPlus] = KeyCode.Equals;
        m[Keys.OemQuestion] = KeyCode.Slash; m[Keys.OemSemicolon] = KeyCode.Semicolon; m[Keys.OemQuotes] = KeyCode.Quote;
        m[Keys.OemOpenBrackets] = KeyCode.LeftBracket; m[Keys.OemCloseBrackets] = KeyCode.RightBracket;
        // Two keys share Backslash, so the table cannot be inverted one to one.
        m[Keys.OemPipe] = KeyCode.Backslash; m[Keys.OemBackslash] = KeyCode.Backslash; m[Keys.OemTilde] = KeyCode.BackQuote;
        m[Keys.Multiply] = KeyCode.KeypadMultiply; m[Keys.Add] = KeyCode.KeypadPlus; m[Keys.Subtract] = KeyCode.KeypadMinus;
        m[Keys.Divide] = KeyCode.KeypadDivide; m[Keys.Decimal] = KeyCode.KeypadPeriod;
        return m;
    }
}
