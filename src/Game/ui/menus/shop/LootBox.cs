using Engine;
using Engine.UI;

namespace Game;

/// <summary>The currency a price is paid in.</summary>
public enum CoinEnum { 金币 = 0, 钻石 = 1 }

/// <summary>
/// The shop's weapon box: a price, then one gun of the gun table drawn by <see cref="武器概率"/>. A gun
/// not owned yet is unlocked; an owned one turns into tokens, as <see cref="分解"/> tells. The reward
/// is credited and saved before the popup shows it.
/// </summary>
public sealed class LootBox : Behaviour
{
    public static string 分解 = "武器已拥有，所以转化为#金币，金币可以用来升级武器。";

    /// <summary>Weight of each gun, in gun-table order.</summary>
    public List<float> 武器概率 = new();
    public int 花费;
    public CoinEnum _CoinEnum;
    public Text t花费;
    /// <summary>Tokens an owned gun is decomposed into.</summary>
    public int 分解代币;
    public Sprite 代币图标;

    static List<GunStruct> Guns => ConfigManager.Instance.gunDataList.GunStructs;

    protected override void Start()
    {
        if (t花费 != null) t花费.text = Fmt.N0(花费);
    }

    /// <summary>Takes the content's box: the weights are laid over the gun table by name.</summary>
    public void 设置(ShopContent.Box box)
    {
        花费 = Math.Max(0, box.花费);
        _CoinEnum = box.货币;
        分解代币 = Math.Max(0, box.分解代币);
        武器概率.Clear();
        foreach (var gun in Guns) 武器概率.Add(box.武器概率.TryGetValue(gun.名字 ?? "", out var w) ? w : 0f);
        if (t花费 != null) t花费.text = Fmt.N0(花费);
    }

    /// <summary>Pays and opens the box; false (with a toast, nothing taken) when the price is not covered.</summary>
    public bool OpenLootBox()
    {
        if (!付款()) return false;
        var gun = 抽取(Rng.Value);
        var data = DataManager.Instance._gameData;
        var tips = UIManager.Instance.GetUI<TipsUI>();
        if (gun == null) { DataManager.Instance.SaveData(); return true; }
        if (!data.已解锁武器.Contains(gun.名字))
        {
            data.已解锁武器.Add(gun.名字);
            DataManager.Instance.SaveData();
            tips.ShowReward(new List<RewardStruct> { new(MenuHooks.GunImage(gun.GunImage), 1, true) });
            return true;
        }
        data.UserData.GoldCoin += 分解代币;
        DataManager.Instance.SaveData();
        tips.ShowReward(new List<RewardStruct> { new(代币图标, 分解代币, false) });
        tips.显示奖励说明(分解.Replace("#", Fmt.N0(分解代币)));
        return true;
    }

    bool 付款()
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

    /// <summary>
    /// The gun at <paramref name="roll"/> (0 to 1) of the weights; negative or NaN weights count as 0,
    /// and with no positive weight every gun is equally likely.
    /// </summary>
    public GunStruct 抽取(float roll)
    {
        var guns = Guns;
        if (guns.Count == 0) return null;
        float total = 0f;
        for (int i = 0; i < guns.Count; i++) total += 权重(i);
        if (total <= 0f) return guns[Math.Clamp((int)(roll * guns.Count), 0, guns.Count - 1)];
        float at = Math.Clamp(roll, 0f, 1f) * total;
        for (int i = 0; i < guns.Count; i++)
        {
            float w = 权重(i);
            if (w <= 0f) continue;
            if (at < w) return guns[i];
            at -= w;
        }
        for (int i = guns.Count - 1; i >= 0; i--) if (权重(i) > 0f) return guns[i];
        return guns[^1];
    }

    float 权重(int i)
    {
        float w = i < 武器概率.Count ? 武器概率[i] : 0f;
        return float.IsFinite(w) && w > 0f ? w : 0f;
    }

    public void OpenFreeLootBox() { }
}
