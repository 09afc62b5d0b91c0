using Microsoft.Extensions.DependencyInjection;

namespace Ferrowind.Engine.Injection;

/// <summary>
/// The scene's container. Installers add bindings; once every installer has run, the container makes
/// its non-lazy bindings, initialises its initialisable ones, and from then on resolves, ticks once
/// per frame and finally disposes what it made, all in binding order. Constructor injection goes through
/// Microsoft.Extensions.DependencyInjection's activator, with this container as the service provider, so
/// the container alone owns the objects and nothing is disposed twice.
/// </summary>
public sealed partial class DiContainer : IServiceProvider, IServiceProviderIsService, IDisposable
{
    private const int MaxDepth = 256;

    private readonly List<Binding> _bindings = new();
    private readonly Dictionary<Type, List<Binding>> _byContract = new();
    private readonly ContainerLifecycle _lifecycle = new();
    private readonly List<DiContainer> _children = new();
    private DiContainer[] _tickedChildren = [];
    private readonly DiContainer? _parent;
    private readonly List<IDisposable> _loopHooks = new();
    private readonly StagingArea _staging = new();
    private readonly MemberInjector _injector;
    private ContainerPhase _phase;
    private int _installDepth;
    private int _depth;

    public DiContainer() => _injector = new MemberInjector(this);

    private DiContainer(DiContainer parent) : this()
    {
        _parent = parent;
        foreach (Binding binding in parent._bindings)
        {
            if (binding.IsCopiedIntoSubContainers) CopyBinding(binding);
        }
    }

    /// <summary>The container this one falls back on, or null for a scene's own container.</summary>
    public DiContainer? Parent => _parent;

    /// <summary>True once every installer has run and the start-up calls are done.</summary>
    public bool IsInstalled => _phase == ContainerPhase.Ready;

    public bool IsDisposed => _phase == ContainerPhase.Disposed;

    /// <summary>Runs after the non-lazy bindings are made, before any initialise handler: the scene injects its objects here.</summary>
    internal Action<DiContainer>? BeforeInitialize { get; set; }

    /// <summary>Raised when installation has finished and the container resolves.</summary>
    public event Action<DiContainer>? Installed;

    /// <summary>Raised when the container is torn down, after every dispose handler ran.</summary>
    public event Action<DiContainer>? Disposed;

    // ---- Guards ----

    private void EnsureBinding()
    {
        if (_phase != ContainerPhase.Binding)
        {
            throw new InvalidOperationException(_phase == ContainerPhase.Disposed
                ? "The container is disposed."
                : "Bindings are closed: installation has finished.");
        }
    }

    private void EnsureResolving(Type type)
    {
        switch (_phase)
        {
            case ContainerPhase.Binding:
                throw new InvalidOperationException(
                    $"{type.Name} was asked for before every installer ran; resolution opens when installation finishes.");
            case ContainerPhase.Disposed:
                throw new ObjectDisposedException(nameof(DiContainer), $"{type.Name} was asked for after the container was disposed.");
        }
    }
}
