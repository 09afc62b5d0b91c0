using System.Numerics;
using Ferrowind.Engine.Physics;

namespace Ferrowind.Engine.Navigation;

/// <summary>
/// Rasterises surface shapes into a grid, removes the cells that blockers stand on, then keeps
/// the mesh an agent radius away from every removed cell and from the floor's edges.
/// </summary>
public static class NavMeshBuilder
{
    public static NavMeshData Build(NavMeshBuildSettings settings, IReadOnlyList<NavMeshBuildSource> sources)
    {
        ArgumentNullException.ThrowIfNull(settings);
        if (!(settings.CellSize > 0f)) throw new ArgumentOutOfRangeException(nameof(settings), "CellSize must be above 0.");

        Aabb? bounds = null;
        foreach (var s in sources)
            if (s.Kind == NavMeshBuildSourceKind.Surface) bounds = bounds is { } b ? b.Encapsulate(s.Shape.Bounds) : s.Shape.Bounds;
        if (bounds is not { } area) return new NavMeshData(settings, Vector2.Zero, 1, 1);

        var cs = settings.CellSize;
        var columns = Math.Max(1, (int)MathF.Ceiling((area.Max.X - area.Min.X) / cs - 1e-4f));
        var rows = Math.Max(1, (int)MathF.Ceiling((area.Max.Z - area.Min.Z) / cs - 1e-4f));
        var data = new NavMeshData(settings, new Vector2(area.Min.X, area.Min.Z), columns, rows);
        Array.Fill(data.Heights, float.NegativeInfinity);
        var top = MathF.Min(area.Max.Y, area.Min.Y + settings.MaxFloorHeight) + 1f;

        foreach (var s in sources)
        {
            if (s.Kind != NavMeshBuildSourceKind.Surface) continue;
            var b = s.Shape.Bounds;
            ForCells(data, b, cell =>
            {
                var c = data.CellCenter(cell);
                var origin = new Vector3(c.X, MathF.Max(top, b.Max.Y + 1f), c.Z);
                if (!ShapeRaycast.Cast(s.Shape, origin, -Vector3.UnitY, float.PositiveInfinity, out var distance, out _)) return;
                var h = origin.Y - distance;
                if (h <= data.Heights[cell]) return;
                data.Heights[cell] = h;
                data.Areas[cell] = (byte)Math.Clamp(s.Area, 0, 31);
            });
        }

        var blocked = new List<int>();
        foreach (var s in sources)
            if (s.Kind == NavMeshBuildSourceKind.Blocker) data.ForEachCellMeeting(s.Shape, blocked);
        foreach (var cell in blocked) data.Areas[cell] = NavMeshAreas.NotWalkable;

        Erode(data, settings.AgentRadius);
        for (var i = 0; i < data.Heights.Length; i++)
            if (data.Areas[i] == NavMeshAreas.NotWalkable) data.Heights[i] = 0f;
        return data;
    }

    private static void ForCells(NavMeshData data, in Aabb b, Action<int> visit)
    {
        data.CellRange(b, out var x0, out var x1, out var z0, out var z1);
        for (var z = z0; z <= z1; z++)
        for (var x = x0; x <= x1; x++)
            visit(z * data.Columns + x);
    }

    // Two-pass chamfer distance (in cells) to the nearest cell off the mesh, the grid's outside included.
    private static void Erode(NavMeshData data, float radius)
    {
        if (radius <= 0f) return;
        int w = data.Columns, h = data.Rows;
        var dist = new float[w * h];
        const float diagonal = 1.41421356f;
        for (var i = 0; i < dist.Length; i++) dist[i] = data.Areas[i] == NavMeshAreas.NotWalkable ? 0f : float.MaxValue;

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
        for (var i = 0; i < dist.Length; i++)
            if (dist[i] < keep) data.Areas[i] = NavMeshAreas.NotWalkable;
    }
}
