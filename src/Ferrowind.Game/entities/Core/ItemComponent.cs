using Ferrowind.Ecs;
using Ferrowind.Game.Entities;

namespace Game.Core;

/// <summary>Marks an item pickup.</summary>
[Core]
public sealed class ItemComponent : IComponent
{
}
