using System.Numerics;
using Ferrowind.Engine.Navigation;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Physics;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Framework.Tools;

namespace Ferrowind.Game.Actors.Movement;

/// <summary>
/// Every actor's move controller: one instance of each strategy (made when first chosen), one running at a time.
/// Before <see cref="Init"/> it has no strategies, so choosing selects nothing and the moves only record or clear their data.
/// </summary>
public class MoveController : IMoveController
{
    private static readonly Vector3 NoDestination = new(float.PositiveInfinity);

    private Vector3 _destination = NoDestination;
    private IMoveStrategy? _strategy;
    private readonly IMoveStrategy?[] _strategies = new IMoveStrategy?[10];
    private Transform? _transform;
    private Rigidbody? _rigidbody;
    private NavMeshAgent? _agent;
    private CharacterController? _characterController;
    private MoveData? _moveData;
    private bool _isPaused;

    // The straight-move strategy of an earlier life, for the next time one is chosen: every projectile flies one, and
    // its init makes it a new one again. Nothing reads it while it waits.
    private DirectionMoveStrategy? _spareDirection;

    public bool HasNewDestination { get; private set; }

    public bool IsReachTargetPosition => _strategy?.IsReachTargetPosition ?? true;

    public bool IsReachTargetRotation => _strategy?.IsReachTargetRotation ?? true;

    public MoveStrategyType DefaultMoveStrategy { get; set; }

    public Vector3 MoveDestination => _destination;

    public bool DynamicHandleNewDestination { get; set; }

    public bool StopWhenCollision => _moveData?.StopWhenCollision ?? false;

    /// <summary>The strategy that runs now, or null.</summary>
    public IMoveStrategy? CurrentStrategy => _strategy;

    /// <summary>The move that runs now, or null.</summary>
    public MoveData? CurrentMoveData => _moveData;

    public bool IsPaused => _isPaused;

    /// <summary>The strategy instance of a type, made the first time it is asked for; null before <see cref="Init"/>.</summary>
    public IMoveStrategy? GetStrategy(MoveStrategyType type)
    {
        if (_transform is null)
            return null;
        var index = (int)type;
        if ((uint)index >= (uint)_strategies.Length)
            return null;
        return _strategies[index] ??= CreateStrategy(type);
    }

    /// <summary>Back to what a new controller is, for an actor's next life.</summary>
    internal void Reset()
    {
        _destination = NoDestination;
        _strategy = null;
        ClearStrategies();
        _transform = null;
        _rigidbody = null;
        _agent = null;
        _characterController = null;
        _moveData = null;
        _isPaused = false;
        HasNewDestination = false;
        DefaultMoveStrategy = default;
        DynamicHandleNewDestination = false;
    }

    public void Init(Transform transform, Rigidbody? rigidbody, NavMeshAgent? agent, CharacterController? characterController)
    {
        _transform = transform;
        _rigidbody = rigidbody;
        _agent = agent;
        _characterController = characterController;
        ClearStrategies();
        // The navigation strategy sets the agent up as the controller takes it.
        if (agent is not null)
            GetStrategy(MoveStrategyType.NavMove);
    }

    private void ClearStrategies()
    {
        // Only the plain straight move is kept (a dash is a kind of its own, kept in no slot of this type).
        if (_strategies[(int)MoveStrategyType.DirectionMove] is DirectionMoveStrategy direction && direction.GetType() == typeof(DirectionMoveStrategy))
            _spareDirection = direction;
        Array.Clear(_strategies);
    }

    // Each actor uses few of the ten strategies (a projectile one or two), so each is built when first chosen.
    private IMoveStrategy? CreateStrategy(MoveStrategyType type)
    {
        var transform = _transform!;
        switch (type)
        {
            case MoveStrategyType.DirectionMove:
                var direction = _spareDirection ?? new DirectionMoveStrategy();
                _spareDirection = null;
                direction.Init(transform, _agent, _rigidbody);
                return direction;
            case MoveStrategyType.IgnoreObstacleDirecteMove:
                var dash = new IgnoreObstacleDirectMoveStategy();
                dash.Init(transform, _agent, _rigidbody);
                return dash;
            case MoveStrategyType.CharacterDirectionMove:
                var character = new CharacterDirectionMoveStrategy();
                character.Init(transform, _agent, _rigidbody, _characterController);
                return character;
            case MoveStrategyType.NavMove:
                var nav = new NavMoveStrategy();
                nav.Init(transform, _agent, _rigidbody);
                return nav;
            case MoveStrategyType.Rotation:
                var rotation = new RotationStrategy();
                rotation.Init(transform, _rigidbody);
                return rotation;
            case MoveStrategyType.SmoothDampRotation:
                var smooth = new SmoothDampRotationStrategy();
                smooth.Init(transform, _rigidbody);
                return smooth;
            case MoveStrategyType.FreeMoveTo:
                var free = new FreeMoveToStrategy();
                free.Init(transform, _agent);
                return free;
            case MoveStrategyType.SpeedMove:
                var speed = new SpeedMoveStrategy();
                speed.Init(transform, _agent);
                return speed;
            case MoveStrategyType.OrbitMove:
                var orbit = new OrbitMoveStrategy();
                orbit.Init(transform);
                return orbit;
            case MoveStrategyType.ScaleMove:
                var scale = new ScaleStrategy();
                scale.Init(transform);
                return scale;
            default:
                return null;
        }
    }

    /// <summary>Selects a strategy; the running one is not ended and the new one is not begun.</summary>
    public void ChangeMoveStrategy(MoveStrategyType type) => _strategy = GetStrategy(type);

    public void SetMoveDestination(Vector3 destination)
    {
        _destination = destination;
        HasNewDestination = true;
    }

    public void SetMoveSpeed(float moveSpeed)
    {
        if (_moveData is null || MathTool.EqualWithEpsilon(_moveData.MoveSpeed, moveSpeed))
            return;
        _moveData.MoveSpeed = moveSpeed;
        _strategy?.OnSpeedChange(moveSpeed);
    }

    public void SetRotateSpeed(float rotateSpeed)
    {
        if (_moveData is null || MathTool.EqualWithEpsilon(_moveData.RotateSpeed, rotateSpeed))
            return;
        _moveData.RotateSpeed = rotateSpeed;
    }

    public void AllowUse() => _strategy?.Enable();

    public void ForbidUse() => _strategy?.Disable();

    public void ResetMoveDestination() => _destination = NoDestination;

    public void Begin(MoveData moveData)
    {
        HasNewDestination = false;
        _destination = NoDestination;
        _moveData = moveData;
        _strategy?.Begin(moveData);
    }

    public void End()
    {
        _strategy?.End();
        _moveData = null;
    }

    public void Update()
    {
        if (_isPaused || _strategy is null || !_strategy.IsStart || _strategy.IsFinish || _moveData is null)
            return;
        if (DynamicHandleNewDestination && HasNewDestination)
        {
            HasNewDestination = false;
            _moveData.TargetPosition = _destination;
            _strategy.OnDestinationChange(_moveData);
        }
        _strategy.Update(_moveData);
    }

    public bool IsFinish() => _strategy?.IsFinish ?? true;

    public void Pause(bool pause) => _isPaused = pause;

    public void Restart() => _strategy?.Restart();
}
