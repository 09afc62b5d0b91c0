using Ferrowind.Ecs;
using Ferrowind.Game.Entities;

namespace Game.Core;

/// <summary>The spawn link of an actor: its unique id, parent and owner.</summary>
[Core]
public sealed class LogicSpawnActorComponent : IComponent
{
    /// <summary>The actor's unique id.</summary>
    public uint UniqueId;

    /// <summary>The entity that spawned it, or null.</summary>
    public CoreEntity? ParentEntity;

    /// <summary>The parent's ActorType value.</summary>
    public int ParentActorType;

    /// <summary>The entity that owns it, or null.</summary>
    public CoreEntity? OwnerEntity;

    /// <summary>The owner's ActorType value.</summary>
    public int OwnerActorType;
}
