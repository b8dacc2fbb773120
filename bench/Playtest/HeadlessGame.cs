using Engine;
using Game;

namespace Playtest;

/// <summary>
/// The game as the executable boots it (title wiring, boot, the start-up chain), without a window:
/// the world is stepped by the pilot at the window's frame time. Saves and logs go to a fresh data
/// directory, so every run starts from a new account.
/// </summary>
public static class HeadlessGame
{
    public static string PrepareDataDirectory()
    {
        var dir = Path.Combine(Path.GetTempPath(), "varnoquel-playtest-" + Environment.ProcessId + "-" + Guid.NewGuid().ToString("N")[..8]);
        Directory.CreateDirectory(dir);
        AppPaths.Override(dir);
        return dir;
    }

    public static void Boot(World world, int seed)
    {
        Rng.Seed(seed);
        TitleWiring.Install();
        GameBoot.Start(world);
    }

    /// <summary>Boots a fresh process-wide game and plays one seeded run.</summary>
    public static RunResult PlayOne(PlaytestOptions options, int seed, Action<WaveRecord> onWave)
    {
        var dir = PrepareDataDirectory();
        Log.ToConsole = false;
        // Warnings and errors of the run are counted and the first few shown: a bot run is also a smoke test.
        var problems = new List<string>();
        void OnLog(LogLevel level, string text) { if (level >= LogLevel.Warning) problems.Add(level + ": " + text); }
        Log.Written += OnLog;
        try
        {
            using var world = new World();
            Boot(world, seed);
            var run = new Playthrough(new Pilot(world), Bots.Create(options.Bot), options, onWave);
            var result = run.Play(seed);
            result.LogProblems = problems;
            return result;
        }
        finally
        {
            Log.Written -= OnLog;
            try { Directory.Delete(dir, true); } catch (IOException) { }
        }
    }
}
