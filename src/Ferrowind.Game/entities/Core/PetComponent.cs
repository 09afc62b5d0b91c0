using Ferrowind.Ecs;
using Ferrowind.Game.Entities;

namespace Game.Core;

/// <summary>Marks a pet.</summary>
[Core]
public sealed class PetComponent : IComponent
{
}
