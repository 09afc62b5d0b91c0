/*
 * Turns an actor in place without moving it and reports completion through the rotation flag
 * alone. Init must supply the transform before Begin, which resets the clock and lets
 * OnDestinationChange fix the two end rotations and, for a turn, the duration. Each Update then
 * advances the clock and writes the rotation until the duration has run out.
 */
using System.Numerics;
using Ferrowind.Engine.Mathematics;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Physics;

namespace Ferrowind.Game.Actors.Movement;

/// <summary>Turns to face a point over time, or spins on the spot for a duration when the point is the actor's own place.</summary>
public class RotationStrategy : MoveStrategyBase
{
    private Rigidbody? _rigidbody;
    private Quaternion _startRotation;
    private Quaternion _targetRotation;
    private float _time;
    private bool _spin;

    public override bool IsFinish => _isRotateFinish;

    public override bool IsReachTargetPosition => true;

    public void Init(Transform transform, Rigidbody? rigidbody)
    {
        _targetTransform = transform;
        _rigidbody = rigidbody;
    }

    public override void Begin(MoveData moveData)
    {
        _time = 0f;
        _isStart = true;
        _isRotateFinish = false;
        OnDestinationChange(moveData);
    }

    public override void OnDestinationChange(MoveData moveData)
    {
        var transform = _targetTransform!;
        _startRotation = Quaternions.LookRotation(transform.Forward, transform.Up);
        var wanted = (moveData.TargetPosition - transform.Position).Flat();
        // The squared limit of 1e-12 is a flat distance of 1e-6. Below it there is no usable
        // direction to normalise, so the move spins and the caller's Duration stands.
        _spin = wanted.LengthSquared() < 1e-12f;
        if (_spin)
        {
            _targetRotation = Quaternion.Identity;
            return;
        }
        wanted = Vector3.Normalize(wanted);
        _targetRotation = Quaternions.LookRotation(wanted, transform.Up);
        var angle = Vectors.Angle(transform.Forward, wanted);
        // A positive speed replaces the duration: an angle of 90 at a speed of 180 gives 0.5.
        // Without one the caller's Duration holds, and 0 becomes the smallest positive float, so
        // the first step with any time in it completes the turn.
        if (moveData.RotateSpeed > 0f)
            moveData.Duration = angle / moveData.RotateSpeed;
        else if (moveData.Duration == 0f)
            moveData.Duration = float.Epsilon;
    }

    public override void Update(MoveData moveData)
    {
        var dt = StepTime;
        _time += dt;
        var t = moveData.Duration > 0f ? Mathf.Clamp01(_time / moveData.Duration) : 1f;
        var transform = _targetTransform!;
        if (_spin)
            transform.Rotation = Quaternions.AngleAxis(moveData.RotateSpeed * dt, Vector3.UnitY) * transform.Rotation;
        else
            transform.Rotation = Quaternions.Slerp(_startRotation, _targetRotation, t);
        if (t >= 1f)
            _isRotateFinish = true;
    }

    public override void End()
    {
        _isStart = false;
        _isRotateFinish = true;
    }

    public override void Restart()
    {
        _isRotateFinish = false;
        _time = 0f;
    }
}
