namespace Game;

/// <summary>A display mode the platform reports.</summary>
public readonly record struct DisplayMode(int Width, int Height, int RefreshRate);

/// <summary>The platform's display: what the settings screen reads and sets. The desktop host implements it.</summary>
public interface IDisplaySettings
{
    IReadOnlyList<DisplayMode> Resolutions { get; }
    /// <summary>The size the window has now.</summary>
    (int Width, int Height) CurrentResolution { get; }
    void SetResolution(int width, int height, bool fullScreen);
    bool FullScreen { get; set; }
    int VSyncCount { get; set; }
    int QualityLevel { get; set; }
}

/// <summary>Headless stand-in: one 1920 × 1080 mode; the quality reaches the draw rules, the rest is only remembered.</summary>
public sealed class HeadlessDisplay : IDisplaySettings
{
    public List<DisplayMode> Modes = new() { new DisplayMode(1920, 1080, 60) };
    public (int Width, int Height, bool FullScreen)? LastResolution;
    public IReadOnlyList<DisplayMode> Resolutions => Modes;
    public (int Width, int Height) CurrentResolution => LastResolution is { } r ? (r.Width, r.Height) : (1920, 1080);
    public void SetResolution(int width, int height, bool fullScreen) { LastResolution = (width, height, fullScreen); FullScreen = fullScreen; }
    public bool FullScreen { get; set; }
    public int VSyncCount { get; set; }
    public int QualityLevel { get => Engine.RenderQuality.Level; set => Engine.RenderQuality.Level = value; }
}
