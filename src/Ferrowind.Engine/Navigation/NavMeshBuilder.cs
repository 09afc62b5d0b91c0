using System.Numerics;
using System.Runtime.CompilerServices;
using Ferrowind.Engine.Physics;

namespace Ferrowind.Engine.Navigation;

/// <summary>
/// Rasterises surface shapes into a grid, removes the cells that blockers stand on, then keeps
/// the mesh an agent radius away from every removed cell and from the floor's edges.
/// </summary>
public static class NavMeshBuilder
{
    public static NavMeshData Build(NavMeshBuildSettings settings, IReadOnlyList<NavMeshBuildSource> sources) => Build(settings, sources, quick: true);

    /// <summary>
    /// Builds the surface; <paramref name="quick"/> lays unrotated boxes, the common source, without casting a ray
    /// per cell. Both ways give the same cells bit for bit.
    /// </summary>
    // A surface is built once per level, too seldom for the run-time compiler to get round to optimising the
    // builder, whose loops visit every cell: its loops are compiled optimised from the first call.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal static NavMeshData Build(NavMeshBuildSettings settings, IReadOnlyList<NavMeshBuildSource> sources, bool quick, NavCellBuffers? scratch = null)
    {
        ArgumentNullException.ThrowIfNull(settings);
        if (!(settings.CellSize > 0f)) throw new ArgumentOutOfRangeException(nameof(settings), "CellSize must be above 0.");

        Aabb? bounds = null;
        for (var i = 0; i < sources.Count; i++)
        {
            var s = sources[i];
            if (s.Kind == NavMeshBuildSourceKind.Surface) bounds = bounds is { } b ? b.Encapsulate(s.Shape.Bounds) : s.Shape.Bounds;
        }
        if (bounds is not { } area) return new NavMeshData(settings, Vector2.Zero, 1, 1);

        var cs = settings.CellSize;
        var columns = Math.Max(1, (int)MathF.Ceiling((area.Max.X - area.Min.X) / cs - 1e-4f));
        var rows = Math.Max(1, (int)MathF.Ceiling((area.Max.Z - area.Min.Z) / cs - 1e-4f));
        var data = new NavMeshData(settings, new Vector2(area.Min.X, area.Min.Z), columns, rows);
        Array.Fill(data.Heights, float.NegativeInfinity);
        var top = MathF.Min(area.Max.Y, area.Min.Y + settings.MaxFloorHeight) + 1f;

        for (var i = 0; i < sources.Count; i++)
        {
            var s = sources[i];
            if (s.Kind != NavMeshBuildSourceKind.Surface) continue;
            if (quick && IsUnrotatedBox(s.Shape)) LayBox(data, s, top);
            else LayShape(data, s, top);
        }

        var blocked = new List<int>();
        for (var i = 0; i < sources.Count; i++)
            if (sources[i].Kind == NavMeshBuildSourceKind.Blocker) data.ForEachCellMeeting(sources[i].Shape, blocked);
        foreach (var cell in blocked) data.Areas[cell] = NavMeshAreas.NotWalkable;

        Erode(data, settings.AgentRadius, scratch);
        var areas = data.Areas;
        var heights = data.Heights;
        for (var i = 0; i < heights.Length; i++)
            if (areas[i] == NavMeshAreas.NotWalkable) heights[i] = 0f;
        return data;
    }

    private static bool IsUnrotatedBox(in WorldShape shape) =>
        shape.Kind == ShapeKind.Box && shape.Rotation.X == 0f && shape.Rotation.Y == 0f && shape.Rotation.Z == 0f && shape.Rotation.W == 1f;

