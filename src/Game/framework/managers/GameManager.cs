using Engine;

namespace Game;

/// <summary>
/// The run state: game state, the back-key stack, the run statistics and the bosses met; starts
/// and ends runs.
/// </summary>
public sealed partial class GameManager : InstanceBase<GameManager>
{
    public const int QueryBufferSize = 100;
    public const string GameEndEvent = "GameEnd";

    /// <summary>Actions run by the back key, newest first.</summary>
    public Stack<Action> 返回回调 = new();
    public GameState GameState = GameState.Over;
    /// <summary>Shared result buffer of 2D overlap queries; one query at a time.</summary>
    public Collider2D[] collider2Ds = new Collider2D[QueryBufferSize];
    /// <summary>Shared result buffer of 2D casts; one query at a time.</summary>
    public RaycastHit2D[] hits = new RaycastHit2D[QueryBufferSize];
    public 结算数据 结算数据;
    /// <summary>Template names of the bosses spawned in this run.</summary>
    public List<string> 已经出现过的Boss = new();

    // Set by the first GameOver or QuitGame of a run, so a double click or a late finale
    // cannot end the run (and grant its experience) twice.
    bool _runEnded;

    public bool RunEnded => _runEnded;

    /// <summary>Counts the runs started in this process; a delayed action made in one run checks it to stay in that run.</summary>
    public int RunNumber { get; private set; }

    /// <summary>Whether <paramref name="runNumber"/> is the run in play and it has not ended.</summary>
    public bool IsRunInPlay(int runNumber) => runNumber == RunNumber && !_runEnded;

    protected override void Awake()
    {
        base.Awake();
        已经出现过的Boss ??= new List<string>();
    }

    protected override void Initialize()
    {
        返回回调 = new Stack<Action>();
        collider2Ds = new Collider2D[QueryBufferSize];
        hits = new RaycastHit2D[QueryBufferSize];
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.Escape)) Back();
    }

    /// <summary>
    /// The back key: runs the newest back action that belongs to the screen on top. Actions of
    /// screens closed since (by their own buttons) are stale and dropped; while a modal screen
    /// without a back action of its own, or an input overlay, is up, the key does nothing, so
    /// it never reaches a screen underneath.
    /// </summary>
    public void Back()
    {
        var screens = UIManager.HasInstance ? UIManager.Instance : null;
        if (screens != null && screens.OverlayShown) return;
        // A popup over the screens takes the back key first: it closes, the screen stays.
        if (screens != null && screens.ContainsUI<TipsUI>() && screens.GetUI<TipsUI>().返回()) return;
        while (返回回调.Count > 0)
        {
            var action = 返回回调.Peek();
            if (action == null || (action.Target is UIBase owner && (!EngineObject.IsAlive(owner) || !owner.IsOpen)))
            {
                返回回调.Pop();
                continue;
            }
            var top = screens?.TopModal();
            if (top != null && !ReferenceEquals(action.Target, top)) return;
            返回回调.Pop();
            action();
            return;
        }
    }

    /// <summary>Starts a run once the battle scene has loaded. The first wave sets the state to running.</summary>
    public void GameStart()
    {
        var main = MainManager.Instance;
        RunNumber++;
        _runEnded = false;
        已经出现过的Boss.Clear();

        GameObject player = main?.PlayerGameObject != null ? main.PlayerGameObject.Instantiate() : new GameObject();
        player.Name = main?.PickCharacter?.名字 ?? "";

        if (main?.GunGameObject != null)
        {
            var gun = main.GunGameObject.Instantiate(player.transform);
            GameHooks.InitGun(gun, main.PickGun);
        }

        GameHooks.OpenHud();
        结算数据 = default;
        GameHooks.ClearShopProbabilities();
    }

    /// <summary>
    /// Ends the run with the result screen: clears the continue-run record, grants the account
    /// experience of the waves survived, raises "GameEnd" and goes home.
    /// </summary>
    public void GameOver()
    {
        if (_runEnded) return;
        _runEnded = true;

        var data = DataManager.Instance?._gameData;
        if (data != null)
        {
            data.关卡存档数据 = default;
            data.UserData.AddExp(RunExperience(GameHooks.CurrentRound()));
        }
        GameState = GameState.Over;
        RaiseGameEnd();
        MainManager.Instance?.BackHome(true);
    }

    /// <summary>Leaves the run from the pause screen: no result screen, no experience, the continue-run record stays.</summary>
    public void QuitGame()
    {
        if (_runEnded) return;
        _runEnded = true;

        GameState = GameState.Over;
        RaiseGameEnd();
        MainManager.Instance?.BackHome(false);
    }

    /// <summary>Account experience of a run of <paramref name="roundNum"/> waves, single precision, truncated.</summary>
    public static int RunExperience(int roundNum)
    {
        float power = MathF.Pow(roundNum / 10.7276f, -2.0966f);
        float e = 54.2361f / (power + 1f) - 0.5122f;
        return (int)e;
    }

    // A failing listener must not keep the player in the battle scene: log it and go home anyway.
    static void RaiseGameEnd()
    {
        try { EventManager.DispatchEvent(GameEndEvent); }
        catch (Exception ex) { Log.Exception(ex, "\"GameEnd\" listener"); }
    }
}
