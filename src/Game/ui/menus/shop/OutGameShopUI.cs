using Engine;
using Engine.UI;

namespace Game;

/// <summary>The shop outside runs: free diamonds after a rewarded ad, each card with its own cooldown, and the weapon box they buy.</summary>
public sealed class OutGameShopUI : UIBase
{
    public Transform 商店面板;
    public Text 钻石数量;
    public readonly List<FreeShopButton> 免费按钮 = new();
    public LootBox 宝箱;

    protected override void Init()
    {
        // Like the other menu panels, the back key closes it.
        GameManager.Instance.返回回调.Push(Close);
        if (商店面板 != null) PopIn(商店面板);
    }

    protected override void UnInit() { }

    /// <summary>
    /// Draws 1 to 9 diamonds, credits and saves them, then shows them: the ad's cooldown is already
    /// spent, so quitting before the popup is closed must not lose the reward.
    /// </summary>
    public void FreeZuanShi(Sprite sprite)
    {
        int num = Rng.Range(1, 10);
        DataManager.Instance._gameData.UserData.ZuanShiNum += num;
        DataManager.Instance.SaveData();
        UIManager.Instance.GetUI<TipsUI>().ShowReward(new List<RewardStruct> { new(sprite, num, false) });
    }

    protected override void FixedUpdate()
    {
        if (钻石数量 != null && DataManager.Instance != null) 钻石数量.text = Fmt.N0(DataManager.Instance._gameData.UserData.ZuanShiNum);
    }
}
