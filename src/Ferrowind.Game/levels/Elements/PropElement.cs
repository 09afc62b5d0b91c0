using System.Numerics;
using Ferrowind.Game.Entities.MapData;

namespace Ferrowind.Game.Levels.Elements;

/// <summary>A prop placed in the map: a scenery asset with its bounds.</summary>
public sealed class PropElement : IMapElement
{
    /// <summary>The prop's asset.</summary>
    public Guid Id;

    /// <summary>Radius of the prop's bounding sphere; the heroes' range test uses it.</summary>
    public float BoundRadius;

    /// <summary>Centre of the prop's world bounding box.</summary>
    public Vector3 WorldBoundCenter;

    /// <summary>Half size of the prop's world bounding box.</summary>
    public Vector3 WorldBoundExtends;

    /// <summary>Number of renderers in the prop.</summary>
    public byte RendererCount;

    /// <summary>Extra data of the prop's components, or none.</summary>
    public IMapPropAdditionalData[]? AdditionalDataArray;

    public MapElementType Type => MapElementType.Prop;
}
