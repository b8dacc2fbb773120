using Engine;

namespace Game;

/// <summary>Every body of the bullet's targets overlapping it takes a forced hit with on-hit effects, as a contact would give.</summary>
public class 代替命中造成伤害 : EffectBase
{
    public override void EffectContent(Bullet owner, List<object> list)
    {
        if (!EffectSupport.TryLive(owner, out var mono, out var attribute)) return;
        var damage = EffectSupport.Find<BulletDamage>(owner);
        if (damage == null) return;
        var gm = GameManager.Instance;
        int n = Physics2D.OverlapCircle(mono.transform.position2D, mono.BulletSize, gm.collider2Ds, attribute._子弹属性.作用对象);
        if (n == 0) return;
        // On-hit effects query into the same shared buffer.
        using var found = PhysicsSnapshot.Take(gm.collider2Ds, n);
        for (int i = 0; i < found.Count; i++)
            damage.CausingHarm(found[i], attribute, 0, true, false);
    }
}

/// <summary>The context character takes one more hit of the bullet, without on-hit effects (so it never feeds itself).</summary>
public class 造成伤害 : EffectBase
{
    public override void EffectContent(Bullet owner, List<object> list)
    {
        if (list is not { Count: > 0 } || list[0] is not CharacterBase character) return;
        var attribute = EffectSupport.Find<BulletAttribute>(owner);
        var damage = EffectSupport.Find<BulletDamage>(owner);
        if (attribute == null || damage == null) return;
        damage.TakeDamage(character, attribute, 0, false, true);
    }
}
