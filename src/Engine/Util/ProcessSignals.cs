using System.Runtime.InteropServices;

namespace Engine;

/// <summary>Signal dispositions the game sets for itself at start-up.</summary>
public static class ProcessSignals
{
    const int SIGXFSZ = 25; // the same number on Linux and macOS
    static readonly IntPtr SIG_IGN = 1;

    [DllImport("libc", EntryPoint = "signal", SetLastError = true)]
    static extern IntPtr Signal(int signum, IntPtr handler);

    /// <summary>
    /// A file-size limit kills the process by default at the first write past it. Ignored, the
    /// write fails with an error instead, and the save takes its failed-write path. True when set.
    /// </summary>
    public static bool IgnoreFileSizeLimit()
    {
        if (!(OperatingSystem.IsLinux() || OperatingSystem.IsMacOS())) return false;
        try { return Signal(SIGXFSZ, SIG_IGN) != -1; }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException) { return false; }
    }
}
