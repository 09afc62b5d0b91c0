using Ferrowind.Ecs;
using Ferrowind.Game.Entities;

namespace Game.Object;

/// <summary>Marks a twin whose view is active.</summary>
[SceneObject]
public sealed class ActivatedComponent : IComponent
{
}
