using System.Collections;

namespace Ferrowind.Game.Framework.Extensions;

/// <summary>
/// A fixed-capacity array with a length in use, for hot code that needs a short-lived list without
/// allocating. Slots are reached by reference; only the capacity bounds an index, not the length.
/// </summary>
public sealed class ArrayCache<T> : IEnumerable<T>
{
    private int _length;
    private readonly T[] _cache;

    public ArrayCache() : this(64)
    {
    }

    public ArrayCache(int capacity) => _cache = new T[capacity];

    /// <summary>Elements in use, 0 to <see cref="MaxLength"/>.</summary>
    public int Length
    {
        get => _length;
        set
        {
            // A negative length would make the cache enumerate nothing and fail on ToArray later, far from the cause.
            if (value < 0 || value > _cache.Length)
                throw new ArgumentOutOfRangeException(nameof(value), value, $"An array cache holds 0 to {_cache.Length} elements.");
            _length = value;
        }
    }

    public int MaxLength => _cache.Length;

    public ref T this[int index] => ref _cache[index];

    public T[] ToArray() => _cache.AsSpan(0, _length).ToArray();

    /// <summary>A new cache of the same capacity sharing the elements in use.</summary>
    public ArrayCache<T> ShallowClone()
    {
        var clone = new ArrayCache<T>(_cache.Length);
        ShallowCloneTo(clone);
        return clone;
    }

    /// <summary>Copies the elements in use and the length into <paramref name="target"/>; copies nothing when it is too small.</summary>
    public void ShallowCloneTo(ArrayCache<T> target)
    {
        if (target._cache.Length < _length)
            throw new IndexOutOfRangeException($"The target holds {target._cache.Length} elements, {_length} are in use here.");
        Array.Copy(_cache, target._cache, _length);
        target._length = _length;
    }

    public Enumerator GetEnumerator() => new(this);

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>Walks the elements in use without allocating.</summary>
    public struct Enumerator : IEnumerator<T>
    {
        private readonly ArrayCache<T> _owner;
        private int _index;

        internal Enumerator(ArrayCache<T> owner)
        {
            _owner = owner;
            _index = -1;
        }

        public readonly T Current => _owner._cache[_index];

        readonly object? IEnumerator.Current => Current;

        public bool MoveNext() => ++_index < _owner._length;

        public void Reset() => _index = -1;

        public readonly void Dispose()
        {
        }
    }
}
