namespace Ferrowind.Game.Heroes;

/// <summary>The hero's movement tunables.</summary>
public sealed class MovementData
{
    public float PCRunTurnSpeed;

    public float MobileRunTurnSpeed;

    public float RunSpeed = 2f;

    /// <summary>A destination nearer than this turns the hero on the spot instead of running.</summary>
    public float StoppingDistance = 0.5f;

    /// <summary>Joystick step length.</summary>
    public float DirMoveDistance = 0.8f;

    /// <summary>Run-speed bonus ratio; the final speed is RunSpeed × (1 + this).</summary>
    [Newtonsoft.Json.JsonIgnore]
    public float AdditionRunSpeedRatio;

    /// <summary>Turn speed of the run and spot-turn states.</summary>
    [Newtonsoft.Json.JsonIgnore]
    public float RunTurnSpeed => MobileRunTurnSpeed;
}
