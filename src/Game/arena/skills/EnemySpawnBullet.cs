using Engine;

namespace Game;

/// <summary>
/// A volley: fires the authored attack from the enemy, always an odd number of bullets (so one
/// flies straight at the player), each with the enemy's own attack as its damage.
/// </summary>
public sealed class EnemySpawnBullet : EnemySkillBase
{
    public 节点属性 _节点属性;
    public Bullet _Bullet = new();

    public EnemySpawnBullet()
    {
        前摇 = 0.5f;
        后摇 = 0.5f;
    }

    protected override void 技能前摇() { }

    protected override void SkillBody()
    {
        var a = _节点属性;
        if (a.子弹个数 % 2 == 0) a.子弹个数 += 1;
        a.子弹属性.攻击力 = EnemyBase.EnemyInformation.攻击力;
        // An attack authored without targets would hit nothing: enemy volleys aim at the player.
        if (a.子弹属性.作用对象 == 0) a.子弹属性.作用对象 = 1 << Layers.Player;
        BulletManager.Instance.SpawnBullet(a, _Bullet ??= new Bullet(), EnemyBase.transform);
    }
}
