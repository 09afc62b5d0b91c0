namespace Ferrowind.Engine.Navigation;

/// <summary>
/// The open list of the grid searches: one bucket per whole-number key, taken lowest first (a key never falls below
/// the last taken in these searches), newest first within a bucket. A push or a pop is a few array writes instead of
/// a heap walk; the arrays grow with the largest key and count seen and are kept.
/// </summary>
internal sealed class NavBuckets
{
    private int[] _head;
    private int[] _cell;
    private int[] _next;
    private int _count;
    private int _min = int.MaxValue;
    private int _max = -1;

    public NavBuckets(int capacity)
    {
        _head = new int[capacity];
        _cell = new int[capacity];
        _next = new int[capacity];
        Array.Fill(_head, -1);
    }

    /// <summary>Entries pushed and not yet taken, stale ones included.</summary>
    public int Count { get; private set; }

    public void Clear()
    {
        if (_max >= 0) Array.Fill(_head, -1, 0, _max + 1);
        _count = 0;
        Count = 0;
        _min = int.MaxValue;
        _max = -1;
    }

    public void Push(int cell, int key)
    {
        if (key >= _head.Length)
        {
            var old = _head.Length;
            Array.Resize(ref _head, Math.Max(key + 1, old * 2));
            Array.Fill(_head, -1, old, _head.Length - old);
        }
        if (_count == _cell.Length)
        {
            Array.Resize(ref _cell, _count * 2);
            Array.Resize(ref _next, _count * 2);
        }
        var e = _count++;
        _cell[e] = cell;
        _next[e] = _head[key];
        _head[key] = e;
        if (key < _min) _min = key;
        if (key > _max) _max = key;
        Count++;
    }

    /// <summary>Takes an entry of the lowest key; false when none is left.</summary>
    public bool TryPop(out int cell, out int key)
    {
        if (Count == 0)
        {
            cell = key = -1;
            return false;
        }
        while (_head[_min] < 0) _min++;
        var e = _head[_min];
        _head[_min] = _next[e];
        Count--;
        cell = _cell[e];
        key = _min;
        return true;
    }
}
