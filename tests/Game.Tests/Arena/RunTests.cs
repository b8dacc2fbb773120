using Engine;
using Xunit;

namespace Game.Tests.Arena;

/// <summary>Waves played end to end through the battle scene, with the hooks the screens will take.</summary>
public sealed class RunTests : ArenaFixture
{
    [Fact]
    public void Two_waves_play_through_the_pads_and_the_shop()
    {
        // The shop and editor stand-in: the next fight starts when the shop opens.
        ArenaHooks.OpenShop = () => FunctionLibrary.WaitFrameToDo(() => Level.RoundStart(false), 1);
        Player.角色属性.移动速度 = 0f;

        Level.RoundStart(false);
        Assert.True(StepUntil(() => World.FindAll<EnemyBase>().Count > 0, 100));
        var first = World.FindAll<EnemyBase>()[0];
        first.BeAttacked(1_000_000, false, null);
        Assert.Equal(1, GM.结算数据.击杀数);

        Assert.True(StepUntil(() => GM.GameState == GameState.Pause, 1000));
        var pad = World.FindAll<深渊进化>(true).First(p => p.gameObject.activeSelf);
        Player.transform.position = pad.transform.position;
        Assert.True(StepUntil(() => Level.roundNum == 2, 400));

        Assert.Equal(GameState.Running, GM.GameState);
        Assert.True(Level.LevelStart);
        Assert.Equal(25f, Level.remainTime, 1);
        Assert.Contains("save", Calls);
        Assert.Equal(2, WaveStarts.Count);
        Assert.Equal(1, WaveEnds.Count);
        Assert.True(Pit.属性增强.深渊半径 >= 333);
    }
}
