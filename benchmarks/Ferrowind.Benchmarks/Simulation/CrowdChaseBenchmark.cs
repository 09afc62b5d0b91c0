using System.Diagnostics;
using System.Numerics;
using Ferrowind.Engine.Hosting;
using Ferrowind.Engine.Loop;
using Ferrowind.Engine.Navigation;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Physics;
using Ferrowind.Engine.Timing;

namespace Ferrowind.Benchmarks.Simulation;

/// <summary>
/// A wave chasing the hero: a 30 × 60 level with five walls across it (the gaps on alternating sides), 200 agents
/// re-planning to a patrolling target every 0.25 s (staggered over the interval) and 500 bullet triggers crossing
/// the level; every 0.25 s the 5 agents nearest the target fall and rise again at random places, as a wave keeps
/// coming, so the chasers stay spread over the level. Prints the median and 95th percentile of the frame time, the
/// share of it spent in navigation (agent updates, re-plans and the crowd pass), the bytes allocated per frame and
/// the overlapping agent pairs at the end.
/// The first 10 s are not measured: the run-time compiler's tiers settle meanwhile.
/// Run: dotnet run -c Release --project benchmarks/Ferrowind.Benchmarks -- crowd [seconds] [no-avoidance]
/// </summary>
public static class CrowdChaseBenchmark
{
    public const int Agents = 200;
    public const int Bullets = 500;
    public const float ReplanInterval = 0.25f;

    /// <summary>Monsters nearest the hero that fall, and as many that rise elsewhere, every re-plan interval.</summary>
    public const int RespawnsPerInterval = 5;
    private const float WarmupSeconds = 10f;

    public static int Run(string[] args)
    {
        var seconds = args.Length > 0 && float.TryParse(args[0], System.Globalization.CultureInfo.InvariantCulture, out var s) && s > 0 ? s : 20f;
        // As the executable does at its start: the code play calls is readied on a worker.
        Ferrowind.Game.App.CodeAhead.Start();
        using var host = new HeadlessHost();
        NavMesh.Clear();
        var scene = Build(avoidance: !args.Contains("no-avoidance"));
        var nav = new NavTimer(host.Loop);

        host.RunFor(WarmupSeconds);
        var frames = (int)(seconds * 60f);
        var times = new double[frames];
        var bytes = new long[frames];
        var replans = new double[frames];
        nav.Reset(); nav.Components = 0; scene.Driver.Watch.Reset();
        var clock = new Stopwatch();
        var process = Process.GetCurrentProcess();
        var cpuBefore = process.TotalProcessorTime;
        for (var i = 0; i < frames; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            var replanBefore = scene.Driver.Watch.Elapsed.TotalMilliseconds;
            clock.Restart();
            host.Step();
            replans[i] = scene.Driver.Watch.Elapsed.TotalMilliseconds - replanBefore;
            times[i] = clock.Elapsed.TotalMilliseconds;
            bytes[i] = GC.GetAllocatedBytesForCurrentThread() - before;
        }
        process.Refresh();
        var cpu = (process.TotalProcessorTime - cpuBefore).TotalMilliseconds / frames;
        var total = times.Sum();
        Array.Sort(times);
        Array.Sort(bytes);
        Array.Sort(replans);
        Console.WriteLine($"Crowd chase: {Agents} agents re-planning every {ReplanInterval} s to a patrolling target ({RespawnsPerInterval} nearest respawned elsewhere each time), {Bullets} bullet triggers, 30 x 60 level with 5 walls; {frames} frames after {WarmupSeconds} s warm-up");
        Console.WriteLine($"  frame ms   median {times[frames / 2]:0.000}   p95 {times[(int)(frames * 0.95)]:0.000}   max {times[^1]:0.000}   (aims: median < 1, p95 < 2); process CPU {cpu:0.000} per frame");
        Console.WriteLine($"  navigation {nav.Milliseconds / total * 100:0.0} % of frame time ({nav.Milliseconds / frames:0.000} ms per frame: re-plans {scene.Driver.Watch.Elapsed.TotalMilliseconds / frames:0.000}, agent updates {(nav.Components - scene.Driver.Watch.Elapsed.TotalMilliseconds) / frames:0.000}, crowd pass {(nav.Milliseconds - nav.Components) / frames:0.000})");
        Console.WriteLine($"  re-plan ms per frame   median {replans[frames / 2]:0.000}   p95 {replans[(int)(frames * 0.95)]:0.000}   max {replans[^1]:0.000}");
        Console.WriteLine($"  bytes per frame   median {bytes[frames / 2]}   p95 {bytes[(int)(frames * 0.95)]}   max {bytes[^1]}   (aim 0)");
        Console.WriteLine($"  re-plans {scene.Driver.Replans}, of them partial {scene.Driver.Partial}, refused {scene.Driver.Refused}");
        Console.WriteLine($"  overlapping agent pairs at the end: {OverlappingPairs(scene.Agents)}");
        return 0;
    }

