/*
 * Checks path, ray and nearest-point queries against small levels built in code. The queries run
 * on the static NavMesh, so the constructor clears it and registers a freshly built wall level,
 * and Dispose clears it again. Tests that need another level call Clear first and register their
 * own data, reusing the floor from WallLevel. Expected numbers come from the wall's faces moved
 * out by the agent radius of 0.3, with slack for the cell size. A ray returns true when something
 * stopped it, so false means a clear way.
 */
using System.Numerics;
using Ferrowind.Engine.Navigation;
using Ferrowind.Engine.Physics;

namespace Ferrowind.Tests.Engine.Navigation;

/// <summary>A 9 × 12 floor with a wall across it from x = 0 to 6.5 at z = 6 (gap on the right).</summary>
[Collection(EngineCollection.Name)]
public sealed class NavMeshQueryTests : IDisposable
{
    private readonly NavMeshData _data;

    public NavMeshQueryTests()
    {
        NavMesh.Clear();
        _data = NavMeshBuilder.Build(new NavMeshBuildSettings(), WallLevel());
        NavMesh.AddData(_data);
    }

    public void Dispose() => NavMesh.Clear();

    /// <summary>
    /// The floor's box spans x 0 to 9 and z 0 to 12 with its top at y = 0; the wall spans z 5.75 to
    /// 6.25 and is 2 high. The floor must stay first, because other tests take it alone as element
    /// 0.
    /// </summary>
    internal static NavMeshBuildSource[] WallLevel() =>
    [
        new(WorldShape.Box(new Vector3(4.5f, -0.5f, 6f), Quaternion.Identity, new Vector3(4.5f, 0.5f, 6f)), NavMeshBuildSourceKind.Surface),
        new(WorldShape.Box(new Vector3(3.25f, 1f, 6f), Quaternion.Identity, new Vector3(3.25f, 1f, 0.25f)), NavMeshBuildSourceKind.Blocker),
    ];

    /// <summary>
    /// The shortest way round the bare wall end is about 12.2: twice the 5.86 from (2, 2) to (6.5,
    /// 5.75), plus the wall's thickness of 0.5. Keeping the agent radius clear adds a little, which
    /// the length range of 12 to 14.5 leaves room for.
    /// </summary>
    [Fact]
    public void Path_goes_round_the_wall_through_the_gap()
    {
        var path = new NavMeshPath();
        Assert.True(NavMesh.CalculatePath(new Vector3(2, 0, 2), new Vector3(2, 0, 10), NavMesh.AllAreas, path));
        Assert.Equal(NavMeshPathStatus.PathComplete, path.Status);
        Assert.True(path.Corners.Count >= 3);
        Assert.Contains(path.Corners, c => c.X > 6.5f && MathF.Abs(c.Z - 6f) < 1.5f);
        for (var i = 1; i < path.Corners.Count; i++)
            Assert.False(NavMesh.Raycast(path.Corners[i - 1], path.Corners[i], out _, NavMesh.AllAreas), $"segment {i} leaves the mesh");
        // Corners hug the wall end rather than staircase through cells.
        Assert.InRange(path.Length(), 12f, 14.5f);
        Assert.Equal(new Vector3(2, 0, 10), path.Corners[^1]);
    }

    [Theory]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    [InlineData(float.NaN)]
    public void A_point_at_infinity_or_not_a_number_is_off_the_mesh_and_cannot_be_walked_to(float bad)
    {
        var point = new Vector3(bad, 0f, bad);
        Assert.False(NavMesh.SamplePosition(point, out _, 5f, NavMesh.AllAreas));
        Assert.False(NavMesh.CalculatePath(new Vector3(2, 0, 2), point, NavMesh.AllAreas, new NavMeshPath()));
        // A goal off the mesh counts as blocked at the start, so the ray reports a hit with no
        // distance covered.
        Assert.True(NavMesh.Raycast(new Vector3(2, 0, 2), point, out var hit, NavMesh.AllAreas));
        Assert.Equal(0f, hit.Distance);
        // An unbounded search from a finite point still finds the floor.
        Assert.True(NavMesh.SamplePosition(new Vector3(300, 0, 3), out hit, float.PositiveInfinity, NavMesh.AllAreas));
        Assert.InRange(hit.Position.X, 8.5f, 9f);

        using var host = new Ferrowind.Engine.Hosting.HeadlessHost();
        var agent = new Ferrowind.Engine.Objects.GameObject("Agent").AddComponent<NavMeshAgent>();
        agent.Transform.Position = new Vector3(2, 0, 2);
        Assert.False(agent.SetDestination(point));
    }

