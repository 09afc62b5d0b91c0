using System.Numerics;
using Ferrowind.Engine.Mathematics;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Rendering;
using Ferrowind.Engine.Timing;
using Ferrowind.Game.Framework.Messaging;

namespace Ferrowind.Game.Actors;

public enum CameraType
{
    LobbyCamera = 0,
    HeroFollowCamera = 1,
    Count = 2,
}

public enum CameraEffectorType
{
    Follow = 0,
    Shake = 1,
}

/// <summary>One shake strength: its amplitude in world units and its length.</summary>
public sealed class ShakeConfig
{
    public float Magnitude = 0.3f;
    public float Duration = 0.2f;
}

/// <summary>Follow tuning, kept with the follow effector (its motion follows at once and does not read it).</summary>
public sealed class FollowConfig
{
    public float StartDist = 0.3f;
    public float CatchupDur = 0.2f;
    public float ExceedDist = 1f;
    public float ExceedDur = 0.1f;
}

/// <summary>What an effector begins with.</summary>
public sealed class CameraEffectorData
{
    public CameraShakeType ShakeType;
    public Transform? LookAtTransform;
}

/// <summary>A piece of camera behaviour ticked once per late frame while running.</summary>
public interface ICameraEffector
{
    Transform? LookAtTransform { get; set; }

    void Begin(CameraEffectorData data);

    void Tick();

    void End();

    bool IsFinish();

    void Reset();

    CameraEffectorType EffectorType { get; }
}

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

/// <summary>
/// Jitters the camera round where it stood when the shake began: full amplitude for three quarters of the duration,
/// falling linearly to nothing over the last quarter, then back at that place.
/// </summary>
public sealed class CameraShakeEffector : ICameraEffector
{
    private Camera? _camera;
    private Transform? _cameraTransform;
    private ShakeConfig[] _shakeConfigGroup = [];
    private ShakeConfig _curShakeConfig = new();
    private float _shakeElapsedTime;
    private Vector3 _originPos;
    private bool _isFinish = true;

    public Transform? LookAtTransform { get; set; }

    public CameraEffectorType EffectorType => CameraEffectorType.Shake;

    /// <summary>The amplitude of the last tick, in world units.</summary>
    public float Amplitude { get; private set; }

    public Vector3 Origin => _originPos;

    public void Bind(Camera camera, ShakeConfig[] configs)
    {
        _camera = camera;
        _cameraTransform = camera.Transform;
        _shakeConfigGroup = configs;
    }

    public void Begin(CameraEffectorData data)
    {
        var index = (int)data.ShakeType;
        _curShakeConfig = (uint)index < (uint)_shakeConfigGroup.Length ? _shakeConfigGroup[index] : new ShakeConfig();
        _originPos = _cameraTransform?.Position ?? Vector3.Zero;
        _isFinish = false;
        _shakeElapsedTime = 0f;
    }

    public void Tick()
    {
        if (_isFinish || _cameraTransform is null)
            return;
        _shakeElapsedTime += Time.DeltaTime;
        var e = _shakeElapsedTime;
        var duration = _curShakeConfig.Duration;
        if (e < duration)
        {
            var f = Mathf.Clamp01(4f * e / duration - 3f);
            var a = (1f - f) * _curShakeConfig.Magnitude;
            Amplitude = a;
            var r1 = EngineRandom.Value;
            var r2 = EngineRandom.Value;
            var r3 = EngineRandom.Value;
            _cameraTransform.Position = new Vector3(_originPos.X + (2f * r1 - 1f) * a, _originPos.Y + (2f * r3 - 1f) * a, _originPos.Z + (2f * r2 - 1f) * a);
            return;
        }
        Amplitude = 0f;
        _cameraTransform.Position = _originPos;
        _isFinish = true;
    }

    public void Reset()
    {
        if (_isFinish)
            return;
        _shakeElapsedTime = _curShakeConfig.Duration;
        if (_cameraTransform is not null)
            _cameraTransform.Position = _originPos;
    }

    public void End() => _isFinish = true;

    public bool IsFinish() => _isFinish;
}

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

/// <summary>The in-run camera: a follow effector and a shake effector ticked in that order each late frame.</summary>
public class InGameCameraController : CameraController
{
    public ShakeConfig[] _shakeConfigGroup =
    [
        new ShakeConfig { Magnitude = 0.12f, Duration = 0.15f },
        new ShakeConfig { Magnitude = 0.25f, Duration = 0.2f },
        new ShakeConfig { Magnitude = 0.45f, Duration = 0.3f },
    ];
    public FollowConfig _pcFollowConfig = new();
    public FollowConfig _mobileFollowConfig = new();
    private List<ICameraEffector>? _effectorList;

    public IReadOnlyList<ICameraEffector>? Effectors => _effectorList;

    protected override void Start()
    {
        var camera = Camera;
        if (camera is null)
            return;
        var follow = new CameraFollowEffector();
        follow.Bind(camera, _mobileDesiredOffset, _mobileFollowConfig);
        var shake = new CameraShakeEffector();
        shake.Bind(camera, _shakeConfigGroup);
        _effectorList = [follow, shake];
        // A target set before the list existed is followed from now on.
        if (_lookAtTransform is not null)
            follow.Begin(new CameraEffectorData { LookAtTransform = _lookAtTransform });
    }

    private IDisposable? _guardGameEnded;

    protected override void OnEnable() =>
        _guardGameEnded = MessageCenter.Instance.Register(LogicMessageType.GuardGameEnded, OnGuardGameEnded, this);

    protected override void OnDisable()
    {
        _guardGameEnded?.Dispose();
        _guardGameEnded = null;
    }

    public override void MoveCamera()
    {
        if (_effectorList is null)
            return;
        foreach (var effector in _effectorList)
            if (!effector.IsFinish())
                effector.Tick();
    }

    public override void SetLookAtTransform(Transform? target)
    {
        base.SetLookAtTransform(target);
        First(CameraEffectorType.Follow)?.Begin(new CameraEffectorData { LookAtTransform = target });
    }

    public override void ShakeCamera(CameraShakeType type) => First(CameraEffectorType.Shake)?.Begin(new CameraEffectorData { ShakeType = type });

    public override void ResetCamera()
    {
        base.ResetCamera();
        if (_effectorList is null)
            return;
        foreach (var effector in _effectorList)
        {
            if (effector.EffectorType == CameraEffectorType.Shake)
                effector.End();
            effector.Reset();
        }
    }

    private ICameraEffector? First(CameraEffectorType type)
    {
        if (_effectorList is null)
            return null;
        foreach (var effector in _effectorList)
            if (effector.EffectorType == type)
                return effector;
        return null;
    }

    private void OnGuardGameEnded(Message msg)
    {
        if (msg.Data is not Component guard || !IsActiveAndEnabled)
            return;
        _lookAtTransform = guard.Transform;
        if (_effectorList is not null)
            foreach (var effector in _effectorList)
                effector.LookAtTransform = guard.Transform;
        ResetCamera();
    }
}

/// <summary>Distance and angles of a camera set-up; no behaviour of its own.</summary>
public class CameraSetter : Behaviour
{
    public float _desiredDistance = 26f;
    public float _desiredPitchAngle = 45f;
    public float _desiredYawAngle = 45f;
    public Transform? _targetTransform;
    public Camera? _targetCamera;
}
