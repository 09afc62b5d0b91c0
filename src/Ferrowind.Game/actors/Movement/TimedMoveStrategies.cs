/*
 * Moves, turns or scales an actor a step at a time, and also gives an object a constant spin of
 * its own through Rotator. The strategies share one order of calls: Init stores the transform,
 * Begin clears the progress and calls OnDestinationChange, Update advances the move and raises
 * finish flags, and End raises them early if need be. MoveData carries results as well as input,
 * since OnDestinationChange may write the face direction, target direction or duration that Update
 * then reads. The strategies that change position hold the navigation agent from Begin until End.
 */
using System.Numerics;
using Ferrowind.Engine.Mathematics;
using Ferrowind.Engine.Navigation;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Physics;
using Ferrowind.Game.Framework.Tools;

namespace Ferrowind.Game.Actors.Movement;

/// <summary>A timed flight to a point along a progress curve, with an optional height arc (orbs, lobbed projectiles, a boss's jumps).</summary>
public class FreeMoveToStrategy : MoveStrategyBase
{
    private NavMeshAgent? _agent;
    private AgentHold _agentHold;
    /// <summary>
    /// Start of the straight base line, without the arc's height; Update measures progress from
    /// here, not from the last position.
    /// </summary>
    private Vector3 _startPosition;
    private float _time;
    private Vector3 _lastUpOffset;
    private Vector3 _upAxis = Vector3.UnitY;

    public void Init(Transform transform, NavMeshAgent? agent)
    {
        _targetTransform = transform;
        _agent = agent;
    }

    public override void Begin(MoveData moveData)
    {
        _time = 0f;
        _isStart = true;
        _isTranslateFinish = false;
        _isRotateFinish = false;
        // This must be cleared before OnDestinationChange, which subtracts it from the position;
        // an offset left from an earlier flight would shift the new start.
        _lastUpOffset = Vector3.Zero;
        _agentHold.Take(_agent, _targetTransform!);
        OnDestinationChange(moveData);
    }

    /// <summary>A new target continues from the flight's base line and keeps the time: the flight still ends when it was due to.</summary>
    public override void OnDestinationChange(MoveData moveData)
    {
        var position = Position;
        if (moveData.FaceDirection == Vector3.Zero && moveData.RotateSpeed > 0f)
            moveData.FaceDirection = (moveData.TargetPosition - position).Normalized();
        // The current position already contains the arc's offset, and Update adds it again. At
        // height 3 with an offset of 2, the base line therefore starts at height 1.
        _startPosition = position - _lastUpOffset;
        if (moveData.UpOffsetCurve is not null)
            _upAxis = Vector3.UnitY;
    }

    public override void Update(MoveData moveData)
    {
        var dt = StepTime;
        _time += dt;
        // A duration of zero or less gives full progress at once, so the flight ends in its first
        // Update.
        var t = moveData.Duration > 0f ? Mathf.Clamp01(_time / moveData.Duration) : 1f;
        // Progress is clamped after the curve too, so a curve that overshoots cannot carry the
        // base line past the target.
        var k = Mathf.Clamp01(moveData.MoveCurve is { } curve ? curve.Evaluate(t) : t);
        var position = Vector3.Lerp(_startPosition, moveData.TargetPosition, k);
        if (moveData.UpOffsetCurve is { } up)
        {
            // The arc is read at the time share t, not the curved progress k, and is not clamped.
            // With a Duration of 2, 0.5 elapsed gives t = 0.25; without a move curve a flight from
            // x = 0 to x = 8 is then at x = 2, raised by the arc's value at 0.25. To land on the
            // target, the arc must end at 0 and the move curve at 1.
            _lastUpOffset = _upAxis * up.Evaluate(t);
            position += _lastUpOffset;
        }
        if (_targetTransform is not null)
            _targetTransform.Position = position;
        if (moveData.RotateSpeed > 0f)
            TurnTowards(moveData.FaceDirection, moveData.RotateSpeed, dt);
        if (t >= 1f)
        {
            _isTranslateFinish = true;
            _isRotateFinish = true;
        }
    }

