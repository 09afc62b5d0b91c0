/*
 * Turns the arguments of one kind of move into a MoveData that the caller owns and passes to the
 * controller's Begin. The same instance is refilled and returned, so a creator called while a move
 * still runs on that record changes the running move. Reset leaves the curves and FaceTarget
 * alone, so a creator whose move depends on one of them has to assign it, null or false included.
 */
using System.Numerics;
using Ferrowind.Engine.Curves;
using Ferrowind.Game.Framework.Hub;
using Ferrowind.Game.Framework.World;

namespace Ferrowind.Game.Actors.Movement;

/// <summary>Fills a move record for each kind of move; each creator resets the record and sets only its fields.</summary>
public static class MoveDataFactory
{
    /// <summary>The configured friction of moves that slide along navigation-mesh edges.</summary>
    public static float SlideFrictionFactor => WorldManager.Instance.WorldData?.GameplayConfig.SlideFrictionFactor ?? new GameplayConfig().SlideFrictionFactor;

    /// <summary>
    /// Duration stays 0 after the reset, so speed sets the pace. Sliding is on, with the friction
    /// read from the configuration at each call.
    /// </summary>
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

    /// <summary>
    /// Unlike the hero's move, this leaves edge sliding off and the friction at 0.
    /// </summary>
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
        // The length is duration times speed when the direction is a unit vector: 0.5 s at 10
        // units per second ends 5 units ahead. A longer or shorter direction scales it.
        data.TargetPosition = currentPos + direction * duration * moveSpeed;
        data.Duration = duration;
        data.MoveCurve = curve;
        data.MoveSpeed = moveSpeed;
        return data;
    }

    /// <summary>
    /// Takes the distance directly and leaves MoveSpeed at 0. From (1, 0, 2) along (0, 0, 1) with
    /// distance 6 the target is (1, 0, 8), provided the direction has unit length.
    /// </summary>
    public static MoveData CreateLinearMoveData(MoveData data, Vector3 currentPos, Vector3 direction, float duration, float distance, AnimationCurve? curve,
        bool stopWhenCollision, bool allowSlideOnEdge, bool followTerrain)
    {
        data.Reset();
        data.TargetPosition = currentPos + direction * distance;
        data.Duration = duration;
        // Assigned even when null, since Reset would let the previous move's curve through.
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
        // Must run first: its reset would wipe the turn speed and face direction set below.
        CreateLinearMoveData(data, currentPos, moveDirection, duration, distance, curve, stopWhenCollision, allowSlideOnEdge, followTerrain);
        data.RotateSpeed = rotateSpeed;
        data.FaceDirection = faceDirection;
        return data;
    }

    /// <summary>
    /// The target is a point to face, not a direction. Duration stays 0, so the turn is given by
    /// speed.
    /// </summary>
    public static MoveData CreateRotationMoveData(MoveData data, Vector3 targetPosition, float rotateSpeed)
    {
        data.Reset();
        data.TargetPosition = targetPosition;
        data.RotateSpeed = rotateSpeed;
        return data;
    }

    /// <summary>
    /// The counterpart given by time: RotateSpeed stays 0 and the duration is set instead.
    /// </summary>
    public static MoveData CreateTimeRotationMoveData(MoveData data, Vector3 targetPosition, float duration)
    {
        data.Reset();
        data.TargetPosition = targetPosition;
        data.Duration = duration;
        return data;
    }

    /// <summary>
    /// Sets both speed and duration, which together give the angle: 360 degrees per second for 0.5
    /// s is half a turn.
    /// </summary>
    public static MoveData CreateSpinMoveData(MoveData data, Vector3 currentPosition, float rotateSpeed, float duration)
    {
        data.Reset();
        data.TargetPosition = currentPosition;
        data.RotateSpeed = rotateSpeed;
        data.Duration = duration;
        return data;
    }

    /// <summary>
    /// FaceDirection is left at zero, which makes FreeMoveToStrategy face the target when
    /// rotateSpeed is above 0.
    /// </summary>
    public static MoveData CreateFreeMoveToData(MoveData data, Vector3 destination, float moveDuration, float rotateSpeed, AnimationCurve? curve, AnimationCurve? upOffsetCurve)
    {
        data.Reset();
        data.TargetPosition = destination;
        data.Duration = moveDuration;
        data.MoveCurve = curve;
        // Null here means a flight without an arc; assigning it clears a curve left by an earlier
        // move.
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
        // Reset does not clear this flag, so it is written for both values.
        data.FaceTarget = faceTarget;
        return data;
    }

    /// <summary>
    /// No duration is set; stopDistance is the radius around the destination that counts as
    /// arrival.
    /// </summary>
    public static MoveData CreateSpeedMoveData(MoveData data, Vector3 destination, float moveSpeed, float rotateSpeed, float stopDistance)
    {
        data.Reset();
        data.TargetPosition = destination;
        data.MoveSpeed = moveSpeed;
        data.RotateSpeed = rotateSpeed;
        data.StopDistance = stopDistance;
        return data;
    }

    /// <summary>
    /// Only the scale is aimed at, and TargetPosition stays at zero from the reset.
    /// </summary>
    public static MoveData CreateScaleMoveData(MoveData data, float duration, Vector3 targetScale, AnimationCurve? curve)
    {
        data.Reset();
        data.Duration = duration;
        data.TargetScale = targetScale;
        data.MoveCurve = curve;
        return data;
    }
}
