// Playtest: plays seeded runs of the real game headless with a simple bot and prints each wave.
//   dotnet run -c Release --project bench/Playtest -- --seeds 1-5 --bot walk --difficulty 1
// Each seed runs in its own process (the engine keeps one world per process), several at once.
using System.Diagnostics;
using System.Globalization;
using Playtest;

CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
PlaytestOptions options;
try { options = PlaytestOptions.Parse(args); }
catch (Exception e) when (e is ArgumentException or FormatException)
{
    Console.Error.WriteLine(e.Message);
    Console.Error.WriteLine(PlaytestOptions.Usage);
    return 2;
}

var jobs = options.Reference ?? options.Seeds;
if (options.InProcess && options.Reference != null)
{
    foreach (int wave in options.Reference) Console.WriteLine(ReferenceBench.Run(wave, seed: 1));
    return 0;
}
if (options.InProcess || jobs.Count == 1 && options.Jobs == 1 && options.Reference == null)
{
    foreach (int seed in options.Seeds)
    {
        var result = HeadlessGame.PlayOne(options, seed, w =>
        {
            if (!options.Quiet) Console.WriteLine($"seed {seed}  {w}");
            if (options.Builds) Console.WriteLine($"seed {seed}          build: {w.Build}");
            if (options.Builds && w.Hurt.Count > 0) Console.WriteLine($"seed {seed}          hurt by: {w.HurtText()}");
        });
        Console.WriteLine(Summary.Line(options, result));
    }
    return 0;
}

// One child process per seed, at most Jobs at a time; their outputs are printed in seed order.
var self = Environment.ProcessPath ?? throw new InvalidOperationException("no process path");
var selfArgs = self.EndsWith("dotnet", StringComparison.Ordinal) || self.EndsWith("dotnet.exe", StringComparison.Ordinal)
    ? new[] { typeof(Summary).Assembly.Location } : Array.Empty<string>();
var outputs = new string[jobs.Count];
var wall = Stopwatch.StartNew();
Parallel.For(0, jobs.Count, new ParallelOptions { MaxDegreeOfParallelism = options.Jobs }, i =>
{
    var psi = new ProcessStartInfo(self) { RedirectStandardOutput = true, UseShellExecute = false };
    foreach (var a in selfArgs.Concat(options.ChildArgs(jobs[i]))) psi.ArgumentList.Add(a);
    if (options.Quiet) psi.ArgumentList.Add("--quiet");
    using var child = Process.Start(psi)!;
    outputs[i] = child.StandardOutput.ReadToEnd();
    child.WaitForExit();
    if (child.ExitCode != 0) outputs[i] += $"job {jobs[i]}: exit code {child.ExitCode}\n";
});
foreach (var o in outputs) Console.Write(o);
Console.WriteLine($"all {jobs.Count} jobs: {wall.Elapsed.TotalSeconds:0.0} s wall, {options.Jobs} at a time");
return 0;
