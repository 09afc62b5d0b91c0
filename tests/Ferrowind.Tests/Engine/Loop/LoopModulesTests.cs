/*
 * Tests the module registry of GameLoop and the separation it gives to two loops in one process. A
 * module is declared with a factory, a phase and an order, is made when first asked for, and from
 * then on runs in each frame. Engine statics such as Physics, Input and NavMesh work on whichever
 * loop is current, so MakeCurrent has to come before using them. The small nested classes write to
 * a journal or keep a flag, which shows when they run and are disposed.
 */
using System.Numerics;
using Ferrowind.Engine.Animation;
using Ferrowind.Engine.Audio;
using Ferrowind.Engine.Input;
using Ferrowind.Engine.Loop;
using Ferrowind.Engine.Navigation;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Physics;
using EngineInput = Ferrowind.Engine.Input.Input;
using EnginePhysics = Ferrowind.Engine.Physics.Physics;

namespace Ferrowind.Tests.Engine.Loop;

[Collection(EngineCollection.Name)]
public sealed class LoopModulesTests
{
    private const float Frame = 1f / 60f;

    private sealed class Counter : ILoopModule, IDisposable
    {
        public readonly List<string> Journal;
        public readonly string Name;

        public Counter(List<string> journal, string name)
        {
            Journal = journal;
            Name = name;
        }

        public void Run() => Journal.Add(Name);

        public void Dispose() => Journal.Add(Name + " disposed");
    }

    private sealed class Late : ILoopModule, IDisposable
    {
        public required List<string> Journal { get; init; }

        public void Run() => Journal.Add("late");

        public void Dispose() => Journal.Add("late disposed");
    }

    /// <summary>
    /// Has no Run method, as an object can be kept in the registry without taking part in frames.
    /// </summary>
    private sealed class Given : IDisposable
    {
        public bool Disposed { get; private set; }

        public void Dispose() => Disposed = true;
    }

    [Fact]
    public void A_module_is_made_on_first_use_runs_in_its_declared_phase_and_order_and_goes_with_the_loop()
    {
        var journal = new List<string>();
        var loop = new GameLoop();
        // The orders, 5 and 1 past AfterComponents, are the reverse of the order in which the two
        // are declared and made, so the journal can only match if the declared order decides.
        loop.Modules.Declare(_ => new Counter(journal, "counter"), FramePhase.Update, HookOrder.AfterComponents + 5);
        loop.Modules.Declare(_ => new Late { Journal = journal }, FramePhase.Update, HookOrder.AfterComponents + 1);
        var given = new Given();
        loop.Modules.Set(given);

        loop.RunFrame(Frame, Frame);
        // Declaring alone makes nothing: the factory has not run, Find returns null without
        // calling it, and RunningIn lists the entry as not made.
        Assert.Empty(journal);
        Assert.Null(loop.Modules.Find<Counter>());
        Assert.Contains(loop.Modules.RunningIn(FramePhase.Update), m => m.Type == typeof(Counter) && !m.IsMade);

        Counter counter = loop.Modules.Get<Counter>();
        Assert.Same(counter, loop.Modules.Get<Counter>());
        loop.Modules.Get<Late>();
        // The second argument is the running real time, hence two frames here.
        loop.RunFrame(Frame, 2 * Frame);
        Assert.Equal(new[] { "late", "counter" }, journal);

        loop.Dispose();
        Assert.Equal(new[] { "late", "counter", "late disposed", "counter disposed" }, journal);
        // An object handed in through Set stays with its giver, while modules made by a factory
        // are disposed with the loop.
        Assert.False(given.Disposed);
        Assert.Throws<ObjectDisposedException>(() => loop.Modules.Get<Counter>());
    }

    [Fact]
    public void Asking_for_an_undeclared_module_or_declaring_one_twice_is_a_clear_error()
    {
        using var loop = new GameLoop();
        // Assert.Throws accepts this exact type only, so the derived ObjectDisposedException would
        // not pass.
        var error = Assert.Throws<InvalidOperationException>(() => loop.Modules.Get<Given>());
        Assert.Contains("Given", error.Message);
        Assert.Null(loop.Modules.Find<Given>());

        Given made = loop.Modules.GetOrAdd(_ => new Given());
        // The second factory is not used; the first instance comes back. From then on the type
        // also counts as declared, so Declare throws.
        Assert.Same(made, loop.Modules.GetOrAdd(_ => new Given()));
        Assert.Throws<InvalidOperationException>(() => loop.Modules.Declare(_ => new Given()));
        Assert.Throws<InvalidOperationException>(() => loop.Modules.Get<Ferrowind.Engine.Device.DeviceServices>());
        Assert.Contains(loop.Modules.Declared, m => m.Type == typeof(PhysicsScene) && m.Phase == FramePhase.PhysicsStep);
    }

