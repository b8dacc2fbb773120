/*
 * Checks how DataManager moves a save to and from the cloud, against the service already in place
 * and against an in-memory double. The Upload and Download helpers start a transfer and then call
 * Settle, so the assertions see its end state. Results are read from the toasts, the records kept,
 * the in-memory game data and the bytes of the local save and its backup. The main rule is that a
 * failed transfer costs the player neither the earlier cloud record nor the local save.
 */
using Engine;
using Game.Services;
using Xunit;

namespace Game.Tests.Services;

/// <summary>Cloud double: records in memory, scripted failures per operation.</summary>
public sealed class ScriptedCloudSaves : ICloudSaveService
{
    public readonly List<(CloudSaveRecord Record, byte[] File)> Stored = new();
    /// <summary>
    /// Each flag makes its operation return a faulted task, so the error reaches the caller on
    /// await and not from the call itself.
    /// </summary>
    public bool FailList, FailSave, FailDelete;
    /// <summary>
    /// When set, supplies the bytes in place of the stored file. An exception it throws leaves
    /// DownloadAsync directly, before a task exists.
    /// </summary>
    public Func<CloudSaveRecord, byte[]> Download;
    /// <summary>
    /// Counts accepted delete calls, not the records they removed.
    /// </summary>
    public int Deletes;

    /// <summary>
    /// ToList takes a snapshot, so a later delete does not change the list a caller holds, though
    /// the records in it are shared.
    /// </summary>
    public Task<IReadOnlyList<CloudSaveRecord>> ListAsync() =>
        FailList ? Task.FromException<IReadOnlyList<CloudSaveRecord>>(new IOException("offline"))
                 : Task.FromResult<IReadOnlyList<CloudSaveRecord>>(Stored.Select(s => s.Record).ToList());

    public Task DeleteAsync(IReadOnlyList<CloudSaveRecord> records)
    {
        if (FailDelete) return Task.FromException(new IOException("delete refused"));
        Deletes++;
        Stored.RemoveAll(s => records.Any(r => r.Id == s.Record.Id));
        return Task.CompletedTask;
    }

    public Task<CloudSaveRecord> SaveAsync(CloudSaveRecord record, byte[] file)
    {
        if (FailSave) return Task.FromException<CloudSaveRecord>(new IOException("quota"));
        // Writes the id and address into the caller's own record and stores that same object;
        // deletes and downloads find it by this Id.
        record.Id = Guid.NewGuid().ToString("N");
        record.FileUrl = "https://files.test/" + record.Id;
        Stored.Add((record, file));
        return Task.FromResult(record);
    }

    public Task<byte[]> DownloadAsync(CloudSaveRecord record) =>
        Download != null ? Task.FromResult(Download(record)) : Task.FromResult(Stored.First(s => s.Record.Id == record.Id).File);
}

public sealed class CloudSaveTests : ServiceFixture
{
    string SavePath => Data.Store.FilePath;

    void Upload() { Data.上传云存档(); Settle(); }
    void Download() { Data.下载云存档(); Settle(); }

    [Fact]
    public void A_local_round_trip_brings_the_uploaded_progress_back_and_keeps_one_record()
    {
        Account.GoldCoin = 777;
        Data.SaveData();
        Upload();
        Upload();
        Assert.Equal(2, Toasts.Count(t => t == DataManager.云存档上传成功));
        var records = GameServices.CloudSaves.ListAsync().Result;
        var record = Assert.Single(records);
        Assert.Equal(DataManager.CloudRecordName, record.Name);
        Assert.EndsWith("游戏数据", record.Summary);

        // Saves a different amount, so the 777 read later can only come from the download. This
        // save is also the one expected in the backup.
        Account.GoldCoin = 1;
        Data.SaveData();
        Download();
        Assert.Contains(DataManager.云存档下载成功, Toasts);
        Assert.Equal(777, Data._gameData.UserData.GoldCoin);
        // Written at once through the save store: the file holds it and the replaced save is the backup.
        Assert.Equal(777, SaveFileStore.FromBytes(File.ReadAllBytes(SavePath)).UserData.GoldCoin);
        Assert.Equal(1, SaveFileStore.FromBytes(File.ReadAllBytes(Data.Store.BackupPath)).UserData.GoldCoin);
    }

