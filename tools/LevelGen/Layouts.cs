namespace Ferrowind.Tools.LevelGen;

/// <summary>The floor plans a level can be laid out with. Every plan walls the two sides; the body's floor does the rest.</summary>
internal enum Layout
{
    /// <summary>Open ground with scattered rocks and a few pillars.</summary>
    Arena,

    /// <summary>Wall bars across the level with gaps on alternating sides.</summary>
    Corridors,

    /// <summary>Water pools in the middle with dry paths around them.</summary>
    Lakes,

    /// <summary>A regular field of pillars.</summary>
    Pillars,

    /// <summary>Rooms one above the other, joined by doorways.</summary>
    Rooms,
}

internal static class Layouts
{
    public static void Lay(Grid grid, Layout layout, Random random)
    {
        for (var y = 0; y < grid.Height; y++)
        {
            grid[0, y] = Cell.Wall;
            grid[grid.Width - 1, y] = Cell.Wall;
        }

        switch (layout)
        {
            case Layout.Arena: Arena(grid, random); break;
            case Layout.Corridors: Corridors(grid, random); break;
            case Layout.Lakes: Lakes(grid, random); break;
            case Layout.Pillars: Pillars(grid, random); break;
            case Layout.Rooms: Rooms(grid, random); break;
        }

        Decor(grid, random);
    }

    private static void Arena(Grid grid, Random random)
    {
        var rocks = grid.Width * grid.Height / 28;
        for (var i = 0; i < rocks; i++)
            grid.Place(random.Next(2, grid.Width - 2), random.Next(2, grid.Height - 3), Cell.Obstacle);
        var pillars = Math.Max(1, grid.Height / 10);
        for (var i = 0; i < pillars; i++)
            grid.Fill(random.Next(2, grid.Width - 3), random.Next(3, grid.Height - 5), 2, 2, Cell.Obstacle);
        // A short wall stub on one side breaks long sight lines.
        var stubY = grid.Height / 2;
        var stubLeft = random.Next(2) == 0;
        for (var x = 1; x < grid.Width / 3; x++)
            grid.Place(stubLeft ? x : grid.Width - 1 - x, stubY, Cell.Wall);
    }

    private static void Corridors(Grid grid, Random random)
    {
        var gap = Math.Max(3, grid.Width / 4);
        var left = random.Next(2) == 0;
        for (var y = 5; y < grid.Height - 5; y += random.Next(6, 9))
        {
            for (var x = 1; x < grid.Width - 1; x++)
            {
                var inGap = left ? x <= gap : x >= grid.Width - 1 - gap;
                if (!inGap) grid.Place(x, y, Cell.Wall);
            }
            // A rock in each passage gives cover.
            grid.Place(left ? random.Next(2, gap) : grid.Width - random.Next(2, gap), y + 2, Cell.Obstacle);
            left = !left;
        }
    }

    private static void Lakes(Grid grid, Random random)
    {
        for (var y = 4; y < grid.Height - 6; y += random.Next(7, 11))
        {
            var w = Math.Max(2, grid.Width / 2 - random.Next(0, 3));
            var h = random.Next(2, 4);
            var x0 = random.Next(2, Math.Max(3, grid.Width - 2 - w));
            grid.Fill(x0, y, w, h, Cell.Water);
        }
        var rocks = grid.Width * grid.Height / 40;
        for (var i = 0; i < rocks; i++)
            grid.Place(random.Next(2, grid.Width - 2), random.Next(2, grid.Height - 3), Cell.Obstacle);
    }

    private static void Pillars(Grid grid, Random random)
    {
        var step = random.Next(3, 5);
        var offset = random.Next(0, 2);
        for (var y = 3; y < grid.Height - 4; y += step)
            for (var x = 2 + offset; x < grid.Width - 2; x += step)
                grid.Place(x, y, Cell.Obstacle);
    }

    private static void Rooms(Grid grid, Random random)
    {
        for (var y = 6; y < grid.Height - 6; y += random.Next(8, 12))
        {
            var door = random.Next(3, grid.Width - 4);
            for (var x = 1; x < grid.Width - 1; x++)
                if (Math.Abs(x - door) > 1) grid.Place(x, y, Cell.Wall);
            // A second, narrow door on wide levels.
            if (grid.Width >= 15)
            {
                var second = door < grid.Width / 2 ? grid.Width - 3 : 2;
                grid[second, y] = Cell.Open;
            }
            // A pool or a rock pile inside the room above the wall.
            if (random.Next(2) == 0)
                grid.Fill(random.Next(2, grid.Width - 4), y - 3, 2, 1, Cell.Water);
            else
                grid.Fill(random.Next(2, grid.Width - 4), y - 3, 2, 1, Cell.Obstacle);
        }
    }

    private static void Decor(Grid grid, Random random)
    {
        var patches = grid.Width * grid.Height / 45 + 1;
        for (var i = 0; i < patches; i++)
        {
            var x0 = random.Next(1, grid.Width - 2);
            var y0 = random.Next(0, grid.Height - 1);
            for (var x = x0; x < x0 + random.Next(1, 4); x++)
                for (var y = y0; y < y0 + random.Next(1, 3); y++)
                    if (grid.Inside(x, y) && grid[x, y] == Cell.Open) grid[x, y] = Cell.Decor;
        }
    }
}
