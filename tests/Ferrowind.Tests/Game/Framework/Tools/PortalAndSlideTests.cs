/*
 * Checks portal crossings and wall slides without a navigation mesh: portals are rectangles or
 * PortalLink values, and edge casts are delegates supplied by the tests. Crossings are classified
 * first in the portal's own flat space and then through world matrices. Slides build up from a
 * single position, through a path along one wall, to paths that cast again after each slide. Where
 * no edge is met, the result is false and the list stays empty.
 */
using System.Numerics;
using Ferrowind.Engine.Mathematics;
using Ferrowind.Game.Framework.Tools;

namespace Ferrowind.Tests.Game.Framework.Tools;

public class PortalAndSlideTests
{
    /// <summary>
    /// The openings are the short sides at y = 0 and y = 4, and the walls are the long sides at x =
    /// 0 and x = 2.
    /// </summary>
    private static readonly Rect Portal = new(0f, 0f, 2f, 4f);

    /// <summary>
    /// A move that enters and ends inside is Block, reported where it entered, even through an
    /// opening. Leaving by an opening is Through, and leaving by a long side is HalfThrough, both
    /// reported at the exit even when there was an entry as well. The last row leaves exactly at
    /// the corner (2, 4), where the long side decides.
    /// </summary>
    [Theory]
    [InlineData(1, -1, 1, 5, PortalIntersectType.Through, 1, 4)]
    [InlineData(1, -1, 1, 2, PortalIntersectType.Block, 1, 0)]
    [InlineData(1, 2, 1, 6, PortalIntersectType.Through, 1, 4)]
    [InlineData(-1, 2, 1, 2, PortalIntersectType.Block, 0, 2)]
    [InlineData(1, 2, 3, 2, PortalIntersectType.HalfThrough, 2, 2)]
    [InlineData(-1, 2, 3, 2, PortalIntersectType.HalfThrough, 2, 2)]
    [InlineData(1, 2, 3, 6, PortalIntersectType.HalfThrough, 2, 4)]
    public void Moves_are_classified_against_the_portal(float sx, float sy, float ex, float ey, PortalIntersectType expected, float px, float py)
    {
        var verdict = MathTool.LinePortalIntersection(new(sx, sy), new(ex, ey), Portal, out var info);
        Assert.Equal(expected, verdict);
        Assert.NotNull(info);
        Assert.Equal(px, info.IntersectPoint.X, 4);
        Assert.Equal(py, info.IntersectPoint.Y, 4);
    }

    [Fact]
    public void A_miss_and_a_move_along_a_side_line_cross_nothing()
    {
        Assert.Equal(PortalIntersectType.None, MathTool.LinePortalIntersection(new(3, 3), new(5, 3), Portal, out var info));
        Assert.Null(info);
        Assert.Equal(PortalIntersectType.None, MathTool.LinePortalIntersection(new(-1, 4), new(3, 4), new Rect(0, 0, 2, 4) with { Y = 10 }, out _));
    }

    [Fact]
    public void The_first_portal_crossed_in_world_space_wins()
    {
        // Moves the second portal to x = 9 to 11. The first lies around x = 100, so the search has
        // to pass over a miss and go on.
        var shifted = Matrix4x4.CreateTranslation(10f, 0f, 0f);
        PortalLink[] portals =
        [
            new(new Vector3(0, 0, 0), new Vector3(0, 0, 4), 2f, Matrix4x4.CreateTranslation(100f, 0f, 0f)),
            new(new Vector3(0, 0, 0), new Vector3(0, 0, 4), 2f, shifted),
        ];

        var verdict = MathTool.SearchPortalAndCheckIntersection(portals, new Vector3(10f, 3f, -1f), new Vector3(10f, 3f, 5f), out var info);

        Assert.Equal(PortalIntersectType.Through, verdict);
        // The portals lie at height 0, yet the point and the edge carry the move's height of 3.
        // The width of 2 is split evenly about the centre line at x = 10, giving edge ends at 9
        // and 11.
        Assert.Equal(new Vector3(10f, 3f, 4f), info!.IntersectPoint);
        Assert.Equal(new Vector3(9f, 3f, 4f), info.Edge.Start);
        Assert.Equal(new Vector3(11f, 3f, 4f), info.Edge.End);
        Assert.Equal(PortalIntersectType.None, MathTool.SearchPortalAndCheckIntersection(portals, new(50, 0, 0), new(51, 0, 0), out info));
        Assert.Null(info);
    }

