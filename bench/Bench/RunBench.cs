using System.Diagnostics;
using Engine;
using Game;

namespace Bench;

/// <summary>
/// A seeded headless run of the real game through waves 1–10: per wave the frames played, kills,
/// damage dealt and the player's crystals, then the whole run's speed against real time. The
/// per-wave lines are the fingerprint that must not change when the engine gets faster.
/// </summary>
public static class RunBench
{
    const int Seed = 7, Waves = 10;

    public static void Run()
    {
        using var game = new GameDriver(Seed);
        game.StartRun();
        var sw = Stopwatch.StartNew();
        long frames = 0;
        for (int wave = 1; wave <= Waves; wave++)
        {
            var before = GameDriver.Game.结算数据;
            int played = game.PlayWave();
            frames += played;
            var after = GameDriver.Game.结算数据;
            Console.WriteLine($"wave {GameDriver.Level.roundNum,2}: {played,5} frames, kills {after.击杀数 - before.击杀数,5}, " +
                $"damage {after.造成总伤害 - before.造成总伤害,10}, crystals {GameDriver.Player.goldCoin,6}, level {GameDriver.Player.角色局内等级,3}");
            if (wave < Waves)
            {
                sw.Stop(); // the screens between waves are not the fight
                game.NextWave();
                sw.Start();
            }
        }
        sw.Stop();
        double gameSeconds = frames * GameDriver.FrameDt;
        Console.WriteLine($"waves 1-{Waves}: {frames} frames = {gameSeconds:F0} s of game in {sw.Elapsed.TotalSeconds:F2} s: {gameSeconds / sw.Elapsed.TotalSeconds:F1}x real time");
    }
}
