using Ferrowind.Game.Combat;
using Ferrowind.Game.Enemies;
using Ferrowind.Game.Framework.Hub;
using System.Diagnostics;
using System.Numerics;
using Ferrowind.Desktop.Hosting;
using Ferrowind.Engine.Diagnostics;
using Ferrowind.Engine.Device;
using Ferrowind.Engine.Hosting;
using Ferrowind.Engine.Injection;
using Ferrowind.Engine.Input;
using Ferrowind.Engine.Loop;
using Ferrowind.Engine.Navigation;
using Ferrowind.Engine.Scenes;
using Ferrowind.Game.Actors;
using Ferrowind.Game.App;
using Ferrowind.Game.App.Spawning;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Payloads;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Framework.Messaging.Payloads;
using Ferrowind.Game.Framework.Tools;
using Ferrowind.Game.Heroes;
using Ferrowind.Game.Profile.Settings;
using Newtonsoft.Json.Linq;
using R3;

namespace Ferrowind.Benchmarks.Game;

/// <summary>
/// A dense wave through the whole game: the game scene with its real installers and pipeline plays the first survive
/// level with the first hero; 200 monsters of mixed families are asked for with the levels' own spawn request
/// (<c>TryToSpawnActor</c> with the <c>Monster_*</c> kinds, so each gets its content type and view), 500 of the
/// hero's projectiles are kept in flight through the same request, and the hero's B, C and D skills are asked for
/// as its skill buttons do whenever they are ready. Monsters that die and projectiles that end are replaced the
/// same way, so the wave stays dense; the hero is healed to full whenever it falls under half its hit points, so the run
/// never ends.
/// <para>Headless (<c>-- wave [seconds]</c>): the logic time of each frame (median, 99th percentile, worst) and the
/// bytes allocated per frame, over all frames and over the quiet frames (nothing created or ended), and, fitted over
/// all frames, the bytes of a frame in steady state and those per monster, projectile and other entity created and
/// per entity ended. In the window under a display (<c>-- wave-window [frames]</c>): the wall time per frame of the
/// same level empty (paced as the game paces it, and uncapped) and with the wave, a bare replay of one of the wave's
/// frames, the wave again with round shapes as meshes, and the ratios.</para>
/// Run: dotnet run -c Release --project benchmarks/Ferrowind.Benchmarks -- wave [seconds]
///      dotnet run -c Release --project benchmarks/Ferrowind.Benchmarks -- view-models [seconds]
///      xvfb-run -a dotnet run -c Release --project benchmarks/Ferrowind.Benchmarks -- wave-window [frames] [screenshot.png] [--msaa auto|on|off]
/// </summary>
public static partial class DenseWaveBenchmark
{
    public const int Monsters = 200;
    public const int Bullets = 500;
    private const int WarmupFrames = 600;

    public static int Run(string[] args) => Run(args, throughMenus: false);

