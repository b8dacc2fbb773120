using Engine;

namespace Game;

/// <summary>Holds the language table and the main font for the life of the process.</summary>
public class LanguageManager : Behaviour
{
    public const string TableFile = "language.json";

    public static LanguageManager Instance { get; private set; }

    public LanguageData LanguageData;
    /// <summary>Name of the font every localised label uses.</summary>
    public string MainFont = "Main";

    protected override void Awake()
    {
        Instance = this;
        GameObject.DontDestroyOnLoad(gameObject);
        LanguageData ??= Load(Path.Combine(AppPaths.BaseDirectory, "content", TableFile));
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Folder beside the main table whose *.json parts add rows, kept apart by the screens they serve.</summary>
    public const string PartsFolder = "language";

    /// <summary>The main table, then its parts in file-name order; a key already in the table keeps its first row.</summary>
    public static LanguageData Load(string path)
    {
        var data = Read(path) ?? new LanguageData();
        var parts = Path.Combine(Path.GetDirectoryName(path) ?? "", PartsFolder);
        if (Directory.Exists(parts))
            foreach (var file in Directory.GetFiles(parts, "*.json").OrderBy(f => f, StringComparer.Ordinal))
                if (Read(file) is { } part) data.合并(part);
        return data;
    }

    static LanguageData Read(string path)
    {
        try { return LanguageData.FromJson(File.ReadAllText(path)); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Language table '{path}' could not be read ({ex.Message}); texts show their keys.");
            return null;
        }
    }

    /// <summary>The text for a key in the current language; the key itself when there is no table or entry.</summary>
    public static string GetLanguage(string key)
    {
        查询记录?.Invoke(key);
        return Instance?.LanguageData != null ? Instance.LanguageData.GetLanguage(key) : key;
    }

    /// <summary>Told every key looked up (tools and tests that check the table covers the game); null in play.</summary>
    public static Action<string> 查询记录;
}
