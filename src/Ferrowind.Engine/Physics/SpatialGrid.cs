using System.Numerics;

namespace Ferrowind.Engine.Physics;

/// <summary>
/// Broad phase: square cells over the ground plane (x, z). Each step every collider is filed under the cells its
/// bounds cover, so finding neighbours costs what is near, not what exists. Colliders wider than
/// <see cref="MaxCellsPerCollider"/> cells go to a short list tested against everyone.
/// Filing only notes what covers what; <see cref="Seal"/> then lays the cells out side by side in one pass (a table
/// over the cells the step's colliders cover, or a hash of the cells where they lie too far apart for a table).
/// Each cell can be read in the order its entries were filed, newest first (<see cref="Cell"/>), or grouped by layer
/// (<see cref="LayeredCell"/>), so a query can step over every entry of a layer it does not collide with at once.
/// Storage is reused from step to step.
/// </summary>
internal sealed class SpatialGrid
{
    public const int MaxCellsPerCollider = 256;

    // The widest table of cells laid out directly; a step whose colliders lie further apart hashes its cells.
    private const long MaxTableCells = 16384;

    // Filed this step, in filing order, with the cells each covers.
    private Filed[] _filed = new Filed[64];
    private CellRange[] _ranges = new CellRange[64];
    private int _filedCount;
    private int _minX = int.MaxValue, _maxX = int.MinValue, _minZ = int.MaxValue, _maxZ = int.MinValue;

