namespace Ferrowind.Engine.Injection;

/// <summary>Describes a factory binding; the factory itself is one object shared by all who ask for it.</summary>
public abstract class FactoryBinderBase<TValue, TSelf> : ProductBinder<TValue, TSelf>
    where TSelf : FactoryBinderBase<TValue, TSelf>
{
    private protected FactoryBinderBase(Binding binding) : base(binding)
    {
        binding.OnMade = (container, factory) => Wire(container, (FactoryBase)factory);
    }

    internal int? PoolSize { get; private set; }

    /// <summary>
    /// Keeps the products in a pool instead of making one per call, with <paramref name="initialSize"/>
    /// made when installation finishes. Products go back through <see cref="IMemoryPool.Despawn"/>.
    /// </summary>
    public TSelf WithPool(int initialSize)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(initialSize);
        PoolSize = initialSize;
        if (initialSize > 0) Binding.IsNonLazy = true;
        return (TSelf)this;
    }

    private void Wire(DiContainer container, FactoryBase factory)
    {
        if (PoolSize is int size)
        {
            factory.Attach(MakePooled(container, size));
        }
        else
        {
            factory.Attach(arguments => Recipe.Make(container, arguments));
        }
    }

    private Func<object?[], object> MakePooled(DiContainer container, int initialSize)
    {
        var pool = new FactoryPool(Recipe.ConcreteType, NotifySpawned, NotifyDespawned);
        pool.Attach(container, Recipe);
        pool.Prewarm(initialSize);
        return pool.Spawn;
    }

    /// <summary>Tells a pooled product, by the factory's arity, that it was taken with these arguments.</summary>
    private protected abstract void NotifySpawned(object item, object?[] arguments, IMemoryPool pool);

    private protected abstract void NotifyDespawned(object item);
}
