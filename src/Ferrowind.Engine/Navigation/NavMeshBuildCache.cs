using System.Runtime.InteropServices;

namespace Ferrowind.Engine.Navigation;

/// <summary>
/// The surfaces a loop built lately, each kept with exactly what it was built from: the settings and every source
/// shape, compared bit for bit. A build from the same input (a level laid out again, a chapter restarted, a level the
/// run was on before) takes a copy of the kept cells instead of rasterising the grid again, so it gives what a fresh
/// build would. Holds the most recent <see cref="Capacity"/> surfaces.
/// </summary>
public sealed class NavMeshBuildCache
{
    public const int Capacity = 16;

    // Most recently used last.
    private readonly List<Entry> _entries = new();
    private readonly NavCellBuffers? _scratch;

    public NavMeshBuildCache()
    {
    }

    /// <summary>A cache whose builds take their working arrays from the loop's search arrays.</summary>
    internal NavMeshBuildCache(NavCellBuffers scratch) => _scratch = scratch;

    /// <summary>Builds answered from kept cells, and builds that rasterised.</summary>
    public int Hits { get; private set; }

    public int Misses { get; private set; }

    public int Count => _entries.Count;

    /// <summary>A surface for the input: a copy of a kept one built from the same, or a fresh build, then kept.</summary>
    public NavMeshData Build(NavMeshBuildSettings settings, List<NavMeshBuildSource> sources)
    {
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(sources);
        var bytes = MemoryMarshal.AsBytes(CollectionsMarshal.AsSpan(sources));
        var hash = Hash(settings, bytes);
        for (var i = _entries.Count - 1; i >= 0; i--)
        {
            var entry = _entries[i];
            if (entry.Hash != hash || entry.Settings != settings || !bytes.SequenceEqual(MemoryMarshal.AsBytes(entry.Sources.AsSpan())))
                continue;
            _entries.RemoveAt(i);
            _entries.Add(entry);
            Hits++;
            return entry.Cells.Copy();
        }
        var data = NavMeshBuilder.Build(settings, sources, quick: true, _scratch);
        Misses++;
        if (_entries.Count == Capacity) _entries.RemoveAt(0);
        _entries.Add(new Entry(hash, settings, sources.ToArray(), data.Copy()));
        return data;
    }

    /// <summary>Forgets every kept surface.</summary>
    public void Clear() => _entries.Clear();

    private static int Hash(NavMeshBuildSettings settings, ReadOnlySpan<byte> sources)
    {
        var hash = new HashCode();
        hash.Add(settings);
        hash.AddBytes(sources);
        return hash.ToHashCode();
    }

    // The kept cells are a copy no one walks, so carving and links never reach them.
    private sealed record Entry(int Hash, NavMeshBuildSettings Settings, NavMeshBuildSource[] Sources, NavMeshData Cells);
}
