using Ferrowind.Game.Entities.MapData;

namespace Ferrowind.Game.Levels.Elements;

/// <summary>A real-time spot light of the map.</summary>
public sealed class SpotLightElement : IMapElement
{
    public SpotLight SpotLight;

    public MapElementType Type => MapElementType.SpotLight;
}
