using System.Diagnostics;
using System.Numerics;
using Engine;
using Game;

namespace Playtest;

/// <summary>The outcome of one run.</summary>
public sealed class RunResult
{
    public int Seed;
    public readonly List<WaveRecord> Waves = new();
    public bool Died, Won;
    public string Stopped; // why the run ended early (max waves, a stuck screen)
    public double WallSeconds;
    public double GameSeconds => Waves.Sum(w => w.Seconds);
    public long Frames;
    /// <summary>Frames at the window's 60 per second against the wall clock.</summary>
    public double SpeedUp => WallSeconds > 0 ? Frames / 60.0 / WallSeconds : 0;
    public List<string> LogProblems = new();
    public int WavesEnded => Waves.Count(w => !w.Died && !w.CutOff);
}

/// <summary>
/// One seeded run from the title screen to its end, through the screens: the choice screen's
/// default picks, a difficulty and a mode; each wave played by the bot; then the first pad, the
/// first upgrade offers, the cheapest affordable nodes (dropped into the tree in the editor), the
/// boss gifts, and the fight button. A death gives up (no revive).
/// </summary>
public sealed class Playthrough
{
    readonly Pilot _pilot;
    readonly IBot _bot;
    readonly PlaytestOptions _options;
    readonly Action<WaveRecord> _onWave;
    public readonly RunResult Result = new();

    public const float CutOffSeconds = 600f;

    static GameManager Game => GameManager.Instance;
    static LevelManager Level => Pilot.Level;
    static Player Player => Pilot.Player;

    public Playthrough(Pilot pilot, IBot bot, PlaytestOptions options, Action<WaveRecord> onWave = null)
    {
        _pilot = pilot;
        _bot = bot;
        _options = options;
        _onWave = onWave ?? (_ => { });
    }

    public RunResult Play(int seed)
    {
        Result.Seed = seed;
        var clock = Stopwatch.StartNew();
        try
        {
            RunScreens.StartRun(_pilot, _options.Difficulty, _options.Mode);
            while (true)
            {
                var wave = PlayWave();
                Result.Waves.Add(wave);
                _onWave(wave);
                if (wave.CutOff) { Result.Stopped = $"wave {wave.Wave} cut off after {CutOffSeconds} s"; break; }
                if (wave.Died) { Result.Died = true; RunScreens.GiveUp(_pilot); break; }
                if (wave.Wave == LevelManager.FinaleWave && _options.Mode is 模式类型.标准模式 or 模式类型.精英模式)
                {
                    _pilot.Until(() => Pilot.IsOpen<VictoryUI>(), "result screen after the finale", 60 * 30);
                    Result.Won = true;
                    break;
                }
                if (wave.Wave >= _options.MaxWaves) { Result.Stopped = $"max waves ({_options.MaxWaves})"; break; }
                if (Level.bBossLevel) RunScreens.TakeBossGifts(_pilot);
                RunScreens.BetweenWaves(_pilot);
            }
        }
        catch (PilotStuck e)
        {
            Result.Stopped = e.Message;
        }
        finally
        {
            _pilot.StopWalking();
        }
        Result.WallSeconds = clock.Elapsed.TotalSeconds;
        Result.Frames = _pilot.FrameCount;
        return Result;
    }

