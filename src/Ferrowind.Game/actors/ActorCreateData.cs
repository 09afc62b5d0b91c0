using Ferrowind.Game.Entities;

namespace Ferrowind.Game.Actors;

/// <summary>What an actor is told when its view is linked to its Core entity.</summary>
public class ActorCreateData
{
    /// <summary>The actor's Core entity.</summary>
    public CoreEntity? Entity;

    /// <summary>The actor's id from its spawn request; 0 keeps the one it has.</summary>
    public uint UniqueId;
}
