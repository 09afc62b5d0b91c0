namespace Ferrowind.Tools.LevelGen;

/// <summary>What one grid cell holds; the block kinds are the themes' block indices.</summary>
internal enum Cell
{
    Open = -1,
    Wall = 0,
    Obstacle = 1,
    Water = 2,
    Decor = 3,
}

internal static class CellExtensions
{
    public static bool IsWalkable(this Cell cell) => cell is Cell.Open or Cell.Decor;
}
