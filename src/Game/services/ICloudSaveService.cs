namespace Game.Services;

/// <summary>One cloud-save record of the current user, as the service reports it.</summary>
public sealed class CloudSaveRecord
{
    /// <summary>The service's id of the record.</summary>
    public string Id = "";
    public string Name = "";
    public string Summary = "";
    public DateTime ModifiedAt;
    /// <summary>Where the record's file can be fetched (the service's address; never a local path).</summary>
    public string FileUrl = "";
}

/// <summary>A cloud-save file that could not be fetched: a connection or an HTTP status error.</summary>
public sealed class CloudDownloadException : Exception
{
    public CloudDownloadException(string message, Exception inner = null) : base(message, inner) { }
}

/// <summary>The platform's per-user cloud saves.</summary>
public interface ICloudSaveService
{
    /// <summary>The current user's records, in the service's order.</summary>
    Task<IReadOnlyList<CloudSaveRecord>> ListAsync();
    Task DeleteAsync(IReadOnlyList<CloudSaveRecord> records);
    /// <summary>Stores a new record with the file's bytes; returns it as stored.</summary>
    Task<CloudSaveRecord> SaveAsync(CloudSaveRecord record, byte[] file);
    /// <summary>Fetches a record's file. Throws <see cref="CloudDownloadException"/> when it cannot.</summary>
    Task<byte[]> DownloadAsync(CloudSaveRecord record);
}