    /// <summary>Plays the running wave until it ends or the player falls.</summary>
    WaveRecord PlayWave()
    {
        var r = new WaveRecord { Wave = Level.roundNum, MaxHealth = Player.角色属性.最大血量 };
        int kills0 = Game.结算数据.击杀数;
        ulong dealt0 = Game.结算数据.造成总伤害;
        r.Build = BuildText(Player);
        var clock = Stopwatch.StartNew();
        float health = Player.当前血量;
        EnemyBase boss = null;
        if (Level.bBossLevel) r.Boss = "(not seen)";
        // A wave that never ends (a boss the bot cannot kill) is cut off after ten game minutes.
        for (int frame = 0; frame < 60 * 3600; frame++)
        {
            if (r.Seconds >= CutOffSeconds) { r.CutOff = true; break; }
            var p = Player;
            if (p == null) break;
            if (Pilot.IsOpen<DefeatUI>()) { r.Died = true; break; }
            if (Game.GameState != GameState.Running) break;

            var dir = _bot.Steer(p);
            _pilot.Walk(dir.X, dir.Y);
            _pilot.Frame();
            r.Seconds += Time.deltaTime;

            float now = p.当前血量;
            if (now < health)
            {
                r.DamageTaken += health - now;
                r.AddHurt(HurtSource.Name(p), health - now);
            }
            health = now;

            if (Level.bBossLevel) TrackBoss(r, ref boss);
            if (_options.Trace && boss != null && frame % 600 == 0) Console.WriteLine(BossTrace(r, boss, p));
        }
        _pilot.StopWalking();
        if (boss != null && float.IsNaN(r.BossKill) && (boss.bDead || !boss.gameObject.activeInHierarchy)) r.BossKill = r.Seconds;
        r.Kills = Game.结算数据.击杀数 - kills0;
        r.DamageDealt = Game.结算数据.造成总伤害 - dealt0;
        r.SpeedUp = r.Seconds / Math.Max(clock.Elapsed.TotalSeconds, 1e-6);
        r.Health = Player?.当前血量 ?? 0;
        return r;
    }

    /// <summary>The player's tree as text: "金辉闪烁[命中触发[清泉滴珠]] 二重奏[弹力金钱 火球]"; banned nodes marked "!".</summary>
    public static string BuildText(Player p) => string.Join(" ", p.Childrens.Select(NodeText)) +
        $" | level {p.角色局内等级}, {p.升级信息列表.Values.Sum(v => v.Item1)} upgrades, {p.goldCoin} crystals, bag {p.NodeBag.Values.Sum(l => l.Count)}" +
        (Level.深渊 is { } pit ? $" | pit {pit.属性增强}" : "");

    static string NodeText(SkillNode n) => (n.BBan ? "!" : "") + n._节点数据.名字 +
        (n.Childrens.Count == 0 ? "" : "[" + string.Join(" ", n.Childrens.Select(NodeText)) + "]");

    /// <summary>One line of a boss fight: its health, its distance, the crowd and what auto aim holds.</summary>
    static string BossTrace(WaveRecord r, EnemyBase boss, Player p)
    {
        var pos = p.transform.position2D;
        var aim = Gun.GetNearObj(pos, p.Gun?.Radius ?? Gun.AutoAimFallbackRadius);
        var target = aim?.GetComponent<EnemyBase>();
        string held = target == null ? "nothing" : target == boss ? "boss" : target.父体 == boss ? "boss child" : target.gameObject.Name;
        int alive = Pilot.Level == null ? 0 : World.Current.FindAll<EnemyBase>().Count(e => e.gameObject.activeInHierarchy && !e.bDead);
        float dist = (boss.transform.position2D - pos).Length();
        return $"    trace wave {r.Wave} t {r.Seconds,6:0.0}  boss {boss.EnemyInformation.血量}/{(boss as EnemyBoss)?.最大血量}  dist {dist,5:0.0}  alive {alive,3}  aim {held}  energy {p.剩余能量值:0}  health {p.当前血量:0}";
    }

    static EnemyBase _lastBoss;

    static void TrackBoss(WaveRecord r, ref EnemyBase boss)
    {
        var bar = Pilot.Ui<MainUI>();
        // A boss that died in the frame it came in is no longer active: it is told apart by being new.
        if (boss == null && bar.Boss != null && !bar.Boss.IsDestroyed && bar.Boss != _lastBoss
            && (bar.Boss.gameObject.activeInHierarchy || bar.Boss.bDead))
        {
            _lastBoss = bar.Boss;
            boss = bar.Boss;
            r.Boss = boss.gameObject.Name;
            r.BossEntry = r.Seconds;
        }
        if (boss != null && float.IsNaN(r.BossKill) && (boss.bDead || !boss.gameObject.activeInHierarchy)) r.BossKill = r.Seconds;
    }
}