    // Far or non-finite points used to overflow cell arithmetic ("Negating the minimum value…") or grow
    // sample rings over millions of empty cells (a frame of seconds).
    [Theory]
    [InlineData(float.PositiveInfinity, 3f)]
    [InlineData(float.NegativeInfinity, 3f)]
    [InlineData(float.NaN, 3f)]
    [InlineData(-3e9f, 3f)]
    [InlineData(3e9f, -3e9f)]
    public void Queries_toward_far_or_non_finite_points_return_at_once(float x, float z)
    {
        var far = new Vector3(x, 0, z);
        var cost = StepCost.Of(() =>
        {
            Assert.True(NavMesh.Raycast(new Vector3(2, 0, 2), far, out _, NavMesh.AllAreas));
            Assert.True(NavMesh.Raycast(far, new Vector3(2, 0, 2), out _, NavMesh.AllAreas));
            Assert.False(NavMesh.SamplePosition(far, out _, 1f, NavMesh.AllAreas));
            // A finite x is brought in to 2000 on its own side, so that the radius of 5000 spans
            // the floor: -3e9 becomes -2000. Testing IsFinite first also matters because
            // MathF.Sign throws on NaN.
            var farOff = float.IsFinite(x) ? new Vector3(MathF.Sign(x) * 2000f, 0, 3) : far;
            NavMesh.SamplePosition(farOff, out _, 5000f, NavMesh.AllAreas);
            NavMesh.SamplePosition(far, out _, float.PositiveInfinity, NavMesh.AllAreas);
        });
        Assert.True(cost.TotalMilliseconds < 250, $"{cost.TotalMilliseconds:0} ms");
    }

    [Fact]
    public void Sample_succeeds_on_the_floor_and_fails_inside_the_wall_or_off_the_level()
    {
        // Height counts in the distance: a point 0.5 above the floor lands straight below itself,
        // 0.5 away.
        Assert.True(NavMesh.SamplePosition(new Vector3(3, 0.5f, 3), out var hit, 1f, NavMesh.AllAreas));
        Assert.Equal(3f, hit.Position.X, 3);
        Assert.Equal(0f, hit.Position.Y, 3);
        Assert.Equal(0.5f, hit.Distance, 3);
        Assert.Equal(1 << NavMeshAreas.Walkable, hit.Mask);

        // The point is the middle of the wall, about 0.55 from the mesh (half thickness 0.25 plus
        // radius 0.3), so a reach of 0.3 finds nothing and a reach of 2 does.
        Assert.False(NavMesh.SamplePosition(new Vector3(3, 0, 6), out _, 0.3f, NavMesh.AllAreas));
        Assert.False(NavMesh.SamplePosition(new Vector3(30, 0, 6), out _, 2f, NavMesh.AllAreas));
        Assert.True(NavMesh.SamplePosition(new Vector3(3, 0, 6), out hit, 2f, NavMesh.AllAreas));
        // Wall half thickness plus the agent radius, less up to half a cell at the mesh's rim.
        Assert.True(MathF.Abs(hit.Position.Z - 6f) >= 0.25f + 0.3f - 0.125f - 1e-3f, hit.Position.ToString());
        Assert.False(NavMesh.SamplePosition(new Vector3(3, 0, 3), out _, 1f, 1 << NavMeshAreas.Water));
    }

