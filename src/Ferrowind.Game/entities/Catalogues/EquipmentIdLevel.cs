namespace Ferrowind.Game.Entities.Catalogues;

/// <summary>One inventory entry and its position.</summary>
public readonly record struct EquipmentIdLevel(int id, int level, int craftLevel, int index);
