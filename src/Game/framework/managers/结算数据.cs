namespace Game;

/// <summary>Statistics of the current run, shown by the result screen.</summary>
public struct 结算数据
{
    public int 击杀数;
    public int 魔晶获取量;
    public ulong 造成总伤害;
    public int 击杀Boss数量;
}
