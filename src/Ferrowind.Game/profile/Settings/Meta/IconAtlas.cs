/*
 * Tags which of IconSpriteSetting's five name lists an icon was found in.
 */
namespace Ferrowind.Game.Profile.Settings.Meta;

public enum IconAtlas
{
    Item,
    Equipment,
    Talent,
    Dish,
    WaveLevel,
}
