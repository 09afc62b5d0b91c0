namespace Ferrowind.Game.Levels;

/// <summary>The neighbourhood flags as a table of offsets.</summary>
public static class AdjacentTileExtensions
{
    private static AdjacentTileOffset[]? _excelOffsets;

    /// <summary>
    /// The nine flags with their offsets, row by row from the previous row: LT, T, RT, L, S, R, LB, B, RB. Built on
    /// first use; when two threads build it at once, the first array published is the one both keep.
    /// </summary>
    public static AdjacentTileOffset[] ExcelOffsets
    {
        get
        {
            var offsets = Volatile.Read(ref _excelOffsets);
            if (offsets is not null) return offsets;
            AdjacentTileOffset[] built =
            [
                new(AdjacentTile.LT, -1, -1), new(AdjacentTile.T, 0, -1), new(AdjacentTile.RT, 1, -1),
                new(AdjacentTile.L, -1, 0), new(AdjacentTile.S, 0, 0), new(AdjacentTile.R, 1, 0),
                new(AdjacentTile.LB, -1, 1), new(AdjacentTile.B, 0, 1), new(AdjacentTile.RB, 1, 1),
            ];
            return Interlocked.CompareExchange(ref _excelOffsets, built, null) ?? built;
        }
    }
}
