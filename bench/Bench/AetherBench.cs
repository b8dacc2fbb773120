/*
 * Builds one seeded layout per load, gives the same arrays to an engine side and an Aether side,
 * and prints a Markdown row comparing their median step times. Run drives the loads, Measure sets
 * up and warms both sides, and Time collects the samples. Both Step methods keep the same order,
 * which is what makes the timings comparable: physics step, then bullet casts with bounces, then
 * queries. Each side copies the bullets into its own arrays, so bounces on one side don't disturb
 * the other. Measure must create the World first, because EngineSide installs its physics on
 * World.Current.
 */
using System.Diagnostics;
using System.Numerics;
using Engine;
using A = nkast.Aether.Physics2D;

namespace Bench;

/// <summary>
/// The engine's physics side by side with Aether.Physics2D 2.2.0 on one generated layout, in one
/// process, in alternating blocks of steps: bouncing enemy bodies in a walled arena with blocks,
/// bullets that cast their step and bounce, and overlap-circle queries around enemies. Loads of
/// 0.5×, 1×, 2× and 4× the game's workload (300 enemies, 3,000 bullets, 300 queries) on an arena
/// whose area grows with the load, so the density stays the game's. Bullets run once as colliders
/// (moved every step, in the broad phase, taking no contacts) and once as plain cast origins.
/// Aether has no shape cast, so its bullets cast a ray where the engine sweeps their circle.
/// </summary>
public static class AetherBench
{
    /// <summary>
    /// A bullet covers speed × Dt per step, so the layout's speeds of 8 to 20 give casts of 0.16 to
    /// 0.4 units.
    /// </summary>
    const float Dt = 0.02f, BulletRadius = 0.15f, QueryRadius = 3f;
    /// <summary>
    /// Each side gets 40 untimed steps, then 8 × 25 = 200 timed samples.
    /// </summary>
    const int Warmup = 40, Blocks = 8, BlockSteps = 25;
    /// <summary>
    /// Each load doubles the one before, so a growth column near 2.00x means cost that rises
    /// linearly with the load.
    /// </summary>
    static readonly float[] Loads = { 0.5f, 1f, 2f, 4f };

    sealed class Layout
    {
        public float Half;
        public (Vector2 At, Vector2 Size, float Deg)[] Walls;
        public (Vector2 At, Vector2 Vel)[] Enemies;
        public (Vector2 At, Vector2 Dir, float Speed)[] Bullets;
        /// <summary>
        /// Same formula as the enemy count, so query i can centre on enemy i without a range check.
        /// </summary>
        public int Queries;

        /// <summary>
        /// The fixed seed makes each call with the same load return the same layout. The values
        /// depend on the order of the draws, so adding or moving one R call shifts everything
        /// generated after it.
        /// </summary>
        public static Layout Make(float load)
        {
            var rng = new System.Random(12345);
            float R(float a, float b) => a + (float)rng.NextDouble() * (b - a);
            // The side grows with the square root so that the area grows with the load: load 4
            // gives half = 60, twice the side and four times the area of load 1.
            float half = 30f * MathF.Sqrt(load);
            // Boundary walls are centred half a unit outside ±half, so their inner faces lie
            // exactly on it, and the extra 2 units of length close the corners.
            var walls = new List<(Vector2, Vector2, float)>
            {
                (new(0, half + 0.5f), new(2 * half + 2, 1), 0), (new(0, -half - 0.5f), new(2 * half + 2, 1), 0),
                (new(half + 0.5f, 0), new(1, 2 * half + 2), 0), (new(-half - 0.5f, 0), new(1, 2 * half + 2), 0),
            };
            int blocks = (int)(36 * load);
            // Blocks 0, 3, 6 and so on are rotated, so both sides also handle boxes that aren't
            // axis-aligned. The angle is drawn only for those.
            for (int i = 0; i < blocks; i++)
                walls.Add((new(R(-half + 3, half - 3), R(-half + 3, half - 3)), new(R(0.5f, 2.5f), R(0.5f, 2.5f)), i % 3 == 0 ? R(0, 90) : 0));
            var enemies = new (Vector2, Vector2)[(int)(300 * load)];
            for (int i = 0; i < enemies.Length; i++)
                enemies[i] = (new(R(-half + 1, half - 1), R(-half + 1, half - 1)), Mathf.DirectionOf(R(0, 360)) * R(1f, 4f));
            var bullets = new (Vector2, Vector2, float)[(int)(3000 * load)];
            for (int i = 0; i < bullets.Length; i++)
                bullets[i] = (new(R(-half + 1, half - 1), R(-half + 1, half - 1)), Mathf.DirectionOf(R(0, 360)), R(8f, 20f));
            return new Layout { Half = half, Walls = walls.ToArray(), Enemies = enemies, Bullets = bullets, Queries = (int)(300 * load) };
        }
    }