    private static int Run(string[] args, bool throughMenus)
    {
        var seconds = args.Length > 0 && float.TryParse(args[0], System.Globalization.CultureInfo.InvariantCulture, out var s) && s > 0 ? s : 20f;
        var byPhase = args.Contains("phases");
        using var session = new Session(new HeadlessHost(backend: new VirtualInputBackend()), throughMenus);
        var host = (HeadlessHost)session.Host;
        session.Settle(() => host.Step());
        using var tiering = args.Contains("tiering") ? new TieringWatch() : null;
        tiering?.Start();
        var frames = (int)(seconds * 60f);
        var frameStarts = new DateTime[WarmupFrames + frames];
        var wave = session.StartWave();

        var times = new double[frames];
        var cpu = new double[frames];
        var bytes = new long[frames];
        var churn = new Churn[frames];
        var clock = new Stopwatch();
        using var counter = new ChurnCounter();
        var collections = new CollectionWatch();
        using var physics = new PhaseClock(host.Loop, FramePhase.PhysicsStep);
        var physicsTimes = new double[frames];
        using var layout = new PhaseClock(host.Loop, FramePhase.PostLateUpdate, HookOrder.AfterComponents - 1, HookOrder.AfterComponents + 1);
        var layoutTimes = new double[frames];
        var interfaceRuntime = Ferrowind.Engine.Interface.InterfaceRuntime.For(host.Loop);
        long barsLaidOut = 0, barsPassedOver = 0;
        using var phases = byPhase ? new PhaseBreakdown(host.Loop, frames) : null;
        // For a sampling profiler's timeline (perf record -k CLOCK_MONOTONIC): each frame's start and end on the
        // monotonic clock, in nanoseconds, with its thread time.
        var frameLog = Environment.GetEnvironmentVariable("FERROWIND_FRAME_LOG");
        var spans = frameLog is null ? null : new (long Start, long End)[frames];
        using var sampler = Environment.GetEnvironmentVariable("FERROWIND_ALLOCATIONS") == "1" ? new AllocationSampler() : null;
        // The runtime's compiles by quarter: the optimising compiles that replace first-tier code run on a worker
        // beside the frames, and a frame runs slower code until they are done.
        var compiled = new (long Methods, TimeSpan Time)[5];
        // The warm-up frames are measured as the others and their figures dropped: the measuring's own code has run
        // by the first measured frame, so its first calls do not hold the runtime's tiering back in the measured ones.
        for (var f = -WarmupFrames; f < frames; f++)
        {
            var i = Math.Max(f, 0);
            if (f == 0)
            {
                barsLaidOut = barsPassedOver = 0;
                collections = new CollectionWatch();
                sampler?.Start();
                wave.ResetCounts();
            }
            if (f >= 0 && i % (frames / 4) == 0 && i / (frames / 4) < 4)
                compiled[i / (frames / 4)] = (System.Runtime.JitInfo.GetCompiledMethodCount(), System.Runtime.JitInfo.GetCompilationTime());
            counter.Reset();
            var before = GC.GetAllocatedBytesForCurrentThread();
            var cpuBefore = ThreadClock.Milliseconds();
            var startedAt = Stopwatch.GetTimestamp();
            frameStarts[WarmupFrames + f] = DateTime.UtcNow;
            clock.Restart();
            host.Step();
            times[i] = clock.Elapsed.TotalMilliseconds;
            if (spans is not null)
                spans[i] = (startedAt, Stopwatch.GetTimestamp());
            cpu[i] = ThreadClock.Milliseconds() - cpuBefore;
            bytes[i] = GC.GetAllocatedBytesForCurrentThread() - before;
            churn[i] = counter.Frame;
            collections.Frame();
            physicsTimes[i] = physics.TakeMilliseconds();
            layoutTimes[i] = layout.TakeMilliseconds();
            barsLaidOut += interfaceRuntime.WorldCanvasesLaidOut;
            barsPassedOver += interfaceRuntime.WorldCanvasesPassedOver;
            phases?.Frame(i);
        }
        compiled[4] = (System.Runtime.JitInfo.GetCompiledMethodCount(), System.Runtime.JitInfo.GetCompilationTime());
        var runEnd = DateTime.UtcNow;
        tiering?.Stop();
        var quiet = QuietFrames(bytes, churn);
        var (perFrame, perMonster, perProjectile, perOther, perEnded) = SpawnCosts(bytes, churn);
        var created = churn.Aggregate(new Churn(), (sum, c) => sum + c);
        var quarters = Enumerable.Range(0, 4).Select(q => QuarterMedian(cpu, q)).ToArray();
        var phaseLines = phases?.Describe(cpu);
        if (spans is not null)
            File.WriteAllLines(frameLog!, spans.Select((span, i) => FormattableString.Invariant($"{span.Start * (1e9 / Stopwatch.Frequency):0} {span.End * (1e9 / Stopwatch.Frequency):0} {cpu[i]:0.000}")));
        Array.Sort(times);
        Array.Sort(cpu);
        Array.Sort(bytes);
        Array.Sort(physicsTimes);
        Array.Sort(layoutTimes);
        Console.WriteLine($"Dense wave, headless: {wave.Describe()}; {frames} frames of 1/60 s after {WarmupFrames} frames of warm-up");
        Console.WriteLine($"  {wave.Counts(frames)}; {WaitingOrbs()} loot orbs hovering at the end (gold flies to the hero only once no monster lives)");
        Console.WriteLine($"  created per frame (every source, the monsters' own shots too): {(double)created.Monsters / frames:0.00} monsters, " +
                          $"{(double)created.Projectiles / frames:0.00} projectiles and zones, {(double)created.Others / frames:0.00} others; {(double)created.Ended / frames:0.00} ended");
        Console.WriteLine($"  logic ms per frame   median {times[frames / 2]:0.000}   p99 {Percentile(times, 0.99):0.000}   max {times[^1]:0.000}   (aims: median under 2, p99 under 5)");
        Console.WriteLine($"  thread CPU ms        median {cpu[frames / 2]:0.000}   p99 {Percentile(cpu, 0.99):0.000}   max {cpu[^1]:0.000}   (the logic thread's own run time: what a frame costs on a loaded machine, collections excluded)");
        Console.WriteLine($"  thread CPU ms        median {quarters[0]:0.000} over the first quarter, {quarters[1]:0.000}, {quarters[2]:0.000}, {quarters[3]:0.000} over the last; " +
                          $"methods compiled by the runtime in each quarter {string.Join(", ", Enumerable.Range(0, 4).Select(q => $"{compiled[q + 1].Methods - compiled[q].Methods} ({(compiled[q + 1].Time - compiled[q].Time).TotalMilliseconds:0} ms)"))} " +
                          "(until the optimising compiles are done a frame runs slower first-tier code)");
        Console.WriteLine($"  physics thread ms    median {physicsTimes[frames / 2]:0.000}   p99 {Percentile(physicsTimes, 0.99):0.000}   (the physics steps of a frame: broad phase, push-out, contacts and their callbacks)");
        Console.WriteLine($"  layout thread ms     median {layoutTimes[frames / 2]:0.000}   p99 {Percentile(layoutTimes, 0.99):0.000}   (the interface's layout pass: every canvas measured, placed and put in the draw list, the bars over the monsters among them); " +
                          $"world canvases per frame: {(double)barsLaidOut / frames:0.0} in view, {(double)barsPassedOver / frames:0.0} passed over");
        if (phaseLines is not null)
            Console.WriteLine(phaseLines);
        if (tiering is not null)
            Console.WriteLine("  the runtime's code work, by 150 frames (warm-up first):" + Environment.NewLine + tiering.Describe(frameStarts, runEnd, 150, 12));
        Console.WriteLine($"  {collections.Describe(seconds)}");
        if (collections.Details.Length > 0)
            Console.WriteLine($"    each: {collections.Details}");
        Console.WriteLine($"  bytes per frame      median {bytes[frames / 2]}   p99 {Percentile(bytes, 0.99)}   max {bytes[^1]}   (all frames)");
        Console.WriteLine(quiet.Length == 0
            ? "  bytes per frame      no frame without a spawn or an end in it and the frame before"
            : $"  bytes per frame      median {quiet[quiet.Length / 2]}   p99 {Percentile(quiet, 0.99)}   max {quiet[^1]}   ({quiet.Length} quiet frames: nothing created or ended in them or the frame before)");
        Console.WriteLine($"  bytes, least squares over all frames: {perFrame:0} per frame in steady state (aim 0), {perMonster:0} per monster created, " +
                          $"{perProjectile:0} per projectile or zone created, {perOther:0} per other entity created, {perEnded:0} per entity ended");
        if (sampler is not null)
        {
            sampler.Stop();
            Console.WriteLine("  allocated, by type (sampled):");
            Console.WriteLine(sampler.Describe(40));
        }
        if (throughMenus)
            Console.WriteLine("  " + session.Road + "; " + DisplayAtTheEnd());
        session.ReportErrors();
        return 0;
    }

    /// <summary>
    /// What loot left hovering costs (<c>-- hover [orbs] [frames]</c>): in the same level with one monster standing
    /// guard far off (so gold may not fly), the logic thread's run time per frame with no orb, then with that many
    /// gold orbs asked for round the hero the way dying monsters ask for them and left to settle (they rest), and the
    /// difference per orb; then the same with resting switched off. The hero stands still and takes no part.
    /// </summary>
    public static int RunHover(string[] args)
    {
        var count = args.Length > 0 && int.TryParse(args[0], out var n) && n > 0 ? n : 1500;
        var frames = args.Length > 1 && int.TryParse(args[1], out var f) && f > 0 ? f : 600;
        using var session = new Session(new HeadlessHost(backend: new VirtualInputBackend()));
        var host = (HeadlessHost)session.Host;
        session.Settle(() => host.Step());
        var hero = WorldManager.Instance.HeroDirector!.GetMainHero()!;
        hero.CutsceneMode = true;
        var at = hero.Transform.Position;
        var guard = at;
        var walkable = 1 << (NavMesh.GetAreaFromName("Walkable") % 32);
        if (!RandomTool.RandomPointOnNavMesh(at, 18f, 30f, walkable, ref guard))
            guard = at + new Vector3(20f, 0f, 0f);
        MessageCenter.Instance.PostMessage(LogicMessageType.TryToSpawnActor, new SpawnActorData
        {
            ObjectType = session.Kinds[0].Kind,
            ActorType = ActorType.Monster,
            Position = guard,
            Rotation = Quaternion.Identity,
            GuardMode = true,
            Level = 1,
        });
        for (var i = 0; i < 120; i++)
            host.Step();
        var (plain, plainBytes) = ThreadFrames(host, frames);
        for (var i = 0; i < count; i++)
        {
            // A ring of heaps round the hero, as a wave's deaths leave them.
            var angle = i * 2.399963f;
            var radius = 2f + 10f * MathF.Sqrt((i + 0.5f) / count);
            MessageCenter.Instance.PostMessage(LogicMessageType.TryToSpawnActor, new SpawnActorData
            {
                ObjectType = ObjectType.Orb_Gold,
                ActorType = ActorType.Orb,
                Position = at + new Vector3(MathF.Cos(angle) * radius, 0f, MathF.Sin(angle) * radius),
                Rotation = Quaternion.Identity,
                OwnerEntity = hero.Entity,
                OrbValue = 1,
            });
        }
        // The pop-up and the hover's rise are over within a few seconds.
        for (var i = 0; i < 300; i++)
            host.Step();
        var hovering = WaitingOrbs();
        var resting = Ferrowind.Game.Items.RestingOrbs.Current.Count;
        var (loaded, loadedBytes) = ThreadFrames(host, frames);
        // The same heap again, each orb updated every frame as it waits (what resting saves).
        Ferrowind.Game.Items.RestingOrbs.Current.Enabled = false;
        var (awake, _) = ThreadFrames(host, frames);
        double PerOrb(double[] with) => hovering > 0 ? (with[frames / 2] - plain[frames / 2]) * 1000.0 / hovering : 0.0;
        Console.WriteLine($"Hovering loot, headless: {hovering} gold orbs waiting while a monster lives ({resting} of them resting); {frames} frames each");
        Console.WriteLine($"  thread CPU ms        median {plain[frames / 2]:0.000} without orbs, {loaded[frames / 2]:0.000} with them: {PerOrb(loaded):0.00} us per hovering orb");
        Console.WriteLine($"  not resting          median {awake[frames / 2]:0.000} with them updated every frame: {PerOrb(awake):0.00} us per hovering orb");
        Console.WriteLine($"  bytes per frame      median {plainBytes[frames / 2]} without, {loadedBytes[frames / 2]} with, max {loadedBytes[^1]} (aim 0)");
        session.ReportErrors();
        return 0;
    }

