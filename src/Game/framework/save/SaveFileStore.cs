using Engine;

namespace Game;

/// <summary>
/// The save file on disk. Writes go to a temporary file that is flushed and then swapped in, the
/// previous file kept as a backup, so an interrupted write never costs the player the last good save.
/// The file that last loaded well is kept too, so two damaged writes in a row still leave a good copy.
/// The bytes are <see cref="SaveFormat"/>'s.
/// </summary>
public sealed class SaveFileStore
{
    public const int FormatVersion = SaveFormat.FormatVersion;
    public const string FileName = "rSaveData.save";

    public enum ReadStatus { Ok, Missing, Empty, Corrupt }

    public string FilePath { get; }
    /// <summary>The save as it was before the last write.</summary>
    public string BackupPath => FilePath + ".bak";
    /// <summary>The save as it was when it last loaded well.</summary>
    public string LoadedBackupPath => FilePath + ".loaded";
    public string TempPath => FilePath + ".tmp";

    /// <summary>Test hook: runs after the temporary file is complete and before it replaces the save.</summary>
    internal Action BeforeReplace;

    public SaveFileStore(string filePath) => FilePath = filePath;

    public static string DefaultPath => AppPaths.PersistentDataPath + "/" + FileName;

    public static byte[] ToBytes(GameData data) => SaveFormat.ToBytes(data);

    /// <summary>Reads a save image from memory (the file, or a downloaded copy). Throws on anything unreadable.</summary>
    public static GameData FromBytes(byte[] bytes) => SaveFormat.FromBytes(bytes);

    public ReadStatus TryRead(string path, out GameData data, out string error)
    {
        var status = TryReadImage(path, out var result, out error);
        data = result?.GameData;
        return status;
    }

    public ReadStatus TryReadImage(string path, out SaveReadResult result, out string error)
    {
        result = null; error = null;
        try
        {
            if (!File.Exists(path)) return Directory.Exists(path) ? Corrupt("a folder stands in its place", out error) : ReadStatus.Missing;
            var bytes = File.ReadAllBytes(path);
            if (bytes.Length == 0 || IsBlank(bytes)) return ReadStatus.Empty;
            result = SaveFormat.Read(bytes);
            return ReadStatus.Ok;
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            error = ex.Message;
            return ReadStatus.Corrupt;
        }
    }

    static ReadStatus Corrupt(string why, out string error)
    {
        error = why;
        return ReadStatus.Corrupt;
    }

    static bool IsBlank(byte[] bytes)
    {
        foreach (var b in bytes) if (b != ' ' && b != '\n' && b != '\r' && b != '\t' && b != 0) return false;
        return true;
    }

    /// <summary>Writes the record atomically. Throws when the disk refuses; the old save is then untouched.</summary>
    public void Write(GameData data)
    {
        var bytes = ToBytes(data); // a record that cannot be serialised never reaches the disk
        var dir = Path.GetDirectoryName(Path.GetFullPath(FilePath));
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        using (var fs = new FileStream(TempPath, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            fs.Write(bytes, 0, bytes.Length);
            fs.Flush(true);
        }
        BeforeReplace?.Invoke();
        if (File.Exists(FilePath)) File.Replace(TempPath, FilePath, BackupPath, ignoreMetadataErrors: true);
        else File.Move(TempPath, FilePath);
    }

    /// <summary>Keeps a copy of a file that just loaded well as <see cref="LoadedBackupPath"/> (atomically).</summary>
    public void KeepLoadedCopy(string loadedFrom)
    {
        if (loadedFrom == LoadedBackupPath) return;
        AtomicFile.WriteAllBytes(LoadedBackupPath, File.ReadAllBytes(loadedFrom));
    }

    /// <summary>Moves an unreadable file aside under a timestamped name and returns that name.</summary>
    public string MoveAside(string path) => FileAside.Move(path);
}
