using Ferrowind.Game.Actors;

namespace Ferrowind.Game.Enemies;

/// <summary>An enemy's nearest living hero, refreshed once per frame.</summary>
public sealed class ClosestTargetInfo
{
    public ActorEntity? TargetActor;

    /// <summary>Squared distance to the target on the ground plane; infinite without one.</summary>
    public float DistanceSqr = float.PositiveInfinity;
}
