using System.Numerics;
using Engine;

namespace Game;

/// <summary>Every enemy within the radius takes a share of the player's maximum health as damage.</summary>
public sealed class 对周围造成伤害 : PlayerSkillBase
{
    /// <summary>A plain fraction of the player's maximum health.</summary>
    public float 百分比;
    public int 半径 = 1;

    public override void DoSkill()
    {
        var p = 玩家;
        var pos = p.transform.position;
        int damage = (int)MathF.Ceiling(p.角色属性.最大血量 * 百分比);
        周围敌人.Attack(new Vector2(pos.X, pos.Y), 半径, damage);
        FunctionLibrary.DrawCircle(pos, 半径, new Color(1f, 0f, 0f, 1f), 1f, 10);
    }
}

/// <summary>While the player dashes, every enemy it touches takes the player's attack + 2 every 30 ms.</summary>
public sealed class 横冲直撞 : PlayerSkillBase
{
    public const int 间隔毫秒 = 30;
    public const int 额外伤害 = 2;

    public override void DoSkill()
    {
        var p = 玩家;
        GameTask.Run(() => Loop(p), nameof(横冲直撞));
    }

    static async Task Loop(Player p)
    {
        // The first check runs before the routine first waits, i.e. inside DoSkill.
        while (!p.IsDestroyed && p.次元穿梭中)
        {
            var pos = p.transform.position;
            周围敌人.Attack(new Vector2(pos.X, pos.Y), p.Radius, p.子弹属性.攻击力 + 额外伤害);
            await GameTask.Delay(间隔毫秒);
        }
    }
}

static class 周围敌人
{
    /// <summary>Deals non-critical damage with no context to every enemy collider overlapping the circle.</summary>
    public static void Attack(Vector2 centre, float radius, int damage)
    {
        var gm = GameManager.Instance;
        int n = Physics2D.OverlapCircle(centre, radius, gm.collider2Ds, StaticType.EnemyLayer);
        if (n == 0) return;
        // Taken before the hits: a kill's effects query into the same shared buffer.
        using var found = PhysicsSnapshot.Take(gm.collider2Ds, n);
        for (int i = 0; i < found.Count; i++)
        {
            var c = found[i];
            var character = c != null && !c.IsDestroyed ? c.gameObject.GetComponent<CharacterBase>() : null;
            character?.BeAttacked(damage, false, CharacterBase.NoSource);
        }
    }
}
