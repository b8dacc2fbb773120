namespace Engine.Desktop;

/// <summary>How the window starts: size, full screen, and the screenshot mode used by CI.</summary>
public sealed class HostOptions
{
    public int Width = 1280, Height = 720;
    public bool FullScreen;
    /// <summary>When set, run <see cref="ScreenshotFrames"/> frames, save the back buffer here as PNG and exit.</summary>
    public string ScreenshotPath;
    public int ScreenshotFrames = 60;
    public string FontDirectory = Path.Combine(AppContext.BaseDirectory, "fonts");
    public string Title = "Varnoquel";

    /// <summary>Reads --screenshot FILE, --frames N, --fullscreen, --windowed, --size WxH; unknown arguments are ignored.</summary>
    public static HostOptions Parse(string[] args)
    {
        var o = new HostOptions();
        for (int i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--screenshot" when i + 1 < args.Length: o.ScreenshotPath = Path.GetFullPath(args[++i]); break;
                case "--frames" when i + 1 < args.Length && int.TryParse(args[i + 1], out var n): o.ScreenshotFrames = Math.Max(1, n); i++; break;
                case "--fullscreen": o.FullScreen = true; break;
                case "--windowed": o.FullScreen = false; break;
                case "--size" when i + 1 < args.Length:
                    var p = args[++i].Split('x');
                    if (p.Length == 2 && int.TryParse(p[0], out var w) && int.TryParse(p[1], out var h) && w >= 320 && h >= 180) { o.Width = w; o.Height = h; }
                    break;
            }
        }
        return o;
    }
}
