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
    /// <summary>Real seconds between the quit tip and the quit (a pause does not hold it).</summary>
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
                // Next frame at the earliest: a kit that answers inside the call would otherwise nest without end.
                GameTask.Run(重新验证, "age verification: start again");
                break;
            case 用户当前无法进行游戏:
                ServiceTips.Show(无法进行游戏提示);
                GameTask.Run(延迟退出, "age verification: quit");
                break;
            case 时长限制:
                ServiceTips.Show(时长限制提示);
                GameTask.Run(延迟退出, "age verification: quit");
                break;
        }
        Log.Info(Fmt.Format("Age verification: {0} (code {1}); {2}", 结果说明(code), code, message));
    }

    /// <summary>What a result code means, in words, for the log.</summary>
    public static string 结果说明(int code) => code switch
    {
        防沉迷登录成功 => "passed, play is allowed",
        1000 or 1001 or 9002 => "real-name verification required, asking again",
        用户当前无法进行游戏 => "this user may not play now, quitting",
        时长限制 => "play-time limit reached, quitting",
        _ => "unknown result",
    };

    static async Task 重新验证()
    {
        await GameTask.DelayFrames(1);
        try { 开始防沉迷登录验证(); }
        catch (Exception ex) { Log.Exception(ex, "age verification: start"); }
    }

    // The limit is the platform's, in real time: a paused game (time scale 0) must still quit.
    static async Task 延迟退出()
    {
        await GameTask.DelayRealtime((int)(防沉迷退出延迟 * 1000));
        QuitApplication();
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
