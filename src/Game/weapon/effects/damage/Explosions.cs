using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// A round blast at the bullet: everything of the blast's targets within the radius takes the blast
/// damage once, with no critical roll, no lifesteal and no on-hit effects.
/// </summary>
public class 爆炸 : EffectBase
{
    public const string NoVisualMessage = "没有爆炸特效";

    public 爆炸Data _爆炸Data;

    public override void EffectContent(Bullet owner, List<object> list)
    {
        if (!EffectSupport.TryLive(owner, out var mono, out var attribute)) return;
        var d = Merged(owner, _爆炸Data, attribute._子弹属性);
        float radius = d.爆炸半径 * (d.爆炸半径百分比 / StaticType.比例 + 1f);
        var position = mono.transform.position;

        var gm = GameManager.Instance;
        int n = Physics2D.OverlapCircle(new Vector2(position.X, position.Y), radius, gm.collider2Ds, d.爆炸对象);
        if (n > 0)
        {
            // Taken before any damage: kill effects may query into the same shared buffer.
            using var found = PhysicsSnapshot.Take(gm.collider2Ds, n);
            for (int i = 0; i < found.Count; i++)
                EffectSupport.Blast(found[i]?.gameObject.GetComponent<CharacterBase>(), d.爆炸伤害, owner);
        }

        var visual = EffectSupport.TakeVisual(d.爆炸特效, position);
        if (visual == null) { Log.Info(NoVisualMessage); return; }
        visual.GetComponent<爆炸特效>()?.Init(radius);
    }

    /// <summary>
    /// The bullet's own blast record merged with the configured one, as a local value, with the
    /// bullet's share of damage ((ratio / 10000 + 1) × attack × 0.3, truncated) and twice its size
    /// of radius added.
    /// </summary>
    public static 爆炸Data Merged(Bullet owner, 爆炸Data configured, in 子弹属性 a)
    {
        var d = (爆炸Data)owner.GetEffectData<爆炸Data>().Add(configured);
        d.爆炸伤害 += (int)((a.伤害比例 / StaticType.比例 + 1f) * a.攻击力 * 0.3f);
        d.爆炸半径 += 2f * a.子弹大小;
        return d;
    }
}

/// <summary>
/// A cross of two swept bars through the bullet, one along x and one along y; a body on both bars is
/// hit twice.
/// </summary>
public class 十字爆炸 : EffectBase
{
    public 爆炸Data _爆炸Data;

    public override void EffectContent(Bullet owner, List<object> list)
    {
        if (!EffectSupport.TryLive(owner, out var mono, out var attribute)) return;
        var d = 爆炸.Merged(owner, _爆炸Data, attribute._子弹属性);
        float size = mono.BulletSize;
        float b = (d.爆炸半径 + size) * (d.爆炸半径百分比 / StaticType.比例 + 1f);
        var position = mono.transform.position;
        var p = new Vector2(position.X, position.Y);

        Sweep(p + new Vector2(-b, 0f), Vector2.UnitX, 2f * b, size * 0.5f, d, owner);
        Sweep(p + new Vector2(0f, -b), Vector2.UnitY, 2f * b, size * 0.5f, d, owner);

        var visual = EffectSupport.TakeVisual(d.爆炸特效, position);
        if (visual == null) { Log.Info(爆炸.NoVisualMessage); return; }
        visual.transform.eulerZ = 0f;
        visual.GetComponent<十字爆炸特效>()?.Init(2f * size);
    }

    static void Sweep(Vector2 from, Vector2 direction, float distance, float radius, in 爆炸Data d, Bullet owner)
    {
        var gm = GameManager.Instance;
        int n = Physics2D.CircleCast(from, radius, direction, distance, gm.hits, d.爆炸对象);
        if (n == 0) return;
        using var found = PhysicsSnapshot.Take(gm.hits, n);
        for (int i = 0; i < found.Count; i++)
            EffectSupport.Blast(found[i].collider?.gameObject.GetComponent<CharacterBase>(), d.爆炸伤害, owner);
    }
}
