namespace Ferrowind.Game.Levels.Elements;

/// <summary>The exit of an element-model map.</summary>
public sealed class LevelPortalElement : IMapElement
{
    /// <summary>The ranges that lead on.</summary>
    public IMapElement[]? ColliderElements;

    public MapElementType Type => MapElementType.LevelPortal;
}
