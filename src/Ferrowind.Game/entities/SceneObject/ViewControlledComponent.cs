using Ferrowind.Ecs;
using Ferrowind.Game.Entities;

namespace Game.Object;

/// <summary>Marks a twin whose view drives the entity side.</summary>
[SceneObject]
public sealed class ViewControlledComponent : IComponent
{
}
