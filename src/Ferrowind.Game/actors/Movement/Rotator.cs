using System.Numerics;
using Ferrowind.Engine.Mathematics;
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Framework.Tools;

namespace Ferrowind.Game.Actors.Movement;

/// <summary>Spins its own object about the world up axis, one way or the other chosen at start.</summary>
public class Rotator : Behaviour
{
    public float _rotateSpeed = 50f;
    public bool _randomOrientation = true;
    public float _rotateSign = 1f;

    protected override void Start()
    {
        if (_randomOrientation)
            _rotateSign = RandomTool.NormalRandom(0.5f) ? 1f : -1f;
    }

    protected override void Update() =>
        Transform.Rotation = Quaternions.AngleAxis(_rotateSign * _rotateSpeed * Engine.Timing.Time.DeltaTime, Vector3.UnitY) * Transform.Rotation;
}
