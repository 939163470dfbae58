using System.Diagnostics.Tracing;

namespace Carville.Bench.Perf;

/// <summary>
/// Listens to the runtime's allocation samples (one about every 100 KB allocated) and counts them
/// by type name, which points at the allocation sites far faster than reading code.
/// </summary>
public sealed class AllocationTypes : EventListener
{
    const int GcKeyword = 0x1;
    const int AllocationTickEvent = 10;
    readonly Dictionary<string, long> _bytes = new();
    bool _ready;

    /// <summary>While set, samples are ignored (the load and warm-up of a run).</summary>
    public volatile bool Paused;

    public AllocationTypes() => _ready = true;

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
            EnableEvents(source, EventLevel.Verbose, (EventKeywords)GcKeyword);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (!_ready || Paused || e.EventId != AllocationTickEvent || e.Payload == null || e.PayloadNames == null) return;
        int typeAt = e.PayloadNames.IndexOf("TypeName");
        int sizeAt = e.PayloadNames.IndexOf("AllocationAmount64");
        if (typeAt < 0) return;
        string type = e.Payload[typeAt] as string ?? "?";
        long size = sizeAt >= 0 && e.Payload[sizeAt] is ulong s ? (long)s : 100_000;
        lock (_bytes) _bytes[type] = _bytes.GetValueOrDefault(type) + size;
    }

    public void Print(TextWriter output)
    {
        lock (_bytes)
        {
            foreach (var (type, bytes) in _bytes.OrderByDescending(p => p.Value).Take(15))
                output.WriteLine($"  alloc_type {bytes / 1024,8} KB  {type}");
        }
    }
}
