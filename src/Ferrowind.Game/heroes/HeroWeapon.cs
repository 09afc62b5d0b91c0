namespace Ferrowind.Game.Heroes;

/// <summary>How one hero looks: its colours and weapon, which the view builder turns into shapes.</summary>
public enum HeroWeapon
{
    Bow,
    Sword,
    Spear,
    Staff,
    Fan,
}
