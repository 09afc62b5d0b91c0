using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Catalogues;

namespace Ferrowind.Game.Actors;

/// <summary>Payload of <c>EnemyHid</c>: the type of the actor that was hidden and its own Core entity.</summary>
public sealed class ActorHidData
{
    public ActorType ActorType;
    public CoreEntity? OwnerEntity;
}
