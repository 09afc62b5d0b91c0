namespace Ferrowind.Game.Entities.Catalogues;

/// <summary>What a breakable gameplay element leaves behind when it breaks.</summary>
/// <param name="Chance">Chance (0 to 1) that breaking the element drops its orbs.</param>
/// <param name="GoldQuantity">Value of the gold orb; 0 or less drops none.</param>
/// <param name="ExpQuantity">Value of the experience orb; 0 or less drops none.</param>
/// <param name="HitPointQuantity">Value of the hit-point orb; below 1 drops none.</param>
/// <param name="TriggerTeasureChance">Chance (0 to 1) that breaking also summons a treasure monster.</param>
public readonly record struct GpeDropTable(
    float Chance,
    int GoldQuantity,
    int ExpQuantity,
    int HitPointQuantity,
    float TriggerTeasureChance);
