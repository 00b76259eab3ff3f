using System.Collections.Concurrent;
using System.Diagnostics.Tracing;
using System.Globalization;

namespace OrbitPop.Bench;

/// <summary>
/// Samples what the measured frames allocate: the runtime reports an allocation tick about every
/// 100 KB a thread allocates, naming the type whose allocation crossed the mark, so over a long run
/// the ticks per type share out the bytes roughly as the types do.
/// </summary>
internal sealed class AllocationSites : EventListener
{
    private const EventKeywords GcKeyword = (EventKeywords)0x1;
    private readonly ConcurrentDictionary<string, int> m_ticks = new();
    private volatile bool m_counting;

    public void Start() => m_counting = true;

    public void Stop() => m_counting = false;

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, GcKeyword);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (!m_counting || e.EventName == null || !e.EventName.StartsWith("GCAllocationTick", StringComparison.Ordinal) || e.Payload == null) return;
        int index = e.PayloadNames?.IndexOf("TypeName") ?? -1;
        string type = index >= 0 ? e.Payload[index] as string ?? "?" : "?";
        m_ticks.AddOrUpdate(type, 1, static (_, n) => n + 1);
    }

    /// <summary>The sampled types, most ticks first, one per line.</summary>
    public void Print(TextWriter output)
    {
        int total = m_ticks.Values.Sum();
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"allocation ticks: {total}"));
        foreach (var (type, n) in m_ticks.OrderByDescending(kv => kv.Value))
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{n,6} {100.0 * n / total,5:F1}%  {type}"));
    }
}
