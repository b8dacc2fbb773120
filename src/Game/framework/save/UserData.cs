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

    /// <summary>
    /// Adds experience and levels up. The threshold comes once from the level before the call and
    /// serves every level gained by it; each step from level L grants L talent points.
    /// </summary>
    public void AddExp(int exp)
    {
        ExpNow += exp;
        int need = LevelThreshold(UserLevel);
        while (ExpNow >= need)
        {
            剩余天赋点数 += UserLevel;
            ExpNow -= need;
            UserLevel += 1;
        }
    }

    /// <summary>Experience needed at a level, single precision, truncated: 9 at level 0, at most 50.</summary>
    public static int LevelThreshold(int level)
    {
        float power = MathF.Pow(level / 6.4607f, -4.3205f);
        float need = 40.3146f / (power + 1f) + 9.9873f;
        return (int)need;
    }

    public UserData Clone()
    {
        var c = (UserData)MemberwiseClone();
        c.上次选择数据 = 上次选择数据?.Clone();
        if (已禁用节点 != null) c.已禁用节点 = new List<string>(已禁用节点);
        return c;
    }
}
