/*
 * Times a seeded arena scene under two broad phases and prints the cost of a step. Run calls
 * Measure once per configuration, and each call builds and disposes its own world. Inside Measure,
 * CombatStep is the unit of work: it runs untimed as warm-up, then timed, and a shorter loop
 * afterwards times physics and queries separately. The bullets, the random generator and the
 * result buffers are shared by these phases, so each phase continues from the state the last one
 * left.
 */
using System.Diagnostics;
using System.Numerics;
using Engine;

namespace Bench;

/// <summary>
/// A combat-like physics step: 300 bouncing enemy bodies, 40 wall boxes, 3,000 trigger bullets that
/// circle-cast their step and bounce, and 300 overlap-circle queries; once with each broad phase.
/// </summary>
public static class PhysicsBench
{
    /// <summary>
    /// Overlaps indexes the enemy array, so it must not exceed Enemies; Walls includes the four
    /// boundary walls.
    /// </summary>
    const int Enemies = 300, Walls = 40, Bullets = 3000, Overlaps = 300;
    const float Half = 30f, Dt = 0.02f;
    const int Warmup = 150, Measured = 400;

    public static void Run()
    {
        // The game's matrix: bullets find what they hit by casting, so their layer takes no trigger contacts.
        var grid = Measure(BroadPhaseKind.UniformGrid, bulletContacts: false);
        var naive = Measure(BroadPhaseKind.NaiveScan, bulletContacts: false);
        Print(grid);
        Print(naive);
        Console.WriteLine($"ratio naive/grid (median step): {naive.MedianMs / grid.MedianMs:F1}x");
        // Same scene with every bullet also taking trigger contacts with enemies and walls.
        Print(Measure(BroadPhaseKind.UniformGrid, bulletContacts: true), " +bullet contacts");
    }

    /// <summary>
    /// PhysicsMs and NsPerQuery come from the separate split loop, so they need not add up to
    /// MedianMs. Hits also counts the warm-up steps.
    /// </summary>
    record Result(BroadPhaseKind Kind, double MedianMs, double P90Ms, double PhysicsMs, double NsPerQuery, double BytesPerStep, int Contacts, long Hits);

    static void Print(Result r, string note = "") => Console.WriteLine(
        $"{r.Kind}{note}: median {r.MedianMs:F3} ms/step (p90 {r.P90Ms:F3}; contacts+bodies {r.PhysicsMs:F3}), " +
        $"{r.NsPerQuery:F0} ns/query, {r.BytesPerStep:F1} bytes/step, {r.Contacts} trigger pairs, {r.Hits} cast hits");

    /// <summary>
    /// A class rather than a struct because CombatStep changes Dir through a local reference, and a
    /// struct copy would lose the bounce.
    /// </summary>
    sealed class BulletState { public Transform T; public Vector2 Dir; public float Speed, Radius; }

