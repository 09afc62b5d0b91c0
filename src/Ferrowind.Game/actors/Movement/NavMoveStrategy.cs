using System.Numerics;
using Ferrowind.Engine.Mathematics;
using Ferrowind.Engine.Navigation;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Physics;

namespace Ferrowind.Game.Actors.Movement;

/// <summary>
/// The walk along a planned path: the agent plans and proposes each next position, the body follows it, the actor
/// turns towards its travel at a bounded speed, and mesh links are crossed by the strategy at the move speed.
/// Arrived, the body stands frozen and kinematic.
/// </summary>
public class NavMoveStrategy : MoveStrategyBase
{
    public const float DESTINATION_CHECK_FACTOR = 2.0f;

    /// <summary>Arrival needs a remaining distance below the stopping distance, and below this when that is 0.</summary>
    public const float MinArrivalDistance = 1e-3f;

    private NavMeshAgent? _agent;
    private Rigidbody? _rigidbody;

    public void Init(Transform transform, NavMeshAgent? agent, Rigidbody? rigidbody)
    {
        _targetTransform = transform;
        _agent = agent;
        _rigidbody = rigidbody;
        if (agent is null)
            return;
        agent.UpdateRotation = false;
        agent.UpdatePosition = true;
        // The strategy crosses links itself, at the move's speed.
        agent.AutoTraverseOffMeshLink = false;
    }

    public override void Begin(MoveData moveData)
    {
        Enable();
        _isTranslateFinish = false;
        _isRotateFinish = false;
        _isStart = true;
        _agent?.Warp(Position);
        if (_rigidbody is not null)
            ReleaseBody(_rigidbody);
        OnDestinationChange(moveData);
    }

    public override void OnDestinationChange(MoveData moveData)
    {
        if (_agent is null)
            return;
        var toTarget = (moveData.TargetPosition - Position).Flat();
        if (toTarget.LengthSquared() < _agent.StoppingDistance * _agent.StoppingDistance)
        {
            // Close enough already: only turn to face it.
            moveData.FaceDirection = toTarget.LengthSquared() > 0f ? Vector3.Normalize(toTarget) : Vector3.Zero;
            _isTranslateFinish = true;
            return;
        }
        _agent.Speed = moveData.MoveSpeed;
        _isTranslateFinish = !_agent.SetDestination(moveData.TargetPosition);
    }

    public override void Update(MoveData moveData)
    {
        var dt = StepTime;
        if (_isTranslateFinish)
        {
            TurnTowards(moveData.FaceDirection, moveData.RotateSpeed, dt);
            if (AngleTo(moveData.FaceDirection) < 1f)
            {
                FinishMove();
                _isRotateFinish = true;
            }
            return;
        }
        if (_agent is null)
            return;

        Vector3 travel;
        if (_agent.IsOnOffMeshLink)
        {
            var link = _agent.CurrentOffMeshLinkData;
            var target = link.EndPos + new Vector3(0f, _agent.BaseOffset, 0f);
            var position = Position;
            var step = moveData.MoveSpeed * dt;
            var next = Vectors.MoveTowards(position, target, step);
            if (_rigidbody is not null)
                DriveBody(_rigidbody, next, dt);
            else if (_targetTransform is not null)
                _targetTransform.Position = next;
            travel = next - position;
            if ((target - next).Flat().Length() < travel.Length())
                _agent.CompleteOffMeshLink();
        }
        else
        {
            if (_rigidbody is not null)
                DriveBody(_rigidbody, _agent.NextPosition, dt);
            travel = _agent.DesiredVelocity;
        }
        if (travel.LengthSquared() > 0f)
            TurnTowards(Vector3.Normalize(travel), moveData.RotateSpeed, dt);

        if (_agent.PathPending)
            return;
        if (_agent.RemainingDistance < MathF.Max(_agent.StoppingDistance, MinArrivalDistance))
        {
            FinishMove();
            _isTranslateFinish = true;
            _isRotateFinish = true;
        }
    }

    /// <summary>Stops the body where it is: frozen and kinematic, it cannot be pushed.</summary>
    public void FinishMove()
    {
        if (_isTranslateFinish && _isRotateFinish)
            return;
        if (_rigidbody is not null)
            FreezeBody(_rigidbody);
        // The agent stands where the actor stopped instead of coasting on.
        if (_agent is { IsActiveAndEnabled: true })
        {
            _agent.Velocity = Vector3.Zero;
            _agent.IsStopped = true;
        }
    }

    public override void End()
    {
        FinishMove();
        _isTranslateFinish = true;
        _isRotateFinish = true;
        _isStart = false;
        Disable();
    }

    public override void OnSpeedChange(float moveSpeed)
    {
        if (_agent is not null)
            _agent.Speed = moveSpeed;
    }

    public override void Enable()
    {
        if (_agent is { IsActiveAndEnabled: true })
            _agent.IsStopped = false;
    }

    public override void Disable()
    {
        if (_agent is { IsActiveAndEnabled: true })
            _agent.IsStopped = true;
    }

    /// <summary>Whether the destination has mesh near it and is not already within the stopping distance.</summary>
    public override bool CheckDestination(Vector3 destination)
    {
        if (_agent is null || !NavMesh.SamplePosition(destination, out var hit, DESTINATION_CHECK_FACTOR * _agent.Height, _agent.AreaMask))
            return false;
        var toPoint = (hit.Position - Position).Flat();
        return toPoint.LengthSquared() >= _agent.StoppingDistance * _agent.StoppingDistance;
    }
}
