/*
 * Keeps leaderboards as a dictionary from statistic name to rows, loaded from one JSON file and
 * saved again within each call, with no copy held in memory between calls. Updates and queries
 * both go through Board, which seeds a missing board with rivals from content. Rows are stored
 * unsorted; QueryAsync orders them by value and derives the ranks, so a rank is never saved.
 */
using System.Text.Json;
using Engine;

namespace Game.Services;

/// <summary>
/// Desktop stand-in of the leaderboard backend: the boards live in a file of the data folder, lower
/// times rank first and a user keeps the best time. A board is seeded with a few rivals from
/// content the first time it is used, so it shows something before the player's first win.
/// </summary>
public sealed class LocalLeaderboardService : ILeaderboardService
{
    public const string FileName = "leaderboards.json";
    public const string SeedFile = "content/services/leaderboard-rivals.json";
    public const string LocalNickname = "本机玩家";

    public sealed class Row
    {
        public string UserId { get; set; } = "";
        public string Nickname { get; set; }
        public string Avatar { get; set; }
        public double Value { get; set; }
    }

    sealed class Rival
    {
        public string Nickname { get; set; }
        public double Seconds { get; set; }
    }

    string PathOfBoards => Path.Combine(AppPaths.PersistentDataPath, FileName);

    public Task UpdateStatisticsAsync(PlatformUser user, IReadOnlyDictionary<string, double> statistics, bool overwrite)
    {
        // Thrown directly from the call, not through the returned task, and before the file is
        // read.
        if (user == null || string.IsNullOrEmpty(user.ObjectId)) throw new InvalidOperationException("no platform user");
        var boards = Read();
        foreach (var (name, value) in statistics)
        {
            // JSON has no NaN or infinity and the default serializer throws on them, so one such
            // value would stop the whole update from being saved.
            if (double.IsNaN(value) || double.IsInfinity(value)) continue;
            var rows = Board(boards, name);
            var mine = rows.FirstOrDefault(r => r.UserId == user.ObjectId);
            if (mine == null) rows.Add(new Row { UserId = user.ObjectId, Nickname = LocalNickname, Value = value });
            else if (overwrite || value < mine.Value) mine.Value = value;
        }
        Write(boards);
        return Task.CompletedTask;
    }

    public Task<IReadOnlyList<LeaderboardEntry>> QueryAsync(string statisticName, string memberClass, int skip, int limit, IReadOnlyList<string> userKeys)
    {
        var boards = Read();
        var rows = Board(boards, statisticName);
        // Board may just have seeded this name, so the query saves too and the rivals stay the
        // same from then on.
        Write(boards);
        // OrderBy is stable: equal times keep their stored order and still get separate ranks.
        var ordered = rows.OrderBy(r => r.Value).ToList();
        var result = new List<LeaderboardEntry>();
        // Rank is the position in the full order, not in the page: with 4 rows, skip 2 and limit 3
        // return ranks 2 and 3. A negative skip counts as 0, and a limit of 0 or less gives an
        // empty list.
        for (int i = Math.Max(0, skip); i < ordered.Count && result.Count < limit; i++)
        {
            var fields = new Dictionary<string, string>();
            if (!string.IsNullOrEmpty(ordered[i].Nickname) && userKeys.Contains("nickname")) fields["nickname"] = ordered[i].Nickname;
            if (!string.IsNullOrEmpty(ordered[i].Avatar) && userKeys.Contains("avatar")) fields["avatar"] = ordered[i].Avatar;
            result.Add(new LeaderboardEntry { Rank = i, Value = ordered[i].Value, UserFields = fields });
        }
        return Task.FromResult<IReadOnlyList<LeaderboardEntry>>(result);
    }

    /// <summary>
    /// A new board is added to the passed dictionary only; the caller must call Write to keep it.
    /// </summary>
    static List<Row> Board(Dictionary<string, List<Row>> boards, string name)
    {
        if (boards.TryGetValue(name, out var rows)) return rows;
        rows = Seed(name);
        boards[name] = rows;
        return rows;
    }

    /// <summary>The rivals of a new board; each difficulty's rivals are a minute slower per level.</summary>
    static List<Row> Seed(string name)
    {
        // The digits after the prefix give the level: "QWV3" adds 180 seconds, so a rival of 100
        // seconds gets 280. A name without the prefix or a number there counts as level 0.
        int level = name.StartsWith("QWV", StringComparison.Ordinal) && int.TryParse(name.AsSpan(3), out var l) ? Math.Clamp(l, 0, 99) : 0;
        var path = Path.Combine(AppPaths.BaseDirectory, SeedFile);
        var rows = new List<Row>();
        try
        {
            var rivals = File.Exists(path) ? JsonSerializer.Deserialize<List<Rival>>(File.ReadAllText(path)) : null;
            int n = 0;
            // Ids follow the position in the content file, starting at "rival-1"; a null list,
            // from a missing file, leaves the board empty.
            foreach (var r in rivals ?? new List<Rival>())
                rows.Add(new Row { UserId = "rival-" + (++n), Nickname = r.Nickname, Value = r.Seconds + 60 * level });
        }
        catch (JsonException) { Log.Warn("Leaderboard rivals unreadable; the board starts empty."); }
        return rows;
    }

    Dictionary<string, List<Row>> Read() =>
        LocalJsonFile.Read<Dictionary<string, List<Row>>>(PathOfBoards, "Local leaderboards unreadable; starting afresh.");

    void Write(Dictionary<string, List<Row>> boards) => LocalJsonFile.Write(PathOfBoards, boards);
}
