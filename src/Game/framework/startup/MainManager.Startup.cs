using Engine;
using Game.Services;

namespace Game;

/// <summary>The start-up chain: platform, login, age check, ads, orientation, loading screen.</summary>
public sealed partial class MainManager
{
    /// <summary>Platform errors retried before the game goes on without a user.</summary>
    public static int MaxLoginRetries = 6;
    public const string 平台不可用提示 = "无法连接游戏平台，将以离线模式继续游戏。";

    /// <summary>Longest pause between two login attempts, in seconds.</summary>
    public const float MaxLoginRetryPause = 30f;

    /// <summary>Pause before retry number <paramref name="retry"/> (1-based): 1, 2, 4, 8, 16, then 30 s.</summary>
    public static float LoginRetryPause(int retry) => MathF.Min(MaxLoginRetryPause, MathF.Pow(2f, retry - 1));

    /// <summary>Starts the start-up chain and returns at once.</summary>
    public static void 初始化游戏() => GameTask.Run(RunStartupChain, "初始化游戏");

    /// <summary>Loads the loading-screen template and builds it; a failure offers a retry.</summary>
    public static void 加载游戏()
    {
        var op = TemplateLoad.Start(GameAddresses.LoadingScreen);
        op.Completed += o =>
        {
            if (o.Succeeded)
            {
                try
                {
                    o.Result.Instantiate();
                    return;
                }
                catch (Exception ex) { Log.Exception(ex, "building the loading screen"); }
            }
            else Log.Error($"Loading screen '{o.Address}' failed to load: {o.Error?.Message}");
            LoadErrorPanel.Show(加载游戏);
        };
    }

    internal static async Task RunStartupChain()
    {
        var settings = GameServices.Settings;
        var options = new PlatformInitOptions
        {
            ClientId = settings.ClientId,
            ClientToken = settings.ClientToken,
            ServerURL = settings.ServerURL,
            Region = settings.Region,
            AgeCheckShowSwitchAccount = true,
            AgeCheckUsePlatformLogin = true,
        };

        await SignIn(options);

        // The age check and the ads are not needed to play on; their failure is logged only.
        try
        {
            GameServices.AgeVerification.Configure(settings.ClientId, false, (code, message) => MainThread.Run(() => 防沉迷回调(code, message)));
            开始防沉迷登录验证();
        }
        catch (Exception ex) { Log.Exception(ex, "age verification set-up"); }

        try { AdsManager.初始化广告管理类(); }
        catch (Exception ex) { Log.Exception(ex, "ad service set-up"); }

        ScreenOrientationSettings.AllowLandscapeOnly();
        // The engine's asset registry is filled at boot and needs no initialisation of its own.
        加载游戏();
    }

    /// <summary>
    /// Finds or logs in the platform user. A platform error retries from the initialisation after a
    /// growing pause, up to <see cref="MaxLoginRetries"/>; a cancel or any other error goes on
    /// without a user id.
    /// </summary>
    static async Task SignIn(PlatformInitOptions options)
    {
        int retries = 0;
        while (true)
        {
            IGamePlatform platform;
            PlatformUser user;
            try
            {
                platform = GameServices.Platform;
                platform.Initialize(options);
                user = await platform.GetCurrentUserAsync();
            }
            catch (Exception ex)
            {
                // The platform is not needed to play: the game goes on offline and says so.
                Log.Warn($"Platform set-up failed ({ex.GetType().Name}: {ex.Message}); playing on offline.");
                GetUserId = "";
                DataManager.Pend(平台不可用提示);
                return;
            }
            if (user != null)
            {
                GetUserId = user.ObjectId;
                return;
            }
            try
            {
                var loggedIn = await platform.LoginAsync();
                GetUserId = loggedIn?.ObjectId ?? "";
                return;
            }
            catch (PlatformException ex)
            {
                Log.Warn(Fmt.Format("encounter exception:{0} message:{1}", ex.Code, ex.Message));
                if (ex.Code == PlatformException.LoginCancelled)
                {
                    Log.Info("登录取消");
                    return;
                }
                if (retries >= MaxLoginRetries)
                {
                    Log.Warn($"Platform login failed after {retries} retries; playing on without a platform user.");
                    return;
                }
                retries++;
                // Game time: the time scale is 1 during start-up.
                await GameTask.Delay((int)(LoginRetryPause(retries) * 1000f));
            }
            catch (Exception ex)
            {
                Log.Warn("Platform login failed: " + ex.Message);
                return;
            }
        }
    }
}
