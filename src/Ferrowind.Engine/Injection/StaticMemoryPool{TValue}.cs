using Ferrowind.Engine.Diagnostics;

namespace Ferrowind.Engine.Injection;

/// <summary>
/// A process-wide pool outside any container, for short-lived helper objects in hot code.
/// Subclasses pass what to do when an item is taken and when it comes back (usually: empty it).
/// An item handed back while it already waits in the pool is refused with a logged error, so a double
/// despawn never hands one item to two later callers.
/// </summary>
public class StaticMemoryPool<TValue> where TValue : class
{
    private readonly Stack<TValue> _inactive = new();
    private readonly HashSet<TValue> _waiting = new(ReferenceEqualityComparer.Instance);
    private readonly Func<TValue> _create;
    private readonly Action<TValue>? _onSpawned;
    private readonly Action<TValue>? _onDespawned;

    protected StaticMemoryPool(Func<TValue> create, Action<TValue>? onSpawned = null, Action<TValue>? onDespawned = null)
    {
        _create = create ?? throw new ArgumentNullException(nameof(create));
        _onSpawned = onSpawned;
        _onDespawned = onDespawned;
    }

    public int NumInactive => _inactive.Count;

    public int NumActive { get; private set; }

    public TValue Spawn()
    {
        TValue item = _inactive.Count > 0 ? _inactive.Pop() : _create();
        _waiting.Remove(item);
        NumActive++;
        _onSpawned?.Invoke(item);
        return item;
    }

    public void Despawn(TValue item)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (!_waiting.Add(item))
        {
            EngineLog.Error("engine", $"This {typeof(TValue).Name} is already back in its pool; the second despawn is refused.");
            return;
        }
        _onDespawned?.Invoke(item);
        NumActive--;
        _inactive.Push(item);
    }
}
