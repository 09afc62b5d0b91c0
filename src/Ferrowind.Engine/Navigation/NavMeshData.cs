using System.Numerics;
using Ferrowind.Engine.Physics;

namespace Ferrowind.Engine.Navigation;

/// <summary>
/// A built navigation surface: a grid over the ground plane whose cells each hold an area (or
/// none) and a floor height. Carving obstacles switch cells off while they stand on them.
/// </summary>
public sealed class NavMeshData
{
    internal readonly byte[] Areas;
    internal readonly float[] Heights;
    internal readonly ushort[] Carved;
    internal readonly List<NavLink> Links = new();
    private NavPathfinder? _pathfinder;
    private NavPlanner? _planner;

    internal NavMeshData(NavMeshBuildSettings settings, Vector2 origin, int columns, int rows)
    {
        Settings = settings;
        Origin = origin;
        Columns = columns;
        Rows = rows;
        CellSize = settings.CellSize;
        Areas = new byte[columns * rows];
        Heights = new float[columns * rows];
        Carved = new ushort[columns * rows];
        Array.Fill(Areas, NavMeshAreas.NotWalkable);
    }

    public NavMeshBuildSettings Settings { get; }

    // The areas and heights of a built surface never change (carving has its own array): surfaces built from the same
    // input share them.
    private NavMeshData(NavMeshData built)
    {
        Settings = built.Settings;
        Origin = built.Origin;
        Columns = built.Columns;
        Rows = built.Rows;
        CellSize = built.CellSize;
        Areas = built.Areas;
        Heights = built.Heights;
        Carved = new ushort[Areas.Length];
    }

    /// <summary>A surface with the same cells (areas and heights, shared), none of them carved, with no links.</summary>
    internal NavMeshData Copy() => new(this);

    /// <summary>World (x, z) of the grid's lower corner.</summary>
    public Vector2 Origin { get; }

    public int Columns { get; }

    public int Rows { get; }

    public float CellSize { get; }

    public int CellCount => Areas.Length;

    /// <summary>Raised when cells are carved or released, or links change, so agents can re-plan.</summary>
    public int Version { get; private set; }

    internal NavPathfinder Pathfinder => _pathfinder ??= new NavPathfinder(this, NavMeshRegistry.Current.CellBuffers);

    /// <summary>Plans the agents' paths, sharing distance fields among agents bound for the same place.</summary>
    internal NavPlanner Planner => _planner ??= new NavPlanner(this, NavMeshRegistry.Current.CellBuffers);

    /// <summary>
    /// Hands the arrays of this surface's searches back (it left the loop); a query made on it afterwards starts
    /// new searches.
    /// </summary>
    internal void ReleaseSearches(NavCellBuffers buffers)
    {
        _planner?.Release(buffers);
        _planner = null;
        _pathfinder?.Release(buffers);
        _pathfinder = null;
    }

    public int WalkableCellCount
    {
        get
        {
            var n = 0;
            for (var i = 0; i < Areas.Length; i++) if (Areas[i] != NavMeshAreas.NotWalkable && Carved[i] == 0) n++;
            return n;
        }
    }

    /// <summary>Cell under a world point, or −1 off the grid.</summary>
    public int CellAt(float x, float z)
    {
        var cx = (int)MathF.Floor((x - Origin.X) / CellSize);
        var cz = (int)MathF.Floor((z - Origin.Y) / CellSize);
        return cx < 0 || cz < 0 || cx >= Columns || cz >= Rows ? -1 : cz * Columns + cx;
    }

    public Vector3 CellCenter(int cell) =>
        new(Origin.X + (cell % Columns + 0.5f) * CellSize, Heights[cell], Origin.Y + (cell / Columns + 0.5f) * CellSize);

    /// <summary>Whether an agent whose mask is <paramref name="areaMask"/> may stand in the cell.</summary>
    public bool IsWalkable(int cell, int areaMask)
    {
        if (cell < 0 || Carved[cell] != 0) return false;
        var area = Areas[cell];
        return area != NavMeshAreas.NotWalkable && (areaMask & (1 << area)) != 0;
    }

    internal bool IsWalkable(int cx, int cz, int areaMask) =>
        cx >= 0 && cz >= 0 && cx < Columns && cz < Rows && IsWalkable(cz * Columns + cx, areaMask);

    /// <summary>Area index of a cell, or −1 when it is not on the mesh.</summary>
    public int AreaOf(int cell) => cell < 0 || Carved[cell] != 0 || Areas[cell] == NavMeshAreas.NotWalkable ? -1 : Areas[cell];

    /// <summary>Switches off every cell whose column meets the shape grown by the agent radius; the cells are listed for release.</summary>
    internal void Carve(in WorldShape shape, List<int> carvedCells)
    {
        var grown = shape.Inflated(Settings.AgentRadius);
        ForEachCellMeeting(grown, carvedCells);
        foreach (var cell in carvedCells) Carved[cell]++;
        if (carvedCells.Count > 0) Version++;
    }

    internal void Release(List<int> carvedCells)
    {
        foreach (var cell in carvedCells)
            if (Carved[cell] > 0) Carved[cell]--;
        if (carvedCells.Count > 0) Version++;
        carvedCells.Clear();
    }

    internal void AddLink(NavLink link)
    {
        if (Links.Contains(link)) return;
        Links.Add(link);
        Version++;
    }

    internal void RemoveLink(NavLink link)
    {
        if (Links.Remove(link)) Version++;
    }

    internal void Touch() => Version++;

    /// <summary>Columns and rows of the grid under the box, clipped to the grid (empty when it lies outside).</summary>
    internal void CellRange(in Aabb b, out int x0, out int x1, out int z0, out int z1)
    {
        x0 = Math.Max(0, (int)MathF.Floor((b.Min.X - Origin.X) / CellSize));
        x1 = Math.Min(Columns - 1, (int)MathF.Floor((b.Max.X - Origin.X) / CellSize));
        z0 = Math.Max(0, (int)MathF.Floor((b.Min.Z - Origin.Y) / CellSize));
        z1 = Math.Min(Rows - 1, (int)MathF.Floor((b.Max.Z - Origin.Y) / CellSize));
    }

    /// <summary>Cells whose floor column (floor to agent height) meets the shape.</summary>
    internal void ForEachCellMeeting(in WorldShape shape, List<int> cells)
    {
        CellRange(shape.Bounds, out var x0, out var x1, out var z0, out var z1);
        // A shape that only touches a cell's side does not take the cell.
        var half = CellSize * 0.5f - 1e-3f;
        var height = Settings.AgentHeight;
        for (var z = z0; z <= z1; z++)
        for (var x = x0; x <= x1; x++)
        {
            var cell = z * Columns + x;
            if (Areas[cell] == NavMeshAreas.NotWalkable) continue;
            var c = CellCenter(cell);
            var column = WorldShape.Box(new Vector3(c.X, c.Y + 0.02f + height * 0.5f, c.Z), Quaternion.Identity, new Vector3(half, height * 0.5f, half));
            if (ShapeIntersection.Overlaps(column, shape)) cells.Add(cell);
        }
    }
}
