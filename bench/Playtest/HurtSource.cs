using Engine;
using Game;

namespace Playtest;

/// <summary>
/// Names what most likely took the player's health this frame: a touching enemy (contact damage),
/// else the nearest enemy bullet, else the nearest enemy (a skill's blast or strike).
/// </summary>
public static class HurtSource
{
    static readonly Collider2D[] Near = new Collider2D[256];

    public static string Name(Player player)
    {
        var p = player.transform.position2D;
        if (Nearest(p, player.Radius + 0.3f, StaticType.EnemyLayer, Dangers.IsLiveEnemy) is { } touching)
            return "contact " + touching.gameObject.Name;
        if (Nearest(p, 3f, StaticType.BulletLayer, Dangers.IsBulletAtPlayer) is { } bullet)
            return "bullet " + bullet.gameObject.Name;
        if (Nearest(p, 12f, StaticType.EnemyLayer, Dangers.IsLiveEnemy) is { } near)
            return "skill? " + near.gameObject.Name;
        return "unknown";
    }

    static Collider2D Nearest(System.Numerics.Vector2 p, float radius, int mask, Func<Collider2D, bool> keep)
    {
        int n = Physics2D.OverlapCircle(p, radius, Near, mask);
        Collider2D best = null;
        float bestD = float.MaxValue;
        for (int i = 0; i < n; i++)
        {
            var c = Near[i];
            Near[i] = null;
            if (c == null || !keep(c)) continue;
            float d = (c.transform.position2D - p).LengthSquared();
            if (d < bestD) { bestD = d; best = c; }
        }
        return best;
    }
}
