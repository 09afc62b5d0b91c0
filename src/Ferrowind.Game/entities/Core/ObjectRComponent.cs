using Ferrowind.Ecs;
using Ferrowind.Game.Entities;

namespace Game.Core;

/// <summary>Marks an entity whose view comes from the newer object factory.</summary>
[Core]
public sealed class ObjectRComponent : IComponent
{
}
