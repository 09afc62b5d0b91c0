/*
 * Moves four objects along an arc round a centre so that rotation methods can be compared side by
 * side. Start derives the radius, the two directions and the turning speed from object A, and Step
 * uses them each frame to place all four. A turns on from its current position, while B, C and D
 * are computed afresh from the start and target values and the elapsed share of the duration.
 */
using System.Numerics;
using Ferrowind.Engine.Mathematics;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Timing;

namespace Ferrowind.Game.Framework.Diagnostics;

/// <summary>Turns four objects round a centre towards a destination in four ways, for comparing them.</summary>
public class TestRotation : Behaviour
{
    public Transform? _targetTransformA, _targetTransformB, _targetTransformC, _targetTransformD;
    public float _duration = 4f;
    public Transform? _centerTransform, _destinationTransform;
    public float _rotateSpeed;
    public Quaternion _startRotationC, _targetRotationC;
    public float _time;
    public float _radius;
    public Vector3 _startVec, _targetVec;

    protected override void Start()
    {
        if (_targetTransformA is null || _centerTransform is null || _destinationTransform is null) return;
        _time = 0f;
        var d = _targetTransformA.Position - _centerTransform.Position;
        _radius = d.Length();
        _startVec = Vector3.Normalize(d);
        _targetVec = Vector3.Normalize(_destinationTransform.Position - _centerTransform.Position);
        _startRotationC = Quaternions.LookRotation(_startVec);
        _targetRotationC = Quaternions.LookRotation(_targetVec);
        // An angle of 90 over 4 seconds gives 22.5 a second, so A should arrive as t reaches 1.
        _rotateSpeed = Vectors.Angle(_startVec, _targetVec) / _duration;
    }

    protected override void Update() => Step(Time.DeltaTime);

    public void Step(float deltaTime)
    {
        if (_targetTransformA is null || _centerTransform is null) return;
        _time += deltaTime;
        // Clamped so B, C and D stop at the target once the duration has passed.
        var t = Math.Clamp(_time / _duration, 0f, 1f);
        var centre = _centerTransform.Position;
        var a = Quaternions.RotateTowards(Quaternions.LookRotation(Vector3.Normalize(_targetTransformA.Position - centre)),
            Quaternions.LookRotation(_targetVec), _rotateSpeed * deltaTime);
        Place(_targetTransformA, centre, a);
        Place(_targetTransformB, centre, Quaternions.LookRotation(Slerp(_startVec, _targetVec, t)));
        Place(_targetTransformC, centre, Quaternion.Slerp(_startRotationC, _targetRotationC, t));
        Place(_targetTransformD, centre, Quaternion.Normalize(Quaternion.Lerp(_startRotationC, _targetRotationC, t)));
    }

    private void Place(Transform? target, Vector3 centre, Quaternion rotation)
    {
        // Rotates the forward axis and scales it by the radius; only the position changes, not the
        // object's own rotation.
        if (target is not null) target.Position = centre + Vector3.Transform(Vector3.UnitZ, rotation) * _radius;
    }

    private static Vector3 Slerp(Vector3 a, Vector3 b, float t)
    {
        // Rounding can push the dot product of unit vectors just past 1, where Acos returns NaN.
        var dot = Math.Clamp(Vector3.Dot(a, b), -1f, 1f);
        var theta = MathF.Acos(dot) * t;
        // The part of b at right angles to a, which spans the turning plane together with a.
        var relative = b - a * dot;
        // Parallel or opposite vectors leave no such part to normalise.
        if (relative.LengthSquared() < 1e-12f) return a;
        relative = Vector3.Normalize(relative);
        return a * MathF.Cos(theta) + relative * MathF.Sin(theta);
    }
}
