using Ferrowind.Ecs;
using Ferrowind.Game.Entities;

namespace Game.Core;

/// <summary>Marks a chest.</summary>
[Core]
public sealed class ChestComponent : IComponent
{
}
