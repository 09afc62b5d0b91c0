using Ferrowind.Ecs;
using Ferrowind.Game.Entities;

namespace Game.Core;

/// <summary>Marks a monster switched off because it is far from every hero.</summary>
[Core]
public sealed class DeactivatedComponent : IComponent
{
}