    /// <summary>
    /// Pickup motions on their own (<c>-- motions [count]</c>): a bare loop with that many bobbing, spinning gems, the
    /// best of ten runs of 100 frames each against the same loop empty, as processor time per motion and frame; then
    /// the same gems paused, which is what a paused behaviour costs the update pass that skips its place.
    /// </summary>
    public static int RunMotions(string[] args)
    {
        var count = args.Length > 0 && int.TryParse(args[0], out var n) && n > 0 ? n : 1500;
        double Best(int motions, bool paused = false)
        {
            using var host = new HeadlessHost(frameTime: 1f / 60f);
            for (var i = 0; i < motions; i++)
            {
                var root = new Ferrowind.Engine.Objects.GameObject("Loot");
                root.Transform.Position = new Vector3(i % 40, 0f, i / 40);
                var gem = new Ferrowind.Engine.Objects.GameObject("Gem");
                gem.Transform.SetParent(root.Transform, false);
                gem.Transform.LocalPosition = new Vector3(0f, 0.55f, 0f);
                var motion = gem.AddComponent<Ferrowind.Game.Entities.Views.PickupMotion>();
                if (paused)
                    motion.PauseUpdates();
            }
            for (var i = 0; i < 120; i++)
                host.Step();
            var best = double.MaxValue;
            for (var run = 0; run < 10; run++)
            {
                var started = ThreadClock.Milliseconds();
                for (var i = 0; i < 100; i++)
                    host.Step();
                best = Math.Min(best, (ThreadClock.Milliseconds() - started) / 100.0);
            }
            return best;
        }
        var empty = Best(0);
        var loaded = Best(count);
        var paused = Best(count, paused: true);
        Console.WriteLine($"Pickup motions, bare loop: {count} motions; best of ten 100-frame runs: {empty:0.0000} ms a frame empty, {loaded:0.0000} with them: " +
                          $"{(loaded - empty) * 1000.0 / count:0.000} us per motion");
        Console.WriteLine($"  paused in their places: {paused:0.0000} ms a frame: {(paused - empty) * 1000.0 / count:0.000} us per paused motion (the pass skipping it)");
        return 0;
    }

    private static (double[] Cpu, long[] Bytes) ThreadFrames(HeadlessHost host, int frames)
    {
        var cpu = new double[frames];
        var bytes = new long[frames];
        for (var i = 0; i < frames; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            var started = ThreadClock.Milliseconds();
            host.Step();
            cpu[i] = ThreadClock.Milliseconds() - started;
            bytes[i] = GC.GetAllocatedBytesForCurrentThread() - before;
        }
        Array.Sort(cpu);
        Array.Sort(bytes);
        return (cpu, bytes);
    }

    /// <summary>
    /// The view models' work per frame during the dense wave (<c>-- view-models [seconds]</c>): the monsters' bar map
    /// rebuilt once more each frame and timed on its own, then whole frames without and with the screens' change
    /// streams subscribed (the player's five polled values, the cooking's and the pet's polled stamps, the hero's
    /// seven value streams), whose difference is what those streams cost a frame.
    /// </summary>
    public static int RunViewModels(string[] args)
    {
        var seconds = args.Length > 0 && float.TryParse(args[0], System.Globalization.CultureInfo.InvariantCulture, out var s) && s > 0 ? s : 10f;
        var session = new Session(new HeadlessHost(backend: new VirtualInputBackend()));
        var host = (HeadlessHost)session.Host;
        session.Settle(() => host.Step());
        var wave = session.StartWave();
        for (var i = 0; i < WarmupFrames; i++)
            host.Step();
        var container = session.Container!.Container!;
        var monsters = container.Resolve<Ferrowind.Game.Meta.ViewModels.MonsterViewModelR>();
        var frames = (int)(seconds * 60f);
        var clock = new Stopwatch();

        var barTimes = new double[frames];
        var barBytes = new long[frames];
        var bars = 0L;
        for (var i = 0; i < frames; i++)
        {
            host.Step();
            var before = GC.GetAllocatedBytesForCurrentThread();
            clock.Restart();
            monsters.Tick();
            barTimes[i] = clock.Elapsed.TotalMilliseconds;
            barBytes[i] = GC.GetAllocatedBytesForCurrentThread() - before;
            bars += monsters.HpBarDataDict.Count;
        }

        // The hero's seven value streams fire inside the changes of its entity, which the wave makes all the time.
        var (plainTimes, plainBytes) = Frames(host, frames, clock);
        var hero = container.Resolve<Ferrowind.Game.Meta.ViewModels.HeroViewModelR>();
        var heroStreams = new CompositeDisposable();
        var emissions = 0L;
        foreach (var values in new[] { hero.OnLevelChanged, hero.OnExpChanged, hero.OnCoinChanged, hero.OnMeatChanged, hero.OnHpChanged, hero.OnMaxHpChanged, hero.OnDeadCountChanged })
            ObservableSubscribeExtensions.Subscribe(values, _ => emissions++).AddTo(heroStreams);
        var (heroTimes, heroBytes) = Frames(host, frames, clock);
        heroStreams.Dispose();

        Array.Sort(barTimes);
        Array.Sort(barBytes);
        Console.WriteLine($"View models in the dense wave: {wave.Describe()}; {frames} frames of 1/60 s per measure after {WarmupFrames} frames of warm-up");
        Console.WriteLine($"  monster bar map: {(double)bars / frames:0} bars a frame; ms per rebuild median {barTimes[frames / 2]:0.0000}   p99 {Percentile(barTimes, 0.99):0.0000}   max {barTimes[^1]:0.0000}; " +
                          $"bytes median {barBytes[frames / 2]}   max {barBytes[^1]}   (aims: under 0.2 ms, 0 B)");
        Console.WriteLine($"  whole frame, hero streams unheard: ms median {plainTimes[frames / 2]:0.000}, bytes median {plainBytes[frames / 2]}");
        Console.WriteLine($"  whole frame, hero streams heard:   ms median {heroTimes[frames / 2]:0.000}, bytes median {heroBytes[frames / 2]} " +
                          $"({(double)emissions / frames:0.0} emissions a frame; the wave's own churn makes the difference noise)");
        session.ReportErrors();
        session.Dispose();
        PolledStreams(frames);
        return 0;
    }

