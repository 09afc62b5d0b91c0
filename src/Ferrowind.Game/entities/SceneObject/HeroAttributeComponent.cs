using Ferrowind.Ecs;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Views;

namespace Game.Object;

/// <summary>The hero attribute source of the view.</summary>
[SceneObject]
public sealed class HeroAttributeComponent : IComponent
{
    /// <summary>The attribute source.</summary>
    public IHeroAttribute? Value;
}
