namespace Ferrowind.Engine.Injection;

/// <summary>
/// Fluent description of one binding: which concrete type or object answers for the contracts,
/// how many objects it makes, the constructor arguments fixed now, and whether it is made eagerly.
/// </summary>
public sealed class BindingBuilder<TContract>
{
    private readonly Binding _binding;

    internal BindingBuilder(Binding binding) => _binding = binding;

    /// <summary>Makes the contracts answer with <typeparamref name="TConcrete"/>.</summary>
    public BindingBuilder<TContract> To<TConcrete>() where TConcrete : TContract => To(typeof(TConcrete));

    public BindingBuilder<TContract> To(Type concreteType)
    {
        _binding.ConcreteType = concreteType;
        return this;
    }

    /// <summary>Answers with an existing object; the container never disposes what it did not make unless it is bound as disposable.</summary>
    public BindingBuilder<TContract> FromInstance(TContract instance)
    {
        ArgumentNullException.ThrowIfNull(instance);
        _binding.Source = BindingSource.Instance;
        _binding.Instance = instance;
        _binding.ConcreteType = instance.GetType();
        return this;
    }

    /// <summary>Answers with what the method returns, called with this container.</summary>
    public BindingBuilder<TContract> FromMethod(Func<DiContainer, TContract> method)
    {
        ArgumentNullException.ThrowIfNull(method);
        _binding.Source = BindingSource.Method;
        _binding.Method = c => method(c) ?? throw new InvalidOperationException(
            $"The method bound for {typeof(TContract).Name} returned null.");
        return this;
    }

    /// <summary>Answers with what a scene-side source makes (a component on a new object, a template's copy).</summary>
    internal BindingBuilder<TContract> FromSource(Type concreteType, Func<DiContainer, object> make)
    {
        _binding.Source = BindingSource.Method;
        _binding.ConcreteType = concreteType;
        _binding.Method = make;
        return this;
    }

    /// <summary>One object shared by every single binding of the same concrete type.</summary>
    public BindingBuilder<TContract> AsSingle() => WithScope(BindingScope.Single);

    /// <summary>One object for this binding.</summary>
    public BindingBuilder<TContract> AsCached() => WithScope(BindingScope.Cached);

    /// <summary>A new object for every request.</summary>
    public BindingBuilder<TContract> AsTransient() => WithScope(BindingScope.Transient);

    /// <summary>Constructor arguments fixed now, matched to parameters by type; the container supplies the rest.</summary>
    public BindingBuilder<TContract> WithArguments(params object[] arguments)
    {
        ArgumentNullException.ThrowIfNull(arguments);
        _binding.Arguments = arguments;
        return this;
    }

    /// <summary>Makes the object when installation finishes, even when nothing asks for it.</summary>
    public BindingBuilder<TContract> NonLazy()
    {
        _binding.IsNonLazy = true;
        return this;
    }

    /// <summary>Gives every sub-container made later its own copy of this binding (its own object when single).</summary>
    public BindingBuilder<TContract> CopyIntoAllSubContainers()
    {
        _binding.IsCopiedIntoSubContainers = true;
        return this;
    }

    private BindingBuilder<TContract> WithScope(BindingScope scope)
    {
        if (_binding.Scope != BindingScope.Unset && _binding.Scope != scope)
        {
            throw new InvalidOperationException($"The binding of {_binding.Describe()} already has scope {_binding.Scope}.");
        }
        _binding.Scope = scope;
        return this;
    }
}