    interface ISide : IDisposable { void Step(); }

    public static void Run()
    {
        Console.WriteLine("| load | enemies | bullets | queries | bullets as | engine ms/step | Aether ms/step | Aether / engine | engine growth | Aether growth |");
        Console.WriteLine("|---|---|---|---|---|---|---|---|---|---|");
        foreach (bool colliders in new[] { true, false })
        {
            // Reset for each bullet mode, so the first load of a mode prints an empty growth cell
            // instead of comparing against the other mode.
            double prevEngine = 0, prevAether = 0;
            foreach (var load in Loads)
            {
                var layout = Layout.Make(load);
                var (engine, aether) = Measure(layout, colliders);
                string growth(double now, double prev) => prev > 0 ? $"{now / prev:F2}x" : "";
                Console.WriteLine($"| {load}x | {layout.Enemies.Length} | {layout.Bullets.Length} | {layout.Queries} | {(colliders ? "colliders" : "cast origins")} | " +
                                  $"{engine:F3} | {aether:F3} | {aether / engine:F1}x | {growth(engine, prevEngine)} | {growth(aether, prevAether)} |");
                prevEngine = engine; prevAether = aether;
            }
        }
    }

    static (double engine, double aether) Measure(Layout layout, bool colliders)
    {
        // Declared first so that it exists when EngineSide reads World.Current, and so that it is
        // disposed last.
        using var world = new World();
        using var ours = new EngineSide(layout, colliders);
        using var theirs = new AetherSide(layout, colliders);
        for (int i = 0; i < Warmup; i++) { ours.Step(); theirs.Step(); }
        var a = new List<double>();
        var b = new List<double>();
        for (int block = 0; block < Blocks; block++)
        {
            // Alternate which side goes first, so neither always runs on a warmer cache.
            if (block % 2 == 0) { Time(ours, a); Time(theirs, b); }
            else { Time(theirs, b); Time(ours, a); }
        }
        // Sorting is only for the median: with 200 samples, index 100 is the upper of the two
        // middle values, and a few slow steps hardly move it.
        a.Sort(); b.Sort();
        return (a[a.Count / 2], b[b.Count / 2]);
    }

    /// <summary>
    /// Times each step on its own and appends to the list, so the blocks of one side pool into a
    /// single set of samples.
    /// </summary>
    static void Time(ISide side, List<double> into)
    {
        for (int i = 0; i < BlockSteps; i++)
        {
            long t0 = Stopwatch.GetTimestamp();
            side.Step();
            into.Add(Stopwatch.GetElapsedTime(t0).TotalMilliseconds);
        }
    }

    sealed class EngineSide : ISide
    {
        readonly PhysicsWorld2D _physics;
        readonly Transform[] _enemies;
        readonly Transform[] _bulletObjects;
        readonly Vector2[] _pos, _dir;
        readonly float[] _speed;
        /// <summary>
        /// Only the first entry is read, so Step depends on the cast putting the hit to bounce from
        /// at index 0.
        /// </summary>
        readonly RaycastHit2D[] _hits = new RaycastHit2D[16];
        /// <summary>
        /// Reused by every query and never read back: the queries are run for their cost alone.
        /// </summary>
        readonly Collider2D[] _overlap = new Collider2D[256];
        readonly int _targets = Layers.GetMask("Enemy", "Wall"), _enemyMask = Layers.GetMask("Enemy");
        readonly int _queries;

