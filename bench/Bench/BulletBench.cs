/*
 * Sets up a world with the game's managers, a stub player and stub enemies, fires real bullets
 * into it, and reports time per bullet and bytes per frame. Run calls Measure three times: once
 * unprinted to warm up, then steady, then with turnover. Within Measure, TopUp fills the arena and
 * the warm-up frames pass before anything is timed. The live count is never looked up: it is the
 * number spawned minus the deaths a CountEffect has seen.
 */
using System.Diagnostics;
using System.Numerics;
using Engine;
using Game;

namespace Bench;

/// <summary>
/// The real bullet path: 2,000 live player bullets against 300 moving enemies in a walled arena,
/// through <see cref="BulletManager.SpawnBullet"/>, <see cref="BulletMono"/>, movement casts, hits,
/// the damage formula, critical rolls and lifesteal. Two runs: bullets that bounce and pass through
/// enemies for their whole life (no spawns while measured), and bullets that end at their first hit
/// and are replaced every frame (spawn and pool turnover included).
/// </summary>
public static class BulletBench
{
    const int LiveBullets = 2000, Enemies = 300, Batch = 20;
    const float Half = 30f, Dt = 1f / 60f;
    /// <summary>
    /// Together 300 frames of 1/60 s, or 5 s, which is below the 5.9 s set as 持续时间. Past 354 frames
    /// the steady run would reach that time and stop being free of bullet ends.
    /// </summary>
    const int Warmup = 60, Measured = 240;

    /// <summary>
    /// Only sums the damage and never dies, so the crowd stays at 300 for the whole run.
    /// </summary>
    sealed class BenchEnemy : CharacterBase
    {
        public long Damage;
        public override void BeAttacked(int atk, bool bBaoJi, List<object> list) => Damage += atk;
    }

    sealed class BenchPlayer : Player
    {
        protected override void Start() { } // no run set-up: the bench fires by hand
        public double Healed;
        public override void 治疗(float heal) => Healed += heal;
        public override void BeAttacked(int atk, bool bBaoJi, List<object> list) { }
    }

    public static void Run(string[] args)
    {
        using var sampler = args.Contains("--alloc") ? new AllocationSampler() : null;
        Measure(turnover: false, print: false); // JIT and pools
        Measure(turnover: false, print: true);
        Measure(turnover: true, print: true, sampler);
        if (sampler != null) Console.WriteLine("sampled allocations in the measured turnover frames, by type:\n" + sampler.Top(15));
    }

