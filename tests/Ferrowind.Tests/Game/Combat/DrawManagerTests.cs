/*
 * Checks how DrawManager identifies, filters and counts its painters. A drawing belongs to the
 * purpose and parent object in its DrawInfo, so drawing it again gives the same id and stopping it
 * leaves other parents' drawings alone. Drawing returns 0 when nothing was drawn, which is how the
 * tests see a refusal, and PainterCount shows what is left.
 */
using System.Numerics;
using Ferrowind.Engine.Hosting;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Rendering;
using Ferrowind.Game.Combat;

namespace Ferrowind.Tests.Game.Combat;

[Collection(EngineCollection.Name)]
public sealed class DrawManagerTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly DrawManager _draw = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void StoppingByInfoRemovesOnlyThatParentsPainter()
    {
        // Range purposes are off by default, so without this flag the circles would return 0 and
        // there would be nothing to stop.
        _draw.ShowRanges = true;
        var first = new GameObject("first");
        var second = new GameObject("second");
        var a = _draw.DrawCircle(Vector3.Zero, 3f, Color.Red, new DrawInfo { Identifier = DrawIdentifier.AttackRange, ParentObject = first });
        var b = _draw.DrawCircle(Vector3.Zero, 3f, Color.Red, new DrawInfo { Identifier = DrawIdentifier.AttackRange, ParentObject = second });
        // Centre and radius differ but purpose and parent do not, so the existing painter is
        // reused and its id returned.
        Assert.Equal(a, _draw.DrawCircle(Vector3.One, 2f, Color.Red, new DrawInfo { Identifier = DrawIdentifier.AttackRange, ParentObject = first }));

        _draw.StopDraw(new DrawInfo { Identifier = DrawIdentifier.AttackRange, ParentObject = first });

        Assert.Equal(1, _draw.PainterCount);
        // Getting the old id back, with the count still 1, proves that the surviving painter is
        // the second parent's.
        Assert.Equal(b, _draw.DrawCircle(Vector3.Zero, 3f, Color.Red, new DrawInfo { Identifier = DrawIdentifier.AttackRange, ParentObject = second }));
        Assert.Equal(1, _draw.PainterCount);
    }

    [Fact]
    public void RangeRingsAreDrawnOnlyWithTheirDevelopmentFlagWhileAimingLinesAlwaysAre()
    {
        var monster = new GameObject("monster");
        var ring = new DrawInfo { Identifier = DrawIdentifier.SearchRange, ParentObject = monster };
        var aim = new DrawInfo { Identifier = DrawIdentifier.FireLine, ParentObject = monster };

        Assert.Equal(0, _draw.DrawCircle(Vector3.Zero, 5f, default, ring));
        Assert.NotEqual(0, _draw.DrawLine(Vector3.Zero, Vector3.UnitZ, Color.Red, aim));
        _draw.ShowRanges = true;
        Assert.NotEqual(0, _draw.DrawCircle(Vector3.Zero, 5f, default, ring));
        Assert.NotEqual(0, _draw.DrawCircle(Vector3.Zero, 2f, default, new DrawInfo { Identifier = DrawIdentifier.AttackRange, ParentObject = monster }));
        Assert.Equal(3, _draw.PainterCount);

        _draw.StopRanges();

        Assert.Equal(1, _draw.PainterCount);
        // StopRanges removes the rings but leaves ShowRanges on, so the ring can be drawn again at
        // once.
        Assert.NotEqual(0, _draw.DrawCircle(Vector3.Zero, 5f, default, ring));
        Assert.Equal(2, _draw.PainterCount);
    }

    [Fact]
    public void CirclesHaveThirtyThreePointsRectanglesNeedFourAndADisabledManagerDrawsNothing()
    {
        var circle = DrawHelper.CreateCircle(Vector3.Zero, 1f);
        // The 33 points make 32 segments, because the last point repeats the first to close the
        // ring.
        Assert.Equal(33, circle.Count);
        Assert.Equal(circle[0], circle[^1]);
        Assert.Equal(0, _draw.DrawRectangle([Vector3.Zero, Vector3.One, Vector3.UnitX], Color.Red, null));
        Assert.NotEqual(0, _draw.DrawRectangle([Vector3.Zero, Vector3.UnitX, Vector3.One, Vector3.UnitZ], Color.Red, null));
        _draw.Enable = false;
        Assert.Equal(0, _draw.DrawLine(Vector3.Zero, Vector3.One, Color.Red, null));
        // Clean removes the rectangle drawn earlier even though the manager is disabled by now.
        _draw.Clean();
        Assert.Equal(0, _draw.PainterCount);
    }
}
