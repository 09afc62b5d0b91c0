/*
 * Builds a crowded chase scene in code and times each step of it on a headless host. Run sets up
 * the directors, the level, the hero and then the monsters; the level has to come before the
 * monsters, because RandomPlace asks the navigation mesh for their places. After that host.Step
 * drives everything through the behaviours' updates: Stepper passes the frame on to WorldManager,
 * WalkingHero moves the target, and Mover sends the nearest monsters away and counts attacks. The
 * random sources are seeded with constants, so that runs can be compared.
 */
using Ferrowind.Game.Framework.Hub;
using System.Diagnostics;
using System.Numerics;
using Ferrowind.Engine.Animation;
using Ferrowind.Engine.Hosting;
using Ferrowind.Engine.Mathematics;
using Ferrowind.Engine.Navigation;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Physics;
using Ferrowind.Engine.Timing;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Actors.Movement;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Enemies;
using Ferrowind.Game.Enemies.Types;
using Ferrowind.Game.Heroes;
using Ferrowind.Benchmarks.Simulation;

namespace Ferrowind.Benchmarks.Game;

/// <summary>
/// 200 melee monsters on the shared monster machine chasing one hero across a 30 × 60 level with five tall walls
/// (the gaps on alternating sides; the monsters' raised sight line passes over them): each monster searches with line-of-sight rays while idle, chases through the
/// crowd navigation (its destination follows the hero every frame), waits and strikes with its attack volume, all
/// with its animator, buffs and difficulty check; the enemy director caches each searching monster's closest hero.
/// The hero walks a loop through every gap and takes no damage; every second the 5 monsters nearest it are moved
/// to random places so that the others keep chasing instead of all standing round it. Prints the frame time's median
/// and 95th percentile, the time in the monsters' own updates, the state mix and the bytes allocated per frame.
/// The first 10 s are not measured.
/// Run: dotnet run -c Release --project benchmarks/Ferrowind.Benchmarks -- monsters [seconds]
/// </summary>
public static class MonsterChaseBenchmark
{
    public const int Monsters = 200;
    public const float RespawnInterval = 1f;
    public const int RespawnsPerInterval = 5;
    private const float WarmupSeconds = 10f;

    private sealed class Stepper : Behaviour
    {
        /// <summary>
        /// Passes the engine's frame update on to WorldManager; the benchmark makes this call
        /// nowhere else.
        /// </summary>
        protected internal override void Update() => WorldManager.Instance.Update();
    }

    /// <summary>A hero that walks its loop and takes no damage.</summary>
    private sealed class WalkingHero : Hero
    {
        /// <summary>
        /// Progress along the loop: handed to ChaseLevel.Walk each frame and replaced by what it
        /// returns.
        /// </summary>
        private int _next;

        public override bool IsPrepared() => true;

        /// <summary>
        /// Reports the hit as not taken, with no result and without calling the base, so the hero
        /// lasts however long the run is.
        /// </summary>
        public override bool OnBeHit(AttackData attackData, out DamageResult? result)
        {
            result = null;
            return false;
        }

        /// <summary>
        /// Replaces the hero's normal update, as the empty LateUpdate below does, so the frame time
        /// holds the walk and not the base class's work.
        /// </summary>
        protected internal override void Update() => _next = ChaseLevel.Walk(Transform, _next, Time.DeltaTime);

        protected override void LateUpdate()
        {
        }
    }

