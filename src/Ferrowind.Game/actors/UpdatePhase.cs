namespace Ferrowind.Game.Actors;

/// <summary>When the pointer is sampled, within a frame.</summary>
public enum UpdatePhase
{
    Update = 0,
    FixedUpdate = 1,
    EndOfFrame = 2,
}
