using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The single entry through which bullets come into being: takes pooled bullet objects at the
/// firing transform, binds the attack's record, sets attributes and movement, spreads them by
/// movement kind and starts them. Spawns only while the game is running.
/// </summary>
public sealed class BulletManager : InstanceBase<BulletManager>
{
    protected override void Initialize()
    {
        // Bullets find their hits by casting; their own colliders take no trigger contacts.
        Physics2D.SetLayerCollisionMask(Layers.Bullet, 0);
    }

    /// <summary>
    /// Spawns nested deeper than this stop. A reused bullet starts inline, so a spawn effect that
    /// fires a bullet carrying itself would otherwise recurse through every ended bullet in the pool.
    /// </summary>
    public const int MaxSpawnNesting = 16;

    int _nesting;
    int _warnedFrame = -1;

    public void SpawnBullet(节点属性 attributes, Bullet bullet, Transform followTarget)
    {
        if (!IsRunning()) return;
        if (_nesting >= MaxSpawnNesting)
        {
            if (_warnedFrame != Time.frameCount) Log.Warn($"Bullet spawns nested past {MaxSpawnNesting}; the innermost were dropped.");
            _warnedFrame = Time.frameCount;
            return;
        }
        _nesting++;
        try { Spawn(attributes, bullet, followTarget); }
        finally { _nesting--; }
    }

    void Spawn(节点属性 attributes, Bullet bullet, Transform followTarget)
    {
        var template = BulletTemplates.ForKind(attributes.子弹属性._子弹枚举);
        var move = attributes.移动属性;
        switch (move._移动类型)
        {
            case 移动类型.None: return;
            case 移动类型.线:
            case 移动类型.环绕:
            case 移动类型.静止: break;
            default: throw new ArgumentOutOfRangeException("_移动类型", move._移动类型, null);
        }

        int n = attributes.子弹个数;
        if (n <= 0) return;
        var pool = PoolManager.Instance;
        var position = followTarget.position;
        float rotation = followTarget.eulerZ;
        for (int i = 0; i < n && IsRunning(); i++)
        {
            var go = pool.GetGameObject(template.Name, template, null, position, rotation, attributes.子弹属性.子弹大小);
            var mono = go.GetComponent<BulletMono>();
            mono.InitBullet(bullet);
            mono.Attribute.InitData(attributes.子弹属性);
            var movement = mono.Movement;
            movement._MoveStruct = move;
            var dir = Direction(attributes, followTarget, i, n);
            movement.FollowTarget = followTarget;
            movement._MoveStruct.方向 = dir;
            mono.ReStart();
        }
    }

    static bool IsRunning() => GameManager.Instance.GameState == GameState.Running;

    /// <summary>Flight direction of bullet <paramref name="i"/> of <paramref name="n"/>.</summary>
    public static Vector2 Direction(in 节点属性 attributes, Transform followTarget, int i, int n)
    {
        switch (attributes.移动属性._移动类型)
        {
            case 移动类型.线:
            {
                float spread = attributes.子弹属性.散射角度;
                float a = attributes.移动属性.均匀散射
                    ? (i + 0.5f) * (spread / n) - spread * 0.5f
                    : Rng.Range(-0.5f, 0.5f) * spread;
                return Mathf.Rotate(Aim(attributes, followTarget), a);
            }
            case 移动类型.环绕:
                return Mathf.Rotate(Mathf.Normalized(CombatHooks.GunDirection()), (float)i / n * 360f);
            case 移动类型.静止:
                // A static bullet faces the aim, so shaped strikes (a rectangle swept ahead) land in front of it.
                return Aim(attributes, followTarget);
            default:
                return Vector2.UnitX;
        }
    }

    // The aim a bullet is fired along: the gun's, the player for enemy bullets, the firing bullet's own for bullet-fired ones.
    static Vector2 Aim(in 节点属性 attributes, Transform followTarget)
    {
        var baseDir = CombatHooks.GunDirection();
        if (Layers.InMask(Layers.Player, attributes.子弹属性.作用对象))
        {
            var player = MainManager.Instance?.Player;
            if (player != null && !player.IsDestroyed) baseDir = player.transform.position2D - followTarget.position2D;
        }
        if (followTarget.gameObject.CompareTag(BulletTemplates.BulletTag))
        {
            baseDir = followTarget.right;
            if ((baseDir - Vector2.UnitX).LengthSquared() < 1e-10f)
                baseDir = Mathf.Rotate(Vector2.UnitX, Rng.Range(0, 360));
        }
        var d = Mathf.Normalized(baseDir);
        return d.LengthSquared() > 0f ? d : Vector2.UnitX;
    }
}
