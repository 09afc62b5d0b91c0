/*
 * Walks an actor straight along a direction, by its rigidbody if it has one and otherwise by its
 * transform. Begin resets the flags, takes hold of the agent and hands over to
 * OnDestinationChange, which derives direction, length and duration into the shared MoveData.
 * Update then steps, turns and watches the time, and FinishMove stops the body and releases the
 * agent. Init must come before Begin, which needs the transform.
 */
using System.Numerics;
using Ferrowind.Engine.Mathematics;
using Ferrowind.Engine.Navigation;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Physics;
using Ferrowind.Game.Framework.Tools;

namespace Ferrowind.Game.Actors.Movement;

/// <summary>
/// The stick walk of the heroes that steer directly: each new destination restarts the move along the direction to
/// it, and the body advances <c>MoveSpeed</c> per 16 ms of the frame. A zero direction ends the move at once.
/// </summary>
public class CharacterDirectionMoveStrategy : MoveStrategyBase
{
    private const float SpeedFrame = 0.016f;

    private NavMeshAgent? _agent;
    private Rigidbody? _rigidbody;
    private CharacterController? _characterController;
    private Vector3 _startPosition;
    private float _time;
    private AgentHold _agentHold;
    private bool _useDefaultFacingDirection;

    public CharacterController? CharacterController => _characterController;

    public void Init(Transform transform, NavMeshAgent? agent, Rigidbody? rigidbody, CharacterController? characterController)
    {
        _targetTransform = transform;
        _agent = agent;
        _rigidbody = rigidbody;
        _characterController = characterController;
    }

    public override void Begin(MoveData moveData)
    {
        _time = 0f;
        _isStart = true;
        _isTranslateFinish = false;
        _isRotateFinish = false;
        if (_rigidbody is not null)
            ReleaseBody(_rigidbody);
        _agentHold.Take(_agent, _targetTransform!);
        // Must be read before OnDestinationChange, which may overwrite FaceDirection; read later,
        // a derived facing would pass for one the caller gave.
        _useDefaultFacingDirection = moveData.FaceDirection != Vector3.Zero;
        OnDestinationChange(moveData);
    }

    public override void OnDestinationChange(MoveData moveData)
    {
        var position = Position;
        // No return here: direction, length and duration are still refreshed, and the unfinished
        // rotation flag lets FinishMove do its work later.
        if (MathTool.EqualWithEpsilon(moveData.TargetPosition, position))
            _isTranslateFinish = true;
        var toTarget = moveData.TargetPosition - position;
        var length = toTarget.Length();
        moveData.TargetDirection = length <= 1e-5f ? Vector3.Zero : toTarget / length;
        moveData.MoveDistance = length;
        // Without speed there is nothing to walk: the move ends at its next update instead of dividing by zero.
        moveData.Duration = moveData.MoveSpeed > 0f ? length / moveData.MoveSpeed : 0f;
        if (!_useDefaultFacingDirection)
            moveData.FaceDirection = moveData.TargetDirection;
        _startPosition = position;
        _time = 0f;
    }

    public override void Update(MoveData moveData)
    {
        var dt = StepTime;
        _time += dt;
        // A zero duration counts as complete, so such a move finishes in this very update.
        var t = moveData.Duration > 0f ? Mathf.Clamp01(_time / moveData.Duration) : 1f;
        if (!_isTranslateFinish && moveData.TargetDirection != Vector3.Zero && moveData.MoveSpeed > 0f)
        {
            // The step scales with frame time: at MoveSpeed 0.1 a 0.032 s frame gives 0.1 * 2 =
            // 0.2 units. The move ends by elapsed time, not by distance to the target.
            var next = Position + Vector3.Normalize(moveData.TargetDirection) * moveData.MoveSpeed * (dt / SpeedFrame);
            if (_rigidbody is not null)
                _rigidbody.Position = next;
            else if (_targetTransform is not null)
                _targetTransform.Position = next;
        }
        if (moveData.RotateSpeed > 0f)
            TurnTowards(moveData.FaceDirection, moveData.RotateSpeed, dt);
        if (t >= 1f)
        {
            // Has to run before the flags are set, because FinishMove returns early once both are
            // true and the agent would stay held.
            FinishMove();
            _isTranslateFinish = true;
            _isRotateFinish = true;
        }
    }

    public void FinishMove()
    {
        // Keeps End from stopping the body and releasing the agent a second time after Update has
        // finished the move.
        if (_isTranslateFinish && _isRotateFinish)
            return;
        StopDirectMove(_rigidbody, _agent, ref _agentHold);
    }

    public override void End()
    {
        FinishMove();
        _isTranslateFinish = true;
        _isRotateFinish = true;
        _isStart = false;
    }

    public override void Restart()
    {
        _time = 0f;
        base.Restart();
    }
}
