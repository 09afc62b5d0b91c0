namespace Ferrowind.Game.Levels.Elements;

/// <summary>A navigation-mesh asset of the map.</summary>
public sealed class NavMeshElement : IMapElement
{
    /// <summary>The asset.</summary>
    public Guid Id;

    public MapElementType Type => MapElementType.NavMesh;
}
