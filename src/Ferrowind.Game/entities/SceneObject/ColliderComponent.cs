using Ferrowind.Ecs;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Views;

namespace Game.Object;

/// <summary>The trigger contacts of the view's colliders.</summary>
[SceneObject]
public sealed class ColliderComponent : IComponent
{
    /// <summary>The collider adapter.</summary>
    public ICollider? Value;
}
