namespace Ferrowind.Game.Entities.Catalogues;

/// <summary>Which variation of a skill the hero chose.</summary>
public enum SkillVariationType : byte
{
    Default = 0,
    Variation_A = 1,
    Variation_B = 2,
    Variation_C = 3,
    Count = 4,
}