    // The screens' polled profile streams cost the same whatever the world holds: measured in a loop of their own,
    // where a frame allocates nothing else, as whole frames without and with them.
    private static void PolledStreams(int frames)
    {
        using var host = new HeadlessHost();
        var player = new Ferrowind.Game.Profile.Records.PlayerData();
        var view = new Ferrowind.Game.Meta.ViewModels.PlayerViewModel(player, new GameSettingR(), new HeroUpgradeSetting(), new Ferrowind.Engine.Timing.ManualWallClock());
        var clock = new Stopwatch();
        for (var i = 0; i < 120; i++)
            host.Step();
        var (plainTimes, plainBytes) = Frames(host, frames, clock);
        var streams = new CompositeDisposable();
        var sink = 0L;
        foreach (var polled in new[] { view.OnCoinChanged, view.OnMeatChanged, view.OnDiamondChanged, view.OnPlayerExpChanged })
            ObservableSubscribeExtensions.Subscribe(polled, v => sink += v).AddTo(streams);
        ObservableSubscribeExtensions.Subscribe(view.OnCharacterSkinChanged, v => sink += (int)v).AddTo(streams);
        ObservableSubscribeExtensions.Subscribe(player.OnChanged(ObservableSystem.DefaultFrameProvider), _ => sink++).AddTo(streams);
        for (var i = 0; i < 60; i++)
            host.Step();
        var (streamTimes, streamBytes) = Frames(host, frames, clock);
        streams.Dispose();
        Console.WriteLine($"  polled profile streams (5 of the player view model and the record's own 13), a loop of their own: " +
                          $"ms per frame median {plainTimes[frames / 2]:0.0000} without, {streamTimes[frames / 2]:0.0000} with; " +
                          $"bytes per frame median {plainBytes[frames / 2]} without, {streamBytes[frames / 2]} with, max {streamBytes[^1]} (aim 0; {sink % 2})");
    }

    private static (double[] Times, long[] Bytes) Frames(HeadlessHost host, int frames, Stopwatch clock)
    {
        var times = new double[frames];
        var bytes = new long[frames];
        for (var i = 0; i < frames; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            clock.Restart();
            host.Step();
            times[i] = clock.Elapsed.TotalMilliseconds;
            bytes[i] = GC.GetAllocatedBytesForCurrentThread() - before;
        }
        Array.Sort(times);
        Array.Sort(bytes);
        return (times, bytes);
    }

    private static int WaitingOrbs() =>
        Contexts.sharedInstance.core.GetEntities().Count(e => e.hasObjectType && ((ObjectType)(ushort)e.objectType.Value).ToString().StartsWith("Orb_", StringComparison.Ordinal));

    private static double QuarterMedian(double[] values, int quarter)
    {
        var length = values.Length / 4;
        var part = values.AsSpan(quarter * length, length).ToArray();
        Array.Sort(part);
        return part.Length == 0 ? 0 : part[part.Length / 2];
    }

    private static T Percentile<T>(T[] sorted, double p) => sorted[Math.Min(sorted.Length - 1, (int)(sorted.Length * p))];

    /// <summary>The sorted bytes of the frames in which, and in the frame before which, no Core entity was created or ended.</summary>
    private static long[] QuietFrames(long[] bytes, Churn[] churn)
    {
        var quiet = new List<long>();
        for (var i = 1; i < bytes.Length; i++)
        {
            if (churn[i].IsQuiet && churn[i - 1].IsQuiet)
                quiet.Add(bytes[i]);
        }
        quiet.Sort();
        return quiet.ToArray();
    }

    /// <summary>
    /// Bytes per frame fitted by least squares as a plus, for each of monsters, projectiles and others created and
    /// entities ended, a share per count in the frame and one per count in the frame before (a spawn's cost spills into
    /// the next frame, where its components start): a is what a frame costs with nothing spawned or ended, and each
    /// kind's two shares add up to its cost.
    /// </summary>
    /// <summary>Asks for a level-1 monster in guard mode of <paramref name="kind"/> at <paramref name="position"/>.</summary>
    public static void PostGuardMonster(ObjectType kind, Vector3 position) =>
        MessageCenter.Instance.PostMessage(LogicMessageType.TryToSpawnActor, new SpawnActorData
        {
            ObjectType = kind,
            ActorType = ActorType.Monster,
            Position = position,
            Rotation = Quaternion.Identity,
            GuardMode = true,
            Level = 1,
        });

    private static (double PerFrame, double PerMonster, double PerProjectile, double PerOther, double PerEnded) SpawnCosts(long[] bytes, Churn[] churn)
    {
        const int n = 9;
        var normal = new double[n, n + 1];
        var x = new double[n];
        for (var i = 1; i < bytes.Length; i++)
        {
            var (now, before) = (churn[i], churn[i - 1]);
            x[0] = 1;
            (x[1], x[2], x[3], x[4]) = (now.Monsters, now.Projectiles, now.Others, now.Ended);
            (x[5], x[6], x[7], x[8]) = (before.Monsters, before.Projectiles, before.Others, before.Ended);
            for (var r = 0; r < n; r++)
            {
                for (var k = 0; k < n; k++)
                    normal[r, k] += x[r] * x[k];
                normal[r, n] += x[r] * bytes[i];
            }
        }
        var b = Solve(normal, n);
        return (b[0], b[1] + b[5], b[2] + b[6], b[3] + b[7], b[4] + b[8]);
    }

    // Gaussian elimination with partial pivoting; a column with no data (nothing of that kind happened) gives 0.
    private static double[] Solve(double[,] m, int n)
    {
        for (var col = 0; col < n; col++)
        {
            var pivot = col;
            for (var r = col + 1; r < n; r++)
            {
                if (Math.Abs(m[r, col]) > Math.Abs(m[pivot, col]))
                    pivot = r;
            }
            if (Math.Abs(m[pivot, col]) < 1e-9)
                continue;
            for (var k = 0; k <= n; k++)
                (m[col, k], m[pivot, k]) = (m[pivot, k], m[col, k]);
            for (var r = 0; r < n; r++)
            {
                if (r == col)
                    continue;
                var f = m[r, col] / m[col, col];
                for (var k = 0; k <= n; k++)
                    m[r, k] -= f * m[col, k];
            }
        }
        var x = new double[n];
        for (var r = 0; r < n; r++)
            x[r] = Math.Abs(m[r, r]) < 1e-9 ? 0 : m[r, n] / m[r, r];
        return x;
    }

