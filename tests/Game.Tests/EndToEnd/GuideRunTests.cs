using Engine;
using Xunit;

namespace Game.Tests.EndToEnd;

/// <summary>A new player meets the guide's steps in play order, each once.</summary>
public sealed class GuideRunTests : RunFixture
{
    [Fact]
    public void Wave_one_opens_with_the_first_guide_step_and_return_closes_it()
    {
        StartRun(meetGuide: true);
        var tips = Ui<TipsUI>();
        Until(() => tips.新手引导显示中, "guide step 0 shown");
        // The label wraps the text into its box.
        Assert.Equal(ConfigManager.Instance._引导表.新手引导[0].引导文本, tips.RookieText.text.Replace("\n", ""));
        Assert.Contains("换弹", tips.RookieText.text);
        Frames(10);
        Assert.Equal(0f, Time.timeScale);

        Press(KeyCode.Return);
        Frames(2);
        Assert.False(tips.新手引导显示中);
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(1, DataManager.Instance._gameData.UserData.新手引导Id);
        float before = Level.remainTime;
        Frames(30);
        Assert.True(Level.remainTime < before - 0.4f, "the wave runs again");
    }
}
