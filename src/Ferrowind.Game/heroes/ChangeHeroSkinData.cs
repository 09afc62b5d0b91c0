using Ferrowind.Game.Entities.Catalogues;

namespace Ferrowind.Game.Heroes;

/// <summary>A skin chosen for a hero.</summary>
public class ChangeHeroSkinData
{
    public HeroCategory HeroCategory;
    public HeroSkinType HeroSkinType;
}
