using System.Numerics;
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Entities;

namespace Ferrowind.Game.Actors;

/// <summary>The scene component at the base of every actor.</summary>
public class ActorEntity : Behaviour
{
    /// <summary>The actor's Core entity, or null.</summary>
    public CoreEntity? Entity { get; set; }

    /// <summary>The actor's id; 0 means none.</summary>
    public uint UniqueId { get; set; }

    public ActorStatus ActorStatus { get; set; } = ActorStatus.Alive;

    /// <summary>The actor that spawned or owns this one, or null.</summary>
    public ActorEntity? OwnerActor { get; set; }

    public bool IsAlive => ActorStatus == ActorStatus.Alive;

    /// <summary>The actor's logical world position.</summary>
    public virtual Vector3 GetLogicPosition(bool center = false) => Transform.Position;
}
