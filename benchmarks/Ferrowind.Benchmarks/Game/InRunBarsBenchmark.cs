using System.Diagnostics;
using Ferrowind.Engine.Hosting;
using Ferrowind.Engine.Input;
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Meta;

namespace Ferrowind.Benchmarks.Game;

/// <summary>
/// CPU time and bytes per frame of the run's own bars and heads-up strip in the dense wave (about 200 monsters):
/// the monster bars from their pool with their trailing fills (the view's key sync and every bar's follow), the
/// hero bar, the bosses' bar and the activated skills row (aims: under 0.5 ms, 0 B in steady state). The engine's
/// <c>InterfaceScreenBenchmark</c> measures drawing 200 plain world-space bars beside it.
/// </summary>
public static class InRunBarsBenchmark
{
    public static int Run(string[] args)
    {
        var seconds = args.Length > 0 && float.TryParse(args[0], System.Globalization.CultureInfo.InvariantCulture, out var s) && s > 0 ? s : 10f;
        using var session = new DenseWaveBenchmark.Session(new HeadlessHost(backend: new VirtualInputBackend()));
        var host = (HeadlessHost)session.Host;
        session.Settle(() => host.Step());
        var wave = session.StartWave();
        for (var i = 0; i < 600; i++)
            host.Step();
        var view = GameObject.FindAnyObjectOfType<InGameHpBarViewR>()!;
        var hero = GameObject.FindAnyObjectOfType<HeroHpBar>()!;
        var boss = GameObject.FindAnyObjectOfType<BossHpBar>()!;
        var row = GameObject.FindAnyObjectOfType<ActivatedSkillBar>()!;
        // The view's own map, walked without boxing its enumerator.
        var bars = (Dictionary<int, SliderBarR>)view.Bars;
        var frames = (int)(seconds * 60f);
        var times = new double[frames];
        var bytes = new long[frames];
        var shown = 0L;
        var clock = new Stopwatch();
        for (var i = 0; i < frames; i++)
        {
            host.Step();
            var before = GC.GetAllocatedBytesForCurrentThread();
            clock.Restart();
            view.Sync();
            foreach (var bar in bars.Values)
                bar.Refresh(1f / 60f);
            hero.Follow();
            boss.Refresh(1f / 60f);
            row.Rebuild();
            times[i] = clock.Elapsed.TotalMilliseconds;
            bytes[i] = GC.GetAllocatedBytesForCurrentThread() - before;
            shown += view.Bars.Count;
        }
        Array.Sort(times);
        Array.Sort(bytes);
        Console.WriteLine($"Run bars in the dense wave: {wave.Describe()}; {frames} frames after 600 of warm-up, {shown / (double)frames:0} monster bars a frame on average");
        Console.WriteLine($"  ms per frame      median {times[frames / 2]:0.000}   p99 {times[(int)(frames * 0.99)]:0.000}   max {times[^1]:0.000}   (aim: under 0.5)");
        Console.WriteLine($"  bytes per frame   median {bytes[frames / 2]}   p99 {bytes[(int)(frames * 0.99)]}   max {bytes[^1]}   (aim: 0; a bar taken for a new monster makes its data function)");
        return 0;
    }
}
