/*
 * Checks how groups of agents share path searches, respect area masks and carved gaps, and keep
 * their bodies apart. A test first calls Build to lay the level and make the mesh, then places
 * agents, gives them destinations and steps the headless host, reading paths and positions between
 * frames. Build has to come first because the start points are sampled from the finished mesh. The
 * mesh is reached through static NavMesh calls, so it is cleared both before and after a test to
 * keep one level from leaking into the next.
 */
using System.Numerics;
using Ferrowind.Engine.Hosting;
using Ferrowind.Engine.Navigation;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Physics;
using Ferrowind.Engine.Timing;

namespace Ferrowind.Tests.Engine.Navigation;

/// <summary>
/// Many agents over one level: a 20 × 30 floor with two walls across it (at z 10 and 20, gaps on alternating sides)
/// and a third wall at z 25 with a gap at each end.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class CrowdNavigationTests : IDisposable
{
    /// <summary>
    /// The diagonal of a 0.25 square, about 0.354: the slack by which a path read off a field may
    /// exceed a searched one.
    /// </summary>
    private const float DiagonalStep = 0.25f * 1.41421356f;
    private readonly HeadlessHost _host = new();
    private readonly GameObject _level = new("Level");

    public CrowdNavigationTests() => NavMesh.Clear();

    public void Dispose()
    {
        _host.Dispose();
        NavMesh.Clear();
    }

    /// <summary>
    /// The floor's top lies at y 0. The wall at z 10 covers x 0 to 16 and leaves a gap at 16 to 20;
    /// the one at z 20 covers 4 to 20 and leaves 0 to 4; the one at z 25 covers 3 to 17 and leaves
    /// 0 to 3 and 17 to 20. The pool covers x 4 to 16 and z 3 to 7. Several tests rely on these
    /// numbers.
    /// </summary>
    private NavMeshData Build(bool water = false)
    {
        Box("Floor", new Vector3(10, -0.5f, 15), new Vector3(20, 1, 30), "FloorCollision");
        Box("Wall", new Vector3(8, 1, 10), new Vector3(16, 2, 0.5f), "Obstacle");
        Box("Wall", new Vector3(12, 1, 20), new Vector3(16, 2, 0.5f), "Obstacle");
        Box("Wall", new Vector3(10, 1, 25), new Vector3(14, 2, 0.5f), "Obstacle");
        if (water) Box("Pool", new Vector3(10, 0.05f, 5), new Vector3(12, 0.1f, 4), "Water");
        return _level.AddComponent<NavMeshSurface>().BuildNavMesh();
    }

    private void Box(string name, Vector3 position, Vector3 size, string layer) => NavMeshAgentTests.Box(_level, name, position, size, layer);

    /// <summary>
    /// With the default radius two agents touch at a centre distance of 0.7, the figure behind the
    /// spacing checks below.
    /// </summary>
    private static NavMeshAgent Agent(Vector3 at, float radius = 0.35f)
    {
        var go = new GameObject("Monster");
        go.Transform.Position = at;
        var agent = go.AddComponent<NavMeshAgent>();
        agent.Radius = radius;
        agent.Speed = 3.5f;
        agent.StoppingDistance = 0.5f;
        return agent;
    }

    /// <summary>
    /// Draws points from a seeded generator, so a run can be repeated, and drops those that miss
    /// the mesh. The mesh must exist before the first point is asked for: with nothing to hit, the
    /// loop would not end. The sequence is lazy, so callers that create agents from it call ToList;
    /// enumerating it again would create a second crowd.
    /// </summary>
    private static IEnumerable<Vector3> Starts(int count, int seed, float minZ = 0.5f, float maxZ = 29.5f, float minX = 0.5f)
    {
        var random = new Random(seed);
        var found = 0;
        while (found < count)
        {
            var p = new Vector3(minX + random.NextSingle() * (19.5f - minX), 0, minZ + random.NextSingle() * (maxZ - minZ));
            if (!NavMesh.SamplePosition(p, out var hit, 0.01f, NavMesh.AllAreas)) continue;
            found++;
            yield return hit.Position;
        }
    }

    /// <summary>
    /// Raycast returns true when something blocks the way, so a false for a leg means it stays on
    /// the mesh. LinkAt(i - 1) belongs to the leg that starts at that corner; link legs are skipped
    /// because they cross ground that has no mesh.
    /// </summary>
    private static void AssertOnMesh(NavMeshPath path, int mask)
    {
        for (var i = 1; i < path.Corners.Count; i++)
            if (path.LinkAt(i - 1) is null)
                Assert.False(NavMesh.Raycast(path.Corners[i - 1], path.Corners[i], out _, mask), $"leg {i} of {path.Corners.Count} leaves the mesh");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Agents_sharing_a_goal_read_paths_off_one_field_no_longer_than_their_own_searches(bool withLink)
    {
        var data = Build();
        if (withLink)
        {
            var jump = new GameObject("Jump");
            jump.Transform.Position = new Vector3(15, 0, 20);
            var link = jump.AddComponent<NavMeshLink>();
            // Together with the object's place this spans z 18.8 to 21.2 at x 15, across the wall
            // at z 20, which there has no gap.
            link.StartPoint = new Vector3(0, 0, -1.2f);
            link.EndPoint = new Vector3(0, 0, 1.2f);
        }
        _host.Step();
        var goal = new Vector3(18, 0, 28);
        var single = new NavMeshPath();
        var linked = 0;
        var agents = Starts(40, 5).Select(p => Agent(p)).ToList();
        foreach (var agent in agents)
        {
            // Stopped agents do not set off while others still wait for the field, so the paths
            // compared below still run from the sampled places.
            agent.IsStopped = true;
            Assert.True(agent.SetDestination(goal));
        }
        // The field grows a few thousand cells a frame; far agents wait for it with their paths pending.
        Assert.True(_host.RunUntil(() => agents.TrueForAll(a => !a.PathPending), 10));
        foreach (var agent in agents)
        {
            // The start comes from the path itself, so both lengths are measured from the same
            // point.
            var start = agent.Path.Corners[0];
            Assert.True(NavMesh.CalculatePath(start, goal, NavMesh.AllAreas, single));
            Assert.Equal(NavMeshPathStatus.PathComplete, agent.PathStatus);
            AssertOnMesh(agent.Path, NavMesh.AllAreas);
            Assert.Equal(goal, agent.Path.Corners[^1]);
            Assert.True(agent.Path.Length() <= single.Length() + DiagonalStep,
                $"from {start}: field path {agent.Path.Length()} against {single.Length()} searched");
            for (var i = 0; i < agent.Path.Corners.Count; i++)
                if (agent.Path.LinkAt(i) is not null) linked++;
        }
        // Forty agents with one goal must leave a single field behind; a higher count would mean
        // that they did not share it.
        Assert.Equal(1, data.Planner.FieldCount);
        if (withLink) Assert.True(linked > 5, $"{linked} paths took the link");
    }

    [Fact]
    public void A_far_agent_on_a_fresh_field_walks_its_old_path_with_the_path_pending_until_the_field_reaches_it()
    {
        Build();
        var far = Agent(new Vector3(18, 0, 1));
        // Gives the agent a path to keep walking: straight up x 18, ending before the wall at z
        // 10.
        Assert.True(far.SetDestination(new Vector3(18, 0, 8)));
        _host.Step();
        var goal = new Vector3(2, 0, 29);
        // Agents near the goal asked for it lately (seeing it, with no search): the far agent's request starts a
        // field, which cannot settle the whole level in one frame.
        Assert.True(Agent(new Vector3(10, 0, 27)).SetDestination(goal));
        Assert.True(Agent(new Vector3(16, 0, 27)).SetDestination(goal));

        var before = far.Transform.Position;
        Assert.True(far.SetDestination(goal));
        // True from SetDestination means that the request was accepted, not that a path is ready.
        // Until then the old corners stay in place, as the next check shows.
        Assert.True(far.PathPending);
        Assert.Equal(new Vector3(18, 0, 8), far.Path.Corners[^1]);
        _host.Step();
        Assert.True(far.Transform.Position.Z > before.Z, "kept walking its old way");
        Assert.True(_host.RunUntil(() => !far.PathPending, 5));
        Assert.Equal(goal, far.Path.Corners[^1]);
        Assert.Equal(NavMeshPathStatus.PathComplete, far.PathStatus);
    }

    [Fact]
    public void A_destination_moved_every_frame_round_a_wall_end_keeps_a_path_on_the_mesh_ending_at_it()
    {
        Build();
        var agent = Agent(new Vector3(2, 0, 2));
        agent.Speed = 2f;
        var target = new Vector3(14, 0, 8);
        // The target goes from (14, 8) to x 18 in 80 frames, to z 12 in the next 40, and back to x
        // 12 in the last 120. The checks come before the step, so the path must fit the new target
        // in the very frame it was set.
        for (var frame = 0; frame < 240; frame++)
        {
            // Along the wall at z 10, round its end at x 16 and back along its far side.
            target = frame < 80 ? target + new Vector3(0.05f, 0, 0) : frame < 120 ? target + new Vector3(0, 0, 0.1f) : target - new Vector3(0.05f, 0, 0);
            Assert.True(agent.SetDestination(target));
            Assert.Equal(NavMeshPathStatus.PathComplete, agent.PathStatus);
            AssertOnMesh(agent.Path, NavMesh.AllAreas);
            Assert.Equal(target.X, agent.Path.Corners[^1].X, 3);
            Assert.Equal(target.Z, agent.Path.Corners[^1].Z, 3);
            _host.Step();
        }
    }

    [Fact]
    public void An_agent_whose_area_mask_leaves_out_water_walks_round_the_pool_and_one_that_swims_crosses_it()
    {
        Build(water: true);
        var walkable = NavMeshAreas.MaskOf("Walkable");
        var walkers = new List<NavMeshAgent>();
        for (var i = 0; i < 6; i++)
        {
            var walker = Agent(new Vector3(7 + i, 0, 1.5f));
            walker.AreaMask = walkable;
            walkers.Add(walker);
        }
        var swimmer = Agent(new Vector3(10, 0, 1.5f));
        // One walker starts on the same spot, x 10, and others stand close by; without avoidance
        // they cannot push the swimmer off its straight line.
        swimmer.ObstacleAvoidanceType = ObstacleAvoidanceType.NoObstacleAvoidance;
        var goal = new Vector3(10, 0, 8.5f);
        foreach (var w in walkers) Assert.True(w.SetDestination(goal));
        Assert.True(swimmer.SetDestination(goal));
        foreach (var w in walkers) AssertOnMesh(w.Path, walkable);
        // The straight way from z 1.5 to 8.5 is 7 long, so a length near 7 shows that the path
        // goes through the pool.
        Assert.InRange(swimmer.Path.Length(), 6.9f, 7.1f);

        // Counts walkers seen inside the pool's outline, summed over the frames. The centre is
        // what is tested, so a body may overhang the edge.
        var wet = 0;
        _host.RunUntil(() =>
        {
            foreach (var w in walkers)
            {
                var p = w.Transform.Position;
                if (p.X > 4f && p.X < 16f && p.Z > 3f && p.Z < 7f) wet++;
            }
            return walkers.TrueForAll(w => w.RemainingDistance < 2f);
        }, 900);
        Assert.Equal(0, wet);
        Assert.True(walkers.TrueForAll(w => w.RemainingDistance < 2f));
        Assert.True(swimmer.RemainingDistance < 0.6f);
    }

    [Fact]
    public void A_carving_obstacle_switched_on_in_a_gap_sends_the_agents_through_the_other_gap_within_two_frames()
    {
        Build();
        var gate = new GameObject("Gate");
        // Three wide around x 18.5, the gate fills the right-hand gap, 17 to 20, exactly.
        gate.Transform.Position = new Vector3(18.5f, 1, 25);
        var obstacle = gate.AddComponent<NavMeshObstacle>();
        obstacle.Size = new Vector3(3, 2, 1);
        obstacle.Carving = true;
        obstacle.Enabled = false;
        // The agents start between the walls at z 20 and z 25 and towards the right, so the
        // right-hand gap is the shorter way until it closes.
        var agents = Starts(30, 9, 21f, 24f, minX: 13f).Select(p => Agent(p)).ToList();
        var goal = new Vector3(17, 0, 28.5f);
        foreach (var a in agents) Assert.True(a.SetDestination(goal));
        _host.Step(10);
        Assert.All(agents, a => Assert.InRange(CrossingOf(a.Path, 25f), 17f, 20f));

        obstacle.Enabled = true;
        _host.Step(2);
        foreach (var a in agents)
        {
            Assert.Equal(NavMeshPathStatus.PathComplete, a.PathStatus);
            Assert.InRange(CrossingOf(a.Path, 25f), 0f, 3f);
        }
    }

    // Where the path crosses the line z = const.
    private static float CrossingOf(NavMeshPath path, float z)
    {
        for (var i = 1; i < path.Corners.Count; i++)
        {
            Vector3 a = path.Corners[i - 1], b = path.Corners[i];
            // A product of zero or less means the ends lie on opposite sides of the line or touch
            // it; a leg running along the line is skipped, as it would divide by zero. From (18,
            // 24) to (17, 28.5) with z 25 this gives 18 - 1 × 1 / 4.5, about 17.78. The first
            // crossing wins, and NaN, for no crossing, fails the callers' InRange checks.
            if ((a.Z - z) * (b.Z - z) <= 0f && a.Z != b.Z) return a.X + (b.X - a.X) * (z - a.Z) / (b.Z - a.Z);
        }
        return float.NaN;
    }

    [Fact]
    public void Two_hundred_agents_chasing_the_hero_for_ten_seconds_end_with_no_bodies_overlapping()
    {
        Build();
        var hero = new GameObject("Hero");
        var route = new[] { new Vector3(18, 0, 5), new Vector3(2, 0, 15), new Vector3(18, 0, 15), new Vector3(10, 0, 27) };
        hero.Transform.Position = route[0];
        var agents = Starts(200, 3).Select(p => Agent(p)).ToList();
        var leg = 0;
        var frames = 0;
        // 0.05 a frame, slower than the agents' 3.5 a second at 60 frames a second, so they can
        // catch up.
        var heroSpeed = 3f / 60f;
        while (frames++ < 600)
        {
            var to = route[leg] - hero.Transform.Position;
            // A frame that finds the hero within one step of its waypoint only switches the leg.
            // The hero is a bare transform and goes straight through walls. The first long leg,
            // 18.9 units, takes about 378 frames, so the 600 frames end on the way to the third
            // waypoint.
            if (to.Length() <= heroSpeed) leg = Math.Min(leg + 1, route.Length - 1);
            else hero.Transform.Position += Vector3.Normalize(to) * heroSpeed;
            // The chase follows the hero every frame, each monster to the hero's rim on its own side.
            foreach (var a in agents)
            {
                var away = a.Transform.Position - hero.Transform.Position;
                away.Y = 0;
                // An agent standing on the hero has no direction to normalise, and dividing by a
                // zero length would give NaN; the hero's own position is used instead.
                var rim = away.LengthSquared() > 1e-4f ? hero.Transform.Position + Vector3.Normalize(away) * 0.4f : hero.Transform.Position;
                Assert.True(a.SetDestination(rim));
            }
            _host.Step();
        }
        Assert.Equal(0, OverlappingPairs(agents, true));
        // Guards the overlap check: agents scattered over the level would pass it without ever
        // having crowded together.
        var near = agents.Count(a => Vector3.Distance(a.Transform.Position, hero.Transform.Position) < 8f);
        Assert.True(near > 100, $"only {near} agents caught up");
    }

    private static int OverlappingPairs(List<NavMeshAgent> agents, bool print = false)
    {
        var pairs = 0;
        for (var i = 0; i < agents.Count; i++)
        for (var j = i + 1; j < agents.Count; j++)
        {
            var a = agents[i].Transform.Position;
            var b = agents[j].Transform.Position;
            // Height is ignored, and bodies may sink 0.01 into each other before the pair counts:
            // for two default agents, closer than 0.69.
            if (new Vector2(a.X - b.X, a.Z - b.Z).Length() < agents[i].Radius + agents[j].Radius - 0.01f) { pairs++; if (print) Console.WriteLine($"{a} {b} {new Vector2(a.X - b.X, a.Z - b.Z).Length()}"); }
        }
        return pairs;
    }

    [Theory]
    [InlineData(50, 50)]
    [InlineData(10, 90)]
    public void Overlapping_agents_are_parted_in_one_frame_and_the_higher_priority_number_makes_way(int firstPriority, int secondPriority)
    {
        Build();
        var first = Agent(new Vector3(10, 0, 5));
        var second = Agent(new Vector3(10.3f, 0, 5));
        first.AvoidancePriority = firstPriority;
        second.AvoidancePriority = secondPriority;
        // Paused, nobody moves.
        Time.TimeScale = 0f;
        _host.Step();
        // Exact equality: with time stopped, even overlapping agents must not be parted.
        Assert.Equal(new Vector3(10.3f, 0, 5), second.Transform.Position);
        Time.TimeScale = 1f;
        _host.Step();
        var a = first.Transform.Position;
        var b = second.Transform.Position;
        // Parted to just touching at 0.7, with little room above it, so a shove that throws them
        // apart fails too.
        Assert.InRange(Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z)), 0.7f - 1e-3f, 0.72f);
        // The agents start 0.3 apart and need 0.4 more. With equal priorities each gives way by
        // half, so the first goes from 10 to 9.8; with 10 against 90 the first stays exactly where
        // it was.
        if (firstPriority == secondPriority) Assert.Equal(10f - 0.2f, a.X, 2);
        else Assert.Equal(new Vector3(10, 0, 5), a);
    }

    [Theory]
    [InlineData(ObstacleAvoidanceType.NoObstacleAvoidance)]
    [InlineData(ObstacleAvoidanceType.HighQualityObstacleAvoidance)]
    public void An_agent_without_avoidance_walks_straight_through_a_line_of_agents_and_one_with_it_keeps_clear(ObstacleAvoidanceType avoidance)
    {
        Build();
        var line = new List<NavMeshAgent>();
        // Places agents at x 9.3, 10 and 10.7, touching shoulder to shoulder, with the middle one
        // right in the walker's way. The bound of 10.8 leaves room for rounding in the float sum.
        for (var x = 9.3f; x <= 10.8f; x += 0.7f) line.Add(Agent(new Vector3(x, 0, 5)));
        var walker = Agent(new Vector3(10, 0, 1));
        walker.ObstacleAvoidanceType = avoidance;
        Assert.True(walker.SetDestination(new Vector3(10, 0, 9)));
        var closest = float.MaxValue;
        var widest = 0f;
        // The condition also does the measuring, so widest and closest cover the whole walk. Low
        // speed is asked for as well, because the agent comes within stopping distance while still
        // moving.
        var arrived = _host.RunUntil(() =>
        {
            var p = walker.Transform.Position;
            widest = MathF.Max(widest, MathF.Abs(p.X - 10f));
            foreach (var a in line) closest = MathF.Min(closest, Vector3.Distance(a.Transform.Position, p));
            return walker.RemainingDistance <= walker.StoppingDistance && walker.Velocity.Length() < 0.05f;
        }, 600);
        Assert.True(arrived, $"walker at {walker.Transform.Position}, velocity {walker.Velocity}, desired {walker.DesiredVelocity}; line at " + string.Join(" ", line.Select(a => a.Transform.Position)));
        // Without avoidance the walker holds x 10 and passes through the middle agent without
        // pushing the line off z 5. With it, the centres must stay 0.69 apart, the touching
        // distance less 0.01.
        if (avoidance == ObstacleAvoidanceType.NoObstacleAvoidance)
        {
            Assert.InRange(widest, 0f, 0.01f);
            Assert.True(closest < 0.1f, $"came no closer than {closest}");
            Assert.All(line, a => Assert.Equal(5f, a.Transform.Position.Z, 3));
        }
        else Assert.True(closest >= 0.69f, $"came {closest} near an agent, widest {widest}");
    }
}
