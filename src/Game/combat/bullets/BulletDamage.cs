using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// Turns a contact into damage: keeps a bullet from hitting the same collider twice in a row,
/// counts the hits, runs the on-hit effects on a mutable <see cref="伤害值类"/>, scales the damage
/// against enemies, rolls the critical hit, delivers it through <see cref="CharacterBase.BeAttacked"/>
/// and heals the player by the lifesteal share.
/// </summary>
public sealed class BulletDamage : BulletComponentBase
{
    public const float LineWidth = 0.6f;

    public 攻击类型 _攻击类型 = 攻击类型.点;
    public LineRenderer _lineRenderer;
    public float length = 1f;
    public Material Material;
    public Collider2D _lastCollider2D;
    // The last collider was only touched: the bullet hurts by forced hits alone and that touch dealt nothing.
    bool _lastTouchHarmless;

    // The context handed to BeAttacked: always just this bullet's record, so one list serves
    // every hit of every life. Receivers read it and must not keep or change it.
    List<object> _attackContext;

    // Made when the component is bound to its live object, so hits allocate nothing.
    public override void InitComponent(Bullet bullet) => _attackContext ??= new List<object>(1) { null };

    public override void Start()
    {
        if (_攻击类型 == 攻击类型.线)
        {
            var go = OwnerBullet?.BulletMono?.gameObject;
            if (go != null)
            {
                _lineRenderer ??= go.GetComponent<LineRenderer>() ?? go.AddComponent<LineRenderer>();
                _lineRenderer.positionCount = 2;
                _lineRenderer.sharedMaterial = Material;
                _lineRenderer.startWidth = LineWidth;
                _lineRenderer.endWidth = LineWidth;
            }
        }
        _lastCollider2D = null;
    }

    /// <summary>
    /// A line attack's line trails its bullet: <see cref="length"/> (times the bullet's scale) behind it
    /// along its flight. It is kept in the bullet's own space, so it moves with the bullet whatever
    /// runs after this component in the frame.
    /// </summary>
    public override void Update(float deltaTime)
    {
        if (_攻击类型 != 攻击类型.线 || _lineRenderer == null || _lineRenderer.positionCount < 2) return;
        var t = OwnerBullet?.BulletMono?.transform;
        if (t == null) return;
        var flight = OwnerBullet.GetComponent<BulletMovement>()._MoveStruct.方向;
        var dir = flight != Vector2.Zero ? Mathf.Normalized(flight) : t.right;
        var head = t.position2D;
        var tail = t.InverseTransformPoint(head - dir * (length * MathF.Abs(t.lossyScale.X)));
        _lineRenderer.useWorldSpace = false;
        _lineRenderer.SetPosition(0, new Vector3(tail, 0f));
        _lineRenderer.SetPosition(1, Vector3.Zero);
    }

    public override void EndPlay()
    {
        switch (_攻击类型)
        {
            case 攻击类型.线: if (_lineRenderer != null) _lineRenderer.positionCount = 0; break;
            case 攻击类型.无:
            case 攻击类型.点: break;
            default: throw new ArgumentOutOfRangeException(nameof(_攻击类型), _攻击类型, null);
        }
    }

    public override void InitSelf(BulletComponentBase other)
    {
        if (other is not BulletDamage d) return;
        _攻击类型 = d._攻击类型;
        length = d.length;
        Material = d.Material;
    }

    protected override void ClearRuntimeState()
    {
        _lineRenderer = null;
        _lastCollider2D = null;
        _attackContext = null;
    }

    /// <summary>The hit entry for a contact: once per collider in a row, counted, and the end of the bullet when its hits are used up.</summary>
    public void CausingHarm(Collider2D collider, BulletAttribute attribute, int 额外伤害 = 0, bool 强制伤害 = false, bool 不触发效果 = false)
    {
        // A pop, strike or beam still reaches the body its bullet merely passed through.
        if (ReferenceEquals(collider, _lastCollider2D) && !(强制伤害 && _lastTouchHarmless)) return;
        _lastTouchHarmless = !强制伤害 && attribute._子弹属性.无命中伤害;
        _lastCollider2D = collider;

        var character = collider != null ? collider.gameObject.GetComponent<CharacterBase>() : null;
        if (character != null)
        {
            TakeDamage(character, attribute, 额外伤害, 强制伤害, 不触发效果);
            attribute._子弹属性.命中次数 -= 1;
        }
        if (attribute._子弹属性.命中次数 <= 0 && !attribute._子弹属性.无限命中次数)
            OwnerBullet?.BulletMono?.BulletEndPlay();
    }

