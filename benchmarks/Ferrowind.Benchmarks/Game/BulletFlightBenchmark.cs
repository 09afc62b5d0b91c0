using Ferrowind.Game.Framework.Hub;
using System.Diagnostics;
using System.Numerics;
using Ferrowind.Engine.Hosting;
using Ferrowind.Engine.Loop;
using Ferrowind.Engine.Mathematics;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Physics;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Enemies;
using Ferrowind.Game.Entities.Catalogues;

namespace Ferrowind.Benchmarks.Game;

/// <summary>
/// 500 projectiles in flight against 200 monster bodies in a 30 × 30 walled arena: each shot passes through monsters
/// (trigger contacts, pools, hit resolution every frame) and rebounds off the walls (an obstacle ray per flight), so
/// none ends and the flight is steady. Prints the frame time's median and 95th percentile, bytes allocated per frame
/// in steady flight, and bytes per spawned projectile (a burst of 100 spawns, less a steady frame, over 100; and the
/// same once 100 projectiles have gone, whose state machines the new ones take over).
/// Run: dotnet run -c Release --project benchmarks/Ferrowind.Benchmarks -- bullets [seconds] [warm-up seconds, 5]
/// </summary>
public static class BulletFlightBenchmark
{
    public const int Bullets = 500;
    public const int Monsters = 200;
    private const float Half = 15f;
    private const float DefaultWarmupSeconds = 5f;

    private sealed class Stepper : Behaviour
    {
        protected internal override void Update() => WorldManager.Instance.Update();
    }

    private sealed class Monster : EnemyBase
    {
        public int Hits;

        protected internal override void Awake() => OnPostAwake();

        public override bool OnBeHit(AttackData attackData, out DamageResult? result)
        {
            var transient = DamageHandler!.DamageResultTransient;
            transient.Reset();
            transient.IsValid = true;
            transient.IsHurt = true;
            transient.Killer = attackData.Killer;
            transient.AttackDirection = attackData.AttackDirection;
            Hits++;
            DamageHandler.CurrentDamageResult.Merge(transient);
            DamageHandler.CurrentDamageResult.Reset();
            result = transient;
            return true;
        }
    }

    public static int Run(string[] args)
    {
        var seconds = args.Length > 0 && float.TryParse(args[0], System.Globalization.CultureInfo.InvariantCulture, out var s) && s > 0 ? s : 10f;
        // The victims' pools keep growing for the first minute (every shot's id meets every body), so a longer warm-up
        // measures the flight once they have all the entries they will hold.
        var warmup = args.Length > 1 && float.TryParse(args[1], System.Globalization.CultureInfo.InvariantCulture, out var w) && w > 0 ? w : DefaultWarmupSeconds;
        using var host = new HeadlessHost();
        EngineRandom.InitState(17);
        var directors = new GameObject("Directors");
        directors.AddComponent<AttackCollisionDirector>();
        var enemies = directors.AddComponent<EnemyDirector>();
        directors.AddComponent<BulletDirector>();
        directors.AddComponent<EffectManager>();
        directors.AddComponent<Stepper>();
        Walls();
        var monsters = new List<Monster>();
        for (var i = 0; i < Monsters; i++)
            monsters.Add(Monster_(enemies, new Vector3(EngineRandom.Range(-Half + 2f, Half - 2f), 0f, EngineRandom.Range(-Half + 2f, Half - 2f)), (uint)(i + 1)));
        var record = new ProjectileTemplateR
        {
            Type = ObjectType.Bullet_Hero_Girl01_Skill_A, MoveDistance = 60f, MoveDuration = 6f, AllowPenetrateActor = true, ReBound = true,
            ReBountCount = int.MaxValue, Radius = 0.25f,
        };
        host.Loop.Assets.RegisterTemplate("bench/bullet", template => ProjectileViews.Build(template, record));
        var template = host.Loop.Assets.Load<GameObject>("bench/bullet")!;
        for (var i = 0; i < Bullets; i++)
            Spawn(template);

        host.RunFor(warmup);
        var frames = (int)(seconds * 60f);
        var times = new double[frames];
        var bytes = new long[frames];
        var clock = new Stopwatch();
        var hitsBefore = monsters.Sum(m => m.Hits);
        for (var i = 0; i < frames; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            clock.Restart();
            host.Step();
            times[i] = clock.Elapsed.TotalMilliseconds;
            bytes[i] = GC.GetAllocatedBytesForCurrentThread() - before;
        }
        var hits = monsters.Sum(m => m.Hits) - hitsBefore;
        var inFlight = WorldManager.Instance.BulletDirector!.GetAllBullets().Count;

        // Spawning: 100 projectiles made and flown for their first frame, less a steady frame.
        const int burst = 100;
        var steady = Median(bytes);
        var spawnBefore = GC.GetAllocatedBytesForCurrentThread();
        long copyBytes = 0, linkBytes = 0;
        var spawned = new List<GameObject>(burst);
        for (var i = 0; i < burst; i++)
            spawned.Add(Spawn(template, ref copyBytes, ref linkBytes));
        host.Step();
        var perSpawn = (GC.GetAllocatedBytesForCurrentThread() - spawnBefore - steady) / burst;

        // The same burst again once those projectiles have gone, as the view bridge gives them up and makes them: their
        // machines and their recycled views serve the new ones. Each view is reused once first, unmeasured, as views
        // are in play: a view's first reuse builds what every later one reuses (the resetters, the copy's notes).
        foreach (var gone in spawned)
            GameObject.Recycle(gone);
        host.Step(2);
        long warmTake = 0, warmLink = 0;
        var warm = new List<GameObject>(burst);
        for (var i = 0; i < burst; i++)
            warm.Add(Spawn(template, ref warmTake, ref warmLink, recycled: true));
        host.Step();
        foreach (var gone in warm)
            GameObject.Recycle(gone);
        host.Step(2);
        var againBefore = GC.GetAllocatedBytesForCurrentThread();
        long takeBytes = 0, relinkBytes = 0;
        for (var i = 0; i < burst; i++)
            Spawn(template, ref takeBytes, ref relinkBytes, recycled: true);
        host.Step();
        var perSpawnAgain = (GC.GetAllocatedBytesForCurrentThread() - againBefore - steady) / burst;

        Array.Sort(times);
        Array.Sort(bytes);
        Console.WriteLine($"Bullet flight: {inFlight} projectiles in flight against {Monsters} monster bodies in a 30 x 30 walled arena (pass-through hits, rebounds); {frames} frames after {warmup} s warm-up; {hits / seconds:0} hits resolved per second");
        Console.WriteLine($"  frame ms   median {times[frames / 2]:0.000}   p95 {times[(int)(frames * 0.95)]:0.000}   max {times[^1]:0.000}   (aim: under 1)");
        Console.WriteLine($"  bytes per frame in steady flight   median {bytes[frames / 2]}   p95 {bytes[(int)(frames * 0.95)]}   max {bytes[^1]}   (aim 0)");
        Console.WriteLine($"  bytes per spawned projectile   {perSpawn}   (aim under 1024): copying the template {copyBytes / burst}, linking {linkBytes / burst}, first frame {perSpawn - (copyBytes + linkBytes) / burst}; in place of gone ones (in their recycled views, each reused once before) {perSpawnAgain}, of which taking the view {takeBytes / burst}");
        return 0;
    }

