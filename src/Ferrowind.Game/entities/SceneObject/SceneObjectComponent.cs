using Ferrowind.Ecs;
using Ferrowind.Ecs.Attributes;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Views;

namespace Game.Object;

/// <summary>The view's engine scene object.</summary>
[SceneObject, ComponentIndex(3)]
public sealed class SceneObjectComponent : IComponent
{
    /// <summary>The scene object adapter.</summary>
    public ISceneObject? Value;
}
