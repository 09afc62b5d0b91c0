/*
 * Holds the mesh builder to exact results and checks the cache that spares repeated builds. Layout
 * makes repeatable random geometry, which is built with and without the quick way and compared
 * cell by cell through AssertSameCells. The cache is tested directly, for hits, misses,
 * independent copies and eviction, and then through a surface running in a host. Hit and miss
 * counts carry much of the proof, so an extra Build call in a test shifts the numbers that later
 * lines expect.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Ferrowind.Engine.Hosting;
using Ferrowind.Engine.Navigation;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Physics;

namespace Ferrowind.Tests.Engine.Navigation;

/// <summary>
/// Test classes in one xUnit collection run one after another, which the shared static engine state
/// needs.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class NavMeshBuildTests
{
    private static readonly NavMeshBuildSettings Settings = new();

    public static TheoryData<string> Layouts => new() { "quarter grid", "off grid", "mixed shapes" };

    // Floors, walls, water and blockers: unrotated boxes on the quarter grid put faces exactly on cell centres and
    // cell sides; off the grid they fall anywhere; the mixed set adds rotated boxes, spheres and capsules.
    private static List<NavMeshBuildSource> Layout(string name)
    {
        // Seeding from the name's length gives the same layout on each run, which a string hash
        // code would not. "quarter grid" and "mixed shapes" both have 12 letters and so share a
        // seed, but the mixed set draws extra numbers for its rotations and soon goes its own way.
        var random = new Random(name.Length * 7919);
        var sources = new List<NavMeshBuildSource>
        {
            new(WorldShape.Box(new Vector3(5f, -0.5f, 8f), Quaternion.Identity, new Vector3(5f, 0.5f, 8f)), NavMeshBuildSourceKind.Surface),
            // A flat plate above everything else: no height at all.
            new(WorldShape.Box(new Vector3(2.125f, 3f, 3f), Quaternion.Identity, new Vector3(1.125f, 0f, 1f)), NavMeshBuildSourceKind.Surface, NavMeshAreas.Water),
        };
        // Outside the "off grid" layout, values are rounded to eighths: 1.3 becomes 10.4, then 10,
        // then 1.25. The order of the calls matters, since each one takes the next number from the
        // generator.
        float Next(float min, float max) => name == "off grid"
            ? min + (float)random.NextDouble() * (max - min)
            : MathF.Round((min + (float)random.NextDouble() * (max - min)) * 8f) / 8f;
        for (var i = 0; i < 120; i++)
        {
            var centre = new Vector3(Next(-1f, 11f), Next(-0.5f, 1.5f), Next(-1f, 17f));
            var half = new Vector3(Next(0.125f, 1.5f), Next(0f, 1f), Next(0.125f, 1.5f));
            var rotation = name == "mixed shapes" && i % 3 == 0 ? Quaternion.CreateFromYawPitchRoll(Next(0f, 3f), Next(0f, 0.3f), 0f) : Quaternion.Identity;
            // In the mixed set, one source in five is a sphere and one a capsule. The capsule's
            // radius gets 0.1 added because half.Y can be 0.
            var shape = (name, i % 5) switch
            {
                ("mixed shapes", 1) => WorldShape.Sphere(centre, half.X),
                ("mixed shapes", 2) => WorldShape.Capsule(centre, centre + new Vector3(half.X, 0f, half.Z), half.Y + 0.1f),
                _ => WorldShape.Box(centre, rotation, half),
            };
            var kind = i % 7 == 0 ? NavMeshBuildSourceKind.Blocker : NavMeshBuildSourceKind.Surface;
            sources.Add(new NavMeshBuildSource(shape, kind, i % 4 == 0 ? NavMeshAreas.Wall : NavMeshAreas.Walkable));
        }
        return sources;
    }

    /// <summary>
    /// The grids must match before cells are compared, as the same index has to mean the same
    /// place. Comparing heights as bytes is stricter than float equality: 0 and -0 differ.
    /// </summary>
    private static void AssertSameCells(NavMeshData expected, NavMeshData actual)
    {
        Assert.Equal((expected.Origin, expected.Columns, expected.Rows), (actual.Origin, actual.Columns, actual.Rows));
        Assert.True(expected.Areas.AsSpan().SequenceEqual(actual.Areas), "the areas differ");
        // Bit for bit: a height one rounding step off would move agents and change replays.
        Assert.True(MemoryMarshal.AsBytes(expected.Heights.AsSpan()).SequenceEqual(MemoryMarshal.AsBytes(actual.Heights.AsSpan())), "the heights differ");
    }

    [Theory]
    [MemberData(nameof(Layouts))]
    public void LayingUnrotatedBoxesWithoutRaysGivesTheRayCastCellsBitForBit(string layout)
    {
        var sources = Layout(layout);
        var cast = NavMeshBuilder.Build(Settings, sources, quick: false);
        var quick = NavMeshBuilder.Build(Settings, sources, quick: true);
        AssertSameCells(cast, quick);
        // The layout is not trivially empty or full.
        Assert.InRange(quick.WalkableCellCount, quick.CellCount / 10, quick.CellCount * 9 / 10);
        // Water comes from the flat plate alone, so this shows that a surface without thickness is
        // not lost.
        Assert.Contains(quick.Areas, a => a == NavMeshAreas.Water);
        Assert.Contains(quick.Areas, a => a == NavMeshAreas.Wall);
    }

    [Fact]
    public void TheSameInputIsAnsweredWithAnIndependentCopyAndAnyChangedBitBuildsAfresh()
    {
        var cache = new NavMeshBuildCache();
        var sources = Layout("quarter grid");
        var first = cache.Build(Settings, sources);
        var again = cache.Build(Settings, sources);
        // The first call builds and the second is answered from the cache. The result is then held
        // against a build that goes round the cache.
        Assert.Equal((1, 1), (cache.Misses, cache.Hits));
        Assert.NotSame(first, again);
        AssertSameCells(NavMeshBuilder.Build(Settings, sources), again);

        // Carving the first surface leaves the kept cells and the copy alone.
        var carved = new List<int>();
        first.Carve(WorldShape.Box(new Vector3(5f, 0.5f, 8f), Quaternion.Identity, new Vector3(3f, 1f, 3f)), carved);
        Assert.NotEmpty(carved);
        // One more hit, and still the uncarved count: carving the first result has not reached
        // what the cache keeps.
        Assert.Equal(again.WalkableCellCount, cache.Build(Settings, sources).WalkableCellCount);
        Assert.NotEqual(first.WalkableCellCount, again.WalkableCellCount);

        // One source moved by the least step a float takes, one area changed, other settings: each a fresh build.
        var moved = new List<NavMeshBuildSource>(sources);
        var shape = moved[5].Shape;
        // The difference to the next float is added to Z alone. For a centre at z 8 that is about
        // 0.00000095, so a cache that compared with a tolerance would wrongly answer from the old
        // build.
        shape.Translate(new Vector3(0f, 0f, MathF.BitIncrement(shape.Center.Z) - shape.Center.Z));
        moved[5] = moved[5] with { Shape = shape };
        var area = new List<NavMeshBuildSource>(sources) { [6] = sources[6] with { Area = NavMeshAreas.Water } };
        // Read after the hit above, so the three changed inputs must leave it as it is.
        var hits = cache.Hits;
        cache.Build(Settings, moved);
        cache.Build(Settings, area);
        cache.Build(Settings with { AgentRadius = 0.5f }, sources);
        Assert.Equal(hits, cache.Hits);
        // The 0.5 radius was built just before, so this compares the cache's answer for it with a
        // fresh build.
        AssertSameCells(NavMeshBuilder.Build(Settings with { AgentRadius = 0.5f }, sources), cache.Build(Settings with { AgentRadius = 0.5f }, sources));
    }

    [Fact]
    public void TheCacheKeepsTheMostRecentlyUsedSurfaces()
    {
        var cache = new NavMeshBuildCache();
        // One layout more than the cache holds, told apart by the floor's x position.
        var layouts = Enumerable.Range(0, NavMeshBuildCache.Capacity + 1)
            .Select(i => new List<NavMeshBuildSource> { new(WorldShape.Box(new Vector3(i, 0f, 0f), Quaternion.Identity, new Vector3(2f, 0.5f, 2f)), NavMeshBuildSourceKind.Surface) })
            .ToArray();
        foreach (var layout in layouts[..^1]) cache.Build(Settings, layout);
        // The oldest is used again, so the next new one pushes out the second.
        cache.Build(Settings, layouts[0]);
        cache.Build(Settings, layouts[^1]);
        Assert.Equal(NavMeshBuildCache.Capacity, cache.Count);
        var hits = cache.Hits;
        // The first layout must still be there. The second must be gone, so asking for it builds
        // again and leaves the hit count alone.
        cache.Build(Settings, layouts[0]);
        Assert.Equal(hits + 1, cache.Hits);
        cache.Build(Settings, layouts[1]);
        Assert.Equal(hits + 1, cache.Hits);
    }

    [Fact]
    public void ASurfaceRebuiltOverUnchangedCollidersCopiesTheLoopsKeptBuildAndAnotherLoopBuildsItsOwn()
    {
        // Builds the same surface twice over unchanged colliders, for one miss and one hit. The
        // second mesh replaces the first in NavMesh.Data and does not join it. The cache is
        // fetched while the host is still running, as the caller disposes it right after.
        NavMeshBuildCache Build()
        {
            var floor = new GameObject("Floor") { Layer = LayerMask.NameToLayer("FloorCollision") };
            floor.AddComponent<BoxCollider>().Size = new Vector3(8f, 1f, 8f);
            var surface = new GameObject("Surface").AddComponent<NavMeshSurface>();
            var first = surface.BuildNavMesh();
            var second = surface.BuildNavMesh();
            Assert.NotSame(first, second);
            Assert.Equal([second], NavMesh.Data);
            Assert.True(NavMesh.SamplePosition(Vector3.Zero, out _, 1f, NavMesh.AllAreas));
            return NavMeshRegistry.Current.BuildCache;
        }

        NavMeshBuildCache one, two;
        using (new HeadlessHost())
            one = Build();
        using (new HeadlessHost())
            two = Build();
        // Each host brings its own cache. Had the second loop used the first one's, its first
        // build would have been a hit and the counts would not be one and one.
        Assert.NotSame(one, two);
        Assert.Equal((1, 1), (one.Misses, one.Hits));
        Assert.Equal((1, 1), (two.Misses, two.Hits));
    }
}
