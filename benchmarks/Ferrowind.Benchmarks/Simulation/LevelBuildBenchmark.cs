using System.Diagnostics;
using System.Globalization;
using Ferrowind.Engine.Device;
using Ferrowind.Engine.Hosting;
using Ferrowind.Engine.Loop;
using Ferrowind.Engine.Navigation;
using Ferrowind.Engine.Scenes;
using Ferrowind.Game.App;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Extensions;
using Ferrowind.Game.Levels;
using Ferrowind.Game.Profile.Settings;
using R3;

namespace Ferrowind.Benchmarks.Simulation;

/// <summary>
/// The level change a portal starts: the game scene runs headless, then a next-level event names the level; measured
/// from the event to the end of the frame that raised the map-ready event (the level's scenery laid, its navigation
/// surface built: playable), and on to the end of the frame its wave templates were all in (the wave clock runs); the
/// change's frames are all of these. Each change is followed by play until the level's first wave has spawned; the
/// collections of the play's first half second are counted too (a change that only put a pause off to the next frames
/// would show there). Three series:
/// the first change of the process to the largest authored level (the run-time compiler's cold start, apart), a tour
/// of every other authored level, each seen for the first time, and repeats of the largest level (the loop keeps its
/// surfaces, so a level laid out again the same way reuses its surface). For each: playable after (median and worst),
/// the frames it took, the longest frame, the collections that fell inside the changes; then the first wave's frame.
/// Aims: the next level playable within 100 ms of the portal, no frame of the change over 8 ms, its waves ready
/// within 100 ms too.
/// With <c>tiering</c> after the other options: what the runtime compiled on the game's thread in each change's
/// longest frame, and what it first used of the precompiled code there.
/// Run: dotnet run -c Release --project benchmarks/Ferrowind.Benchmarks -- level [runs] [level-name] [tiering]
/// </summary>
public static class LevelBuildBenchmark
{
    private const double PlayableAim = 100;
    private const double FrameAim = 8;
    private const int AfterFrames = 30;

    public static int Run(string[] args)
    {
        var runs = args.Length > 0 && int.TryParse(args[0], out var n) && n > 0 ? n : 10;
        var folder = Path.Combine(Path.GetTempPath(), "ferrowind-level-bench-" + Environment.ProcessId);
        Directory.CreateDirectory(folder);
        try
        {
            using var tiering = args.Contains("tiering") ? new TieringWatch() : null;
            tiering?.Start();
            // The game's thread as the runtime's events name it (the kernel's id).
            var gameThread = tiering is null ? 0 : long.Parse(File.ReadAllText("/proc/thread-self/stat").Split(' ')[0], CultureInfo.InvariantCulture);
            using var host = new HeadlessHost();
            var device = DeviceServices.Create(folder);
            var settings = new GameSceneSettings(SettingsLoader.DefaultContentRoot);
            // As the executable does once the content is read: the code play calls is readied on a worker.
            CodeAhead.Start();
            var name = args.Length > 1 && args[1] != "tiering" ? args[1] : Largest(settings.Map);
            SceneManager.Register(GameScene.Name, _ => GameScene.Build(new GameLaunch(), device, settings));
            SceneManager.LoadScene(GameScene.Name);
            host.Step(10);
            var level = new LevelFileReader(settings.Map, new LevelDataJsonFormatter()).Read(name);
            Console.WriteLine($"Level '{name}': {level.Width} x {level.Height}, {level.Blocks!.Length} blocks, {level.Waves!.Length} waves.");

            var cold = Change(host, name);
            Report("first change (cold compiler)", [cold]);
            var tour = settings.Map.LevelFiles.Keys.Where(other => other != name).Order(StringComparer.Ordinal).Select(other => Change(host, other)).ToList();
            Report($"first visits ({tour.Count} other levels)", tour);
            var repeats = Enumerable.Range(0, runs).Select(_ => Change(host, name)).ToList();
            Report($"repeats of '{name}' ({runs} runs)", repeats);
            var cache = NavMeshRegistry.Current.BuildCache;
            Console.WriteLine($"surfaces built {cache.Misses}, taken from the loop's kept builds {cache.Hits}");
            if (tiering is not null)
            {
                // The runtime's events reach the listener a little after they happen.
                Thread.Sleep(1500);
                Console.WriteLine("the longest frame of each change, and the runtime's code work in it (the methods named where it took over 5 ms):");
                foreach (var m in tour.Prepend(cold).Concat(repeats))
                    Console.WriteLine($"  '{m.Level}' frame {m.LongestAt} of {m.Frames}, {m.Longest:0.0} ms: " + tiering.Between(m.LongestFrom, m.LongestTo, gameThread, m.Longest > 5 ? 80 : 0));
            }
            var all = tour.Concat(repeats).ToList();
            var met = all.All(m => !Missed(m));
            Console.WriteLine($"aims (playable and waves ready within {PlayableAim:0} ms, no frame over {FrameAim:0} ms, after the first change): " +
                              (met ? "met" : $"missed by {all.Count(Missed)} of {all.Count} changes"));
            return 0;
        }
        finally
        {
            // The message centre went with the host's loop.
            try { Directory.Delete(folder, true); } catch (IOException) { }
        }
    }

