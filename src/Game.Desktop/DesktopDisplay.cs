using Engine.Desktop;
using Game;

namespace Game.Desktop;

/// <summary>The settings screen's display seam on the desktop window.</summary>
sealed class DesktopDisplay : IDisplaySettings
{
    readonly DesktopHost _host;
    int _vsync = 1;

    public DesktopDisplay(DesktopHost host) => _host = host;

    public IReadOnlyList<DisplayMode> Resolutions => _host.DisplayModes.Select(m => new DisplayMode(m.Width, m.Height, 0)).ToList();

    public void SetResolution(int width, int height, bool fullScreen) => _host.SetResolution(width, height, fullScreen);

    public bool FullScreen { get => _host.IsFullScreen; set => _host.SetFullScreen(value); }

    public int VSyncCount { get => _vsync; set { _vsync = value; _host.SetVSync(value != 0); } }

    /// <summary>The window draws one way whatever the quality; the level is only kept.</summary>
    public int QualityLevel { get; set; }
}