    // After Seal: each cell's entries side by side, newest filed first, and where each cell's run starts (the run of
    // cell k ends where that of cell k + 1 starts).
    private Filed[] _packed = new Filed[256];
    // The same runs with each cell's entries grouped by layer (lowest first, filing order kept within a layer), and
    // for each entry where its layer's group ends, counted from the start of the cell's run.
    private Filed[] _layered = new Filed[256];
    private int[] _groupEnd = new int[256];
    private int[] _cellStart = new int[65];
    private int[] _fill = new int[64];
    private int _entries;
    private int _cells;
    // The table's size along z, or 0 when the cells are hashed instead.
    private int _tableRows;
    private readonly Dictionary<long, int> _hashed = new();
    private bool _sealed;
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
        foreach (var c in Oversized) c.Oversized = false;
        Oversized.Clear();
        // The storage is kept, not what it held: a removed collider must not stay reachable through it.
        Array.Clear(_filed, 0, _filedCount);
        Array.Clear(_packed, 0, _entries);
        Array.Clear(_layered, 0, _entries);
        _hashed.Clear();
        _filedCount = 0;
        _entries = 0;
        _cells = 0;
        _minX = _minZ = int.MaxValue;
        _maxX = _maxZ = int.MinValue;
        _sealed = false;
    }

    /// <summary>Files a collider under the cells of <paramref name="bounds"/> (its shape's, or the path it swept this step).</summary>
    public void Insert(ColliderProxy c, in Aabb bounds)
    {
        if (_sealed) throw new InvalidOperationException("The broad phase was sealed for this step; clear it first.");
        Range(bounds, out var x0, out var x1, out var z0, out var z1);
        var covered = (long)(x1 - x0 + 1) * (z1 - z0 + 1);
        if (covered > MaxCellsPerCollider)
        {
            Oversized.Add(c);
            c.Oversized = true;
            return;
        }
        if (x1 < x0 || z1 < z0) return;
        if (_filedCount == _filed.Length)
        {
            Array.Resize(ref _filed, _filedCount * 2);
            Array.Resize(ref _ranges, _filedCount * 2);
        }
        _filed[_filedCount] = new Filed(c);
        _ranges[_filedCount++] = new CellRange(x0, x1, z0, z1);
        _entries += (int)covered;
        if (x0 < _minX) _minX = x0;
        if (x1 > _maxX) _maxX = x1;
        if (z0 < _minZ) _minZ = z0;
        if (z1 > _maxZ) _maxZ = z1;
    }

    /// <summary>
    /// Lays every cell's entries out side by side (newest filed first) for the step's queries; nothing is filed after
    /// it until the next <see cref="Clear"/>.
    /// </summary>
    public void Seal()
    {
        _sealed = true;
        if (_filedCount == 0) return;
        if (_packed.Length < _entries)
        {
            var size = Math.Max(_entries, _packed.Length * 2);
            _packed = new Filed[size];
            _layered = new Filed[size];
            _groupEnd = new int[size];
        }
        var span = (long)(_maxX - _minX + 1) * (_maxZ - _minZ + 1);
        if (span <= MaxTableCells)
        {
            _tableRows = _maxZ - _minZ + 1;
            _cells = (int)span;
        }
        else
        {
            // Too far apart for a table: the cells met are numbered in the order they are met.
            _tableRows = 0;
            for (var i = 0; i < _filedCount; i++)
            {
                ref readonly var r = ref _ranges[i];
                for (var x = r.X0; x <= r.X1; x++)
                for (var z = r.Z0; z <= r.Z1; z++)
                    _hashed.TryAdd(Key(x, z), _hashed.Count);
            }
            _cells = _hashed.Count;
        }
        if (_cellStart.Length < _cells + 1)
        {
            _cellStart = new int[(_cells + 1) * 2];
            _fill = new int[(_cells + 1) * 2];
        }

        // Count each cell's entries, then place them newest first: a walk back over the filing order.
        var start = _cellStart.AsSpan(0, _cells + 1);
        start.Clear();
        for (var i = 0; i < _filedCount; i++)
        {
            ref readonly var r = ref _ranges[i];
            for (var x = r.X0; x <= r.X1; x++)
            for (var z = r.Z0; z <= r.Z1; z++)
                start[CellIndex(x, z) + 1]++;
        }
        for (var k = 1; k <= _cells; k++) start[k] += start[k - 1];
        var fill = _fill.AsSpan(0, _cells);
        start[.._cells].CopyTo(fill);
        for (var i = _filedCount - 1; i >= 0; i--)
        {
            ref readonly var r = ref _ranges[i];
            for (var x = r.X0; x <= r.X1; x++)
            for (var z = r.Z0; z <= r.Z1; z++)
                _packed[fill[CellIndex(x, z)]++] = _filed[i];
        }
        for (var k = 0; k < _cells; k++)
        {
            var count = start[k + 1] - start[k];
            if (count > 0) GroupByLayer(start[k], count);
        }
    }

    private int CellIndex(int x, int z) => _tableRows > 0 ? (x - _minX) * _tableRows + (z - _minZ) : _hashed[Key(x, z)];

    // The cell's number, or −1 where nothing was filed.
    private int Find(int x, int z)
    {
        if (!_sealed) throw new InvalidOperationException("The broad phase is read after it is sealed.");
        if (x < _minX || x > _maxX || z < _minZ || z > _maxZ) return -1;
        if (_tableRows > 0) return (x - _minX) * _tableRows + (z - _minZ);
        return _hashed.TryGetValue(Key(x, z), out var cell) ? cell : -1;
    }

    // A counting sort of one cell's run by layer into the layered copy; stable, so each layer keeps the filing order.
    private void GroupByLayer(int start, int count)
    {
        if (count == 1)
        {
            _layered[start] = _packed[start];
            _groupEnd[start] = 1;
            return;
        }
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
        var cell = Find(x, z);
        if (cell < 0) return default;
        var start = _cellStart[cell];
        return _packed.AsSpan(start, _cellStart[cell + 1] - start);
    }

    /// <summary>
    /// The entries of one cell grouped by layer, lowest layer first and in <see cref="Cell"/>'s order within a layer,
    /// with, for each, where its layer's group ends (an index into the same span). Only after <see cref="Seal"/>.
    /// </summary>
    public ReadOnlySpan<Filed> LayeredCell(int x, int z, out ReadOnlySpan<int> groupEnds)
    {
        var cell = Find(x, z);
        if (cell < 0)
        {
            groupEnds = default;
            return default;
        }
        var start = _cellStart[cell];
        var count = _cellStart[cell + 1] - start;
        groupEnds = _groupEnd.AsSpan(start, count);
        return _layered.AsSpan(start, count);
    }

    public void Range(in Aabb bounds, out int x0, out int x1, out int z0, out int z1)
    {
        x0 = Cell(bounds.Min.X);
        x1 = Cell(bounds.Max.X);
        z0 = Cell(bounds.Min.Z);
        z1 = Cell(bounds.Max.Z);
    }

    private int Cell(float v) => (int)MathF.Floor(Math.Clamp(v * _inverseCellSize, -1e9f, 1e9f));

    private static long Key(int x, int z) => ((long)x << 32) | (uint)z;

    private readonly record struct CellRange(int X0, int X1, int Z0, int Z1);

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
