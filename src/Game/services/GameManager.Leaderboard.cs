using Engine;
using Game.Services;

namespace Game;

/// <summary>The leaderboard upload of a finished run.</summary>
public sealed partial class GameManager
{
    public const string 排行榜统计前缀 = "QWV";
    /// <summary>Runs shorter than this (seconds) are not sent.</summary>
    public const double 最短上传用时 = 780;
    public const int 通关波次 = 30;

    /// <summary>The statistic of a difficulty level: "QWV" + the level in decimal.</summary>
    public static string 排行榜统计名(int 难度等级) => 排行榜统计前缀 + Fmt.Format("{0}", 难度等级);

    /// <summary>The finale's upload: only a run that finished all 30 waves is ranked.</summary>
    public static void 上传通关用时(int 难度等级, int roundNum, float 已经用时)
    {
        if (roundNum < 通关波次) return;
        上传分数(排行榜统计名(难度等级), 已经用时);
    }

    /// <summary>Starts the upload and returns at once; a failure is logged only.</summary>
    public static void 上传分数(string rankName, double score) =>
        GameTask.Run(() => UploadScore(rankName, score), "上传分数");

    internal static async Task UploadScore(string rankName, double score)
    {
        if (double.IsNaN(score) || score < 最短上传用时 || double.IsInfinity(score)) return;
        if (string.IsNullOrEmpty(rankName)) return;
        var user = await GameServices.Platform.GetCurrentUserAsync();
        if (user == null)
        {
            Log.Info("Leaderboard upload skipped: no platform user.");
            return;
        }
        var stats = new Dictionary<string, double> { [rankName] = (double)(long)Math.Truncate(score) };
        await GameServices.Leaderboards.UpdateStatisticsAsync(user, stats, overwrite: false);
    }
}
