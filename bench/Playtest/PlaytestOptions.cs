using Game;

namespace Playtest;

/// <summary>Command line: which runs to play and how.</summary>
public sealed class PlaytestOptions
{
    public List<int> Seeds = new() { 1 };
    /// <summary>Difficulty level; 0 means the hardest the choice screen offers.</summary>
    public int Difficulty = 1;
    public 模式类型 Mode = 模式类型.标准模式;
    public string Bot = "walk";
    public int MaxWaves = LevelManager.FinaleWave;
    public int Jobs = Math.Max(1, Math.Min(5, Environment.ProcessorCount / 3));
    /// <summary>Play the single seed in this process (the parent runs one child process per seed).</summary>
    public bool InProcess;
    public bool Quiet;
    /// <summary>Print the tree each wave is fought with.</summary>
    public bool Builds;
    /// <summary>Print a line every 10 s of each boss fight (health, distance, crowd, auto aim).</summary>
    public bool Trace;
    /// <summary>Checkpoint waves whose reference build is measured on the training dummy (instead of bot runs).</summary>
    public List<int> Reference;

    public const string Usage =
        "usage: Playtest [--seeds 1-5|1,3,7] [--difficulty N|max] [--mode standard|endless|elite|unlimited]\n" +
        "                [--bot still|walk] [--waves N] [--jobs N] [--quiet] [--builds] [--trace]\n" +
        "       Playtest --reference 1,5,10,20,30   (the reference builds on the training dummy)";

    public static PlaytestOptions Parse(string[] args)
    {
        var o = new PlaytestOptions();
        for (int i = 0; i < args.Length; i++)
        {
            string Next() => i + 1 < args.Length ? args[++i] : throw new ArgumentException("missing value after " + args[i]);
            switch (args[i])
            {
                case "--seed":
                case "--seeds": o.Seeds = ParseSeeds(Next()); break;
                case "--difficulty": { var v = Next(); o.Difficulty = v == "max" ? 0 : int.Parse(v); break; }
                case "--mode": o.Mode = ParseMode(Next()); break;
                case "--bot": o.Bot = Next(); break;
                case "--waves": o.MaxWaves = int.Parse(Next()); break;
                case "--jobs": o.Jobs = Math.Max(1, int.Parse(Next())); break;
                case "--in-process": o.InProcess = true; break;
                case "--quiet": o.Quiet = true; break;
                case "--builds": o.Builds = true; break;
                case "--trace": o.Trace = true; break;
                case "--reference": o.Reference = ParseSeeds(Next()); break;
                default: throw new ArgumentException("unknown option " + args[i]);
            }
        }
        Bots.Create(o.Bot); // fail early on a bad name
        return o;
    }

    static List<int> ParseSeeds(string s)
    {
        var seeds = new List<int>();
        foreach (var part in s.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            var range = part.Split('-');
            if (range.Length == 2) for (int k = int.Parse(range[0]); k <= int.Parse(range[1]); k++) seeds.Add(k);
            else seeds.Add(int.Parse(part));
        }
        return seeds;
    }

    static 模式类型 ParseMode(string s) => s switch
    {
        "standard" => 模式类型.标准模式,
        "endless" => 模式类型.无尽模式,
        "elite" => 模式类型.精英模式,
        "unlimited" => 模式类型.无限火力,
        _ => Enum.Parse<模式类型>(s),
    };

    /// <summary>The arguments that make a child process play job <paramref name="job"/> (a seed, or a checkpoint) with these options.</summary>
    public string[] ChildArgs(int job) => Reference != null ? ["--in-process", "--reference", job.ToString()] : ChildArgsFor(job);

    string[] ChildArgsFor(int seed) =>
    [
        "--in-process", "--seeds", seed.ToString(), "--difficulty", Difficulty == 0 ? "max" : Difficulty.ToString(),
        "--mode", Mode.ToString(), "--bot", Bot, "--waves", MaxWaves.ToString(), .. (Builds ? new[] { "--builds" } : []), .. (Trace ? new[] { "--trace" } : []),
    ];
}
