using System.Collections;
using R3;

namespace Ferrowind.Game.Framework.Extensions;

/// <summary>
/// A list that announces every add, remove, replace and clear, so the preferences store can save a record
/// whose list changed without polling the list.
/// </summary>
public sealed class ObservableList<T> : IList<T>, IReadOnlyList<T>
{
    private readonly List<T> items = new();
    private readonly Subject<ListChangeKind> changes = new();

    public ObservableList()
    {
    }

    public ObservableList(IEnumerable<T> initial)
    {
        items.AddRange(initial);
    }

    public int Count => items.Count;

    public bool IsReadOnly => false;

    public T this[int index]
    {
        get => items[index];
        set
        {
            items[index] = value;
            changes.OnNext(ListChangeKind.Replace);
        }
    }

    /// <summary>One signal per change, raised after the list has changed.</summary>
    public Observable<ListChangeKind> ObserveChanged() => changes;

    public void Add(T item)
    {
        items.Add(item);
        changes.OnNext(ListChangeKind.Add);
    }

    public void Insert(int index, T item)
    {
        items.Insert(index, item);
        changes.OnNext(ListChangeKind.Add);
    }

    public bool Remove(T item)
    {
        if (!items.Remove(item)) return false;
        changes.OnNext(ListChangeKind.Remove);
        return true;
    }

    public void RemoveAt(int index)
    {
        items.RemoveAt(index);
        changes.OnNext(ListChangeKind.Remove);
    }

    /// <summary>Empties the list; always signals, even when it was already empty.</summary>
    public void Clear()
    {
        items.Clear();
        changes.OnNext(ListChangeKind.Reset);
    }

    public bool Contains(T item) => items.Contains(item);

    public int IndexOf(T item) => items.IndexOf(item);

    public void CopyTo(T[] array, int arrayIndex) => items.CopyTo(array, arrayIndex);

    public List<T>.Enumerator GetEnumerator() => items.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => items.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => items.GetEnumerator();
}
