using System.Diagnostics;
using System.Numerics;
using Engine;
using Game;

namespace Bench;

/// <summary>
/// The whole game's frame under a growing crowd. The real game is booted headless and a run is
/// started through the screens; the player buys a build between waves, then the bench jumps to a
/// late wave and holds the live enemies at each load step by spawning more of the wave's own enemy
/// kinds around the arena (they walk in, are shot, die, drop crystals and orbs, play their death
/// effect and raise damage numbers). Per step: frame time p50/p99/max, bytes and collections per
/// frame, and a separate profiled block for the split by phase. The push stops once a step's p99
/// passes the 60 fps budget and the largest step is done.
/// </summary>
public static class FrameBench
{
    const double BudgetMs = 1000.0 / 60.0;
    const int Warmup = 120, Measured = 360, Profiled = 120, SpawnPerFrame = 60;
    static readonly int[] Steps = { 250, 500, 1000, 1500, 2000, 2500, 3000, 4000, 5000, 6000 };
    static int[] StepsFor(string[] args) => args.Length > 1 ? args.Skip(1).Select(int.Parse).ToArray() : Steps;

    public static void Run(string[] args)
    {
        int seed = 11;
        bool sample = args.Contains("--alloc");
        args = args.Where(a => a != "--alloc").ToArray();
        using var sampler = sample ? new AllocationSampler() : null;
        using var game = new GameDriver(seed);
        game.StartRun();
        BuildUp(game);

        var rng = new System.Random(seed);
        var templates = WaveTemplates(game.World);
        Console.WriteLine($"wave {GameDriver.Level.roundNum}, enemy kinds: {string.Join(", ", templates.Select(t => t.Name))}; " +
                          $"{GameDriver.Player.Childrens.Count} root nodes, attack groups {GameDriver.Player.AttackStructs.Count}");
        Console.WriteLine("| live enemies | live bullets | trigger pairs | p50 ms | p99 ms | max ms | B/frame (median, mean) | GC 0/1/2 | kills | physics | behaviours | bullets | enemies | UI | tasks+tweens |");
        Console.WriteLine("|---|---|---|---|---|---|---|---|---|---|---|---|---|---|---|");

        var physics = PhysicsWorld2D.Of(game.World);
        var profiler = new PhaseProfiler();
        string lastTop = "";
        foreach (int target in StepsFor(args))
        {
            void Frame()
            {
                GameDriver.Level.remainTime = 1000f; // the wave never ends while measured
                game.KeepPlayerAlive();
                KeepFiring();
                TopUp(target, templates, rng);
                game.Frames();
            }

            for (int i = 0; i < Warmup; i++) Frame();
            var ms = new double[Measured];
            var bytes = new long[Measured];
            int kills0 = GameDriver.Game.结算数据.击杀数;
            int g0 = GC.CollectionCount(0), g1 = GC.CollectionCount(1), g2 = GC.CollectionCount(2);
            long liveEnemies = 0, liveBullets = 0, pairs = 0; int samples = 0;
            if (sampler != null) { sampler.Clear(); sampler.On = true; }
            for (int f = 0; f < Measured; f++)
            {
                GameDriver.Level.remainTime = 1000f;
                game.KeepPlayerAlive();
                KeepFiring();
                TopUp(target, templates, rng);
                long b0 = GC.GetAllocatedBytesForCurrentThread();
                long t0 = Stopwatch.GetTimestamp();
                game.Frames();
                ms[f] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
                bytes[f] = GC.GetAllocatedBytesForCurrentThread() - b0;
                pairs += physics.ContactCount;
                if (f % 60 == 0) { liveEnemies += LiveEnemies(); liveBullets += LiveBullets(); samples++; }
            }
            if (sampler != null) sampler.On = false;
            int kills = GameDriver.Game.结算数据.击杀数 - kills0;
            var gcs = $"{GC.CollectionCount(0) - g0}/{GC.CollectionCount(1) - g1}/{GC.CollectionCount(2) - g2}";

            game.World.Profiler = profiler;
            profiler.Clear();
            for (int f = 0; f < Profiled; f++) Frame();
            game.World.Profiler = null;

            Array.Sort(ms);
            var sortedBytes = (long[])bytes.Clone();
            Array.Sort(sortedBytes);
            double p99 = ms[(int)(Measured * 0.99)];
            Console.WriteLine($"| {liveEnemies / samples} | {liveBullets / samples} | {pairs / Measured} | {ms[Measured / 2]:F2} | {p99:F2} | {ms[^1]:F2} | " +
                              $"{sortedBytes[Measured / 2]}, {bytes.Average():F0} | {gcs} | {kills} | {profiler.Split(Profiled)} |");
            lastTop = profiler.Top(Profiled, 10) + "\nallocating most at the last step (B/frame): " + profiler.TopBytes(Profiled, 8);
            if (p99 > BudgetMs && target >= 2000) break;
        }
        Console.WriteLine("costliest parts at the last step (ms/frame): " + lastTop);
        if (sampler != null) Console.WriteLine("sampled allocations in the measured frames, by type:\n" + sampler.Top(25));
    }

    /// <summary>Wave 1 played out, then a shop of nodes bought into the tree, and the run jumps to a late wave.</summary>
    internal static void BuildUp(GameDriver game)
    {
        GameDriver.Level.remainTime = 1f;
        game.PlayWave();
        GameDriver.Player.goldCoin += 1_000_000;
        game.NextWave(buyNodes: 12, nextRound: 14);
        // What many waves of upgrades would add: hits that kill the late wave's enemies, faster fire.
        var player = GameDriver.Player;
        var bullet = player.额外子弹属性;
        bullet.攻击力 += Attack;
        player.额外子弹属性 = bullet;
        var stats = player.额外角色属性;
        stats.射击速度 += FireRate;
        player.额外角色属性 = stats;
        player.InitAttackStruct();
    }

