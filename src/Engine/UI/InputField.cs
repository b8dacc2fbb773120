/*
 * Holds a filtered string and edits it from the frame's keyboard input while the field has focus.
 * Each new value passes through Filter and is followed by Refresh, which rewrites the label and
 * the placeholder. Focus and the event system's selection are kept in step from both sides:
 * activating the field selects its object, and OnSelect activates the field, with isFocused as the
 * guard that ends the loop.
 */
namespace Engine.UI;

/// <summary>
/// A one-line text entry: click to focus, type, Backspace deletes, Return (or clicking
/// elsewhere) ends the edit. Control characters are dropped and the length is limited.
/// </summary>
public class InputField : Selectable, IPointerClickHandler
{
    string _text = "";
    public Text textComponent;
    public Graphic placeholder;
    /// <summary>0 = no limit.</summary>
    public int characterLimit;
    /// <summary>Optional filter of accepted characters (codes: letters and digits, say).</summary>
    public Func<char, bool> allowCharacter;
    public readonly UIEvent<string> onValueChanged = new();
    public readonly UIEvent<string> onEndEdit = new();

    public bool isFocused { get; private set; }

    public string text
    {
        get => _text;
        // A value that filters down to the current text raises no event but still redraws the
        // label.
        set { var v = Filter(value ?? ""); if (v == _text) { Refresh(); return; } _text = v; Refresh(); onValueChanged.Invoke(_text); }
    }

    public void SetTextWithoutNotify(string v) { _text = Filter(v ?? ""); Refresh(); }

    string Filter(string v)
    {
        var sb = new System.Text.StringBuilder(v.Length);
        foreach (var c in v)
        {
            if (char.IsControl(c)) continue;
            if (allowCharacter != null && !allowCharacter(c)) continue;
            // The limit counts kept characters, so with a limit of 2 an "a", a tab and a "b" still
            // give "ab".
            if (characterLimit > 0 && sb.Length >= characterLimit) break;
            sb.Append(c);
        }
        return sb.ToString();
    }

    public void ActivateInputField()
    {
        if (isFocused || !IsInteractable()) return;
        // Set before selecting, so an OnSelect raised by the selection returns at the guard.
        isFocused = true;
        EventSystem.current.SetSelectedGameObject(gameObject);
        Refresh();
    }

    public void DeactivateInputField()
    {
        if (!isFocused) return;
        // Cleared first, so an OnDeselect raised below returns early and onEndEdit fires once.
        isFocused = false;
        if (EventSystem.current.selectedGameObject == gameObject) EventSystem.current.SetSelectedGameObject(null);
        Refresh();
        onEndEdit.Invoke(_text);
    }

    public void OnPointerClick(PointerEventData e)
    {
        if (e != null && e.button != PointerButton.Left) return;
        ActivateInputField();
    }

    public override void OnSelect() => ActivateInputField();
    public override void OnDeselect() => DeactivateInputField();

    protected override void OnDisable() { base.OnDisable(); if (isFocused) DeactivateInputField(); }

    protected override void Update()
    {
        if (!isFocused) { return; }
        var input = World.Current.Input;
        var typed = input.TypedText;
        var t = _text;
        // Backspace acts before typed text: "abc" with Backspace and "d" in one frame becomes
        // "abd".
        if (input.GetKeyDown(KeyCode.Backspace) && t.Length > 0) t = t[..^1];
        if (!string.IsNullOrEmpty(typed)) t += typed;
        if (t != _text) text = t;
        // Tested after the text is stored, so characters typed in the same frame reach onEndEdit.
        if (input.GetKeyDown(KeyCode.Return) || input.GetKeyDown(KeyCode.KeypadEnter)) { DeactivateInputField(); return; }
        Refresh();
    }

    void Refresh()
    {
        if (textComponent != null && textComponent)
        {
            bool caret = isFocused && ((int)(Time.unscaledTime * 2) % 2 == 0);
            textComponent.richText = false;
            textComponent.text = _text + (caret ? "|" : "");
        }
        if (placeholder != null && placeholder) placeholder.enabled = _text.Length == 0 && !isFocused;
    }
}
