using Microsoft.Extensions.DependencyInjection;

namespace Ferrowind.Engine.Injection;

// Resolution: looking bindings up, making objects and filling their injection members.
public sealed partial class DiContainer
{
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
}
