/*
 * Holds drop settings that Enemy rewrites on creation: Exp, Gold and Hp come from the stats row,
 * and spawner values above 0 replace four of the chances.
 */
using Ferrowind.Game.Entities.Catalogues;

namespace Ferrowind.Game.Enemies;

/// <summary>Drop amounts and chances.</summary>
public sealed class DropParam
{
    public int Exp = 10;
    public int Gold = 10;
    public int Hp = 10;
    public int Meat = 1;
    public float HpDropChance = 0.02f;
    public float ItemDropChance;
    public float GuardModeItemDropChance;
    public float SkillItemDropChance;
    public float MeatDropChance = 0.1f;
    public float EquipmentDropChanceR;
}

public sealed class DropExcludeData
{
    public ItemType[] ExcludeTable = [];
}
