namespace Game;

// Live-bullet modifiers: each changes the attributes of the one bullet it runs on. A record
// without a live object (the compile-time record of a before-spawn run) is left alone.

/// <summary>Spends all remaining energy: +100 damage ratio per whole point, then the energy is 0.</summary>
public sealed class 全力一击 : EffectBase
{
    public override void EffectContent(Bullet owner, List<object> list)
    {
        var attribute = NodeEffectContext.Attribute(owner);
        var player = NodeEffectContext.Player;
        if (attribute == null || player == null) return;
        attribute._子弹属性.伤害比例 += (int)player.剩余能量值 * 100;
        player.剩余能量值 = 0f;
    }
}

/// <summary>Extra attack while the player holds the fire stick.</summary>
public sealed class 手动控制伤害加成 : EffectBase
{
    public int 增伤;

    public override void EffectContent(Bullet owner, List<object> list)
    {
        var attribute = NodeEffectContext.Attribute(owner);
        if (attribute == null || !FireStickHeld()) return;
        attribute._子弹属性.攻击力 += 增伤;
    }

    /// <summary>The player's fire stick is held down.</summary>
    public static Func<bool> FireStickHeld = () => NodeEffectContext.Player?._Firejoystick is { } stick && stick.IsHeld;
}

/// <summary>+500 damage ratio every run.</summary>
public sealed class 愈战愈勇 : EffectBase
{
    public override void EffectContent(Bullet owner, List<object> list)
    {
        var attribute = NodeEffectContext.Attribute(owner);
        if (attribute == null) return;
        attribute._子弹属性.伤害比例 += 500;
    }
}

/// <summary>+10000 damage ratio for a bullet whose scaled lifetime is under one second.</summary>
public sealed class 电光火石 : EffectBase
{
    public override void EffectContent(Bullet owner, List<object> list)
    {
        var attribute = NodeEffectContext.Attribute(owner);
        if (attribute == null) return;
        ref var a = ref attribute._子弹属性;
        if (a.持续时间 * (a.持续时间比例 / StaticType.比例 + 1f) < 1f) a.伤害比例 += 10000;
    }
}

/// <summary>+500 speed percentage every run.</summary>
public sealed class 积分快感 : EffectBase
{
    public override void EffectContent(Bullet owner, List<object> list)
    {
        var movement = NodeEffectContext.Movement(owner);
        if (movement == null) return;
        movement._MoveStruct.子弹速度百分比 += 500;
    }
}

/// <summary>Half a second more life every run.</summary>
public sealed class 续命斩杀 : EffectBase
{
    public const float 延长时间 = 0.5f;

    public override void EffectContent(Bullet owner, List<object> list)
    {
        var attribute = NodeEffectContext.Attribute(owner);
        if (attribute == null) return;
        attribute._子弹属性.持续时间 += 延长时间;
    }
}

/// <summary>On a kill: the bullet takes 5% of the killed enemy's attack, rounded up.</summary>
public sealed class 汲魂成长 : EffectBase
{
    public override void EffectContent(Bullet owner, List<object> list)
    {
        var enemy = NodeEffectContext.First<EnemyBase>(list);
        var attribute = NodeEffectContext.Attribute(owner);
        if (enemy == null || attribute == null) return;
        attribute._子弹属性.攻击力 += (int)MathF.Ceiling(0.05f * enemy.EnemyInformation.攻击力);
    }
}

/// <summary>Adds the bullet's own test counter to its attack.</summary>
public sealed class TestEffect : EffectBase
{
    public TestEffectData TestEffectData;

    public override void EffectContent(Bullet owner, List<object> list)
    {
        var attribute = NodeEffectContext.Attribute(owner);
        if (attribute == null) return;
        attribute._子弹属性.攻击力 += owner.GetEffectData<TestEffectData>().num;
    }
}
