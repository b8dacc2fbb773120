using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// Walks an enemy towards the player. Holds the speed, scaled by the run's speed modifier, and is
/// told by the boundary walls when the enemy touches them. While a skill holds the enemy
/// (<see cref="EnemyBase.bSkilling"/>) a mover does not walk.
/// </summary>
public class MoveBase : Behaviour, IEnemyMover
{
    public EnemyBase _enemyBase;
    /// <summary>Current speed in units per second.</summary>
    public float Speed;
    public float _defaultSpeed = 3f;

    protected override void Awake() => _enemyBase = GetComponent<EnemyBase>();

    protected override void OnEnable() => SetSpeed(1f);

    /// <summary>Speed = default × the run's speed modifier × <paramref name="percent"/> (the freeze passes 0, and 1 when it ends).</summary>
    public void SetSpeed(float percent)
    {
        var pit = LevelManager.Instance.深渊;
        int 速度增强 = pit != null ? pit.属性增强.速度增强 : 0;
        Speed = _defaultSpeed * (1f + 速度增强 / StaticType.比例) * percent;
    }

    /// <summary>A boundary wall touched the enemy.</summary>
    public virtual void 撞墙(墙位置 墙位置) { }

    /// <summary>The wall's inward normal.</summary>
    public static Vector2 InwardNormal(墙位置 墙位置) => 墙位置 switch
    {
        墙位置.左边 => new Vector2(1, 0),
        墙位置.右边 => new Vector2(-1, 0),
        墙位置.上边 => new Vector2(0, -1),
        墙位置.下边 => new Vector2(0, 1),
        _ => throw new ArgumentOutOfRangeException(nameof(墙位置)),
    };

    /// <summary>
    /// Mirror bounce of the facing off a wall. A facing that already leads away from the wall is
    /// kept: mirroring it would send the enemy through the wall and out of the arena.
    /// </summary>
    protected void BounceOff(墙位置 墙位置)
    {
        var n = InwardNormal(墙位置);
        var r = transform.right;
        float dot = Vector2.Dot(r, n);
        if (dot >= 0f) return;
        Face(r - 2f * dot * n);
    }

    /// <summary>Whether this frame's steering is held: a skill holds the enemy, or there is no player.</summary>
    protected bool Held(out Transform player)
    {
        player = ArenaPlayer.Transform;
        return player == null || (_enemyBase != null && _enemyBase.bSkilling);
    }

    /// <summary>
    /// One steering step: blend the facing towards the player by RotationSpeed × t, then walk along
    /// the blend as it is (not renormalised, so a hard turn walks slower).
    /// </summary>
    protected void Steer(Vector2 player, float rotationSpeed, float t)
    {
        var u = Towards(player);
        var r = transform.right;
        float s = Math.Clamp(rotationSpeed * t, 0f, 1f);
        var v = new Vector2(r.X + (u.X - r.X) * s, r.Y + (u.Y - r.Y) * s);
        Face(v);
        transform.position2D += Speed * t * v;
    }

    /// <summary>Faces the player at once.</summary>
    protected void FacePlayer()
    {
        var player = ArenaPlayer.Transform;
        if (player != null) Face(Towards(player.position2D));
    }

    // A zero facing keeps the current angle: the transform stores its facing as an angle.
    protected void Face(Vector2 v)
    {
        if (v != Vector2.Zero) transform.right = v;
    }

    protected Vector2 Towards(Vector2 target) => Mathf.Normalized(target - transform.position2D);
}