    private readonly record struct Measure(string Level, double ToPlayable, double ToWavesReady, int Frames, double Longest, int LongestAt, double FactoryFrame,
        double WaveFrame, int Collections, double Paused, long Allocated, int CollectionsAfter, double PausedAfter, double LongestAfter, DateTime LongestFrom, DateTime LongestTo);

    private static bool Missed(Measure m) => m.ToPlayable >= PlayableAim || m.ToWavesReady >= PlayableAim || m.Longest > FrameAim;

    private static void Report(string series, List<Measure> measures)
    {
        static string Ms(double value) => value.ToString("0.0", CultureInfo.InvariantCulture);
        var byPlayable = measures.OrderBy(m => m.ToPlayable).ToList();
        var median = byPlayable[byPlayable.Count / 2];
        var worst = byPlayable[^1];
        var longest = measures.MaxBy(m => m.Longest);
        var medianLongest = measures.Select(m => m.Longest).Order().ElementAt(measures.Count / 2);
        var frames = measures.Select(m => m.Frames).Order().ElementAt(measures.Count / 2);
        var wavesReady = measures.Select(m => m.ToWavesReady).Order().ToList();
        Console.WriteLine($"{series}: playable after {Ms(median.ToPlayable)} ms median, " +
                          $"worst {Ms(worst.ToPlayable)} ms ('{worst.Level}') (aim under {PlayableAim:0}); " +
                          $"waves ready after {Ms(wavesReady[wavesReady.Count / 2])} ms median, worst {Ms(wavesReady[^1])} ms; " +
                          $"the change's frames {frames} median ({Ms(frames * 1000.0 / 60)} ms at 60 frames a second); " +
                          $"longest frame {Ms(medianLongest)} ms median, worst {Ms(longest.Longest)} ms (frame {longest.LongestAt} of '{longest.Level}') (aim {FrameAim:0} at most); " +
                          $"the scenery's frame {Ms(median.FactoryFrame)} ms; first wave's frame {Ms(median.WaveFrame)} ms; " +
                          $"collections inside the changes {measures.Sum(m => m.Collections)}, {Ms(measures.Sum(m => m.Paused))} ms paused; " +
                          $"allocated in a change {measures.Select(m => m.Allocated).Order().ElementAt(measures.Count / 2) / 1024} KB median, {measures.Max(m => m.Allocated) / 1024} KB at most; " +
                          $"the first {AfterFrames} frames of play: collections {measures.Sum(m => m.CollectionsAfter)}, {Ms(measures.Sum(m => m.PausedAfter))} ms paused, " +
                          $"longest frame {Ms(measures.Select(m => m.LongestAfter).Order().ElementAt(measures.Count / 2))} ms median, worst {Ms(measures.Max(m => m.LongestAfter))} ms");
        foreach (var m in measures.Where(Missed))
            Console.WriteLine($"  over an aim: '{m.Level}' playable after {Ms(m.ToPlayable)} ms, waves ready after {Ms(m.ToWavesReady)} ms, {m.Frames} frames, frame {m.LongestAt} took {Ms(m.Longest)} ms" +
                              (m.Collections > 0 ? $", {m.Collections} collections pausing {Ms(m.Paused)} ms" : ""));
    }

