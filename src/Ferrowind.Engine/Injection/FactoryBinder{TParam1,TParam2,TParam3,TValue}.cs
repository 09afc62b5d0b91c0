/*
 * Adapts a typed three-argument delegate to the untyped argument array that the shared recipe
 * passes along.
 */
namespace Ferrowind.Engine.Injection;

/// <summary>Describes a factory whose call takes three arguments.</summary>
public sealed class FactoryBinder<TParam1, TParam2, TParam3, TValue>
    : FactoryBinderBase<TValue, FactoryBinder<TParam1, TParam2, TParam3, TValue>>
{
    internal FactoryBinder(Binding binding) : base(binding)
    {
    }

    /// <summary>
    /// The array arrives as Create packs it, [param1, param2, param3], so each cast relies on
    /// position.
    /// </summary>
    public FactoryBinder<TParam1, TParam2, TParam3, TValue> FromMethod(
        Func<DiContainer, TParam1, TParam2, TParam3, TValue> method) =>
        FromUntypedMethod((c, a) => method(c, (TParam1)a[0]!, (TParam2)a[1]!, (TParam3)a[2]!)!);

    /// <summary>
    /// A pooled product of this arity is handed out without a call.
    /// </summary>
    private protected override void NotifySpawned(object item, object?[] arguments, IMemoryPool pool)
    {
    }

    private protected override void NotifyDespawned(object item)
    {
    }
}
