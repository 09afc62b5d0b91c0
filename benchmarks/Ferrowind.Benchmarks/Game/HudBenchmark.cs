#pragma warning disable CS0612 // the held items include kinds marked obsolete
using System.Diagnostics;
using System.Numerics;
using Ferrowind.Engine.Diagnostics;
using Ferrowind.Engine.Hosting;
using Ferrowind.Engine.Input;
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Hub;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Heroes;
using Ferrowind.Game.Items;
using Ferrowind.Game.Items.Active;
using Ferrowind.Game.Levels;
using Ferrowind.Game.Ui;
using Ferrowind.Game.Ui.Hud;

namespace Ferrowind.Benchmarks.Game;

/// <summary>
/// The logic thread's CPU time and the bytes of whole frames of the game scene with the in-run display busy: 60 floating critical numbers
/// alive (one made for each that ends), 10 chest cards over the world, the active bar with a charging item and the
/// inventory page open over 20 items (aims: under 0.5 ms and 0 B a frame in steady state, beyond the same scene with
/// the display idle, which is measured first); then the bytes per floating number made, from the kinds' waiting
/// numbers and beyond them (aim: under 1 KB). The numbers' hit-point changes are posted between frames, so the
/// messages' own cost is not counted. The 60 numbers are made together and end together, so about one frame in 61
/// makes 60 numbers (its bytes are those numbers') and every other frame makes none.
/// Run: dotnet run -c Release --project benchmarks/Ferrowind.Benchmarks -- hud [seconds, 10]
/// </summary>
public static class HudBenchmark
{
    private const int Alive = 60;

    public static int Run(string[] args)
    {
        var seconds = args.Length > 0 && float.TryParse(args[0], System.Globalization.CultureInfo.InvariantCulture, out var s) && s > 0 ? s : 10f;
        var frames = (int)(seconds * 60f);
        var host = new HeadlessHost(backend: new VirtualInputBackend());
        using var session = new DenseWaveBenchmark.Session(host);
        session.Settle(() => host.Step());
        // No waves: the hero stands alone in the level, taking no hits and attacking nothing.
        var map = Contexts.sharedInstance.map;
        var level = map.levelDataR.Value;
        map.ReplaceLevelDataR(new LevelData(level.Width, level.Height, level.Blocks, []));
        var hero = WorldManager.Instance.HeroDirector!.GetMainHero()!;
        hero.CutsceneMode = true;
        host.Step(60);

        var idle = Measure(host, frames, null);

        var center = MessageCenter.Instance;
        foreach (var type in new byte[] { 0, 1, 2, 5, 10, 11, 12, 17, 18, 19, 20, 21, 25, 27, 29, 31, 33, 35, 37, 39 })
            hero.Inventory!.AddItem((ItemType)type, 1, ActiveItemType.None, false);
        hero.Inventory!.AddItem(ItemType.ZhaoHuoFu_A10, 1, ActiveItemType.None, false);
        hero.EquipeActiveItem(ActiveItemType.ActiveItemType_A, ItemType.ZhaoHuoFu_A10);
        host.Step(2);
        var item = (ActiveItem)hero.Inventory.GetItem(ItemType.ZhaoHuoFu_A10)!.Item!;
        center.PostMessage(LogicMessageType.InventoryHotkeyPressed);
        for (var i = 0; i < 10; i++)
        {
            var chest = Contexts.sharedInstance.core.CreateEntity();
            chest.AddPosition(hero.Transform.Position + new Vector3(-4.5f + i, 0f, 2f + (i % 3)));
            center.PostMessage(LogicMessageType.ShowChestLabel, new ChestLabelDisplayData { OwnerEntity = chest, GoldNum = 10 * i, DisplayUpOffset = 1f });
        }
        var view = GameObject.FindAnyObjectOfType<DamageFloatBarViewR>()!;
        var labels = GameObject.FindAnyObjectOfType<FloatingLabelView>()!;
        var changes = new HpChangeData[Alive * 2];
        for (var i = 0; i < changes.Length; i++)
            changes[i] = new HpChangeData
            {
                Position = hero.Transform.Position + new Vector3(-3f + i % 7, 0f, 1f + i % 5), ChangeValue = -(100 + i * 37), IsCritical = true, IsDisplay = true,
                OwnerActorType = ActorType.Monster, DisplayUpOffset = 1.5f,
            };
        var next = 0;
        void KeepAlive()
        {
            for (var n = view._labels.Count; n < Alive; n++)
                center.PostMessage(LogicMessageType.EnemyChangeHp, changes[next++ % changes.Length]);
            // The gauge climbs and empties again, so its display moves every frame.
            item.CurrentAnger = item.CurrentAnger >= item.MaxAnger ? 0 : item.CurrentAnger + 1;
        }
        for (var i = 0; i < 600; i++)
        {
            KeepAlive();
            host.Step();
        }
        var busy = Measure(host, frames, KeepAlive);
        var page = GameObject.FindAnyObjectOfType<InventoryUI>()!;

        Console.WriteLine($"In-run display: {frames} frames each, after 600 of warm-up; {view._labels.Count} numbers alive, {labels.Cards.Count} cards, page open: {page.GameObject.ActiveSelf}, {view.MadeCount} numbers made in all");
        Print("idle display", idle);
        Print("busy display", busy);
        Console.WriteLine($"  busy minus idle   CPU median {busy.Ms[frames / 2] - idle.Ms[frames / 2]:0.000} ms   {busy.Bytes[frames / 2] - idle.Bytes[frames / 2]} B   (aims: under 0.5 ms, 0 B)");

        // Bytes per number: a burst of 60 at once over a frame that makes none, first from the waiting numbers, then
        // beyond them (new elements).
        var warm = Burst(host, view, changes, Alive);
        var cold = Burst(host, view, changes, Alive * 2);
        Console.WriteLine($"  bytes per floating number made: {warm.Bytes:0} B for {Alive} at once ({warm.Made} new elements), {cold.Bytes:0} B for {Alive * 2} at once ({cold.Made} new elements)   (aim: under 1 KB)");
        session.ReportErrors();
        return 0;
    }

