/*
 * Adds the world and effects passes to the shared list at module load, where the host's Draw finds
 * them.
 */
using System.Runtime.CompilerServices;

namespace Engine.Desktop;

static class DesktopPasses
{
#pragma warning disable CA2255 // passes register when the desktop assembly loads, before the host draws
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Register()
    {
        DrawPasses.Register(new WorldDrawPass());
        DrawPasses.Register(new EffectsDrawPass());
    }
}
