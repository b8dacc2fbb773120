using Engine;
using Game.Services;

namespace Game;

/// <summary>The age-verification calls of the main manager.</summary>
public sealed partial class MainManager
{
    /// <summary>Starts a verification for the current platform user.</summary>
    public static void 开始防沉迷登录验证() => GameServices.AgeVerification.StartVerification(GetUserId);

    public const int 防沉迷登录成功 = 500;
    public const int 用户当前无法进行游戏 = 1030;
    public const int 时长限制 = 1050;
    /// <summary>Game seconds between the quit tip and the quit.</summary>
    public const float 防沉迷退出延迟 = 2f;

    public const string 登录成功 = "登录成功";
    public const string 必须实名认证 = "必须实名认证后才能进行游戏";
    public const string 无法进行游戏提示 = "用户当前无法进行游戏,2秒后自动退出游戏";
    public const string 时长限制提示 = "时长限制,2秒后自动退出游戏";

    /// <summary>Quits the application; tests and tools replace it.</summary>
    public static Action QuitApplication = () => World.Current?.RequestQuit();

    /// <summary>The kit's result handler: a tip, a new verification or a delayed quit, then the log line.</summary>
    public static void 防沉迷回调(int code, string message)
    {
        switch (code)
        {
            case 防沉迷登录成功:
                ServiceTips.Show(登录成功);
                break;
            case 1000:
            case 1001:
            case 9002:
                ServiceTips.Show(必须实名认证);
                try { 开始防沉迷登录验证(); }
                catch (Exception ex) { Log.Exception(ex, "age verification: start"); }
                break;
            case 用户当前无法进行游戏:
                ServiceTips.Show(无法进行游戏提示);
                FunctionLibrary.WaitSecondToDo(() => QuitApplication(), 防沉迷退出延迟);
                break;
            case 时长限制:
                ServiceTips.Show(时长限制提示);
                FunctionLibrary.WaitSecondToDo(() => QuitApplication(), 防沉迷退出延迟);
                break;
        }
        Log.Info(Fmt.Format("code: {0} error Message: {1}", code, message));
    }

    protected override void OnApplicationQuit()
    {
        if (!IsPrimary) return;
        try
        {
            GameServices.AgeVerification.LeaveGame();
            GameServices.AgeVerification.Shutdown();
        }
        catch (Exception ex) { Log.Exception(ex, "age verification: leave game"); }
    }
}
