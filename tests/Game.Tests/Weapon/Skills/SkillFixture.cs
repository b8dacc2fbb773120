using Engine;

namespace Game.Tests.Weapon.Skills;

/// <summary>A player registered for the run, with helpers to put skills at timings.</summary>
public abstract class SkillFixture : BuildFixture
{
    /// <summary>A player with the given stats, its stats rebuilt with <paramref name="skills"/> at the stat rebuild.</summary>
    protected BarePlayer Rebuilt(角色属性 stats, params PlayerSkillBase[] skills)
    {
        SetStats(stats);
        var p = NewPlayer();
        foreach (var s in skills) p.AddPlayerSkill(PlayerSkillType.节点修改时触发, s);
        p.ResetCharacterData();
        return p;
    }

    /// <summary>Runs one skill as its timing would.</summary>
    protected static void Run(Player p, PlayerSkillType type, PlayerSkillBase skill)
    {
        p.AddPlayerSkill(type, skill);
        p.DoPlayerSkill(type);
    }

    /// <summary>A skill that always fails.</summary>
    protected sealed class Failing : PlayerSkillBase
    {
        public override void DoSkill() => throw new InvalidOperationException("broken skill");
    }

    protected void Frames(int n, float dt = 0.01f) => World.StepFrames(n, dt);
}
