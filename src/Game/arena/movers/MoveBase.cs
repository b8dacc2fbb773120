using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// Walks an enemy: minimal; the movers work replaces it. Holds the speed scaled by the run's
/// speed modifier and is told by the boundary walls when the enemy touches them.
/// </summary>
public class MoveBase : Behaviour, IEnemyMover
{
    public EnemyBase _enemyBase;
    public float Speed;
    public float _defaultSpeed = 3f;

    protected override void Awake() => _enemyBase = GetComponent<EnemyBase>();

    protected override void OnEnable() => SetSpeed(1f);

    public void SetSpeed(float percent)
    {
        var pit = LevelManager.Instance.深渊;
        int 速度增强 = pit != null ? pit.属性增强.速度增强 : 0;
        Speed = _defaultSpeed * (1f + 速度增强 / StaticType.比例) * percent;
    }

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
}
