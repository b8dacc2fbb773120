using System.Numerics;
using Engine;
using Engine.UI;

namespace Game;

/// <summary>
/// Shown when a template or scene fails to load, instead of leaving a frozen screen: a message and
/// a retry (Return, Space, a click, or <see cref="Retry"/> from a button).
/// </summary>
public sealed class LoadErrorPanel : Behaviour
{
    public const string DefaultMessage = "资源加载失败，点击重试";

    public static LoadErrorPanel Current { get; private set; }

    internal static void ResetStatics() => Current = null;

    public string Message { get; private set; } = DefaultMessage;
    Action _retry;
    Text _label;

    /// <summary>The text on screen: the translated message.</summary>
    public string ShownText => _label?.text;

    protected override void Awake()
    {
        // Above every screen: a dimmed backdrop, a rounded box with the message and a retry button.
        var canvas = Ui.Canvas("LoadErrorCanvas", 2000);
        canvas.transform.SetParent(transform, false);
        var shade = Ui.Panel(canvas.transform, "Backdrop", new Color(0, 0, 0, 0.6f));
        shade.rectTransform.Stretch();
        var box = ScreenStyle.FramedPanel(canvas.transform, "Box", ScreenStyle.Panel, out _, new Vector2(880, 360), default, 2f, 24);
        _label = LocalisedLabel.Create(box.transform, "", 38, ScreenStyle.TextMain, TextAnchor.MiddleCenter, new Vector2(780, 150), new Vector2(0, 60));
        var retry = TipsUITemplate.MakeButton(box.transform, "Retry", "重试", new Vector2(300, 80), new Vector2(0, -95));
        retry.SetOnClick(Retry);
        Refresh();
    }

    void Refresh()
    {
        if (_label != null) _label.text = LanguageManager.GetLanguage(Message);
    }

    /// <summary>Shows the panel (one at a time; a newer failure replaces the retry action).</summary>
    public static LoadErrorPanel Show(Action retry, string message = DefaultMessage)
    {
        if (Current == null || Current.IsDestroyed)
        {
            var go = new GameObject("LoadErrorPanel");
            GameObject.DontDestroyOnLoad(go);
            Current = go.AddComponent<LoadErrorPanel>();
        }
        Current.Message = message;
        Current._retry = retry;
        Current.Refresh();
        return Current;
    }

    public static bool IsShown => Current != null && !Current.IsDestroyed && !Current.IsDestroyPending;

    public void Retry()
    {
        var retry = _retry;
        _retry = null;
        if (Current == this) Current = null;
        Destroy(gameObject);
        retry?.Invoke();
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.Return) || Input.GetKeyDown(KeyCode.Space) || Input.GetMouseButtonDown(0))
            Retry();
    }

    protected override void OnDestroy()
    {
        if (Current == this) Current = null;
    }
}
