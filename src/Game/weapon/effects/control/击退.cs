using System.Numerics;
using Engine;

namespace Game;

/// <summary>Pushes the context enemy along the bullet's flight, stopping on the first wall; bosses stand firm.</summary>
public class 击退 : EffectBase
{
    public 击退Data _击退Data;

    public override void EffectContent(Bullet owner, List<object> list)
    {
        if (list is not { Count: > 0 } || list[0] is not EnemyBase enemy || enemy.bBoss) return;
        var movement = EffectSupport.Find<BulletMovement>(owner);
        if (movement == null) return;
        var d = (击退Data)owner.GetEffectData<击退Data>().Add(_击退Data);
        // The flight direction as a unit, so the ray and the move cover the same distance.
        var direction = movement._MoveStruct.方向;
        if (!(direction.LengthSquared() > 0f)) return;
        direction = Vector2.Normalize(direction);

        var t = enemy.transform;
        var from = t.position2D;
        var gm = GameManager.Instance;
        int n = Physics2D.Raycast(from, direction, d.击退距离, gm.hits, StaticType.WallLayer);
        if (n > 0) t.position = new Vector3(gm.hits[0].point, 0f);
        else t.position2D = from + d.击退距离 * direction;
    }
}
