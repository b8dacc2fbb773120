using System.Runtime.CompilerServices;

namespace Engine.Desktop;

static class DesktopPasses
{
    [ModuleInitializer]
    internal static void Register()
    {
        DrawPasses.Register(new WorldDrawPass());
        DrawPasses.Register(new EffectsDrawPass());
    }
}
