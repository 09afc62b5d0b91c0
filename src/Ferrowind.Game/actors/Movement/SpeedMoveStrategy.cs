/*
 * Moves an actor straight towards MoveData's target by at most MoveSpeed times the step,
 * optionally turning it on the way. Begin takes the hold on the agent and End gives it back, so
 * the two must be paired; arriving in Update only raises the finish flags.
 */
using System.Numerics;
using Ferrowind.Engine.Mathematics;
using Ferrowind.Engine.Navigation;
using Ferrowind.Engine.Objects;

namespace Ferrowind.Game.Actors.Movement;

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

    public override void OnDestinationChange(MoveData moveData)
    {
        // A direction the caller has set is kept; only an empty one is filled in, and only if the
        // move may turn.
        if (moveData.FaceDirection == Vector3.Zero && moveData.RotateSpeed > 0f)
            moveData.FaceDirection = (moveData.TargetPosition - Position).Normalized();
    }

    public override void Update(MoveData moveData)
    {
        var dt = StepTime;
        var next = Vectors.MoveTowards(Position, moveData.TargetPosition, moveData.MoveSpeed * dt);
        // The test uses the position after the step, so the snap happens in the same Update. From
        // 5 away, a step of 4 leaves 1, which a StopDistance of 1.5 turns into arrival.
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

    public override void End()
    {
        _isTranslateFinish = true;
        _isRotateFinish = true;
        _isStart = false;
        if (_targetTransform is not null)
            _agentHold.Give(_agent, _targetTransform);
    }
}
