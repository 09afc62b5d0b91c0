using Ferrowind.Engine.Injection;

namespace Ferrowind.Game.Framework.Extensions;

/// <summary>Process-wide pool of sorted lists; a list handed back is cleared.</summary>
public sealed class SortedListPool<TKey, TValue> : StaticMemoryPool<SortedList<TKey, TValue>> where TKey : notnull
{
    private static SortedListPool<TKey, TValue>? _instance;

    private SortedListPool() : base(() => new SortedList<TKey, TValue>(), onDespawned: list => list.Clear())
    {
    }

    public static SortedListPool<TKey, TValue> Instance => _instance ??= new SortedListPool<TKey, TValue>();
}
