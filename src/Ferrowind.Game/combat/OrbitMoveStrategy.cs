using System.Numerics;
using Ferrowind.Engine.Mathematics;
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Actors.Movement;
using Ferrowind.Game.Framework.Tools;

namespace Ferrowind.Game.Combat;

/// <summary>
/// Circles a moving centre (the move data's target position, refreshed every frame) at the centre's height: the
/// orbit point turns at the move's turn speed about the vertical axis, its radius grows to the spiral radius over the
/// duration when one is set, and the mover chases the point, closing the gap over the chase duration.
/// </summary>
public class OrbitMoveStrategy : MoveStrategyBase
{
    private float _time;
    private Vector3 _prevDir;
    private float _orbitRadius;

    public void Init(Transform transform) => _targetTransform = transform;

    public override void Begin(MoveData moveData)
    {
        _time = 0f;
        _isStart = true;
        _isTranslateFinish = false;
        _isRotateFinish = false;
        _prevDir = MathTool.IgnoreY(Position - moveData.TargetPosition);
        _orbitRadius = _prevDir.Length();
        _prevDir = _orbitRadius > 0f ? _prevDir / _orbitRadius : Vector3.Zero;
    }

    public override void OnDestinationChange(MoveData moveData)
    {
    }

    public override void Update(MoveData moveData)
    {
        if (_targetTransform is not { } mover)
            return;
        var step = StepTime;
        _time += step;
        var t = moveData.Duration > 0f ? Mathf.Clamp01(_time / moveData.Duration) : 1f;
        var centre = moveData.TargetPosition;
        if (moveData.FaceTarget)
        {
            var look = centre - mover.Position;
            if (look.LengthSquared() > 1e-10f)
                mover.Rotation = Quaternions.LookRotation(Vector3.Normalize(look), Vector3.UnitY);
        }
        var turn = Quaternions.AngleAxis(moveData.RotateSpeed * step, Vector3.UnitY);
        var from = _prevDir == Vector3.Zero ? Vector3.UnitX : _prevDir;
        var direction = Vector3.Transform(from, turn);
        direction = direction.LengthSquared() > 0f ? Vector3.Normalize(direction) : Vector3.UnitX;
        var radius = moveData.SpiralMaxRadius > 0f ? Mathf.Lerp(_orbitRadius, moveData.SpiralMaxRadius, t) : _orbitRadius;
        var point = centre + direction * radius;
        var gap = Vector3.Distance(mover.Position, point);
        var chase = moveData.ChaseDuration > 0f ? gap / moveData.ChaseDuration * step : gap;
        mover.Position = Vectors.MoveTowards(mover.Position, point, chase);
        _prevDir = direction;
        if (t >= 1f)
            _isTranslateFinish = _isRotateFinish = true;
    }

    public override void End()
    {
        _isTranslateFinish = _isRotateFinish = true;
        _isStart = false;
    }

    public override void Restart()
    {
        _time = 0f;
        base.Restart();
    }
}
