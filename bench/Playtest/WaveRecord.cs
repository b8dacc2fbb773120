using System.Globalization;

namespace Playtest;

/// <summary>What one wave came to: its length in game seconds, kills, health lost and left, the boss's times.</summary>
public sealed class WaveRecord
{
    public int Wave;
    public float Seconds;
    public int Kills;
    public ulong DamageDealt;
    /// <summary>The tree the wave was fought with (root groups; children in brackets).</summary>
    public string Build;
    public float DamageTaken;
    public float Health, MaxHealth;
    public string Boss;
    /// <summary>Game seconds from the wave's start; NaN when it did not happen.</summary>
    public float BossEntry = float.NaN, BossKill = float.NaN;
    public bool Died, CutOff;
    /// <summary>Game seconds per wall-clock second while the wave ran.</summary>
    public double SpeedUp;

    /// <summary>Health lost per source ("contact 深渊软泥", "bullet 软泥之王"), for tuning.</summary>
    public readonly Dictionary<string, float> Hurt = new();

    public void AddHurt(string source, float amount) => Hurt[source] = Hurt.GetValueOrDefault(source) + amount;

    /// <summary>The sources that took the most health, largest first.</summary>
    public string HurtText(int top = 5) => string.Join(", ", Hurt.OrderByDescending(h => h.Value).Take(top).Select(h => $"{h.Key} {F(h.Value)}"));

    public bool BossKilledWithin(float seconds) => Boss != null && !float.IsNaN(BossKill) && BossKill - BossEntry <= seconds;

    static string F(float v) => v.ToString("0.0", CultureInfo.InvariantCulture);

    public override string ToString()
    {
        var line = $"wave {Wave,2}  {F(Seconds),6} s  kills {Kills,4}  dealt {DamageDealt,8}  damage taken {F(DamageTaken),6}  health {F(Math.Max(Health, 0)),6}/{F(MaxHealth)}";
        if (Boss != null)
        {
            line += $"  boss {Boss} in at {(float.IsNaN(BossEntry) ? "-" : F(BossEntry) + " s")}";
            line += float.IsNaN(BossKill) ? ", not killed" : $", killed at {F(BossKill)} s ({F(BossKill - BossEntry)} s after entry)";
        }
        line += $"  ({SpeedUp.ToString("0", CultureInfo.InvariantCulture)}x)";
        if (Died) line += "  DIED";
        if (CutOff) line += "  CUT OFF";
        return line;
    }
}
