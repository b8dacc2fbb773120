using Engine;

namespace Game;

/// <summary>Account rewards granted by gift codes. Each saves the game data.</summary>
public sealed partial class GameManager
{
    public const string 增加广告跳过次数提示 = "增加广告跳过次数：";
    public const string 获得代币提示 = "获得代币：";
    public const float 奖励提示延迟 = 1f;

    static GameData Data => DataManager.Instance?._gameData;

    static void Save() => DataManager.Instance?.SaveData();

    // Amounts come from the service's reply: a sum that passes int.MaxValue stays there instead of wrapping negative.
    static int AddSaturating(int a, int b) => (int)Math.Clamp((long)a + b, int.MinValue, int.MaxValue);

    public void 增加免广告次数(int num)
    {
        var data = Data;
        if (data == null) return;
        data.UserData.免广告次数 = AddSaturating(data.UserData.免广告次数, num);
        Save();
        FunctionLibrary.WaitSecondToDo(() => ServiceTips.Show(增加广告跳过次数提示, Fmt.Format("{0}", num)), 奖励提示延迟);
    }

    public void 增加代币数(int num)
    {
        var data = Data;
        if (data == null) return;
        data.UserData.GoldCoin = AddSaturating(data.UserData.GoldCoin, num);
        Save();
        FunctionLibrary.WaitSecondToDo(() => ServiceTips.Show(获得代币提示, Fmt.Format("{0}", num)), 奖励提示延迟);
    }

    public void 解锁所有角色()
    {
        var data = Data;
        if (data == null) return;
        foreach (var c in ConfigManager.Instance._角色列表?.CharacterDatas ?? new List<CharacterData>())
            if (c?.名字 != null && !data.已解锁角色.Contains(c.名字)) data.已解锁角色.Add(c.名字);
        Save();
    }

    public void 解锁所有武器()
    {
        var data = Data;
        if (data == null) return;
        foreach (var g in ConfigManager.Instance.gunDataList?.GunStructs ?? new List<GunStruct>())
            if (g?.名字 != null && !data.已解锁武器.Contains(g.名字)) data.已解锁武器.Add(g.名字);
        Save();
    }

    public void 解锁所有天赋()
    {
        var data = Data;
        if (data == null) return;
        data.UserData.UserLevel = AddSaturating(data.UserData.UserLevel, 100);
        Save();
    }

    public void 解锁所有()
    {
        解锁所有天赋();
        解锁所有角色();
        解锁所有武器();
        增加免广告次数(50);
    }

    /// <summary>What a redeemed reward came to: granted, or why nothing was.</summary>
    public enum 兑换结果 { 已发放, 未知奖励, 数量无效 }

    /// <summary>
    /// Applies a redeemed reward by its exact name; other names grant nothing. An amount below 1
    /// for the kinds that take one is refused: a reply must never take credits or tokens away.
    /// </summary>
    public 兑换结果 兑换奖励(string code, int num)
    {
        switch (code)
        {
            case "免广告": 增加免广告次数(20); break;
            case "跳过广告": if (!Positive(code, num)) return 兑换结果.数量无效; 增加免广告次数(num); break;
            case "增加代币": if (!Positive(code, num)) return 兑换结果.数量无效; 增加代币数(num); break;
            case "500代币": 增加代币数(500); break;
            case "1200代币": 增加代币数(1200); break;
            case "2500代币": 增加代币数(2500); break;
            case "解锁所有角色": 解锁所有角色(); break;
            case "解锁所有武器": 解锁所有武器(); break;
            case "解锁所有天赋": 解锁所有天赋(); break;
            case "全解锁": 解锁所有(); break;
            default:
                Log.Warn("Gift-code reward name not known; nothing granted.");
                return 兑换结果.未知奖励;
        }
        return 兑换结果.已发放;
    }

    static bool Positive(string code, int num)
    {
        if (num >= 1) return true;
        Log.Warn(Fmt.Format("Reward '{0}' with amount {1} not granted.", code, num));
        return false;
    }
}
