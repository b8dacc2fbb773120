namespace Game;

/// <summary>Repairs of a loaded record so no reader ever meets a missing part.</summary>
public static class GameDataDefaults
{
    /// <summary>
    /// Fills parts a file may lack (an older file, a hand edit) with their new-record defaults and
    /// completes the key bindings. 已禁用节点 stays null until first used, as a new record has it.
    /// </summary>
    public static void 补全(GameData d)
    {
        d.已解锁角色 ??= new();
        d.已解锁武器 ??= new();
        d.UserData ??= new();
        d.UserData.上次选择数据 ??= new();
        d.游戏设置 ??= new();
        d.天数加点 ??= new();
        d.天赋技能选择 ??= new();
        d.关卡存档数据 ??= new();
        var s = d.游戏设置;
        if (s.按键设置 == null) s.按键设置 = 默认按键.新建();
        else 默认按键.补全(s.按键设置);
    }
}
