/*
 * Moves a transform from its start to a target over a set time, with an optional height curve laid
 * over the straight line. Begin takes the agent hold and records the start through
 * OnDestinationChange, Update places the transform from the elapsed time, and End gives the hold
 * back. Init must come before Begin, which passes the transform to the hold.
 */
using System.Numerics;
using Ferrowind.Engine.Mathematics;
using Ferrowind.Engine.Navigation;
using Ferrowind.Engine.Objects;

namespace Ferrowind.Game.Actors.Movement;

/// <summary>A timed flight to a point along a progress curve, with an optional height arc (orbs, lobbed projectiles, a boss's jumps).</summary>
public class FreeMoveToStrategy : MoveStrategyBase
{
    private NavMeshAgent? _agent;
    private AgentHold _agentHold;
    private Vector3 _startPosition;
    private float _time;
    /// <summary>
    /// The height contained in the current position, kept so that a destination change can subtract
    /// it and find the base line again.
    /// </summary>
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
        _startPosition = position - _lastUpOffset;
        if (moveData.UpOffsetCurve is not null)
            _upAxis = Vector3.UnitY;
    }

    public override void Update(MoveData moveData)
    {
        var dt = StepTime;
        _time += dt;
        // A duration of 0 gives 1, so the first update lands on the target and finishes. With
        // Duration 2 and 0.5 s elapsed, t is 0.25, and without a curve a flight from x = 0 to x =
        // 8 stands at x = 2.
        var t = moveData.Duration > 0f ? Mathf.Clamp01(_time / moveData.Duration) : 1f;
        var k = Mathf.Clamp01(moveData.MoveCurve is { } curve ? curve.Evaluate(t) : t);
        var position = Vector3.Lerp(_startPosition, moveData.TargetPosition, k);
        if (moveData.UpOffsetCurve is { } up)
        {
            _lastUpOffset = _upAxis * up.Evaluate(t);
            position += _lastUpOffset;
        }
        if (_targetTransform is not null)
            _targetTransform.Position = position;
        if (moveData.RotateSpeed > 0f)
            TurnTowards(moveData.FaceDirection, moveData.RotateSpeed, dt);
        // Time alone ends the move, even if the turn has not reached its direction.
        if (t >= 1f)
        {
            _isTranslateFinish = true;
            _isRotateFinish = true;
        }
    }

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
        // The start position stays, so the flight replays from the same base point.
        _time = 0f;
        base.Restart();
    }
}
