using Ferrowind.Engine.Objects;

namespace Ferrowind.Engine.Injection;

/// <summary>
/// Fluent description of one binding: which concrete type or object answers for the contracts,
/// how many objects it makes, the constructor arguments fixed now, and whether it is made eagerly.
/// </summary>
public sealed class BindingBuilder<TContract>
{
    private readonly Binding _binding;
    private SceneSource? _scene;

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

    /// <summary>Answers with a new component on a new scene object, injected before it wakes.</summary>
    public BindingBuilder<TContract> FromNewComponentOnNewGameObject() => FromScene(null);

    /// <summary>Answers with the component of a copy of <paramref name="template"/>, made on first request.</summary>
    public BindingBuilder<TContract> FromComponentInNewTemplate(GameObject template)
    {
        ArgumentNullException.ThrowIfNull(template);
        return FromScene(template);
    }

    /// <summary>Puts the new scene object under <paramref name="parent"/>.</summary>
    public BindingBuilder<TContract> UnderTransform(Transform parent)
    {
        SceneOptions().Parent = parent;
        return this;
    }

    /// <summary>Names the new scene object.</summary>
    public BindingBuilder<TContract> WithGameObjectName(string name)
    {
        SceneOptions().ObjectName = name;
        return this;
    }

    private BindingBuilder<TContract> FromScene(GameObject? template)
    {
        // The product is the concrete type when one was given with To, else the contract.
        var source = new SceneSource(_binding.ConcreteType, template);
        _scene = source;
        _binding.Source = BindingSource.Method;
        _binding.Method = source.Make;
        return this;
    }

    private SceneSource SceneOptions() =>
        _scene ?? throw new InvalidOperationException("UnderTransform and WithGameObjectName follow a scene source (FromNewComponentOnNewGameObject, FromComponentInNewTemplate).");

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
