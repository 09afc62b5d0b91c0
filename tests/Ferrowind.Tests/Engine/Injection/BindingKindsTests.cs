/*
 * Pins down what the injection container accepts when binding and what it answers when resolving.
 * The nested records, consumers and faulty classes are small targets whose constructors show what
 * the container passed in. Each test follows the same order: bind, call Install, then resolve,
 * since resolving before Install and binding after it are both refused. Two theory tables feed the
 * failure tests, one with faults that Install reports and one with faults that appear only on a
 * resolve.
 */
using Ferrowind.Engine.Injection;

namespace Ferrowind.Tests.Engine.Injection;

public class BindingKindsTests
{
    private interface IRecord
    {
        string Key { get; }
    }

    private sealed class PlayerRecord : IRecord
    {
        public string Key => "player";
    }

    private sealed class TalentRecord : IRecord
    {
        public string Key => "talent";
    }

    private sealed class PetRecord : IRecord
    {
        public string Key => "pet";
    }

    /// <summary>
    /// Asks for the same bindings in three collection shapes, so one resolve shows that the
    /// container can fill each of them.
    /// </summary>
    private sealed class Store(IEnumerable<IRecord> records, List<IRecord> asList, IReadOnlyList<IRecord> asReadOnly)
    {
        public string[] Keys { get; } = records.Select(r => r.Key).ToArray();

        public int ListCount { get; } = asList.Count;

        public int ReadOnlyCount { get; } = asReadOnly.Count;
    }

    private sealed class Settings
    {
        public int Volume { get; init; }
    }

    private sealed class Tagged(string name, int size, Settings settings)
    {
        public string Name { get; } = name;

        public int Size { get; } = size;

        public Settings Settings { get; } = settings;
    }

    private sealed class Needy(Settings settings)
    {
        public Settings Settings { get; } = settings;
    }

    private sealed class Failing
    {
        public Failing() => throw new FormatException("bad settings");
    }

    /// <summary>
    /// LoopA needs a LoopB and LoopB needs a LoopA, so neither can be constructed first.
    /// </summary>
    private sealed class LoopA(LoopB b)
    {
        public LoopB Other => b;
    }

    private sealed class LoopB(LoopA a)
    {
        public LoopA Other => a;
    }

    /// <summary>
    /// Resolves in the middle of its own installation, through the container captured by its
    /// constructor. Settings is already bound at that point, so the refusal is about timing and not
    /// about a missing binding.
    /// </summary>
    private sealed class Asker(DiContainer container) : Installer
    {
        public override void InstallBindings()
        {
            Container.BindInstance(new Settings());
            container.Resolve<Settings>();
        }
    }

    /// <summary>
    /// Walks the container through its states. Assert.Throws matches the exact type, which matters
    /// here because ObjectDisposedException derives from InvalidOperationException: the early
    /// refusals must be the plain type, and the one after Dispose the derived type.
    /// </summary>
    [Fact]
    public void ResolutionIsRefusedUntilEveryInstallerHasRun()
    {
        var container = new DiContainer();
        var error = Assert.Throws<InvalidOperationException>(() => container.Install(new Asker(container)));
        Assert.Contains("before every installer ran", error.Message);

        var fresh = new DiContainer();
        fresh.BindInstance(new Settings());
        Assert.Throws<InvalidOperationException>(() => fresh.Resolve<Settings>());
        fresh.Install();
        Assert.NotNull(fresh.Resolve<Settings>());
        Assert.Throws<InvalidOperationException>(() => fresh.Bind<Needy>().AsSingle());
        fresh.Dispose();
        Assert.Throws<ObjectDisposedException>(() => fresh.Resolve<Settings>());
    }

    [Fact]
    public void EveryBindingOfAnInterfaceComesInBindingOrder()
    {
        var container = new DiContainer();
        container.BindInterfacesAndSelfTo<TalentRecord>().AsSingle();
        // An instance handed in between two constructed types must keep its place in the order and
        // not move to the front.
        container.BindInterfacesAndSelfTo<PlayerRecord>().FromInstance(new PlayerRecord());
        container.BindInterfacesAndSelfTo<PetRecord>().AsSingle();
        container.Bind<Store>().AsSingle();
        container.Install();

        var store = container.Resolve<Store>();
        Assert.Equal(["talent", "player", "pet"], store.Keys);
        Assert.Equal(3, store.ListCount);
        Assert.Equal(3, store.ReadOnlyCount);
        Assert.Equal(["talent", "player", "pet"], container.ResolveAll<IRecord>().Select(r => r.Key));
        // The collection holds the same single object that the class resolves to, not a second one
        // made for the list.
        Assert.Same(container.Resolve<TalentRecord>(), container.ResolveAll<IRecord>()[0]);
    }