    /// <summary>
    /// Update only raises the finish flags, so the agent stays held until this runs, whether the
    /// flight was completed or cut short.
    /// </summary>
    public override void End()
    {
        _isTranslateFinish = true;
        _isRotateFinish = true;
        _isStart = false;
        if (_targetTransform is not null)
            _agentHold.Give(_agent, _targetTransform);
    }

    public override void Restart()
    {
        _time = 0f;
        base.Restart();
    }
}

/// <summary>Travel at a constant speed to a point (homing projectiles), snapping onto it within the stop distance; no time limit.</summary>
public class SpeedMoveStrategy : MoveStrategyBase
{
    private NavMeshAgent? _agent;
    private AgentHold _agentHold;

    public void Init(Transform transform, NavMeshAgent? agent)
    {
        _targetTransform = transform;
        _agent = agent;
    }

    public override void Begin(MoveData moveData)
    {
        _isStart = true;
        _isTranslateFinish = false;
        _isRotateFinish = false;
        _agentHold.Take(_agent, _targetTransform!);
        OnDestinationChange(moveData);
    }

    /// <summary>
    /// Only the facing is prepared here. Update reads TargetPosition afresh at each step, so a
    /// moving target is followed without this call.
    /// </summary>
    public override void OnDestinationChange(MoveData moveData)
    {
        if (moveData.FaceDirection == Vector3.Zero && moveData.RotateSpeed > 0f)
            moveData.FaceDirection = (moveData.TargetPosition - Position).Normalized();
    }

    public override void Update(MoveData moveData)
    {
        var dt = StepTime;
        var next = Vectors.MoveTowards(Position, moveData.TargetPosition, moveData.MoveSpeed * dt);
        // Arrival is judged after the step and snaps within the same Update. A speed of 8 over 0.5
        // covers 4 of a remaining 5; the 1 left is within a StopDistance of 1.5, so the actor is
        // put on the target.
        var arrived = Vector3.Distance(next, moveData.TargetPosition) < moveData.StopDistance;
        if (arrived)
            next = moveData.TargetPosition;
        if (_targetTransform is not null)
            _targetTransform.Position = next;
        if (moveData.RotateSpeed > 0f)
            TurnTowards(moveData.FaceDirection, moveData.RotateSpeed, dt);
        if (arrived)
        {
            _isTranslateFinish = true;
            _isRotateFinish = true;
        }
    }

    /// <summary>
    /// The agent is given back here and not on arrival, so a finished move still needs its End.
    /// </summary>
    public override void End()
    {
        _isTranslateFinish = true;
        _isRotateFinish = true;
        _isStart = false;
        if (_targetTransform is not null)
            _agentHold.Give(_agent, _targetTransform);
    }
}

/// <summary>Turns to face a point over time, or spins on the spot for a duration when the point is the actor's own place.</summary>
public class RotationStrategy : MoveStrategyBase
{
    private Rigidbody? _rigidbody;
    private Quaternion _startRotation;
    private Quaternion _targetRotation;
    private float _time;
    private bool _spin;

