namespace Ferrowind.Game.Levels;

/// <summary>
/// A level's grid as the navigation surface will see it in a theme: a cell is walkable unless a block of a
/// <see cref="BlockSurface.Wall"/>, <see cref="BlockSurface.Water"/> or <see cref="BlockSurface.Obstacle"/>
/// kind stands on it. The hero starts at the world origin, in the middle of the last row; the level portal
/// waits beyond the middle of row 0.
/// </summary>
public sealed class LevelCells
{
    private readonly bool[,] _walkable;

    public LevelCells(LevelData level, LevelTheme theme)
    {
        Width = level.Width;
        Height = level.Height;
        _walkable = new bool[Math.Max(0, Width), Math.Max(0, Height)];
        for (var x = 0; x < Width; x++)
            for (var y = 0; y < Height; y++)
                _walkable[x, y] = true;
        foreach (var block in level.Blocks ?? [])
            if (Inside(block.X, block.Y) && block.Type >= 0 && block.Type < theme.Assets.Length
                && theme.Assets[block.Type].Surface != BlockSurface.Walkable)
                _walkable[block.X, block.Y] = false;
    }

    public int Width { get; }

    public int Height { get; }

    public bool Inside(int x, int y) => x >= 0 && y >= 0 && x < Width && y < Height;

    public bool IsWalkable(int x, int y) => Inside(x, y) && _walkable[x, y];

    /// <summary>The cells under the world origin: the middle column of the last row, or the two middle ones of an even width.</summary>
    public IEnumerable<(int X, int Y)> HeroStart()
    {
        yield return ((Width - 1) / 2, Height - 1);
        if (Width % 2 == 0) yield return (Width / 2, Height - 1);
    }

    /// <summary>The cells of row 0 in front of the portal, found like <see cref="HeroStart"/>.</summary>
    public IEnumerable<(int X, int Y)> PortalApproach() => HeroStart().Select(cell => (cell.X, 0));

    /// <summary>
    /// Which cells can be walked to from the hero's start, moving between cells that share a side (the surface
    /// cuts no corners, so a diagonal squeeze between two blocks does not count).
    /// </summary>
    public bool[,] ReachableFromStart()
    {
        var seen = new bool[Math.Max(0, Width), Math.Max(0, Height)];
        var queue = new Queue<(int X, int Y)>();
        foreach (var start in HeroStart())
            if (IsWalkable(start.X, start.Y))
            {
                seen[start.X, start.Y] = true;
                queue.Enqueue(start);
            }
        while (queue.Count > 0)
        {
            var (x, y) = queue.Dequeue();
            Visit(x + 1, y);
            Visit(x - 1, y);
            Visit(x, y + 1);
            Visit(x, y - 1);
        }
        return seen;

        void Visit(int x, int y)
        {
            if (!IsWalkable(x, y) || seen[x, y]) return;
            seen[x, y] = true;
            queue.Enqueue((x, y));
        }
    }
}
