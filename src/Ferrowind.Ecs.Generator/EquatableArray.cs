/*
 * Wraps an array in a struct that compares and hashes by its elements in order, so that records
 * holding one, such as ComponentModel, compare by content. A default instance has a null array,
 * which Length, Equals, GetHashCode and enumeration treat as empty.
 */
using System;
using System.Collections;
using System.Collections.Generic;
using System.Linq;

namespace Ferrowind.Ecs.Generator
{
    /// <summary>An array compared by its elements, so pipeline values cache between edits.</summary>
    internal readonly struct EquatableArray<T> : IEquatable<EquatableArray<T>>, IEnumerable<T> where T : IEquatable<T>
    {
        private readonly T[]? _items;

        /// <summary>
        /// Keeps the given array without copying it, so changing it later changes equality and
        /// hash.
        /// </summary>
        public EquatableArray(T[] items) => _items = items;

        public static EquatableArray<T> Empty => new EquatableArray<T>(Array.Empty<T>());

        public int Length => _items?.Length ?? 0;

        public T this[int index] => _items![index];

        public bool Equals(EquatableArray<T> other) =>
            (_items ?? Array.Empty<T>()).SequenceEqual(other._items ?? Array.Empty<T>());

        public override bool Equals(object? obj) => obj is EquatableArray<T> other && Equals(other);

        /// <summary>
        /// Order counts: element hashes 1 and 2 give (17 * 31 + 1) * 31 + 2 = 16370, but 2 and 1
        /// give 16400.
        /// </summary>
        public override int GetHashCode()
        {
            var hash = 17;
            foreach (var item in _items ?? Array.Empty<T>())
            {
                hash = hash * 31 + (item?.GetHashCode() ?? 0);
            }

            return hash;
        }

        public IEnumerator<T> GetEnumerator() => ((IEnumerable<T>)(_items ?? Array.Empty<T>())).GetEnumerator();

        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
    }
}
