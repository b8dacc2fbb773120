using Engine;
using Game.Services;

namespace Game;

/// <summary>The age-verification calls of the main manager.</summary>
public sealed partial class MainManager
{
    /// <summary>Starts a verification for the current platform user.</summary>
    public static void 开始防沉迷登录验证() => GameServices.AgeVerification.StartVerification(GetUserId);

    /// <summary>The kit's result handler. Tips and the quit codes come with the age-check screens.</summary>
    public static void 防沉迷回调(int code, string message)
    {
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
