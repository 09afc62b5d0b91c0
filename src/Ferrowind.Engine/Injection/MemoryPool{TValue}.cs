namespace Ferrowind.Engine.Injection;

/// <summary>A pool whose items are taken with no argument.</summary>
public class MemoryPool<TValue> : MemoryPoolBase<TValue> where TValue : class
{
    public TValue Spawn()
    {
        TValue item = Take();
        Reinitialize(item);
        (item as IPoolable)?.OnSpawned(this);
        return item;
    }

    /// <summary>Prepares a taken item for its new use.</summary>
    protected virtual void Reinitialize(TValue item)
    {
    }

    private protected override void NotifyDespawned(TValue item) => (item as IPoolable)?.OnDespawned();
}
