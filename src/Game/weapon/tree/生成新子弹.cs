using Engine;

namespace Game;

/// <summary>
/// Spawner effect: fires a trigger sub-tree (or an enemy's authored follow-up) from where its owner
/// bullet is. Shared by every bullet that carries it; the trigger's delay and loop settings decide
/// when and how often it fires.
/// </summary>
public sealed class 生成新子弹 : EffectBase
{
    public 节点属性 _节点属性;
    public Bullet _Bullet;

    public override void EffectContent(Bullet owner, List<object> list)
    {
        _Bullet ??= new Bullet();
        var follow = owner?.BulletMono != null ? owner.BulletMono.transform : null;
        if (follow == null) return; // no live bullet to start from

        if (Layers.InMask(Layers.Player, _节点属性.子弹属性.作用对象))
        {
            // An enemy's spawner: half the owner's current attack, and an odd count so one aims straight.
            int ownerAttack = owner.GetComponent<BulletAttribute>()._子弹属性.攻击力;
            _节点属性.子弹属性.攻击力 = (int)MathF.Ceiling(0.5f * ownerAttack);
            if (_节点属性.子弹个数 % 2 == 0) _节点属性.子弹个数 += 1;
        }
        BulletManager.Instance.SpawnBullet(_节点属性, _Bullet, follow);
    }
}
