/*
 * Counts the runtime's sampled allocations by type name and turns them into a ranked list of
 * shares. Creating the object subscribes it to the runtime's event source, but samples are dropped
 * until Start is called and again after Stop. Totals add up across Start and Stop pairs. Events
 * may arrive on whichever thread allocated, so the totals are written and read under one lock.
 */
using System.Diagnostics.Tracing;

namespace Ferrowind.Benchmarks;

/// <summary>
/// The runtime's allocation samples (one about every 100 KB allocated) counted by type, for finding what a frame
/// allocates; listens only while it lives.
/// </summary>
internal sealed class AllocationSampler : EventListener
{
    private readonly Dictionary<string, long> _bytes = new();
    private long _total;
    private bool _on;

    public void Start() => _on = true;

    public void Stop() => _on = false;

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
            EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x1);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        // The name is matched by its beginning because the runtime appends a version suffix to it.
        if (!_on || e.EventName is null || !e.EventName.StartsWith("GCAllocationTick", StringComparison.Ordinal) || e.PayloadNames is null)
            return;
        // IndexOf gives -1 for a missing field, so an event without a type name is counted under
        // "?".
        var type = e.PayloadNames.IndexOf("TypeName") is var t and >= 0 ? e.Payload![t] as string ?? "?" : "?";
        var amount = e.PayloadNames.IndexOf("AllocationAmount64") is var a and >= 0 ? Convert.ToInt64(e.Payload![a]) : 100_000;
        lock (_bytes)
        {
            _bytes[type] = _bytes.GetValueOrDefault(type) + amount;
            _total += amount;
        }
    }

    public string Describe(int top)
    {
        // With 300,000 of 1,200,000 bytes a type shows as 25.0 %. The floor of 1 avoids dividing
        // by zero before the first sample.
        lock (_bytes)
            return string.Join(Environment.NewLine, _bytes.OrderByDescending(p => p.Value).Take(top)
                .Select(p => $"    {100.0 * p.Value / Math.Max(1, _total),5:0.0} %  {p.Key}{Owners(p.Key)}"));
    }

    // A compiler-made type (a closure, an iterator) names only itself: the types that declare one of that name.
    private static string Owners(string name)
    {
        if (!name.StartsWith('<'))
            return string.Empty;
        var owners = AppDomain.CurrentDomain.GetAssemblies()
            .Where(a => a.GetName().Name?.StartsWith("Ferrowind", StringComparison.Ordinal) == true)
            .SelectMany(a => { try { return a.GetTypes(); } catch (System.Reflection.ReflectionTypeLoadException ex) { return ex.Types.OfType<Type>().ToArray(); } })
            .Where(t => t.Name == name && t.DeclaringType is not null)
            .Select(t => t.DeclaringType!.Name + "(" + string.Join(",", t.GetFields().Select(f => f.Name)) + ")")
            .Take(6);
        return "  in " + string.Join(" or ", owners);
    }
}
