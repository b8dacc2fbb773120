using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// Moves a live bullet and finds what it touches: straight lines that turn and bounce, orbits
/// around a pooled pivot that follows the shooter, and static bullets that hit what overlaps them.
/// Queries fill the game manager's shared buffers; results are copied before any hit is dispatched,
/// because on-hit effects query into the same buffers.
/// </summary>
public sealed class BulletMovement : BulletComponentBase
{
    public const float 索敌周期 = 0.1f;

    public MoveStruct _MoveStruct;
    public RotateArm _rotateArm;
    /// <summary>The transform that fired the bullet.</summary>
    public Transform FollowTarget;
    public BulletAttribute _attribute;
    public BulletDamage _bulletDamage;
    public Vector2 _tempPos;
    public float _索敌间隔 = 索敌周期;
    public object _索敌目标;

    /// <summary>Orbit radius for the effective speed v.</summary>
    public static float GetRadiusBySpeed(float v) => v > 50f ? (v - 50f) / 15f + 10f : v / 5f;

    public float GetRadiusBySpeed() => GetRadiusBySpeed(_MoveStruct.实际速度);

    Transform BulletTransform => OwnerBullet?.BulletMono?.transform;
    float BulletSize => OwnerBullet?.BulletMono?.BulletSize ?? 0f;

    public override void Start()
    {
        _attribute = OwnerBullet.GetComponent<BulletAttribute>();
        _bulletDamage = OwnerBullet.GetComponent<BulletDamage>();
        if (_MoveStruct._移动类型 == 移动类型.环绕) TakePivot();
        else _rotateArm = null;
        var t = BulletTransform;
        if (t == null) return;
        t.localEulerZ = 0f;
        // A static bullet never turns by flight: it keeps the facing it was fired with.
        if (_MoveStruct._移动类型 == 移动类型.静止 && _MoveStruct.方向.LengthSquared() > 0f) t.eulerZ = Mathf.AngleOf(_MoveStruct.方向);
    }

    // Takes a pivot at the bullet's position, pointed along the flight direction, and hangs the
    // bullet on it at the orbit radius.
    void TakePivot()
    {
        var t = BulletTransform;
        var go = PoolManager.Instance.GetGameObject(RotateArm.PoolKey, null, null, t.position, 0f, 1f);
        var arm = go.GetComponent<RotateArm>() ?? go.AddComponent<RotateArm>();
        arm.InitRotateArm(this);
        _rotateArm = arm;
        var dir = _MoveStruct.方向;
        go.transform.eulerZ = dir.LengthSquared() > 0f ? Mathf.AngleOf(dir) : 0f;
        t.SetParent(go.transform, true);
        t.localPosition = new Vector3(GetRadiusBySpeed(), 0f, 0f);
        t.localEulerZ = 0f;
    }

    public override void Update(float deltaTime)
    {
        switch (_MoveStruct._移动类型)
        {
            case 移动类型.None:
            case 移动类型.静止:
                if (_attribute._子弹属性.无命中伤害) return;
                HitOverlaps();
                return;
            case 移动类型.线:
            case 移动类型.环绕:
                ChangeSpeed(deltaTime);
                if (_MoveStruct._移动类型 == 移动类型.环绕) Orbit(deltaTime);
                else Line(deltaTime);
                return;
            default:
                throw new ArgumentOutOfRangeException(nameof(_MoveStruct._移动类型), _MoveStruct._移动类型, null);
        }
    }

    void ChangeSpeed(float deltaTime)
    {
        int p = _MoveStruct.子弹速度百分比 + (int)(_MoveStruct.速度百分比变化速度 * deltaTime);
        _MoveStruct.子弹速度百分比 = p < -10000 ? -10000 : p;
        _MoveStruct.子弹速度 += _MoveStruct.加速度 * deltaTime;
    }

    void Orbit(float deltaTime)
    {
        // A bullet switched to orbit during its life takes its pivot now.
        if (_rotateArm == null || _rotateArm.IsDestroyed) TakePivot();
        float v = _MoveStruct.实际速度;
        float turn = _MoveStruct.旋转方向 switch
        {
            环绕方向.None or 环绕方向.逆时针 => v * 15f * deltaTime,
            环绕方向.顺时针 => -v * 15f * deltaTime,
            _ => throw new ArgumentOutOfRangeException(nameof(_MoveStruct.旋转方向), _MoveStruct.旋转方向, null),
        };
        _rotateArm.transform.localEulerZ += turn;
        var t = BulletTransform;
        t.localPosition = new Vector3(GetRadiusBySpeed(v), 0f, 0f);
        _MoveStruct.方向 = t.right;
        HitOverlaps();
    }

    // The first overlapping collider runs the on-hit effects, every further one skips them.
    void HitOverlaps()
    {
        var gm = GameManager.Instance;
        var t = BulletTransform;
        int n = Physics2D.OverlapCircle(t.position2D, BulletSize, gm.collider2Ds, _attribute._子弹属性.作用对象);
        if (n == 0) return;
        using var found = PhysicsSnapshot.Take(gm.collider2Ds, n);
        for (int i = 0; i < found.Count; i++)
            _bulletDamage.CausingHarm(found[i], _attribute, 0, false, i > 0);
    }

