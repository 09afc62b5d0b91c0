namespace Ferrowind.Game.Actors;

/// <summary>How hard a camera shake is.</summary>
public enum CameraShakeType
{
    Small = 0,
    Medium = 1,
    Large = 2,
    Count = 3,
}