    /// <summary>The logic thread's run time spent in one phase of the frame, from before its first hook to after its last.</summary>
    private sealed class PhaseClock : IDisposable
    {
        private readonly IDisposable _start;
        private readonly IDisposable _end;
        private double _startedAt;
        private double _total;

        public PhaseClock(GameLoop loop, FramePhase phase, int fromOrder = int.MinValue, int toOrder = int.MaxValue)
        {
            _start = loop.AddHook(phase, () => _startedAt = ThreadClock.Milliseconds(), fromOrder);
            _end = loop.AddHook(phase, () => _total += ThreadClock.Milliseconds() - _startedAt, toOrder);
        }

        /// <summary>What the phase took since the last call.</summary>
        public double TakeMilliseconds()
        {
            var total = _total;
            _total = 0;
            return total;
        }

        public void Dispose()
        {
            _start.Dispose();
            _end.Dispose();
        }
    }

    /// <summary>
    /// The logic thread's run time of each part of a frame (<c>-- wave [seconds] phases</c>): each phase whole, the
    /// update's container ticks (the game's systems) and the interface layout apart, as the median over all frames and
    /// the mean over the slowest 1 % of them (by the frame's own thread time), so a slow frame shows where it went.
    /// Each part costs two clock reads a pass, so the figures of a run with it are not those of a run without.
    /// </summary>
    private sealed class PhaseBreakdown : IDisposable
    {
        private readonly (string Name, PhaseClock Clock, double[] Times)[] _parts;

        public PhaseBreakdown(GameLoop loop, int frames)
        {
            (string, PhaseClock) Part(string name, FramePhase phase, int from = int.MinValue, int to = int.MaxValue) => (name, new PhaseClock(loop, phase, from, to));
            var parts = new[]
            {
                Part("input", FramePhase.Input),
                Part("fixed step", FramePhase.FixedUpdate),
                Part("physics", FramePhase.PhysicsStep),
                Part("update: components", FramePhase.Update, int.MinValue, HookOrder.AfterComponents - 1),
                Part("update: ticks", FramePhase.Update, HookOrder.AfterComponents - 1),
                Part("late update", FramePhase.LateUpdate),
                Part("post-late: layout", FramePhase.PostLateUpdate, HookOrder.AfterComponents - 1, HookOrder.AfterComponents + 1),
                Part("post-late: rest", FramePhase.PostLateUpdate),
                Part("render", FramePhase.Render),
                Part("end of frame", FramePhase.EndOfFrame),
            };
            _parts = parts.Select(p => (p.Item1, p.Item2, new double[frames])).ToArray();
        }

        public void Frame(int index)
        {
            foreach (var (_, clock, times) in _parts)
                times[index] = clock.TakeMilliseconds();
        }

        public string Describe(double[] frameCpu)
        {
            var slowest = Enumerable.Range(0, frameCpu.Length).OrderByDescending(i => frameCpu[i]).Take(Math.Max(1, frameCpu.Length / 100)).ToArray();
            var lines = new List<string> { $"  by phase, thread ms: median of all frames / mean of the slowest {slowest.Length} (the whole frame: {Median(frameCpu):0.000} / {slowest.Average(i => frameCpu[i]):0.000})" };
            foreach (var (name, _, times) in _parts)
            {
                // The layout sits inside the post-late phase's whole: its rest is the difference.
                var own = name == "post-late: rest" ? times.Select((t, i) => t - _parts[6].Times[i]).ToArray() : times;
                lines.Add($"    {name,-20} {Median(own),7:0.000} / {slowest.Average(i => own[i]),7:0.000}");
            }
            return string.Join(Environment.NewLine, lines);
        }

        private static double Median(double[] values)
        {
            var sorted = (double[])values.Clone();
            Array.Sort(sorted);
            return sorted[sorted.Length / 2];
        }

        public void Dispose()
        {
            foreach (var (_, clock, _) in _parts)
                clock.Dispose();
        }
    }

    /// <summary>Core entities created (by family) and ended in one frame.</summary>
    private readonly record struct Churn(int Monsters, int Projectiles, int Others, int Ended)
    {
        public bool IsQuiet => Monsters + Projectiles + Others + Ended == 0;

        public static Churn operator +(Churn a, Churn b) =>
            new(a.Monsters + b.Monsters, a.Projectiles + b.Projectiles, a.Others + b.Others, a.Ended + b.Ended);
    }

    /// <summary>Counts the Core context's entities as they are created (by the family flag they get) and destroyed.</summary>
    private sealed class ChurnCounter : IDisposable
    {
        private readonly CoreContext _core = Contexts.sharedInstance.core;
        private readonly Ferrowind.Ecs.Groups.Group<CoreEntity> _monsters;
        private readonly Ferrowind.Ecs.Groups.Group<CoreEntity> _projectiles;
        private int _created, _monsterCount, _projectileCount, _ended;

        public ChurnCounter()
        {
            _monsters = _core.GetGroup(CoreMatcher.Monster);
            _projectiles = _core.GetGroup(CoreMatcher.Bullet);
            _core.OnEntityCreated += Created;
            _core.OnEntityDestroyed += Destroyed;
            _monsters.OnEntityAdded += Monster;
            _projectiles.OnEntityAdded += Projectile;
        }

        public Churn Frame => new(_monsterCount, _projectileCount, Math.Max(0, _created - _monsterCount - _projectileCount), _ended);

        public void Reset() => _created = _monsterCount = _projectileCount = _ended = 0;

        private void Created(Ferrowind.Ecs.Contexts.Context<CoreEntity> context, CoreEntity entity) => _created++;

        private void Destroyed(Ferrowind.Ecs.Contexts.Context<CoreEntity> context, CoreEntity entity) => _ended++;

        private void Monster(Ferrowind.Ecs.Groups.Group<CoreEntity> group, CoreEntity entity, int index, Ferrowind.Ecs.IComponent component) => _monsterCount++;

        private void Projectile(Ferrowind.Ecs.Groups.Group<CoreEntity> group, CoreEntity entity, int index, Ferrowind.Ecs.IComponent component) => _projectileCount++;

        public void Dispose()
        {
            _core.OnEntityCreated -= Created;
            _core.OnEntityDestroyed -= Destroyed;
            _monsters.OnEntityAdded -= Monster;
            _projectiles.OnEntityAdded -= Projectile;
        }
    }

