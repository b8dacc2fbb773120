using System.Diagnostics;

namespace Engine;

/// <summary>Application-level services: quit, open a URL or folder, frame-rate target.</summary>
public static class Application
{
    public static int targetFrameRate { get; set; } = 60;
    public static bool isPlaying => World.HasCurrent;
    public static string persistentDataPath => AppPaths.PersistentDataPath;
    /// <summary>Headless hosts set this so nothing tries to open windows or browsers.</summary>
    public static bool IsHeadless { get; set; } = true;

    public static void Quit() => World.Current.RequestQuit();

    /// <summary>Opens http(s) URLs and existing local folders with the desktop's handler; anything else is refused.</summary>
    public static bool OpenURL(string url)
    {
        if (string.IsNullOrWhiteSpace(url)) return false;
        bool ok = Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);
        if (!ok && Directory.Exists(url)) ok = true;
        if (!ok) { Log.Warn("Refused to open: " + url); return false; }
        if (IsHeadless) { Log.Info("Open (headless, skipped): " + url); return true; }
        try
        {
            var opener = OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
            var psi = new ProcessStartInfo(opener) { UseShellExecute = false };
            psi.ArgumentList.Add(url); // passed as one argument, never through a shell
            Process.Start(psi);
            return true;
        }
        catch (Exception ex) { Log.Warn("Could not open " + url + ": " + ex.Message); return false; }
    }
}
