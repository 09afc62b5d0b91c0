using Ferrowind.Ecs;
using Ferrowind.Game.Entities;

namespace Game.Core;

/// <summary>Marks a gameplay item that was picked up.</summary>
[Core]
public sealed class ItemPickedComponent : IComponent
{
}
