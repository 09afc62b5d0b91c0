using System.Diagnostics;
using System.Numerics;
using Ferrowind.Engine.Hosting;
using Ferrowind.Engine.Input;
using Ferrowind.Engine.Loop;
using Ferrowind.Engine.Navigation;
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Payloads;
using Ferrowind.Game.Framework.Hub;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Framework.Tools;
using Ferrowind.Game.Enemies;
using Ferrowind.Game.Heroes;
using Ferrowind.Game.Items;

namespace Ferrowind.Benchmarks.Game;

/// <summary>
/// Loot orbs through the whole game: in the first survive level with the first hero, a wave of 200 monsters is
/// spawned round the hero and killed within one second; their orbs pop up, hover and fly to the hero. It prints the
/// logic time and bytes of the frames in which orbs are in flight and none is made (steady flight), and, from a
/// second phase in which 500 orbs are asked for at once as monsters ask for them, the bytes per orb made: gold orbs,
/// then experience orbs twice, the second batch made once the first has arrived, in its recycled views.
/// Run: dotnet run -c Release --project benchmarks/Ferrowind.Benchmarks -- orbs
/// </summary>
public static class OrbFlightBenchmark
{
    public const int Monsters = 200;
    public const int BatchOrbs = 500;

    public static int Run(string[] args)
    {
        using var session = new DenseWaveBenchmark.Session(new HeadlessHost(backend: new VirtualInputBackend()));
        var host = (HeadlessHost)session.Host;
        session.Settle(() => host.Step());
        var hero = WorldManager.Instance.HeroDirector!.GetMainHero()!;
        hero.CutsceneMode = true;   // the hero stands still and takes what comes

        // Warm the orbs' code paths and templates once, then the measured wave.
        _ = Wave(session, host, hero, 20);
        var (times, bytes, orbs, flying, arrived) = Wave(session, host, hero, Monsters);
        var steady = Enumerable.Range(1, times.Count - 1).Where(i => flying[i] > 0 && orbs[i] == 0 && orbs[i - 1] == 0 && arrived[i] == 0).ToArray();
        var steadyTimes = steady.Select(i => times[i]).Order().ToArray();
        var steadyBytes = steady.Select(i => bytes[i]).Order().ToArray();
        var made = orbs.Sum();
        Console.WriteLine($"Orb flight, headless: {Monsters} monsters killed within one second, {made} orbs made, {times.Count} frames until the last arrived");
        if (steady.Length > 0)
        {
            Console.WriteLine($"  steady flight ({steady.Length} frames with orbs in flight, none made or arrived; up to {flying.Max()} flying at once):");
            Console.WriteLine($"  logic ms per frame   median {steadyTimes[^(steady.Length / 2 + 1)]:0.000}   max {steadyTimes[^1]:0.000}   (aim: under 1)");
            Console.WriteLine($"  bytes per frame      median {steadyBytes[^(steady.Length / 2 + 1)]}   max {steadyBytes[^1]}   (aim: 0)");
        }

        // The same scene with no orb in it, for comparison.
        var quietTimes = new double[120];
        var quietBytes = new long[120];
        var watch = new Stopwatch();
        for (var i = 0; i < quietTimes.Length; i++)
        {
            var at = GC.GetAllocatedBytesForCurrentThread();
            watch.Restart();
            host.Step();
            quietTimes[i] = watch.Elapsed.TotalMilliseconds;
            quietBytes[i] = GC.GetAllocatedBytesForCurrentThread() - at;
        }
        Array.Sort(quietTimes);
        Array.Sort(quietBytes);
        Console.WriteLine($"  without orbs         logic ms median {quietTimes[60]:0.000}, bytes median {quietBytes[60]} ({CountOrbs()} orbs left)");

        // Bytes per orb: one batch asked for in one frame, measured until every one of them has its view.
        var perOrb = Batch(host, hero, ObjectType.Orb_Gold);
        Console.WriteLine($"  bytes per orb made   {perOrb:0} ({BatchOrbs} asked for in one frame, request, entity and view)   (aim: under 1024)");
        // Experience orbs fly at once, monsters or not: a batch of them, and once it has arrived a second one, whose
        // views are the first one's, recycled.
        for (var i = 0; i < 1200 && CountOrbs() > 0 && !AllHovering(); i++)
            host.Step();
        var fresh = Batch(host, hero, ObjectType.Orb_Exp);
        for (var i = 0; i < 1200 && !AllHovering(); i++)
            host.Step();
        host.Step(2);
        var recycled = GameObject.RecycledCopies;
        perOrb = Batch(host, hero, ObjectType.Orb_Exp);
        Console.WriteLine($"  bytes per exp orb    {fresh:0} made fresh, {perOrb:0} in recycled views ({recycled} kept for reuse when the second batch was asked for)");
        // With FERROWIND_ALLOCATIONS=1, what orbs made in recycled views allocate, by type, over eight more batches.
        if (Environment.GetEnvironmentVariable("FERROWIND_ALLOCATIONS") == "1")
        {
            using var sampler = new AllocationSampler();
            for (var round = 0; round < 8; round++)
            {
                for (var i = 0; i < 1200 && !AllHovering(); i++)
                    host.Step();
                host.Step(2);
                sampler.Start();
                Batch(host, hero, ObjectType.Orb_Exp, sampler);
                sampler.Stop();
            }
            Console.WriteLine("  allocation samples of orbs made in recycled views, by type:");
            Console.WriteLine(sampler.Describe(25));
        }
        // Gold orbs made while a monster lives, as in a wave: each waits, so each is a fresh copy of its view.
        var guard = SpawnGuard(session, host, hero);
        var freshGold = new List<double>();
        using (var sampler = Environment.GetEnvironmentVariable("FERROWIND_ALLOCATIONS") == "1" ? new AllocationSampler() : null)
        {
            var rounds = sampler is null ? 8 : 40;
            for (var round = 0; round < rounds; round++)
            {
                sampler?.Start();
                freshGold.Add(Batch(host, hero, ObjectType.Orb_Gold, sampler));
                sampler?.Stop();
                host.Step(60);
            }
            freshGold.Sort();
            Console.WriteLine($"  bytes per gold orb   {freshGold[freshGold.Count / 2]:0} made while a monster lives (fresh views; median of {freshGold.Count} batches, {(guard ? "a guard alive" : "no guard: recycled")})");
            if (sampler is not null)
            {
                Console.WriteLine("  allocation samples of gold orbs made while a monster lives, by type:");
                Console.WriteLine(sampler.Describe(40));
            }
        }
        ViewCosts(host);
        session.ReportErrors();
        return 0;
    }

