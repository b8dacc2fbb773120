using Engine;

namespace Game;

/// <summary>
/// The single persistent manager object: the lazily created managers attach to it; it holds the
/// run's picks, the live player, the shared materials, the red-screen vignette and the platform
/// user id, and it carries the way home from a run.
/// </summary>
public sealed partial class MainManager : Behaviour
{
    public const string Alpha = "_Alpha";
    public const int ShadowRenderQueue = 2999;
    public const float RedScreenSeconds = 1.2f;

    public static MainManager Instance;

    /// <summary>The live player; it registers itself when created, and the way home clears it.</summary>
    public Player Player;
    public CharacterData PickCharacter;
    public GunStruct PickGun;
    public Template PlayerGameObject;
    public Template GunGameObject;
    public ISharedMaterial ShadowMaterial;
    public ISharedMaterial BulletMaterial;
    public IVignetteEffect Vignette;
    /// <summary>Vignette intensity per second of remaining red screen.</summary>
    public float 开始值 = 0.35f;
    /// <summary>Seconds of red screen left.</summary>
    public float 红屏恢复时间 = 0f;

    /// <summary>Object id of the logged-in platform user; "" until a login succeeds.</summary>
    public static string GetUserId = "";

    public bool IsPrimary => Instance == this;

    protected override void Awake()
    {
        if (ShadowMaterial != null) ShadowMaterial.renderQueue = ShadowRenderQueue;
        float alpha = DataManager.Instance != null ? DataManager.Instance._gameData.游戏设置.弹幕透明度 : 1f;
        ShadowMaterial?.SetFloat(Alpha, alpha);
        BulletMaterial?.SetFloat(Alpha, alpha);

        if (!Init()) return;

        if (Vignette != null) Vignette.intensity = 0f;
        LoadStartScene(null);
    }

    /// <summary>Keeps the single instance; a later one destroys its own object. False for that one.</summary>
    public bool Init()
    {
        if (Instance != null && !Instance.IsDestroyed && Instance != this)
        {
            Destroy(gameObject);
            return false;
        }
        Instance = this;
        GameObject.DontDestroyOnLoad(gameObject);
        try { Game.Services.GameServices.AgeVerification.EnterGame(); }
        catch (Exception ex) { Log.Exception(ex, "age verification: enter game"); }
        return true;
    }

    protected override void Start()
    {
        if (!IsPrimary) return;
        OpenTitleWhenContentIsValid();
    }

    /// <summary>Invalid content must not half-start the game: the reasons are logged and the player can retry.</summary>
    static void OpenTitleWhenContentIsValid()
    {
        var config = ConfigManager.Instance;
        if (config.IsLoaded) { OpenTitle(); return; }
        LoadErrorPanel.Show(() =>
        {
            config.TryLoad(ContentLoader.DefaultDirectory);
            OpenTitleWhenContentIsValid();
        }, ContentInvalidMessage);
    }

    public const string ContentInvalidMessage = "游戏数据无效，无法开始游戏。详情见日志。";

    protected override void Update()
    {
        if (红屏恢复时间 <= 0f) return;
        红屏恢复时间 -= Time.deltaTime;
        if (Vignette != null) Vignette.intensity = Mathf.Clamp01(红屏恢复时间 * 开始值);
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Starts the red-screen flash when camera effects are on; a new call restarts it.</summary>
    public void 红屏()
    {
        if (DataManager.Instance == null || !DataManager.Instance._gameData.游戏设置.是否相机效果) return;
        红屏恢复时间 = RedScreenSeconds;
    }

    /// <summary>Ends whatever is shown and returns to the title; after a death also opens the result screen.</summary>
    public void BackHome(bool 角色死亡)
    {
        GameHooks.CloseAllScreens();
        if (角色死亡) GameHooks.OpenResultScreen();
        LoadStartScene(LoadOver);
        if (Player != null && !Player.IsDestroyed)
        {
            Destroy(Player.gameObject);
            Player = null;
            GameHooks.CameraFollow(transform);
        }
        else Player = null;
    }

    /// <summary>Opens the title screen and the screen cursor.</summary>
    public void LoadOver()
    {
        OpenTitle();
        GameHooks.UseMenuCursor();
    }

    static void OpenTitle()
    {
        GameHooks.OpenTitleScreen();
        GameHooks.RaiseTitleScreenOpened();
    }

    /// <summary>Loads the start scene in place of the loaded ones; a failure offers a retry.</summary>
    static void LoadStartScene(Action onLoaded)
    {
        GameTask.Run(async () =>
        {
            try
            {
                await World.Current.Scenes.LoadAsync(GameAddresses.StartScene);
            }
            catch (Exception ex)
            {
                Log.Exception(ex, "loading the start scene");
                LoadErrorPanel.Show(() => LoadStartScene(onLoaded));
                return;
            }
            onLoaded?.Invoke();
        }, "load start scene");
    }
}
