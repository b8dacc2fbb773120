namespace Engine;

/// <summary>
/// Where the game keeps its per-user files. The environment variable lets tests and CI point
/// the game at a scratch folder so they never touch a real profile. The folder is resolved once;
/// when it cannot be made, the process plays on in a temporary folder and says so.
/// </summary>
public static class AppPaths
{
    public const string DataDirVariable = "VARNOQUEL_DATA_DIR";
    static string _override;
    static string _resolved;

    /// <summary>True when the data folder could not be made and a temporary one stands in for it.</summary>
    public static bool IsTemporary { get; private set; }

    /// <summary>Why the data folder could not be used; null when it could.</summary>
    public static string UnavailableReason { get; private set; }

    public static string PersistentDataPath
    {
        get
        {
            if (_override != null)
            {
                Directory.CreateDirectory(_override);
                return Normalise(_override);
            }
            return _resolved ?? Resolve();
        }
    }

    /// <summary>The configured data folder (environment variable, else the per-user default).</summary>
    public static string ConfiguredDirectory()
    {
        var dir = Environment.GetEnvironmentVariable(DataDirVariable);
        if (!string.IsNullOrEmpty(dir)) return dir;
        var root = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
        if (string.IsNullOrEmpty(root))
            root = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(root, "Varnoquel");
    }

    /// <summary>
    /// Makes the data folder (once per process; the start-up calls it first). On failure a fresh
    /// temporary folder is used for this process and <see cref="IsTemporary"/> is set.
    /// </summary>
    public static string Resolve(string configured = null)
    {
        configured ??= ConfiguredDirectory();
        try
        {
            Directory.CreateDirectory(configured);
            IsTemporary = false;
            UnavailableReason = null;
            return _resolved = Normalise(configured);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            var temp = Path.Combine(Path.GetTempPath(), "Varnoquel-" + Guid.NewGuid().ToString("N")[..12]);
            Directory.CreateDirectory(temp);
            IsTemporary = true;
            UnavailableReason = $"'{configured}': {ex.Message}";
            return _resolved = Normalise(temp);
        }
    }

    static string Normalise(string dir) => dir.Replace('\\', '/').TrimEnd('/');

    /// <summary>Folder of the shipped read-only files (content, fonts) beside the executable.</summary>
    public static string BaseDirectory => AppContext.BaseDirectory;

    /// <summary>Points the data path elsewhere for this process (tests); null restores the default.</summary>
    public static void Override(string dir) => _override = dir;

    /// <summary>Forgets the resolved folder so the next use resolves again (tests).</summary>
    public static void ResetResolved()
    {
        _resolved = null;
        IsTemporary = false;
        UnavailableReason = null;
    }
}
