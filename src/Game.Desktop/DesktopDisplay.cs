using Engine;
using Engine.Desktop;
using Game;

namespace Game.Desktop;

/// <summary>The settings screen's display seam on the desktop window: every setting applies at once.</summary>
sealed class DesktopDisplay : IDisplaySettings
{
    readonly DesktopHost _host;

    public DesktopDisplay(DesktopHost host) => _host = host;

    public IReadOnlyList<DisplayMode> Resolutions => _host.DisplayModes.Select(m => new DisplayMode(m.Width, m.Height, 0)).ToList();

    public (int Width, int Height) CurrentResolution => (_host.Context.ScreenWidth, _host.Context.ScreenHeight);

    public void SetResolution(int width, int height, bool fullScreen) => _host.SetResolution(width, height, fullScreen);

    public bool FullScreen { get => _host.IsFullScreen; set => _host.SetFullScreen(value); }

    public int VSyncCount { get => _host.VSync ? 1 : 0; set => _host.SetVSync(value != 0); }

    /// <summary>The draw passes read the level (shadows, lights, particle share).</summary>
    public int QualityLevel { get => RenderQuality.Level; set => RenderQuality.Level = value; }
}
