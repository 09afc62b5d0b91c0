using Ferrowind.Game.Actors;

namespace Ferrowind.Game.Framework.Messaging.Payloads;

/// <summary>A camera shake request.</summary>
public class ShakeCameraData
{
    public CameraShakeType ShakeType;
}
