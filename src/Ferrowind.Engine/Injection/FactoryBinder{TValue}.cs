/*
 * Sets up a factory without arguments, whose pooled products hear of being taken and returned if
 * they implement IPoolable.
 */
namespace Ferrowind.Engine.Injection;

/// <summary>Describes a factory whose call takes no argument.</summary>
public sealed class FactoryBinder<TValue> : FactoryBinderBase<TValue, FactoryBinder<TValue>>
{
    internal FactoryBinder(Binding binding) : base(binding)
    {
    }

    /// <summary>
    /// The argument array is ignored, since Create passes an empty one.
    /// </summary>
    public FactoryBinder<TValue> FromMethod(Func<DiContainer, TValue> method) =>
        FromUntypedMethod((c, _) => method(c)!);

    private protected override void NotifySpawned(object item, object?[] arguments, IMemoryPool pool) =>
        (item as IPoolable)?.OnSpawned(pool);

    private protected override void NotifyDespawned(object item) => (item as IPoolable)?.OnDespawned();
}
