using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// A beam along the object's right axis that damages everything on its length every
/// <see cref="间隔毫秒"/>. The damage loop belongs to one life: a pooled laser handed out again
/// runs a new loop, and the old one stops at its next check.
/// </summary>
public class 激光子弹 : BulletMono
{
    public const float DefaultLength = 30f;

    public LineRenderer 激光;
    public float Length = DefaultLength;
    /// <summary>Damage interval; 0 or less means every frame.</summary>
    public int 间隔毫秒;
    public new BulletAttribute Attribute;
    public BulletDamage BulletDamage;
    /// <summary>The beam's length in world units.</summary>
    public float 激光实际长度;

    protected override void Awake()
    {
        base.Awake();
        激光 ??= GetComponent<LineRenderer>();
    }

    public override void BulletStart()
    {
        base.BulletStart();
        if (激光 != null)
        {
            激光.startWidth = BulletSize;
            激光.endWidth = BulletSize;
            if (激光.positionCount < 2) 激光.positionCount = 2;
            激光.SetPosition(1, new Vector3(Length, 0f, 0f));
        }
        激光实际长度 = Length * transform.lossyScale.X;
        Attribute = bullet.GetComponent<BulletAttribute>();
        BulletDamage = bullet.GetComponent<BulletDamage>();
        transform.localEulerZ = 0f;
        DamageLoop(bullet.Life).Forget("laser damage");
    }

    /// <summary>True while the life that started the loop is the one running.</summary>
    bool SameLife(int life) => !IsDestroyed && !bDead && bullet.Life == life;

    async Task DamageLoop(int life)
    {
        while (SameLife(life))
        {
            HitAlongBeam();
            if (!SameLife(life)) return;
            // A zero or negative interval still yields a frame: the loop never spins within one.
            if (间隔毫秒 > 0) await GameTask.Delay(间隔毫秒);
            else await GameTask.NextFrame();
        }
    }

    /// <summary>One damage pass: the nearest collider runs the on-hit effects, the rest are forced hits without them.</summary>
    public void HitAlongBeam()
    {
        var gm = GameManager.Instance;
        int n = Physics2D.Raycast(transform.position2D, transform.right, 激光实际长度, gm.hits, Attribute._子弹属性.作用对象);
        if (n == 0) return;
        using var found = PhysicsSnapshot.Take(gm.hits, n);
        for (int i = 0; i < found.Count; i++)
            BulletDamage.CausingHarm(found[i].collider, Attribute, 0, true, i > 0);
    }
}
