namespace Ferrowind.Game.Enemies.Ghosts;

/// <summary>How a ghost walks: its agent's speed, turn speed and stopping distance.</summary>
public sealed class GhostMovement
{
    /// <summary>Kept with the record; nothing reads it.</summary>
    public float DefaultWalkSpeed = 6f;
    public float WalkSpeed = 6f;
    public float WalkTurnSpeed = 10f;
    public float StoppingDistance = 0.5f;

    public GhostMovement Clone() => (GhostMovement)MemberwiseClone();
}
