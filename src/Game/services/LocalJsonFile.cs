using System.Text.Json;
using Engine;

namespace Game.Services;

/// <summary>
/// The JSON files of the desktop stand-in services: an unreadable file counts as empty (with a log
/// line) and a write goes through a temporary file so a crash never leaves half a file.
/// </summary>
static class LocalJsonFile
{
    /// <summary>The file's value; a new empty one when the file is missing, empty or not valid JSON.</summary>
    public static T Read<T>(string path, string unreadableWarning) where T : class, new()
    {
        try
        {
            if (File.Exists(path)) return JsonSerializer.Deserialize<T>(File.ReadAllText(path)) ?? new T();
        }
        catch (JsonException) { Log.Warn(unreadableWarning); }
        return new T();
    }

    public static void Write<T>(string path, T value)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var tmp = path + ".tmp";
        File.WriteAllText(tmp, JsonSerializer.Serialize(value));
        File.Move(tmp, path, overwrite: true);
    }
}
