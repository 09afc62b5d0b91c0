using Ferrowind.Game.Framework.Messaging;

namespace Ferrowind.Game.Actors;

/// <summary>A camera shake request; the hero's hits take it from the message centre's spares.</summary>
public class ShakeCameraData : ReusablePayload
{
    public CameraShakeType ShakeType;

    protected internal override void Clear() => ShakeType = default;
}
