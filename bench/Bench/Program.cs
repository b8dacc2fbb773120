// Benchmarks: each workload is a named entry; run all with `dotnet run -c Release --project bench/Bench`.
Console.WriteLine("No benchmarks yet.");
