namespace Game;

/// <summary>The saved state of the account: the root of the save file.</summary>
public sealed class GameData
{
    public List<string> 已解锁角色 = new();
    public List<string> 已解锁武器 = new();
    public UserData UserData = new();
    public 语言枚举 语言枚举;
    public bool bOpenAudio = true;
    public GameSetting 游戏设置 = new();
    public Dictionary<string, int> 天数加点 = new();
    public Dictionary<PlayerSkillType, string> 天赋技能选择 = new();
    public 关卡存档数据 关卡存档数据 = new();
}
