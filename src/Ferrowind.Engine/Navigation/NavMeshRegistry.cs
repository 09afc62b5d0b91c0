using Ferrowind.Engine.Loop;

namespace Ferrowind.Engine.Navigation;

/// <summary>
/// One loop's navigation: its surfaces, links and enabled link and obstacle components. <see cref="NavMesh"/>,
/// <see cref="NavMeshLink"/> and <see cref="NavMeshObstacle"/> read the current loop's, so surfaces built in one
/// loop are never walked in another.
/// </summary>
public sealed class NavMeshRegistry
{
    // Used outside every loop (surfaces built and queried by plain code, as tools and tests do); no loop reads it.
    private static readonly NavMeshRegistry s_detached = new();

    /// <summary>The current loop's navigation, or the one kept for code that runs outside every loop.</summary>
    public static NavMeshRegistry Current => GameLoop.Current?.Modules.Get<NavMeshRegistry>() ?? s_detached;

    internal List<NavMeshData> Data { get; } = new();

    /// <summary>The arrays of the path searches of surfaces that left the loop, for the next surfaces' searches.</summary>
    internal NavCellBuffers CellBuffers { get; }

    /// <summary>The surfaces built lately, by what they were built from.</summary>
    public NavMeshBuildCache BuildCache { get; }

    public NavMeshRegistry()
    {
        CellBuffers = new NavCellBuffers();
        BuildCache = new NavMeshBuildCache(CellBuffers);
    }

    internal List<NavLink> Links { get; } = new();

    internal List<NavMeshLink> ActiveLinks { get; } = new();

    internal List<NavMeshObstacle> ActiveObstacles { get; } = new();

    /// <summary>Bumped whenever surfaces come or go.</summary>
    public int Version { get; internal set; }
}
