using System.Numerics;
using Ferrowind.Engine.Mathematics;
using Ferrowind.Engine.Objects;

namespace Ferrowind.Game.Actors.Movement;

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
        _startScale = _targetTransform!.LocalScale;
        _targetScale = moveData.TargetScale;
    }

    public override void Update(MoveData moveData)
    {
        _time += StepTime;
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
