using Engine;
using Engine.Desktop;
using Game.Desktop;

// The executable: a window running the game's world. Until the start-up chain is wired it shows
// the placeholder scene of PlaceholderScene.cs.
var options = HostOptions.Parse(args);
try { Log.OpenFile(Path.Combine(AppPaths.PersistentDataPath, "Player.log")); }
catch (Exception ex) { Console.Error.WriteLine("Log file unavailable: " + ex.Message); }
Log.Info("Data directory: " + AppPaths.PersistentDataPath);

using var world = new World();
using var host = new DesktopHost(world, options);
host.Ready += h => PlaceholderScene.Build(world, h);
host.Run();
Log.CloseFile();
