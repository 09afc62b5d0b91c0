using System.Numerics;

namespace Ferrowind.Engine.Navigation;

/// <summary>
/// The current loop's navigation surfaces (its <see cref="NavMeshRegistry"/>) and the queries over them. Surfaces are added when a level's
/// surface is built and removed when the level goes away; links and carving obstacles register here.
/// </summary>
public static class NavMesh
{
    public const int AllAreas = NavMeshAreas.AllAreas;

    private static List<NavMeshData> s_data => NavMeshRegistry.Current.Data;
    private static List<NavLink> s_links => NavMeshRegistry.Current.Links;

    public static IReadOnlyList<NavMeshData> Data => s_data;

    /// <summary>Enabled and disabled links alike.</summary>
    public static IReadOnlyList<NavLink> Links => s_links;

    /// <summary>Bumped whenever surfaces come or go, so agents can re-check their footing.</summary>
    public static int Version
    {
        get => NavMeshRegistry.Current.Version;
        private set => NavMeshRegistry.Current.Version = value;
    }

    public static void AddData(NavMeshData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (s_data.Contains(data)) return;
        s_data.Add(data);
        foreach (var link in s_links) data.AddLink(link);
        Version++;
    }

    /// <summary>Takes a surface out of the loop; its searches' arrays are kept for the next surfaces' searches.</summary>
    public static void RemoveData(NavMeshData data)
    {
        if (!s_data.Remove(data)) return;
        data.ReleaseSearches(NavMeshRegistry.Current.CellBuffers);
        Version++;
    }

    /// <summary>Forgets every surface and link (scene teardown, tests).</summary>
    public static void Clear()
    {
        foreach (var data in s_data) data.ReleaseSearches(NavMeshRegistry.Current.CellBuffers);
        s_data.Clear();
        s_links.Clear();
        Version++;
    }

    public static void AddLink(NavLink link)
    {
        if (s_links.Contains(link)) return;
        s_links.Add(link);
        foreach (var d in s_data) d.AddLink(link);
    }

    public static void RemoveLink(NavLink link)
    {
        s_links.Remove(link);
        foreach (var d in s_data) d.RemoveLink(link);
    }

    /// <summary>Tells surfaces a link moved or switched, so paths are planned again.</summary>
    public static void LinkChanged()
    {
        foreach (var d in s_data) d.Touch();
    }

    public static int GetAreaFromName(string areaName) => NavMeshAreas.GetAreaFromName(areaName);

    /// <summary>Nearest point on any surface within maxDistance, for the area mask.</summary>
    public static bool SamplePosition(Vector3 sourcePosition, out NavMeshHit hit, float maxDistance, int areaMask)
    {
        hit = default;
        var found = false;
        foreach (var d in s_data)
        {
            if (!d.Pathfinder.Sample(sourcePosition, maxDistance, areaMask, out var h)) continue;
            if (found && h.Distance >= hit.Distance) continue;
            hit = h;
            found = true;
        }
        return found;
    }

    /// <summary>
    /// Traces a straight line over the mesh from source to target. True when an edge stops it: the hit
    /// holds that point, the edge's normal and the distance. False when the line stays on the mesh:
    /// the hit holds the target and the area bit there. A source in the margin the mesh keeps from walls
    /// and edges (a body pressed against a wall stands there) starts from the nearest mesh point; a source
    /// farther off is stopped where it stands, with no normal.
    /// </summary>
    public static bool Raycast(Vector3 sourcePosition, Vector3 targetPosition, out NavMeshHit hit, int areaMask)
    {
        hit = default;
        var data = DataAt(sourcePosition, areaMask);
        if (data is null && StartNear(sourcePosition, areaMask, out var start))
        {
            sourcePosition = new Vector3(start.Position.X, sourcePosition.Y, start.Position.Z);
            data = DataAt(sourcePosition, areaMask);
        }
        if (data is null)
        {
            hit.Position = sourcePosition;
            hit.Hit = true;
            return true;
        }
        var pf = data.Pathfinder;
        if (pf.Trace(sourcePosition, targetPosition, areaMask, out var point, out var normal, out var distance))
        {
            hit.Position = point;
            hit.Normal = normal;
            hit.Distance = distance;
            var cell = data.CellAt(sourcePosition.X, sourcePosition.Z);
            var area = data.AreaOf(cell);
            hit.Mask = area < 0 ? 0 : 1 << area;
            hit.Hit = true;
            return true;
        }
        var end = data.CellAt(targetPosition.X, targetPosition.Z);
        var endArea = data.AreaOf(end);
        hit.Position = new Vector3(targetPosition.X, end >= 0 ? data.Heights[end] : targetPosition.Y, targetPosition.Z);
        hit.Distance = new Vector2(targetPosition.X - sourcePosition.X, targetPosition.Z - sourcePosition.Z).Length();
        hit.Mask = endArea < 0 ? 0 : 1 << endArea;
        return false;
    }

    private static bool StartNear(Vector3 position, int areaMask, out NavMeshHit start)
    {
        start = default;
        var found = false;
        foreach (var d in s_data)
        {
            // The margin is measured over the ground: the source may stand above the floor.
            var margin = d.Settings.AgentRadius + 2f * d.CellSize;
            if (!d.Pathfinder.Sample(position, margin + d.Settings.AgentHeight, areaMask, out var h)) continue;
            var flat = new Vector2(h.Position.X - position.X, h.Position.Z - position.Z).Length();
            if (flat > margin || (found && flat >= start.Distance)) continue;
            start = h;
            start.Distance = flat;
            found = true;
        }
        return found;
    }

    /// <summary>Plans a path; true when one was found, complete or partial (see the path's status).</summary>
    public static bool CalculatePath(Vector3 sourcePosition, Vector3 targetPosition, int areaMask, NavMeshPath path)
    {
        ArgumentNullException.ThrowIfNull(path);
        var data = DataNear(sourcePosition, areaMask);
        if (data is null)
        {
            path.Clear();
            return false;
        }
        return data.Pathfinder.FindPath(sourcePosition, targetPosition, areaMask, path) != NavMeshPathStatus.PathInvalid;
    }

    /// <summary>The surface whose walkable cell lies under the point, or null.</summary>
    public static NavMeshData? DataAt(Vector3 position, int areaMask)
    {
        foreach (var d in s_data)
            if (d.IsWalkable(d.CellAt(position.X, position.Z), areaMask)) return d;
        return null;
    }

    /// <summary>The surface with the mesh nearest to the point (within a couple of cells), or null.</summary>
    public static NavMeshData? DataNear(Vector3 position, int areaMask)
    {
        var at = DataAt(position, areaMask);
        if (at is not null) return at;
        NavMeshData? best = null;
        var bestDistance = float.MaxValue;
        foreach (var d in s_data)
            if (d.Pathfinder.Sample(position, MathF.Max(1f, d.CellSize * 4f), areaMask, out var h) && h.Distance < bestDistance)
            {
                best = d;
                bestDistance = h.Distance;
            }
        return best;
    }
}
