/*
 * The values index CameraManager's controller map, so their order must match it.
 */
namespace Ferrowind.Game.Actors;

public enum CameraType
{
    LobbyCamera = 0,
    HeroFollowCamera = 1,
    Count = 2,
}
