using System.Numerics;
using Ferrowind.Engine.Mathematics;
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Actors.Movement;

namespace Ferrowind.Game.Combat;

/// <summary>
/// The orbiting flight of projectiles around a moving centre. Until the projectile variants exist it flies straight
/// to its target over its duration.
/// </summary>
public class OrbitMoveStrategy : MoveStrategyBase
{
    private Vector3 _startPosition;
    private float _time;

    public void Init(Transform transform) => _targetTransform = transform;

    public override void Begin(MoveData moveData)
    {
        _time = 0f;
        _isStart = true;
        _isTranslateFinish = false;
        _isRotateFinish = false;
        OnDestinationChange(moveData);
    }

    public override void OnDestinationChange(MoveData moveData) => _startPosition = Position;

    public override void Update(MoveData moveData)
    {
        _time += StepTime;
        var t = moveData.Duration > 0f ? Mathf.Clamp01(_time / moveData.Duration) : 1f;
        _targetTransform!.Position = Vector3.Lerp(_startPosition, moveData.TargetPosition, t);
        if (t >= 1f)
            _isTranslateFinish = _isRotateFinish = true;
    }

    public override void End()
    {
        _isTranslateFinish = _isRotateFinish = true;
        _isStart = false;
    }
}
