using Engine;

namespace Game;

/// <summary>
/// Holds the configuration tables, read-only for the rest of the process. The tables must be
/// in place before first use: the start-up loads and validates them, and refuses to go on when the
/// content is invalid.
/// </summary>
public class ConfigManager : InstanceBase<ConfigManager>
{
    public 子弹列表 子弹列表;
    public UIData UIData;
    public SoundData SoundData;
    public 节点列表 _节点列表;
    public 角色列表 _角色列表;
    public GunDataList gunDataList;
    public 羁绊数据 _羁绊数据;
    public 升级列表 _升级列表;
    public 怪物列表 _怪物列表;
    public 天赋列表 _天赋列表;
    public 引导表 _引导表;
    public 竞技场数据 _竞技场数据;
    public 道具列表 _道具列表;
    /// <summary>The boss gift's draw table: definitions shared with the main table, so saved bags resolve by name.</summary>
    public 节点列表 Boss奖励列表;

    /// <summary>The validation messages of the last load; empty when the content is valid.</summary>
    public IReadOnlyList<string> LoadErrors { get; private set; } = Array.Empty<string>();

    public bool IsLoaded => _节点列表 != null && LoadErrors.Count == 0;

    protected override void Initialize()
    {
        if (_节点列表 == null) TryLoad(ContentLoader.DefaultDirectory);
    }

    /// <summary>Loads and validates the tables; on invalid content nothing is installed and the reasons are logged.</summary>
    public bool TryLoad(string directory)
    {
        var result = ContentLoader.Load(directory);
        LoadErrors = result.Errors;
        if (result.Errors.Count > 0)
        {
            Log.Error("The game content is invalid and the game cannot start:\n  " + string.Join("\n  ", result.Errors));
            return false;
        }
        Install(result.Tables);
        return true;
    }

    public void Install(ConfigTables t)
    {
        子弹列表 = t.子弹列表; UIData = t.UIData; SoundData = t.SoundData; _节点列表 = t.节点列表; _角色列表 = t.角色列表;
        gunDataList = t.GunDataList; _羁绊数据 = t.羁绊数据; _升级列表 = t.升级列表; _怪物列表 = t.怪物列表;
        _天赋列表 = t.天赋列表 ?? new 天赋列表();
        _引导表 = t.引导表 ?? new 引导表();
        _竞技场数据 = t.竞技场数据 ?? new 竞技场数据();
        _道具列表 = t.道具列表 ?? new 道具列表();
        Boss奖励列表 = t.Boss奖励名单 is { 名字.Count: > 0 } rewards ? rewards.From(_节点列表) : null;
        _节点列表.清理概率表(); // a freshly loaded table starts without draw lists
    }
}
