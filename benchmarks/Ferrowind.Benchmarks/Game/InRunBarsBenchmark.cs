using System.Diagnostics;
using Ferrowind.Engine.Hosting;
using Ferrowind.Engine.Input;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Heroes;
using Ferrowind.Game.Meta;

namespace Ferrowind.Benchmarks.Game;

/// <summary>
/// CPU time and bytes per frame of the run's own bars and heads-up strip in the dense wave (about 200 monsters),
/// part by part: the monster bars from their pool with their trailing fills (the view's key sync and every bar's
/// follow), the interface's layout pass over the screen with those bars, the hero bar, the bosses' bar, the
/// activated skills row, and the value texts with a gold, meat and experience change every frame (aims: under
/// 0.5 ms, 0 B in steady state). The engine's <c>InterfaceScreenBenchmark</c> measures 200 plain world-space bars
/// beside it.
/// </summary>
public static class InRunBarsBenchmark
{
    private sealed class Part(string name, int frames)
    {
        public readonly string Name = name;
        public readonly double[] Times = new double[frames];
        public readonly long[] Bytes = new long[frames];

        public void Print()
        {
            Array.Sort(Times);
            Array.Sort(Bytes);
            var n = Times.Length;
            Console.WriteLine($"  {Name,-34} ms median {Times[n / 2]:0.000}  p99 {Times[(int)(n * 0.99)]:0.000}   bytes median {Bytes[n / 2]}  p99 {Bytes[(int)(n * 0.99)]}  max {Bytes[^1]}");
        }
    }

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
        var exp = GameObject.FindAnyObjectOfType<ExpBar>()!;
        var progress = GameObject.FindAnyObjectOfType<ShowLevelProgressView>()!;
        var entity = Ferrowind.Game.Framework.Hub.WorldManager.Instance.HeroDirector!.GetMainHero()!.Entity!;
        var layout = InterfaceRuntime.Current;
        // The view's own map, walked without boxing its enumerator.
        var bars = (Dictionary<int, SliderBarR>)view.Bars;
        var frames = (int)(seconds * 60f);
        var parts = new[] { new Part("monster bars (sync + follow)", frames), new Part("layout pass with the bars", frames), new Part("hero bar", frames),
            new Part("bosses' bar", frames), new Part("activated skills row", frames), new Part("value texts (3 changes a frame)", frames) };
        var total = new Part("all of the run's bars and texts", frames);
        var shown = 0L;
        var clock = new Stopwatch();
        // Each part's work made once, so that measuring makes nothing.
        var frame = 0;
        Action[] work =
        [
            () =>
            {
                view.Sync();
                foreach (var bar in bars.Values)
                    bar.Refresh(1f / 60f);
            },
            layout.RunLayout,
            hero.Follow,
            () => boss.Refresh(1f / 60f),
            row.Rebuild,
            () =>
            {
                entity.ReplaceGoldR(frame % 500);
                entity.ReplaceMeatR(frame % 40);
                entity.ReplaceExpR(entity.expR.Value + 1);
                exp.Advance(1f / 60f);
                progress.Refresh();
            },
        ];
        for (var i = 0; i < frames; i++)
        {
            host.Step();
            frame = i;
            var start = GC.GetAllocatedBytesForCurrentThread();
            var began = Stopwatch.GetTimestamp();
            for (var p = 0; p < parts.Length; p++)
                Measure(parts[p], i, clock, work[p]);
            total.Times[i] = Stopwatch.GetElapsedTime(began).TotalMilliseconds - parts[1].Times[i];
            total.Bytes[i] = GC.GetAllocatedBytesForCurrentThread() - start - parts[1].Bytes[i];
            shown += view.Bars.Count;
        }
        Console.WriteLine($"Run bars in the dense wave: {wave.Describe()}; {frames} frames after 600 of warm-up, {shown / (double)frames:0} monster bars a frame on average");
        foreach (var part in parts)
            part.Print();
        total.Print();
        Console.WriteLine("  (aims: under 0.5 ms and 0 B in steady state for the game's own parts; the total leaves out the engine's layout pass)");
        return 0;
    }

    private static void Measure(Part part, int frame, Stopwatch clock, Action work)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        clock.Restart();
        work();
        part.Times[frame] = clock.Elapsed.TotalMilliseconds;
        part.Bytes[frame] = GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
