/*
 * Checks how line and trail renderers keep their points: local against world space, resizing a
 * line's list, and a trail gaining and losing points as its object moves. The tests share a
 * headless host with 0.1 s frames, which the trail test alone steps. xUnit builds a new instance
 * of the class per test, so Dispose runs after each one and also empties the static render
 * registry.
 */
using System.Numerics;
using Ferrowind.Engine.Effects;
using Ferrowind.Engine.Hosting;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Rendering;

namespace Ferrowind.Tests.Engine.Effects;

[Collection(EngineCollection.Name)]
public sealed class LineAndTrailTests : IDisposable
{
    private readonly HeadlessHost _host = new(frameTime: 0.1f);

    public void Dispose()
    {
        _host.Dispose();
        RenderRegistry.Clear();
    }

    [Fact]
    public void LocalSpaceLineMovesWithItsObject()
    {
        var obj = new GameObject("painter");
        var line = obj.AddComponent<LineRenderer>();
        line.UseWorldSpace = false;
        line.SetLine(Vector3.Zero, new Vector3(0f, 0f, 2f));
        obj.Transform.Position = new Vector3(10f, 0f, 0f);

        Assert.Equal(2, line.PositionCount);
        Assert.Equal(new Vector3(10f, 0f, 2f), line.GetWorldPosition(1));
        Assert.Equal(new Vector3(10f, 0f, 1f), line.Bounds.Center);
    }

    [Fact]
    public void GrowingAndShrinkingThePointListKeepsTheFirstPoints()
    {
        var line = new GameObject("ring").AddComponent<LineRenderer>();
        Span<Vector3> ring = stackalloc Vector3[33];
        for (var i = 0; i < ring.Length; i++) ring[i] = new Vector3(i, 0f, 0f);

        line.SetPositions(ring);
        // Lowering the count from 33 to 2 leaves 0 and 1 as the valid indexes.
        line.PositionCount = 2;

        Assert.Equal(new Vector3(1f, 0f, 0f), line.GetPosition(1));
        Assert.Throws<ArgumentOutOfRangeException>(() => line.GetPosition(2));
    }

    [Fact]
    public void TrailRecordsMovementAndForgetsOldPoints()
    {
        var obj = new GameObject("orb");
        var trail = obj.AddComponent<TrailRenderer>();
        // Three more 0.1 s steps after the first check age the points to roughly 0.5, 0.4 and 0.3
        // s, so this limit leaves just the last.
        trail.Time = 0.35f;
        trail.MinVertexDistance = 0.5f;

        for (var i = 0; i < 3; i++)
        {
            obj.Transform.Position = new Vector3(i, 0f, 0f);
            _host.Step();
        }

        Assert.Equal(3, trail.PositionCount);
        Assert.Equal(new Vector3(0f, 0f, 0f), trail.GetPosition(0));
        Assert.True(trail.GetAge(0) > trail.GetAge(2));

        // This is 0.2 from the last point at x = 2, under the 0.5 minimum, so no point is added.
        obj.Transform.Position = new Vector3(2.2f, 0f, 0f);
        _host.Step(3);

        Assert.Equal(1, trail.PositionCount);
        Assert.Equal(new Vector3(2f, 0f, 0f), trail.GetPosition(0));
    }
}
