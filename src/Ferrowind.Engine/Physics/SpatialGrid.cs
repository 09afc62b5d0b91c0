using System.Numerics;
using System.Runtime.InteropServices;

namespace Ferrowind.Engine.Physics;

/// <summary>
/// Broad phase: a hash of square cells over the ground plane (x, z). Each step every collider is
/// filed under the cells its bounds cover, so finding neighbours costs what is near, not what exists.
/// Colliders wider than <see cref="MaxCellsPerCollider"/> cells go to a short list tested against everyone.
/// Each cell can be read in the order its entries were filed (<see cref="Cell"/>) or grouped by layer
/// (<see cref="LayeredCell"/>), so a query can step over every entry of a layer it does not collide with at once.
/// Storage is reused from step to step.
/// </summary>
internal sealed class SpatialGrid
{
    public const int MaxCellsPerCollider = 256;

    private readonly Dictionary<long, int> _heads = new();
    private int[] _next = new int[256];
    private Filed[] _items = new Filed[256];
    // After Seal: each cell's entries side by side, in the order its chain gave them, and where each cell's run starts.
    private Filed[] _packed = new Filed[256];
    // The same runs with each cell's entries grouped by layer (lowest first, filing order kept within a layer), and
    // for each entry where its layer's group ends, counted from the start of the cell's run.
    private Filed[] _layered = new Filed[256];
    private int[] _groupEnd = new int[256];
    private int[] _cellStart = new int[64];
    private int[] _cellCount = new int[64];
    private bool _sealed;
    private int _count;
    private float _inverseCellSize;

    public SpatialGrid(float cellSize) => CellSize = cellSize;

    public readonly List<ColliderProxy> Oversized = new();

    public float CellSize
    {
        get => 1f / _inverseCellSize;
        set
        {
            if (!(value > 0f)) throw new ArgumentOutOfRangeException(nameof(value));
            _inverseCellSize = 1f / value;
        }
    }

    public void Clear()
    {
        _heads.Clear();
        foreach (var c in Oversized) c.Oversized = false;
        Oversized.Clear();
        // The storage is kept, not what it held: a removed collider must not stay reachable through it.
        Array.Clear(_items, 0, _count);
        Array.Clear(_packed, 0, Math.Min(_count, _packed.Length));
        Array.Clear(_layered, 0, Math.Min(_count, _layered.Length));
        _count = 0;
        _sealed = false;
    }

    /// <summary>
    /// Lays every cell's entries out side by side (newest filed first, as the cell's chain runs) for the step's
    /// queries; nothing is filed after it until the next <see cref="Clear"/>.
    /// </summary>
    public void Seal()
    {
        if (_packed.Length < _count)
        {
            _packed = new Filed[_items.Length];
            _layered = new Filed[_items.Length];
            _groupEnd = new int[_items.Length];
        }
        if (_cellStart.Length < _heads.Count)
        {
            _cellStart = new int[_heads.Count * 2];
            _cellCount = new int[_heads.Count * 2];
        }
        int cells = 0, write = 0;
        foreach (var key in _heads.Keys)
        {
            // The cell's chain head becomes its run's number.
            ref var slot = ref CollectionsMarshal.GetValueRefOrNullRef(_heads, key);
            var start = write;
            for (var e = slot; e >= 0; e = _next[e]) _packed[write++] = _items[e];
            _cellStart[cells] = start;
            _cellCount[cells] = write - start;
            GroupByLayer(start, write - start);
            slot = cells++;
        }
        _sealed = true;
    }

    // A counting sort of one cell's run by layer into the layered copy; stable, so each layer keeps the filing order.
    private void GroupByLayer(int start, int count)
    {
        Span<int> next = stackalloc int[33];
        next.Clear();
        for (var i = start; i < start + count; i++) next[LayerOf(_packed[i]) + 1]++;
        for (var layer = 1; layer < 33; layer++) next[layer] += next[layer - 1];
        for (var i = start; i < start + count; i++)
        {
            var layer = LayerOf(_packed[i]);
            var at = next[layer]++;
            _layered[start + at] = _packed[i];
            // After the placing, next[layer] is where the layer's group ends.
        }
        for (var i = 0; i < count; i++) _groupEnd[start + i] = next[LayerOf(_layered[start + i])];
    }

    private static int LayerOf(in Filed entry) => BitOperations.TrailingZeroCount(entry.LayerBit);

    /// <summary>The entries of one cell, newest filed first; empty where nothing lies. Only after <see cref="Seal"/>.</summary>
    public ReadOnlySpan<Filed> Cell(int x, int z)
    {
        if (!_sealed) throw new InvalidOperationException("The broad phase is read after it is sealed.");
        return _heads.TryGetValue(Key(x, z), out var cell) ? _packed.AsSpan(_cellStart[cell], _cellCount[cell]) : default;
    }

    /// <summary>
    /// The entries of one cell grouped by layer, lowest layer first and in <see cref="Cell"/>'s order within a layer,
    /// with, for each, where its layer's group ends (an index into the same span). Only after <see cref="Seal"/>.
    /// </summary>
    public ReadOnlySpan<Filed> LayeredCell(int x, int z, out ReadOnlySpan<int> groupEnds)
    {
        if (!_sealed) throw new InvalidOperationException("The broad phase is read after it is sealed.");
        if (!_heads.TryGetValue(Key(x, z), out var cell))
        {
            groupEnds = default;
            return default;
        }
        groupEnds = _groupEnd.AsSpan(_cellStart[cell], _cellCount[cell]);
        return _layered.AsSpan(_cellStart[cell], _cellCount[cell]);
    }

    /// <summary>Files a collider under the cells of <paramref name="bounds"/> (its shape's, or the path it swept this step).</summary>
    public void Insert(ColliderProxy c, in Aabb bounds)
    {
        if (_sealed) throw new InvalidOperationException("The broad phase was sealed for this step; clear it first.");
        Range(bounds, out var x0, out var x1, out var z0, out var z1);
        if ((long)(x1 - x0 + 1) * (z1 - z0 + 1) > MaxCellsPerCollider)
        {
            Oversized.Add(c);
            c.Oversized = true;
            return;
        }
        for (var x = x0; x <= x1; x++)
        for (var z = z0; z <= z1; z++)
        {
            if (_count == _items.Length)
            {
                Array.Resize(ref _items, _count * 2);
                Array.Resize(ref _next, _count * 2);
            }
            var key = Key(x, z);
            _next[_count] = _heads.TryGetValue(key, out var head) ? head : -1;
            _items[_count] = new Filed(c);
            _heads[key] = _count;
            _count++;
        }
    }

    public void Range(in Aabb bounds, out int x0, out int x1, out int z0, out int z1)
    {
        x0 = Cell(bounds.Min.X);
        x1 = Cell(bounds.Max.X);
        z0 = Cell(bounds.Min.Z);
        z1 = Cell(bounds.Max.Z);
    }

    /// <summary>First entry of a cell, or −1; walk on with <see cref="Next"/>.</summary>
    private int Cell(float v) => (int)MathF.Floor(Math.Clamp(v * _inverseCellSize, -1e9f, 1e9f));

    private static long Key(int x, int z) => ((long)x << 32) | (uint)z;

    /// <summary>A collider as filed for one step: its body, id, layer bit and trigger flag do not change within a step.</summary>
    internal readonly struct Filed(ColliderProxy c)
    {
        public readonly ColliderProxy Item = c;
        public readonly PhysicsBody? Body = c.Body;
        public readonly int Id = c.Id;
        public readonly uint LayerBit = 1u << (c.Layer & 31);
        public readonly bool IsTrigger = c.IsTrigger;
    }
}
