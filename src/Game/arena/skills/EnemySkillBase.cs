namespace Game;

/// <summary>
/// An enemy skill: minimal; the enemy-skills work completes it. The enemy calls
/// <see cref="InitSkill"/> at activation, starts <see cref="DoSkill"/> of spawn- and death-timing
/// skills, and calls <see cref="SkillTick"/> of every-frame skills each physics step.
/// </summary>
public abstract class EnemySkillBase
{
    public float Cd;
    public float 前摇 = 0.5f;
    public float 后摇 = 0.5f;
    public float 持续时间;
    public 技能触发时机 _技能触发时机;
    public DoEffectStruct 执行结构体;
    public EnemyBase EnemyBase;
    public float totalTime;

    public virtual void InitSkill(EnemyBase enemyBase)
    {
        EnemyBase = enemyBase;
        totalTime = Cd * 0.5f;
    }

    public virtual void SkillTick(float DeltaTime) => totalTime -= DeltaTime;

    public virtual void DoSkill() { }
}