    /// <summary>Sorted per-frame figures: the logic thread's CPU time, the wall time and the bytes allocated.</summary>
    private sealed record Frames(double[] Ms, double[] Wall, long[] Bytes);

    private static Frames Measure(HeadlessHost host, int frames, Action? between)
    {
        var ms = new double[frames];
        var wall = new double[frames];
        var bytes = new long[frames];
        var clock = new Stopwatch();
        // FERROWIND_ALLOCATIONS=1 prints the runtime's allocation samples by type after the frames.
        using var sampler = Environment.GetEnvironmentVariable("FERROWIND_ALLOCATIONS") == "1" ? new AllocationSampler() : null;
        sampler?.Start();
        for (var i = 0; i < frames; i++)
        {
            between?.Invoke();
            var before = GC.GetAllocatedBytesForCurrentThread();
            var cpu = ThreadClock.Milliseconds();
            clock.Restart();
            host.Step();
            wall[i] = clock.Elapsed.TotalMilliseconds;
            ms[i] = ThreadClock.Milliseconds() - cpu;
            bytes[i] = GC.GetAllocatedBytesForCurrentThread() - before;
        }
        sampler?.Stop();
        if (sampler is not null) Console.WriteLine(sampler.Describe(12));
        Array.Sort(ms);
        Array.Sort(wall);
        Array.Sort(bytes);
        return new Frames(ms, wall, bytes);
    }

    private static void Print(string what, Frames f)
    {
        var n = f.Ms.Length;
        Console.WriteLine($"  {what,-13} CPU ms median {f.Ms[n / 2]:0.000}  p99 {f.Ms[(int)(n * 0.99)]:0.000}   wall ms median {f.Wall[n / 2]:0.000}  p99 {f.Wall[(int)(n * 0.99)]:0.000}   " +
                          $"bytes median {f.Bytes[n / 2]}  p99 {f.Bytes[(int)(n * 0.99)]}  max {f.Bytes[^1]}");
    }

    /// <summary>Bytes per number of a burst of numbers posted at once, over a frame that makes none, and how many elements it made.</summary>
    private static (double Bytes, int Made) Burst(HeadlessHost host, DamageFloatBarViewR view, HpChangeData[] changes, int count)
    {
        // Every number ends first, so they all wait in their kind's pool.
        for (var i = 0; i < 240 && view._labels.Count > 0; i++) host.Step();
        host.Step(5);
        var quiet = GC.GetAllocatedBytesForCurrentThread();
        host.Step();
        quiet = GC.GetAllocatedBytesForCurrentThread() - quiet;
        var center = MessageCenter.Instance;
        for (var i = 0; i < count; i++)
            center.PostMessage(LogicMessageType.EnemyChangeHp, changes[i % changes.Length]);
        var made = view.MadeCount;
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Step();
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before - quiet;
        return ((double)bytes / count, view.MadeCount - made);
    }
}