    // What an orb's view tree costs without its callbacks (under an inactive holder), per kind made: a fresh copy,
    // and each of its parts' own size.
    private static void ViewCosts(HeadlessHost host)
    {
        var templates = GameLoop.Current!.Scenes.FindComponents<Orb>(true).Select(o => o.GameObject.CopiedFrom).OfType<GameObject>().Distinct().ToList();
        var holder = new GameObject("holder");
        holder.SetActive(false);
        Console.WriteLine("  an orb's view without its callbacks, per kind:");
        foreach (var template in templates)
        {
            var copies = new List<GameObject>(50);
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 50; i++)
                copies.Add(GameObject.Instantiate(template, holder.Transform));
            var fresh = (GC.GetAllocatedBytesForCurrentThread() - before) / copies.Count;
            var parts = template.GetComponentsInChildren<Component>(true).Select(c => c.GetType()).Append(typeof(GameObject)).GroupBy(t => t)
                .Select(g => $"{g.Key.Name} {ShallowSize(g.Key)}{(g.Count() > 1 ? " x" + g.Count() : "")}");
            Console.WriteLine($"    {template.Name}: {template.GetComponentsInChildren<Transform>(true).Length} objects; a fresh copy {fresh} B; parts: {string.Join(", ", parts)}");
            copies.ForEach(GameObject.Destroy);
        }
        host.Step();
    }

    // The object's own size, without what its constructor makes (the first one made warms the runtime's caches).
    private static long ShallowSize(Type type)
    {
        _ = System.Runtime.CompilerServices.RuntimeHelpers.GetUninitializedObject(type);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 16; i++)
            _ = System.Runtime.CompilerServices.RuntimeHelpers.GetUninitializedObject(type);
        return (GC.GetAllocatedBytesForCurrentThread() - before) / 16;
    }

    // One guard monster far from the hero, so gold waits.
    private static bool SpawnGuard(DenseWaveBenchmark.Session session, HeadlessHost host, Hero hero)
    {
        var walkable = 1 << (NavMesh.GetAreaFromName("Walkable") % 32);
        var position = hero.Transform.Position;
        if (!RandomTool.RandomPointOnNavMesh(hero.Transform.Position, 14f, 20f, walkable, ref position))
            return false;
        DenseWaveBenchmark.PostGuardMonster(session.Kinds[0].Kind, position);
        var enemies = WorldManager.Instance.EnemyDirector!;
        for (var i = 0; i < 300 && !enemies.GetAllEnemies().Any(e => e.IsAlive); i++)
            host.Step();
        return enemies.GetAllEnemies().Any(e => e.IsAlive);
    }

    private static double Batch(HeadlessHost host, Hero hero, ObjectType kind, AllocationSampler? sampler = null)
    {
        var before = CountOrbs();
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < BatchOrbs; i++)
        {
            var angle = i * 0.37f;
            MessageCenter.Instance.PostMessage(LogicMessageType.TryToSpawnActor, new SpawnActorData
            {
                ObjectType = kind,
                ActorType = ActorType.Orb,
                Position = hero.Transform.Position + new Vector3(MathF.Cos(angle) * 8f, 0f, MathF.Sin(angle) * 8f),
                Rotation = Quaternion.Identity,
                OwnerEntity = hero.Entity,
                OrbValue = 1,
            });
        }
        // Counting the orbs lists them all: what that allocates is the benchmark's, not the orbs'.
        long counting = 0;
        bool AllMade()
        {
            sampler?.Stop();
            var at = GC.GetAllocatedBytesForCurrentThread();
            var all = CountOrbs() >= before + BatchOrbs;
            counting += GC.GetAllocatedBytesForCurrentThread() - at;
            sampler?.Start();
            return all;
        }
        for (var i = 0; i < 10 && !AllMade(); i++)
            host.Step();
        return (GC.GetAllocatedBytesForCurrentThread() - allocated - counting) / (double)BatchOrbs;
    }

    // Every orb still there is a gold one waiting for the last monster to go.
    private static bool AllHovering() => GameLoop.Current!.Scenes.FindComponents<Orb>(false).All(o => o.Entity is not { isEnabled: true } || o.OrbType == OrbType.Gold);

    private static int CountOrbs() => GameLoop.Current!.Scenes.FindComponents<Orb>(false).Count(o => o.Entity is { isEnabled: true });

    // Spawns the wave round the hero, kills it within 60 frames and steps until no orb is left: per frame the logic
    // time, the bytes, the orbs made that frame and those flying to the hero.
    private static (List<double> Times, List<long> Bytes, List<int> Made, List<int> Flying, List<int> Arrived) Wave(DenseWaveBenchmark.Session session, HeadlessHost host, Hero hero, int count)
    {
        var walkable = 1 << (NavMesh.GetAreaFromName("Walkable") % 32);
        var kinds = session.Kinds;
        for (var i = 0; i < count; i++)
        {
            var position = hero.Transform.Position;
            if (!RandomTool.RandomPointOnNavMesh(hero.Transform.Position, 4f, 14f, walkable, ref position))
                continue;
            DenseWaveBenchmark.PostGuardMonster(kinds[i % kinds.Length].Kind, position);
        }
        var enemies = WorldManager.Instance.EnemyDirector!;
        for (var i = 0; i < 300 && enemies.GetAllEnemies().Count(e => e.IsAlive) < count * 9 / 10; i++)
            host.Step();

        var times = new List<double>();
        var bytes = new List<long>();
        var made = new List<int>();
        var flying = new List<int>();
        var arrived = new List<int>();
        var previous = 0;
        var seen = new HashSet<Orb>(ReferenceEqualityComparer.Instance);
        var clock = new Stopwatch();
        var perFrame = (count + 59) / 60;
        for (var frame = 0; frame < 3600; frame++)
        {
            var killed = 0;
            foreach (var enemy in enemies.GetAllEnemies().ToArray())
            {
                if (killed >= perFrame)
                    break;
                if (enemy.IsAlive)
                {
                    enemy.InstantDeath();
                    killed++;
                }
            }
            var before = GC.GetAllocatedBytesForCurrentThread();
            clock.Restart();
            host.Step();
            times.Add(clock.Elapsed.TotalMilliseconds);
            bytes.Add(GC.GetAllocatedBytesForCurrentThread() - before);
            int alive = 0, inFlight = 0, fresh = 0;
            foreach (var orb in GameLoop.Current!.Scenes.FindComponents<Orb>(false))
            {
                if (orb.Entity is not { isEnabled: true })
                    continue;
                alive++;
                if (seen.Add(orb))
                    fresh++;
                if (orb.Machine?.GetCurStateName() == nameof(OrbStateMachine.FlyToTarget))
                    inFlight++;
            }
            made.Add(fresh);
            flying.Add(inFlight);
            arrived.Add(Math.Max(0, previous + fresh - alive));
            previous = alive;
            if (alive == 0 && frame > 120 && !enemies.GetAllEnemies().Any(e => e.IsAlive))
                break;
        }
        return (times, bytes, made, flying, arrived);
    }
}
