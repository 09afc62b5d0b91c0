/*
 * Follows a single agent through its life on a small level: planning, walking, stopping, warping,
 * crossing a link and reacting to a carved gate. The constructor lays the level and asks for a
 * mesh that is built in the next frame, so it steps the host once before a test body runs. The
 * tests then set a destination, step the host and read the agent's path and position. The static
 * NavMesh is cleared on both sides of a test, so no mesh carries over.
 */
using System.Numerics;
using Ferrowind.Engine.Hosting;
using Ferrowind.Engine.Navigation;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Physics;

namespace Ferrowind.Tests.Engine.Navigation;

/// <summary>Plays a 9 × 12 level whose body is a floor collider with an obstacle wall across it (gap at the right).</summary>
[Collection(EngineCollection.Name)]
public sealed class NavMeshAgentTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly NavMeshSurface _surface;

    public NavMeshAgentTests()
    {
        NavMesh.Clear();
        var level = new GameObject("Level");
        // The floor covers x 0 to 9 and z 0 to 12 with its top at y 0. The wall covers x 0 to 6.5
        // and z 5.75 to 6.25, which leaves a gap from x 6.5 to 9.
        Box(level, "Floor", new Vector3(4.5f, -0.5f, 6f), new Vector3(9, 1, 12), "FloorCollision");
        Box(level, "Wall", new Vector3(3.25f, 1f, 6f), new Vector3(6.5f, 2, 0.5f), "Obstacle");
        _surface = level.AddComponent<NavMeshSurface>();
        var built = false;
        _surface.BuildNavMeshNextFrame(() => built = true);
        // The build is deferred: until the host steps there is no mesh to sample, and the callback
        // has not run.
        Assert.False(NavMesh.SamplePosition(new Vector3(2, 0, 2), out _, 1f, NavMesh.AllAreas));
        _host.Step();
        Assert.True(built);
    }

    public void Dispose()
    {
        _host.Dispose();
        NavMesh.Clear();
    }

    /// <summary>A box collider on the layer, under the parent: level geometry for a surface to build from.</summary>
    internal static void Box(GameObject parent, string name, Vector3 position, Vector3 size, string layer)
    {
        var go = new GameObject(name) { Layer = LayerMask.NameToLayer(layer) };
        go.Transform.SetParent(parent.Transform, false);
        go.Transform.Position = position;
        go.AddComponent<BoxCollider>().Size = size;
    }

    private static NavMeshAgent Agent(Vector3 at, float stoppingDistance = 0.5f)
    {
        var go = new GameObject("Walker");
        go.Transform.Position = at;
        var agent = go.AddComponent<NavMeshAgent>();
        agent.StoppingDistance = stoppingDistance;
        agent.Speed = 4f;
        return agent;
    }

    [Fact]
    public void Agent_walks_round_the_wall_and_stops_within_its_stopping_distance()
    {
        var agent = Agent(new Vector3(2, 0, 2));
        var target = new Vector3(2, 0, 10);
        Assert.True(agent.SetDestination(target));
        // The request stays pending until the next frame, although other tests here read
        // PathStatus straight after SetDestination.
        Assert.True(agent.PathPending);
        _host.Step();
        Assert.False(agent.PathPending);

        var maxX = 0f;
        var wallFace = 5.75f;
        Assert.True(_host.RunUntil(() =>
        {
            var p = agent.Transform.Position;
            maxX = MathF.Max(maxX, p.X);
            // This is the wall's outline, checked on each call of the condition, so a shortcut
            // fails at the place where it happens.
            Assert.False(p.X < 6.5f && p.Z > wallFace && p.Z < 6.25f, $"walked through the wall at {p}");
            return agent.RemainingDistance <= agent.StoppingDistance && agent.Velocity.Length() < 0.05f;
        }, 600));
        // Start and target both lie at x 2, so passing x 6.5 shows that the agent went out to the
        // gap.
        Assert.True(maxX > 6.5f);
        var end = agent.Transform.Position;
        Assert.InRange(Vector2.Distance(new Vector2(end.X, end.Z), new Vector2(target.X, target.Z)), 0f, agent.StoppingDistance + 0.05f);
        // The last leg runs from the gap towards (2, 10), roughly along this diagonal. A dot
        // product above 0.3 allows about 72 degrees to either side, so it proves the agent turned,
        // not its exact heading.
        Assert.True(Vector3.Dot(agent.Transform.Forward, new Vector3(-1, 0, 1) / MathF.Sqrt(2)) > 0.3f);
    }

    [Fact]
    public void Sample_on_floor_succeeds_inside_wall_fails_and_mesh_ray_stops_at_wall_with_its_normal()
    {
        Assert.True(NavMesh.SamplePosition(new Vector3(2, 0, 2), out _, 0.1f, NavMesh.AllAreas));
        // The point is the middle of the wall's depth, 0.25 from its faces. A reach of 0.3 still
        // finds nothing, so the mesh ends some way short of the wall.
        Assert.False(NavMesh.SamplePosition(new Vector3(3, 0, 6), out _, 0.3f, NavMesh.AllAreas));
        Assert.True(NavMesh.Raycast(new Vector3(2, 0, 2), new Vector3(2, 0, 10), out var hit, NavMesh.AllAreas));
        // The normal points back towards the side the ray came from.
        Assert.Equal(-Vector3.UnitZ, hit.Normal);
        Assert.True(hit.Position.Z < 5.75f);
    }

    [Fact]
    public void Destination_with_no_mesh_near_or_under_it_is_refused()
    {
        var agent = Agent(new Vector3(2, 0, 2));
        Assert.False(agent.SetDestination(new Vector3(40, 0, 40)));
        Assert.False(agent.HasPath);
        // Without a path the remaining distance is 0, so that value alone does not mean the agent
        // has arrived.
        Assert.Equal(0f, agent.RemainingDistance);
        Assert.True(agent.IsOnNavMesh);
    }

    [Fact]
    public void Stopped_agent_halts_and_resumes_and_warp_moves_at_once()
    {
        var agent = Agent(new Vector3(8, 0, 1));
        agent.SetDestination(new Vector3(8, 0, 11));
        _host.Step(20);
        agent.IsStopped = true;
        // Thirty frames let the agent come to rest; the ten that follow must then leave its
        // position exactly unchanged.
        _host.Step(30);
        var held = agent.Transform.Position;
        _host.Step(10);
        Assert.Equal(held, agent.Transform.Position);
        agent.IsStopped = false;
        _host.Step(10);
        Assert.True(agent.Transform.Position.Z > held.Z);

        // The height of 1.5 is dropped: the agent lands on the mesh at y 0 and loses its path. A
        // place with no mesh near it is refused.
        Assert.True(agent.Warp(new Vector3(1, 1.5f, 1)));
        Assert.Equal(new Vector3(1, 0, 1), agent.Transform.Position);
        Assert.False(agent.HasPath);
        Assert.False(agent.Warp(new Vector3(40, 0, 40)));
    }

    [Fact]
    public void Agent_without_own_position_updates_proposes_next_positions_and_follows_its_transform()
    {
        var agent = Agent(new Vector3(8, 0, 1));
        agent.UpdatePosition = false;
        agent.BaseOffset = 0.5f;
        agent.SetDestination(new Vector3(8, 0, 11));
        _host.Step();
        var proposed = agent.NextPosition;
        Assert.Equal(new Vector3(8, 0, 1), agent.Transform.Position); // untouched
        Assert.True(proposed.Z > 1f);
        // The proposed position already includes the base offset above the floor at y 0.
        Assert.Equal(0.5f, proposed.Y, 3);
        // Close to the full speed of 4 and straight along z, as x 8 lies in the gap and nothing
        // stands in the way.
        Assert.True(agent.DesiredVelocity.Z > 3.9f);
    }

    [Fact]
    public void Link_over_the_wall_puts_the_agent_on_it_until_completed()
    {
        var linkObject = new GameObject("Jump");
        linkObject.Transform.Position = new Vector3(2, 0, 6);
        var link = linkObject.AddComponent<NavMeshLink>();
        // From z 5 to z 7 at x 2, over the wall at 5.75 to 6.25.
        link.StartPoint = new Vector3(0, 0, -1f);
        link.EndPoint = new Vector3(0, 0, 1f);
        link.Width = 1f;
        Assert.Contains(link, NavMeshLink.Active);

        var agent = Agent(new Vector3(2, 0, 2));
        // With automatic crossing off the agent waits on the link, still there after ten more
        // frames, until CompleteOffMeshLink is called. That call takes effect at once, without a
        // frame in between.
        agent.AutoTraverseOffMeshLink = false;
        Assert.True(agent.SetDestination(new Vector3(2, 0, 10)));
        Assert.True(_host.RunUntil(() => agent.IsOnOffMeshLink, 300));
        Assert.Same(link, agent.CurrentOffMeshLinkData.Owner);
        Assert.Equal(new Vector3(2, 0, 7), agent.CurrentOffMeshLinkData.EndPos);
        _host.Step(10);
        Assert.True(agent.IsOnOffMeshLink);
        agent.CompleteOffMeshLink();
        Assert.False(agent.IsOnOffMeshLink);
        Assert.True(_host.RunUntil(() => agent.RemainingDistance <= agent.StoppingDistance, 300));
        // Ending near x 2 in this time fits the way over the link; the detour would lead past x
        // 6.5.
        Assert.True(agent.Transform.Position.X < 3f);
    }

    [Fact]
    public void Carving_obstacle_closes_the_gap_while_on_and_reopens_it_when_switched_off()
    {
        var block = new GameObject("Gate");
        block.Transform.Position = new Vector3(7.75f, 1f, 6f);
        var obstacle = block.AddComponent<NavMeshObstacle>();
        // Around x 7.75 the gate covers x 6.25 to 9.25, the whole gap and a little of the wall, so
        // no strip stays open beside it.
        obstacle.Size = new Vector3(3f, 2f, 1f);
        obstacle.Carving = true;
        // The host steps before the agent plans, so that the carving is in the mesh by then; the
        // moves below are followed by a step for the same reason.
        _host.Step();
        var agent = Agent(new Vector3(2, 0, 2));
        var target = new Vector3(2, 0, 10);
        Assert.True(agent.SetDestination(target));
        Assert.Equal(NavMeshPathStatus.PathPartial, agent.PathStatus);

        block.Transform.Position = new Vector3(7.75f, 1f, 9f); // moved out of the gap
        _host.Step();
        Assert.True(agent.SetDestination(target));
        Assert.Equal(NavMeshPathStatus.PathComplete, agent.PathStatus);

        block.Transform.Position = new Vector3(7.75f, 1f, 6f);
        _host.Step();
        // No step follows here: switching the obstacle off has to reopen the gap for the very next
        // request.
        obstacle.Enabled = false;
        Assert.True(agent.SetDestination(target));
        Assert.Equal(NavMeshPathStatus.PathComplete, agent.PathStatus);

        // Moving only the obstacle's centre out of the gap opens it too.
        obstacle.Enabled = true;
        _host.Step();
        agent.SetDestination(target);
        Assert.Equal(NavMeshPathStatus.PathPartial, agent.PathStatus);
        // The offset moves the carved box from z 6 to z 9 while the transform stays in the gap.
        obstacle.Center = new Vector3(0, 0, 3f);
        _host.Step();
        agent.SetDestination(target);
        Assert.Equal(NavMeshPathStatus.PathComplete, agent.PathStatus);
    }

    [Theory]
    [InlineData(2f, 10f)] // across the closed gap, on the far side
    [InlineData(7.75f, 6f)] // inside the carved gate itself
    public void Destination_out_of_reach_gives_a_partial_path_to_the_nearest_reachable_point_and_the_agent_walks_there(float x, float z)
    {
        var block = new GameObject("Gate");
        block.Transform.Position = new Vector3(7.75f, 1f, 6f);
        var obstacle = block.AddComponent<NavMeshObstacle>();
        obstacle.Size = new Vector3(3f, 2f, 1f);
        obstacle.Carving = true;
        _host.Step();
        // A stopping distance of 0 makes the agent walk to the path's end, which is measured
        // below.
        var agent = Agent(new Vector3(2, 0, 2), stoppingDistance: 0f);
        var target = new Vector3(x, 0, z);
        Assert.True(agent.SetDestination(target));
        Assert.Equal(NavMeshPathStatus.PathPartial, agent.PathStatus);

        // The nearest point of the agent's side: no mesh point on that side is nearer the target.
        var end = agent.Path.Corners[^1];
        var endDistance = Vector2.Distance(new Vector2(end.X, end.Z), new Vector2(x, z));
        // Tries 36 × 24 points, 0.25 apart, on the near side of the wall and skips those off the
        // mesh. None may beat the path's end by more than 0.2, a slack for the spacing of the
        // points.
        for (var px = 0.125f; px < 9f; px += 0.25f)
        for (var pz = 0.125f; pz < 6f; pz += 0.25f)
        {
            var p = new Vector3(px, 0, pz);
            if (!NavMesh.SamplePosition(p, out var hit, 0.01f, NavMesh.AllAreas)) continue;
            Assert.True(Vector2.Distance(new Vector2(px, pz), new Vector2(x, z)) >= endDistance - 0.2f, $"{p} is nearer than the path's end {end}");
        }
        Assert.True(end.Z < 6f);

        Assert.True(_host.RunUntil(() => agent.RemainingDistance < 0.05f && agent.Velocity.Length() < 0.05f, 600));
        var at = agent.Transform.Position;
        Assert.InRange(Vector2.Distance(new Vector2(at.X, at.Z), new Vector2(end.X, end.Z)), 0f, 0.1f);
        // Reaching the end of a partial path does not drop it, so the agent can still plan again
        // when the mesh changes.
        Assert.True(agent.HasPath);

        // Opening the gate re-plans the whole way, now complete.
        obstacle.Enabled = false;
        // No new SetDestination is made: the agent itself must notice the opened gate within two
        // frames.
        _host.Step(2);
        Assert.Equal(NavMeshPathStatus.PathComplete, agent.PathStatus);
    }

    [Fact]
    public void Removing_the_surface_takes_its_mesh_away()
    {
        _surface.RemoveData();
        // Removal takes effect without a step, unlike the deferred build in the constructor.
        Assert.False(NavMesh.SamplePosition(new Vector3(2, 0, 2), out _, 1f, NavMesh.AllAreas));
    }
}
