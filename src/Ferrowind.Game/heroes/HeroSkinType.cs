namespace Ferrowind.Game.Heroes;

/// <summary>A hero's skins.</summary>
public enum HeroSkinType
{
    Skin_A = 0,
    Skin_B = 1,
    Count = 2,
}
