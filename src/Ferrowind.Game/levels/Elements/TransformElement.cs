using Ferrowind.Game.Framework.Extensions;

namespace Ferrowind.Game.Levels.Elements;

/// <summary>An element placed by a transform.</summary>
public sealed class TransformElement : IMapElement
{
    /// <summary>The element placed.</summary>
    public IMapElement? Element;

    /// <summary>Its placement.</summary>
    public SerializableFloat4x4? Matrix;

    public MapElementType Type => MapElementType.Transform;
}
