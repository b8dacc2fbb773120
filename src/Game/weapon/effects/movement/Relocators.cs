using System.Numerics;
using Engine;

namespace Game;

// Effects that move a live bullet somewhere else at once: onto a target found nearby or onto a
// random point of the arena. The bullet then faces along +x again.

/// <summary>Jumps onto a target within the gun's reach (with seek) or onto a random point of the arena.</summary>
public sealed class 随机位置 : EffectBase
{
    public bool 索敌;
    public int LayerMask;

    public override void EffectContent(Bullet owner, List<object> list)
    {
        var mono = owner?.BulletMono;
        if (mono == null) return;
        var t = mono.transform;
        if (索敌)
        {
            if (Relocation.FindFirst(t.position2D, Relocation.GunReach(), LayerMask) is { } target) t.position2D = target.position2D;
        }
        else
        {
            float h = CombatHooks.ArenaHalfSize() - mono.BulletSize;
            if (h < 0f) h = 0f; // a bullet larger than the arena lands in the middle
            t.position = new Vector3(Rng.Range(-h, h), Rng.Range(-h, h), 0f);
        }
        t.eulerZ = 0f;
    }
}

/// <summary>Jumps onto the first enemy (or the player) within the configured radius plus the bullet's own bonus radius.</summary>
public sealed class 随机范围内单位 : EffectBase
{
    public 随机范围内单位数据 _随机范围内单位数据;

    public override void EffectContent(Bullet owner, List<object> list)
    {
        var mono = owner?.BulletMono;
        if (mono == null) return;
        int mask = _随机范围内单位数据._单位枚举 switch
        {
            单位枚举.玩家 => Layers.GetMask("Player"),
            单位枚举.敌人 => Layers.GetMask("Enemy"),
            _ => throw new ArgumentOutOfRangeException(nameof(随机范围内单位数据._单位枚举), _随机范围内单位数据._单位枚举, null),
        };
        NodeEffectContext.TryGetEffectData<随机范围内单位数据>(owner, out var own);
        var t = mono.transform;
        if (Relocation.FindFirst(t.position2D, _随机范围内单位数据.半径 + own.半径, mask) is { } target) t.position2D = target.position2D;
        t.eulerZ = 0f;
    }
}

/// <summary>Shared lookups of the relocating effects.</summary>
public static class Relocation
{
    /// <summary>The gun's seek reach: half the view width (the arena half-size without a camera).</summary>
    public static float GunReach()
    {
        var camera = Camera.main;
        return camera != null ? camera.HalfExtents.X : CombatHooks.ArenaHalfSize();
    }

    /// <summary>The transform of the first collider on <paramref name="mask"/> within <paramref name="radius"/>, or null.</summary>
    public static Transform FindFirst(Vector2 at, float radius, int mask)
    {
        var buffer = GameManager.Instance.collider2Ds;
        int n = Physics2D.OverlapCircle(at, radius, buffer, mask);
        return n > 0 ? buffer[0].transform : null;
    }
}
