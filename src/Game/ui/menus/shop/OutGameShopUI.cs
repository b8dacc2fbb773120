using Engine;
using Engine.UI;

namespace Game;

/// <summary>The shop outside runs: free diamonds after a rewarded ad, each button with its own cooldown.</summary>
public sealed class OutGameShopUI : UIBase
{
    public Transform 商店面板;
    public Text 钻石数量;
    public readonly List<FreeShopButton> 免费按钮 = new();

    protected override void Init()
    {
        if (商店面板 != null) PopIn(商店面板);
    }

    protected override void UnInit() { }

    /// <summary>Draws 1 to 9 diamonds and credits them when the reward popup is closed.</summary>
    public void FreeZuanShi(Sprite sprite)
    {
        int num = Rng.Range(1, 10);
        UIManager.Instance.GetUI<TipsUI>().ShowReward(new List<RewardStruct> { new(sprite, num, false) }, () =>
        {
            DataManager.Instance._gameData.UserData.ZuanShiNum += num;
            DataManager.Instance.SaveData();
        });
    }

    protected override void FixedUpdate()
    {
        if (钻石数量 != null && DataManager.Instance != null) 钻石数量.text = Fmt.N0(DataManager.Instance._gameData.UserData.ZuanShiNum);
    }
}
