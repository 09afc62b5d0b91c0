namespace Ferrowind.Game.Levels.Elements;

/// <summary>A prop drawn with a splat map.</summary>
public sealed class PaintedPropElement : IMapElement
{
    /// <summary>The prop itself.</summary>
    public PropElement? Prop;

    /// <summary>The splat-map texture.</summary>
    public Guid SplatMap;

    public MapElementType Type => MapElementType.PaintedProp;
}
