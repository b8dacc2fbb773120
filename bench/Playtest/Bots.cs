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
/// Walks away from danger (live enemies and enemy bullets within sight): straight away from the
/// nearest one, bent by the others in inverse square of their distance and away from the walls, so
/// it neither walks into a second enemy nor pins itself in a corner. Nothing near: it closes in on
/// the boss, or on the nearest enemy, until that is within the gun's reach, then stands and shoots.
/// </summary>
public sealed class WalkAwayBot : IBot
{
    /// <summary>How near (to its edge) an enemy or an enemy bullet must come before the bot walks away from it.</summary>
    public const float Sight = 4f;
    /// <summary>A boss charges and rings itself with volleys: it is kept further off.</summary>
    public const float BossSight = 8f;
    /// <summary>Enemies are searched this far out, so that big bodies are found by their edge.</summary>
    const float Search = 12f;
    public const float WallMargin = 8f;

    readonly Collider2D[] _near = new Collider2D[512];
    Vector2 _push;
    float _nearest;
    Vector2 _nearestAway;

    public string Name => "walk";

    public Vector2 Steer(Player player)
    {
        var p = player.transform.position2D;
        _push = Vector2.Zero;
        _nearest = float.MaxValue;
        Consider(p, StaticType.EnemyLayer, Dangers.IsLiveEnemy);
        Consider(p, StaticType.BulletLayer, Dangers.IsBulletAtPlayer);
        if (_nearest == float.MaxValue) return CloseIn(player, p);

        // Wall push: grows from 0 at the margin to 1 at the wall, on each axis.
        float h = CombatHooks.ArenaHalfSize();
        var wall = new Vector2(Push(p.X, h), Push(p.Y, h));
        var dir = _nearestAway + 0.5f * Normalized(_push) + 1.5f * wall;
        // Cornered (the push cancels the escape): slide along the wall, round the danger.
        if (dir.LengthSquared() < 0.04f) dir = new Vector2(-_nearestAway.Y, _nearestAway.X);
        return Vector2.Normalize(dir);
    }

    /// <summary>Out of danger: towards the boss (else the enemy whose edge is nearest) while it is out of the gun's reach.</summary>
    Vector2 CloseIn(Player player, Vector2 p)
    {
        float reach = (player.Gun?.Radius ?? Gun.AutoAimFallbackRadius) - 1.5f;
        int n = Physics2D.OverlapCircle(p, HuntRadius, _near, StaticType.EnemyLayer);
        Collider2D nearest = null, boss = null;
        float nearestEdge = float.MaxValue, bossEdge = 0f;
        for (int i = 0; i < n; i++)
        {
            var c = _near[i];
            _near[i] = null;
            if (c == null || boss != null || c.GetComponent<EnemyBase>() is not { bDead: false } e || e is Enemy木桩) continue;
            float edge = Dangers.Edge(c, (c.transform.position2D - p).Length());
            if (e.bBoss) { boss = c; bossEdge = edge; }
            else if (edge < nearestEdge) { nearestEdge = edge; nearest = c; }
        }
        var goal = boss ?? nearest;
        if (goal == null || (boss != null ? bossEdge : nearestEdge) <= reach) return Vector2.Zero;
        return Normalized(goal.transform.position2D - p);
    }

    /// <summary>Far enough to find an enemy anywhere in the arena.</summary>
    const float HuntRadius = 140f;

    static Vector2 Normalized(Vector2 v) => v.LengthSquared() < 1e-9f ? Vector2.Zero : Vector2.Normalize(v);

    static float Push(float x, float h)
    {
        float gap = h - MathF.Abs(x);
        if (gap >= WallMargin) return 0f;
        return -MathF.Sign(x) * (1f - MathF.Max(gap, 0f) / WallMargin);
    }

    void Consider(Vector2 p, int mask, Func<Collider2D, bool> danger)
    {
        int n = Physics2D.OverlapCircle(p, Search, _near, mask);
        for (int i = 0; i < n; i++)
        {
            var c = _near[i];
            _near[i] = null;
            if (c == null || !danger(c)) continue;
            var away = p - c.transform.position2D;
            float centre = MathF.Max(away.Length(), 0.1f);
            float edge = MathF.Max(Dangers.Edge(c, centre), 0.1f);
            if (edge > (c.GetComponent<EnemyBase>() is { bBoss: true } ? BossSight : Sight)) continue;
            float d2 = edge * edge;
            var unit = away / centre;
            _push += unit / d2;
            if (d2 < _nearest) { _nearest = d2; _nearestAway = unit; }
        }
    }
}

/// <summary>What the bots and the hurt-by line count as danger, and how near it is.</summary>
public static class Dangers
{
    static readonly int PlayerMask = Layers.GetMask("Player");

    public static bool IsLiveEnemy(Collider2D c) =>
        c.GetComponent<EnemyBase>() is { bDead: false } e && e.gameObject.activeInHierarchy;

    public static bool IsBulletAtPlayer(Collider2D c) =>
        c.GetComponent<BulletMono>() is { bDead: false } b && b.Attribute is { } a && (a._子弹属性.作用对象 & PlayerMask) != 0;

    /// <summary>Distance to a collider's edge, given the distance to its centre; a shape other than a circle counts as touching.</summary>
    public static float Edge(Collider2D c, float centre) =>
        c is CircleCollider2D circle ? centre - circle.radius * c.transform.lossyScale.X : 0f;
}
