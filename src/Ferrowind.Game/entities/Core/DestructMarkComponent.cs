using Ferrowind.Ecs;
using Ferrowind.Ecs.Attributes;
using Ferrowind.Game.Entities;

namespace Game.Core;

/// <summary>Marks an entity to be destroyed by the cleanup at the end of the tick.</summary>
[Core, FlagPrefix("has")]
public sealed class DestructMarkComponent : IComponent
{
}
