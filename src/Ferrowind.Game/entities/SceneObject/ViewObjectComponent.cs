using Ferrowind.Ecs;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Views;

namespace Game.Object;

/// <summary>The actor view that shows state, hit points and moves.</summary>
[SceneObject]
public sealed class ViewObjectComponent : IComponent
{
    /// <summary>The actor view.</summary>
    public IViewObject? Value;
}
