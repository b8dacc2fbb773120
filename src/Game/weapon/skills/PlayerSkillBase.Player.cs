using Engine;

namespace Game;

public abstract partial class PlayerSkillBase
{
    /// <summary>The run's player; a skill with no player to act on fails (and the dispatcher logs it).</summary>
    protected static Player 玩家
    {
        get
        {
            var p = MainManager.Instance?.Player;
            if (p == null || p.IsDestroyed) throw new InvalidOperationException("No player is registered.");
            return p;
        }
    }

    /// <summary>The run's player, or null when there is none any more (for routines that outlive it).</summary>
    protected static Player 当前玩家OrNull
    {
        get
        {
            var p = MainManager.Instance?.Player;
            return p == null || p.IsDestroyed ? null : p;
        }
    }

    /// <summary>
    /// Rebuilds the player's attack list, unless the skill runs inside a stat rebuild: a rebuild from
    /// there would start the rebuild again without end, so the change shows at the next rebuild.
    /// </summary>
    protected void 重建攻击列表(Player p)
    {
        if (p.技能执行中(PlayerSkillType.节点修改时触发))
        {
            Log.Warn($"{GetType().Name} asked for a rebuild inside a stat rebuild; it takes effect at the next rebuild.");
            return;
        }
        p.InitAttackStruct();
    }
}
