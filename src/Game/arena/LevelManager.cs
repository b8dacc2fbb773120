using Engine;

namespace Game;

/// <summary>
/// The run's waves: the mode, the wave counter and timer, and the flags the rest of the game reads
/// to know whether a wave is under way. Minimal; the wave flow replaces it (composition, spawner,
/// bosses, finale, pads).
/// </summary>
public sealed class LevelManager : InstanceBase<LevelManager>
{
    public const string LevelEndEvent = "LevelEnd";

    public float remainTime;
    public int roundNum;
    public bool bBossLevel;
    public 模式类型 _模式类型;
    public bool LevelStart;
    public Template SpawnEffect;
    public Behaviour 深渊;

    protected override void Initialize() { }

    protected override void Start() => EventManager.AddEvent(GameManager.GameEndEvent, OnGameEnd);

    protected override void OnDestroy()
    {
        EventManager.RemoveEvent(GameManager.GameEndEvent, OnGameEnd);
        base.OnDestroy();
    }

    void OnGameEnd()
    {
        LevelStart = false;
        GameManager.Instance.GameState = GameState.Over;
    }

    static Player CurrentPlayer
    {
        get
        {
            var p = MainManager.Instance?.Player;
            return p != null && !p.IsDestroyed ? p : null;
        }
    }

    /// <summary>Starts the next wave (saving the run first from the second wave on).</summary>
    public void RoundStart(bool 打木桩)
    {
        if (打木桩)
        {
            GameManager.Instance.GameState = GameState.Running;
            bBossLevel = true;
            LevelStart = true;
            remainTime = 30f;
            return;
        }
        if (roundNum >= 1 && DataManager.Instance != null) DataManager.Instance.SaveLevelData();
        roundNum += 1;
        GameManager.Instance.GameState = GameState.Running;
        int k = roundNum / StaticType.Boss波次间隔;
        bBossLevel = roundNum % StaticType.Boss波次间隔 == 0;
        remainTime = bBossLevel ? Math.Min(10 * k + 20, 60) : Math.Min(5 * k + 15, 30) + 10;
        LevelStart = true;
        CurrentPlayer?.波次开始();
    }

    /// <summary>Ends the current wave.</summary>
    public void RoundEnd()
    {
        remainTime = 0f;
        GameManager.Instance.GameState = GameState.Pause;
        EventManager.DispatchEvent(LevelEndEvent);
        CurrentPlayer?.波次结束();
    }

    /// <summary>The evolution pad was taken: add its modifier and leave the wave.</summary>
    public void 下一波Buff选择结束(深渊属性增强 _深渊属性增强)
    {
        LevelStart = false;
    }

    protected override void FixedUpdate()
    {
        if (GameManager.Instance.GameState != GameState.Running || bBossLevel || !LevelStart) return;
        remainTime -= Time.fixedDeltaTime;
        if (remainTime <= 0f) RoundEnd();
    }
}