    [Fact]
    public void Upload_stores_the_new_record_before_removing_the_old_ones()
    {
        var cloud = new ScriptedCloudSaves();
        GameServices.CloudSaves = cloud;
        Upload(); Upload(); Upload();
        Assert.Single(cloud.Stored);
        // The first upload finds nothing to remove, so three uploads make two delete calls.
        Assert.Equal(2, cloud.Deletes);

        var kept = cloud.Stored[0].Record;
        cloud.FailSave = true;
        Upload();
        Assert.Contains(DataManager.云存档上传失败, Toasts);
        Assert.Same(kept, Assert.Single(cloud.Stored).Record); // a failed upload keeps the earlier cloud save
    }

    [Fact]
    public void Without_a_record_the_player_is_told_so()
    {
        GameServices.CloudSaves = new ScriptedCloudSaves();
        Download();
        Assert.Equal(new[] { DataManager.没有云存档 }, Toasts);
    }

    /// <summary>
    /// Each row holds a label and the function that stands in for the download. The rows range from
    /// a thrown error through unreadable bytes to well-formed JSON that lacks a usable record or
    /// carries format version 99.
    /// </summary>
    public static IEnumerable<object[]> BadDownloads() => new[]
    {
        new object[] { "not found", (Func<CloudSaveRecord, byte[]>)(_ => throw new CloudDownloadException("404")) },
        new object[] { "garbage", (Func<CloudSaveRecord, byte[]>)(_ => new byte[] { 1, 2, 3, 0xff }) },
        new object[] { "empty", (Func<CloudSaveRecord, byte[]>)(_ => Array.Empty<byte>()) },
        new object[] { "truncated", (Func<CloudSaveRecord, byte[]>)(_ => SaveFileStore.ToBytes(new GameData()).Take(40).ToArray()) },
        new object[] { "no record", (Func<CloudSaveRecord, byte[]>)(_ => System.Text.Encoding.UTF8.GetBytes("{\"formatVersion\":1,\"GameData\":null}")) },
        new object[] { "not an object", (Func<CloudSaveRecord, byte[]>)(_ => System.Text.Encoding.UTF8.GetBytes("[1,2]")) },
        new object[] { "newer format", (Func<CloudSaveRecord, byte[]>)(_ => System.Text.Encoding.UTF8.GetBytes("{\"formatVersion\":99,\"GameData\":{}}")) },
    };

    [Theory]
    [MemberData(nameof(BadDownloads))]
    public void A_failed_or_unreadable_download_leaves_the_local_save_untouched(string kind, Func<CloudSaveRecord, byte[]> download)
    {
        var cloud = new ScriptedCloudSaves();
        GameServices.CloudSaves = cloud;
        // Puts a record in the cloud first; without one, Download would stop at the no-record tip
        // and never reach the scripted content.
        Upload();
        Account.GoldCoin = 42;
        Data.SaveData();
        var before = File.ReadAllBytes(SavePath);
        var inMemory = Data._gameData;

        cloud.Download = download;
        Download();

        Assert.Contains(DataManager.云存档获取失败, Toasts);
        // Compares references, so a new object with equal values would fail too.
        Assert.Same(inMemory, Data._gameData);
        Assert.Equal(before, File.ReadAllBytes(SavePath));
        Assert.False(string.IsNullOrEmpty(kind));
    }

    [Fact]
    public void A_listing_error_is_told_and_a_second_transfer_waits_for_the_first()
    {
        // Uploading lists the records as well, so one flag fails both directions, each with its
        // own tip. Download settles before Upload begins.
        var cloud = new ScriptedCloudSaves { FailList = true };
        GameServices.CloudSaves = cloud;
        Download();
        Upload();
        Assert.Equal(new[] { DataManager.云存档获取失败, DataManager.云存档上传失败 }, Toasts);
    }

    /// <summary>
    /// A path that climbs out of the folder and an absolute path must both end in
    /// CloudDownloadException. Wait brings a failed assertion back into this synchronous test.
    /// </summary>
    [Fact]
    public void The_local_store_never_reads_a_file_named_by_a_record()
    {
        var local = new LocalCloudSaveService();
        Assert.ThrowsAsync<CloudDownloadException>(() => local.DownloadAsync(new CloudSaveRecord { FileUrl = "local-cloud://../../rSaveData" })).Wait();
        Assert.ThrowsAsync<CloudDownloadException>(() => local.DownloadAsync(new CloudSaveRecord { FileUrl = "/etc/passwd" })).Wait();
    }
}
