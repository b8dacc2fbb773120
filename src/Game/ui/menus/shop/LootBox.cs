using Engine;
using Engine.UI;

namespace Game;

/// <summary>The currency a price is paid in.</summary>
public enum CoinEnum { 金币 = 0, 钻石 = 1 }

/// <summary>A loot box that checks and takes its price. What an opened box grants is not designed yet.</summary>
public sealed class LootBox : Behaviour
{
    public static string 分解 = "武器已拥有，所以转化为#金币，金币可以用来升级武器。";

    public List<float> 武器概率 = new();
    public int 花费;
    public CoinEnum _CoinEnum;
    public Text t花费;

    protected override void Start()
    {
        if (t花费 != null) t花费.text = Fmt.N0(花费);
    }

    /// <summary>Takes the price when it is covered; true when it was taken.</summary>
    public bool OpenLootBox()
    {
        var user = DataManager.Instance._gameData.UserData;
        if (_CoinEnum == CoinEnum.钻石)
        {
            if (user.ZuanShiNum >= 花费) { user.ZuanShiNum -= 花费; return true; }
            UIManager.Instance.GetUI<TipsUI>().ShowTips("钻石不够");
        }
        else
        {
            if (user.GoldCoin >= 花费) { user.GoldCoin -= 花费; return true; }
            UIManager.Instance.GetUI<TipsUI>().ShowTips("金币不够");
        }
        return false;
    }

    public void OpenFreeLootBox() { }
}
