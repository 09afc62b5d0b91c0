namespace Ferrowind.Game.Actors;

/// <summary>Whether an actor still takes part in the fight.</summary>
public enum ActorStatus
{
    Alive = 0,
    Dead = 1,
    Ghost = 2,
}
