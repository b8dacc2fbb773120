namespace Game;

/// <summary>The saved state (minimal; full record comes with the save data work).</summary>
[Serializable]
public sealed class GameData
{
    public UserData UserData;
    public GameSetting 游戏设置;
    public 关卡存档数据 关卡存档数据;
}
