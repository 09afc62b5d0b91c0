using Ferrowind.Ecs;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Views;

namespace Game.Object;

/// <summary>The monster attribute source of the view.</summary>
[SceneObject]
public sealed class MonsterAttributeComponent : IComponent
{
    /// <summary>The attribute source.</summary>
    public IMonsterAttribute? Value;
}
