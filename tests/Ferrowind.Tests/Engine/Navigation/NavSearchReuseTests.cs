/*
 * Checks that arrays given back when a surface is removed serve the next surface's searches
 * without changing their results. Walk turns a fixed series of searches over a Maze into text. The
 * main test walks a small maze after a larger one in the same host, then again in a second host
 * without the larger one, and compares the two lists. The other test drives NavCellBuffers
 * directly with arrays filled with 7.
 */
using System.Numerics;
using Ferrowind.Engine.Hosting;
using Ferrowind.Engine.Navigation;
using Ferrowind.Engine.Physics;

namespace Ferrowind.Tests.Engine.Navigation;

/// <summary>
/// A level change hands the old surface's search arrays to the next surface's searches: what those searches find
/// must not depend on what the arrays held before.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class NavSearchReuseTests
{
    // A floor with walls across it, one gap each, alternating sides: ways that wind, so searches spread wide.
    private static NavMeshBuildSource[] Maze(float width, float depth, int walls)
    {
        var sources = new List<NavMeshBuildSource>
        {
            new(WorldShape.Box(new Vector3(width / 2f, -0.5f, depth / 2f), Quaternion.Identity, new Vector3(width / 2f, 0.5f, depth / 2f)), NavMeshBuildSourceKind.Surface),
        };
        for (var i = 1; i <= walls; i++)
        {
            var z = depth * i / (walls + 1);
            // Each wall leaves a gap 2 wide. At width 24 the length is 22: odd walls are centred
            // at 13 and cover x 2 to 24, even ones are centred at 11 and cover 0 to 22.
            var length = width - 2f;
            var centreX = i % 2 == 0 ? length / 2f : width - length / 2f;
            sources.Add(new(WorldShape.Box(new Vector3(centreX, 1f, z), Quaternion.Identity, new Vector3(length / 2f, 1f, 0.25f)), NavMeshBuildSourceKind.Blocker));
        }
        return sources.ToArray();
    }

    // Single searches, then agents in pairs asking for the same goals (which makes shared fields), each path's status and corners.
    private static List<string> Walk(NavMeshData data, float width, float depth)
    {
        var results = new List<string>();
        var path = new NavMeshPath();
        // The fixed seed makes both walks ask for the same points in the same order, which the
        // comparison relies on.
        var random = new Random(17);
        Vector3 Point() => new(0.5f + (float)random.NextDouble() * (width - 1f), 0f, 0.5f + (float)random.NextDouble() * (depth - 1f));
        // Round-trip formatting keeps the smallest difference in a coordinate visible in the text.
        string Describe(string what) => what + " " + path.Status + ": " + string.Join(" ", path.Corners.Select(c => $"{c.X:R},{c.Y:R},{c.Z:R}"));
        for (var i = 0; i < 12; i++)
        {
            NavMesh.CalculatePath(Point(), Point(), NavMesh.AllAreas, path);
            results.Add(Describe("single"));
        }
        for (var goal = 0; goal < 6; goal++)
        {
            var target = Point();
            for (var agent = 0; agent < 4; agent++)
            {
                var outcome = data.Planner.Plan(Point(), target, NavMesh.AllAreas, 2f, agent, path, out var destination);
                results.Add(Describe($"plan {outcome} to {destination.X:R},{destination.Z:R}"));
            }
        }
        return results;
    }

    [Fact]
    public void TheNextSurfaceReusesTheSearchArraysAndFindsWhatAFreshLoopFinds()
    {
        List<string> reused, fresh;
        using (var host = new HeadlessHost())
        {
            var buffers = NavMeshRegistry.Current.CellBuffers;
            var large = NavMeshBuilder.Build(new NavMeshBuildSettings(), Maze(24f, 40f, 6));
            NavMesh.AddData(large);
            Walk(large, 24f, 40f);
            NavMesh.RemoveData(large);
            Assert.NotEqual(0, buffers.Kept);

            var made = buffers.Made;
            // A kept array serves only a request no longer than itself, so the second surface has
            // to be the smaller one.
            var small = NavMeshBuilder.Build(new NavMeshBuildSettings(), Maze(14f, 22f, 3));
            Assert.True(small.CellCount < large.CellCount);
            NavMesh.AddData(small);
            reused = Walk(small, 14f, 22f);
            Assert.Equal(made, buffers.Made);
            Assert.NotEqual(0, buffers.Reused);
            // Two lists of failed searches would match as well, so the walk must also have
            // produced real plans.
            Assert.Contains(reused, r => r.StartsWith("plan Planned", StringComparison.Ordinal));
            Assert.DoesNotContain(reused, r => r.Contains("PathInvalid", StringComparison.Ordinal));
        }
        using (var host = new HeadlessHost())
        {
            var small = NavMeshBuilder.Build(new NavMeshBuildSettings(), Maze(14f, 22f, 3));
            NavMesh.AddData(small);
            fresh = Walk(small, 14f, 22f);
        }
        Assert.Equal(fresh, reused);
    }

    [Fact]
    public void AKeptArrayComesBackClearedAndTheShortestFittingOneIsTaken()
    {
        var buffers = new NavCellBuffers();
        var longer = new int[100];
        var shorter = new int[40];
        Array.Fill(longer, 7);
        Array.Fill(shorter, 7);
        buffers.Return(longer);
        buffers.Return(shorter);
        buffers.Return(shorter);

        var taken = buffers.Ints(30);
        Assert.Same(shorter, taken);
        Assert.All(taken[..30], v => Assert.Equal(0, v));
        // Only the array of 100 is long enough for 60; once it is out nothing fits 70, so an array
        // of just that length is made.
        Assert.Same(longer, buffers.Ints(60));
        Assert.Equal(70, buffers.Ints(70).Length);
        Assert.Equal((2, 1), (buffers.Reused, buffers.Made));
    }
}
