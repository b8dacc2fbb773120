using Engine;
using Engine.UI;

namespace Game;

/// <summary>The pause screen: freezes the game; continue, settings, home with the run kept, or end the run.</summary>
public sealed class PauseUI : UIBase
{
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
        if (GameManager.Instance.GameState != GameState.Over) GameManager.Instance.GameState = _oldState;
        if (Time.timeScale == 0) Time.timeScale = _oldTimeScale;
    }

    /// <summary>Back to the game; the next Escape pauses again.</summary>
    public void Continue()
    {
        if (!IsOpen) return;
        Close();
        GameManager.Instance.返回回调.Push(OpenPause);
    }

    static void OpenPause() => UIManager.Instance.GetUI<PauseUI>().Open();

    public void Setting() => UIManager.Instance.GetUI<SettingUI>().Open();

    /// <summary>Home with the continue-run record kept.</summary>
    public void BackHome()
    {
        GameManager.Instance.QuitGame();
        Close();
        GameManager.Instance.返回回调.Clear();
    }

    /// <summary>Ends the run with the result screen.</summary>
    public void EndGame()
    {
        GameManager.Instance.GameOver();
        Close();
        GameManager.Instance.返回回调.Clear();
    }
}
