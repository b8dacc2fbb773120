namespace Game;

/// <summary>The bullet's attributes for this life and its lifetime countdown.</summary>
public sealed class BulletAttribute : BulletComponentBase
{
    /// <summary>The longest a bullet may live, in seconds.</summary>
    public const float 最长持续时间 = 6f;

    public 子弹属性 _子弹属性;

    /// <summary>Sets the attributes of the new life; a maximum lifetime outside (0, 6] becomes 6.</summary>
    public void InitData(子弹属性 data)
    {
        _子弹属性 = data;
        if (_子弹属性.最大持续时间 <= 0f || _子弹属性.最大持续时间 > 最长持续时间) _子弹属性.最大持续时间 = 最长持续时间;
    }

    public override void Update(float deltaTime)
    {
        _子弹属性.持续时间 -= deltaTime / (1f + _子弹属性.持续时间比例 / StaticType.比例);
        if (_子弹属性.持续时间 <= 0f || CombatHooks.RemainTime() <= 0f) OwnerBullet?.BulletMono?.BulletEndPlay();
    }

    public override void InitSelf(BulletComponentBase other)
    {
        if (other is BulletAttribute a) _子弹属性 = a._子弹属性;
    }
}
