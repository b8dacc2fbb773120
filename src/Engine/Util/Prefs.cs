/*
 * Holds string settings in memory and mirrors them to one JSON file. Each access goes through
 * Values, which loads the file on first use, after Reload, or when the data path has changed. Each
 * change rewrites the whole file, so callers need no separate Save.
 */
using System.Text.Json;

namespace Engine;

/// <summary>A small persistent string→string store (one JSON file in the data folder).</summary>
public static class Prefs
{
    static Dictionary<string, string> _values;
    static string _loadedFrom;

    static string FilePath => Path.Combine(AppPaths.PersistentDataPath, "prefs.json");

    static Dictionary<string, string> Values
    {
        get
        {
            var path = FilePath;
            // The cache is valid just for the path it came from; a changed data folder forces a
            // fresh load.
            if (_values != null && _loadedFrom == path) return _values;
            _loadedFrom = path;
            _values = new Dictionary<string, string>();
            try
            {
                // File.Exists is false for a folder, which would look like a first run; throwing
                // sends this case through the move-aside handling below.
                if (Directory.Exists(path)) throw new IOException("a folder stands in its place");
                if (File.Exists(path))
                    _values = JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(path)) ?? new();
            }
            catch (Exception ex) when (ex is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
            {
                // Kept aside before anything is written over it (the free-reward cooldown lives here).
                Log.Warn("Preferences unreadable, starting empty: " + ex.Message);
                _values = new Dictionary<string, string>();
                FileAside.TryMove(path, "Preferences");
            }
            return _values;
        }
    }

    public static bool HasKey(string key) => Values.ContainsKey(key);
    public static string GetString(string key, string fallback = "") => Values.TryGetValue(key, out var v) ? v : fallback;
    public static void SetString(string key, string value) { Values[key] = value; Save(); }
    public static void DeleteKey(string key) { if (Values.Remove(key)) Save(); }

    /// <summary>
    /// A failed write is logged and not thrown, so the new value stays in memory and goes out with
    /// the next successful save.
    /// </summary>
    public static void Save()
    {
        try
        {
            AtomicFile.WriteAllText(FilePath, JsonSerializer.Serialize(Values));
        }
        catch (Exception ex) { Log.Warn("Preferences not saved: " + ex.Message); }
    }

    /// <summary>Drops the cached values so the next read comes from disk (tests).</summary>
    public static void Reload() => _values = null;
}