    // The standard mode drains energy per shot; the measured fight keeps shooting as a built-up run would.
    internal static void KeepFiring()
    {
        var player = GameDriver.Player;
        if (player != null) player.剩余能量值 = player.角色属性.最大能量值;
    }

    const int Attack = 50000, FireRate = 60000;

    internal static List<Template> WaveTemplates(World world)
    {
        // The wave's own spawner has begun: its kinds are the enemies it sends.
        for (int i = 0; i < 600; i++)
        {
            var kinds = world.FindAll<EnemyBase>().Where(e => e.gameObject.activeInHierarchy && !e.bBoss && e.父体 == null)
                .Select(e => e.gameObject.Name).Distinct().OrderBy(n => n, StringComparer.Ordinal).ToList();
            if (kinds.Count >= 2 || (kinds.Count > 0 && i > 300))
                return kinds.Select(n => Assets.TryGetTemplate(n, out var t) ? t : null).Where(t => t != null).ToList();
            GameDriver.Level.remainTime = 1000f;
            world.Step(GameDriver.FrameDt);
        }
        throw new InvalidOperationException("the late wave sent no enemies");
    }

    static int _live;
    static int _liveFrame = -1;

    // Counted by walking the scene (outside the timed frame), every few frames.
    internal static int LiveEnemies()
    {
        if (_liveFrame >= 0 && Time.frameCount - _liveFrame < 10) return _live;
        _liveFrame = Time.frameCount;
        return _live = World.Current.FindAll<EnemyBase>().Count(e => e.gameObject.activeInHierarchy && !e.bDead);
    }

    internal static int LiveBullets() => World.Current.FindAll<BulletMono>().Count(b => b.gameObject.activeInHierarchy);

    internal static void TopUp(int target, List<Template> templates, System.Random rng)
    {
        int missing = Math.Min(SpawnPerFrame, target - LiveEnemies());
        float r = LevelManager.Instance.深渊 != null ? LevelManager.Instance.深渊.最大半径 : 20f;
        for (int i = 0; i < missing; i++)
        {
            var t = templates[rng.Next(templates.Count)];
            var p = new Vector2((float)(rng.NextDouble() * 2 - 1), (float)(rng.NextDouble() * 2 - 1)) * (0.8f * r);
            PoolManager.Instance.GetGameObject(t.Name, t, null, new Vector3(p, 0), 0f, 1f);
        }
        if (missing > 0) _live += missing;
    }

    /// <summary>Sums each profiled call into a phase picked once per type.</summary>
    sealed class PhaseProfiler : IFrameProfiler
    {
        enum Phase { Physics, Behaviours, Bullets, Enemies, Ui, Pumps }
        readonly Dictionary<Type, Phase> _phaseOf = new();
        readonly long[] _ticks = new long[6];
        readonly Dictionary<Type, long> _byType = new();
        readonly Dictionary<Type, long> _bytesByType = new();

        public void Clear() { Array.Clear(_ticks); _byType.Clear(); _bytesByType.Clear(); }

        public void Record(object who, long ticks, long bytes)
        {
            if (bytes != 0) _bytesByType[who.GetType()] = _bytesByType.GetValueOrDefault(who.GetType()) + bytes;
            var type = who.GetType();
            if (!_phaseOf.TryGetValue(type, out var phase)) _phaseOf[type] = phase = Classify(who);
            _ticks[(int)phase] += ticks;
            _byType[type] = _byType.GetValueOrDefault(type) + ticks;
        }

        /// <summary>The types that allocate most, bytes per frame.</summary>
        public string TopBytes(int frames, int n) =>
            string.Join(", ", _bytesByType.OrderByDescending(kv => kv.Value).Take(n)
                .Select(kv => $"{(kv.Key == typeof(FramePart) ? "engine pumps" : kv.Key.Name)} {kv.Value / frames}"));

        /// <summary>The costliest types, ms per frame.</summary>
        public string Top(int frames, int n)
        {
            double f = Stopwatch.Frequency / 1000.0 * frames;
            return string.Join(", ", _byType.OrderByDescending(kv => kv.Value).Take(n)
                .Select(kv => $"{(kv.Key == typeof(FramePart) ? "engine pumps" : kv.Key.Name)} {kv.Value / f:F2}"));
        }

        static Phase Classify(object who)
        {
            if (who is FramePart) return Phase.Pumps;
            if (who is PhysicsWorld2D) return Phase.Physics;
            var ns = who.GetType().Namespace ?? "";
            if (ns.StartsWith("Engine.UI", StringComparison.Ordinal) || who is UIBase) return Phase.Ui;
            if (who is not Component c) return Phase.Behaviours;
            if (c.transform is Engine.UI.RectTransform) return Phase.Ui;
            if (c.GetComponent<BulletMono>() != null) return Phase.Bullets;
            if (c.GetComponent<EnemyBase>() != null || c.GetComponentInParent<EnemyBase>() != null) return Phase.Enemies;
            return Phase.Behaviours;
        }

        public string Split(int frames)
        {
            double f = Stopwatch.Frequency / 1000.0 * frames;
            return string.Join(" | ", _ticks.Select(t => (t / f).ToString("F2")));
        }
    }
}
