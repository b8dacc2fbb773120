using Engine;
using Engine.Desktop;
using Game.Desktop;

// The executable: a window running the game's world. The start-up chain runs for real; until the
// title screen exists, the placeholder scene of PlaceholderScene.cs stands in for it.
var options = HostOptions.Parse(args);
var uiDemo = UiDemo.Parse(args);
try { Log.OpenFile(Path.Combine(AppPaths.PersistentDataPath, "Player.log")); }
catch (Exception ex) { Console.Error.WriteLine("Log file unavailable: " + ex.Message); }
Log.Info("Data directory: " + AppPaths.PersistentDataPath);

using var world = new World();
using var host = new DesktopHost(world, options);
host.Ready += h =>
{
    Game.MenuHooks.Display = new DesktopDisplay(h);
    // The start scene finishes loading a couple of frames after the title is asked for; the
    // placeholder lives in the scene, so it is built once that load is through.
    Game.GameHooks.OpenTitleScreen = () => GameTask.Run(async () =>
    {
        await GameTask.DelayFrames(3);
        if (uiDemo != null) UiDemo.Show(uiDemo);
        else PlaceholderScene.Build(world, h);
    }, "placeholder title");
    Game.GameBoot.Start(world);
};
host.Run();
Log.CloseFile();
