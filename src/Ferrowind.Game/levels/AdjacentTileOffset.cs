namespace Ferrowind.Game.Levels;

/// <summary>One neighbourhood flag with the cell offset it stands for.</summary>
public struct AdjacentTileOffset
{
    /// <summary>The flag.</summary>
    public AdjacentTile AdjacentTile;

    /// <summary>Column offset.</summary>
    public int X;

    /// <summary>Row offset; +1 is the next row.</summary>
    public int Y;

    public AdjacentTileOffset(AdjacentTile adjacentTile, int x, int y)
    {
        AdjacentTile = adjacentTile;
        X = x;
        Y = y;
    }
}
