/*
 * Checks merging and transforming of axis-aligned boxes, which are built from a centre and a full
 * size but compared by half-size Extents.
 */
using System.Numerics;
using Ferrowind.Engine.Mathematics;
using Ferrowind.Engine.Rendering;

namespace Ferrowind.Tests.Engine.Rendering;

public class BoundsTests
{
    [Fact]
    public void MergingKeepsTheSeedPointInside()
    {
        var box = new Bounds(Vector3.Zero, Vector3.Zero);
        box.Encapsulate(new Bounds(new Vector3(2f, 0f, 0f), new Vector3(2f)));

        // The added box spans x 1 to 3; with the origin kept, the union spans 0 to 3.
        Assert.Equal(new Vector3(1.5f, 0f, 0f), box.Center);
        Assert.Equal(new Vector3(1.5f, 1f, 1f), box.Extents);
    }

    [Fact]
    public void TurnedBoxIsWrappedByAnAxisAlignedBox()
    {
        var local = new Bounds(Vector3.Zero, new Vector3(2f, 2f, 2f));
        var world = MatrixExtensions.TRS(new Vector3(5f, 0f, 0f), Quaternions.Euler(0f, 45f, 0f), new Vector3(1f, 3f, 1f));

        var moved = local.Transformed(world);

        Assert.Equal(5f, moved.Center.X, 4);
        // The half diagonal of the 2 by 2 footprint.
        Assert.Equal(MathF.Sqrt(2f), moved.Extents.X, 4);
        Assert.Equal(3f, moved.Extents.Y, 4);
    }
}
