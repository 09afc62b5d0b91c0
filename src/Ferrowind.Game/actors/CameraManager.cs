using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Rendering;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Framework.Hub;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Heroes;

namespace Ferrowind.Game.Actors;

/// <summary>
/// Owns the scene's camera controllers, one per <see cref="CameraType"/>, and keeps one current: it points it at the
/// main hero when a hero is created, shakes it on request and moves it each late frame. Its message handlers go
/// with it.
/// </summary>
[WorldSlot]
public class CameraManager : Behaviour
{
    public CameraController?[] _cameraMap = [];

    /// <summary>The interface camera, for points given on the interface.</summary>
    public Camera? UICamera;

    private CameraController? _curCameraCtrl;

    /// <summary>The Core entity of the hero the camera was last pointed at.</summary>
    public CoreEntity? MainHeroEntity { get; set; }

    /// <summary>The current controller's camera; the main camera while there is no controller.</summary>
    public Camera? CurrentCamera => _curCameraCtrl is { IsDestroyed: false } ctrl && ctrl.Camera is { IsDestroyed: false } camera ? camera : Camera.Main;

    public CameraController? CurrentController => _curCameraCtrl;

    protected override void Awake()
    {
        if (_cameraMap.Length > 0)
            _curCameraCtrl = _cameraMap[0];
        WorldManager.Instance.Register(this);
    }

    protected override void Start()
    {
        var center = MessageCenter.Instance;
        center.Register(LogicMessageType.HeroCreate, OnHeroCreate, this);
        center.Register(LogicMessageType.ShakeCamera, OnShakeCamera, this);
    }

    /// <summary>Sets the controllers by type; the first becomes current when none is.</summary>
    public void SetCameraMap(params CameraController?[] controllers)
    {
        _cameraMap = controllers;
        if (_curCameraCtrl is null && controllers.Length > 0)
            _curCameraCtrl = controllers[0];
    }

    protected override void LateUpdate()
    {
        if (_curCameraCtrl is { IsDestroyed: false, LookAtTransform: not null } ctrl)
            ctrl.MoveCamera();
    }

    /// <summary>Hides the current controller; a type inside the map becomes current and is shown.</summary>
    public void SwitchCamera(CameraType type)
    {
        _curCameraCtrl?.GameObject.SetActive(false);
        var index = (int)type;
        if ((uint)index < (uint)_cameraMap.Length && _cameraMap[index] is { } next)
        {
            _curCameraCtrl = next;
            next.GameObject.SetActive(true);
        }
    }

    public void ResetCamera() => _curCameraCtrl?.ResetCamera();

    private void OnHeroCreate(Message msg)
    {
        if (WorldManager.Instance.HeroDirector?.GetAllHeros() is not { Count: > 0 } heroes || _curCameraCtrl is null)
            return;
        Hero hero = heroes[0];
        _curCameraCtrl.SetLookAtTransform(hero.Transform);
        _curCameraCtrl.ResetCamera();
        MainHeroEntity = hero.Entity;
    }

    [KeepsNoMessage]
    private void OnShakeCamera(Message msg)
    {
        if (msg.DataAs<ShakeCameraData>() is { } data)
            _curCameraCtrl?.ShakeCamera(data.ShakeType);
    }
}
