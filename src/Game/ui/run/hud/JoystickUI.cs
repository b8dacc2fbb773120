using Engine;

namespace Game;

/// <summary>The touch sticks: movement and fire, with dash and reload buttons. Closes itself at game end.</summary>
public sealed class JoystickUI : UIBase
{
    public FloatingJoystick Joystick;
    public FloatingJoystick FireJoystick;
    bool _listening;

    protected override void Start()
    {
        if (_listening) return;
        _listening = true;
        EventManager.AddEvent(GameManager.GameEndEvent, Close);
    }

    protected override void OnDestroy()
    {
        if (_listening) EventManager.RemoveEvent(GameManager.GameEndEvent, Close);
    }

    /// <summary>
    /// Opens the sticks while a run goes on. They belong to the run: screens that close on the way
    /// home (the editor reopens the sticks as it closes) must not bring them to the title.
    /// </summary>
    public void OpenForRun()
    {
        if (GameManager.Instance.RunEnded) return;
        Open();
    }

    protected override void Init() { }
    protected override void UnInit() { }

    /// <summary>Dash button.</summary>
    public void 穿梭() => ArenaPlayer.Current?.开始次元穿梭();

    /// <summary>Reload button.</summary>
    public void 换弹() => ArenaPlayer.Current?.换弹();
}
