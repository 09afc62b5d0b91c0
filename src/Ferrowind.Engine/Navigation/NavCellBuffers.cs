namespace Ferrowind.Engine.Navigation;

/// <summary>
/// The cell-sized arrays of one loop's path searches (search marks, distance fields, move tables, islands). A surface
/// leaving the loop hands its searches' arrays back here and the next surface's searches take them, so a level change
/// does not allocate them again. An array handed out is at least as long as asked and zero up to that length, which
/// is all a search reads: the searches give the same results on a kept array as on a new one.
/// </summary>
internal sealed class NavCellBuffers
{
    // Enough for two surfaces' worth of searches (a path finder, a planner with its four fields) of each element type.
    internal const int KeptPerType = 32;

    private readonly List<int[]> _ints = new();
    private readonly List<float[]> _floats = new();
    private readonly List<short[]> _shorts = new();
    private readonly List<byte[]> _bytes = new();

    /// <summary>Arrays taken that had been handed back, and arrays that had to be made.</summary>
    public int Reused { get; private set; }

    public int Made { get; private set; }

    public int Kept => _ints.Count + _floats.Count + _shorts.Count + _bytes.Count;

    public int[] Ints(int length) => Take(_ints, length);

    public float[] Floats(int length) => Take(_floats, length);

    public short[] Shorts(int length) => Take(_shorts, length);

    public byte[] Bytes(int length) => Take(_bytes, length);

    public void Return(int[]? array) => Keep(_ints, array);

    public void Return(float[]? array) => Keep(_floats, array);

    public void Return(short[]? array) => Keep(_shorts, array);

    public void Return(byte[]? array) => Keep(_bytes, array);

    // The shortest kept array that is long enough, so a small surface leaves the long ones to a large one.
    private T[] Take<T>(List<T[]> kept, int length)
    {
        var best = -1;
        for (var i = 0; i < kept.Count; i++)
            if (kept[i].Length >= length && (best < 0 || kept[i].Length < kept[best].Length)) best = i;
        if (best < 0)
        {
            Made++;
            return new T[length];
        }
        var array = kept[best];
        kept[best] = kept[^1];
        kept.RemoveAt(kept.Count - 1);
        Array.Clear(array, 0, length);
        Reused++;
        return array;
    }

    // When full, the shortest kept array makes room (or the one handed back, when it is shorter still).
    private static void Keep<T>(List<T[]> kept, T[]? array)
    {
        if (array is null || array.Length == 0) return;
        foreach (var k in kept)
            if (ReferenceEquals(k, array)) return;
        if (kept.Count < KeptPerType)
        {
            kept.Add(array);
            return;
        }
        var shortest = 0;
        for (var i = 1; i < kept.Count; i++)
            if (kept[i].Length < kept[shortest].Length) shortest = i;
        if (kept[shortest].Length < array.Length) kept[shortest] = array;
    }
}