    /// <summary>Pairs of agents whose discs overlap by more than a centimetre.</summary>
    public static int OverlappingPairs(IReadOnlyList<NavMeshAgent> agents)
    {
        var pairs = 0;
        for (var i = 0; i < agents.Count; i++)
        for (var j = i + 1; j < agents.Count; j++)
        {
            var a = agents[i].Transform.Position;
            var b = agents[j].Transform.Position;
            var d = new Vector2(a.X - b.X, a.Z - b.Z).Length();
            if (d < agents[i].Radius + agents[j].Radius - 0.01f) pairs++;
        }
        return pairs;
    }

    private sealed record Scene(List<NavMeshAgent> Agents, Chaser Driver);

    private static Scene Build(bool avoidance)
    {
        ChaseLevel.Build();

        var random = new Random(11);
        var agents = new List<NavMeshAgent>();
        var enemy = LayerMask.NameToLayer("Enemy");
        while (agents.Count < Agents)
        {
            var at = new Vector3(1 + random.NextSingle() * 28, 0, 1 + random.NextSingle() * 58);
            if (!NavMesh.SamplePosition(at, out var hit, 0.1f, NavMesh.AllAreas)) continue;
            var go = new GameObject("Monster") { Layer = enemy };
            go.Transform.Position = hit.Position;
            var body = go.AddComponent<CapsuleCollider>();
            body.Radius = 0.35f;
            body.Height = 1.6f;
            body.Center = new Vector3(0, 0.8f, 0);
            var agent = go.AddComponent<NavMeshAgent>();
            agent.Radius = 0.35f;
            agent.Speed = 3.5f;
            agent.StoppingDistance = 0.5f;
            if (!avoidance) agent.ObstacleAvoidanceType = ObstacleAvoidanceType.NoObstacleAvoidance;
            agents.Add(agent);
        }

        var hero = new GameObject("Hero");
        hero.AddComponent<Patrol>();

        var bullets = new GameObject("Bullets").AddComponent<BulletField>();
        var attack = LayerMask.NameToLayer("HeroAttack");
        for (var i = 0; i < Bullets; i++)
        {
            var go = new GameObject("Bullet") { Layer = attack };
            go.Transform.Position = new Vector3(random.NextSingle() * 30, 0.8f, random.NextSingle() * 60);
            var trigger = go.AddComponent<SphereCollider>();
            trigger.Radius = 0.15f;
            trigger.IsTrigger = true;
            var rb = go.AddComponent<Rigidbody>();
            rb.IsKinematic = true;
            var angle = random.NextSingle() * MathF.Tau;
            bullets.Add(rb, new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle)) * 8f);
        }

        var driver = new GameObject("Director").AddComponent<Chaser>();
        driver.Agents = agents;
        driver.Target = hero.Transform;
        return new Scene(agents, driver);
    }

    /// <summary>Walks a loop through every gap of the level at hero speed.</summary>
    private sealed class Patrol : Behaviour
    {
        private int _next;

        protected internal override void Awake() => Transform.Position = ChaseLevel.HeroLoop[0];

        protected internal override void Update() => _next = ChaseLevel.Walk(Transform, _next, Time.DeltaTime);
    }

    /// <summary>Re-plans every agent to the target once per interval, spread evenly over the interval.</summary>
    private sealed class Chaser : Behaviour
    {
        public List<NavMeshAgent> Agents = new();
        public Transform Target = null!;
        public int Replans;
        public int Partial;
        public int Refused;
        private float _time;

        public readonly Stopwatch Watch = new();

        private readonly Random _random = new(5);
        private readonly int[] _nearest = new int[RespawnsPerInterval];
        private Func<int, Vector3>? _positionOf;
        private readonly float[] _nearestDistance = new float[RespawnsPerInterval];
        private float _respawnAt = ReplanInterval;

        protected internal override void Update()
        {
            Respawn();
            Watch.Start();
            try { Replan(); } finally { Watch.Stop(); }
        }

        // The wave keeps coming: every interval the monsters nearest the hero fall and as many rise elsewhere, so
        // the chasers stay spread over the level rather than all standing round the hero.
        private void Respawn()
        {
            if (_time < _respawnAt) return;
            _respawnAt += ReplanInterval;
            var count = ChaseLevel.Nearest(Agents.Count, Target.Position, _positionOf ??= i => Agents[i].Transform.Position, _nearest, _nearestDistance);
            for (var n = 0; n < count; n++)
                Agents[_nearest[n]].Warp(new Vector3(1 + _random.NextSingle() * 28, 0, 1 + _random.NextSingle() * 58));
        }

        private void Replan()
        {
            var before = _time;
            _time += Time.DeltaTime;
            var target = Target.Position;
            for (var i = 0; i < Agents.Count; i++)
            {
                var slot = ReplanInterval * i / Agents.Count;
                var last = MathF.Floor((before - slot) / ReplanInterval);
                var now = MathF.Floor((_time - slot) / ReplanInterval);
                if (now == last) continue;
                Replans++;
                if (!Agents[i].SetDestination(target)) Refused++;
                else if (Agents[i].PathStatus == NavMeshPathStatus.PathPartial) Partial++;
            }
        }
    }

    private sealed class BulletField : Behaviour
    {
        private readonly List<Rigidbody> _bodies = new();
        private readonly List<Vector3> _velocities = new();

        public void Add(Rigidbody body, Vector3 velocity)
        {
            _bodies.Add(body);
            _velocities.Add(velocity);
        }

        protected internal override void FixedUpdate()
        {
            var dt = Time.FixedDeltaTime;
            for (var i = 0; i < _bodies.Count; i++)
            {
                var v = _velocities[i];
                var p = _bodies[i].Position + v * dt;
                if (p.X < 0f || p.X > 30f) v.X = -v.X;
                if (p.Z < 0f || p.Z > 60f) v.Z = -v.Z;
                _velocities[i] = v;
                _bodies[i].MovePosition(_bodies[i].Position + v * dt);
            }
        }
    }

    /// <summary>Time spent in the update phase's components (agents, re-plans; the target and the director are next to nothing) and in the crowd pass after them.</summary>
    private sealed class NavTimer
    {
        private readonly Stopwatch _watch = new();

        public NavTimer(GameLoop loop)
        {
            loop.AddHook(FramePhase.Update, () => _watch.Start(), HookOrder.Components - 1);
            loop.AddHook(FramePhase.Update, () => _watch.Stop(), HookOrder.Components + 60);
            loop.AddHook(FramePhase.Update, () => { Components += _watch.Elapsed.TotalMilliseconds; }, HookOrder.Components + 1);
            loop.AddHook(FramePhase.Update, () => { Components -= _watch.Elapsed.TotalMilliseconds; }, HookOrder.Components - 1);
        }

        public double Milliseconds => _watch.Elapsed.TotalMilliseconds;

        /// <summary>The components' share of <see cref="Milliseconds"/>; the rest is the crowd pass.</summary>
        public double Components;

        public void Reset() => _watch.Reset();
    }
}
