namespace Game;

/// <summary>The last character, gun and difficulty picked.</summary>
public sealed class 上次选择数据
{
    public int 难度;
    public string 角色名;
    public string 武器名;

    public 上次选择数据 Clone() => (上次选择数据)MemberwiseClone();
}

/// <summary>The account record: level, currencies, guide progress, unlocks and bans.</summary>
public sealed class UserData
{
    public int UserLevel;
    public int ExpNow;
    public int ZuanShiNum;
    public int GoldCoin;
    public int 新手引导Id;
    public int 解锁难度等级;
    public int 剩余天赋点数;
    public 上次选择数据 上次选择数据 = new();
    /// <summary>Node names banned from the shop; null until first used.</summary>
    public List<string> 已禁用节点;
    public int 免广告次数;

    public UserData Clone()
    {
        var c = (UserData)MemberwiseClone();
        c.上次选择数据 = 上次选择数据?.Clone();
        if (已禁用节点 != null) c.已禁用节点 = new List<string>(已禁用节点);
        return c;
    }
}
