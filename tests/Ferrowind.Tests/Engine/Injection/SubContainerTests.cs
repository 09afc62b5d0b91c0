/*
 * Checks how a child container relates to its parent: what it looks up there, what it gets its own
 * copy of, and how ticking and disposal pass down. Parent and child both bind a Counter, whose
 * tallies show which lifecycle calls reached each of them. No host is needed, because the test
 * calls Tick on the parent by hand.
 */
using Ferrowind.Engine.Injection;

namespace Ferrowind.Tests.Engine.Injection;

public class SubContainerTests
{
    private sealed class Session
    {
    }

    private sealed class Shared
    {
    }

    private sealed class Counter : IInitializable, ITickable, IDisposable
    {
        public int Initialized { get; private set; }

        public int Ticks { get; private set; }

        public bool Disposed { get; private set; }

        public void Initialize() => Initialized++;

        public void Tick() => Ticks++;

        public void Dispose() => Disposed = true;
    }

    private sealed class UsesBoth(Session session, Shared shared)
    {
        public Session Session { get; } = session;

        public Shared Shared { get; } = shared;
    }

    [Fact]
    public void ASubContainerFallsBackOnItsParentAndOwnsItsCopies()
    {
        var parent = new DiContainer();
        // The copy flag gives the child its own Session, while Shared, bound without it, is found
        // in the parent.
        parent.Bind<Session>().AsSingle().CopyIntoAllSubContainers();
        parent.Bind<Shared>().AsSingle();
        parent.BindInterfacesAndSelfTo<Counter>().AsSingle();
        parent.Install();

        DiContainer child = parent.CreateSubContainer();
        child.BindInterfacesAndSelfTo<Counter>().AsSingle();
        child.Bind<UsesBoth>().AsSingle();
        child.Install();
        // Only the parent is ticked, yet both counters end at one tick, so the call passes on to
        // the child.
        parent.Tick();

        var uses = child.Resolve<UsesBoth>();
        Assert.Same(parent.Resolve<Shared>(), uses.Shared);
        Assert.NotSame(parent.Resolve<Session>(), uses.Session);
        Assert.Same(child.Resolve<Session>(), uses.Session);
        // ResolveAll in the child also gathers the parent's binding, hence two; the test takes
        // index 1 as the child's own.
        Assert.Equal(2, child.ResolveAll<Counter>().Count);

        var parentCounter = parent.Resolve<Counter>();
        var childCounter = child.ResolveAll<Counter>()[1];
        Assert.Equal((1, 1), (parentCounter.Initialized, parentCounter.Ticks));
        Assert.Equal((1, 1), (childCounter.Initialized, childCounter.Ticks));

        parent.Dispose();
        Assert.True(child.IsDisposed);
        Assert.True(childCounter.Disposed);
        Assert.True(parentCounter.Disposed);
    }
}
