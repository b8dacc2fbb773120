/*
 * Gathers log messages from Start until OnDestroy and shows them in a window built only when first
 * needed. Log.Written reaches Collect through OnLog; Collect, Clear and CloseWindow change the
 * entry list or the visible flag, then call Refresh, which redraws from both. Closing keeps the
 * entries, so they are still listed when the next message reopens the window.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Game;

/// <summary>
/// An on-screen console: collects the log messages of the chosen types and shows them in red in a
/// "Console" window with "Clear" and "Close". A collected message opens the window again.
/// </summary>
public sealed class ErrorLogOnGUIMyTools : Behaviour
{
    public readonly List<string> m_logEntries = new();
    public bool m_IsVisible;
    public Rect m_WindowRect;
    public Vector2 m_scrollPositionText;
    public List<LogLevel> Types = new() { LogLevel.Error };

    Canvas _canvas;
    Text _entries;
    bool _subscribed;

    protected override void Awake()
    {
        var screen = World.Current.Input.ScreenSize;
        m_WindowRect = new Rect(0, 0, screen.X, screen.Y);
    }

    protected override void Start()
    {
        Log.Written += OnLog;
        _subscribed = true;
    }

    protected override void OnDestroy()
    {
        // Log.Written is static and would keep calling this object after its destruction. The flag
        // skips the removal when Start never ran.
        if (_subscribed) Log.Written -= OnLog;
    }

    /// <summary>
    /// The empty stack trace leaves a line feed at the end of the entry, so after the join in
    /// Refresh a blank line separates one message from the next.
    /// </summary>
    void OnLog(LogLevel type, string message) => Collect(type, message, "");

    /// <summary>Takes a message of a collected type: the window opens and the entry is appended.</summary>
    public void Collect(LogLevel type, string message, string stackTrace)
    {
        if (!Types.Contains(type)) return;
        m_IsVisible = true;
        m_logEntries.Add(string.Format("{0}\n{1}", message, stackTrace));
        Refresh();
    }

    public void Clear() { m_logEntries.Clear(); Refresh(); }
    public void CloseWindow() { m_IsVisible = false; Refresh(); }

    void Refresh()
    {
        // Must come first: the canvas and the text are null until the window has been built.
        EnsureWindow();
        _canvas.enabled = m_IsVisible;
        _entries.text = string.Join("\n", m_logEntries);
    }

    void EnsureWindow()
    {
        if (_canvas != null) return;
        _canvas = Ui.Canvas("Console", 10001);
        _canvas.transform.SetParent(transform, false);
        var window = ScreenStyle.RoundedPanel(_canvas.transform, "Console", ScreenStyle.Panel, new Vector2(1800, 1000));
        LocalisedLabel.Create(window.transform, "Console", 36, ScreenStyle.TextMain, TextAnchor.MiddleCenter, new Vector2(600, 50), new Vector2(0, 465));
        Ui.Button(window.transform, "Clear", Clear, new Vector2(200, 70), 30, new Vector2(-120, 400));
        Ui.Button(window.transform, "Close", CloseWindow, new Vector2(200, 70), 30, new Vector2(120, 400));
        var scroll = Ui.ScrollView(window.transform, new Vector2(1740, 800), out var content, new Vector2(0, -60));
        _ = scroll;
        _entries = LocalisedLabel.Create(content, "", 26, Color.red, TextAnchor.UpperLeft, new Vector2(1700, 40));
        // The label is created 40 high; the fitter takes its height from the text instead, so a
        // long log can outgrow that.
        var fit = _entries.AddComponent<ContentSizeFitter>();
        fit.verticalFit = FitMode.PreferredSize;
    }
}