    public static int RunWindow(string[] args)
    {
        // [frames] [screenshot.png] [--msaa auto|on|off]
        var antialiasing = Antialiasing.Auto;
        var msaa = Array.IndexOf(args, "--msaa");
        if (msaa >= 0 && msaa + 1 < args.Length)
        {
            antialiasing = DesktopOptions.Parse(args[msaa..(msaa + 2)]).Antialiasing;
            args = [.. args[..msaa], .. args[(msaa + 2)..]];
        }
        var frames = args.Length > 0 && int.TryParse(args[0], out var n) && n > 0 ? n : 600;
        var shot = args.Length > 1 ? args[1] : null;
        var backend = new RaylibBackend(new DesktopOptions { TargetFrameRate = 0, Hidden = true, Title = "Ferrowind dense wave benchmark", Antialiasing = antialiasing });
        using var session = new Session(new RealtimeHost(backend) { TargetFrameRate = 0 });
        var host = (RealtimeHost)session.Host;
        var meter = new WindowMeter(backend);
        host.Loop.AddHook(FramePhase.EndOfFrame, meter.FrameEnded);
        void Frames(int count) => host.Run(host.FramesRun + count);
        session.Settle(() => Frames(1));
        Frames(WarmupFrames / 4);
        // The game paces itself at 60 frames a second; the empty level is measured so and truly uncapped.
        int paced = host.TargetFrameRate;
        var empty = meter.Measure(frames, Frames);
        host.TargetFrameRate = 0;
        Frames(10);
        var emptyUncapped = meter.Measure(frames, Frames);
        host.TargetFrameRate = paced;
        var wave = session.StartWave();
        Frames(WarmupFrames);
        wave.ResetCounts();
        var dense = meter.Measure(frames, Frames);
        if (shot is not null)
        {
            backend.RequestScreenshot(Path.GetFullPath(shot));
            Frames(1);
        }
        var (replay, around, replayed) = ReplayOneFrame(backend, host, meter, frames);
        // The same wave with round shapes as meshes and particles as cubes, as the window drew them before: a
        // comparison in the same sitting, with its own screenshot beside the first.
        backend.Quads = false;
        Frames(5);
        var meshes = meter.Measure(frames, Frames);
        string? meshShot = shot is null ? null : Path.ChangeExtension(Path.GetFullPath(shot), null) + "-meshes.png";
        if (meshShot is not null)
        {
            backend.RequestScreenshot(meshShot);
            Frames(1);
        }
        backend.Quads = true;
        Console.WriteLine($"Dense wave, window (1280x720, hidden, multisampling {(backend.Antialiased ? "on" : "off")}, the game's pacing at {paced} frames a second): {wave.Describe()}; {frames} frames each");
        Console.WriteLine($"  {wave.Counts(frames)}; {WaitingOrbs()} loot orbs hovering at the end (gold flies to the hero only once no monster lives)");
        Console.WriteLine($"  empty level, paced   {empty}");
        Console.WriteLine($"  empty level, uncapped {emptyUncapped}");
        Console.WriteLine($"  dense wave           {dense}");
        Console.WriteLine($"  bare replay of one dense frame ({replayed}), uncapped: {replay:0.00} ms per frame");
        Console.WriteLine($"  the game's frames just before and after it: {around}");
        Console.WriteLine($"  dense wave, round shapes as meshes and particles as cubes: {meshes}");
        Console.WriteLine($"  ratio wave / paced empty level {dense.Wall / empty.Wall:0.00} (aim 2 or less)");
        Console.WriteLine($"  ratio wave / uncapped empty level {dense.Wall / emptyUncapped.Wall:0.00}");
        Console.WriteLine($"  ratio engine / bare replay (the game's frames round the recorded one): drawing {around.Draw / replay:0.00} (aim 1.2 or less); whole frame, logic included {around.Wall / replay:0.00}");
        Console.WriteLine($"  logic {dense.Logic / dense.Wall:P0} of the wave's frame, drawing {dense.Draw / dense.Wall:P0}");
        Console.WriteLine($"  traced quads over meshes, the wave's frame: {dense.Wall / meshes.Wall:0.00}; its drawing {dense.Draw / meshes.Draw:0.00}");
        if (shot is not null) Console.WriteLine($"  screenshots of the wave: {Path.GetFullPath(shot)}, with meshes {meshShot}");
        session.ReportErrors();
        return 0;
    }

    /// <summary>
    /// The wave's frame without the game (<c>-- wave-replay [frames]</c>, under a display): the dense wave is played
    /// until steady, one frame's draw list is recorded and replayed straight through Raylib-cs, and the wave's own
    /// frame and drawing time are printed beside the replay's, measured in one sitting.
    /// </summary>
    public static int RunReplay(string[] args)
    {
        var frames = args.Length > 0 && int.TryParse(args[0], out var n) && n > 0 ? n : 120;
        var backend = new RaylibBackend(new DesktopOptions { Hidden = true, Title = "Ferrowind frame replay benchmark", Antialiasing = Antialiasing.Auto });
        using var session = new Session(new RealtimeHost(backend));
        var host = (RealtimeHost)session.Host;
        var meter = new WindowMeter(backend);
        host.Loop.AddHook(FramePhase.EndOfFrame, meter.FrameEnded);
        void Frames(int count) => host.Run(host.FramesRun + count);
        session.Settle(() => Frames(1));
        session.StartWave();
        Frames(WarmupFrames);
        var dense = meter.Measure(frames, Frames);
        var (replay, around, replayed) = ReplayOneFrame(backend, host, meter, frames);
        Console.WriteLine($"Frame replay (1280x720, hidden, multisampling {(backend.Antialiased ? "on" : "off")}), {frames} frames each");
        Console.WriteLine($"  dense wave in the game  {dense}");
        Console.WriteLine($"  just before and after the replay {around}");
        Console.WriteLine($"  bare replay ({replayed}): {replay:0.00} ms per frame");
        Console.WriteLine($"  ratio engine / bare replay: drawing {around.Draw / replay:0.00} (aim 1.2 or less); whole frame {around.Wall / replay:0.00}");
        session.ReportErrors();
        return 0;
    }

    /// <summary>
    /// Records the next frame the game draws and replays it bare, uncapped; beside it, the game's own frames measured
    /// just before and just after the replay (the wave grows as its loot piles up, so frames far from the recorded one
    /// hold more or less than it).
    /// </summary>
    private static (double Replay, Figures Engine, string What) ReplayOneFrame(RaylibBackend backend, RealtimeHost host, WindowMeter meter, int frames)
    {
        var renderer = backend.Renderer ?? throw new InvalidOperationException("the window is not open");
        int half = Math.Max(1, frames / 2);
        var before = meter.Measure(half, count => host.Run(host.FramesRun + count));
        renderer.RecordNextFrame();
        host.Run(host.FramesRun + 1);
        var recording = renderer.LastRecording ?? throw new InvalidOperationException("no frame was recorded");
        int paced = host.TargetFrameRate;
        backend.SetTargetFrameRate(0);
        double ms;
        string what;
        using (var replay = new Ferrowind.Benchmarks.Desktop.FrameReplay(recording, renderer.Meshes))
        {
            ms = replay.Measure(frames);
            // Where the content's cost goes: each part of the frame replayed alone (a cleared frame and its swap included).
            int parts = Math.Max(1, frames / 4);
            what = $"{replay.Describe()}; alone: opaque shapes {replay.Measure(parts, Ferrowind.Benchmarks.Desktop.FrameReplay.Parts.Opaque):0.0} ms, " +
                $"see-through shapes {replay.Measure(parts, Ferrowind.Benchmarks.Desktop.FrameReplay.Parts.SeeThrough):0.0}, " +
                $"interface and texts {replay.Measure(parts, Ferrowind.Benchmarks.Desktop.FrameReplay.Parts.Screen):0.0}, " +
                $"nothing {replay.Measure(parts, 0):0.0}; by kind of run alone, over nothing: {replay.DescribeRuns(parts)}";
        }
        backend.SetTargetFrameRate(paced);
        var after = meter.Measure(half, count => host.Run(host.FramesRun + count));
        return (ms, Figures.Mean(before, after), what);
    }

