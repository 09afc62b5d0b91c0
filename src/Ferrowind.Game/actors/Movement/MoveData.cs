using System.Numerics;
using Ferrowind.Engine.Curves;

namespace Ferrowind.Game.Actors.Movement;

/// <summary>
/// One move's parameters, owned by the state machine that fills it and reused move after move. The factory's
/// creators reset it first; the reset keeps <see cref="FaceTarget"/> and the two curves.
/// </summary>
public sealed class MoveData
{
    /// <summary>Where to go, or where to face.</summary>
    public Vector3 TargetPosition;

    /// <summary>Unit direction of the move, computed by the direction strategies.</summary>
    public Vector3 TargetDirection;

    /// <summary>Scale to reach.</summary>
    public Vector3 TargetScale;

    /// <summary>Seconds of a timed move or turn; computed by some strategies when 0.</summary>
    public float Duration;

    /// <summary>Units per second (per 16 ms for the character direction move).</summary>
    public float MoveSpeed;

    /// <summary>Length of a direction move, computed by the direction strategies.</summary>
    public float MoveDistance;

    public float ChaseDuration;

    /// <summary>Direction to turn towards while moving.</summary>
    public Vector3 FaceDirection;

    public bool FaceTarget;

    /// <summary>Degrees per second; 0 means no turning in the moving strategies.</summary>
    public float RotateSpeed;

    /// <summary>Normalised time to normalised progress.</summary>
    public AnimationCurve? MoveCurve;

    /// <summary>Height offset over normalised time.</summary>
    public AnimationCurve? UpOffsetCurve;

    /// <summary>A solid contact with a hero or monster body ends the move.</summary>
    public bool StopWhenCollision;

    /// <summary>A blocked direction move slides along the navigation-mesh edge.</summary>
    public bool AllowSlideOnEdge;

    /// <summary>Share, 0 to 1, of the remaining distance lost at each edge slid along.</summary>
    public float SlideFrictionFactor;

    /// <summary>A direction move follows the ground height.</summary>
    public bool FollowNavMeshHeight;

    public float SpiralMaxRadius;

    /// <summary>Arrival radius of a speed move.</summary>
    public float StopDistance;

    public void Reset()
    {
        TargetPosition = TargetDirection = TargetScale = FaceDirection = Vector3.Zero;
        Duration = MoveSpeed = MoveDistance = ChaseDuration = RotateSpeed = SlideFrictionFactor = SpiralMaxRadius = StopDistance = 0f;
        StopWhenCollision = AllowSlideOnEdge = FollowNavMeshHeight = false;
    }

    /// <summary>A copy of every field except <see cref="FaceTarget"/>, which stays false.</summary>
    public MoveData Clone()
    {
        var copy = (MoveData)MemberwiseClone();
        copy.FaceTarget = false;
        return copy;
    }
}
