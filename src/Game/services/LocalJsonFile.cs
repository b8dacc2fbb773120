using System.Text.Json;
using Engine;

namespace Game.Services;

/// <summary>
/// The JSON files of the desktop stand-in services: an unreadable file counts as empty (with a log
/// line) and is moved aside before anything is written over it; a write goes through a flushed
/// temporary file, so a crash never leaves half a file.
/// </summary>
static class LocalJsonFile
{
    /// <summary>The file's value; a new empty one when the file is missing, empty or unreadable (then kept aside).</summary>
    public static T Read<T>(string path, string unreadableWarning) where T : class, new()
    {
        try
        {
            if (Directory.Exists(path)) throw new IOException("a folder stands in its place");
            if (File.Exists(path)) return JsonSerializer.Deserialize<T>(File.ReadAllText(path)) ?? new T();
        }
        catch (Exception ex) when (ex is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Log.Warn(unreadableWarning + " (" + ex.Message + ")");
            FileAside.TryMove(path, Path.GetFileName(path));
        }
        return new T();
    }

    public static void Write<T>(string path, T value) => AtomicFile.WriteAllText(path, JsonSerializer.Serialize(value));
}