    /// <summary>Wall time per frame split into drawing (the render phase) and the rest (logic), with what was drawn.</summary>
    private sealed class WindowMeter(RaylibBackend backend)
    {
        private readonly Stopwatch _clock = new();
        private double _wall, _draw, _world, _shapeDraw, _interface, _finish;
        private long _shapes, _triangles, _calls, _segments, _particles, _items, _traced, _frames;

        public void FrameEnded()
        {
            var stats = backend.FrameStats;
            _draw += stats.TotalMs;
            _world += stats.WorldMs;
            _shapeDraw += stats.ShapeDrawMs;
            _interface += stats.InterfaceMs;
            _finish += stats.FinishMs;
            _shapes += stats.Shapes;
            _traced += stats.TracedPieces;
            _calls += stats.ShapeDrawCalls;
            _triangles += stats.Triangles;
            _segments += stats.Segments;
            _particles += stats.Particles;
            _items += stats.InterfaceItems;
            _frames++;
        }

        public Figures Measure(int frames, Action<int> run)
        {
            _draw = _world = _shapeDraw = _interface = _finish = 0;
            _shapes = _triangles = _calls = _segments = _particles = _items = _traced = _frames = 0;
            var process = Process.GetCurrentProcess();
            var cpu = process.TotalProcessorTime;
            _clock.Restart();
            run(frames);
            _wall = _clock.Elapsed.TotalMilliseconds;
            process.Refresh();
            double f = Math.Max(1, _frames);
            return new Figures(_wall / f, (process.TotalProcessorTime - cpu).TotalMilliseconds / f, _draw / f, _world / f, _shapeDraw / f, _interface / f, _finish / f,
                _shapes / f, _triangles / f, _calls / f, _segments / f, _particles / f, _items / f, _traced / f);
        }
    }

    private readonly record struct Figures(double Wall, double Cpu, double Draw, double World, double ShapeDraw, double Interface, double Finish,
        double Shapes, double Triangles, double Calls, double Segments, double Particles, double Items, double Traced)
    {
        public double Logic => Wall - Draw;

        /// <summary>The mean of two measurements of as many frames each.</summary>
        public static Figures Mean(Figures a, Figures b) => new((a.Wall + b.Wall) / 2, (a.Cpu + b.Cpu) / 2, (a.Draw + b.Draw) / 2, (a.World + b.World) / 2,
            (a.ShapeDraw + b.ShapeDraw) / 2, (a.Interface + b.Interface) / 2, (a.Finish + b.Finish) / 2, (a.Shapes + b.Shapes) / 2, (a.Triangles + b.Triangles) / 2,
            (a.Calls + b.Calls) / 2, (a.Segments + b.Segments) / 2, (a.Particles + b.Particles) / 2, (a.Items + b.Items) / 2, (a.Traced + b.Traced) / 2);

        public override string ToString() =>
            $"{Wall:0.00} ms per frame ({1000.0 / Wall:0} FPS; processor time of all threads {Cpu:0.0} ms): logic {Logic:0.00}, drawing {Draw:0.00} " +
            $"(world {World:0.00} of which shape draws {ShapeDraw:0.00}, interface {Interface:0.00}, finishing {Finish:0.00}); per frame {Shapes:0} shapes ({Triangles:0} triangles; {Traced:0} pieces as quads) in {Calls:0} draw calls, " +
            $"{Segments:0} line segments, {Particles:0} particles, {Items:0} interface items";
    }

    /// <summary>The game scene on a host, over a throw-away data folder.</summary>
    internal sealed class Session : IDisposable
    {
        private readonly string _folder = Path.Combine(Path.GetTempPath(), "ferrowind-wave-bench-" + Environment.ProcessId);
        private readonly CountingSink _log = new();

        /// <param name="throughMenus">Starts at the entry screen on a profile past the tutorial, and <see cref="Settle"/> starts a survive run from the main menu.</param>
        public Session(GameHost host, bool throughMenus = false)
        {
            Host = host;
            _throughMenus = throughMenus;
            Directory.CreateDirectory(_folder);
            Ferrowind.Engine.Diagnostics.EngineLog.AddSink(_log);
            var device = DeviceServices.Create(_folder);
            var settings = new GameSceneSettings(SettingsLoader.DefaultContentRoot);
            // As the executable does once the content is read: the code play calls is readied on a worker.
            CodeAhead.Start(typeof(RaylibBackend).Assembly);
            Kinds = MixedFamilies(Path.Combine(SettingsLoader.DefaultContentRoot, "enemies", "monsters.json"));
            if (throughMenus)
            {
                LoadEntryScreen(device, settings, container => Container = container);
                return;
            }
            SceneManager.Register(GameScene.Name, _ => Container = GameScene.Build(new GameLaunch(Hero: "Hero_1", Seed: 17), device, settings));
            SceneManager.LoadScene(GameScene.Name);
        }

        private readonly bool _throughMenus;

        /// <summary>How the run was reached, when through the menus.</summary>
        public string Road { get; private set; } = "";

        public GameHost Host { get; }

        /// <summary>The game scene's container, once the scene is loaded.</summary>
        public SceneContainer? Container { get; private set; }

        public (ObjectType Kind, string Family)[] Kinds { get; }

        /// <summary>Steps until the level is ready and the hero stands in it (through the menus: from the entry screen).</summary>
        public void Settle(Action step)
        {
            if (_throughMenus)
                Road = StartSurviveRun(Host, step);
            var ready = Contexts.sharedInstance.map.GetGroup(MapMatcher.MapReadyEventR);
            var seen = false;
            void Seen(Ferrowind.Ecs.Groups.Group<MapEntity> g, MapEntity e, int i, Ferrowind.Ecs.IComponent c) => seen = true;
            ready.OnEntityAdded += Seen;
            for (var i = 0; i < 600 && !(seen && WorldManager.Instance.HeroDirector?.GetMainHero() is not null); i++)
                step();
            ready.OnEntityAdded -= Seen;
            if (WorldManager.Instance.HeroDirector?.GetMainHero() is null)
                throw new InvalidOperationException("the game scene did not bring its hero within 600 frames");
            for (var i = 0; i < 30; i++)
                step();
            if (_throughMenus)
                ShowChestLabels();
        }

        public Wave StartWave()
        {
            var wave = new Wave(Kinds);
            Host.Loop.AddHook(FramePhase.PostLateUpdate, wave.Tick);
            return wave;
        }

        public void ReportErrors()
        {
            if (_log.Errors > 0)
                Console.WriteLine($"  {_log.Errors} error lines were logged during the run; the first: {_log.First}");
        }

        public void Dispose()
        {
            MessageCenter.Instance.Clear();
            Host.Dispose();
            Ferrowind.Engine.Diagnostics.EngineLog.RemoveSink(_log);
            try { Directory.Delete(_folder, true); } catch (IOException) { }
        }
    }

