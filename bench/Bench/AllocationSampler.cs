using System.Diagnostics.Tracing;

namespace Bench;

/// <summary>
/// Samples what the runtime allocates (its allocation tick, about one event per 100 KB) by type
/// name, in process: enough to see which kinds of objects a frame keeps making.
/// </summary>
sealed class AllocationSampler : EventListener
{
    readonly Dictionary<string, long> _bytes = new();
    public bool On;

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
            EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x1); // GC keyword: allocation ticks
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (!On || e.EventName == null || !e.EventName.StartsWith("GCAllocationTick", StringComparison.Ordinal) || e.Payload == null) return;
        int nameIndex = e.PayloadNames.IndexOf("TypeName");
        int amountIndex = e.PayloadNames.IndexOf("AllocationAmount64");
        if (nameIndex < 0) return;
        var name = e.Payload[nameIndex] as string ?? "?";
        long amount = amountIndex >= 0 ? Convert.ToInt64(e.Payload[amountIndex]) : 100_000;
        lock (_bytes) _bytes[name] = _bytes.GetValueOrDefault(name) + amount;
    }

    public void Clear() { lock (_bytes) _bytes.Clear(); }

    public string Top(int n)
    {
        lock (_bytes)
            return string.Join("\n", _bytes.OrderByDescending(kv => kv.Value).Take(n).Select(kv => $"  {kv.Value / 1024,8} KB  {kv.Key}"));
    }
}
