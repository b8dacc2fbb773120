namespace Game;

/// <summary>Spawns the skill's own bullets at the player, with the player's bullet attributes added to the skill's.</summary>
public sealed class 生成子弹 : PlayerSkillBase
{
    public 节点属性 _节点属性;
    public Bullet _Bullet;

    public override void DoSkill()
    {
        var p = 玩家;
        var attributes = _节点属性;
        attributes.子弹属性 = _节点属性.子弹属性 + p.子弹属性;
        // A skill authored without a bullet record fires plain bullets rather than failing in flight.
        _Bullet ??= new Bullet();
        BulletManager.Instance.SpawnBullet(attributes, _Bullet, p.transform);
    }
}
