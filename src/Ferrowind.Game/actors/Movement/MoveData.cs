using Ferrowind.Game.Framework.Hub;
using System.Numerics;
using Ferrowind.Engine.Curves;
using Ferrowind.Game.Framework.World;

namespace Ferrowind.Game.Actors.Movement;

/// <summary>The move strategies a move controller holds, one instance each.</summary>
public enum MoveStrategyType
{
    NavMove = 0,
    DirectionMove = 1,
    Rotation = 2,
    SmoothDampRotation = 3,
    FreeMoveTo = 4,
    OrbitMove = 5,
    SpeedMove = 6,
    ScaleMove = 7,
    IgnoreObstacleDirecteMove = 8,
    CharacterDirectionMove = 9,
}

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

/// <summary>Fills a move record for each kind of move; each creator resets the record and sets only its fields.</summary>
public static class MoveDataFactory
{
    /// <summary>The configured friction of moves that slide along navigation-mesh edges.</summary>
    public static float SlideFrictionFactor => WorldManager.Instance.WorldData?.GameplayConfig.SlideFrictionFactor ?? new GameplayConfig().SlideFrictionFactor;

    public static MoveData CreateHeroMoveData(MoveData data, Vector3 destination, float moveSpeed, float turnSpeed)
    {
        data.Reset();
        data.TargetPosition = destination;
        data.MoveSpeed = moveSpeed;
        data.RotateSpeed = turnSpeed;
        data.AllowSlideOnEdge = true;
        data.SlideFrictionFactor = SlideFrictionFactor;
        return data;
    }

    public static MoveData CreateNavMoveData(MoveData data, Vector3 destination, float moveSpeed, float turnSpeed)
    {
        data.Reset();
        data.TargetPosition = destination;
        data.MoveSpeed = moveSpeed;
        data.RotateSpeed = turnSpeed;
        return data;
    }

    public static MoveData CreateSimpleMoveForwardData(MoveData data, Vector3 currentPos, Vector3 direction, float duration, float moveSpeed, AnimationCurve? curve)
    {
        data.Reset();
        data.TargetPosition = currentPos + direction * duration * moveSpeed;
        data.Duration = duration;
        data.MoveCurve = curve;
        data.MoveSpeed = moveSpeed;
        return data;
    }

    public static MoveData CreateLinearMoveData(MoveData data, Vector3 currentPos, Vector3 direction, float duration, float distance, AnimationCurve? curve,
        bool stopWhenCollision, bool allowSlideOnEdge, bool followTerrain)
    {
        data.Reset();
        data.TargetPosition = currentPos + direction * distance;
        data.Duration = duration;
        data.MoveCurve = curve;
        data.StopWhenCollision = stopWhenCollision;
        data.AllowSlideOnEdge = allowSlideOnEdge;
        data.SlideFrictionFactor = allowSlideOnEdge ? SlideFrictionFactor : 0f;
        data.FollowNavMeshHeight = followTerrain;
        return data;
    }

    public static MoveData CreateLinearMoveData(MoveData data, Vector3 currentPos, Vector3 moveDirection, float duration, float distance, AnimationCurve? curve,
        float rotateSpeed, Vector3 faceDirection, bool stopWhenCollision, bool allowSlideOnEdge, bool followTerrain)
    {
        CreateLinearMoveData(data, currentPos, moveDirection, duration, distance, curve, stopWhenCollision, allowSlideOnEdge, followTerrain);
        data.RotateSpeed = rotateSpeed;
        data.FaceDirection = faceDirection;
        return data;
    }

    public static MoveData CreateRotationMoveData(MoveData data, Vector3 targetPosition, float rotateSpeed)
    {
        data.Reset();
        data.TargetPosition = targetPosition;
        data.RotateSpeed = rotateSpeed;
        return data;
    }

    public static MoveData CreateTimeRotationMoveData(MoveData data, Vector3 targetPosition, float duration)
    {
        data.Reset();
        data.TargetPosition = targetPosition;
        data.Duration = duration;
        return data;
    }

    public static MoveData CreateSpinMoveData(MoveData data, Vector3 currentPosition, float rotateSpeed, float duration)
    {
        data.Reset();
        data.TargetPosition = currentPosition;
        data.RotateSpeed = rotateSpeed;
        data.Duration = duration;
        return data;
    }

    public static MoveData CreateFreeMoveToData(MoveData data, Vector3 destination, float moveDuration, float rotateSpeed, AnimationCurve? curve, AnimationCurve? upOffsetCurve)
    {
        data.Reset();
        data.TargetPosition = destination;
        data.Duration = moveDuration;
        data.MoveCurve = curve;
        data.UpOffsetCurve = upOffsetCurve;
        data.RotateSpeed = rotateSpeed;
        return data;
    }

    public static MoveData CreateOrbitMoveData(MoveData data, Vector3 destination, float moveDuration, float rotateSpeed, float chaseDuration, float spiralMaxRadius, bool faceTarget)
    {
        data.Reset();
        data.TargetPosition = destination;
        data.Duration = moveDuration;
        data.RotateSpeed = rotateSpeed;
        data.ChaseDuration = chaseDuration;
        data.SpiralMaxRadius = spiralMaxRadius;
        data.FaceTarget = faceTarget;
        return data;
    }

    public static MoveData CreateSpeedMoveData(MoveData data, Vector3 destination, float moveSpeed, float rotateSpeed, float stopDistance)
    {
        data.Reset();
        data.TargetPosition = destination;
        data.MoveSpeed = moveSpeed;
        data.RotateSpeed = rotateSpeed;
        data.StopDistance = stopDistance;
        return data;
    }

    public static MoveData CreateScaleMoveData(MoveData data, float duration, Vector3 targetScale, AnimationCurve? curve)
    {
        data.Reset();
        data.Duration = duration;
        data.TargetScale = targetScale;
        data.MoveCurve = curve;
        return data;
    }
}
