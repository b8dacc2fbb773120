using System.Diagnostics;
using Engine;
using Engine.Desktop;

namespace Bench;

/// <summary>
/// The same late-wave crowd as the frame bench, in a real window: the run is set up headless, then
/// the world goes to the window host, which steps and draws it as the game does. Per load step it
/// prints the frames drawn per second of real time and the world's speed (game seconds per real
/// second; below 1 the world slows instead of the window stalling). Run under a display, e.g.
/// `xvfb-run -a -s "-screen 0 1280x720x24"`; a software renderer there makes drawing dearer than
/// on a real GPU.
/// </summary>
public static class WindowBench
{
    static readonly int[] Steps = { 250, 1000, 2000, 3000 };
    const double SecondsPerStep = 6, SettleSeconds = 2;

    public static void Run(string[] args)
    {
        var steps = args.Length > 1 ? args.Skip(1).Select(int.Parse).ToArray() : Steps;
        var game = new GameDriver(11);
        game.StartRun();
        FrameBench.BuildUp(game);
        var templates = FrameBench.WaveTemplates(game.World);
        var options = new HostOptions { FontDirectory = Path.Combine(AppContext.BaseDirectory, "fonts"), Title = "Varnoquel bench" };
        using var host = new DesktopHost(game.World, options);
        var load = new LoadKeeper(host, steps, templates);
        DrawPasses.Register(load);
        host.Ready += _ => new GameObject("window bench").AddComponent<LoadDriver>().Keeper = load;
        Console.WriteLine("| live enemies | live bullets | drawn fps | world speed (game s / real s) | world step ms (median) |");
        Console.WriteLine("|---|---|---|---|---|");
        host.Run();
        game.Dispose();
    }

    sealed class LoadDriver : Behaviour
    {
        public LoadKeeper Keeper;
        protected override void Update() => Keeper.OnUpdate();
    }

    /// <summary>Holds each load step, counts steps and draws, and ends the run after the last step.</summary>
    sealed class LoadKeeper : IDrawPass
    {
        readonly DesktopHost _host;
        readonly int[] _steps;
        readonly List<Template> _templates;
        readonly System.Random _rng = new(11);
        readonly Stopwatch _clock = Stopwatch.StartNew();
        readonly List<double> _stepMs = new();
        int _index, _draws, _updates;
        double _stepStart, _windowStart;
        bool _measuring;

        public LoadKeeper(DesktopHost host, int[] steps, List<Template> templates) { _host = host; _steps = steps; _templates = templates; }

        public int Order => 3000;

        public void Draw(DrawContext ctx) { if (_measuring) _draws++; }

        public void OnUpdate()
        {
            double now = _clock.Elapsed.TotalSeconds;
            if (_index >= _steps.Length) return;
            GameDriver.Level.remainTime = 1000f;
            if (GameDriver.Player != null) GameDriver.Player.当前血量 = GameDriver.Player.角色属性.最大血量;
            FrameBench.TopUp(_steps[_index], _templates, _rng);
            if (!_measuring && now - _stepStart >= SettleSeconds)
            {
                _measuring = true; _draws = 0; _updates = 0; _windowStart = now; _stepMs.Clear();
                World.Current.Profiler = new StepTimer(_stepMs);
            }
            if (_measuring) _updates++;
            if (_measuring && now - _windowStart >= SecondsPerStep)
            {
                double span = now - _windowStart;
                World.Current.Profiler = null;
                _stepMs.Sort();
                Console.WriteLine($"| {FrameBench.LiveEnemies()} | {FrameBench.LiveBullets()} | {_draws / span:F1} | {_updates / 60.0 / span:F2} | " +
                                  $"{(_stepMs.Count > 0 ? _stepMs[_stepMs.Count / 2] : 0):F1} |");
                _measuring = false;
                _index++;
                _stepStart = now;
                if (_index >= _steps.Length) _host.Exit();
            }
        }
    }

    /// <summary>Sums the profiled parts of each frame into one world-step time.</summary>
    sealed class StepTimer : IFrameProfiler
    {
        readonly List<double> _into;
        int _frame = -1;
        long _ticks;
        public StepTimer(List<double> into) => _into = into;
        public void Record(object who, long ticks, long bytes)
        {
            if (Time.frameCount != _frame)
            {
                if (_frame >= 0) _into.Add(_ticks * 1000.0 / Stopwatch.Frequency);
                _frame = Time.frameCount;
                _ticks = 0;
            }
            _ticks += ticks;
        }
    }
}
