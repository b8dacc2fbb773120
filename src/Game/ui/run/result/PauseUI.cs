using Engine;
using Engine.UI;

namespace Game;

/// <summary>The pause screen: freezes the game; continue, settings, home with the run kept, or end the run.</summary>
public sealed class PauseUI : UIBase
{
    public override bool Modal => true;

    public const string 确认结束游戏 = "结束本局游戏并结算？";

    public GameState _oldState;
    public float _oldTimeScale;
    public RectTransform 面板;

    protected override void Init()
    {
        _oldTimeScale = Time.timeScale;
        Time.timeScale = 0;
        _oldState = GameManager.Instance.GameState;
        GameManager.Instance.GameState = GameState.Pause;
        RunUiHooks.UseMenuCursor();
        GameManager.Instance.返回回调.Push(Continue);
        if (面板 != null) PopIn(面板);
    }

    protected override void UnInit()
    {
        // A state someone set while the pause was up (the run ended, a wave started) is the
        // game's state now; only the pause's own one is undone.
        if (GameManager.Instance.GameState == GameState.Pause) GameManager.Instance.GameState = _oldState;
        if (Time.timeScale == 0) Time.timeScale = _oldTimeScale;
        // A question the pause asked must not outlive it.
        if (_asking && UIManager.Instance.ContainsUI<TipsUI>()) UIManager.Instance.GetUI<TipsUI>().隐藏描述信息();
        _asking = false;
    }

    bool _asking;

    /// <summary>Back to the game; the next Escape pauses again.</summary>
    public void Continue()
    {
        if (!IsOpen) return;
        Close();
        GameManager.Instance.返回回调.Push(OpenPause);
    }

    /// <summary>
    /// The back action of a run (the HUD pushes it): opens the pause while a run goes on and no
    /// other modal screen (defeat, gift, result) is up.
    /// </summary>
    public static void OpenPause()
    {
        if (GameManager.Instance.GameState == GameState.Over || GameManager.Instance.RunEnded) return;
        var screens = UIManager.Instance;
        if (screens.OverlayShown) return;
        var top = screens.TopModal();
        if (top != null && top is not PauseUI) return;
        screens.GetUI<PauseUI>().Open();
    }

    public void Setting() => UIManager.Instance.GetUI<SettingUI>().Open();

    /// <summary>End button: the run is lost for good, so it asks first; the confirm ends it.</summary>
    public void EndGame()
    {
        if (!IsOpen) return;
        _asking = true;
        UIManager.Instance.GetUI<TipsUI>().显示描述信息(LanguageManager.GetLanguage(确认结束游戏), default, true, LanguageManager.GetLanguage("结束游戏"), () =>
        {
            _asking = false;
            if (IsOpen) 确认EndGame();
        });
    }

    /// <summary>Home with the continue-run record kept (the run can be continued, so no question).</summary>
    public void BackHome()
    {
        GameManager.Instance.QuitGame();
        Close();
        GameManager.Instance.返回回调.Clear();
    }

    /// <summary>Ends the run with the result screen.</summary>
    public void 确认EndGame()
    {
        GameManager.Instance.GameOver();
        Close();
        GameManager.Instance.返回回调.Clear();
    }
}
