using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// Damage along a trail bullet's trail: the trail takes the record's time and width, and each
/// segment of the trail is swept once; the first body of a sweep runs the on-hit effects.
/// </summary>
public class 拖尾伤害 : EffectBase
{
    public 拖尾Data 拖尾Data;

    public override void EffectContent(Bullet owner, List<object> list)
    {
        if (!EffectSupport.TryLive(owner, out var mono, out var attribute)) return;
        if (mono is not 拖尾Bullet trailBullet) return;
        var damage = EffectSupport.Find<BulletDamage>(owner);
        if (damage == null) return;

        var d = (拖尾Data)owner.GetEffectData<拖尾Data>().Add(拖尾Data);
        d.拖尾伤害 += attribute._子弹属性.攻击力;
        if (trailBullet.Trail != null)
        {
            trailBullet.Trail.time = d.拖尾时长;
            float width = d.拖尾半径 * mono.transform.localScale.X * 2f;
            trailBullet.Trail.startWidth = width;
            trailBullet.Trail.endWidth = width;
        }
        damage._lastCollider2D = null;

        var (points, count) = trailBullet.GetTrailPos();
        var gm = GameManager.Instance;
        for (int i = 0; i + 1 < count; i++)
        {
            var from = new Vector2(points[i].X, points[i].Y);
            var to = new Vector2(points[i + 1].X, points[i + 1].Y);
            var segment = to - from;
            float length = segment.Length();
            // Each sweep covers its own segment, from the older point to the newer one.
            var direction = length > 0f ? segment / length : Vector2.UnitX;
            int n = Physics2D.CircleCast(from, d.拖尾半径, direction, length, gm.hits, d.作用对象);
            if (n == 0) continue;
            using var found = PhysicsSnapshot.Take(gm.hits, n);
            for (int k = 0; k < found.Count; k++)
                damage.CausingHarm(found[k].collider, attribute, d.拖尾伤害, true, k > 0);
        }
    }
}
