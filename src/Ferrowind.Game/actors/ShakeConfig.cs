namespace Ferrowind.Game.Actors;

/// <summary>One shake strength: its amplitude in world units and its length.</summary>
public sealed class ShakeConfig
{
    public float Magnitude = 0.3f;
    public float Duration = 0.2f;
}
