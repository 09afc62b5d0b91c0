/*
 * Finds the allocation cost of a monster's life by subtraction: the bytes of the frames that make
 * or end a round, less those of ordinary frames. Run settles the level, spawns a keeper and then
 * repeats the local function Round, which posts spawn requests, measures, kills and waits. The
 * local functions share the hero, the keeper, the samplers and the running kind index, so the
 * keeper has to be identified before the first round. ViewCosts comes last and measures view
 * copies alone, apart from the rounds.
 */
using System.Numerics;
using Ferrowind.Engine.Hosting;
using Ferrowind.Engine.Input;
using Ferrowind.Engine.Navigation;
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Enemies;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Heroes;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Payloads;
using Ferrowind.Game.Framework.Hub;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Framework.Tools;

namespace Ferrowind.Benchmarks.Game;

/// <summary>
/// What making a monster costs (<c>-- monster-spawn [rounds]</c>): in the dense wave's level, rounds of 20 monsters of
/// the wave's families asked for with the levels' spawn request far from the hero (guards that ignore it), each round
/// killed and gone before the next. Prints the bytes of the frames that make a round over those of the frames after
/// it (the monsters alive), per monster, for the first rounds (fresh copies of the views) and the later ones (views
/// given up by an earlier round, where they are reused), and the bytes per monster ended. With
/// <c>FERROWIND_ALLOCATIONS=1</c> it samples what the making frames allocate, by type.
/// </summary>
public static class MonsterSpawnBenchmark
{
    private const int PerRound = 20;
    /// <summary>
    /// Frames charged with making a round; Round takes off the same number of ordinary frames.
    /// </summary>
    private const int MakingFrames = 4;

