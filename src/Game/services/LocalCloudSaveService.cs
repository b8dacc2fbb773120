using System.Text.Json;
using Engine;

namespace Game.Services;

/// <summary>
/// Desktop stand-in of the cloud saves: records of the local user in the data folder, an index
/// file plus one file per record named by the record's own id. A record's file is found by its id
/// only (checked to be one of ours), never by a name or address read from the index.
/// </summary>
public sealed class LocalCloudSaveService : ICloudSaveService
{
    public const string FolderName = "cloud";
    public const string IndexFile = "records.json";
    public const string UrlScheme = "local-cloud://";

    string Folder => Path.Combine(AppPaths.PersistentDataPath, FolderName);
    string IndexPath => Path.Combine(Folder, IndexFile);

    sealed class Entry
    {
        public string Id { get; set; } = "";
        public string Name { get; set; } = "";
        public string Summary { get; set; } = "";
        public DateTime ModifiedAt { get; set; }
    }

    public Task<IReadOnlyList<CloudSaveRecord>> ListAsync() =>
        Task.FromResult<IReadOnlyList<CloudSaveRecord>>(ReadIndex().Select(ToRecord).ToList());

    public Task DeleteAsync(IReadOnlyList<CloudSaveRecord> records)
    {
        var ids = new HashSet<string>(records.Select(r => r.Id));
        var entries = ReadIndex();
        foreach (var e in entries.Where(e => ids.Contains(e.Id)))
        {
            var file = FileOf(e.Id);
            if (file != null && File.Exists(file)) File.Delete(file);
        }
        WriteIndex(entries.Where(e => !ids.Contains(e.Id)).ToList());
        return Task.CompletedTask;
    }

    public Task<CloudSaveRecord> SaveAsync(CloudSaveRecord record, byte[] file)
    {
        Directory.CreateDirectory(Folder);
        var entry = new Entry { Id = Guid.NewGuid().ToString("N"), Name = record.Name, Summary = record.Summary, ModifiedAt = record.ModifiedAt };
        File.WriteAllBytes(FileOf(entry.Id), file);
        var entries = ReadIndex();
        entries.Add(entry);
        WriteIndex(entries);
        return Task.FromResult(ToRecord(entry));
    }

    public Task<byte[]> DownloadAsync(CloudSaveRecord record)
    {
        var id = record?.FileUrl != null && record.FileUrl.StartsWith(UrlScheme, StringComparison.Ordinal)
            ? record.FileUrl.Substring(UrlScheme.Length) : null;
        var path = FileOf(id);
        if (path == null || !File.Exists(path)) throw new CloudDownloadException("404: no such cloud file");
        return Task.FromResult(File.ReadAllBytes(path));
    }

    /// <summary>The file of a record id, or null when the id is not one this store makes.</summary>
    string FileOf(string id) => IsOwnId(id) ? Path.Combine(Folder, id + ".save") : null;

    static bool IsOwnId(string id) => id is { Length: 32 } && id.All(Uri.IsHexDigit);

    static CloudSaveRecord ToRecord(Entry e) => new()
    {
        Id = e.Id, Name = e.Name, Summary = e.Summary, ModifiedAt = e.ModifiedAt, FileUrl = UrlScheme + e.Id,
    };

    List<Entry> ReadIndex() =>
        LocalJsonFile.Read<List<Entry>>(IndexPath, "Local cloud index unreadable; treated as empty.")
            .Where(e => e != null && IsOwnId(e.Id)).ToList();

    void WriteIndex(List<Entry> entries) => LocalJsonFile.Write(IndexPath, entries);
}
