/*
 * Turns one finished playtest run into a single text line, with fractional numbers in invariant
 * culture so that the output does not vary with the machine's locale.
 */
using System.Globalization;

namespace Playtest;

public static class Summary
{
    static string F(double v) => v.ToString("0.0", CultureInfo.InvariantCulture);

    /// <summary>One line per run: how it ended, the waves ended, the bosses, kills and the speed-up.</summary>
    public static string Line(PlaytestOptions o, RunResult r)
    {
        // Null when no wave was recorded; the death text then has an empty wave number and 0.0 s.
        var last = r.Waves.LastOrDefault();
        string end = r.Won ? "WON (wave 30 and the victory screen)"
            : r.Died ? $"died in wave {last?.Wave} at {F(last?.Seconds ?? 0)} s"
            : "stopped: " + r.Stopped;
        // A NaN kill time means the boss outlived its wave. Otherwise entry at 30 and kill at 42.5
        // prints "12.5 s".
        var bosses = string.Join(", ", r.Waves.Where(w => w.Boss != null).Select(w =>
            $"{w.Wave}:{w.Boss} " + (float.IsNaN(w.BossKill) ? "alive" : F(w.BossKill - w.BossEntry) + " s")));
        // Zero prints as max(...) around RunScreens.Difficulty, read when the line is built.
        string difficulty = o.Difficulty == 0 ? "max(" + RunScreens.Difficulty + ")" : o.Difficulty.ToString();
        return $"RUN seed {r.Seed} bot {o.Bot} difficulty {difficulty} mode {o.Mode}: {end}; waves ended {r.WavesEnded}; " +
               $"kills {r.Waves.Sum(w => w.Kills)}; damage taken {F(r.Waves.Sum(w => w.DamageTaken))}; bosses [{bosses}]; " +
               $"game {F(r.GameSeconds)} s, wall {F(r.WallSeconds)} s, {F(r.SpeedUp)}x real time" +
               (r.LogProblems.Count == 0 ? "" : $"; log warnings/errors {r.LogProblems.Count}, first: {r.LogProblems[0]}");
    }
}
