/*
 * Runs the camera of a run through a list of effectors that Start builds once there is a camera.
 * MoveCamera ticks the unfinished ones in list order, while aiming and shaking look up the first
 * effector of the matching type and begin it. Until the list exists those calls reach no effector,
 * and Start begins the follow with a target that is already set. The end of a guard game aims the
 * effectors at the guard and resets them.
 */
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Framework.Messaging;

namespace Ferrowind.Game.Actors;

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
        // Without a camera the list stays null, which the other methods check before they use it.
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
        // Pairs with OnEnable, so switching the component off and on leaves one registered handler
        // instead of adding another.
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

    public override void ShakeCamera(CameraShakeType type)
    {
        if (First(CameraEffectorType.Shake) is not { } shake)
            return;
        // The effectors read what they begin with in Begin and keep nothing of it, so one record serves every shake.
        _shakeData.ShakeType = type;
        shake.Begin(_shakeData);
    }

    private readonly CameraEffectorData _shakeData = new();

    public override void ResetCamera()
    {
        base.ResetCamera();
        if (_effectorList is null)
            return;
        foreach (var effector in _effectorList)
        {
            // Only a shake is ended before its reset; the follow effector is reset without End.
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
        // A message whose payload is not a component is ignored, as is one that arrives while this
        // camera is inactive.
        if (msg.Data is not Component guard || !IsActiveAndEnabled)
            return;
        // The target is written straight to the field and the effectors, without another Begin,
        // and before ResetCamera so that the reset already works with the guard.
        _lookAtTransform = guard.Transform;
        if (_effectorList is not null)
            foreach (var effector in _effectorList)
                effector.LookAtTransform = guard.Transform;
        ResetCamera();
    }
}
