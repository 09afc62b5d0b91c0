using Ferrowind.Game.Actors;

namespace Ferrowind.Game.Framework.Messaging.Payloads;

/// <summary>A defence buff given to an actor.</summary>
public class StartDefenceBuffData
{
    /// <summary>The actor protected.</summary>
    public ActorEntity? Target;

    public float ReduceDamageRatio;

    /// <summary>Seconds.</summary>
    public float Duration;
}