    private static long Median(long[] values)
    {
        var copy = (long[])values.Clone();
        Array.Sort(copy);
        return copy[copy.Length / 2];
    }

    private static void Spawn(GameObject template)
    {
        long copy = 0, link = 0;
        Spawn(template, ref copy, ref link);
    }

    private static GameObject Spawn(GameObject template, ref long copyBytes, ref long linkBytes, bool recycled = false)
    {
        var angle = EngineRandom.Range(0f, 360f);
        var position = new Vector3(EngineRandom.Range(-Half + 1f, Half - 1f), 0f, EngineRandom.Range(-Half + 1f, Half - 1f));
        var before = GC.GetAllocatedBytesForCurrentThread();
        var go = recycled
            ? GameObject.InstantiateRecycled(template.Transform, position, Quaternions.Euler(0f, angle, 0f)).GameObject
            : GameObject.Instantiate(template, position, Quaternions.Euler(0f, angle, 0f));
        var copied = GC.GetAllocatedBytesForCurrentThread();
        copyBytes += copied - before;
        var bullet = go.GetComponent<Bullet>()!;
        bullet.OnEntityCreate(new ActorCreateData());
        var pending = bullet.AttackHandler!.PendingAttackData;
        pending.UniqueId = AttackUniqueIdGenerator.Gen();
        pending.HurtValue = 100;
        linkBytes += GC.GetAllocatedBytesForCurrentThread() - copied;
        return go;
    }

    private static Monster Monster_(EnemyDirector enemies, Vector3 position, uint id)
    {
        var go = new GameObject("monster");
        go.Transform.Position = position;
        go.AddComponent<DamageHandler>();
        var monster = go.AddComponent<Monster>();
        monster.ActorType = ActorType.Monster;
        monster.UniqueId = id;
        var body = new GameObject("BodyCollision");
        body.Layer = (int)CollisionLayer.Enemy;
        body.Transform.SetParent(go.Transform, false);
        body.AddComponent<SphereCollider>().Radius = 0.5f;
        body.AddComponent<ColliderMarker>().Owner = monster;
        enemies.RegisterEnemy(monster);
        return monster;
    }

    private static void Walls()
    {
        var obstacle = LayerMask.NameToLayer("Obstacle");
        foreach (var (centre, size) in new[]
                 {
                     (new Vector3(0f, 0f, Half + 0.5f), new Vector3(2f * Half + 2f, 3f, 1f)), (new Vector3(0f, 0f, -Half - 0.5f), new Vector3(2f * Half + 2f, 3f, 1f)),
                     (new Vector3(Half + 0.5f, 0f, 0f), new Vector3(1f, 3f, 2f * Half + 2f)), (new Vector3(-Half - 0.5f, 0f, 0f), new Vector3(1f, 3f, 2f * Half + 2f)),
                 })
        {
            var wall = new GameObject("wall");
            wall.Layer = obstacle;
            wall.Transform.Position = centre;
            wall.AddComponent<BoxCollider>().Size = size;
        }
    }
}
