namespace Ferrowind.Game.Levels;

/// <summary>One scenery block on one cell of a level grid.</summary>
public struct Block
{
    /// <summary>Index of the block kind in the current theme's block list (<see cref="LevelTheme.Assets"/>).</summary>
    public int Type;

    /// <summary>Column, 0 at the left.</summary>
    public int X;

    /// <summary>Row, 0 at the far end of the level (greatest world z).</summary>
    public int Y;

    /// <summary>Which cells around this one hold the same kind; the whole value keys the block's texture.</summary>
    public AdjacentTile AdjacentTile;

    public Block(int type, int x, int y, AdjacentTile adjacentTile)
    {
        Type = type;
        X = x;
        Y = y;
        AdjacentTile = adjacentTile;
    }
}
