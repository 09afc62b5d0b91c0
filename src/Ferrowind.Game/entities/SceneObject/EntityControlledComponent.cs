using Ferrowind.Ecs;
using Ferrowind.Game.Entities;

namespace Game.Object;

/// <summary>Marks a twin whose entity side drives the view.</summary>
[SceneObject]
public sealed class EntityControlledComponent : IComponent
{
}
