using Ferrowind.Ecs;
using Ferrowind.Game.Entities;

namespace Game.Map;

/// <summary>Marks an element whose trigger object was entered.</summary>
[Map]
public sealed class TriggerEnterComponent : IComponent
{
}
