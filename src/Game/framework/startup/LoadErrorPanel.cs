using Engine;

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
