using Ferrowind.Ecs;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Views;

namespace Game.Object;

/// <summary>The view's transform.</summary>
[SceneObject]
public sealed class TransformComponent : IComponent
{
    /// <summary>The transform adapter.</summary>
    public ITransform? Value;
}
