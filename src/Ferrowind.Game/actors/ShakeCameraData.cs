namespace Ferrowind.Game.Actors;

/// <summary>A camera shake request.</summary>
public class ShakeCameraData
{
    public CameraShakeType ShakeType;
}
