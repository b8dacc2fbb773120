using System.Diagnostics;

namespace Engine;

public enum LogLevel { Debug, Info, Warning, Error }

/// <summary>
/// The engine log: console plus an optional log file. Tests subscribe to <see cref="Written"/>
/// to assert on diagnostics without scraping stdout.
/// </summary>
public static class Log
{
    static readonly object Gate = new();
    static StreamWriter _file;

    public static LogLevel MinimumLevel = LogLevel.Info;
    public static bool ToConsole = true;

    /// <summary>Raised for every line at or above <see cref="MinimumLevel"/>.</summary>
    public static event Action<LogLevel, string> Written;

    /// <summary>The name the previous run's log is kept under: "Player.log" → "Player-prev.log".</summary>
    public static string PreviousPath(string path) =>
        Path.Combine(Path.GetDirectoryName(path) ?? "", Path.GetFileNameWithoutExtension(path) + "-prev" + Path.GetExtension(path));

    /// <summary>Opens the log file; the previous run's file is kept beside it (a crash's trace survives the next start).</summary>
    public static void OpenFile(string path)
    {
        lock (Gate)
        {
            _file?.Dispose();
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            try
            {
                if (File.Exists(path)) File.Move(path, PreviousPath(path), overwrite: true);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine("Previous log not kept: " + ex.Message);
            }
            _file = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
        }
    }

    public static void CloseFile()
    {
        lock (Gate) { _file?.Dispose(); _file = null; }
    }

    public static void Debug(string message) => Write(LogLevel.Debug, message);
    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warn(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Exception(Exception ex, string context = null)
    {
        var text = context == null ? ex.ToString() : context + ": " + ex;
        Write(LogLevel.Error, text);
    }

    /// <summary>An error with the caller's stack trace attached.</summary>
    public static void ErrorWithStack(string message) =>
        Write(LogLevel.Error, message + Environment.NewLine + new StackTrace(1, true));

    public static void Write(LogLevel level, string message)
    {
        if (level < MinimumLevel) return;
        var line = $"[{DateTime.Now:HH:mm:ss.fff}] {level,-7} {message}";
        lock (Gate)
        {
            if (ToConsole)
            {
                if (level >= LogLevel.Warning) Console.Error.WriteLine(line);
                else Console.WriteLine(line);
            }
            _file?.WriteLine(line);
        }
        Written?.Invoke(level, message);
    }
}
