using Ferrowind.Engine.Objects;
using Ferrowind.Game.Framework.World;

namespace Ferrowind.Game.Actors;

/// <summary>Owns the game's cameras.</summary>
public class CameraManager : Behaviour
{
    protected override void Awake() => WorldManager.Instance.CameraManager = this;

    protected override void OnDestroy()
    {
        if (WorldManager.Instance.CameraManager == this)
            WorldManager.Instance.CameraManager = null;
    }
}
