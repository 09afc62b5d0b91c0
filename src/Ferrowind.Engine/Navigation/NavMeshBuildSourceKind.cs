namespace Ferrowind.Engine.Navigation;

/// <summary>What a shape contributes to a surface.</summary>
public enum NavMeshBuildSourceKind
{
    /// <summary>Its top is floor of the source's area.</summary>
    Surface,

    /// <summary>It removes the floor under and around it.</summary>
    Blocker,
}
