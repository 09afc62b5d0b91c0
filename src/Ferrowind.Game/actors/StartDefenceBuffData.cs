namespace Ferrowind.Game.Actors;

/// <summary>A defence buff given to an actor.</summary>
public class StartDefenceBuffData
{
    /// <summary>The actor protected.</summary>
    public ActorEntity? Target;

    public float ReduceDamageRatio;

    /// <summary>Seconds.</summary>
    public float Duration;
}
