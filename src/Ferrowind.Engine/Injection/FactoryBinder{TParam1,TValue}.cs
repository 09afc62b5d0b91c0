/*
 * Sets up a one-argument factory, whose pooled products hear of being taken and returned if they
 * implement the matching poolable interface.
 */
namespace Ferrowind.Engine.Injection;

/// <summary>Describes a factory whose call takes one argument.</summary>
public sealed class FactoryBinder<TParam1, TValue> : FactoryBinderBase<TValue, FactoryBinder<TParam1, TValue>>
{
    internal FactoryBinder(Binding binding) : base(binding)
    {
    }

    public FactoryBinder<TParam1, TValue> FromMethod(Func<DiContainer, TParam1, TValue> method) =>
        FromUntypedMethod((c, a) => method(c, (TParam1)a[0]!)!);

    /// <summary>
    /// An item without IPoolable&lt;TParam1&gt; is skipped silently; the plain IPoolable is not
    /// tried here.
    /// </summary>
    private protected override void NotifySpawned(object item, object?[] arguments, IMemoryPool pool) =>
        (item as IPoolable<TParam1>)?.OnSpawned((TParam1)arguments[0]!, pool);

    private protected override void NotifyDespawned(object item) => (item as IPoolable<TParam1>)?.OnDespawned();
}