    [Fact]
    public void Sliding_along_an_edge_follows_friction_and_refuses_a_head_on_move()
    {
        // The move runs straight against the normal, so it has no part along the edge and no side
        // to slide to.
        Assert.False(MathTool.CalculateSlidePosition(new(0, 0, 5), new(0, 0, -5), Vector3.UnitZ, Vector3.Zero, 0f, out _));

        // 45 degrees into a wall along x with normal -z; 2√2 of the move is left past the hit.
        var start = new Vector3(-2, 0, -2);
        var end = new Vector3(2, 0, 2);
        Assert.True(MathTool.CalculateSlidePosition(start, end, -Vector3.UnitZ, Vector3.Zero, 0f, out var free));
        // The remaining length is turned along the wall in full: √8 is about 2.83, whereas
        // projecting the rest of the move onto the wall would give only 2.
        Assert.Equal(MathF.Sqrt(8f), free.X, 4);
        Assert.Equal(0f, free.Z, 4);

        // Friction 1 uses up the whole slide, so the result is the hit point itself, and the call
        // still succeeds.
        Assert.True(MathTool.CalculateSlidePosition(start, end, -Vector3.UnitZ, Vector3.Zero, 1f, out var stuck));
        Assert.Equal(Vector3.Zero, stuck);
    }

    /// <summary>
    /// The crossing is at x = 4 on a wall from 0 to 10. Slide ends at 6 and 12 are both brought to
    /// 10, one forwards and one back, and 3, on the other side of the crossing, goes to 0. 17 is 7
    /// past the end and 4.5 is 5.5 short of it, and both stay where they are.
    /// </summary>
    [Theory]
    [InlineData(6f, 10f)]
    [InlineData(12f, 10f)]
    [InlineData(17f, 17f)]
    [InlineData(3f, 0f)]
    [InlineData(4.5f, 4.5f)]
    public void A_slide_past_the_crossing_towards_a_wall_end_stops_at_it(float slideX, float expectedX) =>
        Assert.Equal(new Vector3(expectedX, 0, 0),
            MathTool.PullToWallEnd(new Vector3(4, 0, 0), new Vector3(slideX, 0, 0), Vector3.Zero, new Vector3(10, 0, 0)));

    [Fact]
    public void Sliding_along_a_portal_wall_gives_start_offset_point_and_slide_end()
    {
        var points = new List<Vector3>();
        Assert.True(MathTool.CalculateSlidePathOnEdge(new(2, 0, -2), new(6, 0, 2), Vector3.Zero, new(10, 0, 0), 0f, false, points));
        Assert.Equal(3, points.Count);
        Assert.Equal(new Vector3(2, 0, -2), points[0]);
        // The crossing is at (4, 0, 0). The path point is set 0.02 back on the side the move came
        // from, so the next stretch does not start on the wall.
        Assert.Equal(new Vector3(4, 0, -0.02f), points[1]);
        Assert.Equal(4f + MathF.Sqrt(8f), points[2].X, 4);

        // Kept outside the wall, the same slide stops at the wall's far end.
        var outside = new List<Vector3>();
        // The free slide would end at about 6.83, which is 3.17 short of the wall's end, and it is
        // carried on to 10.
        MathTool.CalculateSlidePathOnEdge(new(2, 0, -2), new(6, 0, 2), Vector3.Zero, new(10, 0, 0), 0f, true, outside);
        Assert.Equal(10f, outside[2].X, 4);

        var none = new List<Vector3>();
        // This move stops at z = −1, before it reaches the wall.
        Assert.False(MathTool.CalculateSlidePathOnEdge(new(2, 0, -2), new(2, 0, -1), Vector3.Zero, new(10, 0, 0), 0f, true, none));
        Assert.Empty(none);
    }