    /// <summary>
    /// One monster kind per family in the monsters file, leaving out the bosses and the families that multiply or leave
    /// by themselves (summoners, splitters, self-exploders, runners), which would make the count drift.
    /// </summary>
    private static (ObjectType, string)[] MixedFamilies(string file)
    {
        string[] drifting = ["Summon", "Fission", "ExplodeSelf", "RunningAway"];
        var kinds = new List<(ObjectType, string)>();
        var seen = new HashSet<string>();
        foreach (var record in (JArray)JObject.Parse(File.ReadAllText(file))["Monsters"]!)
        {
            var family = (string?)record["Type"] ?? "";
            // Bosses are no wave's rank and file (the pig boss summons, too).
            if ((bool?)record["IsBoss"] == true)
                continue;
            if (drifting.Contains(family) || !seen.Add(family) || !Enum.TryParse<ObjectType>((string?)record["Kind"], out var kind))
                continue;
            kinds.Add((kind, family));
        }
        if (kinds.Count == 0)
            throw new InvalidDataException($"{file}: no monster kind to spawn");
        return kinds.ToArray();
    }

    /// <summary>Keeps the wave dense each frame: monsters and projectiles topped up, skills asked for, the hero standing.</summary>
    internal sealed class Wave((ObjectType Kind, string Family)[] kinds)
    {
        private const int MonstersPerFrame = 20;
        private const int BulletsPerFrame = 40;
        private static readonly ObjectType[] Shots =
            [ObjectType.Bullet_Hero_Girl01_Skill_A, ObjectType.Bullet_Hero_Girl01_Skill_A_1, ObjectType.Bullet_Hero_Girl01_Skill_A_3, ObjectType.Bullet_FireBall_LiuJinZiHuoLing];
        private static readonly SkillType[] Skills = [SkillType.Skill_B, SkillType.Skill_C, SkillType.Skill_D];
        private readonly Random _random = new(23);
        private readonly int _walkable = 1 << (NavMesh.GetAreaFromName("Walkable") % 32);
        private int _nextKind;
        private int _nextShot;
        private int _nextSkill;
        private int _skillWait;
        private long _monstersSpawned, _bulletsSpawned, _skillsAsked, _frames;
        private long _monstersAlive, _bulletsAlive;
        private long _heals;

        public string Describe() =>
            $"{Monsters} monsters of {kinds.Length} families ({string.Join(", ", kinds.Select(k => k.Family))}), {Bullets} projectiles, the hero's skills";

        public void ResetCounts() => _monstersSpawned = _bulletsSpawned = _skillsAsked = _frames = _monstersAlive = _bulletsAlive = _heals = 0;

        public string Counts(int frames) =>
            $"on average {(double)_monstersAlive / Math.Max(1, _frames):0} monsters alive and {(double)_bulletsAlive / Math.Max(1, _frames):0} projectiles in flight; " +
            $"replaced per frame: {(double)_monstersSpawned / frames:0.00} monsters, {(double)_bulletsSpawned / frames:0.00} projectiles; {_skillsAsked} skill requests, {_heals} heals";

        public void Tick()
        {
            var world = WorldManager.Instance;
            if (world.HeroDirector?.GetMainHero() is not { Entity: { } heroEntity } hero)
                return;
            {
            }
            // Healed to full below half its hit points, as a revive does: the wave never ends the run.
            if (hero.IsAlive && hero.Attribute.Health.Hp < hero.Attribute.Health.MaxHp / 2)
            {
                hero.AddHp(hero.Attribute.Health.MaxHp, HpChangeReasonType.Unspecified);
                _heals++;
            }
            var at = hero.Transform.Position;
            var alive = 0;
            ActorEntity? nearest = null;
            var nearestDistance = float.MaxValue;
            if (world.EnemyDirector is { } enemies)
            {
                foreach (var enemy in enemies.GetAllEnemies())
                {
                    if (!enemy.IsAlive)
                        continue;
                    alive++;
                    var d = Vector3.DistanceSquared(enemy.Transform.Position, at);
                    if (d < nearestDistance)
                    {
                        nearestDistance = d;
                        nearest = enemy;
                    }
                }
            }
            var inFlight = world.BulletDirector?.GetAllBullets().Count ?? 0;
            _frames++;
            _monstersAlive += alive;
            _bulletsAlive += inFlight;

            for (var i = alive; i < Monsters && i < alive + MonstersPerFrame; i++)
                SpawnMonster(at);
            for (var i = inFlight; i < Bullets && i < inFlight + BulletsPerFrame; i++)
                SpawnShot(heroEntity, at);

            if (--_skillWait <= 0 && nearest is not null)
            {
                for (var i = 0; i < Skills.Length; i++)
                {
                    var skill = Skills[(_nextSkill + i) % Skills.Length];
                    if (!hero.SkillUpdator.IsAvailable(skill))
                        continue;
                    var towards = nearest.Transform.Position - at;
                    towards.Y = 0f;
                    MessageCenter.Instance.PostMessage(LogicMessageType.TryTriggerSkill, new TriggerSkillData { SkillType = skill, FacingDir = towards, UsePickingRay = false });
                    _nextSkill = (_nextSkill + i + 1) % Skills.Length;
                    _skillWait = 60;
                    _skillsAsked++;
                    break;
                }
            }
        }

        private void SpawnMonster(Vector3 around)
        {
            var position = around;
            if (!RandomTool.RandomPointOnNavMesh(around, 4f, 14f, _walkable, ref position))
                return;
            PostGuardMonster(kinds[_nextKind++ % kinds.Length].Kind, position);
            _monstersSpawned++;
        }

        private void SpawnShot(CoreEntity hero, Vector3 at)
        {
            var angle = (float)(_random.NextDouble() * Math.PI * 2.0);
            var forward = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
            // Taken from the message centre's spares, as the game's frequent posters take theirs.
            var center = MessageCenter.Instance;
            var shot = center.TakePayload<SpawnActorData>();
            shot.ObjectType = Shots[_nextShot++ % Shots.Length];
            shot.ActorType = ActorType.Bullet;
            shot.OwnerEntity = hero;
            shot.OwnerActorType = ActorType.Hero;
            shot.ParentEntity = hero;
            shot.ParentActorType = ActorType.Hero;
            shot.Position = at + forward * 0.8f + Vector3.UnitY * 0.8f;
            shot.Rotation = Ferrowind.Engine.Mathematics.Quaternions.LookRotation(forward, Vector3.UnitY);
            shot.HurtValue = 5;
            shot.HurtValueBase = 5;
            center.PostMessage(LogicMessageType.TryToSpawnActor, shot);
            _bulletsSpawned++;
        }
    }

    /// <summary>Counts the error lines the run logs, keeping the first.</summary>
    private sealed class CountingSink : Ferrowind.Engine.Diagnostics.ILogSink
    {
        public int Errors;
        public string? First;

        public void Write(in Ferrowind.Engine.Diagnostics.LogEntry entry)
        {
            if (entry.Level < Ferrowind.Engine.Diagnostics.LogLevel.Error)
                return;
            Errors++;
            First ??= entry.Message;
        }
    }
}
