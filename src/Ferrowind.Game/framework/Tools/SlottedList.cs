namespace Ferrowind.Game.Framework.Tools;

/// <summary>Something a <see cref="SlottedList{T}"/> holds: it carries its own place in the list.</summary>
public interface ISlotted
{
    /// <summary>Where the list holds this item; only the list writes it.</summary>
    int Slot { get; set; }
}

/// <summary>
/// Items in the order they were added, each once, that join and leave in constant time however many there are: one
/// that leaves from the middle leaves a gap (null), and the next read of <see cref="Items"/> closes every gap in one
/// pass, so the hundreds that leave in one frame cost one pass between them.
/// </summary>
public sealed class SlottedList<T> where T : class, ISlotted
{
    private readonly List<T> _items = new();
    private int _gaps;

    public int Count => _items.Count - _gaps;

    /// <summary>The items in order, without gaps: the list itself, valid until the next change.</summary>
    public List<T> Items
    {
        get
        {
            if (_gaps > 0)
                CloseGaps();
            return _items;
        }
    }

    /// <summary>The list as it stands, gaps (nulls) included, for a pass that ends with <see cref="CloseGaps"/>.</summary>
    public List<T> WithGaps => _items;

    public bool Contains(T item)
    {
        var slot = item.Slot;
        return (uint)slot < (uint)_items.Count && ReferenceEquals(_items[slot], item);
    }

    /// <summary>Adds the item at the end; false when the list holds it already.</summary>
    public bool Add(T item)
    {
        if (Contains(item))
            return false;
        item.Slot = _items.Count;
        _items.Add(item);
        return true;
    }

    /// <summary>Takes the item out; false when the list does not hold it.</summary>
    public bool Remove(T item)
    {
        if (!Contains(item))
            return false;
        var slot = item.Slot;
        item.Slot = -1;
        if (slot == _items.Count - 1)
            _items.RemoveAt(slot);
        else
        {
            _items[slot] = null!;
            _gaps++;
        }
        return true;
    }

    public void Clear()
    {
        foreach (var item in _items)
        {
            if (item is not null)
                item.Slot = -1;
        }
        _items.Clear();
        _gaps = 0;
    }

    public void CloseGaps()
    {
        if (_gaps == 0)
            return;
        var write = 0;
        for (var read = 0; read < _items.Count; read++)
        {
            if (_items[read] is not { } item)
                continue;
            item.Slot = write;
            _items[write++] = item;
        }
        _items.RemoveRange(write, _items.Count - write);
        _gaps = 0;
    }
}
