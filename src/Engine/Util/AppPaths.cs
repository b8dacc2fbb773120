namespace Engine;

/// <summary>
/// Where the game keeps its per-user files. The environment variable lets tests and CI point
/// the game at a scratch folder so they never touch a real profile.
/// </summary>
public static class AppPaths
{
    public const string DataDirVariable = "VARNOQUEL_DATA_DIR";
    static string _override;

    public static string PersistentDataPath
    {
        get
        {
            var dir = _override ?? Environment.GetEnvironmentVariable(DataDirVariable);
            if (string.IsNullOrEmpty(dir))
            {
                var root = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
                if (string.IsNullOrEmpty(root))
                    root = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
                dir = Path.Combine(root, "Varnoquel");
            }
            Directory.CreateDirectory(dir);
            return dir.Replace('\\', '/').TrimEnd('/');
        }
    }

    /// <summary>Folder of the shipped read-only files (content, fonts) beside the executable.</summary>
    public static string BaseDirectory => AppContext.BaseDirectory;

    /// <summary>Points the data path elsewhere for this process (tests); null restores the default.</summary>
    public static void Override(string dir) => _override = dir;
}
