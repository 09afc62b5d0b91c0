using Ferrowind.Ecs;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Views;

namespace Game.Object;

/// <summary>The view object itself.</summary>
[SceneObject]
public sealed class ObjectInstanceComponent : IComponent
{
    /// <summary>The view object.</summary>
    public IObject? Value;
}
