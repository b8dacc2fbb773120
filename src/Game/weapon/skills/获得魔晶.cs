namespace Game;

public enum 魔晶获取类型 { 固定获得 = 0, 根据进度获得 = 1 }

/// <summary>The player gains crystals: a fixed number, or that number per wave reached.</summary>
public sealed class 获得魔晶 : PlayerSkillBase
{
    public 魔晶获取类型 魔晶获取类型;
    public int 获得魔晶数量或者比例;

    public override void DoSkill()
    {
        var p = 玩家;
        int n = 魔晶获取类型 switch
        {
            魔晶获取类型.固定获得 => 获得魔晶数量或者比例,
            魔晶获取类型.根据进度获得 => 获得魔晶数量或者比例 * LevelManager.Instance.roundNum,
            _ => throw new ArgumentOutOfRangeException(nameof(魔晶获取类型), 魔晶获取类型, null),
        };
        p.获得魔晶(n);
    }
}