    [Fact]
    public void Mesh_ray_stops_at_the_wall_with_its_edge_normal()
    {
        Assert.True(NavMesh.Raycast(new Vector3(3, 0, 2), new Vector3(3, 0, 10), out var hit, NavMesh.AllAreas));
        Assert.Equal(-Vector3.UnitZ, hit.Normal);
        Assert.InRange(hit.Position.Z, 5.25f, 5.5f); // wall face 5.75 less the agent radius, to the cell
        Assert.Equal(hit.Position.Z - 2f, hit.Distance, 3);

        // At x = 8 the ray passes through the gap. A clear ray still fills the hit, with its end
        // point and the area mask there.
        Assert.False(NavMesh.Raycast(new Vector3(8, 0, 2), new Vector3(8, 0, 10), out hit, NavMesh.AllAreas));
        Assert.Equal(new Vector3(8, 0, 10), hit.Position);
        Assert.Equal(1, hit.Mask);

        // The floor's rim at x = 0 stops a ray just as a wall does, with the normal pointing back
        // onto the floor.
        Assert.True(NavMesh.Raycast(new Vector3(4, 0, 3), new Vector3(-4, 0, 3), out hit, NavMesh.AllAreas));
        Assert.Equal(Vector3.UnitX, hit.Normal);
    }

    [Fact]
    public void Carving_obstacle_blocks_the_gap_and_releasing_it_reopens_the_way()
    {
        var cells = new List<int>();
        // The box spans x 6.25 to 9.25, overlapping the wall's end at 6.5 and the floor's rim at
        // 9, so no strip stays open. Carve fills the list, and Release takes that same list to
        // open the cells again.
        _data.Carve(WorldShape.Box(new Vector3(7.75f, 1f, 6f), Quaternion.Identity, new Vector3(1.5f, 1f, 0.5f)), cells);
        var path = new NavMeshPath();
        NavMesh.CalculatePath(new Vector3(2, 0, 2), new Vector3(2, 0, 10), NavMesh.AllAreas, path);
        Assert.Equal(NavMeshPathStatus.PathPartial, path.Status);

        _data.Release(cells);
        NavMesh.CalculatePath(new Vector3(2, 0, 2), new Vector3(2, 0, 10), NavMesh.AllAreas, path);
        Assert.Equal(NavMeshPathStatus.PathComplete, path.Status);
    }

    [Fact]
    public void A_link_over_the_wall_shortens_the_path_and_is_marked_on_its_corner()
    {
        var link = new NavLink { StartPosition = new Vector3(2, 0, 5), EndPosition = new Vector3(2, 0, 7), Width = 1f };
        NavMesh.AddLink(link);
        var path = new NavMeshPath();
        NavMesh.CalculatePath(new Vector3(2, 0, 2), new Vector3(2, 0, 10), NavMesh.AllAreas, path);
        Assert.Equal(NavMeshPathStatus.PathComplete, path.Status);
        // Straight over the wall: 3 to the link, 2 across it and 3 to the goal make 8, against
        // more than 12 round the gap.
        Assert.InRange(path.Length(), 7.9f, 8.1f);
        // FindIndex gives -1 when no corner equals the link's start exactly, so the next check
        // must come before the index is used.
        var at = path.Corners.ToList().FindIndex(c => c == link.StartPosition);
        Assert.True(at >= 0);
        Assert.Same(link, path.LinkAt(at));
        Assert.Equal(link.EndPosition, path.Corners[at + 1]);

        link.Enabled = false;
        NavMesh.CalculatePath(new Vector3(2, 0, 2), new Vector3(2, 0, 10), NavMesh.AllAreas, path);
        Assert.True(path.Length() > 12f);
    }

    [Fact]
    public void Areas_limit_where_an_agent_may_walk()
    {
        NavMesh.Clear();
        // The strip covers z 5 to 7 over the floor's full width, so no way from start to goal
        // avoids the water.
        var water = new NavMeshBuildSource(WorldShape.Box(new Vector3(4.5f, 0.05f, 6f), Quaternion.Identity, new Vector3(4.5f, 0.05f, 1f)),
            NavMeshBuildSourceKind.Surface, NavMeshAreas.Water);
        NavMesh.AddData(NavMeshBuilder.Build(new NavMeshBuildSettings(), [WallLevel()[0], water]));
        var path = new NavMeshPath();
        Assert.True(NavMesh.CalculatePath(new Vector3(2, 0, 2), new Vector3(2, 0, 10), NavMesh.AllAreas, path));
        Assert.Equal(NavMeshPathStatus.PathComplete, path.Status);
        NavMesh.CalculatePath(new Vector3(2, 0, 2), new Vector3(2, 0, 10), NavMeshAreas.MaskOf("Walkable"), path);
        Assert.Equal(NavMeshPathStatus.PathPartial, path.Status);
        Assert.Equal(NavMeshAreas.Water, NavMesh.GetAreaFromName("Water"));
    }

