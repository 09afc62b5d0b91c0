/*
 * Picks one benchmark from the first command-line word and runs it in this process, handing it the
 * remaining words and returning its result as the exit code. With no words, or a first word that
 * matches no branch, the whole argument list goes to BenchmarkDotNet instead.
 */
using BenchmarkDotNet.Running;
using Ferrowind.Benchmarks.Desktop;

namespace Ferrowind.Benchmarks;

public static class Program
{
    public static int Main(string[] args)
    {
        // The render comparison needs a window, which BenchmarkDotNet's child processes do not get.
        if (args.Length > 0 && args[0] == "render") return RenderBenchmark.Run(args[1..]);
        // The length test guards args[0] on an empty command line; with the name alone, args[1..]
        // is an empty array, not an error.
        if (args.Length > 0 && args[0] == "startup") return StartupBenchmark.Run(args[1..]);
        if (args.Length > 0 && args[0] == "batching") return RenderBenchmark.RunBatching(args[1..]);
        if (args.Length > 0 && args[0] == "round-shapes") return RenderBenchmark.RunRoundShapes(args[1..]);
        if (args.Length > 0 && args[0] == "level") return Simulation.LevelBuildBenchmark.Run(args[1..]);
        // "crowd 30 no-avoidance" passes on ["30", "no-avoidance"], so the seconds must come first
        // there.
        if (args.Length > 0 && args[0] == "crowd") return Simulation.CrowdChaseBenchmark.Run(args[1..]);
        if (args.Length > 0 && args[0] == "bullets") return Game.BulletFlightBenchmark.Run(args[1..]);
        // Names match whole and case-sensitively, so "wave" does not catch "wave-window" and the
        // branches may stand in any order.
        if (args.Length > 0 && args[0] == "wave") return Game.DenseWaveBenchmark.Run(args[1..]);
        if (args.Length > 0 && args[0] == "game-wave") return Game.DenseWaveBenchmark.RunWholeGame(args[1..]);
        if (args.Length > 0 && args[0] == "view-models") return Game.DenseWaveBenchmark.RunViewModels(args[1..]);
        if (args.Length > 0 && args[0] == "motions") return Game.DenseWaveBenchmark.RunMotions(args[1..]);
        if (args.Length > 0 && args[0] == "hover") return Game.DenseWaveBenchmark.RunHover(args[1..]);
        if (args.Length > 0 && args[0] == "wave-window") return Game.DenseWaveBenchmark.RunWindow(args[1..]);
        if (args.Length > 0 && args[0] == "wave-replay") return Game.DenseWaveBenchmark.RunReplay(args[1..]);
        // Further words change nothing here; FERROWIND_ALLOCATIONS=1 in the environment adds the
        // allocation samples.
        if (args.Length > 0 && args[0] == "orbs") return Game.OrbFlightBenchmark.Run(args[1..]);
        if (args.Length > 0 && args[0] == "inventory") return Game.InventoryBenchmark.Run(args[1..]);
        if (args.Length > 0 && args[0] == "boss-fight") return Game.BossFightBenchmark.Run(args[1..]);
        if (args.Length > 0 && args[0] == "desktop-entry") return Game.DesktopEntryBenchmark.Run(args[1..]);
        if (args.Length > 0 && args[0] == "bars") return Game.InRunBarsBenchmark.Run(args[1..]);
        if (args.Length > 0 && args[0] == "hud") return Game.HudBenchmark.Run(args[1..]);
        if (args.Length > 0 && args[0] == "monsters") return Game.MonsterChaseBenchmark.Run(args[1..]);
        if (args.Length > 0 && args[0] == "monster-spawn") return Game.MonsterSpawnBenchmark.Run(args[1..]);
        // The arguments arrive uncut, so BenchmarkDotNet's own options such as --filter work.
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
