using Engine;

namespace Game;

// On-hit bonuses: each edits the damage record of the hit being dealt (second context object of
// the on-hit timing), so the bonus counts for that hit only. At other timings they do nothing.

/// <summary>Double damage on a target with no other body of the bullet's targets within 5.</summary>
public class 孤立无援 : EffectBase
{
    public const float Radius = 5f;

    public override void EffectContent(Bullet owner, List<object> list)
    {
        if (list is not { Count: > 0 } || list[0] is not CharacterBase target) return;
        var attribute = EffectSupport.Find<BulletAttribute>(owner);
        if (attribute == null) return;
        // The target's own collider is among those counted.
        int n = Physics2D.OverlapCircle(target.transform.position2D, Radius, GameManager.Instance.collider2Ds, attribute._子弹属性.作用对象);
        if (n <= 1 && list.Count > 1 && list[1] is 伤害值类 value) value.伤害比例 += 10000;
    }
}

/// <summary>Adds a tenth of the bullet's effective speed (rounded up, as a magnitude) to the hit's attack.</summary>
public class 唯快不破 : EffectBase
{
    public override void EffectContent(Bullet owner, List<object> list)
    {
        if (list is not { Count: > 1 } || list[1] is not 伤害值类 value) return;
        var movement = EffectSupport.Find<BulletMovement>(owner);
        if (movement == null) return;
        long sum = (long)value.atk + Bonus(movement._MoveStruct.子弹速度, movement._MoveStruct.子弹速度百分比);
        value.atk = (int)Math.Min(sum, int.MaxValue);
    }

    /// <summary>|⌈speed × (percent / 10000 + 1) × 0.1⌉| in single precision.</summary>
    public static int Bonus(float speed, int percent)
    {
        float v = speed * (percent / StaticType.比例 + 1f) * 0.1f;
        float c = MathF.Abs(MathF.Ceiling(v));
        // Absurd authored speeds saturate instead of wrapping into a negative attack.
        if (float.IsNaN(c)) return 0;
        return c >= 2147483647f ? int.MaxValue : (int)c;
    }
}

/// <summary>Double damage on an enemy whose health is at least 20 times the player's maximum health.</summary>
public class 巨人杀手 : EffectBase
{
    public override void EffectContent(Bullet owner, List<object> list)
    {
        if (list is not { Count: > 1 } || list[0] is not EnemyBase enemy || list[1] is not 伤害值类 value) return;
        var player = EffectSupport.Player;
        if (player == null) return;
        if (enemy.EnemyInformation.血量 >= 20f * player.角色属性.最大血量) value.伤害比例 += 10000;
    }
}

/// <summary>Double damage on enemies while the player reloads.</summary>
public class 换弹时双倍伤害 : EffectBase
{
    public override void EffectContent(Bullet owner, List<object> list)
    {
        if (list is not { Count: > 1 } || list[0] is not EnemyBase || list[1] is not 伤害值类 value) return;
        var player = EffectSupport.Player;
        if (player != null && player.换弹中) value.伤害比例 += 10000;
    }
}

/// <summary>+75 % damage on a target closer than 5 to the player.</summary>
public class 近距离增伤 : EffectBase
{
    public const float SquaredRange = 25f;

    public override void EffectContent(Bullet owner, List<object> list)
    {
        if (list is not { Count: > 1 } || list[0] is not CharacterBase target || list[1] is not 伤害值类 value) return;
        var player = EffectSupport.Player;
        if (player == null) return;
        var d = target.transform.position2D - player.transform.position2D;
        if (d.LengthSquared() < SquaredRange) value.伤害比例 += 7500;
    }
}
