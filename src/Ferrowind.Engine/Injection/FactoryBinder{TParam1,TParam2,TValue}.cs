/*
 * Adapts a typed two-argument delegate to the recipe's untyped array; pooled products get no spawn
 * or despawn call.
 */
namespace Ferrowind.Engine.Injection;

/// <summary>Describes a factory whose call takes two arguments.</summary>
public sealed class FactoryBinder<TParam1, TParam2, TValue> : FactoryBinderBase<TValue, FactoryBinder<TParam1, TParam2, TValue>>
{
    internal FactoryBinder(Binding binding) : base(binding)
    {
    }

    /// <summary>
    /// Casts go by position: Create(x, y) arrives as [x, y], so the indices must keep Create's
    /// order.
    /// </summary>
    public FactoryBinder<TParam1, TParam2, TValue> FromMethod(Func<DiContainer, TParam1, TParam2, TValue> method) =>
        FromUntypedMethod((c, a) => method(c, (TParam1)a[0]!, (TParam2)a[1]!)!);

    private protected override void NotifySpawned(object item, object?[] arguments, IMemoryPool pool)
    {
    }

    private protected override void NotifyDespawned(object item)
    {
    }
}
