/*
 * Checks the geometry, attenuation, turning and shuffle helpers of MathTool against values worked
 * out by hand, many of them on a border or just past it. The tests pass coordinates straight to
 * static methods and share no state of their own. Only the shuffle needs a current GameLoop, which
 * its test creates and makes current first.
 */
using System.Numerics;
using Ferrowind.Engine.Mathematics;
using Ferrowind.Game.Framework.Tools;

namespace Ferrowind.Tests.Game.Framework.Tools;

[Collection(EngineCollection.Name)] // the shuffle draws from the running loop's generator
public class MathToolTests
{
    /// <summary>
    /// Up to distance 1 the full 10 is kept. Between 1 and 10 the rows fit 10 × (10 − distance) /
    /// 9, so 5.5 gives 5 and 9.99 gives 0.0111. From 10 on the result is a fixed 1, which is more
    /// than the value just before it.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 10f)]
    [InlineData(1f, 10f)]
    [InlineData(5.5f, 5f)]
    [InlineData(9.99f, 0.0111f)]
    [InlineData(10f, 1f)]
    [InlineData(50f, 1f)]
    public void Attenuation_falls_linearly_then_floors_at_a_tenth(float distance, float expected) =>
        Assert.Equal(expected, MathTool.AttenuationValueWithDistance(10f, distance), 3);

    /// <summary>
    /// At 90 degrees a second, half a second turns 45 degrees. Two seconds would allow 180, but the
    /// target is only 90 away and the turn must not overshoot it.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 45f)]
    [InlineData(2f, 90f)]
    public void Turning_is_limited_by_the_angular_speed(float seconds, float expectedYaw)
    {
        var rotation = MathTool.RotateTo(Vector3.UnitZ, Vector3.UnitX, 90f, seconds);
        Assert.Equal(expectedYaw, rotation.ToEuler().Y, 2);
    }

    /// <summary>
    /// A zero component gives 0 instead of infinity, while the others are inverted as usual: 1 /
    /// −0.25 is −4.
    /// </summary>
    [Fact]
    public void Safe_reciprocal_keeps_zero_components() =>
        Assert.Equal(new Vector3(0.5f, 0f, -4f), MathTool.GetSafeReciprocal(new Vector3(2f, 0f, -0.25f)));

    [Theory]
    [InlineData(1f, 4f, true)]
    [InlineData(0f, 0f, true)]
    [InlineData(2f, 2f, true)]
    [InlineData(2.01f, 1f, false)]
    public void Point_in_rectangle_counts_the_border_as_inside(float x, float y, bool inside) =>
        Assert.Equal(inside, MathTool.PointInRectange(new Vector2(x, y), new Rect(0f, 0f, 2f, 4f)));

    [Fact]
    public void Segments_touching_at_an_end_point_meet_there()
    {
        Assert.True(MathTool.LineSegmentLineSegmentIntersection(out var point,
            new Vector3(0, 0, 0), new Vector3(4, 0, 0), new Vector3(4, 0, 0), new Vector3(4, 0, 5)));
        Assert.Equal(new Vector3(4, 0, 0), point);

        // These segments are parallel and one unit apart. The same variable is passed again to
        // show that a miss resets the point left by the previous call.
        Assert.False(MathTool.LineSegmentLineSegmentIntersection(out point,
            new Vector3(0, 0, 0), new Vector3(4, 0, 0), new Vector3(0, 0, 1), new Vector3(4, 0, 1)));
        Assert.Equal(Vector3.Zero, point);
    }

    [Fact]
    public void Two_dimensional_segments_and_lines_cross()
    {
        Assert.True(MathTool.LineSegmentsIntersection(new(0, 0), new(2, 2), new(0, 2), new(2, 0), out var p));
        Assert.Equal(new Vector2(1, 1), p);
        Assert.False(MathTool.LineSegmentsIntersection(new(0, 0), new(1, 0), new(0, 1), new(1, 1), out _));

        // Lines have no ends here: the crossing at x = 5 lies well beyond the unit step given as
        // the first line's direction.
        Assert.True(MathTool.LineLineIntersection(out var q, new(0, 0, 0), new(1, 0, 0), new(5, 0, -3), new(0, 0, 1)));
        Assert.Equal(5f, q.X, 4);
    }

    [Fact]
    public void Segment_and_rectangle_report_the_first_side_in_side_order()
    {
        // Crosses the left side first on the way, but the right side is tested first.
        Assert.True(MathTool.LineRectIntersection(new(-1, 1), new(3, 1), new Rect(0, 0, 2, 2), out var result));
        Assert.Equal(new Vector2(2, 1), result);
        Assert.False(MathTool.LineRectIntersection(new(5, 5), new(6, 6), new Rect(0, 0, 2, 2), out result));
        Assert.Equal(Vector2.Zero, result);
    }

    [Fact]
    public void Ray_meets_a_triangle_only_in_front()
    {
        Vector3 a = new(0, 0, 0), b = new(1, 0, 0), c = new(0, 1, 0);
        // (0.2, 0.2) is inside the triangle because its coordinates add up to less than 1. The
        // second ray points away from the plane, and the third reaches it at (2, 2), outside.
        Assert.True(MathTool.Intersect(a, b, c, new Ray(new Vector3(0.2f, 0.2f, -1f), Vector3.UnitZ)));
        Assert.False(MathTool.Intersect(a, b, c, new Ray(new Vector3(0.2f, 0.2f, -1f), -Vector3.UnitZ)));
        Assert.False(MathTool.Intersect(a, b, c, new Ray(new Vector3(2f, 2f, -1f), Vector3.UnitZ)));
    }

    [Fact]
    public void Shuffle_moves_every_element()
    {
        using var loop = new Ferrowind.Engine.Loop.GameLoop();
        loop.MakeCurrent();
        // The result is random, so one round proves little. A shuffle that let elements stay put
        // would leave a pair unchanged about half the time, and 30 rounds would almost surely show
        // it.
        for (var round = 0; round < 30; round++)
        {
            var two = new List<int> { 1, 2 };
            MathTool.ShuffleArray(two);
            Assert.Equal([2, 1], two);

            var three = new List<int> { 0, 1, 2 };
            MathTool.ShuffleArray(three);
            for (var i = 0; i < 3; i++)
                Assert.NotEqual(i, three[i]);
        }
        // A single element has nowhere to go, so the list stays as it is and the call must still
        // return.
        var one = new List<int> { 7 };
        MathTool.ShuffleArray(one);
        Assert.Equal([7], one);
    }
}
