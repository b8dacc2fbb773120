using Engine;
using Engine.Desktop;
using Game.Desktop;

// The executable: a window running the game's world. The start-up chain runs for real and ends on
// the title screen; `--ui-demo <name>` shows one screen over a sample account instead, and
// `--start-wave N` goes on from the title into a standard run at wave N.
var options = HostOptions.Parse(args);
var uiDemo = UiDemo.Parse(args);
var startWave = StartWave.Parse(args);
ProcessSignals.IgnoreFileSizeLimit();
var dataDir = AppPaths.Resolve();
try { Log.OpenFile(Path.Combine(dataDir, "Player.log")); }
catch (Exception ex) { Console.Error.WriteLine("Log file unavailable: " + ex.Message); }
Log.Info("Data directory: " + dataDir);
if (AppPaths.IsTemporary) Log.Error($"The data folder cannot be used ({AppPaths.UnavailableReason}); saves go to a temporary folder this time.");

using var world = new World();
using var host = new DesktopHost(world, options);
host.Ready += h =>
{
    Game.MenuHooks.Display = new DesktopDisplay(h);
    if (uiDemo == null)
    {
        Game.TitleWiring.Install();
        if (startWave > 0) StartWave.Install(startWave);
    }
    else
        // The demo lives in the start scene, so it is built once that scene's load is through.
        Game.GameHooks.OpenTitleScreen = () => GameTask.Run(async () =>
        {
            await GameTask.DelayFrames(3);
            UiDemo.Show(uiDemo);
        }, "ui demo");
    Game.GameBoot.Start(world);
};
host.Run();
Log.CloseFile();
