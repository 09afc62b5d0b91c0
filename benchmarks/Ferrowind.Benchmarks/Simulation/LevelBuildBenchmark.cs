using System.Diagnostics;
using Ferrowind.Engine.Device;
using Ferrowind.Engine.Hosting;
using Ferrowind.Engine.Scenes;
using Ferrowind.Game.App;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Extensions;
using Ferrowind.Game.Levels;
using Ferrowind.Game.Profile.Settings;
using R3;

namespace Ferrowind.Benchmarks.Simulation;

/// <summary>
/// The level change a portal starts, on the largest authored level: the game scene runs headless, then a next-level
/// event names the level; measured from the event to the map-ready event with the level's first views made and
/// its navigation surface built. Prints the time to playable, the frames it took, the longest frame and what that
/// frame spent in the level factory, then the same for the first wave's spawn (its monsters' views). Repeats the
/// change several times and reports the median and worst runs; the first change (cold start of the run-time
/// compiler) is reported apart.
/// Run: dotnet run -c Release --project benchmarks/Ferrowind.Benchmarks -- level [runs] [level-name]
/// </summary>
public static class LevelBuildBenchmark
{
    public static int Run(string[] args)
    {
        var runs = args.Length > 0 && int.TryParse(args[0], out var n) && n > 0 ? n : 10;
        var folder = Path.Combine(Path.GetTempPath(), "ferrowind-level-bench-" + Environment.ProcessId);
        Directory.CreateDirectory(folder);
        try
        {
            using var host = new HeadlessHost();
            var device = DeviceServices.Create(folder);
            var settings = new GameSceneSettings(SettingsLoader.DefaultContentRoot);
            var name = args.Length > 1 ? args[1] : Largest(settings.Map);
            SceneManager.Register(GameScene.Name, _ => GameScene.Build(new GameLaunch(), device, settings));
            SceneManager.LoadScene(GameScene.Name);
            host.Step(10);
            var level = new LevelFileReader(settings.Map, new LevelDataJsonFormatter()).Read(name);
            Console.WriteLine($"Level '{name}': {level.Width} x {level.Height}, {level.Blocks!.Length} blocks, {level.Waves!.Length} waves.");

            var measures = new List<Measure>();
            for (var i = 0; i <= runs; i++)
                measures.Add(Change(host, name));

            var cold = measures[0];
            var warm = measures.Skip(1).OrderBy(m => m.ToPlayable).ToList();
            Console.WriteLine($"cold: playable after {cold.ToPlayable:0.0} ms over {cold.Frames} frames; longest frame {cold.Longest:0.0} ms; factory's frame {cold.Factory:0.0} ms, surface's frame {cold.Navigation:0.0} ms; first wave's frame {cold.WaveFrame:0.0} ms");
            var median = warm[warm.Count / 2];
            var worst = warm[^1];
            Console.WriteLine($"warm ({warm.Count} runs): median playable after {median.ToPlayable:0.0} ms over {median.Frames} frames; longest frame {median.Longest:0.0} ms; factory's frame {median.Factory:0.0} ms, surface's frame {median.Navigation:0.0} ms; first wave's frame {median.WaveFrame:0.0} ms");
            Console.WriteLine($"worst: playable after {worst.ToPlayable:0.0} ms, longest frame {warm.Max(m => m.Longest):0.0} ms");
            return 0;
        }
        finally
        {
            // The message centre went with the host's loop.
            try { Directory.Delete(folder, true); } catch (IOException) { }
        }
    }

    private readonly record struct Measure(double ToPlayable, int Frames, double Longest, double Factory, double Navigation, double WaveFrame);

    private static Measure Change(HeadlessHost host, string name)
    {
        var map = Contexts.sharedInstance.map;
        var ready = false;
        var built = false;
        using var watch = map.GetGroup(MapMatcher.MapReadyEventR).OnEntityAddedObservable().Subscribe(_ => ready = true);
        using var build = map.GetGroup(MapMatcher.LevelDataR).OnEntityAddedObservable().Subscribe(_ => built = true);
        var total = Stopwatch.StartNew();
        var frame = new Stopwatch();
        double longest = 0, factory = 0, navigation = 0;
        var frames = 0;
        map.ReplaceNextLevelEventR(name);
        while (!ready && frames < 600)
        {
            built = false;
            frame.Restart();
            host.Step();
            var ms = frame.Elapsed.TotalMilliseconds;
            frames++;
            longest = Math.Max(longest, ms);
            if (built) factory = ms;
            if (ready) navigation = ms;
        }
        // The frame that raised the map-ready event ran to its end: the blocks' views and the surface are in place.
        var toPlayable = total.Elapsed.TotalMilliseconds;

        var spawned = false;
        using var wave = map.GetGroup(MapMatcher.WaveReadyEventR).OnEntityAddedObservable().Subscribe(_ => spawned = true);
        var waveFrame = 0.0;
        for (var i = 0; i < 3600 && !spawned; i++)
        {
            frame.Restart();
            host.Step();
            waveFrame = frame.Elapsed.TotalMilliseconds;
        }
        // Play on a little so the next change starts from a level in progress.
        host.Step(30);
        return new Measure(toPlayable, frames, longest, factory, navigation, waveFrame);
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
