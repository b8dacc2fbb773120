namespace Game;

// Effects that write a bullet's per-bullet effect data, which other effects then read. Data
// written on the compile-time record of an attack passes on to every bullet of that attack.

/// <summary>Merges its configured record into the bullet's record of that type.</summary>
public sealed class 修改效果数据 : EffectBase
{
    public 效果数据接口 效果数据;

    public override void EffectContent(Bullet owner, List<object> list)
    {
        if (owner == null || 效果数据 == null) return;
        owner.ChangeEffectData(效果数据);
    }
}

/// <summary>Trades the bullet's attack for explosion radius: the radius grows by the attack, the attack becomes 1.</summary>
public sealed class 爆炸艺术 : EffectBase
{
    public override void EffectContent(Bullet owner, List<object> list)
    {
        var attribute = NodeEffectContext.Attribute(owner);
        if (attribute == null) return;
        owner.ChangeEffectData(new 爆炸Data { 爆炸半径 = attribute._子弹属性.攻击力 });
        attribute._子弹属性.攻击力 = 1;
    }
}

/// <summary>Stores the gun's aim of this moment as the bullet's cluster direction.</summary>
public sealed class 初始化集束方向 : EffectBase
{
    public override void EffectContent(Bullet owner, List<object> list)
    {
        if (owner == null) return;
        owner.ChangeEffectData(new 集束Data { 方向 = CombatHooks.GunDirection() });
    }
}

/// <summary>Counts one strike off the bullet's store; while strikes remain, +2000 damage ratio and +2000 speed percentage.</summary>
public sealed class 闪电五连 : EffectBase
{
    public override void EffectContent(Bullet owner, List<object> list)
    {
        if (owner == null) return;
        var merged = owner.ChangeEffectData(new 闪电五连Data { 剩余次数 = -1 });
        if (merged.剩余次数 <= 0) return;
        var attribute = NodeEffectContext.Attribute(owner);
        var movement = NodeEffectContext.Movement(owner);
        if (attribute != null) attribute._子弹属性.伤害比例 += 2000;
        if (movement != null) movement._MoveStruct.子弹速度百分比 += 2000;
    }
}
