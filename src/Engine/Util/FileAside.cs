namespace Engine;

/// <summary>
/// Keeps an unreadable file (or a folder standing where a file belongs) out of the way under a
/// timestamped name, so the next write makes a fresh file and the old one stays for a look.
/// </summary>
public static class FileAside
{
    /// <summary>Moves <paramref name="path"/> to "path.corrupt-stamp" and returns the new name.</summary>
    public static string Move(string path)
    {
        var stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", Fmt.Culture);
        var target = $"{path}.corrupt-{stamp}";
        for (int i = 1; File.Exists(target) || Directory.Exists(target); i++) target = $"{path}.corrupt-{stamp}-{i}";
        if (Directory.Exists(path)) Directory.Move(path, target);
        else File.Move(path, target);
        return target;
    }

    /// <summary>As <see cref="Move"/>, logging instead of throwing; null when it could not be moved.</summary>
    public static string TryMove(string path, string what)
    {
        try
        {
            var aside = Move(path);
            Log.Warn($"{what} unreadable; kept as '{aside}'.");
            return aside;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"{what} unreadable and could not be moved aside: {ex.Message}");
            return null;
        }
    }
}
