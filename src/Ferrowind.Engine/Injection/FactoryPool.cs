namespace Ferrowind.Engine.Injection;

/// <summary>The pool behind a pooled factory; the factory's arity decides how items are told they were taken.</summary>
internal sealed class FactoryPool : MemoryPoolBase<object>
{
    private readonly Type _itemType;
    private readonly Action<object, object?[], IMemoryPool> _notifySpawned;
    private readonly Action<object> _notifyDespawned;

    public FactoryPool(Type itemType, Action<object, object?[], IMemoryPool> notifySpawned, Action<object> notifyDespawned)
    {
        _itemType = itemType;
        _notifySpawned = notifySpawned;
        _notifyDespawned = notifyDespawned;
    }

    public override Type ItemType => _itemType;

    public object Spawn(object?[] arguments)
    {
        object item = Take();
        _notifySpawned(item, arguments, this);
        return item;
    }

    private protected override void NotifyDespawned(object item) => _notifyDespawned(item);
}
