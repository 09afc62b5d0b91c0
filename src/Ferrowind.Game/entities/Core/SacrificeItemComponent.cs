using Ferrowind.Ecs;
using Ferrowind.Game.Entities;

namespace Game.Core;

/// <summary>Marks a sacrifice altar.</summary>
[Core]
public sealed class SacrificeItemComponent : IComponent
{
}
