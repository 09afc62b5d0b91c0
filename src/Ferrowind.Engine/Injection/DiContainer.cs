using Ferrowind.Engine.Loop;
using Ferrowind.Engine.Objects;
using Microsoft.Extensions.DependencyInjection;

namespace Ferrowind.Engine.Injection;

/// <summary>
/// The scene's container. Installers add bindings; once every installer has run, the container makes
/// its non-lazy bindings, initialises its initialisable ones, and from then on resolves, ticks once
/// per frame and finally disposes what it made, all in binding order. Constructor injection goes through
/// Microsoft.Extensions.DependencyInjection's activator, with this container as the service provider, so
/// the container alone owns the objects and nothing is disposed twice.
/// </summary>
public sealed class DiContainer : IServiceProvider, IServiceProviderIsService, IDisposable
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

    // ---- Binding ----

    /// <summary>Binds <typeparamref name="TContract"/> under its own type; pick a concrete type with To.</summary>
    public BindingBuilder<TContract> Bind<TContract>() => new(AddBinding([typeof(TContract)], typeof(TContract)));

    /// <summary>One binding answering for several types at once (one object for all of them when single).</summary>
    public BindingBuilder<object> Bind(params Type[] contracts)
    {
        if (contracts.Length == 0) throw new ArgumentException("Bind needs at least one type.", nameof(contracts));
        return new(AddBinding(contracts, contracts[0]));
    }

    /// <summary>Binds <typeparamref name="T"/> under every interface it implements, not under itself.</summary>
    public BindingBuilder<T> BindInterfacesTo<T>() => new(AddBinding(typeof(T).GetInterfaces(), typeof(T)));

    /// <summary>Binds <typeparamref name="T"/> under itself and every interface it implements: one object under all of them.</summary>
    public BindingBuilder<T> BindInterfacesAndSelfTo<T>() =>
        new(AddBinding([typeof(T), .. typeof(T).GetInterfaces()], typeof(T)));

    /// <summary>Binds an existing object under <typeparamref name="T"/>.</summary>
    public BindingBuilder<T> BindInstance<T>(T instance) => Bind<T>().FromInstance(instance);

    /// <summary>Binds each object under its own concrete type, in list order.</summary>
    public void BindInstances(params object[] instances)
    {
        foreach (object instance in instances)
        {
            ArgumentNullException.ThrowIfNull(instance, nameof(instances));
            Bind(instance.GetType()).FromInstance(instance);
        }
    }

    public FactoryBinder<TValue> BindFactory<TValue, TFactory>() where TFactory : Factory<TValue> =>
        new(AddProductBinding(typeof(TFactory)));

    public FactoryBinder<TParam1, TValue> BindFactory<TParam1, TValue, TFactory>()
        where TFactory : Factory<TParam1, TValue> =>
        new(AddProductBinding(typeof(TFactory)));

    public FactoryBinder<TParam1, TParam2, TValue> BindFactory<TParam1, TParam2, TValue, TFactory>()
        where TFactory : Factory<TParam1, TParam2, TValue> =>
        new(AddProductBinding(typeof(TFactory)));

    public FactoryBinder<TParam1, TParam2, TParam3, TValue> BindFactory<TParam1, TParam2, TParam3, TValue, TFactory>()
        where TFactory : Factory<TParam1, TParam2, TParam3, TValue> =>
        new(AddProductBinding(typeof(TFactory)));

    /// <summary>Binds a pool of <typeparamref name="TValue"/> items under <typeparamref name="TPool"/>.</summary>
    public MemoryPoolBinder<TValue> BindMemoryPool<TValue, TPool>()
        where TValue : class
        where TPool : MemoryPoolBase<TValue> =>
        new(AddProductBinding(typeof(TPool)));

    /// <summary>True when something is bound under <typeparamref name="T"/>, here or in a parent.</summary>
    public bool HasBinding<T>() => _byContract.ContainsKey(typeof(T)) || _parent?.HasBinding<T>() == true;

    /// <summary>
    /// A child container for a part of the scene: it resolves its own bindings first, then this
    /// container's, and holds its own copy of every binding marked to be copied into sub-containers.
    /// Install it like any container; it ticks with this one and is disposed before it.
    /// </summary>
    public DiContainer CreateSubContainer()
    {
        if (_phase != ContainerPhase.Ready)
        {
            throw new InvalidOperationException("A sub-container can only be made once this container is installed.");
        }
        var child = new DiContainer(this);
        _children.Add(child);
        _tickedChildren = _children.ToArray();
        child.Disposed += c =>
        {
            _children.Remove(c);
            _tickedChildren = _children.ToArray();
        };
        return child;
    }

    private void CopyBinding(Binding original)
    {
        Binding copy = AddBinding(original.Contracts, original.ConcreteType);
        copy.Source = original.Source;
        copy.Scope = original.Scope;
        copy.Instance = original.Instance;
        copy.Method = original.Method;
        copy.Arguments = original.Arguments;
        copy.IsNonLazy = original.IsNonLazy;
        copy.OnMade = original.OnMade;
        copy.IsCopiedIntoSubContainers = true;
    }

    // ---- Installing ----

    public void Install(params IInstaller[] installers) => Install((IEnumerable<IInstaller>)installers);

    /// <summary>
    /// Runs the installers in the given order, then finishes installation. Called from inside an
    /// installer, it only runs the nested installers.
    /// </summary>
    public void Install(IEnumerable<IInstaller> installers)
    {
        EnsureBinding();
        _installDepth++;
        try
        {
            foreach (IInstaller installer in installers) installer.Install(this);
        }
        finally
        {
            _installDepth--;
        }
        if (_installDepth == 0) Finish();
    }

    private void Finish()
    {
        BindingValidator.Check(_bindings);
        _phase = ContainerPhase.Finishing;
        _lifecycle.Track(_bindings);

        foreach (Binding binding in _bindings)
        {
            if (binding.IsNonLazy) GetInstance(binding);
        }
        // Objects handed in at binding time get their injection members filled like made ones; one
        // already asked for was filled then.
        foreach (Binding binding in _bindings)
        {
            if (binding.Source == BindingSource.Instance) _injector.InjectOnce(binding.Instance!, []);
        }
        BeforeInitialize?.Invoke(this);
        _lifecycle.Start(this);
        _phase = ContainerPhase.Ready;
        Installed?.Invoke(this);
    }

    // ---- Resolving ----

    public T Resolve<T>() => (T)Resolve(typeof(T));

    public object Resolve(Type contract)
    {
        EnsureResolving(contract);
        return GetService(contract)
            ?? throw new InvalidOperationException($"Nothing is bound as {contract.Name}.");
    }

    /// <summary>The object bound as <typeparamref name="T"/>, or default when nothing is.</summary>
    public T? TryResolve<T>()
    {
        EnsureResolving(typeof(T));
        return IsService(typeof(T)) ? (T?)GetService(typeof(T)) : default;
    }

    /// <summary>Every binding of <typeparamref name="T"/>, in binding order (a parent's first).</summary>
    public List<T> ResolveAll<T>()
    {
        EnsureResolving(typeof(T));
        var result = new List<object>();
        CollectAll(typeof(T), result, includeParents: true);
        return result.Cast<T>().ToList();
    }

    /// <summary>This container's own bindings of <typeparamref name="T"/>, for its lifecycle calls.</summary>
    internal List<T> ResolveOwn<T>()
    {
        var result = new List<object>();
        CollectAll(typeof(T), result, includeParents: false);
        return result.Cast<T>().ToList();
    }

    private void CollectAll(Type contract, List<object> into, bool includeParents)
    {
        if (includeParents) _parent?.CollectAll(contract, into, includeParents: true);
        if (_byContract.TryGetValue(contract, out List<Binding>? list))
        {
            foreach (Binding binding in list) into.Add(GetInstance(binding));
        }
    }

    /// <summary>Makes a new <typeparamref name="T"/>: constructor arguments from <paramref name="arguments"/> by type, the rest from the container, then its injection members.</summary>
    public T Instantiate<T>(params object[] arguments) => (T)Instantiate(typeof(T), arguments);

    public object Instantiate(Type type, params object[] arguments)
    {
        EnsureResolving(type);
        object made = Construct(type, arguments);
        _injector.InjectOnce(made, arguments);
        return made;
    }

    /// <summary>
    /// Fills the object's [Inject] fields and properties, then calls its [Inject] methods, arguments
    /// taken from <paramref name="arguments"/> by type first. An object is injected once per container.
    /// </summary>
    public void Inject(object target, params object[] arguments)
    {
        ArgumentNullException.ThrowIfNull(target);
        EnsureResolving(target.GetType());
        _injector.InjectOnce(target, arguments);
    }

    object? IServiceProvider.GetService(Type serviceType) => GetService(serviceType);

    bool IServiceProviderIsService.IsService(Type serviceType) => IsService(serviceType);

    internal object? GetService(Type type)
    {
        if (type == typeof(DiContainer) || type == typeof(IServiceProvider) || type == typeof(IServiceProviderIsService))
        {
            return this;
        }
        if (_byContract.TryGetValue(type, out List<Binding>? list))
        {
            if (list.Count > 1)
            {
                throw new InvalidOperationException(
                    $"{type.Name} has {list.Count} bindings; ask for all of them (a list or ResolveAll).");
            }
            return GetInstance(list[0]);
        }
        if (_parent?.IsService(type) == true && CollectionRequest.ElementOf(type) == null)
        {
            return _parent.GetService(type);
        }
        if (CollectionRequest.ElementOf(type) is { } element)
        {
            return MakeCollection(type, element);
        }
        return null;
    }

    internal bool IsService(Type type) =>
        type == typeof(DiContainer) || type == typeof(IServiceProvider) || type == typeof(IServiceProviderIsService)
        || _byContract.ContainsKey(type) || CollectionRequest.ElementOf(type) != null || _parent?.IsService(type) == true;

    private object MakeCollection(Type type, Type element)
    {
        var all = new List<object>();
        CollectAll(element, all, includeParents: true);
        return CollectionRequest.Build(type, element, all);
    }

    internal object GetInstance(Binding binding)
    {
        if (binding.Source == BindingSource.Instance)
        {
            // Filled on first use, so whoever receives it early receives it ready.
            _injector.InjectOnce(binding.Instance!, []);
            return binding.Instance!;
        }
        if (binding.Scope == BindingScope.Transient)
        {
            object made = Make(binding);
            if (binding.HasContract(typeof(IDisposable))) (binding.MadeTransients ??= []).Add(made);
            Finish(binding, made);
            return made;
        }
        InstanceSlot slot = binding.Slot!;
        if (slot.HasValue) return slot.Value!;
        if (slot.Making)
        {
            throw new InvalidOperationException(
                $"{binding.ConcreteType.Name} needs itself to be made (a constructor cycle).");
        }
        slot.Making = true;
        object value;
        try
        {
            value = Make(binding);
        }
        finally
        {
            slot.Making = false;
        }
        // Stored before its members are filled, so a cycle through [Inject] members still resolves.
        slot.Value = value;
        slot.HasValue = true;
        Finish(binding, value);
        return value;
    }

    private void Finish(Binding binding, object made)
    {
        if (binding.Source == BindingSource.Constructor) _injector.InjectOnce(made, binding.Arguments);
        binding.OnMade?.Invoke(this, made);
    }

    private object Make(Binding binding) =>
        binding.Source == BindingSource.Method
            ? Guarded(binding.ConcreteType, () => binding.Method!(this))
            : Construct(binding.ConcreteType, binding.Arguments);

    private object Construct(Type type, object[] arguments) =>
        Guarded(type, () => ActivatorUtilities.CreateInstance(this, type, arguments));

    private object Guarded(Type type, Func<object> make)
    {
        if (++_depth > MaxDepth)
        {
            _depth = 0;
            throw new InvalidOperationException(
                $"Making {type.Name} went {MaxDepth} levels deep: transient bindings that need each other?");
        }
        try
        {
            return make();
        }
        finally
        {
            if (_depth > 0) _depth--;
        }
    }

    // ---- Scene objects ----

    /// <summary>Injects every component of the scene object and of its children, inactive ones included, parents first.</summary>
    public void InjectGameObject(GameObject gameObject)
    {
        ArgumentNullException.ThrowIfNull(gameObject);
        EnsureResolving(typeof(GameObject));
        foreach (Component component in gameObject.GetComponentsInChildren<Component>(includeInactive: true))
        {
            _injector.InjectOnce(component, []);
        }
    }

    /// <summary>
    /// Copies a template under <paramref name="parent"/> and injects the copy's components before any of
    /// them wakes, so their wake and start already see what they were given.
    /// </summary>
    public GameObject InstantiateTemplate(GameObject template, Transform? parent = null, string? name = null)
    {
        ArgumentNullException.ThrowIfNull(template);
        EnsureResolving(typeof(GameObject));
        GameObject copy = GameObject.Instantiate(template, _staging.Transform, instantiateInWorldSpace: false);
        if (name != null) copy.Name = name;
        InjectGameObject(copy);
        copy.Transform.SetParent(parent, worldPositionStays: false);
        return copy;
    }

    /// <summary>A new scene object carrying a new component of <paramref name="componentType"/>, injected before it wakes.</summary>
    public Component InstantiateComponentOnNewGameObject(Type componentType, string? name = null, Transform? parent = null)
    {
        EnsureResolving(componentType);
        var gameObject = new GameObject(name ?? componentType.Name);
        gameObject.Transform.SetParent(_staging.Transform, worldPositionStays: false);
        Component component = gameObject.AddComponent(componentType);
        InjectGameObject(gameObject);
        gameObject.Transform.SetParent(parent, worldPositionStays: false);
        return component;
    }

    public T InstantiateComponentOnNewGameObject<T>(string? name = null, Transform? parent = null) where T : Component =>
        (T)InstantiateComponentOnNewGameObject(typeof(T), name, parent);

    // ---- Per frame ----

    /// <summary>Ticks this container in the loop's update, late-update and fixed phases, after the components, until it is disposed.</summary>
    public void AttachToLoop(GameLoop loop)
    {
        ArgumentNullException.ThrowIfNull(loop);
        _loopHooks.Add(loop.AddHook(FramePhase.Update, Tick, HookOrder.AfterComponents));
        _loopHooks.Add(loop.AddHook(FramePhase.LateUpdate, LateTick, HookOrder.AfterComponents));
        _loopHooks.Add(loop.AddHook(FramePhase.FixedUpdate, FixedTick, HookOrder.AfterComponents));
    }


    /// <summary>Runs every tick handler once, in binding order.</summary>
    public void Tick()
    {
        if (_phase != ContainerPhase.Ready) return;
        _lifecycle.Tick();
        DiContainer[] children = _tickedChildren;
        for (int i = 0; i < children.Length && _phase == ContainerPhase.Ready; i++) children[i].Tick();
    }

    public void LateTick()
    {
        if (_phase != ContainerPhase.Ready) return;
        _lifecycle.LateTick();
        DiContainer[] children = _tickedChildren;
        for (int i = 0; i < children.Length && _phase == ContainerPhase.Ready; i++) children[i].LateTick();
    }

    public void FixedTick()
    {
        if (_phase != ContainerPhase.Ready) return;
        _lifecycle.FixedTick();
        DiContainer[] children = _tickedChildren;
        for (int i = 0; i < children.Length && _phase == ContainerPhase.Ready; i++) children[i].FixedTick();
    }

    // ---- Teardown ----

    /// <summary>Disposes what the disposable bindings made, in binding order, each object once; resolution ends.</summary>
    public void Dispose()
    {
        if (_phase == ContainerPhase.Disposed) return;
        for (int i = _children.Count - 1; i >= 0; i--) _children[i].Dispose();
        _phase = ContainerPhase.Disposed;
        foreach (IDisposable hook in _loopHooks) hook.Dispose();
        _loopHooks.Clear();
        _lifecycle.Dispose();
        _staging.Destroy();
        Disposed?.Invoke(this);
    }

    // ---- Guards ----

    private Binding AddBinding(IReadOnlyList<Type> contracts, Type concrete)
    {
        EnsureBinding();
        var binding = new Binding(this, _bindings.Count, contracts.Distinct().ToArray(), concrete);
        _bindings.Add(binding);
        foreach (Type contract in binding.Contracts)
        {
            if (!_byContract.TryGetValue(contract, out List<Binding>? list))
            {
                list = new List<Binding>();
                _byContract.Add(contract, list);
            }
            list.Add(binding);
        }
        return binding;
    }

    private Binding AddProductBinding(Type holderType)
    {
        Binding binding = AddBinding([holderType], holderType);
        binding.Scope = BindingScope.Cached;
        return binding;
    }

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
