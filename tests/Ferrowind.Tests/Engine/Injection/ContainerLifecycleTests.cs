/*
 * Checks when the container creates, initialises, ticks and disposes the objects bound in it, and
 * which bindings share one object. Test classes write to a Journal bound as an instance, so the
 * order of events across several objects can be compared as one list of lines. Others count their
 * calls, which shows repeated or missing ones. Handlers take part through the interfaces they are
 * bound under, so a class bound only as itself gets no ticks or disposal even if it implements
 * them.
 */
using Ferrowind.Engine.Injection;

namespace Ferrowind.Tests.Engine.Injection;

public class ContainerLifecycleTests
{
    private sealed class Journal
    {
        public List<string> Lines { get; } = new();
    }

    private interface IFirst
    {
    }

    private interface ISecond
    {
    }

    /// <summary>
    /// Bound under itself and all five interfaces at once, which would reveal a container that
    /// handles an object once per binding instead of once per object.
    /// </summary>
    private sealed class Driver : IInitializable, ITickable, IDisposable, IFirst, ISecond
    {
        private readonly Journal _journal;

        public Driver(Journal journal)
        {
            _journal = journal;
            journal.Lines.Add("made Driver");
        }

        public int Initialized { get; private set; }

        public int Ticks { get; private set; }

        public int Disposals { get; private set; }

        public void Initialize()
        {
            Initialized++;
            _journal.Lines.Add("init Driver");
        }

        public void Tick() => Ticks++;

        public void Dispose()
        {
            Disposals++;
            _journal.Lines.Add("dispose Driver");
        }
    }

    /// <summary>
    /// Takes a Driver as well as the Journal, so a Driver must exist before a Helper can be made.
    /// </summary>
    private sealed class Helper : IInitializable, IDisposable
    {
        private readonly Journal _journal;

        public Helper(Journal journal, Driver driver)
        {
            _journal = journal;
            journal.Lines.Add("made Helper");
        }

        public void Initialize() => _journal.Lines.Add("init Helper");

        public void Dispose() => _journal.Lines.Add("dispose Helper");
    }

    private sealed class Eager
    {
        public Eager(Journal journal) => journal.Lines.Add("made Eager");
    }

    /// <summary>
    /// Stands for a lazy binding nobody resolves. The static count must stay 0 for the whole test
    /// run, so a test that creates one would break the check on Made.
    /// </summary>
    private sealed class NeverAsked : IDisposable
    {
        public static int Made;

        public NeverAsked() => Made++;

        public void Dispose() => throw new InvalidOperationException("never made, never disposed");
    }

    /// <summary>
    /// Lets a test write its bindings inline; the lambda receives the container that is running the
    /// installer.
    /// </summary>
    private sealed class LambdaInstaller(Action<DiContainer> install) : Installer
    {
        public override void InstallBindings() => install(Container);
    }

    [Fact]
    public void NonLazyBindingsAreMadeWhenTheLastInstallerHasRun()
    {
        var journal = new Journal();
        var container = new DiContainer();
        container.Install(
            new LambdaInstaller(c =>
            {
                c.BindInstance(journal);
                c.Bind<Eager>().AsSingle().NonLazy();
                journal.Lines.Add("first installer done");
            }),
            new LambdaInstaller(c =>
            {
                c.Bind<NeverAsked>().AsSingle();
                journal.Lines.Add("second installer done");
            }));

        // Eager is bound by the first installer but made after the second is done, so a non-lazy
        // object may depend on bindings from later installers.
        Assert.Equal(["first installer done", "second installer done", "made Eager"], journal.Lines);
        Assert.Equal(0, NeverAsked.Made);
        Assert.True(container.IsInstalled);
    }

