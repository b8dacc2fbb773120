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

    delegate int EventFilterFn(IntPtr userData, IntPtr sdlEvent);
    delegate void AddEventWatchFn(EventFilterFn filter, IntPtr userData);

    const uint MouseButtonDown = 0x401;
    static readonly EventFilterFn Watch = OnEvent; // kept alive: SDL holds the pointer
    static int _pressedSinceRead;

    static readonly GetMouseStateFn GetMouseState = Load();

    static GetMouseStateFn Load()
    {
        foreach (var name in Candidates())
        {
            try
            {
                if (!NativeLibrary.TryLoad(name, out var lib)) continue;
                if (!NativeLibrary.TryGetExport(lib, "SDL_GetMouseState", out var fn)) continue;
                if (NativeLibrary.TryGetExport(lib, "SDL_AddEventWatch", out var watch))
                    Marshal.GetDelegateForFunctionPointer<AddEventWatchFn>(watch)(Watch, IntPtr.Zero);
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

    // SDL_MouseButtonEvent: type (u32) at 0, button (u8) at 16; buttons count from 1 (left, middle, right).
    static int OnEvent(IntPtr userData, IntPtr e)
    {
        if ((uint)Marshal.ReadInt32(e) == MouseButtonDown)
        {
            int b = Marshal.ReadByte(e, 16);
            if (b is >= 1 and <= 5) _pressedSinceRead |= 1 << (b - 1);
        }
        return 1;
    }

    /// <summary>
    /// Buttons pressed since the last call (bit 0 left, 1 middle, 2 right, 3-4 extra), so a click whose
    /// press and release both fall between two frames is still seen once.
    /// </summary>
    public static int TakePresses()
    {
        if (GetMouseState == null) return 0;
        int p = _pressedSinceRead;
        _pressedSinceRead = 0;
        return p;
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
