/*
 * Compares the cost of arming an attack with that of updating the inventory, both on one hero in a
 * headless session. Run settles the session before it looks the hero up, fills the inventory once,
 * steps the host and then hands each action to Measure, which loops over it and prints averages.
 * Both measurements use the same hero and inventory, so the second starts from whatever state the
 * first leaves.
 */
#pragma warning disable CS0612 // most held items are kinds marked obsolete
using System.Diagnostics;
using Ferrowind.Engine.Hosting;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Hub;
using Ferrowind.Game.Heroes;

namespace Ferrowind.Benchmarks.Game;

/// <summary>
/// The hero of the game scene holding 30 passive items of the attack-buff, continued-effect and defence roles arms
/// attacks, then its inventory runs its update over 60 entries (30 kept, 30 temporary). Prints time and bytes per
/// armed attack and per update.
/// Run: dotnet run -c Release --project benchmarks/Ferrowind.Benchmarks -- inventory [repeats, 200000]
/// </summary>
public static class InventoryBenchmark
{
    private static readonly byte[] Held =
    [
        0, 1, 2, 5, 10, 11, 12, 17, 18, 19, 20, 21, 25, 27, 29, 31, 33, 35, 37, 39,
        51, 52, 53, 98, 99, 100, 101, 102, 28, 38,
    ];

    private static readonly byte[] Temporary =
    [
        40, 41, 43, 44, 46, 47, 48, 49, 55, 57, 58, 61, 62, 63, 65, 68, 70, 72, 73, 103,
        104, 105, 106, 107, 108, 109, 110, 111, 112, 32,
    ];

    public static int Run(string[] args)
    {
        // A missing, unreadable or non-positive argument falls back to 200,000, so Measure has no
        // division by zero.
        var repeats = args.Length > 0 && int.TryParse(args[0], out var r) && r > 0 ? r : 200_000;
        using var host = new HeadlessHost();
        using var session = new DenseWaveBenchmark.Session(host);
        session.Settle(host.Step);
        var hero = WorldManager.Instance.HeroDirector!.GetMainHero()!;
        var inventory = hero.Inventory!;
        foreach (var type in Held)
            inventory.AddItem((ItemType)type, 2, ActiveItemType.None, false);
        foreach (var type in Temporary)
            inventory.AddTemporaryItem((ItemType)type, 1);
        host.Step(5);
        Console.WriteLine($"{inventory.ItemMap.Count} kept and {inventory.TemporaryItemMap.Count} temporary entries");

        // Made once outside the action and reset before each arming, so the buff object's own
        // allocation stays out of the figures.
        var buff = new AttackBuff();
        Measure("armed attack", repeats, () =>
        {
            buff.Reset();
            hero.ApplyAttackBuff(buff, false);
        });
        Measure("inventory update", repeats, inventory.UpdateItems);
        session.ReportErrors();
        return 0;
    }

    private static void Measure(string what, int repeats, Action action)
    {
        // A thousand unmeasured calls keep first-call costs such as JIT compilation out of the
        // averages.
        for (var i = 0; i < 1000; i++)
            action();
        var before = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < repeats; i++)
            action();
        watch.Stop();
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        // Total milliseconds become microseconds per call: 50 ms over 200,000 calls is 50 × 1000 /
        // 200,000 = 0.25 µs.
        Console.WriteLine($"{what}: {watch.Elapsed.TotalMilliseconds * 1000.0 / repeats:0.000} µs and {(double)bytes / repeats:0.0} B each ({repeats} times)");
    }
}
