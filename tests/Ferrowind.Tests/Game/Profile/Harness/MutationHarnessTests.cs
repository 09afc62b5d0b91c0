using System.Diagnostics;
using System.Globalization;
using System.Text;
using Ferrowind.Engine.Hosting;
using Xunit.Abstractions;

namespace Ferrowind.Tests.Game.Profile.Harness;

/// <summary>
/// Feeds every loader of outside data its good input mutated node by node and byte by byte, and holds each
/// input to this: it loads, or it is refused with an error that names the file (and field); the good data
/// is kept or the input backed up; and what loaded never throws when the game uses it.
/// </summary>
/// <remarks>
/// Seeded and sampled so the normal suite runs it in seconds. <c>tools/mutation-harness.sh</c> runs every
/// node mutation over more seeds: FERROWIND_MUTATION_SEEDS (seeds, default 1), FERROWIND_MUTATION_ALL=1
/// (every node mutation, not a sample), FERROWIND_MUTATION_BYTES (byte mutations per target and seed),
/// FERROWIND_MUTATION_PROGRESS (a file that each target's start, its progress every few seconds and its table row are
/// appended to as they happen, which the script shows while the run goes on).
/// </remarks>
[Collection(EngineCollection.Name)]
public sealed class MutationHarnessTests(ITestOutputHelper output)
{
    private const int NodeSamplePerTarget = 160;
    private const int BytesPerTarget = 120;

    [Fact]
    public void EveryMutatedInputLoadsOrFailsCleanlyAndWhatLoadsCanBeUsed()
    {
        var seeds = Setting("FERROWIND_MUTATION_SEEDS", 1);
        var all = Setting("FERROWIND_MUTATION_ALL", 0) == 1;
        var bytesPerTarget = Setting("FERROWIND_MUTATION_BYTES", BytesPerTarget);
        using var progress = Progress.Open(Environment.GetEnvironmentVariable("FERROWIND_MUTATION_PROGRESS"));
        using var host = new HeadlessHost();
        var totals = new Tally("all");
        var problems = new List<string>();
        var watch = Stopwatch.StartNew();
        var header = $"{"input",-44} {"tried",7} {"loaded",7} {"clean",7} {"raw",5} {"unclear",7} {"throws",6} {"time",8}";
        output.WriteLine(header);
        progress.Line(header);
        foreach (var target in HarnessTargets.All())
        {
            var tally = new Tally(target.Name);
            var started = watch.Elapsed;
            var nodes = Mutations.Sites(target.Format, target.Good).Count();
            var expected = all ? nodes + seeds * bytesPerTarget : seeds * (Math.Min(nodes, NodeSamplePerTarget / target.Cost) + bytesPerTarget / target.Cost);
            progress.Start(target.Name, expected, watch.Elapsed);
            try
            {
                for (var seed = 0; seed < seeds; seed++)
                {
                    var random = new Random(unchecked(seed * 7919 + Stable(target.Name)));
                    var sites = Mutations.Sites(target.Format, target.Good).ToList();
                    var chosen = all ? sites : sites.OrderBy(_ => random.Next()).Take(NodeSamplePerTarget / target.Cost);
                    if (all && seed > 0) chosen = Array.Empty<(int, int)>();
                    foreach (var (node, kind) in chosen)
                    {
                        if (Mutations.Structural(target.Format, target.Good, node, kind) is { } mutant) Try(target, mutant, tally, problems);
                        progress.Tick(tally.Tried, watch.Elapsed);
                    }
                    for (var i = 0; i < (all ? bytesPerTarget : bytesPerTarget / target.Cost); i++)
                    {
                        Try(target, Mutations.Bytes(target.Good, random), tally, problems);
                        progress.Tick(tally.Tried, watch.Elapsed);
                    }
                }
            }
            finally
            {
                (target as IDisposable)?.Dispose();
            }

            var row = tally + $" {(watch.Elapsed - started).TotalSeconds,6:0.00} s";
            output.WriteLine(row);
            progress.Line(row);
            totals.Add(tally);
        }

        output.WriteLine(totals + $"   ({watch.Elapsed.TotalSeconds:0.0} s)");
        progress.Line(totals + $"   ({watch.Elapsed.TotalSeconds:0.0} s)");
        Assert.True(problems.Count == 0, $"{problems.Count} inputs broke the rules; the first:\n" + string.Join("\n", problems.Take(15)));
        Assert.True(totals.Loaded > 0 && totals.Clean > 0, "the harness should see inputs that load and inputs that are refused");
    }

