namespace Ferrowind.Game.Levels.Elements;

/// <summary>The map's mini-map picture.</summary>
public sealed class MiniMapElement : IMapElement
{
    /// <summary>The texture.</summary>
    public Guid TextureId;

    public MapElementType Type => MapElementType.MiniMap;
}
