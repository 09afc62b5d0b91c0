namespace Ferrowind.Benchmarks;

/// <summary>Collections seen frame by frame: how many of each generation, and the longest pause and the frames over 5 ms they caused.</summary>
internal sealed class CollectionWatch
{
    private readonly int[] _start = new int[3];
    private int _count;
    private int _seen;
    private double _longest;
    private int _over5;
    private readonly int[] _end = new int[3];
    private readonly TimeSpan _pauseStart = GC.GetTotalPauseDuration();
    private TimeSpan _pauseEnd;

    public CollectionWatch()
    {
        for (var g = 0; g < 3; g++) _start[g] = _end[g] = GC.CollectionCount(g);
        _seen = GC.CollectionCount(0);
        _pauseEnd = _pauseStart;
    }

    /// <summary>Call after each frame. Only what happened up to the last call counts: the report's own work after the
    /// frames may collect too, and that is not play's.</summary>
    public void Frame()
    {
        var now = GC.CollectionCount(0);
        if (now == _seen) return;
        for (var g = 0; g < 3; g++) _end[g] = GC.CollectionCount(g);
        _pauseEnd = GC.GetTotalPauseDuration();
        _count += now - _seen;
        _seen = now;
        var info = GC.GetGCMemoryInfo(GCKind.Any);
        double pause = 0;
        foreach (var p in info.PauseDurations) pause += p.TotalMilliseconds;
        if (pause > _longest) _longest = pause;
        if (pause > 5) _over5++;
        _details.Add($"gen{info.Generation} {pause:0.0} ms ({(info.Compacted ? "compacting" : "sweeping")}{(info.Concurrent ? ", background" : "")}): promoted {info.PromotedBytes / 1048576.0:0.0} MB, heap {info.HeapSizeBytes / 1048576.0:0} MB");
    }

    private readonly List<string> _details = new();

    /// <summary>Each collection seen: its generation, pause, what it promoted and the heap after it.</summary>
    public string Details => string.Join("; ", _details);

    public string Describe(double seconds)
    {
        var gens = new int[3];
        for (var g = 0; g < 3; g++) gens[g] = _end[g] - _start[g];
        var total = (_pauseEnd - _pauseStart).TotalMilliseconds;
        return $"collections: {gens[0]} ({gens[0] - gens[1]} gen0, {gens[1] - gens[2]} gen1, {gens[2]} gen2) in {seconds:0} s, one every {(gens[0] == 0 ? double.PositiveInfinity : seconds / gens[0]):0.0} s; " +
               $"longest pause {_longest:0.0} ms, {_over5} over 5 ms, {total:0} ms paused in all   (aim: at most one over 5 ms a minute)";
    }
}
