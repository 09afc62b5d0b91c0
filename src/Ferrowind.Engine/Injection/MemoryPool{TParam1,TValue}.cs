namespace Ferrowind.Engine.Injection;

/// <summary>A pool whose items are taken with one argument.</summary>
public class MemoryPool<TParam1, TValue> : MemoryPoolBase<TValue> where TValue : class
{
    public TValue Spawn(TParam1 param1)
    {
        TValue item = Take();
        Reinitialize(param1, item);
        (item as IPoolable<TParam1>)?.OnSpawned(param1, this);
        return item;
    }

    /// <summary>Prepares a taken item for its new use with the caller's argument.</summary>
    protected virtual void Reinitialize(TParam1 param1, TValue item)
    {
    }

    private protected override void NotifyDespawned(TValue item) => (item as IPoolable<TParam1>)?.OnDespawned();
}
