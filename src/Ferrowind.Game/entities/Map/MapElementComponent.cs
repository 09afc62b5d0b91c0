using Ferrowind.Ecs;
using Ferrowind.Game.Entities;

namespace Game.Map;

/// <summary>Marks a map element.</summary>
[Map]
public sealed class MapElementComponent : IComponent
{
}
