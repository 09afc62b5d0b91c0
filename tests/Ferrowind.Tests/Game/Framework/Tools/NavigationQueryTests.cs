/*
 * Runs random-point, slide and portal queries against the static NavMesh, using a small mesh built
 * for each test. The constructor makes a loop current, clears the mesh, seeds the random generator
 * and then adds the floor with its wall. Dispose clears the mesh before it releases the loop, so
 * the static data does not outlast the test.
 */
using System.Numerics;
using Ferrowind.Engine.Mathematics;
using Ferrowind.Engine.Navigation;
using Ferrowind.Engine.Physics;
using Ferrowind.Game.Framework.Tools;

namespace Ferrowind.Tests.Game.Framework.Tools;

/// <summary>A 9 × 12 floor from the origin, with a wall across it at z = 6 from x = 0 to 6.5.</summary>
[Collection(EngineCollection.Name)]
public sealed class NavigationQueryTests : IDisposable
{
    private readonly Ferrowind.Engine.Loop.GameLoop _loop = new();

    public NavigationQueryTests()
    {
        _loop.MakeCurrent();
        NavMesh.Clear();
        // The generator belongs to the current loop, so seeding has to follow MakeCurrent. A fixed
        // seed makes the random points the same on each run.
        EngineRandom.InitState(99);
        // Boxes are given by centre and half size. The floor spans x 0 to 9 and z 0 to 12 with its
        // top at y = 0. The wall spans z 5.75 to 6.25 and leaves a gap from x = 6.5 to 9.
        NavMesh.AddData(NavMeshBuilder.Build(new NavMeshBuildSettings(),
        [
            new(WorldShape.Box(new Vector3(4.5f, -0.5f, 6f), Quaternion.Identity, new Vector3(4.5f, 0.5f, 6f)), NavMeshBuildSourceKind.Surface),
            new(WorldShape.Box(new Vector3(3.25f, 1f, 6f), Quaternion.Identity, new Vector3(3.25f, 1f, 0.25f)), NavMeshBuildSourceKind.Blocker),
        ]));
    }

    public void Dispose()
    {
        NavMesh.Clear();
        _loop.Dispose();
    }

    [Fact]
    public void Random_points_land_on_the_mesh_near_the_ring_or_leave_the_fallback()
    {
        var centre = new Vector3(4.5f, 0f, 3f);
        for (var i = 0; i < 20; i++)
        {
            var point = Vector3.Zero;
            Assert.True(RandomTool.RandomPointOnNavMesh(centre, 1f, 2f, NavMesh.AllAreas, ref point));
            var flat = MathTool.IgnoreY(point - centre).Length();
            // The ring asked for is 1 to 2, but a point may be moved to reach the mesh, so the
            // check allows anything up to 3.
            Assert.InRange(flat, 0f, 3f);
            Assert.True(RandomTool.RandomPointOnNavMesh(centre, 2f, NavMesh.AllAreas, ref point));
        }

        // No mesh lies near (100, 100). The search must then leave the caller's value untouched,
        // which is why the point is passed by ref.
        var fallback = new Vector3(-7f, 0f, -7f);
        Assert.False(RandomTool.RandomPointOnNavMesh(new Vector3(100f, 0f, 100f), 1f, NavMesh.AllAreas, ref fallback));
        Assert.Equal(new Vector3(-7f, 0f, -7f), fallback);
    }

    [Fact]
    public void A_move_into_the_wall_slides_along_it()
    {
        var points = new List<Vector3>();
        // The straight move would meet z = 6 at x = 3. The path has to turn along the wall
        // instead, towards positive x because the move leans that way.
        Assert.True(MathTool.CalculateSlidePathOnMavMeshEdge(new Vector3(2f, 0f, 4f), new Vector3(4f, 0f, 8f), NavMesh.AllAreas, 0f, points));
        Assert.Equal(new Vector3(2f, 0f, 4f), points[0]);
        Assert.True(points.Count >= 2);
        Assert.All(points.Skip(1), p => Assert.True(p.Z < 6f, $"{p} crossed the wall"));
        Assert.True(points[^1].X > 2f);

        // This move stays on open floor and meets no edge, so there is nothing to slide along.
        Assert.False(MathTool.CalculateSlidePathOnMavMeshEdge(new Vector3(2f, 0f, 1f), new Vector3(3f, 0f, 2f), NavMesh.AllAreas, 0f, []));
    }

    [Fact]
    public void A_navigation_link_is_a_portal_along_its_own_length()
    {
        var link = new NavLink { StartPosition = new Vector3(10f, 0f, 0f), EndPosition = new Vector3(14f, 0f, 0f), Width = 2f };
        NavMesh.AddLink(link);

        // Straight along the link from before its start to past its end goes through both openings.
        var verdict = MathTool.SearchPortalAndCheckIntersection(new Vector3(9f, 0f, 0f), new Vector3(15f, 0f, 0f), out var info);
        Assert.Equal(PortalIntersectType.Through, verdict);
        // The move passes the openings at x = 10 and x = 14, and the second one, where it leaves,
        // is reported.
        Assert.True(Vector3.Distance(new Vector3(14f, 0f, 0f), info!.IntersectPoint) < 1e-4f);

        // Across the link's long side from outside is blocked by its wall.
        Assert.Equal(PortalIntersectType.Block, MathTool.SearchPortalAndCheckIntersection(new Vector3(12f, 0f, -3f), new Vector3(12f, 0f, 0f), out _));

        // The link was added before this change, so the search must see the flag on the same
        // object at query time.
        link.Enabled = false;
        Assert.Equal(PortalIntersectType.None, MathTool.SearchPortalAndCheckIntersection(new Vector3(9f, 0f, 0f), new Vector3(15f, 0f, 0f), out info));
        Assert.Null(info);
    }
}
