namespace Ferrowind.Engine.Injection;

/// <summary>A pool whose items are taken with two arguments.</summary>
public class MemoryPool<TParam1, TParam2, TValue> : MemoryPoolBase<TValue> where TValue : class
{
    public TValue Spawn(TParam1 param1, TParam2 param2)
    {
        TValue item = Take();
        Reinitialize(param1, param2, item);
        return item;
    }

    /// <summary>Prepares a taken item for its new use with the caller's arguments.</summary>
    protected virtual void Reinitialize(TParam1 param1, TParam2 param2, TValue item)
    {
    }

    private protected override void NotifyDespawned(TValue item)
    {
    }
}
