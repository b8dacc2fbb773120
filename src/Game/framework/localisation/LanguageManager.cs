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

    public static LanguageData Load(string path)
    {
        try { return LanguageData.FromJson(File.ReadAllText(path)); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Language table '{path}' could not be read ({ex.Message}); texts show their keys.");
            return new LanguageData();
        }
    }

    /// <summary>The text for a key in the current language; the key itself when there is no table or entry.</summary>
    public static string GetLanguage(string key) => Instance?.LanguageData != null ? Instance.LanguageData.GetLanguage(key) : key;
}
