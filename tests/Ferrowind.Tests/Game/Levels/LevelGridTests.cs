/*
 * Checks the geometry of a level grid, the merging of two levels and the table of neighbour
 * offsets. World applies the depth scale on top of DesignPositionToWorldPosition, so the expected
 * z values are those of the scene, where rows are 1.28 apart.
 */
using System.Numerics;
using Ferrowind.Game.Levels;

namespace Ferrowind.Tests.Game.Levels;

public class LevelGridTests
{
    private const float DepthScale = 1.28f;

    private static Vector3 World(LevelData level, int x, int y)
    {
        var position = level.DesignPositionToWorldPosition(x, y, 0f);
        return position with { Z = position.Z * DepthScale };
    }

    [Theory]
    [InlineData(4, 0, -1.5f)]
    [InlineData(4, 1, -0.5f)]
    [InlineData(4, 2, 0.5f)]
    [InlineData(4, 3, 1.5f)]
    [InlineData(9, 0, -4f)]
    [InlineData(9, 8, 4f)]
    [InlineData(10, 9, 4.5f)]
    [InlineData(1, 0, 0f)]
    public void ColumnsAreCentredOnZero(int width, int column, float x)
    {
        // x = column - (width - 1) / 2, so an even width puts columns on halves: 0 - 1.5 = -1.5
        // for the first of four.
        Assert.Equal(x, World(new LevelData(width, 1, [], []), column, 0).X);
    }

    [Theory]
    [InlineData(3, 0, 2.56f)]
    [InlineData(3, 1, 1.28f)]
    [InlineData(3, 2, 0f)]
    [InlineData(1, 0, 0f)]
    public void RowZeroLiesFarthestAndTheLastRowAtZero(int height, int row, float z)
    {
        var position = World(new LevelData(1, height, [], []), 0, row);

        // z = (height - 1 - row) × 1.28, compared to five decimals because of float rounding.
        Assert.Equal(z, position.Z, 5);
        Assert.Equal(0f, position.Y);
    }

    [Fact]
    public void TheHeightArgumentPassesThroughUnscaled()
    {
        Assert.Equal(new Vector3(0f, 2.5f, 0f), new LevelData(1, 1, null, null).DesignPositionToWorldPosition(0, 0, 2.5f));
    }

    [Fact]
    public void CombineKeepsTheLargerBlockArrayAndBothLevelsWaves()
    {
        Block[] Blocks(int n) => Enumerable.Range(0, n).Select(i => new Block(0, i, 0, AdjacentTile.S)).ToArray();
        var first = new LevelData(5, 2, Blocks(3), [new WaveData([], 1)]);
        var second = new LevelData(3, 8, Blocks(5), [new WaveData([], 2), new WaveData([], 3)]);

        var combined = LevelData.Combine(first, second);

        Assert.Equal((5, 8), (combined.Width, combined.Height));
        // Width and height are each the larger of the two, but blocks are not merged: the longer
        // array (5 against 3) is taken over as the same object.
        Assert.Same(second.Blocks, combined.Blocks);
        Assert.Equal([1, 2, 3], combined.Waves!.Select(w => w.SpawnTime));
        // With equal lengths the first level's array wins.
        var tie = new LevelData(1, 1, Blocks(4), null);
        Assert.Same(tie.Blocks, LevelData.Combine(tie, new LevelData(1, 1, Blocks(4), null)).Blocks);
    }

    [Fact]
    public void TheOffsetTableFollowsTheKeypadRowByRowAndIsBuiltOnce()
    {
        var offsets = AdjacentTileExtensions.ExcelOffsets;

        Assert.Same(offsets, AdjacentTileExtensions.ExcelOffsets);
        Assert.Equal(
            [(AdjacentTile.LT, -1, -1), (AdjacentTile.T, 0, -1), (AdjacentTile.RT, 1, -1), (AdjacentTile.L, -1, 0), (AdjacentTile.S, 0, 0),
             (AdjacentTile.R, 1, 0), (AdjacentTile.LB, -1, 1), (AdjacentTile.B, 0, 1), (AdjacentTile.RB, 1, 1)],
            offsets.Select(o => (o.AdjacentTile, o.X, o.Y)));
        // Each offset maps to one bit: LT at (-1, -1) gives 1 << (5 - 1 + 3) = 128, and RB at (1,
        // 1) gives 1 << (5 + 1 - 3) = 8. Level files store these numbers, so they must not shift.
        Assert.All(offsets, o => Assert.Equal(1 << (5 + o.X - 3 * o.Y), (int)o.AdjacentTile));
    }
}
