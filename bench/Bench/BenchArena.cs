using System.Numerics;
using Engine;

namespace Bench;

/// <summary>The walled square arena and bouncing enemy bodies the physics and bullet benches share.</summary>
static class BenchArena
{
    /// <summary>Four boundary walls, one unit thick, just outside ±<paramref name="half"/>.</summary>
    public static void AddBoundary(float half)
    {
        AddWall(new Vector2(0, half + 0.5f), new Vector2(2 * half + 2, 1));
        AddWall(new Vector2(0, -half - 0.5f), new Vector2(2 * half + 2, 1));
        AddWall(new Vector2(half + 0.5f, 0), new Vector2(1, 2 * half + 2));
        AddWall(new Vector2(-half - 0.5f, 0), new Vector2(1, 2 * half + 2));
    }

    public static void AddWall(Vector2 at, Vector2 size, float degrees = 0f)
    {
        var go = new GameObject("wall") { layer = Layers.Wall };
        go.transform.localPosition = new Vector3(at.X, at.Y, 0);
        go.transform.localEulerZ = degrees;
        go.AddComponent<BoxCollider2D>().size = size;
    }

    /// <summary>An enemy-layer circle body of radius 0.5 that bounces off walls.</summary>
    public static GameObject AddBouncingEnemy(Vector2 at, Vector2 velocity)
    {
        var go = new GameObject("enemy") { layer = Layers.Enemy };
        go.transform.localPosition = new Vector3(at.X, at.Y, 0);
        go.AddComponent<CircleCollider2D>().radius = 0.5f;
        var body = go.AddComponent<Rigidbody2D>();
        body.bounceOffSolids = true;
        body.velocity = velocity;
        return go;
    }
}
