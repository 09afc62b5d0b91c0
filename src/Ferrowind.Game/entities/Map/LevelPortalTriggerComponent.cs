using Ferrowind.Ecs;
using Ferrowind.Game.Entities;

namespace Game.Map;

/// <summary>Marks a portal element to the next level.</summary>
[Map]
public sealed class LevelPortalTriggerComponent : IComponent
{
}
