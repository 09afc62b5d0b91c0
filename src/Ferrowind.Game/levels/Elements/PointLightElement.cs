using Ferrowind.Game.Entities.MapData;

namespace Ferrowind.Game.Levels.Elements;

/// <summary>A real-time point light of the map.</summary>
public sealed class PointLightElement : IMapElement
{
    public PointLight PointLight;

    public MapElementType Type => MapElementType.PointLight;
}
