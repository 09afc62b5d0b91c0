/*
 * Eases an actor's facing towards a point by smoothing the components of its forward vector and
 * rebuilding the rotation from them. OnDestinationChange leaves the flat target direction and the
 * smoothing time in the MoveData, where Update reads them, so Init and then Begin must come first.
 * The turn ends by angle, not by elapsed time.
 */
using System.Numerics;
using Ferrowind.Engine.Mathematics;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Physics;

namespace Ferrowind.Game.Actors.Movement;

/// <summary>A critically damped turn towards a point.</summary>
public class SmoothDampRotationStrategy : MoveStrategyBase
{
    private Rigidbody? _rigidbody;
    /// <summary>
    /// SmoothDamp reads and rewrites this rate of change at each step, so it has to outlive a
    /// single Update.
    /// </summary>
    private Vector3 _velocity;

    public override bool IsFinish => _isRotateFinish;

    public override bool IsReachTargetPosition => true;

    public void Init(Transform transform, Rigidbody? rigidbody)
    {
        _targetTransform = transform;
        _rigidbody = rigidbody;
        _velocity = Vector3.Zero;
    }

    public override void Begin(MoveData moveData)
    {
        _isStart = true;
        _isRotateFinish = false;
        OnDestinationChange(moveData);
    }

    public override void OnDestinationChange(MoveData moveData)
    {
        var transform = _targetTransform!;
        moveData.TargetDirection = (moveData.TargetPosition - transform.Position).Flat().Normalized();
        var angle = AngleTo(moveData.TargetDirection);
        // Here Duration is a smoothing time, not a deadline: an angle of 90 at a speed of 180
        // gives 0.5. The tiny value for small angles or no speed also keeps it above zero.
        moveData.Duration = angle > 1f && moveData.RotateSpeed > 0f ? angle / moveData.RotateSpeed : float.Epsilon;
    }

    public override void Update(MoveData moveData)
    {
        var dt = StepTime;
        var transform = _targetTransform!;
        var forward = transform.Forward;
        var target = moveData.TargetDirection;
        var damped = new Vector3(
            Mathf.SmoothDamp(forward.X, target.X, ref _velocity.X, moveData.Duration, float.PositiveInfinity, dt),
            Mathf.SmoothDamp(forward.Y, target.Y, ref _velocity.Y, moveData.Duration, float.PositiveInfinity, dt),
            Mathf.SmoothDamp(forward.Z, target.Z, ref _velocity.Z, moveData.Duration, float.PositiveInfinity, dt));
        if (damped.LengthSquared() > 1e-12f)
            transform.Rotation = Quaternions.LookRotation(Vector3.Normalize(damped), transform.Up);
        // A zero direction leaves nothing to face, so it finishes the move before any angle is
        // measured.
        if (target == Vector3.Zero || Vectors.Angle(damped, target) < 1f)
            _isRotateFinish = true;
    }

    public override void End()
    {
        _isStart = false;
        _isRotateFinish = true;
    }

    public override void Restart() => _isRotateFinish = false;
}
