namespace Ferrowind.Engine.Injection;

// Binding: the Bind family, factories, pools and sub-containers.
public sealed partial class DiContainer
{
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
}
