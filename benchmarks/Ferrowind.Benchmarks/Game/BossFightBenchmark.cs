using System.Diagnostics;
using System.Numerics;
using Ferrowind.Engine.Hosting;
using Ferrowind.Engine.Input;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Bosses.Framework;
using Ferrowind.Game.Bosses.HouYa;
using Ferrowind.Game.Bosses.Pig;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Payloads;
using Ferrowind.Game.Framework.Hub;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Enemies;
using Ferrowind.Game.Heroes;
using R3;

namespace Ferrowind.Benchmarks.Game;

/// <summary>
/// A boss fight through the whole game: the game scene with its real installers and pipeline, the first survive
/// level and the first hero (kept alive, in cutscene mode so it strikes nothing); HouYa is asked for with the levels'
/// own spawn request, sent into stage Three with both its clones up and its largest trap layout raised again and
/// again, beside the pig boss firing its <c>Circle</c> barrage whenever its interval allows. Both bosses have hit
/// points enough for the run. Prints the logic time of each frame (median, 95th percentile, worst) and the bytes
/// allocated per frame (median, 95th percentile, and over the quiet frames, when no spawn request was made in them or
/// the three frames before); the frames until the fight is under way are not measured.
/// Run: dotnet run -c Release --project benchmarks/Ferrowind.Benchmarks -- boss-fight [seconds]
/// </summary>
public static class BossFightBenchmark
{
    public static int Run(string[] args)
    {
        var seconds = args.Length > 0 && float.TryParse(args[0], System.Globalization.CultureInfo.InvariantCulture, out var s) && s > 0 ? s : 20f;
        using var session = new DenseWaveBenchmark.Session(new HeadlessHost(backend: new VirtualInputBackend()));
        var host = (HeadlessHost)session.Host;
        session.Settle(() => host.Step());
        var hero = WorldManager.Instance.HeroDirector!.GetMainHero()!;
        hero.CutsceneMode = true;
        Sturdy(hero.Attribute.Health, 10000000);

        Spawn(ObjectType.Boss_04_HouYa, ActorType.Boss, hero.Transform.Position + new Vector3(0f, 0f, 6f));
        var houYa = Wait(host, () => WorldManager.Instance.EnemyDirector!.GetAllEnemies().OfType<BossHouYa>().FirstOrDefault(b => !b.Attribute.ExtraAIParam.IsClone && b.StateMachine is not null));
        Sturdy(houYa.GetActorHealth(), 10000000);
        Largest(houYa.Attribute);
        Spawn(ObjectType.Monster_06_HuanMoZhaoHuanShi_3, ActorType.Monster, hero.Transform.Position + new Vector3(5f, 0f, 4f));
        var pig = Wait(host, () => WorldManager.Instance.EnemyDirector!.GetAllEnemies().OfType<PigBossEnemy>().FirstOrDefault(p => p.StateMachine is not null));
        var health = pig.Attribute.Health;
        health.DefaultHp = health.DefaultMaxHp = 10000000;
        health.Updata();
        var machine = (PigBossEnemyStateMachine)pig.StateMachine!;
        machine.AttackWeights = [1f, 0f];
        machine.BarrageWeights = [1f, 0f, 0f, 0f];

        // Into stage Three: the roars, the clones and the first trap group.
        houYa.GetActorHealth().ReduceHp(houYa.GetActorHealth().Hp * 3 / 4, null, HpChangedReasonFlag.Hit);
        var clones = () => WorldManager.Instance.EnemyDirector!.GetAllEnemies().OfType<BossHouYa>().Count(b => b.Attribute.ExtraAIParam.IsClone);
        for (var i = 0; i < 60 * 60 && !(clones() == 2 && ((BossHouYaStateMachine)houYa.StateMachine!).IsStageThree()); i++)
        {
            Keep(hero);
            host.Step();
        }
        for (var i = 0; i < 60 * 5; i++)
        {
            Keep(hero);
            host.Step();
        }

        var frames = (int)(seconds * 60f);
        var times = new double[frames];
        var bytes = new long[frames];
        var quiet = new List<long>();
        var spawned = 0;
        var lastRequest = -10;
        using var count = MessageCenter.Instance.ObserveOn(LogicMessageType.TryToSpawnActor).Subscribe(_ => spawned++);
        var clock = new Stopwatch();
        var stages = new Dictionary<string, int>();
        for (var i = 0; i < frames; i++)
        {
            Keep(hero);
            var before = GC.GetAllocatedBytesForCurrentThread();
            var spawnedBefore = spawned;
            clock.Restart();
            host.Step();
            times[i] = clock.Elapsed.TotalMilliseconds;
            bytes[i] = GC.GetAllocatedBytesForCurrentThread() - before;
            // A requested object is made and linked over the next frames: quiet is a frame after three without requests.
            lastRequest = spawned == spawnedBefore ? lastRequest : i;
            if (i - lastRequest > 3)
                quiet.Add(bytes[i]);
            var state = houYa.StateMachine?.GetCurStateName() ?? "None";
            stages[state] = stages.GetValueOrDefault(state) + 1;
        }
        var clonesAtEnd = clones();
        Array.Sort(times);
        Array.Sort(bytes);
        quiet.Sort();
        Console.WriteLine($"Boss fight: HouYa in stage {houYa.CurrentStage} with {clonesAtEnd} clones and its largest trap layout ({Largest(houYa.Attribute)} traps) beside the pig firing Circle; {frames} frames, {spawned} spawn requests");
        Console.WriteLine($"  logic ms   median {times[frames / 2]:0.000}   p95 {times[(int)(frames * 0.95)]:0.000}   max {times[^1]:0.000}   (aim: under 1)");
        Console.WriteLine($"  bytes per frame   median {bytes[frames / 2]}   p95 {bytes[(int)(frames * 0.95)]}   max {bytes[^1]}   mean {bytes.Average():0}   (aim 0)");
        if (quiet.Count > 0)
            Console.WriteLine($"  quiet frames (no spawn request in them or the three before): {quiet.Count}, bytes median {quiet[quiet.Count / 2]}   p95 {quiet[(int)(quiet.Count * 0.95)]}   mean {quiet.Average():0}");
        Console.WriteLine("  HouYa's states " + string.Join(", ", stages.OrderByDescending(p => p.Value).Select(p => $"{p.Key} {p.Value * 100.0 / frames:0}%")));
        session.ReportErrors();
        return 0;
    }