    [Fact]
    public void InstancesAreEachBoundUnderTheirOwnType()
    {
        var settings = new Settings { Volume = 3 };
        var player = new PlayerRecord();
        var container = new DiContainer();
        container.BindInstances(settings, player);
        container.Install();

        Assert.Same(settings, container.Resolve<Settings>());
        Assert.Same(player, container.Resolve<PlayerRecord>());
        // PlayerRecord implements IRecord, yet BindInstances adds no interface bindings.
        Assert.False(container.HasBinding<IRecord>());
    }

    [Fact]
    public void ArgumentsFixedAtBindTimeJoinTheResolvedOnes()
    {
        var settings = new Settings { Volume = 7 };
        var container = new DiContainer();
        container.BindInstance(settings);
        // The values are given in the opposite order to the constructor's name and size, so they
        // have to be matched by type. Settings is not among them and comes from the container.
        container.Bind<Tagged>().AsSingle().WithArguments(42, "root");
        container.Install();

        var tagged = container.Resolve<Tagged>();
        Assert.Equal(("root", 42), (tagged.Name, tagged.Size));
        Assert.Same(settings, tagged.Settings);
    }

    [Fact]
    public void MethodBindingsAreCalledWithTheContainerOnce()
    {
        int calls = 0;
        var container = new DiContainer();
        container.BindInstance(new Settings { Volume = 5 });
        container.Bind<Needy>().FromMethod(c =>
        {
            calls++;
            return new Needy(c.Resolve<Settings>());
        }).AsSingle();
        container.Bind<PlayerRecord>().AsTransient();
        container.Install();

        // AsSingle keeps the method's first result, so two resolves run the lambda once; the
        // transient PlayerRecord is made anew on each request.
        Assert.Same(container.Resolve<Needy>(), container.Resolve<Needy>());
        Assert.Equal(1, calls);
        Assert.NotSame(container.Resolve<PlayerRecord>(), container.Resolve<PlayerRecord>());
    }

    /// <summary>
    /// Pairs a fragment of the expected message with the binding that causes it. The binding calls
    /// themselves must not throw, because the test runs them outside Assert.Throws and expects
    /// Install to report the fault.
    /// </summary>
    public static TheoryData<string, Action<DiContainer>> Faults => new()
    {
        { "has no scope", c => c.Bind<Settings>() },
        { "is abstract", c => c.Bind<IRecord>().AsSingle() },
        { "different arguments", c =>
            {
                // Settings is bound so that the clash between the two argument lists is the only
                // fault: one shared Tagged cannot be built from both.
                c.BindInstance(new Settings());
                c.Bind<Tagged>().AsSingle().WithArguments("a", 1);
                c.Bind<Tagged>().AsSingle().WithArguments("b", 2);
            } },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void FaultyBindingsFailWhenInstallationFinishes(string message, Action<DiContainer> bind)
    {
        var container = new DiContainer();
        bind(container);
        var error = Assert.Throws<InvalidOperationException>(() => container.Install());
        Assert.Contains(message, error.Message);
    }

    /// <summary>
    /// These requests run against the container built in UnresolvableRequestsNameWhatIsMissing,
    /// where Settings is never bound, IRecord is bound twice and the two loop classes need each
    /// other.
    /// </summary>
    public static TheoryData<string, Action<DiContainer>> ResolveFaults => new()
    {
        { "Nothing is bound as Settings", c => c.Resolve<Settings>() },
        { "Settings", c => c.Resolve<Needy>() },
        { "ask for all of them", c => c.Resolve<IRecord>() },
        { "cycle", c => c.Resolve<LoopA>() },
    };

    /// <summary>
    /// The exact type is checked, so a wrapper such as the TargetInvocationException that
    /// reflection throws would fail the test.
    /// </summary>
    [Fact]
    public void AConstructorsOwnErrorReachesTheCallerUnwrapped()
    {
        var container = new DiContainer();
        container.Bind<Failing>().AsSingle();
        container.Install();
        Assert.Equal("bad settings", Assert.Throws<FormatException>(() => container.Resolve<Failing>()).Message);
    }

    [Theory]
    [MemberData(nameof(ResolveFaults))]
    public void UnresolvableRequestsNameWhatIsMissing(string message, Action<DiContainer> resolve)
    {
        var container = new DiContainer();
        container.Bind<Needy>().AsSingle();
        container.BindInterfacesTo<PlayerRecord>().AsSingle();
        container.BindInterfacesTo<PetRecord>().AsSingle();
        container.Bind<LoopA>().AsSingle();
        container.Bind<LoopB>().AsSingle();
        // Install succeeds although Needy lacks its Settings and the loop cannot be built; such
        // faults surface only when the type is requested.
        container.Install();

        var error = Assert.Throws<InvalidOperationException>(() => resolve(container));
        Assert.Contains(message, error.Message);
        // TryResolve answers null for the same missing type that makes Resolve throw.
        Assert.Null(container.TryResolve<Settings>());
    }
}