    public static int Run(string[] args)
    {
        // At least two rounds are required, so that neither half compared at the end is empty;
        // anything else falls back to 12.
        var rounds = args.Length > 0 && int.TryParse(args[0], out var r) && r > 1 ? r : 12;
        using var session = new DenseWaveBenchmark.Session(new HeadlessHost(backend: new VirtualInputBackend()));
        var host = (HeadlessHost)session.Host;
        session.Settle(() => host.Step());
        var hero = WorldManager.Instance.HeroDirector!.GetMainHero()!;
        hero.CutsceneMode = true;
        // Turns the area's index into its mask bit: index 0 gives 1, index 3 gives 8.
        var walkable = 1 << (NavMesh.GetAreaFromName("Walkable") % 32);
        var kinds = session.Kinds;
        // One guard far off that is never killed keeps the level from being cleared.
        var keeperAt = hero.Transform.Position;
        // If no mesh point turns up 18 to 30 away, a spot 20 along x is used instead.
        if (!RandomTool.RandomPointOnNavMesh(hero.Transform.Position, 18f, 30f, walkable, ref keeperAt))
            keeperAt = hero.Transform.Position + new Vector3(20f, 0f, 0f);
        Spawn(kinds[0].Kind, keeperAt);
        host.Step(3);
        // The spawn request hands nothing back, so the keeper is recognised as the enemy nearest
        // the requested spot. First needs an enemy to have appeared within the three frames above.
        var keeper = WorldManager.Instance.EnemyDirector!.GetAllEnemies().OrderBy(e => Vector3.DistanceSquared(e.Transform.Position, keeperAt)).First();
        // Runs on across rounds, so the families keep taking turns when their number does not
        // divide 20.
        var next = 0;
        using var sampler = Environment.GetEnvironmentVariable("FERROWIND_ALLOCATIONS") == "1" ? new AllocationSampler() : null;
        // Exists only along with the first sampler, which is why a check of that one is enough
        // before printing both.
        using var endSampler = sampler is null ? null : new AllocationSampler();

        // Sums the bytes, for spans where a single costly frame is the very thing to be counted.
        long Frames(int count)
        {
            var bytes = 0L;
            for (var i = 0; i < count; i++)
            {
                var before = GC.GetAllocatedBytesForCurrentThread();
                host.Step();
                bytes += GC.GetAllocatedBytesForCurrentThread() - before;
            }
            return bytes;
        }

        // Gives the typical frame for use as a baseline, so one odd frame among the 15 does not
        // shift it as a mean would.
        long Median(int count)
        {
            var bytes = new long[count];
            for (var i = 0; i < count; i++)
            {
                var before = GC.GetAllocatedBytesForCurrentThread();
                host.Step();
                bytes[i] = GC.GetAllocatedBytesForCurrentThread() - before;
            }
            Array.Sort(bytes);
            return bytes[count / 2];
        }

        (double Made, double Ended, int Reused) Round(bool sample)
        {
            // The drop in this count during the making frames is the number of kept views taken:
            // 20 before and 5 after means 15 reused.
            var parkedBefore = GameObject.RecycledCopies;
            var at = hero.Transform.Position;
            var posted = 0;
            // Allows 80 tries for 20 monsters. A failed draw uses up a try but not a family, and
            // posted, which may end below 20, is the divisor later.
            for (var i = 0; i < PerRound * 4 && posted < PerRound; i++)
            {
                var position = at;
                if (!RandomTool.RandomPointOnNavMesh(at, 16f, 30f, walkable, ref position))
                    continue;
                Spawn(kinds[next++ % kinds.Length].Kind, position);
                posted++;
            }
            if (sample)
                sampler?.Start();
            var making = Frames(MakingFrames);
            sampler?.Stop();
            var reused = parkedBefore - GameObject.RecycledCopies;
            // Taken while the round is still alive, so that the monsters' running cost is removed
            // from the making frames and only the making is left.
            var alive = Median(15);
            // Copied to an array first, since killing enemies may change the director's collection
            // during the walk. The keeper is left out.
            var enemies = WorldManager.Instance.EnemyDirector!.GetAllEnemies().Where(e => !ReferenceEquals(e, keeper)).ToArray();
            foreach (var enemy in enemies)
                enemy.InstantDeath();
            var ending = 0L;
            var frames = 0;
            if (sample)
                endSampler?.Start();
            // Waits at least 60 frames, even if the enemies vanish sooner, and at most 900; in
            // between it ends once no more than one enemy, normally the keeper, is left.
            while (frames < 900 && (WorldManager.Instance.EnemyDirector!.GetAllEnemies().Count > 1 || frames < 60))
            {
                ending += Frames(1);
                frames++;
            }
            endSampler?.Stop();
            var quiet = Median(15);
            // Makes up the hero's lost health between rounds, so that damage does not build up
            // over the run.
            if (hero.IsAlive && hero.Attribute.Health.Hp < hero.Attribute.Health.MaxHp)
                hero.AddHp(hero.Attribute.Health.MaxHp, HpChangeReasonType.Unspecified);
            // For example, 500,000 B over 4 making frames, with 5,000 B an ordinary frame and 20
            // posted, gives (500,000 − 20,000) / 20 = 24,000 B each. Max keeps an empty round from
            // dividing by zero.
            return ((making - MakingFrames * alive) / (double)Math.Max(1, posted), (ending - frames * quiet) / (double)Math.Max(1, enemies.Length), reused);
        }

        // The first two rounds warm up the code paths.
        Round(sample: false);
        Round(sample: false);
        var made = new List<(double Made, double Ended, int Reused)>();
        // Samples the same rounds that Skip puts in the second half: with 12 rounds, indexes 6 to
        // 11. An odd count gives that half the extra round.
        for (var i = 0; i < rounds; i++)
            made.Add(Round(sample: i >= rounds / 2));
        var firstHalf = made.Take(rounds / 2).ToArray();
        var secondHalf = made.Skip(rounds / 2).ToArray();
        Console.WriteLine($"Monster making, headless: {rounds} rounds of {PerRound} monsters of {kinds.Length} families after two rounds of warm-up, each round killed and gone before the next");
        Console.WriteLine($"  bytes per monster made   median {MedianOf(made.Select(m => m.Made))}   rounds {string.Join(" ", made.Select(m => m.Made.ToString("0")))}");
        Console.WriteLine($"  views reused per round   {string.Join(" ", made.Select(m => m.Reused))}");
        Console.WriteLine($"  bytes per monster ended  median {MedianOf(made.Select(m => m.Ended))}   (its death, drops and the frames until it is gone)");
        Console.WriteLine($"  later half of the rounds: {MedianOf(secondHalf.Select(m => m.Made))} B per monster made; first half {MedianOf(firstHalf.Select(m => m.Made))}");
        ViewCosts(host);
        if (sampler is not null)
        {
            Console.WriteLine("  allocated in the making frames of the later half, by type (sampled):");
            Console.WriteLine(sampler.Describe(45));
            Console.WriteLine("  allocated in the frames of the later half's deaths until the monsters are gone, by type (sampled):");
            Console.WriteLine(endSampler!.Describe(45));
        }
        session.ReportErrors();
        return 0;
    }

