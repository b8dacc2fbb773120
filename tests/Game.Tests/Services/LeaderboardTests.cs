/*
 * Checks which run times are sent to the leaderboards and how the board screen loads, caches and
 * shows them. The constructor puts a scripted backend in GameServices, so uploads and queries can
 * be read back as plain lists. Tests call the static upload methods of GameManager or open the
 * screen, call Settle, and then inspect those lists or the row objects. The last test skips the
 * double and checks the ordering rules of the local backend itself.
 */
using Engine;
using Engine.UI;
using Game.Services;
using Xunit;

namespace Game.Tests.Services;

/// <summary>Backend double: records uploads and answers queries from a scripted table.</summary>
public sealed class ScriptedLeaderboards : ILeaderboardService
{
    public readonly List<(string User, Dictionary<string, double> Stats, bool Overwrite)> Updates = new();
    public readonly List<(string Name, string Class, int Skip, int Limit)> Queries = new();
    public List<LeaderboardEntry> Entries = new();

    public Task UpdateStatisticsAsync(PlatformUser user, IReadOnlyDictionary<string, double> statistics, bool overwrite)
    {
        // Copies the statistics, so later changes to the caller's dictionary cannot alter what was
        // recorded.
        Updates.Add((user.ObjectId, new Dictionary<string, double>(statistics), overwrite));
        return Task.CompletedTask;
    }

    public Task<IReadOnlyList<LeaderboardEntry>> QueryAsync(string statisticName, string memberClass, int skip, int limit, IReadOnlyList<string> userKeys)
    {
        // The arguments are only recorded; the reply is the whole scripted table, whatever name,
        // skip or limit was asked for.
        Queries.Add((statisticName, memberClass, skip, limit));
        return Task.FromResult<IReadOnlyList<LeaderboardEntry>>(Entries.ToList());
    }

    public static LeaderboardEntry Entry(int rank, double value, string nickname = null, string avatar = null)
    {
        // A null argument leaves its key out, which is a different case from UserFields being null
        // as a whole.
        var fields = new Dictionary<string, string>();
        if (nickname != null) fields["nickname"] = nickname;
        if (avatar != null) fields["avatar"] = avatar;
        return new LeaderboardEntry { Rank = rank, Value = value, UserFields = fields };
    }
}

public sealed class LeaderboardTests : ServiceFixture
{
    readonly ScriptedLeaderboards _backend = new();

    public LeaderboardTests() => GameServices.Leaderboards = _backend;

    /// <summary>
    /// The limit is inclusive: 780.0 is sent and 779.9 is not. Fractions are cut, not rounded, so
    /// 900.9 becomes 900, and NaN is dropped.
    /// </summary>
    [Theory]
    [InlineData(779.9, null)]
    [InlineData(780.0, 780.0)]
    [InlineData(900.9, 900.0)]
    [InlineData(double.NaN, null)]
    public void Runs_under_780_seconds_are_not_sent_and_the_time_is_truncated(double score, double? sent)
    {
        GameManager.上传分数("QWV2", score);
        Settle();
        if (sent == null) { Assert.Empty(_backend.Updates); return; }
        var update = Assert.Single(_backend.Updates);
        Assert.Equal("user-1", update.User);
        // Without overwrite, the backend can keep a better earlier time.
        Assert.False(update.Overwrite);
        Assert.Equal(new Dictionary<string, double> { ["QWV2"] = sent.Value }, update.Stats);
    }

    /// <summary>
    /// Wave 30 is the minimum, so 31 counts and 29 sends nothing. The board name is QWV plus the
    /// difficulty, as in QWV12, and 1000.5 seconds arrive as 1000.
    /// </summary>
    [Theory]
    [InlineData(3, 30, 1000.5f, "QWV3", 1000.0)]
    [InlineData(0, 30, 2000f, "QWV0", 2000.0)]
    [InlineData(12, 31, 800f, "QWV12", 800.0)]
    [InlineData(3, 29, 1000f, null, 0.0)]
    public void Only_a_finished_thirty_wave_run_is_ranked_under_QWV_and_its_difficulty(int difficulty, int waves, float elapsed, string name, double value)
    {
        GameManager.上传通关用时(difficulty, waves, elapsed);
        Settle();
        if (name == null) { Assert.Empty(_backend.Updates); return; }
        Assert.Equal(value, Assert.Single(_backend.Updates).Stats[name]);
    }

    [Fact]
    public void Without_a_platform_user_nothing_is_sent()
    {
        Platform.CurrentUser = null;
        GameManager.上传分数("QWV1", 1000);
        Settle();
        Assert.Empty(_backend.Updates);
    }

    LeaderboardsUI OpenBoards()
    {
        var ui = ServiceScreens.打开排行榜();
        Settle();
        return ui;
    }

    /// <summary>
    /// Rows are direct children of Root in display order, so the index is the zero-based place on
    /// the board.
    /// </summary>
    static Transform Row(排行榜组件 board, int i) => board.Root.GetChild(i);
    static string TextOf(Transform row, string child) => row.Find(child).gameObject.GetComponent<Text>().text;