    [Fact]
    public void InitialiseOnceTickEveryFrameDisposeAtTeardownInBindingOrder()
    {
        var journal = new Journal();
        var container = new DiContainer();
        container.BindInstance(journal);
        container.BindInterfacesAndSelfTo<Driver>().AsSingle();
        container.BindInterfacesAndSelfTo<Helper>().AsSingle();
        container.Bind<NeverAsked>().AsSingle();
        container.Install();

        var driver = container.Resolve<Driver>();
        for (int frame = 0; frame < 5; frame++) container.Tick();
        container.Dispose();
        // A tick after Dispose is ignored, so the count below stays at 5, and the second Dispose
        // does not reach the handlers again.
        container.Tick();
        container.Dispose();

        Assert.Equal(1, driver.Initialized);
        Assert.Equal(5, driver.Ticks);
        // Bound under itself, IDisposable and two more interfaces, still disposed once.
        Assert.Equal(1, driver.Disposals);
        // Disposal runs in binding order too, not in reverse: Driver goes first although Helper
        // was built with it.
        Assert.Equal(
            ["made Driver", "made Helper", "init Driver", "init Helper", "dispose Driver", "dispose Helper"],
            journal.Lines);
    }

    [Fact]
    public void ATypeBoundUnderItselfAndTwoInterfacesIsOneInstance()
    {
        var container = new DiContainer();
        container.BindInstance(new Journal());
        container.BindInterfacesAndSelfTo<Driver>().AsSingle();
        container.Install();

        var self = container.Resolve<Driver>();
        Assert.Same(self, container.Resolve<IFirst>());
        Assert.Same(self, container.Resolve<ISecond>());
        Assert.Same(self, container.Resolve<ITickable>());
    }

    [Fact]
    public void SingleBindingsOfOneClassShareItsObject()
    {
        // AsSingle shares one object per concrete class, even across separate Bind calls, while
        // AsCached keeps an object for its own binding. IFirst and Driver therefore meet in one
        // object and ISecond gets another.
        var container = new DiContainer();
        container.BindInstance(new Journal());
        container.Bind<IFirst>().To<Driver>().AsSingle();
        container.Bind<Driver>().AsSingle();
        container.Bind<ISecond>().To<Driver>().AsCached();
        container.Install();

        Assert.Same(container.Resolve<Driver>(), container.Resolve<IFirst>());
        Assert.NotSame(container.Resolve<Driver>(), container.Resolve<ISecond>());
    }

    /// <summary>
    /// Gets the container itself as a constructor argument, without any binding for it, and
    /// disposes it from inside a tick.
    /// </summary>
    private sealed class Unloader(DiContainer container) : ITickable
    {
        public void Tick() => container.Dispose();
    }

    [Fact]
    public void AHandlerThatTearsTheContainerDownEndsThatFramesTicks()
    {
        var after = new CountingTickable();
        var container = new DiContainer();
        // The unloader must be bound before the counter: ticks follow binding order, so the
        // counter is still waiting for its turn when the container goes down.
        container.BindInterfacesTo<Unloader>().AsSingle();
        container.BindInterfacesTo<CountingTickable>().FromInstance(after);
        container.Install();

        container.Tick();

        Assert.True(after.Disposed);
        Assert.Equal(0, after.Ticks);
    }

    [Fact]
    public void TickingAllocatesNothing()
    {
        var container = new DiContainer();
        for (int i = 0; i < 20; i++) container.BindInterfacesTo<CountingTickable>().AsTransient();
        container.Install();
        // One round of each kind runs before measuring, so one-time costs of the first calls are
        // not counted.
        container.Tick();
        container.LateTick();
        container.FixedTick();

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int frame = 0; frame < 1000; frame++)
        {
            container.Tick();
            container.LateTick();
            container.FixedTick();
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void ObjectsHandedInAreDisposedOnlyWhenBoundAsDisposable()
    {
        var kept = new CountingTickable();
        var owned = new CountingTickable();
        var container = new DiContainer();
        // BindInstance covers only the object's own type, so its disposal stays with the caller.
        // BindInterfacesTo below includes IDisposable and so hands disposal to the container.
        container.BindInstance(kept);
        container.BindInterfacesTo<CountingTickable>().FromInstance(owned);
        container.Install();
        container.Dispose();

        Assert.False(kept.Disposed);
        Assert.True(owned.Disposed);
    }

    private sealed class CountingTickable : ITickable, IDisposable
    {
        public int Ticks { get; private set; }

        public bool Disposed { get; private set; }

        public void Tick() => Ticks++;

        public void Dispose() => Disposed = true;
    }
}
