using Ferrowind.Ecs;
using Ferrowind.Ecs.Entities;
using Ferrowind.Game.Entities;

namespace Game.Object;

/// <summary>The twin's Core entity and that entity's CoreId; key of the primary index "LinkedCore".</summary>
[SceneObject]
public sealed class LinkedCoreComponent : IComponent
{
    /// <summary>The Core entity's CoreId.</summary>
    public ushort Id;

    /// <summary>The Core entity.</summary>
    public CoreEntity? Entity;
}