    private static void Spawn(ObjectType kind, ActorType actor, Vector3 at) =>
        MessageCenter.Instance.PostMessage(LogicMessageType.TryToSpawnActor, new SpawnActorData { ObjectType = kind, ActorType = actor, Position = at, Rotation = Quaternion.Identity });

    private static T Wait<T>(HeadlessHost host, Func<T?> found) where T : class
    {
        for (var i = 0; i < 120; i++)
        {
            if (found() is { } value)
                return value;
            host.Step();
        }
        throw new InvalidOperationException($"no {typeof(T).Name} came within 120 frames");
    }

    private static void Sturdy(ActorHealth health, int hp)
    {
        health.DefaultHp = health.DefaultMaxHp = hp;
        health.Updata();
    }

    private static void Keep(Hero hero)
    {
        var health = hero.Attribute.Health;
        if (health.Hp < health.MaxHp / 2)
            health.AddHp(health.MaxHp, null, HpChangedReasonFlag.Heal, HpChangeReasonType.Unspecified);
    }

    // Only the largest of HouYa's layouts stays, so every summon raises it; the number of its traps.
    private static int Largest(BossHouYaAttribute attribute)
    {
        var summon = attribute.SummonParam;
        if (summon.TrapSetting is not { TrapGroupArray.Length: > 0 } setting)
            return 0;
        var largest = setting.TrapGroupArray.MaxBy(g => g.TrapInfoArray.Length)!;
        if (setting.TrapGroupArray.Length > 1)
            summon.TrapSetting = new BossHouYaTrapGroupSettings { TrapGroupArray = [largest] };
        return largest.TrapInfoArray.Length;
    }
}
