namespace Ferrowind.Game.Levels;

/// <summary>
/// One level as read from its level file: a <see cref="Width"/> × <see cref="Height"/> grid of scenery blocks and
/// the waves that spawn its objects. The Map context holds it by value; nothing changes it once it is built.
/// </summary>
public struct LevelData
{
    /// <summary>Number of grid columns.</summary>
    public int Width;

    /// <summary>Number of grid rows; row 0 lies farthest from the camera.</summary>
    public int Height;

    /// <summary>The scenery blocks in file order; absent when the file has none or <c>null</c>.</summary>
    public Block[]? Blocks;

    /// <summary>The waves in file order (the level factory publishes them sorted by spawn time); absent like <see cref="Blocks"/>.</summary>
    public WaveData[]? Waves;

    public LevelData(int width, int height, Block[]? blocks, WaveData[]? waves)
    {
        Width = width;
        Height = height;
        Blocks = blocks;
        Waves = waves;
    }

    /// <summary>
    /// The union of two levels: the larger width and height, the block array of whichever level has more blocks
    /// (the first on a tie; arrays are not merged) and the waves of the first followed by those of the second.
    /// </summary>
    public static LevelData Combine(LevelData lhs, LevelData rhs)
    {
        var lhsBlocks = lhs.Blocks?.Length ?? 0;
        var rhsBlocks = rhs.Blocks?.Length ?? 0;
        var waves = new WaveData[(lhs.Waves?.Length ?? 0) + (rhs.Waves?.Length ?? 0)];
        lhs.Waves?.CopyTo(waves, 0);
        rhs.Waves?.CopyTo(waves, lhs.Waves?.Length ?? 0);
        return new LevelData(
            Math.Max(lhs.Width, rhs.Width),
            Math.Max(lhs.Height, rhs.Height),
            lhsBlocks < rhsBlocks ? rhs.Blocks : lhs.Blocks,
            waves);
    }
}
