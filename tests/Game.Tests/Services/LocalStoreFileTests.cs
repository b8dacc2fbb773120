/*
 * Checks that the local stores and the preferences recover when their file on disk cannot be
 * parsed. Each test first plants bad content, or a folder, at the path a store uses, then reads
 * through the store and expects empty or default data, then writes and expects good content in its
 * place. The planting has to come before the first read, since that read is what meets the damage.
 * Garble, Aside and AssertValidJson do the work on the raw files, so results are judged on disk as
 * well as through the store.
 */
using System.Text.Json;
using Engine;
using Game.Services;
using Game.Tests.Framework;
using Xunit;

namespace Game.Tests.Services;

/// <summary>The desktop stand-in services over a file left unreadable (a crash, a hand edit).</summary>
public sealed class LocalStoreFileTests : FrameworkFixture
{
    /// <summary>
    /// The folder is created first because WriteAllText throws when the directory is missing. The
    /// text opens a brace and then breaks the syntax, so a JSON parser rejects it.
    /// </summary>
    static string Garble(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, "{ not json");
        return path;
    }

    /// <summary>
    /// Parse throws on malformed text, which fails the test; the document is disposed because it
    /// holds pooled buffers.
    /// </summary>
    static void AssertValidJson(string path) => JsonDocument.Parse(File.ReadAllText(path)).Dispose();

    [Fact]
    public void An_unreadable_cloud_index_counts_as_empty_and_the_next_save_replaces_it()
    {
        var index = Garble(Path.Combine(AppPaths.PersistentDataPath, LocalCloudSaveService.FolderName, LocalCloudSaveService.IndexFile));
        var local = new LocalCloudSaveService();
        Assert.Empty(local.ListAsync().Result);

        local.SaveAsync(new CloudSaveRecord { Name = "slot" }, new byte[] { 1, 2 }).Wait();
        Assert.Equal("slot", Assert.Single(local.ListAsync().Result).Name);
        AssertValidJson(index);
        Assert.Contains(Logs, l => l.Level == LogLevel.Warning && l.Text.Contains("cloud index unreadable"));
    }

    [Fact]
    public void Unreadable_leaderboards_start_afresh_and_the_next_score_replaces_them()
    {
        var boards = Garble(Path.Combine(AppPaths.PersistentDataPath, LocalLeaderboardService.FileName));
        var local = new LocalLeaderboardService();
        local.UpdateStatisticsAsync(new PlatformUser("me"), new Dictionary<string, double> { ["QWV0"] = 900 }, false).Wait();

        var board = local.QueryAsync("QWV0", "_User", 0, 50, new[] { "nickname" }).Result;
        Assert.Contains(board, e => e.Value == 900);
        AssertValidJson(boards);
        Assert.Contains(Logs, l => l.Level == LogLevel.Warning && l.Text.Contains("leaderboards unreadable"));
    }

    /// <summary>
    /// Finds what was set aside next to the path by its ".corrupt-" suffix. It lists file system
    /// entries, not just files, because one test expects a folder to have been moved.
    /// </summary>
    static string[] Aside(string path) => Directory.GetFileSystemEntries(Path.GetDirectoryName(path)!, Path.GetFileName(path) + ".corrupt-*");

    [Fact]
    public void An_unreadable_side_file_is_kept_aside_before_the_first_write()
    {
        var path = Garble(Path.Combine(AppPaths.PersistentDataPath, LocalGiftCodeService.RedeemedFile));

        Assert.Empty(LocalJsonFile.Read<HashSet<string>>(path, "Redeemed gift codes unreadable"));
        LocalJsonFile.Write(path, new HashSet<string> { "NEW" });

        // Assert.Single proves that one copy was set aside and hands over its path, so the old
        // bytes can be compared.
        Assert.Equal("{ not json", File.ReadAllText(Assert.Single(Aside(path))));
        Assert.Equal(new[] { "NEW" }, JsonSerializer.Deserialize<HashSet<string>>(File.ReadAllText(path)));
        Assert.False(File.Exists(path + ".tmp"));
    }

    [Fact]
    public void A_folder_in_the_place_of_a_side_file_is_read_as_empty_and_moved_aside()
    {
        var path = Path.Combine(AppPaths.PersistentDataPath, LocalLeaderboardService.FileName);
        Directory.CreateDirectory(path);

        Assert.Empty(LocalJsonFile.Read<Dictionary<string, int>>(path, "Local leaderboards unreadable"));
        LocalJsonFile.Write(path, new Dictionary<string, int> { ["a"] = 1 });

        Assert.True(Directory.Exists(Assert.Single(Aside(path))));
        AssertValidJson(path);
    }

    [Fact]
    public void Unreadable_preferences_are_kept_aside_and_the_next_write_makes_a_valid_file()
    {
        var path = Garble(Path.Combine(AppPaths.PersistentDataPath, "prefs.json"));
        // Makes Prefs read the garbled file instead of values it may already hold in memory.
        Prefs.Reload();

        Assert.Equal("none", Prefs.GetString("每日钻石", "none"));
        Prefs.SetString("每日钻石", "later");

        Assert.Equal("{ not json", File.ReadAllText(Assert.Single(Aside(path))));
        // Reloading again shows that "later" came from the file and not from memory.
        Prefs.Reload();
        Assert.Equal("later", Prefs.GetString("每日钻石"));
    }
}
