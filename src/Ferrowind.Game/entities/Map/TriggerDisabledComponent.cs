using Ferrowind.Ecs;
using Ferrowind.Game.Entities;

namespace Game.Map;

/// <summary>Marks a trigger that has fired and fires no more.</summary>
[Map]
public sealed class TriggerDisabledComponent : IComponent
{
}
