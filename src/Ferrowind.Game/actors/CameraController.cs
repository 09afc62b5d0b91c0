using System.Numerics;
using Ferrowind.Engine.Mathematics;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Rendering;

namespace Ferrowind.Game.Actors;

/// <summary>The base of the camera controllers: a target, an offset from it and a rotation (the mobile ones are in use).</summary>
public abstract class CameraController : Behaviour
{
    public Vector3 _pcDesiredOffset;
    public Vector3 _mobileDesiredOffset;
    public Vector3 _pcRotation;
    public Vector3 _mobileRotation = new(50f, 0f, 0f);
    protected Transform? _lookAtTransform;
    protected Camera? _camera;
    protected Vector3 _targetLastPos;

    /// <summary>The rotation as Euler angles in degrees.</summary>
    public Vector3 Rotation => _mobileRotation;

    public Quaternion WorldRotation => Quaternions.Euler(_mobileRotation.X, _mobileRotation.Y, _mobileRotation.Z);

    public Vector3 DesiredOffset { get => _mobileDesiredOffset; set => _mobileDesiredOffset = value; }

    public Transform? LookAtTransform => _lookAtTransform;

    public Camera? Camera => _camera ??= GetComponent<Camera>();

    protected override void Awake() => _camera ??= GetComponent<Camera>();

    public virtual void MoveCamera()
    {
    }

    public virtual void SetLookAtTransform(Transform? target) => _lookAtTransform = target;

    public virtual void ShakeCamera(CameraShakeType type)
    {
    }

    /// <summary>With a target: the rotation and the full offset from it (x included).</summary>
    public virtual void ResetCamera()
    {
        if (_lookAtTransform is null)
            return;
        Transform.Rotation = WorldRotation;
        var p = _lookAtTransform.Position + _mobileDesiredOffset;
        Transform.Position = p;
        _targetLastPos = p;
    }

    /// <summary>Takes the offset from where the camera stands now (a set-up aid).</summary>
    public void SetupCameraOffset()
    {
        if (_lookAtTransform is null)
            return;
        _mobileDesiredOffset = Transform.Position - _lookAtTransform.Position;
        _targetLastPos = Transform.Position;
    }

    public void EnableCamera(bool enable)
    {
        if (Camera is { } camera)
            camera.Enabled = enable;
    }
}