    /// <summary>
    /// Nothing is translated, so the rotation flag alone decides the end and the position counts as
    /// reached from the outset.
    /// </summary>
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
        // The start is rebuilt from the present forward and up vectors, so a new destination turns
        // from where the actor faces now.
        _startRotation = Quaternions.LookRotation(transform.Forward, transform.Up);
        var wanted = (moveData.TargetPosition - transform.Position).Flat();
        // A squared length of 1e-12 is a distance of 1e-6. This close there is no direction to
        // normalise, so the case is split off before Normalize, and the spin runs for the Duration
        // the caller gave.
        _spin = wanted.LengthSquared() < 1e-12f;
        if (_spin)
        {
            _targetRotation = Quaternion.Identity;
            return;
        }
        wanted = Vector3.Normalize(wanted);
        _targetRotation = Quaternions.LookRotation(wanted, transform.Up);
        var angle = Vectors.Angle(transform.Forward, wanted);
        // With a positive speed the angle sets the time: 90 at 180 takes 0.5, replacing the
        // caller's Duration. Otherwise that Duration is kept, except that 0 becomes the smallest
        // positive float, which the first step with any time in it exceeds.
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
        // A spin adds a small turn to the current rotation at each step, about world up because
        // the increment multiplies from the left. A turn is worked out anew from its two fixed
        // ends, so it meets the target rotation at t = 1.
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

/// <summary>A critically damped turn towards a point.</summary>
public class SmoothDampRotationStrategy : MoveStrategyBase
{
    private Rigidbody? _rigidbody;
    /// <summary>
    /// SmoothDamp's rate of change for each component, carried from one Update to the next; a fresh
    /// zero at each step would lose the easing.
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
        // Used as SmoothDamp's smoothing time, so the turn may take longer than this. An angle of
        // 90 at a speed of 180 gives 0.5; an angle of 1 or less, or no speed, gives a tiny value
        // that closes the gap almost at once.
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
        // Smoothing between opposed directions can pass close to zero length, where normalising
        // has no meaning; the rotation is then left alone for that step.
        if (damped.LengthSquared() > 1e-12f)
            transform.Rotation = Quaternions.LookRotation(Vector3.Normalize(damped), transform.Up);
        // The end is decided by angle, not by time. A zero target has no angle to compare, so it
        // is tested first and finishes the move.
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

/// <summary>
/// A timed change of the actor's local scale to the curve's share of the difference between the target and start
/// scales: the curve value alone scales the difference, the start scale is not added back.
/// </summary>
public class ScaleStrategy : MoveStrategyBase
{
    private float _time;
    private Vector3 _startScale;
    private Vector3 _targetScale;
    private bool _isFinish;

    /// <summary>
    /// Completion has its own flag, as this move neither translates nor rotates; the position and
    /// rotation checks stay false even when it is done.
    /// </summary>
    public override bool IsFinish => _isFinish;

    public override bool IsReachTargetPosition => false;

    public override bool IsReachTargetRotation => false;

    public void Init(Transform transform) => _targetTransform = transform;

    public override void Begin(MoveData moveData)
    {
        _time = 0f;
        _isStart = true;
        _isFinish = false;
        OnDestinationChange(moveData);
    }

    public override void OnDestinationChange(MoveData moveData)
    {
        // The scale at the time of the call becomes the new start, while the clock runs on.
        _startScale = _targetTransform!.LocalScale;
        _targetScale = moveData.TargetScale;
    }

    public override void Update(MoveData moveData)
    {
        _time += StepTime;
        // A duration of zero or less completes the change in the first Update. Only t is clamped
        // here, so a curve may take k outside 0 to 1.
        var t = moveData.Duration > 0f ? Mathf.Clamp01(_time / moveData.Duration) : 1f;
        // Without a curve the change follows time linearly.
        var k = moveData.MoveCurve is { } curve ? curve.Evaluate(t) : t;
        _targetTransform!.LocalScale = k * (_targetScale - _startScale);
        if (t >= 1f)
            _isFinish = true;
    }

    public override void End() => _isFinish = true;

    public override void Restart()
    {
        _time = 0f;
        _isStart = false;
        _isFinish = true;
    }
}

/// <summary>Spins its own object about the world up axis, one way or the other chosen at start.</summary>
public class Rotator : Behaviour
{
    public float _rotateSpeed = 50f;
    public bool _randomOrientation = true;
    /// <summary>
    /// A preset sign counts only while _randomOrientation is off; otherwise Start overwrites it
    /// with 1 or -1.
    /// </summary>
    public float _rotateSign = 1f;

    protected override void Start()
    {
        if (_randomOrientation)
            _rotateSign = RandomTool.NormalRandom(0.5f) ? 1f : -1f;
    }

    /// <summary>
    /// Scaling by the frame time keeps the speed independent of the frame rate: 50 over a frame of
    /// 0.02 is a turn of 1. Multiplying from the left applies it about the world axis, even for a
    /// tilted object.
    /// </summary>
    protected override void Update() =>
        Transform.Rotation = Quaternions.AngleAxis(_rotateSign * _rotateSpeed * Engine.Timing.Time.DeltaTime, Vector3.UnitY) * Transform.Rotation;
}