    static Result Measure(BroadPhaseKind kind, bool bulletContacts)
    {
        using var world = new World();
        var physics = Physics2D.Install(world);
        physics.BroadPhase = kind;
        if (!bulletContacts) Physics2D.SetLayerCollisionMask(Layers.Bullet, 0);
        Physics2D.IgnoreLayerCollision(Layers.Bullet, Layers.Bullet);
        Physics2D.IgnoreLayerCollision(Layers.Enemy, Layers.Enemy);
        // The fixed seed gives each configuration the same draws; adding or reordering calls to R
        // changes everything placed after them.
        var rng = new System.Random(12345);
        float R(float a, float b) => a + (float)rng.NextDouble() * (b - a);

        // Four boundary walls and 36 blocks inside the arena (a few turned).
        BenchArena.AddBoundary(Half);
        for (int i = 4; i < Walls; i++)
            BenchArena.AddWall(new Vector2(R(-Half + 3, Half - 3), R(-Half + 3, Half - 3)), new Vector2(R(0.5f, 2.5f), R(0.5f, 2.5f)), i % 3 == 0 ? R(0, 90) : 0);

        var enemies = new Transform[Enemies];
        for (int i = 0; i < Enemies; i++)
        {
            var at = new Vector2(R(-Half + 1, Half - 1), R(-Half + 1, Half - 1));
            enemies[i] = BenchArena.AddBouncingEnemy(at, Mathf.DirectionOf(R(0, 360)) * R(1f, 4f)).transform;
        }

        var bullets = new BulletState[Bullets];
        for (int i = 0; i < Bullets; i++)
        {
            var go = new GameObject("bullet") { layer = Layers.Bullet };
            go.transform.localPosition = new Vector3(R(-Half + 1, Half - 1), R(-Half + 1, Half - 1), 0);
            var c = go.AddComponent<CircleCollider2D>();
            c.radius = 0.15f;
            c.isTrigger = true;
            bullets[i] = new BulletState { T = go.transform, Dir = Mathf.DirectionOf(R(0, 360)), Speed = R(8f, 20f), Radius = 0.15f };
        }

        // Allocated once and reused, so the bench's own result arrays add nothing to the bytes per
        // step.
        var hits = new RaycastHit2D[100];
        var overlap = new Collider2D[100];
        int targetMask = Layers.GetMask("Enemy", "Wall");
        int enemyMask = Layers.GetMask("Enemy");
        long hitCount = 0;

        void CombatStep()
        {
            physics.Step(Dt);
            for (int i = 0; i < bullets.Length; i++)
            {
                var b = bullets[i];
                var p = b.T.position2D;
                var d = b.Speed * Dt;
                int n = physics.CircleCast(p, b.Radius, b.Dir, d, hits, targetMask, true);
                if (n > 0)
                {
                    hitCount++;
                    var nrm = hits[0].normal;
                    var dot = Vector2.Dot(b.Dir, nrm);
                    // Reflects only a bullet heading into the surface: Dir (0.6, -0.8) on normal
                    // (0, 1) gives dot -0.8 and becomes (0.6, 0.8). One already leaving keeps its
                    // direction instead of being turned back.
                    if (dot < 0) b.Dir -= 2 * dot * nrm;
                    // Stops at the contact, lifted 0.01 off the surface; the rest of this step's
                    // travel is dropped.
                    p = hits[0].centroid + nrm * 0.01f;
                }
                else p += b.Dir * d;
                b.T.localPosition = new Vector3(p.X, p.Y, 0);
            }
            for (int i = 0; i < Overlaps; i++)
                physics.OverlapCircle(enemies[i].position2D, 3f, overlap, enemyMask, true);
        }

        for (int i = 0; i < Warmup; i++) CombatStep();
        GC.Collect();
        var times = new double[Measured];
        double physicsTotal = 0, queryTotal = 0;
        // Read after the times array is allocated, so that array is not counted; allocations on
        // other threads are not seen.
        long bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < Measured; i++)
        {
            long t0 = Stopwatch.GetTimestamp();
            CombatStep();
            times[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        }
        long bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;

        // Split of one run: the physics step alone, then the queries alone.
        for (int i = 0; i < 50; i++)
        {
            long t0 = Stopwatch.GetTimestamp();
            physics.Step(Dt);
            physicsTotal += Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
            long t1 = Stopwatch.GetTimestamp();
            // Bullets are cast but not moved here, and hitCount stays unchanged.
            for (int k = 0; k < bullets.Length; k++)
                physics.CircleCast(bullets[k].T.position2D, bullets[k].Radius, bullets[k].Dir, bullets[k].Speed * Dt, hits, targetMask, true);
            for (int k = 0; k < Overlaps; k++)
                physics.OverlapCircle(enemies[k].position2D, 3f, overlap, enemyMask, true);
            queryTotal += Stopwatch.GetElapsedTime(t1).TotalMilliseconds;
        }
        Array.Sort(times);
        // With 400 sorted samples these are indexes 200 and 360. Query time is milliseconds per
        // pass times 1e6 over 3,300 queries, so 3.3 ms gives 1,000 ns each.
        return new Result(kind, times[Measured / 2], times[Measured * 9 / 10], physicsTotal / 50,
            queryTotal / 50 * 1e6 / (Bullets + Overlaps), (double)bytes / Measured, physics.ContactCount, hitCount);
    }
}
