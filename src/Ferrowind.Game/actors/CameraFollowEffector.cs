/*
 * Places the camera at the target's position plus a fixed offset on each Tick, without smoothing.
 * Bind supplies the camera and offset and has to come before Begin, which takes the target and the
 * camera's current x. Tick and Reset then work until End drops the target; outside that span they
 * do nothing.
 */
using System.Numerics;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Rendering;

namespace Ferrowind.Game.Actors;

/// <summary>Keeps the camera at its offset from the target on the height and depth axes at once; its x stays where the follow began.</summary>
public sealed class CameraFollowEffector : ICameraEffector
{
    private FollowConfig? _followConfig;
    private Vector3 _desiredOffset;
    private Camera? _camera;
    private Transform? _cameraTransform;
    private Vector3 _targetLastPos;
    private float _localX;
    private bool _isFinish = true;

    public Transform? LookAtTransform { get; set; }

    public CameraEffectorType EffectorType => CameraEffectorType.Follow;

    public FollowConfig? Config => _followConfig;

    public void Bind(Camera camera, Vector3 desiredOffset, FollowConfig config)
    {
        _camera = camera;
        _cameraTransform = camera.Transform;
        _desiredOffset = desiredOffset;
        _followConfig = config;
    }

    public void Begin(CameraEffectorData data)
    {
        _isFinish = false;
        LookAtTransform = data.LookAtTransform;
        // Taken once per follow: if the camera stands at x 3, it stays at 3 however far the target
        // moves sideways.
        _localX = _cameraTransform?.Position.X ?? 0f;
    }

    public void Tick()
    {
        if (_isFinish || LookAtTransform is null || _cameraTransform is null)
            return;
        var p = LookAtTransform.Position + _desiredOffset;
        _targetLastPos = p;
        _cameraTransform.Position = new Vector3(_localX, p.Y, p.Z);
    }

    /// <summary>
    /// Unlike Tick, this also moves x to the target's offset position; _localX is left alone, so
    /// the next Tick returns x to the stored value.
    /// </summary>
    public void Reset()
    {
        if (_isFinish || LookAtTransform is null || _cameraTransform is null)
            return;
        var p = LookAtTransform.Position + _desiredOffset;
        _cameraTransform.Position = p;
        _targetLastPos = p;
    }

    public void End()
    {
        _isFinish = true;
        LookAtTransform = null;
    }

    public bool IsFinish() => _isFinish;
}
