namespace Ferrowind.Engine.Injection;

/// <summary>Describes a pool binding: how its items are made and how many wait from the start.</summary>
public sealed class MemoryPoolBinder<TValue> : ProductBinder<TValue, MemoryPoolBinder<TValue>> where TValue : class
{
    internal MemoryPoolBinder(Binding binding) : base(binding)
    {
        binding.OnMade = (container, pool) =>
        {
            var typed = (MemoryPoolBase<TValue>)pool;
            typed.Attach(container, Recipe);
            typed.Prewarm(InitialSize);
        };
    }

    internal int InitialSize { get; private set; }

    /// <summary>Items made when installation finishes, waiting in the pool.</summary>
    public MemoryPoolBinder<TValue> WithInitialSize(int size)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(size);
        InitialSize = size;
        if (size > 0) Binding.IsNonLazy = true;
        return this;
    }

    public MemoryPoolBinder<TValue> FromMethod(Func<DiContainer, TValue> method) =>
        FromUntypedMethod((c, _) => method(c));
}
