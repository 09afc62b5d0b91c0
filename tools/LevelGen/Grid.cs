using Ferrowind.Game.Levels;

namespace Ferrowind.Tools.LevelGen;

/// <summary>A level's cells while it is laid out; row 0 is the far end, the hero starts in the middle of the last row.</summary>
internal sealed class Grid
{
    private readonly Cell[,] _cells;

    public Grid(int width, int height)
    {
        Width = width;
        Height = height;
        _cells = new Cell[width, height];
        for (var x = 0; x < width; x++)
            for (var y = 0; y < height; y++)
                _cells[x, y] = Cell.Open;
    }

    public int Width { get; }

    public int Height { get; }

    public (int X, int Y) Start => (Width / 2, Height - 1);

    public bool Inside(int x, int y) => x >= 0 && y >= 0 && x < Width && y < Height;

    public Cell this[int x, int y]
    {
        get => _cells[x, y];
        set => _cells[x, y] = value;
    }

    /// <summary>Sets a cell unless it lies outside or in a kept-clear zone (start and portal lanes).</summary>
    public void Place(int x, int y, Cell cell)
    {
        if (!Inside(x, y) || IsKeptClear(x, y)) return;
        _cells[x, y] = cell;
    }

    public void Fill(int x0, int y0, int w, int h, Cell cell)
    {
        for (var x = x0; x < x0 + w; x++)
            for (var y = y0; y < y0 + h; y++)
                Place(x, y, cell);
    }

    /// <summary>The area around the hero's start and the lane in front of the portal stay open.</summary>
    public bool IsKeptClear(int x, int y)
    {
        var dx = Math.Abs(x - Width / 2);
        return (y >= Height - 3 && dx <= 2) || (y <= 1 && dx <= 1);
    }

    /// <summary>Cells reachable from the start, as the game's own grid model sees them.</summary>
    public bool[,] Reachable() => new LevelCells(new LevelData(Width, Height, ToBlocks(), null), SurfaceTheme).ReachableFromStart();

    /// <summary>A theme with only the block kinds' surfaces, which is all that walking depends on.</summary>
    private static readonly LevelTheme SurfaceTheme = new()
    {
        Assets = Themes.Surfaces.Select(surface => new BlockAsset { Surface = Enum.Parse<BlockSurface>(surface) }).ToArray(),
    };

    /// <summary>The blocks in row order with their neighbourhood: orthogonal neighbours of the same kind, and a
    /// diagonal one only where both orthogonals beside it are of that kind too, so corners draw cleanly.</summary>
    public Block[] ToBlocks()
    {
        var blocks = new List<Block>();
        for (var y = 0; y < Height; y++)
            for (var x = 0; x < Width; x++)
            {
                var cell = _cells[x, y];
                if (cell == Cell.Open) continue;
                bool Same(int dx, int dy) => Inside(x + dx, y + dy) && _cells[x + dx, y + dy] == cell;
                var tile = AdjacentTile.S;
                if (Same(0, -1)) tile |= AdjacentTile.T;
                if (Same(0, 1)) tile |= AdjacentTile.B;
                if (Same(-1, 0)) tile |= AdjacentTile.L;
                if (Same(1, 0)) tile |= AdjacentTile.R;
                if (Same(-1, -1) && Same(-1, 0) && Same(0, -1)) tile |= AdjacentTile.LT;
                if (Same(1, -1) && Same(1, 0) && Same(0, -1)) tile |= AdjacentTile.RT;
                if (Same(-1, 1) && Same(-1, 0) && Same(0, 1)) tile |= AdjacentTile.LB;
                if (Same(1, 1) && Same(1, 0) && Same(0, 1)) tile |= AdjacentTile.RB;
                blocks.Add(new Block((int)cell, x, y, tile));
            }
        return blocks.ToArray();
    }
}
