/*
 * Numbers the equipment kinds explicitly, so reordering the members leaves their values unchanged.
 */
namespace Ferrowind.Game.Profile.Settings.Meta;

public enum EquipmentCategory
{
    Weapon = 0,
    Armor = 1,
    Ring = 2,
    Belt = 3,
    Pants = 4,
}