    void Line(float deltaTime)
    {
        var dir = Mathf.Normalized(_MoveStruct.方向);
        dir = Mathf.Rotate(dir, _MoveStruct.转向角度);
        _MoveStruct.方向 = dir;

        var t = BulletTransform;
        float size = BulletSize;
        float d = deltaTime * _MoveStruct.实际速度;
        var gm = GameManager.Instance;
        var pos = t.position2D;
        // A negative speed flies the bullet backwards (a boomerang's return): cast the way it goes.
        int n = d >= 0f
            ? Physics2D.CircleCast(pos, size, dir, d, gm.hits, _attribute._子弹属性.作用对象)
            : Physics2D.CircleCast(pos, size, -dir, -d, gm.hits, _attribute._子弹属性.作用对象);
        if (n == 0)
        {
            t.position2D = pos + dir * d;
        }
        else
        {
            // A copy of the first hit: the damage below may query into the shared buffer again.
            var first = gm.hits[0];
            var hitObject = first.collider.gameObject;
            ref var a = ref _attribute._子弹属性;
            // A cast from inside the body the bullet has just hit finds that body again: bouncing off
            // it once more would turn the bullet back into it and spend every hit on it, frame after frame.
            bool leaving = first.distance <= 0f && ReferenceEquals(first.collider, _bulletDamage._lastCollider2D);
            if (leaving)
            {
                t.position2D = pos + dir * d;
            }
            else if (a.能弹射 == 弹射修改.能弹射 && Layers.InMask(hitObject.layer, a.弹射对象))
            {
                var normal = first.normal;
                dir -= 2f * Vector2.Dot(dir, normal) * normal;
                _MoveStruct.方向 = dir;
                _bulletDamage._lastCollider2D = null;
                pos += dir * d;
                if (Layers.InMask(hitObject.layer, StaticType.WallLayer)) pos = ClampIntoArena(pos, size, CombatHooks.ArenaHalfSize());
                t.position2D = pos;
            }
            else
            {
                t.position2D = pos + dir * d;
            }
            if (!leaving) _bulletDamage.CausingHarm(first.collider, _attribute, 0, false, false);
        }

        if (_MoveStruct.子弹速度 != 0f && t != null) t.eulerZ = Mathf.AngleOf(_MoveStruct.方向);
    }

    /// <summary>Puts a bullet that bounced off a wall back inside the arena square of half-size <paramref name="r"/>.</summary>
    public static Vector2 ClampIntoArena(Vector2 p, float size, float r)
    {
        if (p.X + size > r) p.X = r - 1.2f * size;
        if (p.X - size < -r) p.X = 1.2f * size - r;
        if (p.Y + size > r) p.Y = r - 1.2f * size;
        if (p.Y - size < -r) p.Y = 1.2f * size - r;
        return p;
    }

    /// <summary>One homing step toward a target found with the stored search data merged with <paramref name="data"/>; acts every 0.1 s.</summary>
    public void SuoDi(索敌Data data)
    {
        if (_索敌间隔 > 0f)
        {
            _索敌间隔 -= Time.deltaTime;
            return;
        }
        _索敌间隔 = 索敌周期;

        var search = OwnerBullet.GetEffectData<索敌Data>().Merge(data);
        var t = BulletTransform;
        var gm = GameManager.Instance;
        var pos = t.position2D;

        if (_索敌目标 is not GameObject target || target.IsDestroyed || !target.activeInHierarchy)
        {
            int n = Physics2D.OverlapCircle(pos, search.索敌范围, gm.collider2Ds, search.索敌类型);
            target = n > 0 ? gm.collider2Ds[0].gameObject : null;
            _索敌目标 = target;
        }

        if (target != null && target.activeInHierarchy)
        {
            var u = Mathf.Normalized(_MoveStruct.方向);
            var o = target.transform.position2D - pos;
            if (Vector2.Dot(u, o) < -0.99999f)
            {
                int id = target.InstanceId;
                _MoveStruct.方向 = Mathf.Rotate(u, id > 0 && id % 2 == 1 ? 5f : -5f);
            }
            else
            {
                float step = Time.deltaTime * _MoveStruct.实际速度;
                if (step > 0.3f) step = (step - 0.3f) / 3f + 0.3f;
                float h = Mathf.Clamp01(step);
                _MoveStruct.方向 = Mathf.Normalized(u + (o - u) * h);
            }
        }

        // Re-arm: once the bullet has left the collider it hit last, it may hit it again.
        var damage = _bulletDamage ?? OwnerBullet.GetComponent<BulletDamage>();
        int m = Physics2D.OverlapCircle(pos, BulletSize, gm.collider2Ds, (_attribute ?? OwnerBullet.GetComponent<BulletAttribute>())._子弹属性.作用对象);
        bool still = false;
        for (int i = 0; i < m; i++)
            if (ReferenceEquals(gm.collider2Ds[i], damage._lastCollider2D)) { still = true; break; }
        if (!still) damage._lastCollider2D = null;
    }

    public override void InitSelf(BulletComponentBase other)
    {
        if (other is BulletMovement m) _MoveStruct = m._MoveStruct;
    }

    protected override void ClearRuntimeState()
    {
        _rotateArm = null;
        FollowTarget = null;
        _attribute = null;
        _bulletDamage = null;
        _索敌目标 = null;
    }
}
