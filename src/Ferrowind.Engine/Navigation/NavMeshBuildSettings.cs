namespace Ferrowind.Engine.Navigation;

/// <summary>How a surface is rasterised.</summary>
public sealed record NavMeshBuildSettings
{
    /// <summary>Side of one grid cell, world units.</summary>
    public float CellSize { get; init; } = 0.25f;

    /// <summary>The mesh is kept this far from every blocked cell and from the floor's edge.</summary>
    public float AgentRadius { get; init; } = 0.3f;

    /// <summary>Anything within this height above the floor blocks it.</summary>
    public float AgentHeight { get; init; } = 2f;

    /// <summary>Highest a floor may sit above the lowest to still count (ignores ceilings).</summary>
    public float MaxFloorHeight { get; init; } = 50f;
}
