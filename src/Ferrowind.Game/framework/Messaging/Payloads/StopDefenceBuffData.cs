using Ferrowind.Game.Actors;

namespace Ferrowind.Game.Framework.Messaging.Payloads;

/// <summary>Ends an actor's defence buff.</summary>
public class StopDefenceBuffData
{
    public ActorEntity? Target;
}
