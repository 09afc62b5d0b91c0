namespace Ferrowind.Game.Entities.Catalogues;

/// <summary>Small lookups over the object catalogue that the hero code and the loot system share.</summary>
public static class GameTool
{
    /// <summary>
    /// The hero category (0 to 4) of a hero kind. The teacher and every non-hero kind have none:
    /// false with category 0.
    /// </summary>
    public static bool ConvertToHeroType(ObjectType objectType, out int category)
    {
        category = 0;
        switch (objectType)
        {
            case ObjectType.Hero_1 or ObjectType.Hero_1_1: category = 0; return true;
            case ObjectType.Hero_2 or ObjectType.Hero_2_1: category = 1; return true;
            case ObjectType.Hero_3 or ObjectType.Hero_3_1: category = 2; return true;
            case ObjectType.Hero_4 or ObjectType.Hero_4_1: category = 3; return true;
            case ObjectType.Hero_5 or ObjectType.Hero_5_1: category = 4; return true;
            default: return false;
        }
    }
}
