// Benchmarks: each workload is a named entry; run all with `dotnet run -c Release --project bench/Bench`,
// or one with `dotnet run -c Release --project bench/Bench -- <name>`.
using Bench;

var workloads = new (string Name, Action Run)[]
{
    ("physics", PhysicsBench.Run),
    ("aether", AetherBench.Run),
    ("bullets", () => BulletBench.Run(args)),
    ("run", RunBench.Run),
    ("frame", () => FrameBench.Run(args)),
    ("window", () => WindowBench.Run(args)),
};

var pick = args.Length > 0 ? args[0] : null;
bool ran = false;
foreach (var (name, run) in workloads)
{
    if (pick != null && !string.Equals(pick, name, StringComparison.OrdinalIgnoreCase)) continue;
    Console.WriteLine($"== {name} ==");
    run();
    ran = true;
}
if (!ran)
{
    Console.WriteLine($"Unknown workload '{pick}'. Available: {string.Join(", ", workloads.Select(w => w.Name))}");
    return 1;
}
return 0;