    [Fact]
    public void Two_loops_in_one_process_keep_their_physics_audio_animators_input_and_navigation_apart()
    {
        var a = new GameLoop();
        var b = new GameLoop();
        double realtime = 0;
        // Makes the loop current before running it, so that statics used afterwards reach the same
        // loop. Both loops advance one shared real time, while each gets a delta of one frame.
        void Step(GameLoop loop)
        {
            loop.MakeCurrent();
            realtime += Frame;
            loop.RunFrame(Frame, realtime);
        }

        try
        {
            // Loop A: a trigger at the origin, a sound playing, an animator, a held key, a walkable floor.
            a.MakeCurrent();
            var trigger = new GameObject("trigger").AddComponent<SphereCollider>();
            trigger.IsTrigger = true;
            var source = new GameObject("sound").AddComponent<AudioSource>();
            source.Clip = new AudioClip("hum", new short[1000], 1000, 1);
            // Looping keeps the sound playing however many frames are run.
            source.Loop = true;
            source.Play();
            new GameObject("animated").AddComponent<Animator>();
            var keys = new VirtualInputDevice();
            keys.Press(KeyCode.Space);
            EngineInput.State.Sample(keys);
            // Layers 0 and 1 collide by default, so an ignored pair seen later in loop A must come
            // from the next call.
            Assert.True(PhysicsLayers.Default.CanCollide(0, 1));
            EnginePhysics.IgnoreLayerCollision(0, 1);
            NavMesh.AddData(NavMeshBuilder.Build(new NavMeshBuildSettings(),
                [new(WorldShape.Box(new Vector3(0f, -0.5f, 0f), Quaternion.Identity, new Vector3(5f, 0.5f, 5f)), NavMeshBuildSourceKind.Surface)]));
            Step(a);

            Assert.True(EnginePhysics.CheckSphere(Vector3.Zero, 0.1f));
            Assert.True(source.IsPlaying);
            Assert.Equal(1, ((SilentAudioBackend)AudioSystem.Current.Backend).ActiveVoiceCount);
            Assert.True(EngineInput.GetKey(KeyCode.Space));
            Assert.NotNull(AnimatorScene.Find());
            Assert.True(NavMesh.SamplePosition(Vector3.Zero, out _, 1f, NavMesh.AllAreas));

            // Loop B sees none of it.
            Step(b);
            Assert.False(EnginePhysics.CheckSphere(Vector3.Zero, 0.1f));
            Assert.Equal(0, PhysicsScene.Current.ColliderCount);
            Assert.False(EnginePhysics.GetIgnoreLayerCollision(0, 1));
            Assert.NotSame(a.Modules.Get<AudioSystem>(), AudioSystem.Current);
            Assert.Equal(0, ((SilentAudioBackend)AudioSystem.Current.Backend).ActiveVoiceCount);
            Assert.False(EngineInput.GetKey(KeyCode.Space));
            Assert.False(EngineInput.AnyKey);
            // Find does not create a scene, so null shows that loop B never had an animator.
            Assert.Null(AnimatorScene.Find());
            Assert.False(NavMesh.SamplePosition(Vector3.Zero, out _, 1f, NavMesh.AllAreas));

            // And A still has all of it after B ran.
            Step(a);
            Assert.True(EnginePhysics.CheckSphere(Vector3.Zero, 0.1f));
            Assert.True(source.IsPlaying);
            Assert.True(EnginePhysics.GetIgnoreLayerCollision(0, 1));
            Assert.True(EngineInput.GetKey(KeyCode.Space));
        }
        finally
        {
            // Runs even after a failed check, since a loop left current would leak into the next
            // test.
            b.Dispose();
            a.Dispose();
        }
        Assert.Null(GameLoop.Current);
    }
}