    /// <summary>Deals one hit to <paramref name="character"/>.</summary>
    public void TakeDamage(CharacterBase character, BulletAttribute attribute, int 额外伤害 = 0, bool 强制伤害 = false, bool 不触发效果 = false)
    {
        if (character == null || character.bDead) return;
        ref var a = ref attribute._子弹属性;
        if (a.无命中伤害 && !强制伤害) return;

        int atk = a.攻击力 + 额外伤害;
        int extraRatio = 0;
        if (!不触发效果 && OwnerBullet != null && HasOnHitEffects(OwnerBullet, out bool lend))
            RunOnHitEffects(character, lend, ref atk, out extraRatio);

        if (a.伤害比例 < -10000) a.伤害比例 = -10000;

        switch (character.characterType)
        {
            case CharacterType.None:
            case CharacterType.Player: break;
            case CharacterType.Enemy: atk = ScaleAgainstEnemy(a.伤害比例, extraRatio, atk); break;
            default: throw new ArgumentOutOfRangeException(nameof(character.characterType), character.characterType, null);
        }

        var (damage, critical) = RollCritical(a, atk);

        var context = _attackContext ??= new List<object>(1) { null };
        context[0] = OwnerBullet;
        character.BeAttacked(damage, critical, context);

        if (character.characterType == CharacterType.Enemy)
        {
            // No registered player (the player died, a bench or tool run): nobody to heal.
            if (MainManager.Instance?.Player is CharacterBase player && !player.IsDestroyed)
                player.治疗(a.吸血 / StaticType.比例 * atk);
        }
    }

    /// <summary>((bullet ratio + 10000 + hit ratio) × atk / 10000) in single precision, rounded half to even.</summary>
    public static int ScaleAgainstEnemy(int bulletRatio, int hitRatio, int atk)
    {
        float sum = bulletRatio + 10000 + hitRatio;
        return RoundDamage(sum * atk / StaticType.比例);
    }

    /// <summary>The critical roll: the damage dealt and whether it was critical.</summary>
    public static (int damage, bool critical) RollCritical(in 子弹属性 a, int atk)
    {
        if (a.无法暴击) return (atk, false);
        if (a.暴击率 >= 10000)
        {
            // Formed wide: in long endless runs (rate + critical damage) × atk leaves 32 bits.
            long product = ((long)a.暴击率 + a.暴击伤害) * atk;
            return (RoundDamage(product / StaticType.比例), true);
        }
        if (Rng.Range(0, 10000) < a.暴击率)
            return (RoundDamage((float)(a.暴击伤害 + 10000) * atk / StaticType.比例), true);
        return (atk, false);
    }

    /// <summary>Half-to-even rounding of a scaled damage, clamped into the 32-bit range.</summary>
    public static int RoundDamage(float v)
    {
        float r = MathF.Round(v, MidpointRounding.ToEven);
        if (float.IsNaN(r)) return 0;
        if (r >= 2147483647f) return int.MaxValue;
        if (r <= -2147483648f) return int.MinValue;
        return (int)r;
    }

    // Only hits that run effects need the damage object and its context list: both are lent when
    // every on-hit effect reads them during the hit only.
    void RunOnHitEffects(CharacterBase character, bool lend, ref int atk, out int extraRatio)
    {
        if (!lend)
        {
            var own = new 伤害值类(atk);
            OwnerBullet.BulletDoEffect(技能触发时机.命中时触发, new List<object>(2) { character, own });
            atk = own.atk;
            extraRatio = own.伤害比例;
            return;
        }
        var context = BorrowedContext.Rent(character, atk, out var value);
        try
        {
            OwnerBullet.BulletDoEffect(技能触发时机.命中时触发, context);
            atk = value.atk;
            extraRatio = value.伤害比例;
        }
        finally { context.Return(value); }
    }

    static bool HasOnHitEffects(Bullet b, out bool lend)
    {
        lend = true;
        bool any = false;
        var nodes = b.触发效果列表;
        if (nodes == null) return false;
        for (int i = 0; i < nodes.Count; i++)
        {
            if (nodes[i].触发时机 != 技能触发时机.命中时触发) continue;
            any = true;
            if (nodes[i].触发效果 is { ReleasesContext: false }) lend = false;
        }
        return any;
    }
}
