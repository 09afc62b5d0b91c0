using System.Numerics;
using Ferrowind.Engine.Mathematics;
using Ferrowind.Engine.Objects;

namespace Ferrowind.Game.Actors;

/// <summary>The base of the camera controllers.</summary>
public abstract class CameraController : Behaviour
{
    /// <summary>The controller's rotation as Euler angles in degrees.</summary>
    public abstract Vector3 Rotation { get; }
}

/// <summary>The in-run camera: looks down at the hero from its mobile rotation.</summary>
public class InGameCameraController : CameraController
{
    public Vector3 _mobileRotation = new(50f, 0f, 0f);

    public override Vector3 Rotation => _mobileRotation;

    public Quaternion WorldRotation => Quaternions.Euler(_mobileRotation.X, _mobileRotation.Y, _mobileRotation.Z);
}