    private static Measure Change(HeadlessHost host, string name)
    {
        var map = Contexts.sharedInstance.map;
        var ready = false;
        var built = false;
        using var watch = map.GetGroup(MapMatcher.MapReadyEventR).OnEntityAddedObservable().Subscribe(_ => ready = true);
        using var build = map.GetGroup(MapMatcher.LevelDataR).OnEntityAddedObservable().Subscribe(_ => built = true);
        var hold = CollectionHold.Current;
        var holds = hold.Begun;
        var collections = GC.CollectionCount(0);
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var paused = GC.GetTotalPauseDuration();
        var total = Stopwatch.StartNew();
        var frame = new Stopwatch();
        double longest = 0, factory = 0, toPlayable = 0;
        int frames = 0, longestAt = 0;
        (DateTime From, DateTime To) longestSpan = default;
        map.ReplaceNextLevelEventR(name);
        // The teardown clears the assets-ready flag in the change's first frame.
        while ((!ready || !map.isObjectAssetsReadyR || frames == 0) && frames < 600)
        {
            built = false;
            frame.Restart();
            var began = DateTime.UtcNow;
            host.Step();
            var ms = frame.Elapsed.TotalMilliseconds;
            frames++;
            if (ms > longest) (longest, longestAt, longestSpan) = (ms, frames, (began, DateTime.UtcNow));
            if (built) factory = ms;
            // The frame that raised the map-ready event ran to its end: the scenery and the surface are in place.
            if (ready && toPlayable == 0) toPlayable = total.Elapsed.TotalMilliseconds;
        }
        var toWavesReady = total.Elapsed.TotalMilliseconds;
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        // A hold's start is counted as a collection: the collector only looked at its free space.
        collections = GC.CollectionCount(0) - collections - (hold.Begun - holds);
        var pause = (GC.GetTotalPauseDuration() - paused).TotalMilliseconds;
        int collectionsAfter = GC.CollectionCount(0), played = 0;
        var pausedAfter = GC.GetTotalPauseDuration();
        double longestAfter = 0, pauseAfter = 0;
        void Watch(double ms)
        {
            if (played++ >= AfterFrames) return;
            longestAfter = Math.Max(longestAfter, ms);
            if (played < AfterFrames) return;
            collectionsAfter = GC.CollectionCount(0) - collectionsAfter;
            pauseAfter = (GC.GetTotalPauseDuration() - pausedAfter).TotalMilliseconds;
        }

        var spawned = false;
        using var wave = map.GetGroup(MapMatcher.WaveReadyEventR).OnEntityAddedObservable().Subscribe(_ => spawned = true);
        var waveFrame = 0.0;
        for (var i = 0; i < 3600 && !spawned; i++)
        {
            frame.Restart();
            host.Step();
            waveFrame = frame.Elapsed.TotalMilliseconds;
            Watch(waveFrame);
        }
        // Play on a little so the next change starts from a level in progress.
        for (var i = 0; i < 30 || played < AfterFrames; i++)
        {
            frame.Restart();
            host.Step();
            Watch(frame.Elapsed.TotalMilliseconds);
        }
        return new Measure(name, toPlayable, toWavesReady, frames, longest, longestAt, factory, waveFrame, collections, pause, allocated,
            collectionsAfter, pauseAfter, longestAfter, longestSpan.From, longestSpan.To);
    }

    private static string Largest(MapSettingR map)
    {
        var reader = new LevelFileReader(map, new LevelDataJsonFormatter());
        return map.LevelFiles.Keys.OrderByDescending(name =>
        {
            var level = reader.Read(name);
            return level.Blocks!.Length + level.Width * level.Height;
        }).First();
    }
}
