using System.Text.Json;
using Engine;

namespace Game;

/// <summary>
/// The save file on disk. Writes go to a temporary file that is flushed and then swapped in, the
/// previous file kept as a backup, so an interrupted write never costs the player the last good save.
/// The file is JSON with a format version around the record; only known types can be named in it.
/// </summary>
public sealed class SaveFileStore
{
    public const int FormatVersion = 1;
    public const string FileName = "rSaveData.save";

    public enum ReadStatus { Ok, Missing, Empty, Corrupt }

    public string FilePath { get; }
    public string BackupPath => FilePath + ".bak";
    public string TempPath => FilePath + ".tmp";

    /// <summary>Test hook: runs after the temporary file is complete and before it replaces the save.</summary>
    internal Action BeforeReplace;

    public SaveFileStore(string filePath) => FilePath = filePath;

    public static string DefaultPath => AppPaths.PersistentDataPath + "/" + FileName;

    sealed class Envelope
    {
        public int formatVersion;
        public GameData GameData;
    }

    public static byte[] ToBytes(GameData data) =>
        JsonSerializer.SerializeToUtf8Bytes(new Envelope { formatVersion = FormatVersion, GameData = data }, GameJson.Options);

    /// <summary>Reads a save image from memory (the file, or a downloaded copy). Throws on anything unreadable.</summary>
    public static GameData FromBytes(byte[] bytes)
    {
        var env = JsonSerializer.Deserialize<Envelope>(bytes, GameJson.Options)
                  ?? throw new InvalidDataException("The save holds no record.");
        if (env.formatVersion < 1 || env.formatVersion > FormatVersion)
            throw new InvalidDataException($"Unsupported save format version {env.formatVersion}.");
        if (env.GameData == null) throw new InvalidDataException("The save holds no record.");
        return env.GameData;
    }

    public ReadStatus TryRead(string path, out GameData data, out string error)
    {
        data = null; error = null;
        try
        {
            if (!File.Exists(path)) return ReadStatus.Missing;
            var bytes = File.ReadAllBytes(path);
            if (bytes.Length == 0 || IsBlank(bytes)) return ReadStatus.Empty;
            data = FromBytes(bytes);
            return ReadStatus.Ok;
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            error = ex.Message;
            return ReadStatus.Corrupt;
        }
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

    /// <summary>Moves an unreadable file aside under a timestamped name and returns that name.</summary>
    public string MoveAside(string path)
    {
        var stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", Fmt.Culture);
        var target = $"{path}.corrupt-{stamp}";
        for (int i = 1; File.Exists(target); i++) target = $"{path}.corrupt-{stamp}-{i}";
        File.Move(path, target);
        return target;
    }
}