    [Fact]
    public void A_load_rewrites_as_many_rows_as_it_got_and_leaves_the_rest()
    {
        // Fills five rows first, so that the later three-entry load has older rows to leave alone.
        _backend.Entries = Enumerable.Range(0, 5).Select(i => ScriptedLeaderboards.Entry(i, 1000 + i, "old" + i)).ToList();
        var ui = OpenBoards();
        var board = ui.排行榜[0];
        Assert.Equal(("QWV1", "_User", 0, 50), _backend.Queries[0]); // the first level offered
        Assert.Equal(5, board.Root.childCount);

        // Row 0 has a nickname, row 1 has fields without one, and row 2 has no fields at all. The
        // times test the format: 3725 is 1 h 2 min 5 s, and 90061 is one day plus 1 h 1 min 1 s.
        _backend.Entries = new List<LeaderboardEntry>
        {
            ScriptedLeaderboards.Entry(0, 3725, "快手"),
            ScriptedLeaderboards.Entry(1, 3800),
            new() { Rank = 2, Value = 90061, UserFields = null },
        };
        // Removes the wait between loads; otherwise reopening this soon would show the rows
        // already loaded.
        ui.间隔 = 0f;
        ui.Close();
        ui.Open();
        Settle();

        // Ranks from the backend start at 0 and are shown from 1.
        Assert.Equal(("1", "快手", "01:02:05"), (TextOf(Row(board, 0), "排名"), TextOf(Row(board, 0), "用户名"), TextOf(Row(board, 0), "用时")));
        Assert.Equal("未知用户", TextOf(Row(board, 1), "用户名"));
        Assert.False(Row(board, 1).Find("头像").gameObject.activeSelf);
        // Profile fields unreadable: the name stays, the avatar hides; whole days are not shown.
        Assert.Equal(("old2", "01:01:01"), (TextOf(Row(board, 2), "用户名"), TextOf(Row(board, 2), "用时")));
        Assert.False(Row(board, 2).Find("头像").gameObject.activeSelf);
        Assert.Equal(("4", "old3"), (TextOf(Row(board, 3), "排名"), TextOf(Row(board, 3), "用户名")));
        Assert.Equal("old4", TextOf(Row(board, 4), "用户名"));
        Assert.False(Row(board, 0).Find("所用角色和武器").gameObject.activeSelf);
    }

    [Fact]
    public void Opening_twice_within_a_minute_loads_the_boards_once()
    {
        var ui = OpenBoards();
        int queries = _backend.Queries.Count;
        Assert.Equal(1, queries); // only the board shown loads; the others load when their tab shows them
        ui.Close();
        Step(20 * 30); // 30 s
        ui.Open();
        Settle();
        Assert.Equal(queries, _backend.Queries.Count);

        ui.Close();
        // Together with the first 30 s this makes 61 s since the load. The reopening in between
        // must not restart the minute, or only 31 s would have passed.
        Step(20 * 31);
        ui.Open();
        Settle();
        Assert.Equal(queries + 1, _backend.Queries.Count);
        ui.ShowBoard(1);
        Settle();
        Assert.Equal("QWV2", _backend.Queries[^1].Name);
    }

    [Fact]
    public void Only_levels_the_choice_screen_offers_have_a_tab()
    {
        var ui = OpenBoards();
        var offered = DifficultyLevels.Load().Select(l => "QWV" + l.难度等级).ToList();
        Assert.Equal(offered, ui.排行榜.Select(b => b.rankMobile));
        // Passing true includes inactive objects, so a tab that was merely hidden would still be
        // found.
        Assert.DoesNotContain(ui.GetComponentsInChildren<CustomButton>(true), b => b.gameObject.Name == "TabQWV0");
    }

    [Fact]
    public void The_back_key_closes_the_screen()
    {
        var ui = OpenBoards();
        // The key is held for a single frame, which must be enough to close the screen.
        World.Input.SetKey(KeyCode.Escape, true);
        Step();
        World.Input.SetKey(KeyCode.Escape, false);
        Assert.False(ui.IsOpen);
    }

    /// <summary>
    /// Negative and infinite times have no meaningful clock form and show as dashes, while zero is
    /// a valid time.
    /// </summary>
    [Theory]
    [InlineData(3725.0, "01:02:05")]
    [InlineData(0.0, "00:00:00")]
    [InlineData(-5.0, "--:--:--")]
    [InlineData(double.PositiveInfinity, "--:--:--")]
    public void Times_show_as_hours_minutes_seconds(double seconds, string text) =>
        Assert.Equal(text, 排行榜组件.用时文本(seconds));

    [Fact]
    public void The_local_backend_ranks_lower_times_first_and_keeps_a_players_best()
    {
        var local = new LocalLeaderboardService();
        var me = new PlatformUser("me");
        local.UpdateStatisticsAsync(me, new Dictionary<string, double> { ["QWV0"] = 1000 }, false).Wait();
        // A slower time sent without overwrite must not replace the 1000 already stored.
        local.UpdateStatisticsAsync(me, new Dictionary<string, double> { ["QWV0"] = 1500 }, false).Wait();
        var board = local.QueryAsync("QWV0", "_User", 0, 50, new[] { "nickname", "avatar" }).Result;

        Assert.True(board.Count > 1); // the seeded rivals
        Assert.Equal(board.Select(e => e.Value).OrderBy(v => v), board.Select(e => e.Value));
        // Ranks must run from 0 without gaps or repeats.
        Assert.Equal(Enumerable.Range(0, board.Count), board.Select(e => e.Rank));
        // The player is found by the fixed local nickname, not by the id passed to PlatformUser,
        // and must appear only once despite two uploads.
        var mine = Assert.Single(board, e => e.UserFields.TryGetValue("nickname", out var n) && n == LocalLeaderboardService.LocalNickname);
        Assert.Equal(1000, mine.Value);
        Assert.Equal(0, mine.Rank);
    }
}