    public static int Run(string[] args)
    {
        var seconds = args.Length > 0 && float.TryParse(args[0], System.Globalization.CultureInfo.InvariantCulture, out var s) && s > 0 ? s : 20f;
        using var host = new HeadlessHost();
        EngineRandom.InitState(23);
        // The mesh is reached through static calls, so it is emptied before ChaseLevel.Build in
        // case something was left in it.
        NavMesh.Clear();
        var directors = new GameObject("Directors");
        directors.AddComponent<AttackCollisionDirector>();
        var heroes = directors.AddComponent<HeroDirector>();
        var enemies = directors.AddComponent<EnemyDirector>();
        directors.AddComponent<EffectManager>();
        directors.AddComponent<Stepper>();
        ChaseLevel.Build();

        var heroObject = new GameObject("Hero") { Layer = LayerMask.NameToLayer("Hero") };
        var heroBody = heroObject.AddComponent<CapsuleCollider>();
        heroBody.Radius = 0.4f;
        heroBody.Height = 1.6f;
        heroBody.Center = new Vector3(0, 0.8f, 0);
        heroObject.AddComponent<DamageHandler>();
        var hero = heroObject.AddComponent<WalkingHero>();
        heroObject.AddComponent<ColliderMarker>().Owner = hero;
        heroes.Register(hero);

        var animator = AnimatorControllerAsset.Create(EnemyAnimator.Build("bench_monster", EnemyAnimator.SharedClips(0.5f, 0.7f, 0.7f, 0.4f, 0.6f)));
        var random = new Random(11);
        var monsters = new List<Enemy>();
        // A draw that misses the mesh is simply repeated. The loop has no limit on tries, so it
        // relies on walkable ground inside RandomPlace's range.
        while (monsters.Count < Monsters)
        {
            if (RandomPlace(random) is { } at)
                monsters.Add(Monster(at, animator));
        }
        // Added once the monsters exist, and given its list and target before the first step,
        // because its Update reads both straight away.
        var mover = directors.AddComponent<Mover>();
        mover.Monsters = monsters;
        mover.Hero = hero.Transform;

        host.RunFor(WarmupSeconds);
        // Sixty frames count as one second: the default 20 s gives 1200 measured frames.
        var frames = (int)(seconds * 60f);
        var times = new double[frames];
        var bytes = new long[frames];
        var states = new Dictionary<string, long>();
        var clock = new Stopwatch();
        for (var i = 0; i < frames; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            clock.Restart();
            host.Step();
            times[i] = clock.Elapsed.TotalMilliseconds;
            bytes[i] = GC.GetAllocatedBytesForCurrentThread() - before;
            // Sampled after the frame's figures are stored, so the dictionary's own allocations
            // are not counted. With 1200 frames this makes 40 samples of 200 monsters, 8000
            // entries in all, and the printed shares are taken from that sum.
            if (i % 30 == 0)
                foreach (var monster in monsters)
                {
                    var name = monster.StateMachine?.GetCurStateName() ?? "None";
                    states[name] = states.GetValueOrDefault(name) + 1;
                }
        }
        // Once sorted, an index is a percentile: of 1200 frames, entry 600 is the median and entry
        // 1140 the 95th percentile. The arrays are sorted apart, so equal indexes no longer mean
        // the same frame.
        Array.Sort(times);
        Array.Sort(bytes);
        var samples = states.Values.Sum();
        Console.WriteLine($"Monster chase: {Monsters} melee monsters on the shared machine chasing one hero, 30 x 60 level with 5 walls ({RespawnsPerInterval} nearest moved away every {RespawnInterval} s); {frames} frames after {WarmupSeconds} s warm-up");
        Console.WriteLine($"  frame ms   median {times[frames / 2]:0.000}   p95 {times[(int)(frames * 0.95)]:0.000}   max {times[^1]:0.000}   (aim: under 1)");
        Console.WriteLine($"  bytes per frame   median {bytes[frames / 2]}   p95 {bytes[(int)(frames * 0.95)]}   max {bytes[^1]}   (aim 0)");
        Console.WriteLine("  states " + string.Join(", ", states.OrderByDescending(p => p.Value).Select(p => $"{p.Key} {p.Value * 100.0 / samples:0}%")));
        // Mover counts from its first update, so this includes the warm-up's attacks, unlike the
        // times and states above.
        Console.WriteLine($"  attacks armed {mover.Attacks()}");
        return 0;
    }

    private static Vector3? RandomPlace(Random random)
    {
        // Draws x from 1 to 29 and z from 1 to 59, one unit inside the edges of the 30 × 60 level.
        var at = new Vector3(1 + random.NextSingle() * 28, 0, 1 + random.NextSingle() * 58);
        // The small 0.1 radius rejects a point inside a wall instead of shifting it to distant
        // ground; the caller gets null and decides whether to try again.
        return NavMesh.SamplePosition(at, out var hit, 0.1f, NavMesh.AllAreas) ? hit.Position : null;
    }

