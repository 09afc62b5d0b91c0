using Ferrowind.Ecs;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.MapData;

namespace Game.Map;

/// <summary>A point-light element.</summary>
[Map]
public sealed class PointLightComponent : IComponent
{
    /// <summary>The light, by value.</summary>
    public PointLight Value;
}
