namespace Ferrowind.Game.Actors;

/// <summary>Ends an actor's defence buff.</summary>
public class StopDefenceBuffData
{
    public ActorEntity? Target;
}