    /// <summary>A navigation mesh made of walls: each cast hits the first wall the segment crosses.</summary>
    private sealed class Walls(params (Vector3 Start, Vector3 End, Vector3 Normal)[] walls)
    {
        public int Casts;

        /// <summary>
        /// Tests every wall and keeps the nearest hit, so the order of the walls does not matter.
        /// The mask is ignored. On a miss, hit and normal stay zero.
        /// </summary>
        public bool Cast(Vector3 from, Vector3 to, int areaMask, out Vector3 hit, out Vector3 normal)
        {
            Casts++;
            hit = normal = Vector3.Zero;
            var best = float.PositiveInfinity;
            foreach (var wall in walls)
            {
                if (!MathTool.LineSegmentLineSegmentIntersection(out var point, from, to, wall.Start, wall.End))
                    continue;
                var distance = Vector3.DistanceSquared(from, point);
                // Distances are squared, so hits within 0.001 of the start are skipped. A cast
                // that begins on a wall would otherwise hit that same wall at once.
                if (distance < best && distance > 1e-6f)
                {
                    best = distance;
                    hit = point;
                    normal = wall.Normal;
                }
            }
            return best < float.PositiveInfinity;
        }
    }

    [Fact]
    public void A_free_slide_after_one_edge_gives_three_points()
    {
        var mesh = new Walls((new(-10, 0, 0), new(10, 0, 0), -Vector3.UnitZ));
        var points = new List<Vector3>();
        // The first cast hits at the origin. The slide then runs parallel to the only wall, 0.02
        // in front of it, so the second cast finds nothing and the path ends with the slide's end
        // point.
        Assert.True(MathTool.CalculateSlidePathOnMavMeshEdge(mesh.Cast, new(-2, 0, -2), new(2, 0, 2), 0, 0f, points));

        Assert.Equal(3, points.Count);
        Assert.Equal(new Vector3(-2, 0, -2), points[0]);
        Assert.Equal(new Vector3(0, 0, -0.02f), points[1]);
        Assert.Equal(MathF.Sqrt(8f), points[2].X, 3);
    }

    [Fact]
    public void A_move_that_meets_no_edge_gives_no_path()
    {
        var mesh = new Walls();
        var points = new List<Vector3>();
        // Not even the start point is added when the first cast misses.
        Assert.False(MathTool.CalculateSlidePathOnMavMeshEdge(mesh.Cast, Vector3.Zero, Vector3.One, 0, 0.4f, points));
        Assert.Empty(points);
    }

    [Fact]
    public void A_corner_bounce_between_the_same_two_edges_stops_at_the_third_hit()
    {
        // Edges whose normals lean back into the move, so each slide runs into the other one.
        var a = Vector3.Normalize(new Vector3(-1, 0, -1));
        var b = Vector3.Normalize(new Vector3(1, 0, -2));
        var calls = 0;
        // Reports a hit halfway along whatever segment it is given, with the normals taking turns,
        // so no cast ever comes back free. Only a stop rule inside the path method can end the
        // search.
        bool Cast(Vector3 from, Vector3 to, int mask, out Vector3 hit, out Vector3 normal)
        {
            calls++;
            hit = from + (to - from) * 0.5f;
            normal = calls % 2 == 1 ? a : b;
            return true;
        }

        var points = new List<Vector3>();
        Assert.True(MathTool.CalculateSlidePathOnMavMeshEdge(Cast, Vector3.Zero, new Vector3(0, 0, 4), 0, 0f, points));
        // The third hit has the first edge's normal again, and the path ends there. Without that
        // limit, this Cast would keep the slide bouncing between the two edges.
        Assert.Equal(3, calls);
    }
}