    // A ray cast straight down from above each cell's centre: the top face where it meets the shape.
    private static void LayShape(NavMeshData data, in NavMeshBuildSource s, float top)
    {
        var b = s.Shape.Bounds;
        var area = (byte)Math.Clamp(s.Area, 0, 31);
        data.CellRange(b, out var x0, out var x1, out var z0, out var z1);
        for (var z = z0; z <= z1; z++)
        for (var x = x0; x <= x1; x++)
        {
            var cell = z * data.Columns + x;
            var c = data.CellCenter(cell);
            var origin = new Vector3(c.X, MathF.Max(top, b.Max.Y + 1f), c.Z);
            if (!ShapeRaycast.Cast(s.Shape, origin, -Vector3.UnitY, float.PositiveInfinity, out var distance, out _)) continue;
            var h = origin.Y - distance;
            if (h <= data.Heights[cell]) continue;
            data.Heights[cell] = h;
            data.Areas[cell] = area;
        }
    }

    // The same ray against an unrotated box, worked out: it meets the box where the cell's centre lies within the
    // box's footprint, always at the top face, at a distance the same arithmetic as the ray's gives.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void LayBox(NavMeshData data, in NavMeshBuildSource s, float top)
    {
        var shape = s.Shape;
        var b = shape.Bounds;
        var area = (byte)Math.Clamp(s.Area, 0, 31);
        var originY = MathF.Max(top, b.Max.Y + 1f);
        var distance = (originY - shape.Center.Y) - shape.HalfExtents.Y;
        if (distance < 0f) return;
        var h = originY - distance;
        data.CellRange(b, out var x0, out var x1, out var z0, out var z1);
        var he = shape.HalfExtents;
        var cs = data.CellSize;
        var origin = data.Origin;
        var columns = data.Columns;
        var heights = data.Heights;
        var areas = data.Areas;
        for (var z = z0; z <= z1; z++)
        {
            var oz = origin.Y + (z + 0.5f) * cs - shape.Center.Z;
            if (oz < -he.Z || oz > he.Z) continue;
            for (var x = x0; x <= x1; x++)
            {
                var ox = origin.X + (x + 0.5f) * cs - shape.Center.X;
                if (ox < -he.X || ox > he.X) continue;
                var cell = z * columns + x;
                if (h <= heights[cell]) continue;
                heights[cell] = h;
                areas[cell] = area;
            }
        }
    }

    // Two-pass chamfer distance (in cells) to the nearest cell off the mesh, the grid's outside included.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Erode(NavMeshData data, float radius, NavCellBuffers? scratch)
    {
        if (radius <= 0f) return;
        int w = data.Columns, h = data.Rows;
        var n = w * h;
        var dist = scratch?.Floats(n) ?? new float[n];
        const float diagonal = 1.41421356f;
        for (var i = 0; i < n; i++) dist[i] = data.Areas[i] == NavMeshAreas.NotWalkable ? 0f : float.MaxValue;

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        float At(int x, int z) => x < 0 || z < 0 || x >= w || z >= h ? 0f : dist[z * w + x];

        for (var z = 0; z < h; z++)
        for (var x = 0; x < w; x++)
        {
            var i = z * w + x;
            if (dist[i] == 0f) continue;
            dist[i] = MathF.Min(dist[i], MathF.Min(At(x - 1, z) + 1f, At(x, z - 1) + 1f));
            dist[i] = MathF.Min(dist[i], MathF.Min(At(x - 1, z - 1) + diagonal, At(x + 1, z - 1) + diagonal));
        }
        for (var z = h - 1; z >= 0; z--)
        for (var x = w - 1; x >= 0; x--)
        {
            var i = z * w + x;
            if (dist[i] == 0f) continue;
            dist[i] = MathF.Min(dist[i], MathF.Min(At(x + 1, z) + 1f, At(x, z + 1) + 1f));
            dist[i] = MathF.Min(dist[i], MathF.Min(At(x + 1, z + 1) + diagonal, At(x - 1, z + 1) + diagonal));
        }
        // A kept cell's centre clears the radius: it lies (d − 0.5) cells from the nearest removed cell.
        // Points near a kept cell's rim may come within half a cell of the radius; corridors twice the
        // radius wide stay open.
        var keep = radius / data.CellSize + 0.5f;
        for (var i = 0; i < n; i++)
            if (dist[i] < keep) data.Areas[i] = NavMeshAreas.NotWalkable;
        scratch?.Return(dist);
    }
}