    // What a monster's view tree costs without any callback (under an inactive holder), per kind: a fresh copy, and
    // taking a kept copy (the reset, and the components made anew), against the tree's size.
    private static void ViewCosts(HeadlessHost host)
    {
        // The rounds' monsters have been killed by now, so normally the keeper's kind is the one
        // listed. OfType drops enemies whose view has no template.
        var templates = WorldManager.Instance.EnemyDirector!.GetAllEnemies().Select(e => e.GameObject.CopiedFrom).OfType<GameObject>().Distinct().ToList();
        var holder = new GameObject("holder");
        holder.SetActive(false);
        Console.WriteLine("  a monster's view without its callbacks, per kind alive:");
        foreach (var template in templates)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            var copies = new List<GameObject>();
            for (var i = 0; i < 20; i++)
                copies.Add(GameObject.Instantiate(template, holder.Transform));
            var fresh = (GC.GetAllocatedBytesForCurrentThread() - before) / copies.Count;
            copies.ForEach(GameObject.Recycle);
            // Recycled copies must sit out their template's waiting time before they can be taken,
            // so the host steps one frame beyond it.
            host.Step(template.RecycleWaitFrames + 1);
            long taking = 0, kept = 0;
            for (var i = 0; i < copies.Count; i++)
            {
                var at = GC.GetAllocatedBytesForCurrentThread();
                var taken = GameObject.InstantiateRecycled(template.Transform, Vector3.Zero, Quaternion.Identity, holder.Transform).GameObject;
                // Only one of the 20 copies recycled above counts as a kept copy; any other object
                // is left out of the average. Each is then destroyed, so the next pass has to take
                // another.
                if (copies.Contains(taken))
                {
                    taking += GC.GetAllocatedBytesForCurrentThread() - at;
                    kept++;
                }
                GameObject.Destroy(taken);
            }
            host.Step();
            var objects = template.GetComponentsInChildren<Transform>(true).Length;
            var components = template.GetComponentsInChildren<Component>(true).Length;
            Console.WriteLine($"    {template.Name}: {objects} objects, {components} components; a fresh copy {fresh} B, taking a kept copy {(kept > 0 ? (taking / kept).ToString() : "-")} B");
        }
        // Lists the component types for which ObjectCloner has no resetter, looking only at the
        // first template.
        if (templates.Count > 0)
            Console.WriteLine("    made anew when a kept copy is taken: " + string.Join(", ", templates[0].GetComponentsInChildren<Component>(true)
                .Select(c => c.GetType()).Where(t => t != typeof(Transform)).Distinct().Where(t => ObjectCloner.ResetterOf(t) is null).Select(t => t.Name)));
    }

    // The levels' spawn request for a guard that ignores the hero.
    private static void Spawn(ObjectType kind, Vector3 at) => MessageCenter.Instance.PostMessage(LogicMessageType.TryToSpawnActor, new SpawnActorData
    {
        ObjectType = kind,
        ActorType = ActorType.Monster,
        Position = at,
        Rotation = Quaternion.Identity,
        GuardMode = true,
        IngoreHero = true,
        Level = 1,
    });

    private static string MedianOf(IEnumerable<double> values)
    {
        var sorted = values.OrderBy(v => v).ToArray();
        // With an even count this is the upper of the two middle values: of four, the third. No
        // values give "-".
        return sorted.Length == 0 ? "-" : sorted[sorted.Length / 2].ToString("0");
    }
}
