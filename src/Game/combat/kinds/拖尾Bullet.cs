using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// A bullet that leaves a trail covering about <see cref="TrailPath"/> units of its path whatever its
/// speed; the trail-damage effect reads the points back through <see cref="GetTrailPos"/>.
/// </summary>
public class 拖尾Bullet : BulletMono
{
    /// <summary>Path length the trail covers.</summary>
    public const float TrailPath = 15f;
    public const int MaxTrailPoints = 100;

    public TrailRenderer Trail;
    public Vector3[] _tempPos;
    public BulletMovement _bulletMovement;

    protected override void Awake()
    {
        base.Awake();
        _tempPos = new Vector3[MaxTrailPoints];
        Trail ??= GetComponent<TrailRenderer>();
    }

    protected override void Start()
    {
        base.Start();
        // No trail carries over from the previous life.
        Trail?.Clear();
        _bulletMovement = bullet.GetComponent<BulletMovement>();
    }

    protected override void LateUpdate()
    {
        if (Trail == null || _bulletMovement == null) return;
        Trail.time = TrailTime(_bulletMovement._MoveStruct.实际速度, Trail.time);
    }

    /// <summary>
    /// 15 / v for a moving bullet. A bullet that stopped (or runs backwards) keeps its last time:
    /// 15 / 0 would keep every point forever.
    /// </summary>
    public static float TrailTime(float speed, float current)
    {
        if (!(speed > 0f)) return current;
        float t = TrailPath / speed;
        return float.IsFinite(t) ? t : current;
    }

    /// <summary>The current trail points, oldest first, copied into a 100-slot buffer, and how many there are.</summary>
    public (Vector3[] points, int count) GetTrailPos()
    {
        _tempPos ??= new Vector3[MaxTrailPoints];
        int n = Trail != null ? Trail.GetPositions(_tempPos) : 0;
        return (_tempPos, n);
    }
}
