using System.Runtime.InteropServices;

namespace Engine.Desktop;

/// <summary>
/// The pointer position inside the focused window as the window's own motion events left it.
/// MonoGame's mouse state takes the position from the global pointer query, which some X servers
/// stop updating while a button is held (the pointer is grabbed by the press), so drags froze at
/// the press point and jumped on release. The event-fed state has no such gap. Falls back to
/// MonoGame's figure when the SDL library cannot be reached.
/// </summary>
static class SdlMouse
{
    delegate uint GetMouseStateFn(out int x, out int y);

    static readonly GetMouseStateFn GetMouseState = Load();

    static GetMouseStateFn Load()
    {
        foreach (var name in Candidates())
        {
            try
            {
                if (!NativeLibrary.TryLoad(name, out var lib)) continue;
                if (!NativeLibrary.TryGetExport(lib, "SDL_GetMouseState", out var fn)) continue;
                return Marshal.GetDelegateForFunctionPointer<GetMouseStateFn>(fn);
            }
            catch (Exception ex) when (ex is BadImageFormatException or DllNotFoundException) { }
        }
        Log.Warn("SDL mouse state unavailable: the pointer position comes from the global query.");
        return null;
    }

    /// <summary>The library MonoGame ships beside the executable first, then the system's.</summary>
    static IEnumerable<string> Candidates()
    {
        string file, rid;
        if (OperatingSystem.IsWindows()) { file = "SDL2.dll"; rid = RuntimeInformation.ProcessArchitecture == Architecture.Arm64 ? "win-arm64" : "win-x64"; }
        else if (OperatingSystem.IsMacOS()) { file = "libSDL2-2.0.0.dylib"; rid = "osx"; }
        else { file = "libSDL2-2.0.so.0"; rid = RuntimeInformation.ProcessArchitecture == Architecture.Arm64 ? "linux-arm64" : "linux-x64"; }
        yield return Path.Combine(AppContext.BaseDirectory, "runtimes", rid, "native", file);
        yield return Path.Combine(AppContext.BaseDirectory, file);
        yield return file;
    }

    /// <summary>The window-relative position in window pixels, or false to keep MonoGame's.</summary>
    public static bool TryGetPosition(out int x, out int y)
    {
        x = y = 0;
        if (GetMouseState == null) return false;
        GetMouseState(out x, out y);
        return true;
    }
}
