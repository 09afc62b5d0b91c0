using Ferrowind.Ecs;
using Ferrowind.Game.Entities;

namespace Game.Core;

/// <summary>The kind id that picks the entity's view.</summary>
[Core]
public sealed class ObjectTypeComponent : IComponent
{
    /// <summary>An ObjectType value, or the newer catalogue's object id.</summary>
    public int Value;
}
