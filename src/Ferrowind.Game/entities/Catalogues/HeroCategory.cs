/*
 * Hero values match the categories 0 to 4 from GameTool.ConvertToHeroType; Count is their number,
 * not a hero.
 */
namespace Ferrowind.Game.Entities.Catalogues;

/// <summary>The five heroes.</summary>
public enum HeroCategory
{
    Hero_A = 0,
    Hero_B = 1,
    Hero_C = 2,
    Hero_D = 3,
    Hero_E = 4,
    Count = 5,
}
