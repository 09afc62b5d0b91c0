using Ferrowind.Engine.Injection;

namespace Ferrowind.Game.Framework.Extensions;

/// <summary>Process-wide pool of array caches (capacity 64); a cache handed back comes out again empty.</summary>
public sealed class ArrayCachePool<T> : StaticMemoryPool<ArrayCache<T>>
{
    private static ArrayCachePool<T>? _instance;

    private ArrayCachePool() : base(() => new ArrayCache<T>(), onDespawned: cache => cache.Length = 0)
    {
    }

    public static ArrayCachePool<T> Instance => _instance ??= new ArrayCachePool<T>();
}
