/*
 * Times path finding over a shared navigation surface: a floor crossed by five walls whose gaps
 * switch sides, so a route has to zigzag. Setup builds it once, and Queries runs the same stored
 * start and end pairs through one reused path object.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Ferrowind.Engine.Navigation;
using Ferrowind.Engine.Physics;

namespace Ferrowind.Benchmarks.Simulation;

/// <summary>100 path queries between far corners of a 30 × 60 level with rows of walls (gaps alternating sides).</summary>
[MemoryDiagnoser]
public class PathQueryBenchmark
{
    private readonly NavMeshPath _path = new();
    private readonly Vector3[] _from = new Vector3[100];
    private readonly Vector3[] _to = new Vector3[100];

    [GlobalSetup]
    public void Setup()
    {
        NavMesh.Clear();
        var sources = new List<NavMeshBuildSource>
        {
            new(WorldShape.Box(new Vector3(15, -0.5f, 30), Quaternion.Identity, new Vector3(15, 0.5f, 30)), NavMeshBuildSourceKind.Surface),
        };
        for (var row = 1; row < 6; row++)
        {
            var gapLeft = row % 2 == 0;
            // A wall is 24 wide on a floor 30 wide: centre 18 spans x 6 to 30, centre 12 spans 0
            // to 24, leaving a gap of 6.
            var x = gapLeft ? 18f : 12f;
            sources.Add(new(WorldShape.Box(new Vector3(x, 1, row * 10f), Quaternion.Identity, new Vector3(12, 1, 0.5f)), NavMeshBuildSourceKind.Blocker));
        }
        NavMesh.AddData(NavMeshBuilder.Build(new NavMeshBuildSettings(), sources));
        // The fixed seed repeats the same pairs in each run, with starts before the first wall (z
        // 10) and ends past the last (z 50).
        var random = new Random(3);
        for (var i = 0; i < 100; i++)
        {
            _from[i] = new Vector3(1 + random.NextSingle() * 28, 0, 1 + random.NextSingle() * 4);
            _to[i] = new Vector3(1 + random.NextSingle() * 28, 0, 55 + random.NextSingle() * 4);
        }
        Queries(); // warm the buffers
    }

    [Benchmark(Description = "100 paths across 30 x 60")]
    public int Queries()
    {
        var corners = 0;
        for (var i = 0; i < 100; i++)
        {
            NavMesh.CalculatePath(_from[i], _to[i], NavMesh.AllAreas, _path);
            corners += _path.Corners.Count;
        }
        return corners;
    }
}
