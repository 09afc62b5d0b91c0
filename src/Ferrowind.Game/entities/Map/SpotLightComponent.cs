using Ferrowind.Ecs;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Levels.Elements;

namespace Game.Map;

/// <summary>A spot-light element.</summary>
[Map]
public sealed class SpotLightComponent : IComponent
{
    /// <summary>The light, by value.</summary>
    public SpotLight Value;
}
