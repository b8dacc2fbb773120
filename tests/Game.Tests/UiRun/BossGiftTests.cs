/*
 * Drives the boss reward screen, where cards are taken into the bag or recycled for coins until
 * the picks of the wave are used up. Open sets the wave and the node table and then opens the
 * screen, while time stands still. After a pick the tests step a few frames before they look at
 * the next card or at the closed screen. Tests that open a gift close the screen first, so that it
 * starts from the wave and nodes they set.
 */
using Engine;
using Xunit;

namespace Game.Tests.UiRun;

public sealed class BossGiftTests : RunUiFixture
{
    public BossGiftTests()
    {
        Node("甲", cost: 4); Node("乙", cost: 4); Node("丙", cost: 4);
        GM.GameState = GameState.Pause;
    }

    BossGiftUI Open(int wave)
    {
        // Wave and node list are set before Open, so the screen starts with them. If the screen is
        // already open it is not opened again, which is why callers close it first.
        Level.roundNum = wave;
        var gift = Ui<BossGiftUI>();
        gift.Boss奖励列表 = Nodes;
        if (!gift.IsOpen) gift.Open();
        return gift;
    }

    /// <summary>
    /// The cases fit 1 + wave / 10 in whole numbers: wave 5 gives 1, wave 15 gives 2, wave 30 gives
    /// 4.
    /// </summary>
    [Theory]
    [InlineData(5, 1)]
    [InlineData(10, 2)]
    [InlineData(15, 2)]
    [InlineData(20, 3)]
    [InlineData(30, 4)]
    public void Picks_grow_with_the_wave(int wave, int picks) => Assert.Equal(picks, BossGiftUI.Picks(wave));

    [Fact]
    public void Take_and_recycle_then_the_screen_closes_and_time_runs_again()
    {
        Ui<BossGiftUI>().Close();
        var gift = Open(10);
        Assert.Equal(0f, Time.timeScale);
        var first = gift.Current.名字;
        Assert.Equal(12, gift.CurrentPrice);
        Assert.Equal("(+12)", gift.回收价格.text);
        Click(gift.获取按钮);
        Assert.Single(Player.NodeBag[first]);
        Step(3);
        Assert.True(gift.IsOpen);
        Assert.NotEqual(first, gift.Current.名字);
        int coins = Player.goldCoin;
        Click(gift.回收按钮);
        Assert.Equal(coins + 12, Player.goldCoin);
        Step(3);
        Assert.False(gift.IsOpen);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void A_double_click_or_take_then_recycle_uses_a_card_once()
    {
        Ui<BossGiftUI>().Close();
        var gift = Open(10);
        var name = gift.Current.名字;
        int coins = Player.goldCoin;
        // The three calls come with no frame between them, so just the first may count: one node
        // in the bag and no coins.
        gift.获取(); gift.获取(); gift.回收();
        Step(4);
        Assert.Single(Player.NodeBag[name]);
        Assert.Equal(coins, Player.goldCoin);
        Assert.True(gift.IsOpen); // the second card is up
        gift.回收(); gift.回收();
        Step(4);
        // The price is read after the screen has closed; that works as a check because the three
        // nodes cost the same.
        Assert.Equal(coins + gift.CurrentPrice, Player.goldCoin);
        Assert.False(gift.IsOpen);
    }

    [Fact]
    public void The_same_node_never_shows_twice_in_a_row_also_across_gifts()
    {
        Ui<BossGiftUI>().Close();
        // Kept outside the loop, so the last card of one gift is compared with the first card of
        // the next.
        string last = null;
        for (int g = 0; g < 15; g++)
        {
            var gift = Open(20);
            while (gift.IsOpen)
            {
                Assert.NotEqual(last, gift.Current.名字);
                last = gift.Current.名字;
                gift.回收();
                Step(3);
            }
        }
    }

    [Fact]
    public void A_table_of_one_node_or_none_does_not_hang()
    {
        Ui<BossGiftUI>().Close();
        Nodes.SkillNodes.RemoveRange(1, 2);
        var gift = Open(10);
        gift.获取(); Step(3);
        Assert.Equal("甲", gift.Current.名字);
        // Wave 10 grants two picks but one node is left, so the same card has to come up twice.
        gift.获取(); Step(3);
        Assert.False(gift.IsOpen);

        Nodes.SkillNodes.Clear();
        Open(10);
        Assert.False(gift.IsOpen);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void The_wave_flow_opens_the_gift_after_a_boss_wave()
    {
        Ui<BossGiftUI>().Close();
        AtWave(5);
        Level.bBossLevel = true;
        Level.RoundEnd();
        Assert.True(Ui<BossGiftUI>().IsOpen);
        Assert.Equal(0f, Time.timeScale);
    }
}