    static void Measure(bool turnover, bool print, AllocationSampler sampler = null)
    {
        using var world = new World();
        Physics2D.Install(world);
        Log.ToConsole = false;
        MainManager.Instance = null;
        CombatHooks.Reset();
        CombatHooks.ArenaHalfSize = () => Half;
        // Two generators with fixed seeds: Rng is the shared one, while the local one places
        // enemies and muzzles, so draws from one don't shift the other.
        Rng.Seed(12345);
        var rng = new System.Random(12345);
        float R(float a, float b) => a + (float)rng.NextDouble() * (b - a);

        _ = PoolManager.Instance;
        _ = BulletManager.Instance;
        _ = DelayManager.Instance;
        GameManager.Instance.GameState = GameState.Running;
        Physics2D.IgnoreLayerCollision(Layers.Enemy, Layers.Enemy);

        var mainObject = new GameObject("Main");
        mainObject.SetActive(false);
        MainManager.Instance = mainObject.AddComponent<MainManager>();
        var player = new GameObject("Player") { layer = Layers.Player }.AddComponent<BenchPlayer>();
        player.characterType = CharacterType.Player;
        MainManager.Instance.Player = player;

        BenchArena.AddBoundary(Half);

        var enemies = new BenchEnemy[Enemies];
        for (int i = 0; i < Enemies; i++)
        {
            var at = new Vector2(R(-Half + 1, Half - 1), R(-Half + 1, Half - 1));
            var go = BenchArena.AddBouncingEnemy(at, Mathf.DirectionOf(R(0, 360)) * R(1f, 3f));
            enemies[i] = go.AddComponent<BenchEnemy>();
            enemies[i].characterType = CharacterType.Enemy;
        }

        var node = new 节点属性
        {
            子弹个数 = Batch,
            子弹属性 = new 子弹属性
            {
                作用对象 = StaticType.EnemyLayer | StaticType.WallLayer,
                弹射对象 = StaticType.WallLayer,
                能弹射 = 弹射修改.能弹射,
                攻击力 = 20, 伤害比例 = 2500, 暴击率 = 2500, 暴击伤害 = 5000, 吸血 = 100,
                命中次数 = 1,
                无限命中次数 = !turnover,
                持续时间 = 5.9f, 最大持续时间 = 6f, 散射角度 = 360f, 子弹大小 = 1f,
            },
            移动属性 = new MoveStruct { _移动类型 = 移动类型.线, 子弹速度 = 14f, 均匀散射 = true },
        };
        // Ends are counted by a death effect, so the bench keeps no list of live bullets.
        var deaths = new CountEffect();
        // Every spawn uses this one record, so all bullets report their end to the same counter.
        var record = new Bullet();
        record.AddEffect(new 触发效果节点(技能触发时机.消亡时触发, deaths));
        var muzzle = new GameObject("muzzle").transform;
        int spawned = 0;
        int Live() => spawned - deaths.Count;

        // Spawns whole batches while they fit: with 1,970 live it adds one batch to reach 1,990
        // and stops, since 2,010 would pass the limit. Live() is right only if each SpawnBullet
        // call yields exactly Batch bullets, so 子弹个数 must stay equal to Batch.
        void TopUp()
        {
            while (Live() + Batch <= LiveBullets)
            {
                muzzle.position2D = new Vector2(R(-Half + 2, Half - 2), R(-Half + 2, Half - 2));
                BulletManager.Instance.SpawnBullet(node, record, muzzle);
                spawned += Batch;
            }
        }

        TopUp();
        for (int i = 0; i < Warmup; i++) { world.Step(Dt); if (turnover) TopUp(); }

        if (sampler != null) { sampler.Clear(); sampler.On = true; }
        var perBulletNs = new double[Measured];
        var bytes = new long[Measured];
        int spawnedBefore = spawned;
        long liveSum = 0;
        var sw = new Stopwatch();
        for (int f = 0; f < Measured; f++)
        {
            // Read before the step, because the step can end bullets and TopUp adds new ones; the
            // time is divided by the bullets the frame began with.
            int before = Live();
            long b0 = GC.GetAllocatedBytesForCurrentThread();
            sw.Restart();
            world.Step(Dt);
            // Inside the timed section on purpose, so the turnover figures include the cost of
            // spawning.
            if (turnover) TopUp();
            sw.Stop();
            bytes[f] = GC.GetAllocatedBytesForCurrentThread() - b0;
            // Milliseconds to nanoseconds, shared out: 2 ms over 2,000 bullets is 1,000 ns each.
            // Max keeps a frame that starts with no bullets from dividing by zero.
            perBulletNs[f] = sw.Elapsed.TotalMilliseconds * 1e6 / Math.Max(1, before);
            liveSum += before;
        }
        int spawnsMeasured = spawned - spawnedBefore;
        if (sampler != null) sampler.On = false;

        if (!print) return;
        long damage = 0;
        foreach (var e in enemies) damage += e.Damage;
        // Sorted for the percentiles: of 240 frames, index 120 is printed as the median and 216 as
        // the p90.
        Array.Sort(perBulletNs);
        var sortedBytes = (long[])bytes.Clone();
        Array.Sort(sortedBytes);
        double meanBytes = bytes.Average();
        Console.WriteLine(
            $"{(turnover ? "turnover (end at first hit, refilled each frame)" : "steady (bounce and pass through, no spawns)")}: " +
            $"{liveSum / Measured} live bullets, {Enemies} enemies; median {perBulletNs[Measured / 2]:F0} ns/bullet/frame " +
            $"(p90 {perBulletNs[Measured * 9 / 10]:F0}); bytes/frame median {sortedBytes[Measured / 2]}, mean {meanBytes:F0}, max {sortedBytes[^1]}; " +
            $"damage dealt {damage}, healed {player.Healed:F0}" +
            (turnover ? $"; {spawnsMeasured / (double)Measured:F1} spawns/frame, {bytes.Sum() / (double)Math.Max(1, spawnsMeasured):F0} bytes/spawn" : ""));
        Log.ToConsole = true;
    }

    /// <summary>
    /// Attached to the 消亡时触发 trigger, so each run of the effect stands for one ended bullet.
    /// </summary>
    sealed class CountEffect : EffectBase
    {
        public int Count;
        public override void EffectContent(Bullet owner, List<object> list) => Count++;
    }
}
