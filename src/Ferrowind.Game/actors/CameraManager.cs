using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Rendering;
using Ferrowind.Game.Framework.World;

namespace Ferrowind.Game.Actors;

/// <summary>Owns the game's cameras.</summary>
public class CameraManager : Behaviour
{
    /// <summary>The camera the current camera controller drives; the main camera until one is set.</summary>
    public Camera? ControlledCamera { get; set; }

    protected override void Awake() => WorldManager.Instance.Register(this);

    public Camera? CurrentCamera() => ControlledCamera is { IsDestroyed: false } camera ? camera : Camera.Main;
}
