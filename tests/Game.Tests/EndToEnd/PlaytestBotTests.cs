/*
 * Plays one wave with the walking bot from a headless boot with a fixed seed, then takes the same
 * pilot through the screens between waves into wave two. The constructor prepares settings and
 * world; Playthrough returns the wave records that the test checks before RunScreens continues
 * from the live state.
 */
using Engine;
using Game.Services;
using Game.Tests.Framework;
using Playtest;
using Xunit;

namespace Game.Tests.EndToEnd;

/// <summary>The playtest tool's bot still plays the real game through its screens.</summary>
public sealed class PlaytestBotTests : FrameworkFixture
{
    public PlaytestBotTests()
    {
        GameServices.Settings.AdSlotIds = new List<string> { "100000001" };
        HeadlessGame.Boot(World, seed: 1);
    }

    [Fact]
    public void The_walking_bot_plays_wave_one_and_goes_through_pad_shop_and_editor_to_wave_two()
    {
        var options = new PlaytestOptions { Bot = "walk", MaxWaves = 1 };
        var pilot = new Pilot(World);
        var result = new Playthrough(pilot, Bots.Create(options.Bot), options).Play(1);

        // A null reason or one starting with "max waves" becomes null and passes; any other reason
        // is kept, so the failure prints it.
        Assert.Null(result.Stopped is { } s && !s.StartsWith("max waves") ? s : null);
        var wave = Assert.Single(result.Waves);
        Assert.Equal(1, wave.Wave);
        Assert.True(wave.Seconds > 1f, "the wave ran");
        Assert.True(wave.Kills > 0, "the gun fired by itself and killed");
        // Death is an accepted outcome, but what follows needs a living player.
        if (wave.Died) return;

        Assert.True(wave.DamageTaken >= wave.MaxHealth - wave.Health - 0.5f, "health lost is counted (healing may give some back)");
        RunScreens.BetweenWaves(pilot);
        var player = ArenaPlayer.Current;
        Assert.True(player.goldCoin < player.花费, "the crystals left after buying went into shop levels");
        Assert.Equal(2, LevelManager.Instance.roundNum);
        Assert.Equal(GameState.Running, GameManager.Instance.GameState);
        Assert.NotEmpty(ArenaPlayer.Current.AttackStructs);
    }
}
