namespace Ferrowind.Engine.Injection;

/// <summary>
/// A pool of reusable items. Items are made by the recipe the container attaches; scene objects are
/// switched off while they wait in the pool and on while taken.
/// </summary>
public abstract class MemoryPoolBase<TValue> : IMemoryPool where TValue : class
{
    private readonly Stack<TValue> _inactive = new();
    private readonly HashSet<TValue> _active = new(ReferenceEqualityComparer.Instance);
    private DiContainer? _container;
    private ProductRecipe? _recipe;

    public int NumTotal => _inactive.Count + _active.Count;

    public int NumActive => _active.Count;

    public int NumInactive => _inactive.Count;

    public virtual Type ItemType => typeof(TValue);

    internal void Attach(DiContainer container, ProductRecipe recipe)
    {
        _container = container;
        _recipe = recipe;
    }

    /// <summary>Makes items until <paramref name="count"/> wait in the pool.</summary>
    public void Prewarm(int count)
    {
        while (_inactive.Count < count)
        {
            _inactive.Push(MakeItem());
        }
    }

    /// <summary>Adds <paramref name="count"/> new waiting items.</summary>
    public void ExpandBy(int count)
    {
        for (int i = 0; i < count; i++)
        {
            _inactive.Push(MakeItem());
        }
    }

    public void Despawn(TValue item)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (!_active.Remove(item))
        {
            throw new InvalidOperationException($"This {typeof(TValue).Name} is not out of the pool (returned twice, or never taken).");
        }
        NotifyDespawned(item);
        OnDespawned(item);
        _recipe?.SetActive?.Invoke(item, false);
        _inactive.Push(item);
    }

    void IMemoryPool.Despawn(object item) => Despawn((TValue)item);

    /// <summary>Called once for every item the pool makes, before it first waits.</summary>
    protected virtual void OnCreated(TValue item)
    {
    }

    /// <summary>Called when an item is taken, before it is handed out.</summary>
    protected virtual void OnSpawned(TValue item)
    {
    }

    /// <summary>Called when an item comes back.</summary>
    protected virtual void OnDespawned(TValue item)
    {
    }

    private protected TValue Take()
    {
        TValue item = _inactive.Count > 0 ? _inactive.Pop() : MakeItem();
        _active.Add(item);
        _recipe?.SetActive?.Invoke(item, true);
        OnSpawned(item);
        return item;
    }

    private protected abstract void NotifyDespawned(TValue item);

    private TValue MakeItem()
    {
        if (_container == null || _recipe == null)
        {
            throw new InvalidOperationException($"{GetType().Name} was not made by a container; bind it with BindMemoryPool.");
        }
        var item = (TValue)_recipe.Make(_container, []);
        _recipe.SetActive?.Invoke(item, false);
        OnCreated(item);
        return item;
    }
}
