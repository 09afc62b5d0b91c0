using System.Diagnostics.Tracing;

namespace Ferrowind.Benchmarks;

/// <summary>
/// The runtime's code events over a run, for telling what a frame waits on: when its tiering pauses (a method run for
/// the first time holds back the call counting and the optimising compiles of all others for a while), how many
/// methods were compiled and at which tier, and which methods ran for the first time, each placed in the frame it
/// happened in. Listens only while it lives.
/// </summary>
internal sealed class TieringWatch : EventListener
{
    private readonly record struct Happening(DateTime At, string Kind, string Name, int Tier, long Thread = 0);

    private readonly List<Happening> _seen = new();
    private volatile bool _on;

    public void Start() => _on = true;

    public void Stop() => _on = false;

    protected override void OnEventSourceCreated(EventSource source)
    {
        // Jit (0x10), the tiering's own events (0x1000000000) and the precompiled code's first uses (0x2000000000).
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
            EnableEvents(source, EventLevel.Verbose, (EventKeywords)(0x10L | 0x1000000000L | 0x2000000000L));
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (!_on || e.EventName is null)
            return;
        Happening? what = e.EventName switch
        {
            "TieredCompilationPause" => new Happening(e.TimeStamp, "pause", "", 0),
            "TieredCompilationResume" => new Happening(e.TimeStamp, "resume", Payload(e, "NewMethodCount"), 0),
            "TieredCompilationBackgroundJitStart" => new Happening(e.TimeStamp, "bgstart", Payload(e, "PendingMethodCount"), 0),
            _ when e.EventName.StartsWith("TieredCompilationBackgroundJitStop", StringComparison.Ordinal) => new Happening(e.TimeStamp, "bgstop", Payload(e, "PendingMethodCount") + "/" + Payload(e, "JittedMethodCount"), 0),
            _ when e.EventName.StartsWith("MethodLoadVerbose", StringComparison.Ordinal) => new Happening(e.TimeStamp, "jit", Payload(e, "MethodNamespace") + "::" + Payload(e, "MethodName"), Tier(e)),
            // Its start event, which names nothing, is left out.
            "R2RGetEntryPoint" => new Happening(e.TimeStamp, "r2r", Payload(e, "MethodNamespace") + "::" + Payload(e, "MethodName"), 0),
            _ => null,
        };
        if (what is { } happening)
            lock (_seen)
                _seen.Add(happening with { Thread = e.OSThreadId });
    }

    private static string Payload(EventWrittenEventArgs e, string name) =>
        e.PayloadNames?.IndexOf(name) is { } i and >= 0 ? Convert.ToString(e.Payload![i], System.Globalization.CultureInfo.InvariantCulture) ?? "" : "";

    // The optimisation tier sits in bits 7 to 9 of the method's flags: 1 without optimisation, 2 optimised at once
    // (marked so, or made at run time), 3 first tier, 4 optimised tier, 5 optimised on the stack, 6 first tier with
    // counters, 7 optimised with counters (the profile-guided tier's).
    private static int Tier(EventWrittenEventArgs e) =>
        e.PayloadNames?.IndexOf("MethodFlags") is { } i and >= 0 ? (int)((Convert.ToUInt32(e.Payload![i]) >> 7) & 0x7) : -1;

    /// <summary>What happened in each span of frames, given each frame's start on the wall clock (UTC) and the run's end.</summary>
    public string Describe(DateTime[] frameStarts, DateTime end, int spanFrames, int names)
    {
        List<Happening> seen;
        lock (_seen)
            seen = _seen.OrderBy(h => h.At).ToList();
        var lines = new List<string>();
        var paused = new bool[frameStarts.Length];
        DateTime? pausedAt = null;
        foreach (var h in seen)
        {
            if (h.Kind == "pause")
                pausedAt ??= h.At;
            else if (h.Kind == "resume" && pausedAt is { } from)
            {
                for (var f = 0; f < frameStarts.Length; f++)
                    if (FrameEnd(frameStarts, end, f) > from && frameStarts[f] < h.At)
                        paused[f] = true;
                pausedAt = null;
            }
        }
        if (pausedAt is { } open)
            for (var f = 0; f < frameStarts.Length; f++)
                if (FrameEnd(frameStarts, end, f) > open)
                    paused[f] = true;
        for (var first = 0; first < frameStarts.Length; first += spanFrames)
        {
            var last = Math.Min(frameStarts.Length, first + spanFrames) - 1;
            var (from, to) = (frameStarts[first], FrameEnd(frameStarts, end, last));
            var inSpan = seen.Where(h => h.At >= from && h.At < to).ToList();
            var tiers = string.Join(" ", inSpan.Where(h => h.Kind == "jit").GroupBy(h => h.Tier).OrderBy(g => g.Key).Select(g => $"t{g.Key}:{g.Count()}"));
            lines.Add($"    frames {first,5}-{last,5}: tiering paused in {paused.AsSpan(first, last - first + 1).Count(true)} frames, " +
                      $"{inSpan.Count(h => h.Kind == "pause")} pauses, {inSpan.Count(h => h.Kind == "resume")} resumes; compiled {inSpan.Count(h => h.Kind == "jit")} ({tiers}); " +
                      $"precompiled first used {inSpan.Count(h => h.Kind == "r2r")}; background {string.Join(",", inSpan.Where(h => h.Kind == "bgstop").Select(h => h.Name).Take(4))}");
            // The first of the methods first run in the span: precompiled ones first used, others compiled for the first time.
            foreach (var h in inSpan.Where(h => h.Kind == "r2r" || h.Kind == "jit" && h.Tier is 2 or 3).Take(names))
                lines.Add(h.Kind == "r2r" ? $"        precompiled {h.Name}" : $"        compiled t{h.Tier} {h.Name}");
        }
        return string.Join(Environment.NewLine, lines);
    }

    /// <summary>What was compiled or first run between two moments on the given thread (the game's), and whether tiering paused then.</summary>
    public string Between(DateTime from, DateTime to, long thread, int names)
    {
        List<Happening> seen;
        lock (_seen)
            seen = _seen.Where(h => h.At >= from && h.At < to).OrderBy(h => h.At).ToList();
        var mine = seen.Where(h => h.Thread == thread && h.Kind is "jit" or "r2r").ToList();
        var tiers = string.Join(" ", mine.Where(h => h.Kind == "jit").GroupBy(h => h.Tier).OrderBy(g => g.Key).Select(g => $"t{g.Key}:{g.Count()}"));
        var background = seen.Count(h => h.Thread != thread && h.Kind == "jit");
        return $"on the game's thread compiled {mine.Count(h => h.Kind == "jit")} ({tiers}), precompiled first used {mine.Count(h => h.Kind == "r2r")}; " +
               $"compiled elsewhere {background}; pauses {seen.Count(h => h.Kind == "pause")}" +
               string.Concat(mine.Where(h => h.Kind == "jit").Take(names).Select(h => Environment.NewLine + $"        t{h.Tier} {h.Name}"));
    }

    private static DateTime FrameEnd(DateTime[] starts, DateTime end, int f) => f + 1 < starts.Length ? starts[f + 1] : end;
}
