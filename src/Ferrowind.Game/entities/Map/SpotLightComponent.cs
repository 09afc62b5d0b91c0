using Ferrowind.Ecs;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.MapData;

namespace Game.Map;

/// <summary>A spot-light element.</summary>
[Map]
public sealed class SpotLightComponent : IComponent
{
    /// <summary>The light, by value.</summary>
    public SpotLight Value;
}
