using Ferrowind.Ecs;
using Ferrowind.Game.Entities;

namespace Game.Core;

/// <summary>Marks a guard.</summary>
[Core]
public sealed class GuardComponent : IComponent
{
}
