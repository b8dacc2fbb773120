namespace Game;

/// <summary>A phase of a boss (authored; the run does not read it).</summary>
public struct Boss阶段属性
{
    public float 百分比;
    public float 持续时间;
}

/// <summary>
/// The boss of a boss wave: its hits do not count toward the run's total damage, and the wave
/// reduction starts one wave earlier (wave 10).
/// </summary>
public class EnemyBoss : EnemyBase
{
    public List<Boss阶段属性> _Boss阶段属性 = new();
    public List<Boss阶段属性> Boss阶段属性 = new();
    public int 最大血量;
    public float 最大秒伤百分比 = 0.1f;

    protected override int 减伤起始波次 => 10;
    protected override bool 计入总伤害 => false;

    public override void BeBoss()
    {
        base.BeBoss();
        最大血量 = EnemyInformation.血量;
    }
}
