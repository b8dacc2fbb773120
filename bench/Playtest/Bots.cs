using System.Numerics;
using Engine;
using Game;

namespace Playtest;

/// <summary>How a bot moves during a wave; the gun fires by itself (auto attack is on in a fresh save).</summary>
public interface IBot
{
    string Name { get; }
    /// <summary>The walking direction for this frame (zero stands still).</summary>
    Vector2 Steer(Player player);
}

public static class Bots
{
    public static IBot Create(string name) => name switch
    {
        "still" => new StandStillBot(),
        "walk" => new WalkAwayBot(),
        _ => throw new ArgumentException($"unknown bot '{name}' (still, walk)"),
    };
}

public sealed class StandStillBot : IBot
{
    public string Name => "still";
    public Vector2 Steer(Player player) => Vector2.Zero;
}

/// <summary>
/// Walks straight away from the nearest danger (a live enemy or an enemy bullet within sight), bent
/// away from the walls so it does not pin itself in a corner. Nothing near: it stands and shoots.
/// </summary>
public sealed class WalkAwayBot : IBot
{
    public const float Sight = 9f;
    public const float WallMargin = 6f;

    static readonly int PlayerMask = Layers.GetMask("Player");
    readonly Collider2D[] _near = new Collider2D[256];

    public string Name => "walk";

    public Vector2 Steer(Player player)
    {
        var p = player.transform.position2D;
        var nearest = Vector2.Zero;
        float best = float.MaxValue;
        Consider(p, StaticType.EnemyLayer, ref nearest, ref best, c =>
            c.GetComponent<EnemyBase>() is { bDead: false } e && e.gameObject.activeInHierarchy);
        Consider(p, StaticType.BulletLayer, ref nearest, ref best, c =>
            c.GetComponent<BulletMono>() is { bDead: false } b && b.Attribute is { } a && (a._子弹属性.作用对象 & PlayerMask) != 0);
        if (best == float.MaxValue) return Vector2.Zero;

        var away = p - nearest;
        away = away.LengthSquared() < 1e-6f ? new Vector2(1, 0) : Vector2.Normalize(away);
        // Wall push: grows from 0 at the margin to 1 at the wall, on each axis.
        float h = CombatHooks.ArenaHalfSize();
        var wall = new Vector2(Push(p.X, h), Push(p.Y, h));
        var dir = away + 1.5f * wall;
        // Cornered (the push cancels the escape): slide along the wall, round the danger.
        if (dir.LengthSquared() < 0.04f) dir = new Vector2(-away.Y, away.X);
        return Vector2.Normalize(dir);
    }

    static float Push(float x, float h)
    {
        float gap = h - MathF.Abs(x);
        if (gap >= WallMargin) return 0f;
        return -MathF.Sign(x) * (1f - MathF.Max(gap, 0f) / WallMargin);
    }

    void Consider(Vector2 p, int mask, ref Vector2 nearest, ref float best, Func<Collider2D, bool> danger)
    {
        int n = Physics2D.OverlapCircle(p, Sight, _near, mask);
        for (int i = 0; i < n; i++)
        {
            var c = _near[i];
            _near[i] = null;
            if (c == null || !danger(c)) continue;
            var q = c.transform.position2D;
            float d = Vector2.DistanceSquared(p, q);
            if (d < best) { best = d; nearest = q; }
        }
    }
}