    private static void Try(IHarnessTarget target, Mutant mutant, Tally tally, List<string> problems)
    {
        tally.Tried++;
        LoadResult result;
        try
        {
            result = target.Load(mutant.Input);
        }
        catch (Exception e)
        {
            if (!target.IsCleanError(e)) Report(ref tally.Raw, problems, target, mutant, "raw exception at load", e);
            else if (e.Message.Contains(target.Name, StringComparison.Ordinal)) tally.Clean++;
            else Report(ref tally.Unclear, problems, target, mutant, "error does not name the input", e);
            return;
        }

        if (result.Error is null) tally.Loaded++;
        else if (result.Error.Contains(target.Name, StringComparison.Ordinal) && result.Kept) tally.Clean++;
        else Report(ref tally.Unclear, problems, target, mutant, result.Kept ? "error does not name the input" : "good data neither kept nor backed up", result.Error);

        try
        {
            target.Exercise(result);
        }
        catch (Exception e)
        {
            Report(ref tally.Throws, problems, target, mutant, "throws on use", e);
        }
    }

    private static void Report(ref int count, List<string> problems, IHarnessTarget target, Mutant mutant, string what, object detail)
    {
        count++;
        if (problems.Count < 200) problems.Add($"{target.Name} [{mutant.Description}] {what}: {Line(detail)}");
    }

    private static string Line(object detail)
        => detail is Exception e ? $"{e.GetType().Name}: {e.Message.Split('\n')[0]} at {e.StackTrace?.Split('\n').FirstOrDefault()?.Trim()}" : detail.ToString()!;

    private static int Setting(string name, int fallback)
        => int.TryParse(Environment.GetEnvironmentVariable(name), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : fallback;

    private static int Stable(string text) => text.Aggregate(17, (hash, c) => unchecked(hash * 31 + c));

    /// <summary>
    /// The live account of a long run, appended to a file as it goes (the test's own output is seen only at its end):
    /// each target as it starts with the inputs it will try, a line every <see cref="Every"/> with the inputs tried,
    /// the rate and the time left for that target, and each table row. Without a file it writes nothing.
    /// </summary>
    private sealed class Progress : IDisposable
    {
        private static readonly TimeSpan Every = TimeSpan.FromSeconds(10);
        private readonly StreamWriter? _writer;
        private string _target = "";
        private int _expected;
        private TimeSpan _started;
        private TimeSpan _last;

        private Progress(StreamWriter? writer) => _writer = writer;

        public static Progress Open(string? path) =>
            new(string.IsNullOrEmpty(path) ? null : new StreamWriter(path, append: true, new UTF8Encoding(false)) { AutoFlush = true });

        public void Start(string target, int expected, TimeSpan now)
        {
            (_target, _expected, _started, _last) = (target, expected, now, now);
            Line($"{target}: about {expected} inputs ...");
        }

        public void Tick(int tried, TimeSpan now)
        {
            if (_writer is null || now - _last < Every) return;
            _last = now;
            var seconds = (now - _started).TotalSeconds;
            var rate = tried / Math.Max(seconds, 1e-3);
            var left = Math.Max(0, _expected - tried) / Math.Max(rate, 1e-3);
            Line(string.Create(CultureInfo.InvariantCulture, $"  {_target}: {tried} of about {_expected} tried, {rate:0.0} a second, about {left / 60:0.0} min left for it"));
        }

        public void Line(string text) => _writer?.WriteLine(text);

        public void Dispose() => _writer?.Dispose();
    }

    private sealed class Tally(string name)
    {
        public int Tried;
        public int Loaded;
        public int Clean;
        public int Raw;
        public int Unclear;
        public int Throws;

        public void Add(Tally other)
        {
            (Tried, Loaded, Clean) = (Tried + other.Tried, Loaded + other.Loaded, Clean + other.Clean);
            (Raw, Unclear, Throws) = (Raw + other.Raw, Unclear + other.Unclear, Throws + other.Throws);
        }

        public override string ToString() => $"{name,-44} {Tried,7} {Loaded,7} {Clean,7} {Raw,5} {Unclear,7} {Throws,6}";
    }
}
