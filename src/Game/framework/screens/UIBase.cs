using System.Numerics;
using Engine;
using Engine.UI;

namespace Game;

/// <summary>
/// Base of every screen. A screen is open exactly while its root canvas is enabled; closing only
/// switches the canvas, so a closed screen keeps its per-frame code and its listeners.
/// Every real opening and every closing saves the game data.
/// </summary>
public abstract class UIBase : Behaviour
{
    public Canvas Root;

    public bool IsOpen => Root != null && Root.enabled;

    /// <summary>A modal screen takes every key and shortcut while it is open: the screens under it and play get none.</summary>
    public virtual bool Modal => false;

    /// <summary>A screen that hides the arena while open: walking, dash, reload and aim take no input then.</summary>
    public virtual bool CoversPlay => Modal;

    /// <summary>The creation hook: set the canvas up, then open.</summary>
    protected override void Awake()
    {
        Root = GetComponent<Canvas>() ?? throw new InvalidOperationException($"Screen '{Name}' needs a canvas on its object.");
        Root.renderMode = RenderMode.ScreenSpaceCamera;
        var scaler = GetComponent<CanvasScaler>() ?? AddComponent<CanvasScaler>();
        scaler.uiScaleMode = ScaleMode.ScaleWithScreenSize;
        scaler.screenMatchMode = ScreenMatchMode.Expand;
        scaler.referenceResolution = new Vector2(1920, 1080);
        Root.UpdateRootRect(World.Current.Input.ScreenSize);
        Root.enabled = false;
        Open();
    }

    /// <summary>Opens the screen if it is closed: enable, set up, save. Nothing when already open.</summary>
    public void Open()
    {
        if (Root.enabled) return;
        Root.enabled = true;
        Init();
        SaveGame();
    }

    /// <summary>Raised by every close, after the tear-down: panels that belong to the screen go with it.</summary>
    public static event Action<UIBase> Closed;

    /// <summary>Closes the screen, even one already closed: disable, tear down, save.</summary>
    public void Close()
    {
        Root.enabled = false;
        UnInit();
        Closed?.Invoke(this);
        SaveGame();
    }

    public Canvas GetRoot() => Root;

    /// <summary>The screen's set-up on every open.</summary>
    protected abstract void Init();
    /// <summary>The screen's tear-down on every close.</summary>
    protected abstract void UnInit();

    static void SaveGame() => DataManager.Instance?.SaveData();

    /// <summary>The pop-in of an opening screen's panel: Y scale 0.3 → 1.1 in 0.12 s → 1 in 0.05 s, unscaled.</summary>
    public static void PopIn(Transform panel)
    {
        Tweens.Kill(panel);
        panel.localScale = new Vector3(1, 0.3f, 1);
        var seq = Tweens.Sequence(panel);
        seq.Append(panel.TweenScaleY(1.1f, 0.12f));
        seq.Append(panel.TweenScaleY(1f, 0.05f));
        seq.SetUnscaled();
    }
}