    [Fact]
    public void Corridor_a_little_wider_than_an_agent_stays_open()
    {
        NavMesh.Clear();
        // Two blocks leave a corridor 1 wide at x 4–5 through a wall across the level.
        NavMesh.AddData(NavMeshBuilder.Build(new NavMeshBuildSettings(),
        [
            WallLevel()[0],
            new(WorldShape.Box(new Vector3(2f, 1f, 6f), Quaternion.Identity, new Vector3(2f, 1f, 0.25f)), NavMeshBuildSourceKind.Blocker),
            new(WorldShape.Box(new Vector3(7f, 1f, 6f), Quaternion.Identity, new Vector3(2f, 1f, 0.25f)), NavMeshBuildSourceKind.Blocker),
        ]));
        // With the radius of 0.3 taken off both sides, the corridor leaves a strip about 0.4 wide
        // for the agent's centre.
        var path = new NavMeshPath();
        NavMesh.CalculatePath(new Vector3(2, 0, 2), new Vector3(2, 0, 10), NavMesh.AllAreas, path);
        Assert.Equal(NavMeshPathStatus.PathComplete, path.Status);
        Assert.Contains(path.Corners, c => c.X > 4f && c.X < 5f);
    }

    [Fact]
    public void Mesh_ray_against_a_slanted_wall_reports_a_slanted_normal()
    {
        NavMesh.Clear();
        var slant = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4f);
        NavMesh.AddData(NavMeshBuilder.Build(new NavMeshBuildSettings(),
        [
            WallLevel()[0],
            new(WorldShape.Box(new Vector3(4.5f, 1f, 6f), slant, new Vector3(3f, 1f, 0.25f)), NavMeshBuildSourceKind.Blocker),
        ]));
        Assert.True(NavMesh.Raycast(new Vector3(4.5f, 0, 2), new Vector3(4.5f, 0, 10), out var hit, NavMesh.AllAreas));
        var expected = Vector3.Transform(-Vector3.UnitZ, slant);
        // The expected normal is about (-0.71, 0, -0.71). An unslanted -Z normal would give a dot
        // product of 0.71 and fail; 0.9 allows some 25 degrees of error.
        Assert.True(Vector3.Dot(hit.Normal, expected) > 0.9f, hit.Normal.ToString());
    }

    [Fact]
    public void Mesh_ray_from_a_body_pressed_against_the_wall_starts_from_the_mesh_beside_it()
    {
        // Between the mesh's rim near 5.45 and the wall's face at 5.75: off the mesh by about
        // 0.25, as a body touching the wall can be.
        var pressed = new Vector3(3, 0, 5.7f);
        Assert.False(NavMesh.SamplePosition(pressed, out _, 0.05f, NavMesh.AllAreas));

        Assert.False(NavMesh.Raycast(pressed, new Vector3(3, 0, 2), out var away, NavMesh.AllAreas));
        Assert.Equal(new Vector3(3, 0, 2), away.Position);

        // Toward the wall the ray stops where it joined the mesh, so almost no distance is
        // counted.
        Assert.True(NavMesh.Raycast(pressed, new Vector3(3, 0, 9), out var into, NavMesh.AllAreas));
        Assert.Equal(-Vector3.UnitZ, into.Normal);
        Assert.InRange(into.Position.Z, 5.25f, 5.5f);
        Assert.InRange(into.Distance, 0f, 0.01f);

        // Here the start is 11 beyond the floor's edge, too far to be moved onto the mesh, so the
        // hit stays at the start.
        Assert.True(NavMesh.Raycast(new Vector3(20, 0, 3), new Vector3(4, 0, 3), out var far, NavMesh.AllAreas));
        Assert.Equal(new Vector3(20, 0, 3), far.Position);
        Assert.Equal(0f, far.Distance);
    }
}

