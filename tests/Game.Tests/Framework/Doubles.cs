using Engine;
using Game.Services;

namespace Game.Tests.Framework;

/// <summary>Game platform double: a remembered user or none, and scripted login outcomes.</summary>
public sealed class ScriptedGamePlatform : IGamePlatform
{
    public PlatformUser CurrentUser;
    /// <summary>Login outcomes in order; when empty the login succeeds with "scripted-user".</summary>
    public readonly Queue<Func<PlatformUser>> Logins = new();
    public readonly List<float> InitializeTimes = new();
    public int LoginCount;
    public PlatformInitOptions LastOptions;

    public ScriptedGamePlatform FailWith(int code, string message, int times = 1)
    {
        for (int i = 0; i < times; i++) Logins.Enqueue(() => throw new PlatformException(code, message));
        return this;
    }

    public ScriptedGamePlatform FailWithOther(string message)
    {
        Logins.Enqueue(() => throw new InvalidOperationException(message));
        return this;
    }

    public ScriptedGamePlatform Succeed(string id)
    {
        Logins.Enqueue(() => new PlatformUser(id));
        return this;
    }

    /// <summary>Set-up and user query failures the platform SDK can throw.</summary>
    public bool ThrowOnInitialize, ThrowOnCurrentUser;

    public void Initialize(PlatformInitOptions options)
    {
        if (ThrowOnInitialize) throw new InvalidOperationException("sdk set-up failed");
        LastOptions = options;
        InitializeTimes.Add(Time.time);
    }

    public Task<PlatformUser> GetCurrentUserAsync() =>
        ThrowOnCurrentUser ? throw new TimeoutException("user query timed out") : Task.FromResult(CurrentUser);

    public async Task<PlatformUser> LoginAsync()
    {
        LoginCount++;
        await GameTask.NextFrame(); // the platform dialog answers later, on the main loop
        var next = Logins.Count > 0 ? Logins.Dequeue() : () => new PlatformUser("scripted-user");
        return next();
    }
}

public sealed class ScriptedAgeVerification : IAgeVerification
{
    public bool ThrowOnConfigure;
    public readonly List<string> Started = new();
    public int EnterCount, LeaveCount;
    public string GameId;
    public Action<int, string> Callback;

    public void Configure(string gameId, bool showSwitchAccount, Action<int, string> onResult)
    {
        if (ThrowOnConfigure) throw new InvalidOperationException("age kit missing");
        GameId = gameId;
        Callback = onResult;
    }

    public void StartVerification(string userId) => Started.Add(userId);
    public void EnterGame() => EnterCount++;
    public void LeaveGame() => LeaveCount++;
    public void Shutdown() { }
}

/// <summary>
/// Ad network double: initialisation is counted (or throws), loads are recorded and answered by
/// the test through <see cref="Loads"/>.
/// </summary>
public sealed class ScriptedAdService : IAdService
{
    public bool Throw;
    public int InitCount;
    public AdSdkConfiguration LastConfiguration;
    public readonly List<(RewardAdSlot Slot, IRewardVideoLoadListener Listener)> Loads = new();

    public void Initialize(AdSdkConfiguration configuration, Action<bool, string> done)
    {
        InitCount++;
        LastConfiguration = configuration;
        if (Throw) throw new InvalidOperationException("ad sdk missing");
        done?.Invoke(true, "scripted");
    }

    public void LoadRewardVideo(RewardAdSlot slot, IRewardVideoLoadListener listener) => Loads.Add((slot, listener));

    /// <summary>Answers the newest load with a scripted ad.</summary>
    public ScriptedAd Deliver()
    {
        var ad = new ScriptedAd();
        Loads[^1].Listener.OnRewardVideoAdLoad(ad);
        return ad;
    }

    public void FailNewest(int code = 40000) => Loads[^1].Listener.OnError(code, "no fill");
}

/// <summary>A loaded ad whose notifications the test sends.</summary>
public sealed class ScriptedAd : IRewardedAd
{
    public int ShowCount;
    public bool Disposed;
    public IRewardAdInteractionListener Listener, Again;

    public void Show(IRewardAdInteractionListener listener, IRewardAdInteractionListener again)
    {
        ShowCount++;
        Listener = listener;
        Again = again;
    }

    public void Dispose() => Disposed = true;
}

/// <summary>
/// A fresh world with the framework's statics reset, scripted services and a log capture. Every
/// framework test class derives from it.
/// </summary>
public abstract class FrameworkFixture : IDisposable
{
    public const float Dt = 0.05f;

    protected World World;
    protected readonly ScriptedGamePlatform Platform = new();
    protected readonly ScriptedAgeVerification AgeCheck = new();
    protected readonly ScriptedAdService Ads = new();
    protected readonly List<(LogLevel Level, string Text)> Logs = new();
    readonly string _dataDir;

    protected FrameworkFixture()
    {
        _dataDir = Path.Combine(Path.GetTempPath(), "varnoquel-tests-" + Guid.NewGuid().ToString("N"));
        AppPaths.Override(_dataDir);
        NewProcess();
        GameServices.Settings = new PlatformSettings { ClientId = "testclient00000000", ServerURL = "https://backend.test", Region = "MainlandChina" };
        Log.ToConsole = false;
        Log.Written += OnLog;
    }

    void OnLog(LogLevel level, string text) => Logs.Add((level, text));

    protected bool Logged(string text) => Logs.Exists(l => l.Text.Contains(text));

    protected void Step(int frames = 1) => World.StepFrames(frames, Dt);

    protected bool StepUntil(Func<bool> condition, int maxFrames = 2000) => World.StepUntil(condition, maxFrames, Dt);

    /// <summary>Boots the game objects, picks the first character and gun (or the ones given) and starts a run with auto attack on.</summary>
    protected Player StartRunWithPicks(CharacterData character = null, GunStruct gun = null, 模式类型 mode = 模式类型.标准模式)
    {
        GameBoot.Register(World);
        Assets.Instantiate(GameAddresses.MainTemplate);
        Step(3);
        var config = ConfigManager.Instance;
        var main = MainManager.Instance;
        main.PickCharacter = character ?? config._角色列表.CharacterDatas[0];
        main.PickGun = gun ?? config.gunDataList.GunStructs[0];
        LevelManager.Instance._模式类型 = mode;
        // Without the mouse held, the gun fires by itself only with auto attack on and an enemy in reach.
        DataManager.Instance._gameData.游戏设置.是否自动攻击 = true;
        GameManager.Instance.GameStart();
        Step(2);
        return main.Player;
    }

    /// <summary>
    /// Ends this process's world as a quit does (the quit saves) and starts a new one on the same
    /// data directory; the caller boots it again. Process statics start over as in a new process.
    /// </summary>
    protected void RestartProcess()
    {
        World.SendQuit();
        World.StepFrames(1, Dt);
        Time.timeScale = 1f;
        World.Dispose();
        Prefs.Reload();
        NewProcess();
    }

    /// <summary>What a process starts with: no assets, fresh statics, a new world and the scripted services.</summary>
    void NewProcess()
    {
        Assets.Clear();
        FrameworkStatics.Reset();
        World = new World();
        GameServices.Platform = Platform;
        GameServices.AgeVerification = AgeCheck;
        GameServices.Ads = Ads;
    }

    public void Dispose()
    {
        Log.Written -= OnLog;
        Log.ToConsole = true;
        Time.timeScale = 1f;
        World.Dispose();
        Assets.Clear();
        FrameworkStatics.Reset();
        GameServices.UseLocal();
        AppPaths.Override(null);
        try { Directory.Delete(_dataDir, true); } catch (IOException) { }
    }
}