        public EngineSide(Layout layout, bool colliders)
        {
            _physics = Physics2D.Install(World.Current);
            // An empty mask for the bullet layer is the counterpart of Category.None on the Aether
            // side; changing one without the other makes the workloads differ.
            Physics2D.SetLayerCollisionMask(Layers.Bullet, 0);
            Physics2D.IgnoreLayerCollision(Layers.Enemy, Layers.Enemy);
            foreach (var (at, size, deg) in layout.Walls) BenchArena.AddWall(at, size, deg);
            _enemies = layout.Enemies.Select(e => BenchArena.AddBouncingEnemy(e.At, e.Vel).transform).ToArray();
            int n = layout.Bullets.Length;
            _pos = new Vector2[n]; _dir = new Vector2[n]; _speed = new float[n];
            // Stays null for plain cast origins, and Step uses that null to skip moving objects.
            if (colliders) _bulletObjects = new Transform[n];
            for (int i = 0; i < n; i++)
            {
                (_pos[i], _dir[i], _speed[i]) = layout.Bullets[i];
                if (!colliders) continue;
                var go = new GameObject("bullet") { layer = Layers.Bullet };
                go.transform.localPosition = new Vector3(_pos[i], 0);
                var c = go.AddComponent<CircleCollider2D>();
                c.radius = BulletRadius;
                c.isTrigger = true;
                _bulletObjects[i] = go.transform;
            }
            _queries = layout.Queries;
        }

        public void Step()
        {
            _physics.Step(Dt);
            for (int i = 0; i < _pos.Length; i++)
            {
                var p = _pos[i];
                float d = _speed[i] * Dt;
                if (_physics.CircleCast(p, BulletRadius, _dir[i], d, _hits, _targets, true) > 0)
                {
                    var nrm = _hits[0].normal;
                    float dot = Vector2.Dot(_dir[i], nrm);
                    // Reflects the direction about the surface: (1, 0) against normal (-1, 0) has
                    // dot -1 and becomes (-1, 0). A bullet already heading away has dot >= 0 and
                    // is left alone, since reflecting it would send it back into the surface.
                    if (dot < 0) _dir[i] -= 2 * dot * nrm;
                    // The bullet stops at the impact, nudged 0.01 off the surface so the next cast
                    // doesn't start in contact. The rest of this step's distance is dropped.
                    p = _hits[0].centroid + nrm * 0.01f;
                }
                else p += _dir[i] * d;
                _pos[i] = p;
                if (_bulletObjects != null) _bulletObjects[i].localPosition = new Vector3(p, 0);
            }
            for (int i = 0; i < _queries; i++) _physics.OverlapCircle(_enemies[i].position2D, QueryRadius, _overlap, _enemyMask, true);
        }

        /// <summary>
        /// Nothing to release here, as Measure owns and disposes the World.
        /// </summary>
        public void Dispose() { }
    }

    sealed class AetherSide : ISide
    {
        const A.Dynamics.Category WallCat = A.Dynamics.Category.Cat1, EnemyCat = A.Dynamics.Category.Cat2, BulletCat = A.Dynamics.Category.Cat3;
        readonly A.Dynamics.World _world = new(new A.Common.Vector2(0, 0));
        readonly A.Dynamics.Body[] _enemies;
        readonly A.Dynamics.Body[] _bulletBodies;
        readonly Vector2[] _pos, _dir;
        readonly float[] _speed;
        readonly int _queries;
        /// <summary>
        /// Both callbacks are created once in the constructor, so no delegate is allocated per cast
        /// or query. They hand their results back through the fields below, which Step must reset
        /// before each call.
        /// </summary>
        readonly A.Dynamics.RayCastReportFixtureDelegate _rayHit;
        readonly A.Dynamics.QueryReportFixtureDelegate _overlapHit;
        float _bestFraction; A.Common.Vector2 _bestNormal; bool _hit;
        Vector2 _queryCentre; int _overlapCount;

        static A.Common.Vector2 V(Vector2 v) => new(v.X, v.Y);
        static Vector2 V(A.Common.Vector2 v) => new(v.X, v.Y);