    private static Enemy Monster(Vector3 at, AnimatorControllerAsset animator)
    {
        var go = new GameObject("Monster");
        // Kept inactive while it is put together, so that the components start at SetActive(true)
        // below, with their colliders, children and attributes already in place. OnEntityCreate
        // and Active come only after that.
        go.SetActive(false);
        go.Transform.Position = at;
        var body = Child(go, "BodyCollision", Vector3.Zero, "Enemy");
        var capsule = body.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.35f;
        capsule.Height = 1.6f;
        capsule.Center = new Vector3(0, 0.8f, 0);
        body.AddComponent<ColliderMarker>();
        var attack = Child(go, "AttackCollision", Vector3.Zero, "EnemyAttack");
        var box = attack.AddComponent<BoxCollider>();
        // With a depth of 1.6 centred at 0.8, the volume reaches from the monster's origin to 1.6
        // in front of it, just past the AttackRange of 1.5 set below.
        box.Center = new Vector3(0, 0.8f, 0.8f);
        box.Size = new Vector3(1.2f, 1.2f, 1.6f);
        box.IsTrigger = true;
        attack.AddComponent<Rigidbody>().IsKinematic = true;
        // The mask has the single bit of the "Hero" layer, which must be the layer Run gives the
        // hero object, or the strikes would have no target.
        attack.AddComponent<AttackCollisionNotifier>().TargetLayerMask = 1 << LayerMask.NameToLayer("Hero");
        // The mount points are named after enum members because CollectByName looks them up by
        // name; both must exist before it is called below.
        Child(go, nameof(MountPointType.Head), new Vector3(0, 1.8f, 0), null);
        Child(go, nameof(MountPointType.BodyCenter), new Vector3(0, 0.9f, 0), null);
        go.AddComponent<Animator>().Controller = animator;
        var agent = go.AddComponent<NavMeshAgent>();
        agent.Radius = 0.35f;
        go.AddComponent<DamageHandler>();
        go.AddComponent<AttackHandler>();
        go.AddComponent<CollisionCollector>();
        go.AddComponent<MountPointCollector>().CollectByName();
        var attribute = go.AddComponent<EnemyAttribute>();
        // The chase range is wider than the search range, so a monster that finds the hero at 25
        // does not sit on the edge of losing it.
        attribute.AIParam.SearchRange = 25f;
        attribute.AIParam.ChaseRange = 40f;
        attribute.AttackParam.AttackRange = 1.5f;
        attribute.AttackParam.AttackInterval = 1.2f;
        attribute.AttackParam.AttackLogicDelay = 0.3f;
        attribute.AttackParam.TurnSpeed = 540f;
        attribute.Movement.WalkSpeed = attribute.Movement.DefaultWalkSpeed = 3.5f;
        attribute.Movement.WalkTurnSpeed = 540f;
        go.AddComponent<EnemyView>();
        var enemy = go.AddComponent<Enemy>();
        go.AddComponent<MeleeEnemyController>();
        go.SetActive(true);
        enemy.OnEntityCreate(new ActorCreateData(true, new MoveController(), new CollisionController(), new AnimatorController(), null, null));
        enemy.Active();
        return enemy;
    }

    /// <summary>
    /// Parents without keeping the world position, then sets the local one, so the offset is
    /// relative to the monster wherever it stands. A null layer leaves the new object's default.
    /// </summary>
    private static GameObject Child(GameObject parent, string name, Vector3 position, string? layer)
    {
        var child = new GameObject(name);
        if (layer is not null)
            child.Layer = LayerMask.NameToLayer(layer);
        child.Transform.SetParent(parent.Transform, false);
        child.Transform.LocalPosition = position;
        return child;
    }

    /// <summary>Every interval moves the monsters nearest the hero to random places; counts the attacks armed.</summary>
    private sealed class Mover : Behaviour
    {
        public List<Enemy> Monsters = new();
        public Transform Hero = null!;
        private readonly Random _random = new(5);
        /// <summary>
        /// Filled by ChaseLevel.Nearest with indexes into Monsters, and reused with the distances
        /// below so that a move allocates no arrays.
        /// </summary>
        private readonly int[] _nearest = new int[RespawnsPerInterval];
        /// <summary>
        /// Kept after first use, because a lambda that captures this object would otherwise
        /// allocate a delegate on each move.
        /// </summary>
        private Func<int, Vector3>? _positionOf;
        private readonly float[] _nearestDistance = new float[RespawnsPerInterval];
        private float _time;
        private float _moveAt = RespawnInterval;
        /// <summary>
        /// Matched to Monsters by index, so that list must keep its order and hold no more than the
        /// constant's 200.
        /// </summary>
        private readonly float[] _lastAttack = new float[MonsterChaseBenchmark.Monsters];
        private int _attacks;

        public int Attacks() => _attacks;

        protected internal override void Update()
        {
            _time += Time.DeltaTime;
            for (var i = 0; i < Monsters.Count; i++)
            {
                // An attack is a LastAttackTime that differs from the one seen on the previous
                // update, so several within one frame count once. A monster without such a state
                // machine is passed over.
                if (Monsters[i].StateMachine is IEnemyStateMachine { LastAttackTime: var t } && t != _lastAttack[i])
                {
                    _lastAttack[i] = t;
                    _attacks++;
                }
            }
            if (_time < _moveAt)
                return;
            // Advances from the planned time and not from the current one, so lateness does not
            // add up: a move made at 1.01 s is still followed by one due at 2 s.
            _moveAt += RespawnInterval;
            var count = ChaseLevel.Nearest(Monsters.Count, Hero.Position, _positionOf ??= i => Monsters[i].Transform.Position, _nearest, _nearestDistance);
            for (var n = 0; n < count; n++)
            {
                // Without a valid place this monster stays where it is, so an interval can move
                // fewer than five.
                if (RandomPlace(_random) is not { } place)
                    continue;
                var monster = Monsters[_nearest[n]];
                monster.Transform.Position = place;
                // The agent is warped as well as the transform, so that its navigation position
                // does not stay behind at the old place.
                monster.NavMeshAgent?.Warp(place);
            }
        }
    }
}
