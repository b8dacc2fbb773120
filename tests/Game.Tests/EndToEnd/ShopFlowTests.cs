using Engine;
using Engine.UI;
using Xunit;

namespace Game.Tests.EndToEnd;

/// <summary>The out-of-game shop as a player meets it: free diamonds that survive a quit, and the weapon box they buy.</summary>
public sealed class ShopFlowTests : RunFixture
{
    static GameData Save => DataManager.Instance._gameData;
    static List<GunStruct> Guns => ConfigManager.Instance.gunDataList.GunStructs;

    OutGameShopUI OpenShop() => OpenFromTitle<OutGameShopUI>("商店");

    [Fact]
    public void Free_diamonds_are_kept_when_the_game_quits_before_the_popup_is_closed()
    {
        ReachTitle();
        Save.UserData.免广告次数 = 1; // the reward comes at once, without the stand-in video
        var shop = OpenShop();
        ClickButton(shop.免费按钮[0], shop.免费按钮[0].gameObject.Name);
        Assert.True(Ui<TipsUI>().奖励显示中, "reward popup up");
        int diamonds = Save.UserData.ZuanShiNum;
        Assert.InRange(diamonds, 1, 9);

        Reboot(); // quit with the popup still open
        ReachTitle();
        Assert.Equal(diamonds, Save.UserData.ZuanShiNum);
    }

    [Fact]
    public void The_weapon_box_unlocks_a_new_gun_then_turns_an_owned_one_into_tokens_and_refuses_when_short()
    {
        var shop = OpenShop();
        var box = shop.宝箱;
        Assert.True(box.花费 > 0);
        Assert.Equal(Guns.Count, box.武器概率.Count);
        var locked = Guns.First(g => !Save.已解锁武器.Contains(g.名字));
        // Weigh the box towards the locked gun only.
        for (int i = 0; i < Guns.Count; i++) box.武器概率[i] = Guns[i] == locked ? 1f : 0f;

        Save.UserData.ZuanShiNum = box.花费;
        ClickButton(box, "开启宝箱");
        Assert.Equal(0, Save.UserData.ZuanShiNum);
        Assert.Contains(locked.名字, Save.已解锁武器);
        Assert.True(Ui<TipsUI>().奖励显示中);
        Ui<TipsUI>().CloseReward();
        Frames(15);

        int tokens = Save.UserData.GoldCoin;
        Save.UserData.ZuanShiNum = box.花费 + 5;
        ClickButton(box, "开启宝箱");
        Assert.Equal(5, Save.UserData.ZuanShiNum);
        Assert.Equal(tokens + box.分解代币, Save.UserData.GoldCoin);
        var note = Ui<TipsUI>().重复要分解;
        Assert.True(note.activeInHierarchy);
        Assert.Equal("武器已拥有，所以转化为" + box.分解代币 + "金币，金币可以用来升级武器。", note.GetComponent<Text>().text);
        Ui<TipsUI>().CloseReward();
        Frames(15);

        ClickButton(box, "开启宝箱"); // 5 diamonds do not cover the price
        Assert.Equal(5, Save.UserData.ZuanShiNum);
        Assert.Equal(tokens + box.分解代币, Save.UserData.GoldCoin);
        Assert.Equal("钻石不够", Ui<TipsUI>().lastTips);

        Reboot();
        ReachTitle();
        Assert.Contains(locked.名字, Save.已解锁武器);
        Assert.Equal(tokens + box.分解代币, Save.UserData.GoldCoin);
    }
}