        public AetherSide(Layout layout, bool colliders)
        {
            foreach (var (at, size, deg) in layout.Walls)
            {
                var body = new A.Dynamics.Body { BodyType = A.Dynamics.BodyType.Static };
                _world.Add(body);
                // CreateRectangle takes half extents, hence the division by 2.
                var shape = new A.Collision.Shapes.PolygonShape(A.Common.PolygonTools.CreateRectangle(size.X / 2, size.Y / 2), 1f);
                var f = body.CreateFixture(shape);
                f.CollisionCategories = WallCat;
                body.SetTransform(V(at), deg * MathF.PI / 180f);
            }
            _enemies = new A.Dynamics.Body[layout.Enemies.Length];
            for (int i = 0; i < _enemies.Length; i++)
            {
                var body = new A.Dynamics.Body { BodyType = A.Dynamics.BodyType.Dynamic, FixedRotation = true };
                _world.Add(body);
                var f = body.CreateFixture(new A.Collision.Shapes.CircleShape(0.5f, 1f));
                f.CollisionCategories = EnemyCat;
                f.CollidesWith = WallCat; // enemies pass through each other, as in the game
                f.Restitution = 1f;
                f.Friction = 0f;
                body.SetTransform(V(layout.Enemies[i].At), 0);
                body.LinearVelocity = V(layout.Enemies[i].Vel);
                _enemies[i] = body;
            }
            int n = layout.Bullets.Length;
            _pos = new Vector2[n]; _dir = new Vector2[n]; _speed = new float[n];
            if (colliders) _bulletBodies = new A.Dynamics.Body[n];
            for (int i = 0; i < n; i++)
            {
                (_pos[i], _dir[i], _speed[i]) = layout.Bullets[i];
                if (!colliders) continue;
                // Kinematic with no velocity set, so the world step doesn't move it; Step places
                // it with SetTransform.
                var body = new A.Dynamics.Body { BodyType = A.Dynamics.BodyType.Kinematic };
                _world.Add(body);
                var f = body.CreateFixture(new A.Collision.Shapes.CircleShape(BulletRadius, 1f));
                f.IsSensor = true;
                f.CollisionCategories = BulletCat;
                f.CollidesWith = A.Dynamics.Category.None; // bullets take no contacts, as in the game
                body.SetTransform(V(_pos[i]), 0);
                _bulletBodies[i] = body;
            }
            _queries = layout.Queries;
            // Returning -1 ignores the fixture and goes on, which filters out the bullets' own
            // sensors. Returning the fraction clips the ray there, so only nearer hits still
            // matter: reports at 0.8 and then 0.3 end with 0.3.
            _rayHit = (fixture, point, normal, fraction) =>
            {
                if ((fixture.CollisionCategories & (WallCat | EnemyCat)) == 0) return -1f;
                if (fraction < _bestFraction) { _bestFraction = fraction; _bestNormal = normal; _hit = true; }
                return fraction;
            };
            _overlapHit = fixture =>
            {
                if ((fixture.CollisionCategories & EnemyCat) == 0) return true;
                var c = V(fixture.Body.Position);
                // The box query is coarser than a circle, so this checks the distance against 3 +
                // 0.5, the enemy's radius. An enemy offset by (3, 3) touches the box, but its
                // squared distance of 18 exceeds 12.25 and it isn't counted.
                if (Vector2.DistanceSquared(c, _queryCentre) <= (QueryRadius + 0.5f) * (QueryRadius + 0.5f)) _overlapCount++;
                return true;
            };
        }

        public void Step()
        {
            _world.Step(Dt);
            for (int i = 0; i < _pos.Length; i++)
            {
                var p = _pos[i];
                float d = _speed[i] * Dt;
                var end = p + _dir[i] * d;
                // A fraction of 1 is the end of the ray, so any hit short of the end beats it.
                _bestFraction = 1f; _hit = false;
                if (d > 0) _world.RayCast(_rayHit, V(p), V(end));
                if (_hit)
                {
                    var nrm = V(_bestNormal);
                    float dot = Vector2.Dot(_dir[i], nrm);
                    if (dot < 0) _dir[i] -= 2 * dot * nrm;
                    // From (0, 0) to (0.4, 0) with a hit at fraction 0.5 and normal (-1, 0), the
                    // bullet ends at (0.19, 0).
                    p = p + (end - p) * _bestFraction + nrm * 0.01f;
                }
                else p = end;
                _pos[i] = p;
                _bulletBodies?[i].SetTransform(V(p), 0);
            }
            for (int i = 0; i < _queries; i++)
            {
                _queryCentre = V(_enemies[i].Position);
                _overlapCount = 0;
                var r = new A.Common.Vector2(QueryRadius, QueryRadius);
                var box = new A.Collision.AABB(V(_queryCentre) - r, V(_queryCentre) + r);
                _world.QueryAABB(_overlapHit, ref box);
            }
        }

        public void Dispose() => _world.Clear();
    }
}
