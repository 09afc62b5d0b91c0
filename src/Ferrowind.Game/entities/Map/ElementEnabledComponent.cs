using Ferrowind.Ecs;
using Ferrowind.Game.Entities;

namespace Game.Map;

/// <summary>Marks a prop element within the heroes' range.</summary>
[Map]
public sealed class ElementEnabledComponent : IComponent
{
}
