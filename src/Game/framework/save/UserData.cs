namespace Game;

/// <summary>
/// Account record (minimal; full record comes with the save data work). Holds the account
/// experience rule used at the end of a run.
/// </summary>
[Serializable]
public struct UserData
{
    /// <summary>Account level; starts at 0.</summary>
    public int UserLevel;
    /// <summary>Experience toward the next level.</summary>
    public int ExpNow;
    public int 剩余天赋点数;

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
}
